/*
 * Turns the player's axes into wheel torque, brakes and steering for a bicycle, and handles
 * throwing the rider off. Init must run before Update does anything; DeInit undoes its changes to
 * the body and lets go of the wheels. Each Update reads input, lets Pedal cut the throttle by
 * stamina, then passes the result to Drive and Braking, so that order matters. The crashed flag is
 * the input lock, shared with BikeAnimatorController: seating and falling raise it, and the end of
 * seating, a refused fall or DeInit lowers it.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Character.Stats;
using Game.PlayerControls;

namespace Game.Vehicle;

/// <summary>
/// The bicycle's driving controller: pedalling costs stamina and stops at 10, the rider can jump and pull a wheelie,
/// the bicycle stays upright on the ground, and a hard hit or the air throws the rider off.
/// </summary>
public sealed class BikeController : VehicleController
{
    public const string SteerAxeName = "Horizontal";
    public const string ThrottleAxeName = "Vertical";
    public const string LeanAxisName = "Lean";
    public const string JumpAxisName = "Jump";
    public const float BikeMass = 500f;
    public const float DropSpeed = 14.8f;
    public const float ForcePopRagdoll = 400f;
    public const float DropFromTimeOut = 0.05f;
    public const float DropFromOffsetRate = 2f;
    public const float StaminaPerSecond = 1f;
    public const float StaminaPerJump = 3f;
    public const float jumpForce = 160000f;
    public const float SteerSpeedRate = 0.1f;
    public const float MinStaminaToPedal = 10f;
    public const float WheelieTorque = 5000f;
    public const float MaxAngularSpeed = 2f;
    public const float ReverseSpeedLimit = 10f;

    public WheelCollider? FrontWheelCollider;
    public WheelCollider? RearWheelCollider;
    public float EngineTorque = 1500f;
    public float MaxEngineRPM = 6000f;
    public float MinEngineRPM = 1000f;
    public float SteerAngle = 40f;
    /// <summary>
    /// Signed speed along the bicycle's forward axis in km/h, worked out anew by Drive.
    /// </summary>
    [StateHash] public float Speed;
    public float maxSpeed = 180f;
    public float Brake = 2500f;
    [StateHash] public float MotorInput;
    public bool brakingNow;
    [StateHash] public float steerInput;
    /// <summary>
    /// While set, Update holds throttle and steer at zero; the bicycle then rolls under the light
    /// idle brake.
    /// </summary>
    public bool crashed;
    /// <summary>
    /// True while the throttle is negative and the bicycle already moves backwards; it decides
    /// whether a negative throttle drives or brakes.
    /// </summary>
    public bool reversing;

    [NonSerialized] public DrivableVehicle? mainDrivableVehicle;
    [NonSerialized] public float leanInput;
    [NonSerialized] private BikeAnimatorController? animatorController;
    [NonSerialized] private Routine? dropRoutine;

    public override VehicleType GetVehicleType() => VehicleType.Bicycle;

    public bool AnyWheelGrounded => TwoWheelers.AnyGrounded(FrontWheelCollider, RearWheelCollider);

    public override void Init(DrivableVehicle vehicle)
    {
        base.Init(vehicle);
        mainDrivableVehicle = vehicle;
        if (MainRigidbody is { } body)
        {
            TwoWheelers.HoldUpright(body, BikeMass, MaxAngularSpeed);
        }

        TwoWheelers.FindWheels(vehicle, out FrontWheelCollider, out RearWheelCollider);
        FrontWheelCollider?.GetComponent<SimpleWheelController>()?.ResetWheelCollider();
        RearWheelCollider?.GetComponent<SimpleWheelController>()?.ResetWheelCollider();
        animatorController = GetComponent<BikeAnimatorController>();
        // Seating, and with it the input lock, starts only for a bike that has an animator;
        // otherwise the rider has control at once.
        if (vehicle is DrivableBike { animator: { } animator })
        {
            animatorController?.Init(animator);
        }

        IsInitialized = true;
        // The vehicle's top speed is scaled by the player's driving stat, or left as it is when
        // there is no player.
        maxSpeed = vehicle.MaxSpeed * (player?.stats.GetPlayerStat(StatsList.DrivingMaxSpeed) ?? 1f);
    }

    public override void DeInit(Action? callbackAfterDeInit)
    {
        // A fall still waiting out its delay must not go on after the ride has ended.
        StopRoutine(dropRoutine);
        dropRoutine = null;
        if (MainRigidbody is { } body)
        {
            body.Constraints = RigidbodyConstraints.None;
            body.CenterOfMass = primordialCenterOfMass;
            body.ResetInertiaTensor();
        }

        MotorInput = 0f;
        // The wheels are parked before their references are dropped, since nothing here can reach
        // them afterwards.
        TwoWheelers.Park(FrontWheelCollider, RearWheelCollider, Brake);
        FrontWheelCollider = null;
        RearWheelCollider = null;
        animatorController?.DeInit();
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
        if (!GameObject.ActiveInHierarchy)
        {
            return;
        }

        // A new hit during the delay restarts it, so several hits in quick succession lead to one
        // fall.
        StopRoutine(dropRoutine);
        dropRoutine = StartRoutine(Drop());
    }

    /// <summary>Only with the rear wheel on the ground: the jump costs stamina and throws the bicycle up.</summary>
    public void Jump()
    {
        // The ground test comes before the cost, so a jump pressed in the air takes no stamina.
        if (RearWheelCollider == null || !RearWheelCollider.GetGroundHit(out _) || MainRigidbody is not { } body)
        {
            return;
        }

        player?.stats.stamina.Change(-StaminaPerJump);
        // The push goes along the world's up axis, however the bicycle leans.
        body.AddForce(Vector3.UnitY * jumpForce);
    }

    protected override void Update()
    {
        if (!IsInitialized || MainRigidbody is not { } body)
        {
            return;
        }

        leanInput = Controls.GetAxis(LeanAxisName);
        if (Controls.GetButtonDown(JumpAxisName))
        {
            Jump();
        }

        if (crashed)
        {
            MotorInput = 0f;
            steerInput = 0f;
            reversing = false;
        }
        else
        {
            MotorInput = Controls.GetAxis(ThrottleAxeName);
            steerInput = Controls.GetAxis(SteerAxeName);
            reversing = MotorInput < 0f && body.Transform.InverseTransformDirection(body.Velocity).Z < 0f;
        }

        // Must come before the wheelie, Drive and Braking: a tired rider's throttle becomes 0
        // here, so the wheelie fails, the wheel gets no torque and the idle brake applies.
        Pedal();
        if (MathF.Abs(leanInput) > 0.3f && MotorInput > 0f)
        {
            body.AddRelativeTorque(new Vector3(leanInput * WheelieTorque, 0f, 0f));
        }

        Drive(body);
        Braking();
    }

    protected override void LateUpdate()
    {
        if (!IsInitialized || DrivableVehicle is not { } vehicle || !AnyWheelGrounded)
        {
            return;
        }

        // Removes the roll while a wheel touches the ground and keeps pitch and heading; in the
        // air the roll is left alone.
        var euler = Transform.EulerAngles;
        vehicle.Transform.EulerAngles = new Vector3(euler.X, euler.Y, 0f);
    }

    /// <summary>Pedalling costs 1 stamina a second, resting gives it back; at 10 or less the pedals stop pushing forward.</summary>
    private void Pedal()
    {
        if (player == null)
        {
            return;
        }

        var stamina = player.stats.stamina;
        // Braking and reversing count as rest, since any throttle of 0 or less restores stamina.
        if (MotorInput <= 0f)
        {
            stamina.DoFixedUpdate();
        }
        else
        {
            stamina.Change(-StaminaPerSecond * Time.DeltaTime);
        }

        // Checked after the cost is taken, so holding the throttle at 10 or less keeps draining
        // stamina without any push; it recovers once the throttle is released.
        if (stamina.Current <= MinStaminaToPedal && MotorInput > 0f)
        {
            MotorInput = 0f;
        }
    }

    private void Drive(Rigidbody body)
    {
        // Only the part of the velocity along the forward axis counts, turned from m/s into km/h:
        // 10 m/s ahead gives 36, and rolling backwards gives a negative value.
        Speed = Vector3.Dot(body.Velocity, body.Transform.Forward) * 3.6f;
        if (FrontWheelCollider != null)
        {
            FrontWheelCollider.SteerAngle = SteerAngle * steerInput;
        }

        if (RearWheelCollider == null)
        {
            return;
        }

        if (Speed > maxSpeed)
        {
            RearWheelCollider.MotorTorque = 0f;
        }
        else if (!reversing)
        {
            // The clamp turns a negative throttle into zero torque, leaving the slowing to
            // Braking.
            RearWheelCollider.MotorTorque = EngineTorque * Math.Clamp(MotorInput, 0f, 1f);
        }
        else
        {
            // Reverse gets a fifth of the torque and only within 10 km/h either way: a full -1
            // with 1500 gives -300, and at -10 km/h the push stops.
            RearWheelCollider.MotorTorque = Speed > -ReverseSpeedLimit && Speed < ReverseSpeedLimit ? EngineTorque * MotorInput / 5f : 0f;
        }
    }

    private void Braking()
    {
        // Three cases, shown for a Brake of 2500: a throttle within 0.05 of zero drags both wheels
        // with 100; a full -1 while not reversing gives 500 in front and 2500 at the rear;
        // pedalling or reversing releases both.
        var (front, rear) = MathF.Abs(MotorInput) <= 0.05f ? (Brake / 25f, Brake / 25f)
            : MotorInput < 0f && !reversing ? (Brake * MathF.Abs(MotorInput) / 5f, Brake * MathF.Abs(MotorInput))
            : (0f, 0f);
        brakingNow = MathF.Abs(MotorInput) > 0.05f && MotorInput < 0f && !reversing;
        TwoWheelers.SetBrakes(FrontWheelCollider, RearWheelCollider, front, rear);
    }

    /// <summary>
    /// Input locks at once; a moment later the rider is set above the bicycle (higher when it lies over) and falls off as
    /// a ragdoll that can get up. When the rider cannot get out just now, the input unlocks and the ride goes on.
    /// </summary>
    private IEnumerator Drop()
    {
        crashed = true;
        yield return new WaitForSeconds(DropFromTimeOut);
        // Cleared before the rider is taken off, so a DeInit reached from the steps below finds no
        // routine to stop.
        dropRoutine = null;
        // The ride may have ended during the wait; DeInit has then already cleared crashed.
        if (!IsInitialized)
        {
            yield break;
        }

        if (player == null || DrivableVehicle is not { } vehicle || PlayerInteractionsManager.InstanceOrNull is not { IsPossibleGetOut: true } interactions)
        {
            crashed = false;
            yield break;
        }

        // Parented for a moment so that the offset is measured along the bicycle's own axes; the
        // parent is dropped again below with the world position kept.
        player.Transform.SetParent(vehicle.Transform, true);
        player.Transform.LocalPosition = new Vector3(0f, DropFromOffsetRate, 0f);
        // An up axis below 0.4 means a tilt of more than about 66 degrees, where the offset above
        // points mostly sideways, so 2 more are added straight up.
        if (vehicle.Transform.Up.Y < 0.4f)
        {
            player.Transform.Position += Vector3.UnitY * DropFromOffsetRate;
        }

        player.Transform.SetParent(null, true);
        // Undoes the switch made at the end of seating, before the player is replaced by the
        // ragdoll.
        interactions.SwitchSkeletons(false, false);
        player.ResetRotation();
        player.ReplaceOnRagdoll(true, out var ragdoll, false);
        if (MainRigidbody is { } body)
        {
            // Frees the body from the constraints that held it upright, so the riderless bicycle
            // can topple.
            body.Constraints = RigidbodyConstraints.None;
        }

        if (ragdoll != null)
        {
            // The ragdoll starts without the roll it may have taken over, keeping its pitch and
            // heading.
            var euler = ragdoll.Transform.EulerAngles;
            ragdoll.Transform.EulerAngles = new Vector3(euler.X, euler.Y, 0f);
        }

        // Comes last, after the rider has left the seat; crashed stays set on this path until
        // DeInit clears it.
        interactions.GetOutFromVehicle(true);
    }
}
