using System.Numerics;

namespace Game.World;

/// <summary>A point of a road graph with its outgoing links.</summary>
public sealed class RoadGraphPoint
{
    public RoadGraphPoint(Vector3 point, RoadGraphLink[] links, int lineCount, float speedLimit)
    {
        Point = point;
        Links = links;
        LineCount = lineCount;
        SpeedLimit = speedLimit;
    }

    /// <summary>World position on the road or sidewalk surface (metres).</summary>
    public Vector3 Point { get; }

    /// <summary>Outgoing links; every link has a twin leading back.</summary>
    public RoadGraphLink[] Links { get; }

    /// <summary>Lanes in the direction of travel, numbered from the centre outwards.</summary>
    public int LineCount { get; }

    /// <summary>Speed limit in km/h; <see cref="float.MaxValue"/> means none.</summary>
    public float SpeedLimit { get; }

    public int Sector => CitySectors.IndexOf(Point);
}
