namespace Game.World;

/// <summary>An arm of a junction; north is +z, east is +x.</summary>
public enum CompassArm
{
    North,
    East,
    South,
    West,
}
