namespace Game.Vehicle;

/// <summary>How the character gets in and out of a vehicle.</summary>
public enum VehicleInOutType
{
    None = -1,
    Car = 0,
    Motorbike = 2,
    Copter = 5,
}
