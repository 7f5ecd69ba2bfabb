using Game.Traffic;
using System.Numerics;
using Game.World;

namespace Game.Tests.City;

/// <summary>
/// Where traffic and pedestrians put the start and end of a lane between two graph points: lane 1 next to the
/// divider on the right of the direction of travel, pulled back from crossings by the pull-back times the lane count.
/// </summary>
internal static class LaneGeometry
{
    public static (Vector3 Start, Vector3 End) Lane(RoadMap graph, int from, int to, int line, float laneWidth, float pullBack)
    {
        RoadMapPoint a = graph[from], b = graph[to];
        Vector3 d = Vector3.Normalize(b.Point - a.Point);
        float g = SpacerWidth(graph, from, to);
        var (nTo, rTo) = LineNormal(graph, to, from);
        var (nFrom, rFrom) = LineNormal(graph, from, to);
        Vector3 end = b.Point - CrossShift(b, d, pullBack) - (nTo * laneWidth * (line - 0.5f) * rTo + nTo * g);
        Vector3 start = a.Point + CrossShift(a, d, pullBack) + (nFrom * laneWidth * (line - 0.5f) * rFrom + nFrom * g);
        return (start, end);
    }

    private static Vector3 CrossShift(RoadMapPoint p, Vector3 d, float s) => p.Links.Length <= 2 ? Vector3.Zero : d * s * p.LineCount;

    private static (Vector3 Normal, float R) LineNormal(RoadMap graph, int p, int q)
    {
        RoadMapPoint point = graph[p];
        Vector3 a = Vector3.Normalize(point.Point - graph[q].Point);
        if (point.Links.Length != 2) return (Vector3.Cross(a, Vector3.UnitY), 1f);
        int other = point.Links[0].Index == q ? point.Links[1].Index : point.Links[0].Index;
        Vector3 b = Vector3.Normalize(graph[other].Point - point.Point);
        return (Vector3.Cross(Vector3.Normalize(a + b), Vector3.UnitY), MathF.Max(1f, (a - b).Length()));
    }

    private static float SpacerWidth(RoadMap graph, int from, int to)
    {
        float? there = Width(graph[from], to), back = Width(graph[to], from);
        if (there is { } x && back is { } y) return (x + y) * 0.5f;
        return there ?? back ?? 0f;
    }

    private static float? Width(RoadMapPoint point, int target)
    {
        foreach (RoadMapLink link in point.Links)
            if (link.Index == target) return link.SpacerLineWidth;
        return null;
    }
}
