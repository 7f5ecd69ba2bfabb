using System.Numerics;

namespace Game.World;

/// <summary>A named point of the city on walkable ground.</summary>
/// <param name="Name">Unique in the layout: "hospital", "police station", "port", "metro 1", "door 2", ...</param>
/// <param name="Yaw">Degrees about the vertical the place faces; 0 faces +z, 90 faces +x. Entrances face out of their building.</param>
public readonly record struct CityPlace(PlaceKind Kind, string Name, Vector3 Position, float Yaw)
{
    public int Sector => CitySectors.IndexOf(Position);

    public Vector3 Forward => CityAngles.Forward(Yaw);
}
