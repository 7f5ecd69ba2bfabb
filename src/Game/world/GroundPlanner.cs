namespace Game.World;

/// <summary>Lays the ground of the street grid: road segments, junction squares, sidewalk rings and block interiors.</summary>
internal static class GroundPlanner
{
    public static void Plan(CityPlan plan)
    {
        CityLayout layout = plan.Layout;
        foreach (Junction junction in layout.junctions) Add(plan, junction.Surface, SurfaceKind.Road, 0f, true);
        foreach (StreetSegment segment in layout.segments)
        {
            Add(plan, segment.Surface, SurfaceKind.Road, 0f, true);
            if (segment.IsBridge) AddBridge(plan, segment);
        }
        foreach (CityBlock block in layout.blocks)
        {
            foreach (GroundRect strip in SidewalkStrips(block.Outer)) Add(plan, strip, SurfaceKind.Sidewalk, plan.SidewalkY, true);
            SurfaceKind? interior = block.Use switch
            {
                BlockUse.Buildings => SurfaceKind.Lot,
                BlockUse.Plaza => SurfaceKind.Plaza,
                BlockUse.Parking => SurfaceKind.Parking,
                BlockUse.Canal => SurfaceKind.Quay,
                _ => null,
            };
            if (interior is { } kind) Add(plan, block.Interior, kind, plan.SidewalkY, false);
        }
    }

    /// <summary>The four sidewalk strips inside a block's kerb line.</summary>
    public static GroundRect[] SidewalkStrips(GroundRect outer)
    {
        float w = CityDimensions.SidewalkWidth;
        return new[]
        {
            new GroundRect(outer.MinX, outer.MinZ, outer.MaxX, outer.MinZ + w),
            new GroundRect(outer.MinX, outer.MaxZ - w, outer.MaxX, outer.MaxZ),
            new GroundRect(outer.MinX, outer.MinZ + w, outer.MinX + w, outer.MaxZ - w),
            new GroundRect(outer.MaxX - w, outer.MinZ + w, outer.MaxX, outer.MaxZ - w),
        };
    }

    /// <summary>
    /// Adds ground, cut around the canal: the part over the water becomes a bridge deck when
    /// <paramref name="deckOverWater"/> is set and is left open otherwise.
    /// </summary>
    public static void Add(CityPlan plan, GroundRect rect, SurfaceKind kind, float topY, bool deckOverWater)
    {
        var holes = new[] { plan.Channel };
        foreach (GroundRect piece in RectCutter.Subtract(rect, holes))
            plan.Layout.ground.Add(new GroundPatch(piece, kind, topY, false));
        if (deckOverWater && RectCutter.Intersect(rect, plan.Channel) is { } deck)
            plan.Layout.ground.Add(new GroundPatch(deck, kind, topY, true));
    }

    /// <summary>The deck over the canal with the sidewalks on both sides, and its railings.</summary>
    private static void AddBridge(CityPlan plan, StreetSegment segment)
    {
        GroundRect channel = plan.Channel;
        float w = CityDimensions.SidewalkWidth;
        var deck = new GroundRect(channel.MinX, segment.Surface.MinZ - w, channel.MaxX, segment.Surface.MaxZ + w);
        plan.Layout.bridges.Add(deck);
        float y = plan.SidewalkY;
        plan.Layout.railings.Add(new Railing(new(deck.MinX, y, deck.MinZ), new(deck.MaxX, y, deck.MinZ)));
        plan.Layout.railings.Add(new Railing(new(deck.MinX, y, deck.MaxZ), new(deck.MaxX, y, deck.MaxZ)));
    }
}
