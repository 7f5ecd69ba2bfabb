namespace Game.Vehicle;

/// <summary>The five sensor boxes in front of an autopilot's vehicle.</summary>
public enum Sensor
{
    Front = 0,
    Right = 1,
    Left = 2,
    RightBlocking = 3,
    LeftBlocking = 4,
}
