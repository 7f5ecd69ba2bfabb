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

        StartRoutine(DoorTimeline(copy, car?.GetOutAnimationTime ?? 1f));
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

    private IEnumerator DoorTimeline(GameObject copy, float duration)
    {
        yield return new WaitForSeconds(duration * 0.5f);
        if (ReferenceEquals(vehicleSpecific, copy))
        {
            whileDoorOpenLock = false;
        }

        yield return new WaitForSeconds(duration * 0.5f);
        if (ReferenceEquals(vehicleSpecific, copy) && PoolManager.HasInstance)
        {
            PoolManager.Instance.ReturnToPool(copy);
        }
    }

    private void ReturnDoorRig()
    {
        if (vehicleSpecific != null && PoolManager.HasInstance)
        {
            PoolManager.Instance.ReturnToPool(vehicleSpecific);
        }
    }
}
