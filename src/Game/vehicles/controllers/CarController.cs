/*
 * Drives a car from the player's axes: Update turns the steered wheels each frame, and FixedUpdate
 * measures the speed, decides on braking, runs the gear and sound steps, then applies force and
 * torque to the body and wheels. Init must run first, as it collects the wheels, the tuning and
 * the gear widths that the steps share. DeInit brakes the car and lets go of the wheels at once,
 * but with a door animation the base class's release waits for a timer. CompleteDeInit ends that
 * wait early. Speeds are in km/h along the car's forward axis, negative in reverse.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Character.Stats;
using Game.Frame;
using Game.GlobalComponent;
using Game.PlayerControls;

namespace Game.Vehicle;

/// <summary>
/// The car's driving controller: steering on the steered wheels, a pull force and wheel torque up to the top speed,
/// braking against the direction of travel, six gears with a shift penalty, engine sound by gear, brake lights and sparks.
/// </summary>
public partial class CarController : VehicleController
{
    public const string SteerAxeName = "Horizontal";
    public const string ThrottleAxeName = "Vertical";
    public const string HandbrakeButtonName = "Handbrake";
    public const float SteerMaxAngle = 30f;
    public const float EngineTorque = 30000f;
    public const float PullForce = 800000f;
    public const float RotateForce = 1000f;
    public const float StabilizationForce = 3000000f;
    public const float IdleEnginePitch = 0.3f;
    public const int GearsCount = 6;
    public const float BrakeTorque = 100f;
    public const float DrivingBrakeTorque = 800000f;
    public const float normalizedImpactAngle = 0.7f;
    public const float minScratchVelocity = 3f;
    public const float lastGearOverallPercentage = 0.3f;
    public const float StartPitch = 0.7f;
    public const float relativeSpeedForStrongHit = 30f;

    public GameObject? ScratchParticles;
    [StateHash] public float speed;
    public PhysicsMaterial? minFrictionMaterial;
    public PhysicsMaterial? standartFrictionMaterial;

    [NonSerialized] protected CarSpecific? carSpecific;
    [NonSerialized] protected VehicleStatus? vehicleStatus;
    [NonSerialized] protected WheelCollider[] wheels = [];
    [NonSerialized] protected WheelCollider[] steerWheels = [];
    [NonSerialized] protected Action? deInitAction;
    [NonSerialized] protected VehicleSound? vehicleSound;
    [NonSerialized] protected int currGear;
    /// <summary>
    /// Width of each of the first five gears in km/h; 0 means no gears and makes the shift and
    /// pitch steps return early.
    /// </summary>
    [NonSerialized] protected float speedToNextGear;
    /// <summary>
    /// Multiplier on the pull force, from 0.5 right after an upshift back towards 1.
    /// </summary>
    [NonSerialized] protected float gearEffect = 1f;
    [NonSerialized] protected float shiftGearTimer;
    [NonSerialized] protected float shiftGearTimeOut = 0.9f;
    [NonSerialized] protected float averageSpeed;
    /// <summary>
    /// Set while the engine pitch is gliding down, and kept until renewed throttle has brought it
    /// back near its target.
    /// </summary>
    [NonSerialized] protected bool reducePitch;
    [NonSerialized] protected bool isBraking;
    /// <summary>
    /// True from the end of Init until DeInit; Drowning does nothing outside that span.
    /// </summary>
    [NonSerialized] protected bool inited;
    /// <summary>
    /// Kept in a field so that Invoke, IsInvoking and CancelInvoke are given the same delegate.
    /// </summary>
    [NonSerialized] private Action? delayedDeInit;

    public int CurrentGear => currGear;

    public float SpeedToNextGear => speedToNextGear;

    public float GearShiftTimeOut => shiftGearTimeOut;

    public bool IsBraking => isBraking;

    public override VehicleType GetVehicleType() => VehicleType.Car;

    /// <summary>
    /// Only motion along the forward axis counts, so a sideways slide reads as 0; 10 m/s forward
    /// gives 36, and 10 m/s backward gives -36.
    /// </summary>
    public float CalcSpeedKmh() => MainRigidbody is { } body ? Vector3.Dot(body.Velocity, body.Transform.Forward) * 3.6f : 0f;

    /// <summary>The top speed in km/h (half of it backwards) times the player's driving stat.</summary>
    public float CalcMaxSpeed(bool isReverse)
    {
        var max = DrivableVehicle?.MaxSpeed ?? 0f;
        if (isReverse)
        {
            max *= 0.5f;
        }

        return max * PlayerStat(StatsList.DrivingMaxSpeed);
    }

    /// <summary>True when every wheel touches the ground (also with no wheels).</summary>
    public bool OnGround()
    {
        // A single wheel in the air is enough for false, which cuts the pull force and silences
        // the brake sound.
        foreach (var wheel in wheels)
        {
            if (!wheel.IsGrounded)
            {
                return false;
            }
        }

        return true;
    }

    public override void Init(DrivableVehicle vehicle)
    {
        // The base call comes first because it sets the body, vehicle, player and tuning copy that
        // the lines below read.
        base.Init(vehicle);
        wheels = vehicle.GetComponentsInChildren<WheelCollider>();
        steerWheels = vehicle.GetComponentInChildren<SteeringWheels>()?.Wheels ?? [];
        foreach (var wheel in wheels)
        {
            // Releases the brakes that StopVehicle leaves on when a driver gets out.
            wheel.BrakeTorque = 0f;
        }

        carSpecific = VehicleSpecific as CarSpecific;
        vehicleStatus = vehicle.GetVehicleStatus();
        if (carSpecific != null)
        {
            vehicleSound = vehicle.SoundsTemplate;
            if (vehicleSound != null && carSpecific.EngineSounds.Length > 0)
            {
                // The tuning's clips are written into the vehicle's own sound object, where
                // ProceedEngineSound looks them up.
                vehicleSound.EngineSounds = carSpecific.EngineSounds;
            }

            if (vehicleSound != null && carSpecific.GearShiftSound != null)
            {
                vehicleSound.GearShiftSound = carSpecific.GearShiftSound;
            }

            if (carSpecific.BrakeSound != null && BrakeAudioSource != null)
            {
                BrakeAudioSource.Clip = carSpecific.BrakeSound;
                BrakeAudioSource.Loop = true;
            }

            if (EngineAudioSource != null)
            {
                EngineAudioSource.Pitch = StartPitch;
            }
        }

        SetUpGears(CalcMaxSpeed(false));
        currGear = 0;
        gearEffect = 1f;
        player = PlayerInteractionsManager.InstanceOrNull?.Player;
        inited = true;
    }

    /// <summary>The first five gears share 70 % of the top speed, the sixth the rest; a top speed of 0 has no gears.</summary>
    public void SetUpGears(float maxSpeed)
    {
        // Written as a negation so that NaN is caught along with zero and negative speeds.
        if (!(maxSpeed > 0f))
        {
            speedToNextGear = 0f;
            return;
        }

        // A top speed of 100 gives (100 - 30) / 5 = 14, so fifth gear ends at 70 and sixth covers
        // 70 to 100.
        speedToNextGear = (maxSpeed + maxSpeed * -lastGearOverallPercentage) / 5f;
        // The top speed cancels out: 100 / (14 * 6) is about 1.19 seconds, and other top speeds
        // give the same.
        shiftGearTimeOut = maxSpeed / (speedToNextGear * GearsCount);
    }

    public override void Animate(DrivableVehicle vehicle)
    {
        if (carSpecific?.CarAnimator is { } animator && vehicle.AnimateGetInOut)
        {
            animator.SetBool(CarSpecific.EnterInCarAnimatorBool, true);
            animator.SetTrigger(CarSpecific.LeftDoorOpenTrigger);
        }
    }

    public override void DeInit(Action? callbackAfterDeInit)
    {
        // Has to precede the clearing of the wheel array, since it brakes the wheels found there.
        StopVehicle(false);
        EngineAudioSource?.Stop();
        IsInitialized = false;
        wheels = [];
        steerWheels = [];
        engineEnabled = true;
        if (carSpecific?.CarAnimator is { } animator && DrivableVehicle is { AnimateGetInOut: true })
        {
            animator.SetBool(CarSpecific.EnterInCarAnimatorBool, false);
            animator.SetTrigger(CarSpecific.LeftDoorOpenTrigger);
            // Drops a hand-back still pending, so that just one is scheduled with the newest
            // callback. Until it fires, the base class keeps its body, vehicle and tuning copy.
            CancelInvoke(delayedDeInit ??= DelayedDeInit);
            deInitAction = callbackAfterDeInit;
            Invoke(delayedDeInit, carSpecific.GetOutAnimationTime);
        }
        else
        {
            base.DeInit(callbackAfterDeInit);
        }

        inited = false;
        carSpecific = null;
    }

    public override void CompleteDeInit()
    {
        if (delayedDeInit != null && IsInvoking(delayedDeInit))
        {
            // Cancelled before the direct call so that the release and its callback do not run a
            // second time from the timer.
            CancelInvoke(delayedDeInit);
            DelayedDeInit();
        }
    }

    public override void StopVehicle(bool inMoment)
    {
        if (inMoment && MainRigidbody is { } body)
        {
            // Only an immediate stop clears the velocity; otherwise the car rolls on against the
            // brakes.
            body.Velocity = Vector3.Zero;
        }

        foreach (var wheel in wheels)
        {
            wheel.BrakeTorque = BrakeTorque;
            wheel.MotorTorque = 0f;
        }

        if (vehicleStatus?.MainCollider is { } collider && standartFrictionMaterial != null)
        {
            collider.Material = standartFrictionMaterial;
        }
    }

    public override void Drowning()
    {
        if (!inited)
        {
            return;
        }

        base.Drowning();
        EngineAudioSource?.Stop();
        foreach (var wheel in wheels)
        {
            wheel.BrakeTorque = BrakeTorque;
        }
    }

    public override bool EnabledToExit()
    {
        // One grounded wheel is enough to get out. With no wheels the answer is false, whereas
        // OnGround answers true.
        foreach (var wheel in wheels)
        {
            if (wheel.IsGrounded)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Sparks where the body scrapes along a surface fast enough.</summary>
    public override void Particles(Collision collision)
    {
        if (ScratchParticles == null || collision.ContactCount == 0 || !PoolManager.HasInstance)
        {
            return;
        }

        var contact = collision.GetContact(0);
        var v = collision.RelativeVelocity;
        // The double cross product keeps the part of the velocity lying in the surface: normal
        // (0,1,0) and velocity (6,-4,0) give (6,0,0).
        var along = Vector3.Cross(Vector3.Cross(contact.Normal, v), contact.Normal);
        if (along.LengthSquared() < 1e-8f || v.LengthSquared() < 1e-8f)
        {
            return;
        }

        var t = Vector3.Normalize(along);
        // Needs more than 3 of sliding speed and a path within about 45 degrees of the surface.
        // Velocity (6,-4,0) passes with 0.83, while (6,-8,0) gives 0.6 and counts as a blow rather
        // than a scrape.
        if (MathF.Abs(Vector3.Dot(t, v)) > minScratchVelocity && Vector3.Dot(t, Vector3.Normalize(v)) > normalizedImpactAngle)
        {
            var sparks = PoolManager.Instance.GetFromPool(ScratchParticles, contact.Point, Engine.Maths.QuaternionMath.LookRotation(t + v));
            PoolManager.Instance.ReturnToPoolWithDelay(sparks, 1f);
        }
    }

    /// <summary>A hit on the car's body: the "Hit" sound and sparks.</summary>
    public void OnHit(Vector3 point)
    {
        if (PointSoundManager.HasInstance)
        {
            PointSoundManager.Instance!.PlaySoundAtPoint(point, "Hit");
        }
        Game.Character.HitEffects.Of(HitEffectType.Sparks)?.Emit(point);
    }

    protected override void Update()
    {
        if (!IsInitialized)
        {
            return;
        }

        var steer = Controls.GetAxis(SteerAxeName) * SteerMaxAngle;
        foreach (var wheel in steerWheels)
        {
            wheel.SteerAngle = steer;
        }
    }

    protected override void FixedUpdate()
    {
        // Runs ahead of the initialized check, so the driver's stats and the water test go on even
        // while a hand-back is waiting.
        VehicleStep();
        if (!IsInitialized)
        {
            if (isBraking && BrakeAudioSource != null)
            {
                // BrakeEffect returns early once DeInit has cleared the tuning, so the brake sound
                // is ended here.
                isBraking = false;
                BrakeAudioSource.Stop();
            }

            return;
        }

        var dt = Time.FixedDeltaTime;
        speed = CalcSpeedKmh();
        var throttle = Controls.GetAxis(ThrottleAxeName);
        var steer = Controls.GetAxis(SteerAxeName);
        // The cast drops speeds below 1 km/h to 0, so a nearly stopped car can change direction
        // instead of braking: throttle -1 brakes at 12.7 but drives at 0.8. It uses the raw
        // throttle, so braking still works with the engine off.
        isBraking = throttle * (int)speed < 0f;
        BrakeEffect();
        if (!engineEnabled)
        {
            throttle = 0f;
        }

        ShiftGears(throttle);
        ProceedEnginePitchSound(throttle);
        if (MainRigidbody is not { } body)
        {
            return;
        }

        var handbrake = Controls.GetButton(HandbrakeButtonName);
        // Past the limit, only throttle against the motion gets through. With a top speed of 100,
        // reverse is limited to 50: at -60, throttle -1 gives no drive, while +1 brakes.
        if (MathF.Abs(speed) < CalcMaxSpeed(speed < 0f) || (throttle < 0f && speed > 0f) || (throttle > 0f && speed < 0f))
        {
            if (OnGround() && !handbrake)
            {
                body.AddRelativeForce(Vector3.UnitZ * (throttle * PullForce * dt * gearEffect * (DrivableVehicle?.Acceleration ?? 1f) * PlayerStat(StatsList.CarAcceleration)));
            }

            // Split evenly between the wheels: full throttle, a 0.02 s step and four wheels give
            // 150 each. The length check avoids dividing by zero.
            var torque = wheels.Length == 0 ? 0f : dt * (throttle * EngineTorque / wheels.Length);
            foreach (var wheel in wheels)
            {
                var braking = isBraking || handbrake;
                wheel.MotorTorque = braking ? 0f : torque;
                wheel.BrakeTorque = braking ? DrivingBrakeTorque : 0f;
            }
        }
        else
        {
            foreach (var wheel in wheels)
            {
                wheel.MotorTorque = 0f;
                wheel.BrakeTorque = handbrake ? DrivingBrakeTorque : 0f;
            }
        }

        // The sign flips in reverse so that the turning help agrees with the steered wheels.
        body.AddRelativeTorque(Vector3.UnitY * ((speed < 0f ? -1f : 1f) * steer * RotateForce * dt));
        DrivableVehicle?.ApplyStabilization(dt * StabilizationForce);
    }

    /// <summary>
    /// Without a player the factor is 1, which leaves the tuned values unchanged.
    /// </summary>
    private float PlayerStat(StatsList stat) => player?.stats.GetPlayerStat(stat) ?? 1f;

    private void DelayedDeInit() => base.DeInit(deInitAction);
}
