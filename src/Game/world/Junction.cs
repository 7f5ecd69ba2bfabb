using System.Numerics;

namespace Game.World;

/// <summary>Where streets meet: a crossing of three or four ways, or a bend of the ring road.</summary>
public sealed class Junction
{
    public required int Id { get; init; }

    public required Vector3 Position { get; init; }

    /// <summary>The square where the crossing streets overlap.</summary>
    public required GroundRect Surface { get; init; }

    public required bool HasNorth { get; init; }
    public required bool HasSouth { get; init; }
    public required bool HasEast { get; init; }
    public required bool HasWest { get; init; }

    public required Street StreetAlongX { get; init; }
    public required Street StreetAlongZ { get; init; }

    public List<TrafficLightPost> TrafficLights { get; } = new();

    public int Ways => (HasNorth ? 1 : 0) + (HasSouth ? 1 : 0) + (HasEast ? 1 : 0) + (HasWest ? 1 : 0);

    /// <summary>Three or four ways; bends are no crossings.</summary>
    public bool IsCrossing => Ways >= 3;

    public int Sector => CitySectors.IndexOf(Position);
}
