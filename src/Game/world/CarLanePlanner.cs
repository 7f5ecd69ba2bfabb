using System.Numerics;
using Game.Traffic;

namespace Game.World;

/// <summary>
/// The car lane net: a node on every junction and a node where each street enters it, linked along the centre line
/// of every street segment. An entry node carries the junction's lanes and limit, so a car slows down before it turns
/// and turns into a lane whose line its own lane ends on. Where the street has more lanes, a widening node further out
/// gives them back; the stretches split between the widening nodes (or the entry nodes) take the street's lanes over.
/// </summary>
internal static class CarLanePlanner
{
    /// <summary>How far beyond the junction's square a street's entry node lies (m).</summary>
    public const float EntryBeyondJunction = 6f;

    /// <summary>Segments with less than this between their two entry nodes link their junctions directly (m).</summary>
    public const float MinStretchBetweenEntries = 10f;

    /// <summary>The limit on a junction and its entry nodes, so cars slow down before they may turn (km/h).</summary>
    public const float TurnSpeedLimit = 30f;

    /// <summary>How far beyond its entry node a street wider than its junction gets its lanes back (m).</summary>
    public const float WideningBeyondEntry = 10f;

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
        bool widenFrom = Narrows(segment.From, street), widenTo = Narrows(segment.To, street);
        float wideFrom = nearFrom + (widenFrom ? WideningBeyondEntry : 0f), wideTo = nearTo + (widenTo ? WideningBeyondEntry : 0f);
        if (length - wideFrom - wideTo < MinStretchBetweenEntries)
        {
            (wideFrom, wideTo) = (nearFrom, nearTo);
            widenFrom = widenTo = false;
        }
        Node entryFrom = Entry(builder, a + along * nearFrom, segment.From, street);
        Node entryTo = Entry(builder, b - along * nearTo, segment.To, street);
        Node wideNodeFrom = widenFrom ? builder.Point(a + along * wideFrom, street.LanesPerDirection, street.SpeedLimit) : entryFrom;
        Node wideNodeTo = widenTo ? builder.Point(b - along * wideTo, street.LanesPerDirection, street.SpeedLimit) : entryTo;
        builder.Stretch(from, entryFrom, street.SpacerLineWidth);
        builder.Stretch(entryFrom, wideNodeFrom, street.SpacerLineWidth);
        builder.Stretch(wideNodeFrom, wideNodeTo, street.SpacerLineWidth);
        builder.Stretch(wideNodeTo, entryTo, street.SpacerLineWidth);
        builder.Stretch(entryTo, to, street.SpacerLineWidth);
    }

    /// <summary>The street has more lanes than the junction it enters.</summary>
    private static bool Narrows(Junction junction, Street street) => JunctionValues(junction).Lanes < street.LanesPerDirection;

    /// <summary>Where <paramref name="street"/> enters <paramref name="junction"/>: the junction's lanes and limit.</summary>
    private static Node Entry(RoadGraphBuilder builder, Vector3 position, Junction junction, Street street)
    {
        var (lanes, limit) = JunctionValues(junction);
        return builder.Point(position, Math.Min(lanes, street.LanesPerDirection), limit);
    }

    /// <summary>From the junction's centre to where a street along <paramref name="along"/> enters it, plus <see cref="EntryBeyondJunction"/>.</summary>
    private static float EntryDistance(Junction junction, Vector3 along) =>
        MathF.Abs(along.X) * junction.Surface.Width * 0.5f + MathF.Abs(along.Z) * junction.Surface.Depth * 0.5f + EntryBeyondJunction;

    /// <summary>
    /// A junction takes the fewest lanes and the lowest limit of its streets, at most <see cref="TurnSpeedLimit"/>, so a
    /// lane chosen on it stays on every street that leaves it.
    /// </summary>
    private static (int Lanes, float Limit) JunctionValues(Junction junction)
    {
        int lanes = int.MaxValue;
        float limit = TurnSpeedLimit;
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
