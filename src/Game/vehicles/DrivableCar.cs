using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Game.Character;
using Game.Frame;

namespace Game.Vehicle;

/// <summary>The car: its doors open through a pooled door rig, it rolls back upright by its suspension and enters only dry and with closed doors.</summary>
public class DrivableCar : DrivableVehicle
{
    public bool HasEnterAnim = true;
    public bool HasExitAnim = true;

    [NonSerialized] protected SteeringWheels? steeringWheels;
    [NonSerialized] protected GameObject? vehicleSpecific;
    [NonSerialized] protected bool whileDoorOpenLock;
    [NonSerialized] protected WheelCollider[] wheels = [];
    [NonSerialized] private PoolEventProcessor.PoolEvent? doorRigReturned;
    [NonSerialized] private DoorTimeline? doorTimeline;
    [NonSerialized] private Routine? doorRoutine;

    public bool DoorAnimationInProgress => whileDoorOpenLock;

    public override VehicleType GetVehicleType() => VehicleType.Car;

    public override bool HasExitAnimation() => HasExitAnim;

    public override bool HasEnterAnimation() => HasEnterAnim;

    public override bool IsAbleToEnter() => base.IsAbleToEnter() && !whileDoorOpenLock && !DeepInWater;

    /// <summary>Lets every wheel roll free, so a pull drags the car instead of sliding it on locked wheels.</summary>
    public void ReleaseBrakes()
    {
        foreach (var wheel in wheels)
        {
            wheel.BrakeTorque = 0f;
        }
    }

    public override void CheckLocationOnGround()
    {
        OnGround = false;
        foreach (var wheel in wheels)
        {
            if (wheel.IsGrounded)
            {
                OnGround = true;
                return;
            }
        }
    }

    /// <summary>A roll correction that grows with each wheel's suspension extension.</summary>
    public override void ApplyStabilization(float force)
    {
        if (!OnGround || MainRigidbody is not { } body)
        {
            return;
        }

        var centre = VehiclePoints.CenterOfMass?.Position ?? body.Position;
        var right = Transform.Right;
        var sum = 0f;
        foreach (var wheel in wheels)
        {
            if (wheel.SuspensionDistance <= 0f)
            {
                continue;
            }

            wheel.GetWorldPose(out var pose, out _);
            var mount = wheel.Transform.Position;
            sum += Vector3.Distance(pose, mount) / wheel.SuspensionDistance * Vector3.Dot(centre - mount, right);
        }

        body.AddRelativeTorque(Vector3.UnitZ * (sum * force));
    }

    public override void Drive(Player driver)
    {
        ReturnDoorRig();
        base.Drive(driver);
    }

    public override void DeInit()
    {
        ReturnDoorRig();
        base.DeInit();
    }

    /// <summary>Opens a door on a pooled copy of the door rig while nobody drives; the lock holds for half the animation.</summary>
    public override void OpenVehicleDoor(VehicleDoor door, bool isGettingIn)
    {
        if (controller != null || vehicleSpecific != null || VehicleSpecificTemplate == null || !PoolManager.HasInstance)
        {
            return;
        }

        var pool = PoolManager.Instance;
        var copy = pool.GetFromPool(VehicleSpecificTemplate);
        vehicleSpecific = copy;
        whileDoorOpenLock = true;
        doorRigReturned ??= _ =>
        {
            vehicleSpecific = null;
            whileDoorOpenLock = false;
            if (controller == null)
            {
                SimpleModel?.SetActive(true);
            }
        };
        pool.AddBeforeReturnEvent(copy, doorRigReturned);
        SimpleModel?.SetActive(false);
        copy.Transform.SetParent(Transform, false);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        var car = copy.GetComponent<CarSpecific>();
        if (car?.CarAnimator is { } animator)
        {
            animator.SetBool(CarSpecific.EnterInCarAnimatorBool, isGettingIn);
            animator.SetTrigger(door == VehicleDoor.RightDoor ? CarSpecific.RightDoorOpenTrigger : CarSpecific.LeftDoorOpenTrigger);
        }

        doorRoutine = StartRoutine(TimeDoor(copy, car?.GetOutAnimationTime ?? 1f));
    }

    protected override void Awake()
    {
        base.Awake();
        steeringWheels = GetComponent<SteeringWheels>();
        if (steeringWheels == null)
        {
            Log.Warning("Drivable car without steeringWheels");
        }

        wheels = GetComponentsInChildren<WheelCollider>(true);
        if (wheels.Length == 0)
        {
            Log.Error("Drivable car without wheels");
        }
    }

    /// <summary>The kept door timeline, started afresh for <paramref name="copy"/>; a new one only while the last still runs.</summary>
    private IEnumerator TimeDoor(GameObject copy, float duration)
    {
        if (doorTimeline == null || doorRoutine is { IsDone: false })
        {
            doorTimeline = new DoorTimeline(this);
        }

        doorTimeline.Restart(copy, duration);
        return doorTimeline;
    }

    private void ReturnDoorRig()
    {
        if (vehicleSpecific != null && PoolManager.HasInstance)
        {
            PoolManager.Instance.ReturnToPool(vehicleSpecific);
        }
    }

    /// <summary>
    /// Half the animation after the door opened its lock lifts, at the end the rig goes back; each only while that rig is
    /// still the car's. The half wait is made again only when the animation's length changes.
    /// </summary>
    private sealed class DoorTimeline(DrivableCar car) : IEnumerator
    {
        private GameObject? copy;
        private WaitForSeconds? halfWait;
        private int step;

        public object? Current => halfWait;

        public void Restart(GameObject rig, float duration)
        {
            copy = rig;
            step = 0;
            var half = duration * 0.5f;
            if (halfWait is not { } wait || wait.Seconds != half)
            {
                halfWait = new WaitForSeconds(half);
            }
        }

        public bool MoveNext()
        {
            switch (step++)
            {
                case 0:
                    return true;
                case 1:
                    if (ReferenceEquals(car.vehicleSpecific, copy))
                    {
                        car.whileDoorOpenLock = false;
                    }

                    return true;
                case 2:
                    if (ReferenceEquals(car.vehicleSpecific, copy) && PoolManager.HasInstance)
                    {
                        PoolManager.Instance.ReturnToPool(copy);
                    }

                    copy = null;
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => step = 0;
    }
}
