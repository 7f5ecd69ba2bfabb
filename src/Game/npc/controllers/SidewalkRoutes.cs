using System.Numerics;
using Engine.Core;
using Game.Frame;
using Game.World;

namespace Game.Enemy;

/// <summary>
/// The walks of the pedestrians over the city's sidewalk graph: the nearest sidewalk point in a position's sector,
/// the next stretch of a random walk, and the point of a lane at a stretch's end. The population spawner's route
/// service, for the pedestrians the city's spawn points place until the spawner exists.
/// </summary>
public sealed class SidewalkRoutes : Component
{
    /// <summary>Width of one sidewalk lane (m).</summary>
    public const float SideWalkLineSize = 0.3f;

    private static readonly SceneSingleton<SidewalkRoutes> slot = new();

    private readonly Dictionary<int, List<RoadGraphPoint>> pointsBySector = [];
    private readonly Dictionary<RoadGraphPoint, int> indices = [];
    private RoadGraph map = new([]);

    public static SidewalkRoutes? Instance => slot.Find();

    public RoadGraph Map
    {
        get => map;
        set
        {
            map = value;
            pointsBySector.Clear();
            indices.Clear();
            for (var i = 0; i < value.Count; i++)
            {
                var point = value[i];
                indices[point] = i;
                if (!pointsBySector.TryGetValue(point.Sector, out var list))
                {
                    pointsBySector[point.Sector] = list = [];
                }

                list.Add(point);
            }
        }
    }

    /// <summary>The nearest sidewalk point within the sector of <paramref name="position"/>; null when that sector has none.</summary>
    public RoadGraphPoint? FindClosestPedestrianPoint(Vector3 position)
    {
        if (!pointsBySector.TryGetValue(CitySectors.IndexOf(position), out var points))
        {
            return null;
        }

        RoadGraphPoint? nearest = null;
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

    /// <summary>A uniformly random linked neighbour of <paramref name="point"/>.</summary>
    public static RoadGraphPoint? BestDestinationPoint(RoadGraph map, RoadGraphPoint point) =>
        point.Links.Length == 0 ? null : map[point.Links[RandomSources.Gameplay.Next(point.Links.Length)].Index];

    /// <summary>The next stretch: a random link of <paramref name="to"/> that does not lead back (a dead end turns back); the lane follows the new stretch.</summary>
    public void GetNextRoute(RoadGraph graph, ref RoadGraphPoint from, ref RoadGraphPoint to, ref int line)
    {
        var links = to.Links;
        if (links.Length == 0)
        {
            (from, to) = (to, from);
            return;
        }

        var pick = RandomSources.Gameplay.Next(links.Length);
        if (ReferenceEquals(graph[links[pick].Index], from) && links.Length > 1)
        {
            pick = (pick + 1) % links.Length;
        }

        var next = graph[links[pick].Index];
        from = to;
        to = next;
        line = from.LineCount < to.LineCount || from.Links.Length != 2
            ? RandomSources.Gameplay.Next(1, Math.Max(1, to.LineCount) + 1)
            : Math.Min(line, Math.Max(1, to.LineCount));
    }

    /// <summary>The start and end of lane <paramref name="line"/> along the stretch, pulled back from crossings (lane 1 on the right of the walk).</summary>
    public void CalcTargetSidewalkPoint(RoadGraph graph, RoadGraphPoint from, RoadGraphPoint to, int line, out Vector3 startLine, out Vector3 endLine)
    {
        var along = to.Point - from.Point;
        var d = along.LengthSquared() > 0f ? Vector3.Normalize(along) : Vector3.UnitZ;
        var spacer = SpacerWidth(graph, from, to);
        var nTo = LineNormal(graph, to, from, out var rTo);
        var nFrom = LineNormal(graph, from, to, out var rFrom);
        endLine = to.Point - CrossRoadShift(to, d) - (nTo * (SideWalkLineSize * (line - 0.5f) * rTo) + nTo * spacer);
        startLine = from.Point + CrossRoadShift(from, d) + (nFrom * (SideWalkLineSize * (line - 0.5f) * rFrom) + nFrom * spacer);
    }

    protected override void Awake() => slot.ClaimIfFree(this);

    protected override void OnDestroy() => slot.Release(this);

    private static Vector3 CrossRoadShift(RoadGraphPoint point, Vector3 d) =>
        point.Links.Length <= 2 ? Vector3.Zero : d * (SideWalkLineSize * point.LineCount);

    private Vector3 LineNormal(RoadGraph graph, RoadGraphPoint p, RoadGraphPoint q, out float r)
    {
        var a = Unit(p.Point - q.Point);
        if (p.Links.Length == 2)
        {
            var other = ReferenceEquals(graph[p.Links[0].Index], q) ? graph[p.Links[1].Index] : graph[p.Links[0].Index];
            var b = Unit(other.Point - p.Point);
            r = MathF.Max(1f, (a - b).Length());
            return Vector3.Cross(Unit(a + b), Vector3.UnitY);
        }

        r = 1f;
        return Vector3.Cross(a, Vector3.UnitY);
    }

    private float SpacerWidth(RoadGraph graph, RoadGraphPoint from, RoadGraphPoint to)
    {
        var forward = LinkWidth(from, to);
        var back = LinkWidth(to, from);
        return forward is { } f && back is { } b ? (f + b) * 0.5f : forward ?? back ?? 0f;
    }

    private float? LinkWidth(RoadGraphPoint from, RoadGraphPoint to)
    {
        if (!indices.TryGetValue(to, out var index))
        {
            return null;
        }

        foreach (var link in from.Links)
        {
            if (link.Index == index)
            {
                return link.SpacerLineWidth;
            }
        }

        return null;
    }

    private static Vector3 Unit(Vector3 v) => v.LengthSquared() > 0f ? Vector3.Normalize(v) : Vector3.Zero;
}
