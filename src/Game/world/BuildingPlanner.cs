/*
 * Cuts the building blocks into lots and later puts a building on each free one. PlanLots must run
 * first, once the block uses are settled; it fills plan.Lots and plan.FrontageLots. Fill then
 * skips the lots found in plan.ReservedLots, so special buildings must have claimed theirs by that
 * time. Both draw from plan.Random, so an added, dropped or moved draw changes the results of the
 * draws after it.
 */
namespace Game.World;

/// <summary>Fills the building blocks with lots and ordinary buildings whose height grows toward downtown.</summary>
internal static class BuildingPlanner
{
    private const int TowerCount = 6;
    private const float TowerMinArea = 450f;
    private const float DowntownReach = 620f;

    /// <summary>Splits every building block into lots; the lots touching a street become frontage lots.</summary>
    public static void PlanLots(CityPlan plan)
    {
        CityRandom random = plan.Random;
        foreach (CityBlock block in plan.Layout.blocks)
        {
            if (block.Use != BlockUse.Buildings) continue;
            GroundRect interior = block.Interior;
            foreach (GroundRect lot in LotSubdivider.Split(interior, random.Range(20f, 38f), random))
            {
                CompassArm? front = FrontOf(lot, interior, random);
                plan.Lots.Add((lot, front, block));
                if (front is { } side) plan.FrontageLots.Add((lot, side, block));
            }
        }
    }

    /// <summary>Puts an ordinary building or a tower on every lot not taken by a special building.</summary>
    public static void Fill(CityPlan plan)
    {
        CityRandom random = plan.Random;
        var downtown = Downtown(plan);
        var lots = new List<(GroundRect Lot, CompassArm? Front, CityBlock Block)>();
        foreach (var lot in plan.Lots)
            if (!plan.ReservedLots.Contains(lot.Lot)) lots.Add(lot);

        var towers = new HashSet<GroundRect>();
        var byDistance = new List<(GroundRect Lot, float Distance)>();
        foreach (var (lot, _, _) in lots)
            if (lot.Width * lot.Depth >= TowerMinArea) byDistance.Add((lot, Distance(lot, downtown)));
        byDistance.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        // Takes every second large lot outward from downtown, so towers do not simply fill the
        // nearest ones: with 20 lots the picks are 0, 2, 4, 6, 8 and 10. With 10 or fewer the
        // index wraps, 7 lots giving 0, 2, 4, 6, 1 and 3; the set merges repeats, so TowerCount is
        // an upper limit.
        for (int k = 0; k < TowerCount && k < byDistance.Count; k++) towers.Add(byDistance[k * 2 % byDistance.Count].Lot);

        foreach (var (lot, front, block) in lots)
        {
            float closeness = Math.Clamp(1f - Distance(lot, downtown) / DowntownReach, 0f, 1f);
            Building building = towers.Contains(lot)
                ? Tower(lot, front ?? CompassArm.South, random)
                : Ordinary(lot, front, closeness, random);
            plan.Layout.buildings.Add(building);
            if (front is not null) plan.FrontageBuildings.Add(building);
        }
    }

    /// <summary>Where the avenue meets the central street.</summary>
    public static (float X, float Z) Downtown(CityPlan plan)
    {
        // A coordinate without a matching street stays at 0; with several matches, the last one
        // wins. The ring line test keeps wide streets further out from counting as central.
        float x = 0f, z = 0f;
        foreach (Street street in plan.Layout.streets)
        {
            if (street.Kind == StreetKind.Avenue) z = street.Line;
            if (street.Kind == StreetKind.Wide && street.Axis == StreetAxis.AlongZ && MathF.Abs(street.Line) < CityDimensions.RingLine) x = street.Line;
        }
        return (x, z);
    }

    public static float Distance(GroundRect lot, (float X, float Z) point)
    {
        float dx = lot.CenterX - point.X;
        float dz = lot.CenterZ - point.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>A side of the lot on the block's edge (toward the street), or none for inner lots.</summary>
    public static CompassArm? FrontOf(GroundRect lot, GroundRect interior, CityRandom random)
    {
        var sides = new List<CompassArm>(4);
        // Edges are compared with 1 cm of slack because splitting can leave rounding errors. A
        // corner lot gets one of its sides at random, and an inner lot makes no draw.
        const float eps = 0.01f;
        if (MathF.Abs(lot.MinZ - interior.MinZ) < eps) sides.Add(CompassArm.South);
        if (MathF.Abs(lot.MaxZ - interior.MaxZ) < eps) sides.Add(CompassArm.North);
        if (MathF.Abs(lot.MinX - interior.MinX) < eps) sides.Add(CompassArm.West);
        if (MathF.Abs(lot.MaxX - interior.MaxX) < eps) sides.Add(CompassArm.East);
        return sides.Count == 0 ? null : sides[random.Range(0, sides.Count)];
    }

    /// <summary>The lot shrunk to leave alleys between neighbours and a narrow strip toward the street.</summary>
    public static GroundRect Footprint(GroundRect lot, CompassArm? front, CityRandom random)
    {
        // A null front matches no arm, so inner lots keep the wider gap of 0.8 to 2.4 m all round.
        // Two such sides back to back make an alley of 1.6 to 4.8 m.
        float Side(CompassArm arm) => arm == front ? random.Range(0.3f, 1.2f) : random.Range(0.8f, 2.4f);
        return lot.Inset(Side(CompassArm.West), Side(CompassArm.South), Side(CompassArm.East), Side(CompassArm.North));
    }

    private static Building Ordinary(GroundRect lot, CompassArm? front, float closeness, CityRandom random)
    {
        // Squaring keeps tall buildings near the centre. At 310 m closeness is 0.5, the base is 2
        // + 0.25 * 16 = 6 and the result 3 to 8 floors; right at downtown it is 10 to 24, and past
        // 620 m it is 2.
        float floorsBase = 2f + closeness * closeness * 16f;
        int floors = Math.Max(2, (int)(floorsBase * random.Range(0.6f, 1.35f)));
        RoofKind roof = floors >= 8
            ? (random.Chance(0.4f) ? RoofKind.Setback : RoofKind.Parapet)
            : (random.Chance(0.5f) ? RoofKind.Parapet : RoofKind.Flat);
        // Initialisers run in written order, so moving Footprint, Facade or Windows changes which
        // draws each one gets.
        return new Building
        {
            Kind = BuildingKind.Plain,
            Footprint = Footprint(lot, front, random),
            BaseY = CityDimensions.KerbHeight,
            Height = floors * CityDimensions.FloorHeight + 0.8f,
            Roof = roof,
            Floors = floors,
            Facade = FacadePalette.Facade(random),
            Windows = FacadePalette.Windows(random),
            Front = front ?? CompassArm.South,
        };
    }

    private static Building Tower(GroundRect lot, CompassArm front, CityRandom random)
    {
        int floors = random.Range(24, 40);
        return new Building
        {
            Kind = BuildingKind.Tower,
            Footprint = Footprint(lot, front, random),
            BaseY = CityDimensions.KerbHeight,
            Height = floors * CityDimensions.FloorHeight + 1f,
            Roof = RoofKind.Setback,
            Floors = floors,
            Facade = FacadePalette.TowerFacade(random),
            Windows = FacadePalette.Windows(random),
            Front = front,
        };
    }
}
