using System.Numerics;

namespace Game.World;

/// <summary>A straight railing of <see cref="CityDimensions.RailingHeight"/> along a drop to the water.</summary>
public readonly record struct Railing(Vector3 Start, Vector3 End)
{
    public int Sector => CitySectors.IndexOf((Start + End) * 0.5f);
}
