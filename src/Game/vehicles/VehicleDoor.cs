namespace Game.Vehicle;

/// <summary>The door a character uses.</summary>
public enum VehicleDoor
{
    LeftDoor = 0,
    RightDoor = 1,
}
