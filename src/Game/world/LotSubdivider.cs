/*
 * Cuts a rectangle in two across its longer side and recurses on both halves, collecting the
 * pieces that need no further cut in one shared list.
 */
namespace Game.World;

/// <summary>Splits a block interior into building lots of varied size.</summary>
internal static class LotSubdivider
{
    private const float MinLot = 11f;

    public static List<GroundRect> Split(GroundRect interior, float maxLot, CityRandom random)
    {
        var lots = new List<GroundRect>();
        SplitInto(interior, maxLot, random, lots);
        return lots;
    }

    private static void SplitInto(GroundRect rect, float maxLot, CityRandom random, List<GroundRect> lots)
    {
        bool alongX = rect.Width >= rect.Depth;
        float length = alongX ? rect.Width : rect.Depth;
        // A side under 22 m stays whole even when longer than maxLot, because two lots of 11 m
        // would not fit.
        if (length <= maxLot || length < MinLot * 2f)
        {
            lots.Add(rect);
            return;
        }
        // The clamp keeps both halves at MinLot or more: for a length of 24 the random cut of 8.4
        // to 15.6 is held to 11 to 13.
        float cut = MathF.Max(MinLot, MathF.Min(length - MinLot, length * random.Range(0.35f, 0.65f)));
        if (alongX)
        {
            SplitInto(rect with { MaxX = rect.MinX + cut }, maxLot, random, lots);
            SplitInto(rect with { MinX = rect.MinX + cut }, maxLot, random, lots);
        }
        else
        {
            SplitInto(rect with { MaxZ = rect.MinZ + cut }, maxLot, random, lots);
            SplitInto(rect with { MinZ = rect.MinZ + cut }, maxLot, random, lots);
        }
    }
}
