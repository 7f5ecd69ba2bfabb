namespace Game.World;

/// <summary>Zebra stripes across one arm of a crossing; pedestrians cross along <see cref="Axis"/>.</summary>
public readonly record struct Crosswalk(GroundRect Area, StreetAxis Axis)
{
    public int Sector => CitySectors.IndexOf(Area.CenterX, Area.CenterZ);
}
