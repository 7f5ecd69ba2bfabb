using Engine.Core;

namespace Game.Vehicle;

/// <summary>The helicopter kind; <see cref="GunController"/> is empty on an unarmed helicopter.</summary>
public sealed class DrivableHelicopter : DrivableVehicle
{
    public Component? GunController { get; set; }

    public override VehicleType GetVehicleType() => VehicleType.Copter;
}
