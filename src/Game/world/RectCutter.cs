/*
 * Cuts axis-aligned rectangles against holes, which GroundPlanner uses to part land from bridge
 * decks. Subtract takes the holes in turn and cuts the pieces left by one with the next, so the
 * results overlap neither a hole nor each other.
 */
namespace Game.World;

/// <summary>Splits rectangles around holes.</summary>
internal static class RectCutter
{
    /// <summary>The parts of <paramref name="rect"/> outside every hole.</summary>
    public static List<GroundRect> Subtract(GroundRect rect, IReadOnlyList<GroundRect> holes)
    {
        var pieces = new List<GroundRect> { rect };
        foreach (GroundRect hole in holes)
        {
            var next = new List<GroundRect>(pieces.Count + 4);
            foreach (GroundRect piece in pieces) SubtractOne(piece, hole, next);
            pieces = next;
        }
        return pieces;
    }

    /// <summary>The parts of <paramref name="rect"/> inside the hole, or nothing.</summary>
    public static GroundRect? Intersect(GroundRect rect, GroundRect hole)
    {
        var cut = new GroundRect(
            MathF.Max(rect.MinX, hole.MinX), MathF.Max(rect.MinZ, hole.MinZ),
            MathF.Min(rect.MaxX, hole.MaxX), MathF.Min(rect.MaxZ, hole.MaxZ));
        // Rectangles that only touch give a cut without area, hence null.
        return cut.IsEmpty ? null : cut;
    }

    private static void SubtractOne(GroundRect piece, GroundRect hole, List<GroundRect> output)
    {
        if (!piece.Overlaps(hole))
        {
            output.Add(piece);
            return;
        }
        // Full-width strips go below and above the hole, and the side strips fill just the band
        // between, so corners are not covered twice. A 10 by 10 piece with a centred 2 by 2 hole
        // gives areas 40, 40, 8 and 8.
        float bottom = MathF.Max(piece.MinZ, hole.MinZ);
        float top = MathF.Min(piece.MaxZ, hole.MaxZ);
        AddIfAny(output, new GroundRect(piece.MinX, piece.MinZ, piece.MaxX, bottom));
        AddIfAny(output, new GroundRect(piece.MinX, top, piece.MaxX, piece.MaxZ));
        AddIfAny(output, new GroundRect(piece.MinX, bottom, MathF.Max(piece.MinX, hole.MinX), top));
        AddIfAny(output, new GroundRect(MathF.Min(piece.MaxX, hole.MaxX), bottom, piece.MaxX, top));
    }

    private static void AddIfAny(List<GroundRect> output, GroundRect rect)
    {
        // Drops the empty strips that arise where the hole reaches the piece's edge, and slivers
        // up to 1 mm.
        if (rect.Width > 0.001f && rect.Depth > 0.001f) output.Add(rect);
    }
}
