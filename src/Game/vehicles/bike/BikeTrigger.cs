using Engine.Core;
using Engine.Physics;
using Game.Character;

namespace Game.Vehicle;

/// <summary>
/// The volume around a two-wheeler's rider: a body that runs into it throws the rider off. It lies on the sensor
/// layer, which meets bodies but not the static world or water, so kerbs and walls never fire it; trigger volumes
/// (quest and water volumes) and the vehicle's own colliders are passed over as well.
/// </summary>
public sealed class BikeTrigger : Component, ITriggerHandler
{
    private static int collisionSensorLayerNumber = -1;

    [NonSerialized] private VehicleController? controller;
    [NonSerialized] private DrivableVehicle? vehicle;

    public VehicleController? Controller => controller;

    public void Init()
    {
        if (collisionSensorLayerNumber < 0)
        {
            collisionSensorLayerNumber = LayerMask.NameToLayer("CollisionSensor");
        }

        vehicle = Transform.Parent?.GameObject.GetComponentInParent<DrivableVehicle>();
        controller = vehicle?.controller;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.IsTrigger || other.GameObject.Layer == collisionSensorLayerNumber || other.GameObject.GetComponentInParent<Player>() != null
            || (vehicle != null && other.GameObject.GetComponentInParent<DrivableVehicle>() == vehicle))
        {
            return;
        }

        if (PlayerInteractionsManager.InstanceOrNull is { inVehicle: true } && controller != null && controller.IsActiveAndEnabled)
        {
            controller.DropFrom();
        }
    }

    public void OnTriggerStay(Collider other)
    {
    }

    public void OnTriggerExit(Collider other)
    {
    }
}
