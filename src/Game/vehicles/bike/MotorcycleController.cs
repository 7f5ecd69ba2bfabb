/*
 * Drives a motorcycle for as long as a rider is on it. Init binds the controller to a vehicle,
 * finds its wheels and handlebar and raises IsInitialized last; the per-frame methods do nothing
 * until then, and DeInit lets go of it all again. Update reads the input first, because driving,
 * gears, sound and braking all work from MotorInput, steerInput and reversing. FixedUpdate applies
 * the lean input as torque, and LateUpdate writes the roll into the transform. DrivableMotorcycle
 * and BikeTrigger report hits through DropFromSpeed and DropFrom, which start the routine that
 * throws the rider off.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Game.Character;
using Game.Character.Humanoid;
using Game.Character.Stats;
using Game.PlayerControls;

namespace Game.Vehicle;

/// <summary>
/// The motorcycle's driving controller: rear-wheel drive through the car's gears and engine sound, a turning
/// handlebar, a lean into curves, a lean input in the air, and the rider thrown off by a hard hit or in the air.
/// </summary>
public sealed class MotorcycleController : CarController
{
    public new const string SteerAxeName = "Horizontal";
    public new const string ThrottleAxeName = "Vertical";
    public const string LeanAxisName = "Lean";
    public const float BikeMass = 500f;
    public const float DropSpeed = 15f;
    public const float ForcePopRagdoll = 4000f;
    public const float DropFromTimeOut = 0.05f;
    public const float DropFromOffsetRate = 2f;
    public const float StaminaPerSecond = 1f;
    /// <summary>
    /// Sets the pace of both the steering in ReadInputs and the roll in LateUpdate, so a change
    /// here alters both.
    /// </summary>
    public const float LeanRate = 4f;
    /// <summary>
    /// The share of steering lost at top speed, taken off both the easing of steerInput and the
    /// wheel angle.
    /// </summary>
    public const float SteerSpeedRate = 0.25f;
    public const float MaxAngularSpeed = 2f;
    public const float GroundLeanTorque = 2000f;
    public const float AirLeanTorque = 5000f;
    public const float ReverseSpeedLimit = 10f;

    public WheelCollider? FrontWheelCollider;
    public WheelCollider? RearWheelCollider;
    /// <summary>
    /// Hides the inherited field of the same name; base class code still reads its own, so a change
    /// here reaches only the torque set in Drive.
    /// </summary>
    public new float EngineTorque = 1500f;
    public float MaxEngineRPM = 6000f;
    public float MinEngineRPM = 1000f;
    public float SteerAngle = 40f;
    /// <summary>
    /// In km/h, like speed. Init replaces this value with the vehicle's own limit times the rider's
    /// stat.
    /// </summary>
    public float maxSpeed = 180f;
    public float Brake = 2500f;
    [StateHash] public float MotorInput;
    [StateHash] public float steerInput;
    public bool crashed;
    public bool reversing;

    [NonSerialized] public DrivableVehicle? mainDrivableVehicle;
    [NonSerialized] public float leanInput;
    [NonSerialized] private GameObject? helm;
    [NonSerialized] private Vector3 helmStartRotation;
    [NonSerialized] private MotorcycleSpecific? motorcycleSpecific;
    [NonSerialized] private float helmAngleMultiplier = 1f;
    [NonSerialized] private float leanAngle;
    [NonSerialized] public SimpleWheelController? FrontWheelController;
    [NonSerialized] public SimpleWheelController? RearWheelController;
    [NonSerialized] private Routine? fitArmsRoutine;
    [NonSerialized] private Routine? dropRoutine;

    public override VehicleType GetVehicleType() => VehicleType.Motorbike;

    public float LeanAngle => leanAngle;

    public GameObject? Helm => helm;

    /// <summary>|speed| as a share of the top speed; a top speed of 0 counts any motion as full speed.</summary>
    public float SpeedShare => TwoWheelers.Share(speed, maxSpeed);

    public bool AnyWheelGrounded => TwoWheelers.AnyGrounded(FrontWheelCollider, RearWheelCollider);

    public override void Init(DrivableVehicle vehicle)
    {
        base.Init(vehicle);
        mainDrivableVehicle = vehicle;
        // Null when the vehicle carries another kind of specific; the lean angle is then 0, the
        // bar multiplier 1, and there is no helm and no arm fitting.
        motorcycleSpecific = VehicleSpecific as MotorcycleSpecific;
        leanAngle = motorcycleSpecific?.MaxLeanAngle ?? 0f;
        if (motorcycleSpecific != null)
        {
            fitArmsRoutine = StartRoutine(FitArms(motorcycleSpecific));
        }

        helm = motorcycleSpecific?.Helm;
        // Scales the wheel's steer angle to the visible bar: a HelmAngle of 20 with a SteerAngle
        // of 40 gives 0.5, so a wheel turned 30 degrees turns the bar 15. A SteerAngle of 0 would
        // divide by zero, hence the fallback to 1.
        helmAngleMultiplier = SteerAngle != 0f && motorcycleSpecific != null ? motorcycleSpecific.HelmAngle / SteerAngle : 1f;
        helmStartRotation = helm?.Transform.LocalEulerAngles ?? Vector3.Zero;
        if (MainRigidbody is { } body)
        {
            TwoWheelers.HoldUpright(body, BikeMass, MaxAngularSpeed);
        }

        FindWheels(vehicle);
        if (FrontWheelController != null)
        {
            FrontWheelController.WheelPoint = motorcycleSpecific?.FrontWheelPoint?.Transform;
        }

        FrontWheelController?.ResetWheelCollider();
        RearWheelController?.ResetWheelCollider();
        if (motorcycleSpecific?.BrakeSound is { } brake && BrakeAudioSource != null)
        {
            BrakeAudioSource.Clip = brake;
            BrakeAudioSource.Loop = true;
        }

        // Read once per ride, so a later change of the speed stat counts only from the next Init,
        // while Drive reads the acceleration stat afresh on each call.
        maxSpeed = vehicle.MaxSpeed * Stat(StatsList.DrivingMaxSpeed);
        IsInitialized = true;
    }

    /// <summary>
    /// Undoes Init, and the order matters: the arms, the bar and the wheels are put back through
    /// fields that are cleared further down, and base.DeInit gets the callback only after that.
    /// </summary>
    public override void DeInit(Action? callbackAfterDeInit)
    {
        StopRoutine(fitArmsRoutine);
        fitArmsRoutine = null;
        ReleaseArms(motorcycleSpecific);
        if (helm != null)
        {
            helm.Transform.LocalEulerAngles = helmStartRotation;
        }

        if (FrontWheelController != null)
        {
            FrontWheelController.WheelPoint = null;
        }

        if (MainRigidbody is { } body)
        {
            body.CenterOfMass = primordialCenterOfMass;
            body.ResetInertiaTensor();
        }

        MotorInput = 0f;
        TwoWheelers.Park(FrontWheelCollider, RearWheelCollider, Brake);
        FrontWheelCollider = null;
        RearWheelCollider = null;
        FrontWheelController = null;
        RearWheelController = null;
        helm = null;
        motorcycleSpecific = null;
        mainDrivableVehicle = null;
        crashed = false;
        base.DeInit(callbackAfterDeInit);
    }

    /// <summary>A hit at <paramref name="relativeSpeed"/> or more, or any hit with both wheels in the air, throws the rider off.</summary>
    public void DropFromSpeed(float relativeSpeed)
    {
        if (TwoWheelers.ThrowsRiderOff(relativeSpeed, DropSpeed, AnyWheelGrounded))
        {
            DropFrom();
        }
    }

    public override void DropFrom()
    {
        // The rider is thrown only when the interactions manager allows getting out. A drop
        // routine still waiting is stopped first, so dropRoutine holds the latest one.
        if (PlayerInteractionsManager.InstanceOrNull is { IsPossibleGetOut: true } && GameObject.ActiveInHierarchy)
        {
            StopRoutine(dropRoutine);
            dropRoutine = StartRoutine(Drop());
        }
    }

    protected override void Awake()
    {
        if (FrontWheelCollider != null)
        {
            // Keeps a wheel controller that is already assigned; FindWheels, called from Init,
            // overwrites both without asking.
            FrontWheelController ??= FrontWheelCollider.GetComponent<SimpleWheelController>();
        }

        if (RearWheelCollider != null)
        {
            RearWheelController ??= RearWheelCollider.GetComponent<SimpleWheelController>();
        }
    }

    protected override void Update()
    {
        if (!IsInitialized || MainRigidbody is not { } body || DrivableVehicle is not { } vehicle)
        {
            return;
        }

        if (!ReadInputs(vehicle, body))
        {
            return;
        }

        player?.stats.stamina.DoFixedUpdate();
        Drive(vehicle, body);
        ShiftGears(MotorInput);
        ProceedEnginePitchSound(MotorInput);
        Braking(body);
        BrakeEffect();
    }

    protected override void FixedUpdate()
    {
        // Half the axis or less is ignored. An input of 0.6 gives a torque of 1200 with a wheel on
        // the ground and 3000 in the air, about the body's local X axis, so it pitches the
        // motorcycle rather than rolling it.
        if (!IsInitialized || MainRigidbody is not { } body || MathF.Abs(leanInput) <= 0.5f)
        {
            return;
        }

        var k = AnyWheelGrounded ? GroundLeanTorque : AirLeanTorque;
        body.AddRelativeTorque(new Vector3(k * leanInput, 0f, 0f));
    }

    protected override void LateUpdate()
    {
        // In the air, on its side or upside down the motorcycle keeps its roll, so this easing
        // never pulls a toppled one upright.
        if (!IsInitialized || DrivableVehicle is not { } vehicle || !AnyWheelGrounded || vehicle.Transform.Up.Y <= 0f)
        {
            return;
        }

        // Up to speedToNextGear the lean grows with the speed ratio; above it the full lean
        // applies. With a leanAngle of 30 and a steerInput of 0.5 the target is then -15 degrees.
        var target = speed <= speedToNextGear
            ? TwoWheelers.Ratio(speed, maxSpeed) * -leanAngle * steerInput
            : -leanAngle * steerInput;
        var euler = Transform.EulerAngles;
        var roll = Mathf.LerpAngle(vehicle.Transform.EulerAngles.Z, target, LeanRate * Time.DeltaTime);
        // The roll goes straight into the transform because DrivableMotorcycle freezes the body's
        // Z rotation during the ride, which keeps physics from leaning it.
        vehicle.Transform.EulerAngles = new Vector3(euler.X, euler.Y, roll);
    }

    /// <summary>Deep water cuts throttle and engine and ends the step; otherwise the sticks, with the bar easing back to centre.</summary>
    private bool ReadInputs(DrivableVehicle vehicle, Rigidbody body)
    {
        if (vehicle.DeepInWater && vehicle.WaterSensor is { InWater: true })
        {
            MotorInput = 0f;
            DisableEngine();
            return false;
        }

        leanInput = Controls.GetAxis(LeanAxisName);
        if (crashed)
        {
            MotorInput = 0f;
            steerInput = 0f;
        }
        else
        {
            MotorInput = Controls.GetAxis(ThrottleAxeName);
            var steerAxis = Controls.GetAxis(SteerAxeName);
            // SpeedShare still holds the speed from the previous Drive. For a frame of 0.02 s, r
            // is 0.08 at standstill and 0.06 at top speed; with the stick released the bar eases
            // back five times as fast, by 0.4 and 0.3.
            var r = Time.DeltaTime * LeanRate * (1f - SteerSpeedRate * SpeedShare);
            steerInput = Mathf.Lerp(steerInput, steerAxis, steerAxis == 0f ? 5f * r : r);
        }

        // Negative throttle means reverse only once the forward velocity is below 0.1; while the
        // motorcycle still rolls forward, Braking treats the same input as the brake.
        reversing = MotorInput < 0f && body.Transform.InverseTransformDirection(body.Velocity).Z < 0.1f;
        return true;
    }

    private void Drive(DrivableVehicle vehicle, Rigidbody body)
    {
        FrontWheelController?.ResetWheelCollider();
        RearWheelController?.ResetWheelCollider();
        // Forward velocity in km/h, negative when rolling backwards; sideways sliding does not
        // count.
        speed = Vector3.Dot(body.Velocity, body.Transform.Forward) * 3.6f;
        // At top speed a quarter of the lock is gone: 40 degrees at full steer becomes 30.
        var steer = SteerAngle * steerInput * (1f - SteerSpeedRate * SpeedShare);
        if (FrontWheelCollider != null)
        {
            FrontWheelCollider.SteerAngle = steer;
        }

        if (helm != null)
        {
            helm.Transform.LocalEulerAngles = helmStartRotation + new Vector3(0f, steer * helmAngleMultiplier, 0f);
        }

        if (RearWheelCollider == null)
        {
            return;
        }

        // Above the limit both the wheel torque and the extra push stop, but nothing here slows
        // the motorcycle down.
        if (speed > maxSpeed)
        {
            RearWheelCollider.MotorTorque = 0f;
        }
        else if (!reversing)
        {
            var throttle = Controls.GetAxis(ThrottleAxeName);
            var pull = throttle > 0f && AnyWheelGrounded
                ? vehicle.Acceleration * Stat(StatsList.CarAcceleration) * throttle
                : 0f;
            // The clamp on gearEffect keeps full-throttle torque between 150 and 3000 for an
            // EngineTorque of 1500. Negative input gives 0 here, since that case belongs to
            // Braking.
            RearWheelCollider.MotorTorque = EngineTorque * Math.Clamp(MotorInput, 0f, 1f) * Math.Clamp(gearEffect, 0.1f, 2f);
            body.AddForce(body.Transform.Forward * (1000f * pull));
        }
        else
        {
            // Reverse gets a quarter of the torque, -375 at full input for an EngineTorque of
            // 1500, and none once the speed reaches ReverseSpeedLimit.
            RearWheelCollider.MotorTorque = speed > -ReverseSpeedLimit && speed < ReverseSpeedLimit ? EngineTorque * MotorInput * 0.25f : 0f;
        }
    }

    private void Braking(Rigidbody body)
    {
        // With the throttle all but released both wheels drag lightly, at 100 each for a Brake of
        // 2500.
        if (MathF.Abs(MotorInput) <= 0.05f)
        {
            isBraking = false;
            SetBrakes(Brake / 25f, Brake / 25f);
        }
        else if (MotorInput < 0f && !reversing)
        {
            isBraking = true;
            // The front wheel gets a fifth of the rear's torque: an input of -0.5 with a Brake of
            // 2500 gives 250 and 1250. The negative input also makes the force below point
            // backwards, but only with a wheel on the ground.
            SetBrakes(Brake * MathF.Abs(MotorInput) / 5f, Brake * MathF.Abs(MotorInput));
            if (AnyWheelGrounded)
            {
                body.AddForce(body.Transform.Forward * (MotorInput * Brake));
            }
        }
        else
        {
            isBraking = false;
            SetBrakes(0f, 0f);
        }
    }

    private void SetBrakes(float front, float rear) => TwoWheelers.SetBrakes(FrontWheelCollider, RearWheelCollider, front, rear);

    private void FindWheels(DrivableVehicle vehicle)
    {
        TwoWheelers.FindWheels(vehicle, out FrontWheelCollider, out RearWheelCollider);
        FrontWheelController = FrontWheelCollider?.GetComponent<SimpleWheelController>();
        RearWheelController = RearWheelCollider?.GetComponent<SimpleWheelController>();
    }

    /// <summary>Once the rider sits, the arms, spine and chest of the player's body follow the bar.</summary>
    private IEnumerator FitArms(MotorcycleSpecific specific)
    {
        // CharacterHips is looked up only after this wait, because the bones are searched for
        // beneath it.
        yield return new WaitForSeconds(specific.GetOutAnimationTime);
        if (specific.HandsController is not { } hands || PlayerInteractionsManager.InstanceOrNull?.CharacterHips is not { } hips)
        {
            yield break;
        }

        hands.SetArms(Bone(hips, HumanoidBones.UpperArmL), Bone(hips, HumanoidBones.ForearmL), Bone(hips, HumanoidBones.UpperArmR), Bone(hips, HumanoidBones.ForearmR));
        hands.spine.spineTransform = Bone(hips, HumanoidBones.Spine);
        hands.spine.chestTransform = Bone(hips, HumanoidBones.Chest);
        fitArmsRoutine = null;
    }

    /// <summary>A bone of the rider's body, found from its hips, which sit in the seat by now.</summary>
    private static Transform? Bone(Transform hips, string path) => hips.Find(path[(HumanoidBones.Hips.Length + 1)..]);

    /// <summary>The arms let go of the rider's body.</summary>
    private static void ReleaseArms(MotorcycleSpecific? specific)
    {
        if (specific?.HandsController is { } hands)
        {
            // With null bones the hands controller keeps running but moves nothing on the rider's
            // body.
            hands.SetArms(null, null, null, null);
            hands.spine.spineTransform = null;
            hands.spine.chestTransform = null;
        }
    }

    /// <summary>The rider flies off as a ragdoll with the motorcycle's velocity, and the ride ends.</summary>
    private IEnumerator Drop()
    {
        if (IsInitialized && PlayerInteractionsManager.InstanceOrNull is { } interactions && player != null && MainRigidbody is { } body)
        {
            // Lifts the roll freeze of the ride, so the riderless motorcycle can fall over.
            body.Constraints = RigidbodyConstraints.None;
            // The player is raised by one unit and detached from the motorcycle before becoming a
            // ragdoll; the ride is ended only after the ragdoll has taken over the body's
            // velocity.
            player.Transform.Position += Vector3.UnitY;
            player.Transform.SetParent(null, true);
            interactions.ResetCharacterHipsPlace();
            player.ReplaceOnRagdoll(true, body.Velocity, false);
            body.Constraints = RigidbodyConstraints.None;
            interactions.GetOutFromVehicle(true);
        }

        // The throw is already done at this point; the wait only delays clearing the handle.
        yield return new WaitForSeconds(DropFromTimeOut);
        dropRoutine = null;
    }

    /// <summary>
    /// Without a player the factor is 1, so the vehicle's own values apply unchanged.
    /// </summary>
    private float Stat(StatsList stat) => player?.stats.GetPlayerStat(stat) ?? 1f;
}
