using System.Numerics;

namespace Game.Traffic;

/// <summary>A point of a road graph with its outgoing links.</summary>
public sealed class RoadMapPoint
{
    public RoadMapPoint(Vector3 point, RoadMapLink[] links, int lineCount, float speedLimit)
    {
        Point = point;
        Links = links;
        LineCount = lineCount;
        SpeedLimit = speedLimit;
    }

    /// <summary>World position on the road or sidewalk surface (metres).</summary>
    public Vector3 Point { get; }

    /// <summary>Outgoing links; every link has a twin leading back.</summary>
    public RoadMapLink[] Links { get; }

    /// <summary>Lanes in the direction of travel, numbered from the centre outwards.</summary>
    public int LineCount { get; }

    /// <summary>Speed limit in km/h; <see cref="float.MaxValue"/> means none.</summary>
    public float SpeedLimit { get; }

    /// <summary>Route search to the quest target: distance from here (m). Working value, not stored.</summary>
    public float DijkstraDistQwest { get; set; }

    /// <summary>Route search to the user's map mark: distance from here (m). Working value, not stored.</summary>
    public float DijkstraDistUser { get; set; }

    /// <summary>Route search to the quest target: the next point on the way. Working value, not stored.</summary>
    public RoadMapPoint? NextPointToQwest { get; set; }

    /// <summary>Route search to the user's map mark: the next point on the way. Working value, not stored.</summary>
    public RoadMapPoint? NextPointToUserpoint { get; set; }
}
