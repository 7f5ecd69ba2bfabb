using System.Numerics;
using Game.Traffic;

namespace Game.World;

/// <summary>
/// The car lane net: a node on every junction and a node where each street enters it, linked along the centre line
/// of every street segment. The entry nodes carry the street's lanes and limit, which the stretches split between
/// them take over.
/// </summary>
internal static class CarLanePlanner
{
    /// <summary>How far beyond the junction's square a street's entry node lies (m).</summary>
    public const float EntryBeyondJunction = 6f;

    /// <summary>Segments with less than this between their two entry nodes link their junctions directly (m).</summary>
    public const float MinStretchBetweenEntries = 10f;

    public static IReadOnlyList<Node> Plan(CityLayout layout)
    {
        var builder = new RoadGraphBuilder();
        var points = new Node[layout.junctions.Count];
        foreach (Junction junction in layout.junctions)
        {
            var (lanes, limit) = JunctionValues(junction);
            points[junction.Id] = builder.Point(junction.Position, lanes, limit);
        }
        foreach (StreetSegment segment in layout.segments)
            Segment(builder, segment, points[segment.From.Id], points[segment.To.Id]);
        return builder.Nodes;
    }

    private static void Segment(RoadGraphBuilder builder, StreetSegment segment, Node from, Node to)
    {
        Street street = segment.Street;
        Vector3 a = segment.From.Position, b = segment.To.Position;
        float length = Vector3.Distance(a, b);
        Vector3 along = (b - a) / length;
        float nearFrom = EntryDistance(segment.From, along), nearTo = EntryDistance(segment.To, along);
        if (length - nearFrom - nearTo < MinStretchBetweenEntries)
        {
            builder.Stretch(from, to, street.SpacerLineWidth);
            return;
        }
        Node entryFrom = builder.Point(a + along * nearFrom, street.LanesPerDirection, street.SpeedLimit);
        Node entryTo = builder.Point(b - along * nearTo, street.LanesPerDirection, street.SpeedLimit);
        builder.Stretch(from, entryFrom, street.SpacerLineWidth);
        builder.Stretch(entryFrom, entryTo, street.SpacerLineWidth);
        builder.Stretch(entryTo, to, street.SpacerLineWidth);
    }

    /// <summary>From the junction's centre to where a street along <paramref name="along"/> enters it, plus <see cref="EntryBeyondJunction"/>.</summary>
    private static float EntryDistance(Junction junction, Vector3 along) =>
        MathF.Abs(along.X) * junction.Surface.Width * 0.5f + MathF.Abs(along.Z) * junction.Surface.Depth * 0.5f + EntryBeyondJunction;

    /// <summary>
    /// A junction takes the fewest lanes and the lowest limit of its streets, so a lane chosen on it
    /// stays on every street that leaves it.
    /// </summary>
    private static (int Lanes, float Limit) JunctionValues(Junction junction)
    {
        int lanes = int.MaxValue;
        float limit = float.MaxValue;
        if (junction.HasNorth || junction.HasSouth) Take(junction.StreetAlongZ, ref lanes, ref limit);
        if (junction.HasEast || junction.HasWest) Take(junction.StreetAlongX, ref lanes, ref limit);
        return (lanes, limit);
    }

    private static void Take(Street street, ref int lanes, ref float limit)
    {
        lanes = Math.Min(lanes, street.LanesPerDirection);
        limit = MathF.Min(limit, street.SpeedLimit);
    }
}
