using System.Numerics;

namespace Game.World;

/// <summary>A small static prop standing at <see cref="Position"/>.</summary>
/// <param name="Yaw">Degrees about the vertical; 0 faces +z, 90 faces +x. A fence runs across its facing.</param>
public readonly record struct CityProp(PropKind Kind, Vector3 Position, float Yaw)
{
    public int Sector => CitySectors.IndexOf(Position);
}
