using Game.Traffic;

namespace Game.World;

/// <summary>The car lane net: a node on every junction, linked along the centre line of every street segment.</summary>
internal static class CarLanePlanner
{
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
            builder.Stretch(points[segment.From.Id], points[segment.To.Id], segment.Street.SpacerLineWidth);
        return builder.Nodes;
    }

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
