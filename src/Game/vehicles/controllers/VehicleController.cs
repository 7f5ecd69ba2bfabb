/*
 * Binds a controller to one vehicle at a time and gives the controllers of particular kinds their
 * common start, step and release. Init takes a tuning copy from the pool, stores the body and
 * vehicle, redirects controls and camera, and sets IsInitialized last. VehicleStep then runs on
 * every fixed step, updating the driver's stats and choosing between Drowning and EnableEngine.
 * DeInit returns the copy, clears the references and finally calls the caller's callback. Derived
 * classes override the hooks and call the base versions of Init and DeInit to keep this cycle
 * intact.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Frame;
using Game.Managers;
using Game.PlayerControls;
using Game.UI;
using ModeType = Game.Character.Modes.Type;

namespace Game.Vehicle;

/// <summary>
/// The pooled driving controller under a driven vehicle: takes the tuning copy, switches the control panel and the
/// camera to the vehicle, keeps the driver's stats regenerating, stops the engine in deep water and starts it on land.
/// </summary>
public class VehicleController : Component
{
    public const float MagicConstant = 0.083f;

    public ModeType CameraModeType = ModeType.ThirdPersonVehicle;
    public string ConfigName = "Default";
    public VehicleType VehicleType = VehicleType.Car;
    public AudioSource? EngineAudioSource;
    public AudioSource? BrakeAudioSource;

    [NonSerialized] protected Player? player;
    /// <summary>
    /// Gates the driving work of derived controllers; VehicleStep itself does not check it.
    /// </summary>
    [NonSerialized] public bool IsInitialized;
    [NonSerialized] protected Rigidbody? MainRigidbody;
    [NonSerialized] protected DrivableVehicle? DrivableVehicle;
    [NonSerialized] protected Vector3 primordialCenterOfMass;
    [NonSerialized] protected VehicleSpecific? VehicleSpecific;
    /// <summary>
    /// Rewritten by VehicleStep on each fixed step, so a value set elsewhere lasts only until the
    /// next one.
    /// </summary>
    [NonSerialized] public bool engineEnabled = true;

    public DrivableVehicle? Vehicle => DrivableVehicle;

    public VehicleSpecific? Specific => VehicleSpecific;

    public virtual VehicleType GetVehicleType() => VehicleType;

    public virtual void Init(DrivableVehicle vehicle)
    {
        if (vehicle.VehicleSpecificTemplate != null && PoolManager.HasInstance)
        {
            var copy = PoolManager.Instance.GetFromPool(vehicle.VehicleSpecificTemplate);
            // Parented without keeping the world pose and then zeroed, so a reused copy sits
            // exactly on the controller wherever it was before.
            copy.Transform.SetParent(Transform, false);
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalRotation = Quaternion.Identity;
            VehicleSpecific = copy.GetComponent<VehicleSpecific>();
        }

        MainRigidbody = vehicle.MainRigidbody;
        // Must be read before ApplyCenterOfMass below, or the body's own centre of mass would be
        // lost.
        primordialCenterOfMass = MainRigidbody?.CenterOfMass ?? Vector3.Zero;
        DrivableVehicle = vehicle;
        if (ControlsPanelManager.InstanceOrNull != null)
        {
            // Asks the virtual method rather than the field, so a derived controller's kind
            // decides the panel.
            Controls.SetControlsByVehicle(GetVehicleType());
        }

        SetCameraFollowTarget(vehicle);
        player = PlayerInteractionsManager.InstanceOrNull?.Player;
        vehicle.ApplyCenterOfMass(vehicle.VehiclePoints.CenterOfMass);
        // The engine starts only if both the vehicle's sound set and the template's car tuning
        // have clips; the clip played is the first one of the tuning.
        if (EngineAudioSource != null && vehicle.SoundsTemplate is { EngineSounds.Length: > 0 } sounds && sounds.EngineSounds[0] != null
            && vehicle.VehicleSpecificTemplate?.GetComponent<VehicleSpecific>() is CarSpecific { EngineSounds.Length: > 0 } car)
        {
            EngineAudioSource.Clip = car.EngineSounds[0];
            EngineAudioSource.Play();
        }

        IsInitialized = true;
    }

    public virtual void Animate(DrivableVehicle vehicle)
    {
    }

    /// <summary>
    /// Goes through the virtual overload, so a derived controller's own release runs here too.
    /// </summary>
    public void DeInit() => DeInit(null);

    public virtual void DeInit(Action? callbackAfterDeInit)
    {
        IsInitialized = false;
        if (EngineAudioSource != null)
        {
            EngineAudioSource.Stop();
            EngineAudioSource.Clip = null;
        }

        // From here on the body and vehicle are gone, so an override that needs them must use them
        // before calling this.
        MainRigidbody = null;
        DrivableVehicle = null;
        if (VehicleSpecific != null && PoolManager.HasInstance)
        {
            PoolManager.Instance.ReturnToPool(VehicleSpecific.GameObject);
        }

        VehicleSpecific = null;
        // Called last, when the copy is back in the pool and the references are cleared, so the
        // callback finds the controller already released.
        callbackAfterDeInit?.Invoke();
    }

    /// <summary>A hand-back still waiting (for a door animation) finishes now, before the vehicle goes back to the pool.</summary>
    public virtual void CompleteDeInit()
    {
    }

    public virtual void StopVehicle(bool inMoment)
    {
    }

    public virtual void Particles(Collision collision)
    {
    }

    public virtual void EnableEngine() => engineEnabled = true;

    public virtual void DisableEngine()
    {
        // Deep water calls this on every fixed step; the check limits switching off the radio to
        // the moment the engine stops.
        if (!engineEnabled)
        {
            return;
        }

        engineEnabled = false;
        RadioManager.Instance?.DisableRadio();
    }

    public virtual bool EnabledToExit() => true;

    public virtual void DropFrom()
    {
    }

    /// <summary>
    /// Repeated for as long as the vehicle stays in deep water, so overrides must tolerate many
    /// calls in a row.
    /// </summary>
    public virtual void Drowning() => DisableEngine();

    /// <summary>The camera follows the vehicle in the controller's mode and parameter set.</summary>
    public virtual void SetCameraFollowTarget(DrivableVehicle vehicle)
    {
        if (CameraManager.InstanceOrNull is not { } camera)
        {
            return;
        }

        camera.SetCameraTarget(vehicle.Transform);
        if (camera.HasCameraMode(CameraModeType))
        {
            camera.SetMode(CameraModeType, true);
        }

        // Applied to whichever mode is current, even when the camera lacks the wanted one and was
        // not switched.
        camera.GetCurrentCameraMode()?.SetCameraConfigMode(ConfigName);
    }

    /// <summary>
    /// An override replaces this call, so it has to run VehicleStep itself, as CarController does.
    /// </summary>
    protected override void FixedUpdate() => VehicleStep();

    /// <summary>The step every kind's controller runs first: the driver's stats, and the engine by the water.</summary>
    protected void VehicleStep()
    {
        if (player != null)
        {
            player.stats.stamina.DoFixedUpdate();
            player.Health.DoFixedUpdate();
        }

        // Both flags are needed, so wading in shallow water leaves the engine running. After
        // release the vehicle is null, the pattern fails and the land branch runs.
        if (DrivableVehicle is { WaterSensor.InWater: true, DeepInWater: true })
        {
            Drowning();
            if (player != null)
            {
                DangerIndicator.Instance?.Activate();
            }
        }
        else
        {
            EnableEngine();
            // Without a player the indicator is left as it is, in this branch and in the one
            // above.
            if (player != null)
            {
                DangerIndicator.Instance?.Deactivate();
            }
        }
    }
}
