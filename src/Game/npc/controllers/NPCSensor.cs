/*
 * Feeds an NPC's targets from trigger events: a collider is traced to its parent HitEntity, which
 * is added on enter and removed on leave. Nothing happens until the controller is set and
 * initialised. A driver is handled apart, as the vehicle may take the driver's place or be added
 * as well.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Game.Character;

namespace Game.Enemy;

/// <summary>The sight volume of a fighting NPC: what enters becomes a target, what leaves is let go (never the player).</summary>
public sealed class NPCSensor : Component, ITriggerHandler
{
    public bool DebugLog;
    public SmartHumanoidController? SmartNpcController;

    public void OnTriggerEnter(Collider other)
    {
        if (SmartNpcController is not { IsInited: true } controller)
        {
            return;
        }

        var entity = other.GetComponentInParent<HitEntity>();
        if (entity is IDriverStatus { VehicleStatus: { } vehicle } driver)
        {
            // A driver in an armoured vehicle is replaced by the vehicle, passed with false; any
            // other driver is added in person, with true. With VehiclesAsTargets on, the armoured
            // vehicle is then passed again with true.
            controller.AddTarget(driver.InArmoredVehicle ? vehicle : entity, !driver.InArmoredVehicle);
            if (controller.VehiclesAsTargets)
            {
                controller.AddTarget(vehicle, true);
            }

            return;
        }

        controller.AddTarget(entity, false);
    }

    public void OnTriggerStay(Collider other)
    {
    }

    public void OnTriggerExit(Collider other)
    {
        if (SmartNpcController is not { IsInited: true } controller || other.GetComponentInParent<HitEntity>() is not { } entity)
        {
            return;
        }

        if (DebugLog)
        {
            Log.Info(entity.Name + " left the sight of " + controller.Name);
        }

        controller.RemoveTarget(entity, true);
    }
}
