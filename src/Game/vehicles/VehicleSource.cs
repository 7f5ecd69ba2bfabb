using Engine.Core;
using Engine.Physics;

namespace Game.Vehicle;

/// <summary>The vehicle's trigger box: leads from a collider that was hit to the vehicle it belongs to.</summary>
public sealed class VehicleSource : Component
{
    private BoxCollider? sourceCollider;
    private DrivableVehicle? owner;

    public BoxCollider? SourceCollider => sourceCollider ??= GetComponent<BoxCollider>();

    public DrivableVehicle? RootVehicle
    {
        get => owner ??= GetComponentInParent<DrivableVehicle>(true);
        set => owner = value;
    }
}
