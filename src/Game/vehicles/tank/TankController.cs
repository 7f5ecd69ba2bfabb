/*
 * Holds the tank's tuning, rig and running state, and starts and ends a drive. Init copies the rig
 * from the vehicle, then builds the wheel list, effects and rotation arrays that the physics step
 * and frame update work on. Disabling the engine returns the effects and stops the sound but keeps
 * the rig, so enabling can bring them back; DeInit also drops the volume listener and leaves the
 * wheels braked. The engineEnabled flag decides whether the physics step may overwrite torque and
 * brakes.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;
using Game.Character.Stats;
using Game.Frame;
using Game.Managers;

namespace Game.Vehicle;

/// <summary>
/// The tank's driving controller: each track gets its own torque from throttle and steering (skid steering), the hull
/// turns by a torque of its own, the road wheels, tracks and idlers are drawn from the wheel colliders, exhaust and
/// dust follow speed and input, and the engine sound follows a simulated engine speed.
/// </summary>
public sealed partial class TankController : VehicleController
{
    public const string SteerAxeName = "Horizontal";
    public const string ThrottleAxeName = "Vertical";
    public const float MaxAngularVelocity = 5f;
    public const float RpmMultipler = 6f;
    public const float OffsetReducer = 1000f;
    /// <summary>
    /// Compared without sign, so it limits both directions of spin.
    /// </summary>
    public const float MaxWheelRpm = 1000f;
    public const float SmoothBrakeTorqueReducer = 5f;
    /// <summary>
    /// Like the other speed limits here, in units of the scaled speed field: 25 is a body velocity
    /// of about 8.3.
    /// </summary>
    public const float SmoothBrakeSpeed = 25f;
    public const float MinSpeedToHardBrake = 50f;
    /// <summary>
    /// Equal to MinSpeedToHardBrake, so backward throttle brakes above 50 rpm and reverses below
    /// it; raising only this one would let both happen together.
    /// </summary>
    public const float SpeedToReversing = 50f;
    public const float AccelerationReducer = 10f;
    public const float ToShowSpeedMultipler = 3f;
    public const float EngineRpmMultipler = 5f;
    public const float SmokeInitMinSpeed = 25f;
    public const float NormalExhaustMaxSpeed = 15f;
    /// <summary>
    /// By default a tank that is left gets a brake torque of 250 * 10 = 2500.
    /// </summary>
    public const float DeInitBrakeMultipler = 10f;
    public const float MoveDownRpm = -10f;
    public const float ReverseMaxSpeed = 30f;
    public const string BumpMap = "_BumpMap";

    public float TrackOffset;
    public float TrackScrollSpeedMultipler = 1f;
    /// <summary>
    /// Evaluated at the scaled speed as a factor on forward torque; without a curve the factor is
    /// 1.
    /// </summary>
    public AnimationCurve? EngineTorqueCurve;
    public float EngineTorque = 250f;
    public float BrakeTorque = 250f;
    public float MinEngineRPM = 1000f;
    public float MaxEngineRPM = 5000f;
    /// <summary>
    /// Init overwrites this with the vehicle's own limit, so a value set beforehand doesn't last.
    /// </summary>
    public float MaxSpeed = 80f;
    public float SteerTorque = 3f;
    public AudioSource? EngineRunningAudioSource;
    public AudioClip? EngineRunningAudioClip;
    public GameObject? WheelSlipTemplate;
    public GameObject? NormalExhaustGas;
    public GameObject? HeavyExhaustGas;

    /// <summary>
    /// The rig arrays start empty rather than null, so the loops over them simply do nothing for a
    /// vehicle that isn't a DrivableTank.
    /// </summary>
    [NonSerialized] public Transform[] WheelTransformLeft = [];
    [NonSerialized] public Transform[] WheelTransformsRight = [];
    [NonSerialized] public WheelCollider[] WheelCollidersLeft = [];
    [NonSerialized] public WheelCollider[] WheelCollidersRight = [];
    [NonSerialized] public Transform[] UselessGearTransformsLeft = [];
    [NonSerialized] public Transform[] UselessGearTransformsRight = [];
    [NonSerialized] public Transform[] TrackBoneTransformsLeft = [];
    [NonSerialized] public Transform[] TrackBoneTransformsRight = [];
    [NonSerialized] public MeshRenderer? TrackObjectLeft;
    [NonSerialized] public MeshRenderer? TrackObjectRight;
    [NonSerialized] public Transform? ExhaustGasPoint;

    [NonSerialized] private bool reversing;
    /// <summary>
    /// Left wheels first, then right. Brakes and ReadInputs take entry 0 as the wheel that decides
    /// between braking and reversing.
    /// </summary>
    [NonSerialized] private readonly List<WheelCollider> allWheelColliders = [];
    /// <summary>
    /// Degrees turned so far, one entry per left collider; Update adds to them and they are not
    /// wrapped at 360.
    /// </summary>
    [NonSerialized] private float[] rotationValueLeft = [];
    [NonSerialized] private float[] rotationValueRight = [];
    [NonSerialized] [StateHash] public float speed;
    [NonSerialized] private float acceleration;
    /// <summary>
    /// Forward velocity of the previous physics step, from which the acceleration is taken.
    /// </summary>
    [NonSerialized] private float lastVelocity;
    [NonSerialized] private float engineRPM;
    [NonSerialized] private float motorInput;
    [NonSerialized] private float steerInput;
    /// <summary>
    /// Upper scale of the engine sound; EngineSound plays between 0.35 and 0.85 of it.
    /// </summary>
    [NonSerialized] private float currentVolume;
    [NonSerialized] private readonly List<ParticleSystem> wheelParticles = [];
    /// <summary>
    /// The pooled objects to give back, while wheelParticles holds the emitters found in them. A
    /// non-empty list also tells TakeEffects that the dust is already there.
    /// </summary>
    [NonSerialized] private readonly List<GameObject> wheelDust = [];
    [NonSerialized] private GameObject? initedNormalExhaustGas;
    [NonSerialized] private GameObject? initedHeavyExhaustGas;
    [NonSerialized] private ParticleSystem? normalExhaust;
    [NonSerialized] private ParticleSystem? heavyExhaust;
    /// <summary>
    /// Kept in a field so that the delegate added to the event is the one removed later.
    /// </summary>
    [NonSerialized] private SoundManager.ValueChanged? volumeListener;
    /// <summary>
    /// The manager actually subscribed to, which need not be the current SoundManager.instance when
    /// the listener is removed.
    /// </summary>
    [NonSerialized] private SoundManager? listenedSounds;

    public bool EngineEnabled => engineEnabled;

    public bool Reversing => reversing;

    public float MotorInput => motorInput;

    public float SteerInput => steerInput;

    public float EngineRpm => engineRPM;

    public float CurrentVolume => currentVolume;

    public IReadOnlyList<ParticleSystem> WheelParticles => wheelParticles;

    /// <summary>
    /// True only with both copies in place, so it stays false if either template is missing.
    /// </summary>
    public bool HasExhaust => initedNormalExhaustGas != null && initedHeavyExhaustGas != null;

    public override VehicleType GetVehicleType() => VehicleType.Tank;

    public override void Init(DrivableVehicle vehicle)
    {
        engineEnabled = true;
        base.Init(vehicle);
        // Must come before StartEngineSound, which starts the source at the volume read here.
        ListenToVolume();
        StartEngineSound();
        if (vehicle is DrivableTank tank)
        {
            // Must precede the wheel list, effects and rotation arrays, which are all built from
            // the copied rig.
            CopyRig(tank);
        }

        var stat = player?.stats.GetPlayerStat(StatsList.DrivingMaxSpeed) ?? 1f;
        // Computed from the vehicle's limit and not from the old MaxSpeed, so repeated calls don't
        // compound: 80 with a stat of 1.25 gives 100 each time. Without a player the factor is 1.
        MaxSpeed = vehicle.MaxSpeed * stat;
        // Emptied first, or a second Init would list wheels twice.
        allWheelColliders.Clear();
        allWheelColliders.AddRange(WheelCollidersLeft);
        allWheelColliders.AddRange(WheelCollidersRight);
        // Needs the wheel list and the exhaust point, so it can't move further up.
        TakeEffects();
        if (MainRigidbody is { } body)
        {
            body.MaxAngularVelocity = MaxAngularVelocity;
        }

        // The lengths must equal the collider counts, as TurnGears does nothing when they differ.
        rotationValueLeft = new float[WheelCollidersLeft.Length];
        rotationValueRight = new float[WheelCollidersRight.Length];
        // Keeps the velocity of an earlier drive out of the first acceleration.
        lastVelocity = 0f;
    }

    public override void DeInit(Action? callbackAfterDeInit)
    {
        // With the flag off FixedUpdate returns before Engine and Brakes, so the torques set below
        // stay on the wheels.
        engineEnabled = false;
        StopListeningToVolume();
        EngineRunningAudioSource?.Stop();
        ReturnEffects();
        foreach (var wheel in allWheelColliders)
        {
            wheel.MotorTorque = 0f;
            // The strong brake holds the empty tank in place until a later drive lets Brakes set
            // it again.
            wheel.BrakeTorque = BrakeTorque * DeInitBrakeMultipler;
        }

        base.DeInit(callbackAfterDeInit);
    }

    /// <summary>
    /// The rig and the volume listener stay, so a volume change made meanwhile is already in
    /// currentVolume when the engine starts again.
    /// </summary>
    public override void DisableEngine()
    {
        base.DisableEngine();
        ReturnEffects();
        EngineRunningAudioSource?.Stop();
        engineEnabled = false;
    }

    /// <summary>Back on after water or fire: the engine sound and the exhaust and dust come back with it.</summary>
    public override void EnableEngine()
    {
        // The flag is tested before the base call, so enabling a running engine doesn't restart
        // its sound.
        if (!engineEnabled && IsInitialized)
        {
            StartEngineSound();
            TakeEffects();
        }

        base.EnableEngine();
    }

    public override void Drowning()
    {
        // Comes first: once the engine is off, Brakes no longer runs and can't undo the brake set
        // here.
        DisableEngine();
        foreach (var wheel in allWheelColliders)
        {
            wheel.BrakeTorque = BrakeTorque;
        }
    }

    /// <summary>
    /// Without this the sound manager's event would go on holding and calling a destroyed
    /// controller.
    /// </summary>
    protected override void OnDestroy() => StopListeningToVolume();

    private void CopyRig(DrivableTank tank)
    {
        WheelTransformLeft = tank.WheelTransformLeft;
        WheelTransformsRight = tank.WheelTransformsRight;
        WheelCollidersLeft = tank.WheelCollidersLeft;
        WheelCollidersRight = tank.WheelCollidersRight;
        UselessGearTransformsLeft = tank.UselessGearTransformsLeft;
        UselessGearTransformsRight = tank.UselessGearTransformsRight;
        TrackBoneTransformsLeft = tank.TrackBoneTransformsLeft;
        TrackBoneTransformsRight = tank.TrackBoneTransformsRight;
        TrackObjectLeft = tank.TrackObjectLeft;
        TrackObjectRight = tank.TrackObjectRight;
        ExhaustGasPoint = tank.ExhaustGasPoint;
    }

    /// <summary>The engine's volume follows the game-sound setting; listened to while driven only.</summary>
    private void ListenToVolume()
    {
        var sounds = SoundManager.instance;
        currentVolume = sounds.GetSoundValue();
        // The listener scales the sound setting by the value it receives: a setting of 0.8 and a
        // value of 0.5 give 0.4. Until the first event the setting alone counts.
        volumeListener ??= value => currentVolume = SoundManager.instance.GetSoundValue() * value;
        // Removes any earlier subscription, so repeated calls leave just one.
        StopListeningToVolume();
        sounds.GameSoundChanged += volumeListener;
        listenedSounds = sounds;
    }

    private void StopListeningToVolume()
    {
        if (listenedSounds != null && volumeListener != null)
        {
            listenedSounds.GameSoundChanged -= volumeListener;
        }

        // Forgetting the manager makes a second call do nothing, which matters because both DeInit
        // and OnDestroy may call this.
        listenedSounds = null;
    }

    private void StartEngineSound()
    {
        if (EngineRunningAudioSource is not { } source)
        {
            return;
        }

        source.Clip = EngineRunningAudioClip;
        source.Loop = true;
        // Set at once; EngineSound then glides from here to the volume the inputs ask for.
        source.Volume = currentVolume;
        source.Play();
    }

    /// <summary>Heavy and normal exhaust at the exhaust point, and a dust emitter at every road wheel.</summary>
    private void TakeEffects()
    {
        // Without a pool or a body the tank simply drives without effects.
        if (!PoolManager.HasInstance || MainRigidbody is not { } body)
        {
            return;
        }

        var pool = PoolManager.Instance;
        if (ExhaustGasPoint != null)
        {
            // A copy already held is kept together with its emitter, since Attach, which would
            // reset the emitter, runs only when the field is null.
            initedHeavyExhaustGas ??= Attach(pool, HeavyExhaustGas, ExhaustGasPoint, out heavyExhaust);
            initedNormalExhaustGas ??= Attach(pool, NormalExhaustGas, ExhaustGasPoint, out normalExhaust);
        }

        if (WheelSlipTemplate == null || wheelDust.Count > 0)
        {
            return;
        }

        foreach (var wheel in allWheelColliders)
        {
            var dust = pool.GetFromPool(WheelSlipTemplate, wheel.Transform.Position, body.Rotation);
            // Keeps the world pose just given, so the dust starts at the wheel with the hull's
            // rotation and then follows the wheel.
            dust.Transform.SetParent(wheel.Transform, true);
            wheelDust.Add(dust);
            if (dust.GetComponentInChildren<ParticleSystem>() is { } emitter)
            {
                // Starts silent; Effects turns it on once the tank is fast enough and the wheel is
                // grounded.
                emitter.Stop();
                wheelParticles.Add(emitter);
            }
        }
    }

    private static GameObject? Attach(PoolManager pool, GameObject? template, Transform point, out ParticleSystem? emitter)
    {
        // Set before the early return, so a missing template leaves both the copy and the emitter
        // null, and Emit skips a null emitter.
        emitter = null;
        if (template == null)
        {
            return null;
        }

        var copy = pool.GetFromPool(template);
        copy.Transform.SetParent(point, false);
        // A pooled copy may carry a pose from earlier use, so it is put exactly on the point.
        copy.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        emitter = copy.GetComponentInChildren<ParticleSystem>();
        emitter?.Stop();
        return copy;
    }

    private void ReturnEffects()
    {
        var pool = PoolManager.HasInstance ? PoolManager.Instance : null;
        pool?.ReturnToPool(initedHeavyExhaustGas);
        pool?.ReturnToPool(initedNormalExhaustGas);
        // The fields are cleared even when there is no pool, so TakeEffects will fetch new copies
        // and Effects won't drive emitters that were given back.
        initedHeavyExhaustGas = null;
        initedNormalExhaustGas = null;
        heavyExhaust = null;
        normalExhaust = null;
        foreach (var dust in wheelDust)
        {
            pool?.ReturnToPool(dust);
        }

        // Clearing only after the loop, as the list can't change while it is being enumerated.
        wheelDust.Clear();
        wheelParticles.Clear();
    }
}
