using System.Numerics;
using Engine.Core;
using Game.Frame;

namespace Game.Traffic;

public sealed partial class TrafficManager
{
    /// <summary>The nearest sidewalk point within the sector of <paramref name="position"/>; null when that sector has none.</summary>
    public RoadMapPoint? FindClosestPedestrianPoint(Vector3 position) =>
        sectorToSidewalkPoints.TryGetValue(SectorOf(position), out var points) ? Closest(points, position) : null;

    /// <summary>The nearest point of the car map by a full scan; null without a map.</summary>
    public RoadMapPoint? FindClosestRoadPointFullSearch(Vector3 position) => m_RoadMapCars is { } map ? Closest(map.Points, position) : null;

    /// <summary>The nearest point of the sidewalk map by a full scan; null without a map.</summary>
    public RoadMapPoint? FindClosestPedestrianPointFullSearch(Vector3 position) =>
        m_RoadMapPedestrian is { } map ? Closest(map.Points, position) : null;

    /// <summary>A uniformly random linked neighbour of <paramref name="point"/>; null for a point without links.</summary>
    public static RoadMapPoint? BestDestinationPoint(RoadMap map, RoadMapPoint point) =>
        point.Links.Length == 0 ? null : map[point.Links[RandomSources.Gameplay.Next(point.Links.Length)].Index];

    /// <summary>
    /// The next stretch: a random link of <paramref name="to"/> that does not lead back to <paramref name="from"/>
    /// (a dead end, or a point without links, turns back); the lane is chosen anew after a crossing or an end.
    /// </summary>
    public void GetNextRoute(RoadMap map, ref RoadMapPoint from, ref RoadMapPoint to, ref int line)
    {
        var links = to.Links;
        RoadMapPoint next;
        if (links.Length == 0)
        {
            next = from;
        }
        else
        {
            var pick = RandomSources.Gameplay.Next(links.Length);
            if (ReferenceEquals(map[links[pick].Index], from))
            {
                pick = (pick + 1) % links.Length;
            }

            next = map[links[pick].Index];
        }

        from = to;
        to = next;
        line = from.LineCount < to.LineCount || from.Links.Length != 2
            ? RandomSources.Gameplay.Next(1, Math.Max(1, to.LineCount) + 1)
            : Math.Min(line, Math.Max(1, to.LineCount));
    }

    /// <summary>Start and end of car lane <paramref name="line"/> from <paramref name="from"/> to <paramref name="to"/>, lifted by <see cref="LinePointUpShift"/>.</summary>
    public void CalcTargetPoint(RoadMap map, RoadMapPoint from, RoadMapPoint to, int line, out Vector3 startLine, out Vector3 endLine)
    {
        var pullBack = RoadLineSize + OffsetFromCrossRoadPoint;
        Lane(map, from, to, line, RoadLineSize, pullBack, out startLine, out endLine);
        startLine += Vector3.UnitY * LinePointUpShift;
        endLine += Vector3.UnitY * LinePointUpShift;
    }

    /// <summary>Start and end of sidewalk lane <paramref name="line"/> from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public void CalcTargetSidewalkPoint(RoadMap map, RoadMapPoint from, RoadMapPoint to, int line, out Vector3 startLine, out Vector3 endLine) =>
        Lane(map, from, to, line, SideWalkLineSize, SideWalkLineSize, out startLine, out endLine);

    /// <summary>
    /// The divider width of the stretch between two points: the mean of both links' widths, the one link's width when
    /// only one direction exists, else 0.
    /// </summary>
    public static float CalculateSpacerLineWidth(RoadMap map, RoadMapPoint from, RoadMapPoint to)
    {
        var there = LinkWidth(map, from, to);
        var back = LinkWidth(map, to, from);
        return there is { } a && back is { } b ? (a + b) * 0.5f : there ?? back ?? 0f;
    }

    /// <summary>Lane 1 next to the divider on the right of the direction of travel; ends pulled back from crossings.</summary>
    private static void Lane(RoadMap map, RoadMapPoint from, RoadMapPoint to, int line, float width, float pullBack, out Vector3 startLine, out Vector3 endLine)
    {
        var d = Unit(to.Point - from.Point);
        var spacer = CalculateSpacerLineWidth(map, from, to);
        var nTo = LineNormal(map, to, from, out var rTo);
        var nFrom = LineNormal(map, from, to, out var rFrom);
        endLine = to.Point - CrossRoadShift(to, d, pullBack) - (nTo * (width * (line - 0.5f) * rTo) + nTo * spacer);
        startLine = from.Point + CrossRoadShift(from, d, pullBack) + (nFrom * (width * (line - 0.5f) * rFrom) + nFrom * spacer);
    }

    private static Vector3 CrossRoadShift(RoadMapPoint point, Vector3 d, float pullBack) =>
        point.Links.Length <= 2 ? Vector3.Zero : d * (pullBack * point.LineCount);

    /// <summary>
    /// The sideways direction of the lanes at <paramref name="p"/> coming from <paramref name="q"/>: at a bend the mean of
    /// both stretches, widened by <paramref name="r"/>; where the two stretches turn straight back, the arriving one's.
    /// </summary>
    private static Vector3 LineNormal(RoadMap map, RoadMapPoint p, RoadMapPoint q, out float r)
    {
        var a = Unit(p.Point - q.Point);
        if (p.Links.Length == 2)
        {
            var other = ReferenceEquals(map[p.Links[0].Index], q) ? map[p.Links[1].Index] : map[p.Links[0].Index];
            var b = Unit(other.Point - p.Point);
            var sum = a + b;
            if (sum.LengthSquared() > 1e-6f)
            {
                r = MathF.Max(1f, (a - b).Length());
                return Vector3.Cross(Vector3.Normalize(sum), Vector3.UnitY);
            }
        }

        r = 1f;
        return Vector3.Cross(a, Vector3.UnitY);
    }

    private static float? LinkWidth(RoadMap map, RoadMapPoint from, RoadMapPoint to)
    {
        foreach (var link in from.Links)
        {
            if (ReferenceEquals(map[link.Index], to))
            {
                return link.SpacerLineWidth;
            }
        }

        return null;
    }

    private static RoadMapPoint? Closest(IReadOnlyList<RoadMapPoint> points, Vector3 position)
    {
        RoadMapPoint? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var point in points)
        {
            var distance = Vector3.DistanceSquared(point.Point, position);
            if (distance < best)
            {
                best = distance;
                nearest = point;
            }
        }

        return nearest;
    }

    private static int SectorOf(Vector3 position) => SectorManager.InstanceOrNull is { } sectors ? sectors.GetSector(position) : 0;

    private static Vector3 Unit(Vector3 v) => v.LengthSquared() > 0f ? Vector3.Normalize(v) : Vector3.Zero;
}
