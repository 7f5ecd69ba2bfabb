/*
 * Builds the graph pedestrians walk on, in two passes. Corners, line ends and crosswalk ends are
 * first collected as anchors on each block's ring and on the waterfront line. Then the anchors are
 * sorted along their line and neighbours are joined through Walk, followed by the crosswalks and
 * the two branches. The plan's CrosswalkLinks must be filled beforehand.
 */
using Game.Traffic;
using System.Numerics;

namespace Game.World;

/// <summary>
/// The pedestrian net: a loop along the middle of every block's sidewalk ring, a line along the waterfront,
/// the crosswalks between them, and branches onto the pier and into the port.
/// </summary>
internal static class SidewalkPlanner
{
    /// <summary>
    /// Tolerance for float error when deciding which line a point lies on.
    /// </summary>
    private const float OnLine = 0.05f;

    public static IReadOnlyList<Node> Plan(CityPlan plan)
    {
        CityLayout layout = plan.Layout;
        float half = CityDimensions.SidewalkWidth * 0.5f;
        float y = plan.SidewalkY;
        var rings = new List<(GroundRect Ring, List<Vector3> Anchors)>();
        foreach (CityBlock block in layout.blocks)
        {
            GroundRect ring = block.Outer.Inset(half);
            // The four corners are anchors from the start, so the loop turns there even on a block
            // without crosswalks.
            rings.Add((ring, new List<Vector3>
            {
                new(ring.MinX, y, ring.MinZ), new(ring.MaxX, y, ring.MinZ), new(ring.MaxX, y, ring.MaxZ), new(ring.MinX, y, ring.MaxZ),
            }));
        }
        float shoreZ = plan.WaterfrontSidewalk.CenterZ;
        float shoreEnd = CityDimensions.WorldHalfSize - half;
        // The pier and port path starts are anchors too, so both branches leave from a point of
        // the line.
        var shore = new List<Vector3> { new(-shoreEnd, y, shoreZ), new(shoreEnd, y, shoreZ), new(plan.PierX, y, shoreZ), new(plan.PortPathX, y, shoreZ) };

        // Must finish before any ring is walked: an anchor added later would not split its edge.
        foreach (var (a, b) in plan.CrosswalkLinks)
        {
            Attach(a, rings, shore, shoreZ);
            Attach(b, rings, shore, shoreZ);
        }

        var builder = new RoadGraphBuilder();
        foreach (var (ring, anchors) in rings)
        {
            // Sorting makes list neighbours ring neighbours; the modulo below joins the last
            // anchor back to the first.
            anchors.Sort((p, q) => Perimeter(ring, p).CompareTo(Perimeter(ring, q)));
            for (int k = 0; k < anchors.Count; k++) Walk(builder, anchors[k], anchors[(k + 1) % anchors.Count]);
        }
        shore.Sort((p, q) => p.X.CompareTo(q.X));
        for (int k = 0; k + 1 < shore.Count; k++) Walk(builder, shore[k], shore[k + 1]);
        foreach (var (a, b) in plan.CrosswalkLinks) Walk(builder, a, b);

        Walk(builder, new Vector3(plan.PierX, y, shoreZ), new Vector3(plan.PierX, y, CityDimensions.PierEndZ + 3f));
        Walk(builder, new Vector3(plan.PortPathX, y, shoreZ), new Vector3(plan.PortPathX, y, -400f));
        return builder.Nodes;
    }

    private static void Walk(RoadGraphBuilder builder, Vector3 a, Vector3 b)
    {
        int lanes = CityDimensions.SidewalkLaneCount;
        builder.Path(builder.Point(a, lanes, float.PositiveInfinity), builder.Point(b, lanes, float.PositiveInfinity));
    }

    /// <summary>Adds a crosswalk end to the ring or the waterfront line it lies on.</summary>
    private static void Attach(Vector3 anchor, List<(GroundRect Ring, List<Vector3> Anchors)> rings, List<Vector3> shore, float shoreZ)
    {
        // The waterfront is tested first and by z alone.
        if (MathF.Abs(anchor.Z - shoreZ) < OnLine)
        {
            shore.Add(anchor);
            return;
        }
        foreach (var (ring, anchors) in rings)
            if (OnRing(ring, anchor))
            {
                anchors.Add(anchor);
                return;
            }
        // Stops the planning rather than leaving a crosswalk that leads nowhere.
        throw new InvalidOperationException($"A crosswalk end at {anchor} lies on no sidewalk.");
    }

    /// <summary>
    /// Needs closeness to an edge and a position within that edge's length; without the second
    /// test, a point on the extension of an edge would count.
    /// </summary>
    private static bool OnRing(GroundRect ring, Vector3 p)
    {
        bool withinX = p.X >= ring.MinX - OnLine && p.X <= ring.MaxX + OnLine;
        bool withinZ = p.Z >= ring.MinZ - OnLine && p.Z <= ring.MaxZ + OnLine;
        return (withinX && (MathF.Abs(p.Z - ring.MinZ) < OnLine || MathF.Abs(p.Z - ring.MaxZ) < OnLine))
            || (withinZ && (MathF.Abs(p.X - ring.MinX) < OnLine || MathF.Abs(p.X - ring.MaxX) < OnLine));
    }

    /// <summary>Distance along the ring, anticlockwise from its south-west corner.</summary>
    private static float Perimeter(GroundRect ring, Vector3 p)
    {
        // On a ring 40 wide and 30 deep the corners give 0, 40, 70 and 110, and the middle of the
        // west side gives 125. The order of the tests settles the corners: the south-west one
        // matches the first and gives 0, not 140.
        float w = ring.Width, d = ring.Depth;
        if (MathF.Abs(p.Z - ring.MinZ) < OnLine) return p.X - ring.MinX;
        if (MathF.Abs(p.X - ring.MaxX) < OnLine) return w + p.Z - ring.MinZ;
        if (MathF.Abs(p.Z - ring.MaxZ) < OnLine) return w + d + ring.MaxX - p.X;
        return 2f * w + d + ring.MaxZ - p.Z;
    }
}
