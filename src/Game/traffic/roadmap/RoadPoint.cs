using System.Numerics;

namespace Game.Traffic;

/// <summary>A point of a road net between the authored nodes and the stored map, while long links are split.</summary>
public sealed class RoadPoint
{
    public RoadPoint(Vector3 point, int linkCount, int lineCount, float speedLimit = float.MaxValue)
    {
        Point = point;
        RoadLinks = new RoadLink[linkCount];
        LineCount = lineCount;
        SpeedLimit = speedLimit;
    }

    public Vector3 Point { get; }

    public RoadLink[] RoadLinks { get; }

    public int LineCount { get; }

    /// <summary>Speed limit in km/h; <see cref="float.MaxValue"/> means none.</summary>
    public float SpeedLimit { get; }

    /// <summary>The divider width of the first link to <paramref name="toNode"/>; 0 when there is none.</summary>
    public float GetSpaceLineWidthToNode(RoadPoint toNode)
    {
        foreach (var link in RoadLinks)
        {
            if (ReferenceEquals(link.Link, toNode))
            {
                return link.SpacerLineWidth;
            }
        }

        return 0f;
    }
}
