/*
 * Places the canal channel, shore, pier, outer verges, walls, water and railings, with z growing
 * inland from the sea. Plan needs the grid and the CellBlocks filled by StreetNetworkPlanner, and
 * it stores the channel, sidewalk, beach, port and pier positions on the plan before the helpers
 * run. PlanEdges closes the three land sides, PlanWater fills whatever the land rectangles leave
 * open, and PlanRailings guards the drops while leaving gaps at the bridges.
 */
using System.Numerics;

namespace Game.World;

/// <summary>
/// The water and the land around it: the canal channel, the sea south of the promenade with a beach, a pier,
/// the promenade quay and the port, the verges and walls at the edge of the city, water beds and water volumes.
/// </summary>
internal static class WaterfrontPlanner
{
    private const float CanalHeadGap = 12f;
    private const float BeachEndX = -160f;

    public static void Plan(CityPlan plan)
    {
        StreetGrid grid = plan.Grid;
        CityLayout layout = plan.Layout;
        float edge = CityDimensions.WorldHalfSize;
        float y = plan.SidewalkY;

        int c = grid.CanalColumn;
        float canalMid = (grid.Xs[c] + grid.Xs[c + 1]) * 0.5f;
        float half = CityDimensions.CanalChannelWidth * 0.5f;
        // The channel stops 12 short of the northernmost canal block's interior edge, so an
        // interior ending at z 500 gives a head at 488.
        float head = plan.CellBlocks[c, grid.CellsZ - 1].Interior.MaxZ - CanalHeadGap;
        plan.Channel = new GroundRect(canalMid - half, CityDimensions.QuayEdgeZ, canalMid + half, head);
        layout.CanalChannel = plan.Channel;

        Street promenade = grid.ZStreets[0];
        float kerbZ = promenade.Line - promenade.HalfWidth;
        float shoreZ = kerbZ - CityDimensions.SidewalkWidth;
        plan.WaterfrontSidewalk = new GroundRect(-edge, shoreZ, edge, kerbZ);
        plan.BeachEndX = BeachEndX;
        plan.PortStartX = plan.Channel.MaxX;
        // The whole range lies west of BeachEndX, so the pier's centre line starts from the beach
        // and not from the quay.
        plan.PierX = plan.Random.Range(-420f, -250f);
        plan.PortPathX = plan.PortStartX + 24f;

        GroundPlanner.Add(plan, plan.WaterfrontSidewalk, SurfaceKind.Sidewalk, y, true);
        var beachFlat = new GroundRect(-edge, CityDimensions.BeachFlatEndZ, BeachEndX, shoreZ);
        var beachSlope = new GroundRect(-edge, CityDimensions.BeachSlopeEndZ, BeachEndX, CityDimensions.BeachFlatEndZ);
        // Quay and port stop at the channel's two sides, which leaves the canal mouth open to the
        // sea between them.
        var quay = new GroundRect(BeachEndX, CityDimensions.QuayEdgeZ, plan.Channel.MinX, shoreZ);
        var port = new GroundRect(plan.PortStartX, CityDimensions.PortEdgeZ, edge, shoreZ);
        layout.ground.Add(new GroundPatch(beachFlat, SurfaceKind.Sand, y, false));
        layout.ground.Add(new GroundPatch(quay, SurfaceKind.Quay, y, false));
        layout.ground.Add(new GroundPatch(port, SurfaceKind.Quay, y, false));
        // The slope is kept apart from the flat patches because its height falls from the sidewalk
        // level to BeachSlopeEndY.
        layout.Beach = new BeachSlope(beachSlope, y, CityDimensions.BeachSlopeEndY);

        float pierHalf = CityDimensions.PierWidth * 0.5f;
        // The landward end meets the flat beach at the same height, so the deck runs out over the
        // slope and the water.
        layout.Pier = new GroundRect(plan.PierX - pierHalf, CityDimensions.PierEndZ, plan.PierX + pierHalf, CityDimensions.BeachFlatEndZ);
        layout.ground.Add(new GroundPatch(layout.Pier, SurfaceKind.PierDeck, y, true));

        PlanEdges(plan, shoreZ);
        // The pier is not passed as land, so water and sea bed continue beneath it.
        PlanWater(plan, shoreZ, new[] { beachFlat, quay, port }, beachSlope);
        PlanRailings(plan, quay);
    }

    private static void PlanEdges(CityPlan plan, float shoreZ)
    {
        CityLayout layout = plan.Layout;
        float edge = CityDimensions.WorldHalfSize;
        // One half width serves all three sides, because StreetGridPlanner makes the west, east
        // and north border streets Wide.
        float road = CityDimensions.RingLine + plan.Grid.XStreets[0].HalfWidth;
        float wall = CityDimensions.BoundaryWallThickness;
        float y = plan.SidewalkY;
        float south = shoreZ + CityDimensions.SidewalkWidth;
        layout.ground.Add(new GroundPatch(new GroundRect(-edge, south, -road, edge), SurfaceKind.Verge, y, false));
        layout.ground.Add(new GroundPatch(new GroundRect(road, south, edge, edge), SurfaceKind.Verge, y, false));
        layout.ground.Add(new GroundPatch(new GroundRect(-road, road, road, edge), SurfaceKind.Verge, y, false));

        AddWall(layout, new GroundRect(-edge, south, -edge + wall, edge), CompassArm.East);
        AddWall(layout, new GroundRect(edge - wall, south, edge, edge), CompassArm.West);
        // Shortened by the wall thickness at both ends, so it meets the side walls at the corners
        // without overlapping them. All three fronts face the city.
        AddWall(layout, new GroundRect(-edge + wall, edge - wall, edge - wall, edge), CompassArm.South);
    }

    private static void AddWall(CityLayout layout, GroundRect footprint, CompassArm front) => layout.buildings.Add(new Building
    {
        Kind = BuildingKind.BoundaryWall,
        Footprint = footprint,
        BaseY = CityDimensions.KerbHeight,
        Height = CityDimensions.BoundaryWallHeight,
        Roof = RoofKind.Flat,
        Floors = 0,
        Facade = new CityColour(150, 140, 128),
        Windows = new CityColour(150, 140, 128),
        Front = front,
    });

    private static void PlanWater(CityPlan plan, float shoreZ, GroundRect[] land, GroundRect beachSlope)
    {
        CityLayout layout = plan.Layout;
        float edge = CityDimensions.WorldHalfSize;
        var sea = new GroundRect(-edge, -edge, edge, shoreZ);
        // Starts at the shore line and not at the channel's own south end: the sea rectangle
        // already covers the mouth, and a longer canal would lay bed and water there twice.
        var canal = new GroundRect(plan.Channel.MinX, shoreZ, plan.Channel.MaxX, plan.Channel.MaxZ);

        // The slope is cut out of the flat bed, since it is a floor itself, but not out of the
        // water below, which has to cover its submerged part.
        var solid = new List<GroundRect>(land) { beachSlope };
        foreach (GroundRect bed in RectCutter.Subtract(sea, solid))
            layout.ground.Add(new GroundPatch(bed, SurfaceKind.WaterBed, CityDimensions.SeaBottomY, false));
        layout.ground.Add(new GroundPatch(canal, SurfaceKind.WaterBed, CityDimensions.SeaBottomY, false));

        foreach (GroundRect open in RectCutter.Subtract(sea, land))
            layout.water.Add(new WaterVolume(open, CityDimensions.WaterSurfaceY, CityDimensions.SeaBottomY));
        layout.water.Add(new WaterVolume(canal, CityDimensions.WaterSurfaceY, CityDimensions.SeaBottomY));
    }

    private static void PlanRailings(CityPlan plan, GroundRect quay)
    {
        CityLayout layout = plan.Layout;
        GroundRect channel = plan.Channel;
        float y = plan.SidewalkY;
        layout.railings.Add(new Railing(new(quay.MinX, y, quay.MinZ), new(quay.MaxX, y, quay.MinZ)));
        layout.railings.Add(new Railing(new(channel.MinX, y, channel.MaxZ), new(channel.MaxX, y, channel.MaxZ)));

        var decks = new List<(float From, float To)>();
        foreach (int row in plan.Grid.BridgeRows)
        {
            Street street = plan.Grid.ZStreets[row];
            float reach = street.HalfWidth + CityDimensions.SidewalkWidth;
            decks.Add((street.Line - reach, street.Line + reach));
        }
        // BridgeRows starts with the promenade and the avenue, and the third row may lie south of
        // the avenue, so the decks are ordered by their southern edge before the walk north.
        decks.Sort();
        // Railings fill the spaces between decks: a channel from 0 to 100 with decks at 20-30 and
        // 60-70 gets 0-20, 30-60 and 70-100 on both sides.
        float from = channel.MinZ;
        foreach (var (deckFrom, deckTo) in decks)
        {
            AddChannelSides(layout, channel, from, deckFrom, y);
            from = deckTo;
        }
        AddChannelSides(layout, channel, from, channel.MaxZ, y);

        GroundRect pier = layout.Pier;
        // Leaves the first metre at the beach end open on both sides of the deck.
        float start = CityDimensions.BeachFlatEndZ - 1f;
        layout.railings.Add(new Railing(new(pier.MinX, y, start), new(pier.MinX, y, pier.MinZ)));
        layout.railings.Add(new Railing(new(pier.MaxX, y, start), new(pier.MaxX, y, pier.MinZ)));
        layout.railings.Add(new Railing(new(pier.MinX, y, pier.MinZ), new(pier.MaxX, y, pier.MinZ)));
    }

    private static void AddChannelSides(CityLayout layout, GroundRect channel, float fromZ, float toZ, float y)
    {
        // Drops slivers shorter than half a metre, and also negative spans, which arise when a
        // deck begins before the previous one ends or before the channel does.
        if (toZ - fromZ < 0.5f) return;
        layout.railings.Add(new Railing(new Vector3(channel.MinX, y, fromZ), new Vector3(channel.MinX, y, toZ)));
        layout.railings.Add(new Railing(new Vector3(channel.MaxX, y, fromZ), new Vector3(channel.MaxX, y, toZ)));
    }
}
