using Engine.Core;

namespace Game.Vehicle;

/// <summary>The drivable vehicle on the root of every vehicle; its kind picks the player's control panel.</summary>
public class DrivableVehicle : Component
{
    public virtual VehicleType GetVehicleType() => VehicleType.Car;
}
