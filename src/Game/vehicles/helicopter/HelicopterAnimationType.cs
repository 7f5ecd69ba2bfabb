namespace Game.Vehicle;

/// <summary>How the cabin opens: a sliding cabin door or a car-like side door.</summary>
public enum HelicopterAnimationType
{
    Cabine = 0,
    CarDoor = 1,
}
