using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Game.Character;
using Game.Character.CharacterController;
using Game.Enemy;
using Game.Frame;
using Game.Traffic;

namespace Game.Vehicle;

public partial class Autopilot
{
    [NonSerialized] private HitEntity.AliveStateChagedEvent? dropedCopKill;
    [NonSerialized] private PoolEventProcessor.PoolEvent? freeCopSlot;
    [NonSerialized] private readonly NavMeshPath footPath = new();

    /// <summary>
    /// Stops the vehicle and lets the seated driver out to fight on foot; without one the vehicle only stops. Once the
    /// passengers are out a second drop (the seat's death when the empty car burns) does nothing: the driver who got out
    /// already frees the police car's slot when it goes back.
    /// </summary>
    public virtual void DropPassangers()
    {
        if (DriverExit)
        {
            return;
        }

        isWorking = false;
        DriverExit = true;
        if (rootBody != null)
        {
            rootBody.Velocity = Vector3.Zero;
        }

        if (drivableVehicle is { DummyDriver: DummyDriver dummy } vehicle)
        {
            DriverWasKilled = dummy.DriverDead;
            if (DriverWasKilled)
            {
                TrafficManager.InstanceOrNull?.FreeCopVehicleSlot();
            }

            dummy.InitOutOfVehicle(false, PlayerManager.InstanceOrNull?.Player, false);
            vehicle.OpenVehicleDoor(VehicleDoor.LeftDoor, false);
            instanceDriver = dummy.InitedStatusNPC;
            if (instanceDriver != null)
            {
                HookDroppedDriver(instanceDriver, vehicle);
            }
        }

        BrakeAll(BrakeTorque);
        if (NavigationAgent != null)
        {
            NavigationAgent.IsStopped = true;
        }
    }

    /// <summary>The dropped driver died.</summary>
    public virtual void DropedCopKillEvent() => DriverWasKilled = true;

    /// <summary>Stops listening for the dropped driver's death.</summary>
    public virtual void ChangeDropedCopKillEvent()
    {
        if (instanceDriver != null)
        {
            instanceDriver.DiedEvent -= dropedCopKill;
        }
    }

    /// <summary>
    /// Passengers may get out when the driver's door is free, the way on foot to the target (planned afresh on the walkers'
    /// mesh, not the agent's roadway, from its point nearest the car) is clear for 50 m and not on water, the vehicle is not deep in water, and it is no tank.
    /// </summary>
    protected bool MayDrop()
    {
        if (drivableVehicle == null || drivableVehicle.DeepInWater || drivableVehicle.GetVehicleType() == VehicleType.Tank)
        {
            return false;
        }

        if (drivableVehicle.IsDoorBlockedOffset(DropPassengersBlockingLayer, null, out _, true))
        {
            return false;
        }

        if (NavigationAgent == null || !NavigationAgent.GameObject.ActiveInHierarchy)
        {
            return true;
        }

        var from = NavigationAgent.Transform.Position;
        if (NavMesh.SamplePosition(from, out var beside, DropWalkReach, NavMesh.AllAreas))
        {
            from = beside.Position;
        }

        if (target == null || !NavMesh.CalculatePath(NavMesh.DefaultAgentTypeID, from, target.Position, NavMesh.AllAreas, footPath))
        {
            footPath.ClearCorners();
        }

        return !NavMesh.SamplePathPosition(NavMesh.DefaultAgentTypeID, footPath, 1, from, NavMesh.AllAreas, DropPathCheckDistance, out var hit)
            && (hit.Mask & waterMask) == 0;
    }

    private void HookDroppedDriver(HitEntity driver, DrivableVehicle vehicle)
    {
        driver.DiedEvent += dropedCopKill;
        if (!PoolManager.HasInstance)
        {
            return;
        }

        var pool = PoolManager.Instance;
        var npc = driver.GetComponentInParent<BaseNPC>(true)?.GameObject ?? driver.GameObject;
        if (!DriverWasKilled)
        {
            freeCopSlot ??= _ => TrafficManager.InstanceOrNull?.FreeCopVehicleSlot();
            pool.AddBeforeReturnEvent(npc, freeCopSlot);
        }

        pool.AddBeforeReturnEvent(vehicle.GameObject, _ =>
        {
            if (npc.Transform.IsChildOf(vehicle.Transform) && PoolManager.HasInstance)
            {
                PoolManager.Instance.ReturnToPool(npc);
            }
        });
    }
}
