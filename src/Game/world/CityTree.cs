using System.Numerics;

namespace Game.World;

/// <summary>A tree standing at <see cref="Position"/> (the foot of the trunk).</summary>
public readonly record struct CityTree(Vector3 Position, float Height, float CrownRadius)
{
    public int Sector => CitySectors.IndexOf(Position);
}
