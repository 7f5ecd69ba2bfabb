using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Game.Character;
using Game.GlobalComponent;
using Game.PlayerControls;

namespace Game.Vehicle;

/// <summary>
/// The mech's driving controller: it applies no force at all. Each physics step it reads the stick and the turn and
/// fire buttons and hands them to the mech's animation controller, which walks the mech; it plays the footsteps,
/// the idle hum and the stand-up and sit-down sounds, and puts the driver out in deep water.
/// </summary>
public class MechController : VehicleController
{
    public const string FireButton = "Fire";
    public const string TurnRightButton = "TurnRight";
    public const string TurnLeftButton = "TurnLeft";

    public LayerMask GroundMask;
    public AudioClip? FootStepsClip;
    public AudioClip? IdleClip;
    public AudioClip? StadUp;
    public AudioClip? SitDown;
    public float IdlePitch = 0.8f;
    public float minMovePitch = 0.4f;
    public float maxMovePitch = 1.2f;
    public float timerForSpecialSound;

    [NonSerialized] protected DrivableMech? drivableMech;
    [NonSerialized] protected MechAnimationController? animationController;
    [NonSerialized] protected InputManager? inputManager;
    [NonSerialized] public MechInputs inputs;
    [NonSerialized] private float scheduledStart = float.NaN;

    public MechController() => VehicleType = VehicleType.Mech;

    public override VehicleType GetVehicleType() => VehicleType.Mech;

    public override void Init(DrivableVehicle vehicle)
    {
        base.Init(vehicle);
        drivableMech = vehicle as DrivableMech;
        inputManager = InputManager.Instance;
        inputs = default;
        scheduledStart = float.NaN;
        timerForSpecialSound = 0f;
        animationController = GetComponentInParent<MechAnimationController>();
        if (animationController != null)
        {
            animationController.Enabled = true;
            animationController.StandUp();
        }

        EffectForEnableOrDisable(true);
    }

    public override void DeInit(Action? callbackAfterDeInit)
    {
        MainRigidbody?.ResetInertiaTensor();
        inputs.move = Vector2.Zero;
        if (animationController != null)
        {
            animationController.Move(inputs);
            animationController.Down();
        }

        EffectForEnableOrDisable(false);
        scheduledStart = float.NaN;
        base.DeInit(callbackAfterDeInit);
        animationController = null;
        drivableMech = null;
    }

    /// <summary>The camera follows the mech's front, which is its negative forward axis.</summary>
    public override void SetCameraFollowTarget(DrivableVehicle vehicle)
    {
        base.SetCameraFollowTarget(vehicle);
        if (vehicle is DrivableMech { CameraTarget: { } target } && CameraManager.InstanceOrNull is { } camera)
        {
            camera.SetCameraTarget(target);
        }
    }

    /// <summary>The stand-up sound on the way in, the sit-down sound on the way out, where the controller is.</summary>
    public void EffectForEnableOrDisable(bool enable)
    {
        var clip = enable ? StadUp : SitDown;
        if (clip != null)
        {
            PointSoundManager.Instance?.PlayCustomClipAtPoint(Transform.Position, clip, null);
        }
    }

    /// <summary>Maps <paramref name="value"/> from the old range onto the new one; an empty old range gives the new range's start.</summary>
    public static float NormalizeValue(float value, float minNewRange, float maxNewRange, float minOldRange, float maxOldRange)
    {
        var span = maxOldRange - minOldRange;
        if (span == 0f || !float.IsFinite(span))
        {
            return minNewRange;
        }

        return (maxNewRange - minNewRange) * (value - minOldRange) / span + minNewRange;
    }

    /// <summary>Footsteps paced by the stick while walking or turning, the idle hum while standing; silent during a special sound.</summary>
    public virtual void Footsteps()
    {
        if (timerForSpecialSound > 0f)
        {
            timerForSpecialSound -= Time.FixedDeltaTime;
            return;
        }

        if (EngineAudioSource is not { } source)
        {
            return;
        }

        var move = inputs.move;
        var m = move.Length();
        var k = MathF.Abs(move.Y) <= 0.45f && MathF.Abs(move.X) >= 0.75f ? 1.2f : m < 1.25f ? 1f : 0.7f;
        if (MathF.Abs(move.Y) > 0.2f || MathF.Abs(move.X) > 0.2f)
        {
            var pitch = NormalizeValue(m * k, minMovePitch, maxMovePitch, 0f, 1.2f);
            source.Clip = FootStepsClip;
            source.Pitch = pitch;
            Schedule(source, pitch);
        }
        else if (animationController is { IsActiveAndEnabled: true })
        {
            source.Clip = IdleClip;
            source.Pitch = IdlePitch;
            Schedule(source, IdlePitch);
        }
    }

    /// <summary>Reads the stick and the turn and fire buttons and hands them to the animation.</summary>
    public void Inputs()
    {
        inputs.move = inputManager?.GetInput(InputType.Move, Vector2.Zero) ?? Vector2.Zero;
        inputs.fire = Controls.GetButton(FireButton);
        inputs.right90 = Controls.GetButton(TurnRightButton);
        inputs.left90 = Controls.GetButton(TurnLeftButton);
        animationController?.Move(inputs);
    }

    /// <summary>Plays a special sound at once at pitch 1; footsteps keep quiet for its length.</summary>
    protected void PlaySpecial(AudioClip? clip)
    {
        if (clip == null || EngineAudioSource is not { } source)
        {
            return;
        }

        scheduledStart = float.NaN;
        source.Clip = clip;
        source.Pitch = 1f;
        source.Play();
        timerForSpecialSound = clip.Length;
    }

    protected override void FixedUpdate()
    {
        if (!IsInitialized)
        {
            return;
        }

        if (DrivableVehicle is { DeepInWater: true })
        {
            PlayerInteractionsManager.InstanceOrNull?.GetOutFromVehicle(false);
            if (!IsInitialized)
            {
                return;
            }
        }

        Footsteps();
        Inputs();
    }

    /// <summary>A source that is not playing starts <paramref name="delay"/> seconds from now, once.</summary>
    private void Schedule(AudioSource source, float delay)
    {
        if (source.IsPlaying)
        {
            scheduledStart = float.NaN;
            return;
        }

        if (float.IsNaN(scheduledStart))
        {
            scheduledStart = Time.GameTime + delay;
        }
        else if (Time.GameTime >= scheduledStart)
        {
            scheduledStart = float.NaN;
            source.Play();
        }
    }
}
