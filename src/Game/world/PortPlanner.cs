/*
 * Fills the port in bands of fixed depth: a row of warehouses, a grid of container stacks and
 * three cranes set off from the port edge, then the port place and two lamp posts. Buildings run
 * from 10 m past PortPathX to 8 m before the world's edge, which leaves the strip with the place
 * and lamps free. Nothing is tested for overlap, so the z constants alone keep warehouses and
 * containers apart; change them together.
 */
using System.Numerics;

namespace Game.World;

/// <summary>Warehouses, container stacks and cranes on the port quay, with the "port" place and its guards.</summary>
internal static class PortPlanner
{
    private const float ContainerLength = 12.2f;
    private const float ContainerWidth = 2.44f;
    private const float ContainerHeight = 2.6f;

    private static readonly CityColour[] ContainerColours =
    {
        new(170, 50, 40), new(40, 90, 150), new(60, 130, 70), new(200, 150, 40), new(120, 120, 126), new(190, 90, 40),
    };

    private static readonly CityColour[] WarehouseColours = { new(150, 160, 170), new(170, 120, 90), new(120, 140, 120) };

    public static void Plan(CityPlan plan)
    {
        CityLayout layout = plan.Layout;
        CityRandom random = plan.Random;
        float y = CityDimensions.KerbHeight;
        float startX = plan.PortPathX + 10f;
        float endX = CityDimensions.WorldHalfSize - 8f;

        float x = startX;
        int warehouse = 0;
        // A warehouse is started only with more than 30 m left, and its width is cut to what
        // remains: 33 m left gives one 33 m wide, ending at endX. Widths thus stay between 30 and
        // 60 m.
        while (x + 30f < endX)
        {
            float width = MathF.Min(random.Range(36f, 60f), endX - x);
            var footprint = new GroundRect(x, -352f, x + width, -320f);
            layout.buildings.Add(new Building
            {
                Kind = BuildingKind.Warehouse,
                Footprint = footprint,
                BaseY = y,
                Height = random.Range(9f, 14f),
                Roof = RoofKind.Flat,
                Floors = 0,
                Facade = random.Pick(WarehouseColours),
                Windows = new CityColour(60, 66, 72),
                Front = CompassArm.South,
            });
            // Guards stand at the first three warehouses, or at fewer when the row is shorter.
            if (warehouse < 3)
                SpecialBuildingPlanner.AddPlace(plan, PlaceKind.GuardSpawn, $"port guard {warehouse + 1}",
                    Entrances.InFront(footprint, CompassArm.South, 3f), CompassArm.South);
            warehouse++;
            x += width + 14f;
        }

        // Rows start every 5.04 m, giving seven from -398 to about -367.8. The last ends near
        // -365.3, some 13 m short of the warehouses at -352. A column is placed only if a whole
        // container fits before endX.
        for (float row = -398f; row <= -364f; row += ContainerWidth + 2.6f)
            for (float column = startX; column + ContainerLength < endX; column += ContainerLength + 3f)
            {
                // Skipped slots leave random gaps in the grid.
                if (random.Chance(0.3f)) continue;
                int levels = random.Range(1, 4);
                layout.buildings.Add(new Building
                {
                    Kind = BuildingKind.ContainerStack,
                    Footprint = new GroundRect(column, row, column + ContainerLength, row + ContainerWidth),
                    BaseY = y,
                    Height = levels * ContainerHeight,
                    Roof = RoofKind.Flat,
                    Floors = 0,
                    Facade = random.Pick(ContainerColours),
                    Windows = new CityColour(0, 0, 0),
                    Front = CompassArm.South,
                });
            }

        for (int k = 0; k < 3; k++)
        {
            // Spreads the crane centres evenly, the outer two 20 m in from the ends: over a 200 m
            // span they stand at 20, 100 and 180 m.
            float craneX = startX + 20f + k * (endX - startX - 40f) / 2f;
            layout.buildings.Add(new Building
            {
                Kind = BuildingKind.Crane,
                Footprint = new GroundRect(craneX - 6f, CityDimensions.PortEdgeZ + 1f, craneX + 6f, CityDimensions.PortEdgeZ + 15f),
                BaseY = y,
                Height = 28f,
                Roof = RoofKind.Flat,
                Floors = 0,
                Facade = new CityColour(214, 160, 30),
                Windows = new CityColour(40, 40, 40),
                Front = CompassArm.South,
            });
        }

        SpecialBuildingPlanner.AddPlace(plan, PlaceKind.Port, "port", new Vector3(plan.PortPathX, y, -330f), CompassArm.North);
        layout.props.Add(new CityProp(PropKind.LampPost, new Vector3(plan.PortPathX - 4f, y, -330f), 0f));
        layout.props.Add(new CityProp(PropKind.LampPost, new Vector3(plan.PortPathX - 4f, y, -380f), 0f));
    }
}
