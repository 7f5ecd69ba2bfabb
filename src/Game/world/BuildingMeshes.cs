/*
 * Turns the layout's buildings into boxes and quads, one building at a time and without keeping
 * state. Add picks the meshes by the footprint's centre and sends garages, cranes and container
 * stacks to their own routines; the other kinds go through Block, which draws the body, then
 * windows, roof and the marks on the front. Windows works floor by floor, Row side by side and
 * Facade pane by pane. Sizes are in metres, y is up, north is +z and east is +x. FrontFrame gives
 * signs and awnings their place on the street side.
 */
using System.Numerics;
using Engine.Rendering;

namespace Game.World;

/// <summary>
/// Buildings as boxes with window rows, roofs with parapets, setbacks and roof units, and their special fronts.
/// Window panes, parapets and roof units go to the facade meshes of the near look; the far look has one glass band
/// per floor in place of each row of panes.
/// </summary>
internal static class BuildingMeshes
{
    private const float WindowHeight = 1.5f;
    private const float WindowSpacing = 3.2f;
    private const float WindowWidth = 1.5f;
    /// <summary>
    /// How far glass stands out from its wall, so that the two do not share a plane and flicker.
    /// The far bands use half of it and signs twice as much, which puts signs in front of the
    /// panes, at 0.08 against 0.04.
    /// </summary>
    private const float Proud = 0.04f;
    /// <summary>
    /// Above this count a building gets glass bands, and windows on all sides: 9 floors still have
    /// panes, 10 have bands.
    /// </summary>
    private const int RibbonFloors = 9;
    private const float FarBandGlass = 0.6f;

    public static void Add(CityLayout layout, CitySurfaceMap surface, SectorMeshes meshes)
    {
        foreach (Building building in layout.Buildings)
        {
            float x = building.Footprint.CenterX, z = building.Footprint.CenterZ;
            CityMeshBuilder builder = meshes.At(x, z, CityMeshKind.Buildings);
            switch (building.Kind)
            {
                case BuildingKind.Garage: Garage(builder, building); break;
                case BuildingKind.Crane: Crane(builder, building); break;
                case BuildingKind.ContainerStack: Containers(builder, building); break;
                default:
                    Block(new Look(builder, meshes.At(x, z, CityMeshKind.Facades), meshes.At(x, z, CityMeshKind.FarFacades)), surface, building);
                    break;
            }
        }
    }

    /// <summary>Where a block's geometry goes: shared by both looks, near look only, far look only.</summary>
    private readonly record struct Look(CityMeshBuilder Shell, CityMeshBuilder Near, CityMeshBuilder Far);

    private static void Block(Look look, CitySurfaceMap surface, Building building)
    {
        CityMeshBuilder builder = look.Shell;
        GroundRect f = building.Footprint;
        Color facade = CityPalette.Of(building.Facade);
        Color roof = building.Kind == BuildingKind.BoundaryWall ? CityPalette.Shade(facade, 0.8f) : RoofColour(building);
        // The box starts 0.3 m under the base, so no gap shows where it meets the ground.
        builder.Box(new Vector3(f.MinX, building.BaseY - 0.3f, f.MinZ), new Vector3(f.MaxX, building.RoofY, f.MaxZ), roof, facade,
            CityPalette.Shade(facade, 0.62f));
        if (building.Floors > 0) Windows(look, building, f, building.BaseY, building.Floors, OpenSides(surface, building));
        switch (building.Roof)
        {
            case RoofKind.Parapet: Parapet(look.Near, f, building.RoofY, facade); break;
            case RoofKind.Setback:
                // The upper storey is drawn in by a fifth of the shorter side all round: a 20 by
                // 30 m roof carries one of 12 by 22 m.
                GroundRect top = f.Inset(MathF.Min(f.Width, f.Depth) * 0.2f);
                float height = building.SetbackHeight;
                builder.Box(new Vector3(top.MinX, building.RoofY, top.MinZ), new Vector3(top.MaxX, building.RoofY + height, top.MaxZ), roof,
                    facade, CityPalette.Shade(facade, 0.8f));
                // The cast drops a part floor, and the minimum of 1 keeps a row of glass on a
                // storey lower than FloorHeight. Windows judges by this small count, so a plain
                // building with bands below can have panes up here, while a tower has bands on
                // both.
                int floors = Math.Max(1, (int)(height / CityDimensions.FloorHeight));
                Windows(look, building, top, building.RoofY, floors, AllSides);
                Parapet(look.Near, top, building.RoofY + height, facade);
                break;
        }
        // Kind is matched against both names first, then the size test applies to either. Over 12
        // m each way there is room for units that reach up to 5 m in from an edge.
        if (building.Kind is BuildingKind.Plain or BuildingKind.Tower && f.Width > 12f && f.Depth > 12f) RoofUnits(look.Near, building);
        Front(builder, building);
    }

    private static Color RoofColour(Building building)
    {
        // Picks one of five shades from the footprint's corner, so a roof keeps its tone without a
        // random draw. A corner at (-10, 5) gives |-73 + 15.5| = 57.5, remainder 2.5, step 2 and a
        // factor of 0.99; the factors run from 0.85 to 1.13.
        int shade = (int)(MathF.Abs(building.Footprint.MinX * 7.3f + building.Footprint.MinZ * 3.1f) % 5f);
        return CityPalette.Shade(CityPalette.Roof, 0.85f + shade * 0.07f);
    }

    private const int AllSides = 0b1111;

    /// <summary>
    /// The facades (bits south, north, west, east) that look onto open ground; walls facing a neighbour
    /// across a narrow alley get no windows.
    /// </summary>
    private static int OpenSides(CitySurfaceMap surface, Building building)
    {
        if (building.Kind == BuildingKind.Tower || building.Floors > RibbonFloors) return AllSides;
        GroundRect f = building.Footprint;
        const float probe = 3f;
        int sides = 0;
        // Each test looks 3 m out from the middle of one side, so what lies off the corners does
        // not count. Open ground to the south and east gives 1 + 8 = 9, which Row reads back bit
        // by bit.
        if (Open(surface, f.CenterX, f.MinZ - probe)) sides |= 1;
        if (Open(surface, f.CenterX, f.MaxZ + probe)) sides |= 2;
        if (Open(surface, f.MinX - probe, f.CenterZ)) sides |= 4;
        if (Open(surface, f.MaxX + probe, f.CenterZ)) sides |= 8;
        return sides;
    }

    /// <summary>
    /// A point fails if a building stands there or if the ground is lot ground, such as an alley. A
    /// null ground would pass the second test.
    /// </summary>
    private static bool Open(CitySurfaceMap surface, float x, float z) =>
        surface.BuildingAt(x, z, 0.5f) is null && surface.GroundAt(x, z) is not { Kind: SurfaceKind.Lot };

    /// <summary>
    /// A row of windows per floor on the given facades; tall buildings get continuous glass bands, the same in both
    /// looks. Rows of panes are near-look only; the far look has a band tinted toward the facade instead.
    /// </summary>
    private static void Windows(Look look, Building building, GroundRect f, float baseY, int floors, int sides)
    {
        Color glass = CityPalette.Of(building.Windows);
        Color glassTop = CityPalette.Shade(glass, 1.45f);
        bool ribbons = floors > RibbonFloors || building.Kind == BuildingKind.Tower;
        Color facade = CityPalette.Of(building.Facade);
        Color band = Color.Lerp(facade, glass, FarBandGlass), bandTop = Color.Lerp(facade, glassTop, FarBandGlass);
        for (int floor = 0; floor < floors; floor++)
        {
            // Glass begins 1 m above each floor: on the lowest one, panes span 1 to 2.5 m above
            // baseY and bands 1 to 3 m.
            float y0 = baseY + floor * CityDimensions.FloorHeight + 1.0f;
            float y1 = y0 + (ribbons ? 2.0f : WindowHeight);
            if (ribbons)
            {
                // Shell is drawn in both looks, so bands need no far version; adding one would
                // double the glass.
                Row(look.Shell, f, sides, y0, y1, Proud, ribbon: true, glass, glassTop);
                continue;
            }
            Row(look.Near, f, sides, y0, y1, Proud, ribbon: false, glass, glassTop);
            Row(look.Far, f, sides, y0, y1, Proud * 0.5f, ribbon: true, band, bandTop);
        }
    }

    private static void Row(CityMeshBuilder builder, GroundRect f, int sides, float y0, float y1, float proud, bool ribbon, Color glass, Color glassTop)
    {
        // The ends carry y = 0 because Pane puts in y0 and y1 itself. Moving them outward by proud
        // is what lifts the glass off the wall.
        if ((sides & 1) != 0) Facade(builder, new(f.MinX, 0f, f.MinZ - proud), new(f.MaxX, 0f, f.MinZ - proud), -Vector3.UnitZ, y0, y1, ribbon, glass, glassTop);
        if ((sides & 2) != 0) Facade(builder, new(f.MaxX, 0f, f.MaxZ + proud), new(f.MinX, 0f, f.MaxZ + proud), Vector3.UnitZ, y0, y1, ribbon, glass, glassTop);
        if ((sides & 4) != 0) Facade(builder, new(f.MinX - proud, 0f, f.MaxZ), new(f.MinX - proud, 0f, f.MinZ), -Vector3.UnitX, y0, y1, ribbon, glass, glassTop);
        if ((sides & 8) != 0) Facade(builder, new(f.MaxX + proud, 0f, f.MinZ), new(f.MaxX + proud, 0f, f.MaxZ), Vector3.UnitX, y0, y1, ribbon, glass, glassTop);
    }

    private static void Facade(CityMeshBuilder builder, Vector3 from, Vector3 to, Vector3 normal, float y0, float y1, bool ribbon,
        Color glass, Color glassTop)
    {
        float length = Vector3.Distance(from, to);
        // Walls under 3.2 m stay blank. The test also keeps count at 1 or more below, so the
        // spacing is not divided by zero, and it leaves a band at least 2 m long after its ends
        // are cut.
        if (length < WindowSpacing) return;
        Vector3 along = (to - from) / length;
        if (ribbon)
        {
            Pane(builder, from + along * 0.6f, to - along * 0.6f, normal, y0, y1, glass, glassTop);
            return;
        }
        // Rounds down, then stretches the spacing to fill the wall evenly. A 20 m wall gives 20 /
        // 3.2 = 6.25, so 6 panes 3.33 m apart, the first centred 1.67 m from the end.
        int count = (int)(length / WindowSpacing);
        float spacing = length / count;
        for (int k = 0; k < count; k++)
        {
            Vector3 centre = from + along * ((k + 0.5f) * spacing);
            Pane(builder, centre - along * (WindowWidth * 0.5f), centre + along * (WindowWidth * 0.5f), normal, y0, y1, glass, glassTop);
        }
    }

    private static void Pane(CityMeshBuilder builder, Vector3 a, Vector3 b, Vector3 normal, float y0, float y1, Color bottom, Color top) =>
        builder.Quad(a with { Y = y0 }, b with { Y = y0 }, b with { Y = y1 }, a with { Y = y1 }, normal, bottom, bottom, top, top);

    private static void Parapet(CityMeshBuilder builder, GroundRect f, float y, Color facade)
    {
        const float t = 0.35f, h = 0.9f;
        Color top = CityPalette.Shade(facade, 0.9f);
        // The south and north strips take the full width and the other two fit between them, so
        // the corners are not drawn twice. All four lie inside the footprint, flush with the
        // walls.
        builder.Box(new(f.MinX, y, f.MinZ), new(f.MaxX, y + h, f.MinZ + t), top, facade, facade);
        builder.Box(new(f.MinX, y, f.MaxZ - t), new(f.MaxX, y + h, f.MaxZ), top, facade, facade);
        builder.Box(new(f.MinX, y, f.MinZ + t), new(f.MinX + t, y + h, f.MaxZ - t), top, facade, facade);
        builder.Box(new(f.MaxX - t, y, f.MinZ + t), new(f.MaxX, y + h, f.MaxZ - t), top, facade, facade);
    }

    /// <summary>Air-conditioning boxes and a stair hut on flat roofs, placed from the footprint so they never change.</summary>
    private static void RoofUnits(CityMeshBuilder builder, Building building)
    {
        GroundRect f = building.Footprint;
        float y = building.RoofY;
        Color unit = Color.FromBytes(176, 178, 180);
        float cx = f.MinX + f.Width * 0.28f, cz = f.MinZ + f.Depth * 0.3f;
        // A setback storey can cover or cut into these two spots: on a 20 m square roof it starts
        // 4 m in, and the hut spans 4.4 to 6.8 m.
        if (building.Roof != RoofKind.Setback)
        {
            builder.Box(new(cx - 1.2f, y, cz - 1.2f), new(cx + 1.2f, y + 2.6f, cz + 1.2f), CityPalette.Shade(unit, 0.8f), unit, CityPalette.Shade(unit, 0.7f));
            builder.Box(new(f.MaxX - 5f, y, f.MaxZ - 4f), new(f.MaxX - 3f, y + 1.2f, f.MaxZ - 2.5f), unit, unit, CityPalette.Shade(unit, 0.7f));
        }
        builder.Box(new(f.MinX + 2f, y, f.MaxZ - 3.5f), new(f.MinX + 3.6f, y + 1.1f, f.MaxZ - 2f), unit, unit, CityPalette.Shade(unit, 0.7f));
    }

    /// <summary>Signs, awnings and bands that mark the special buildings from the street.</summary>
    private static void Front(CityMeshBuilder builder, Building building)
    {
        switch (building.Kind)
        {
            case BuildingKind.Hospital:
                // Two panels with one centre, 1.2 by 4.4 and 4.4 by 1.2 m, make a cross whose top
                // ends 0.8 m under the roof line.
                Sign(builder, building, 0f, building.Height - 3f, 1.2f, 4.4f, CityPalette.SignalRed);
                Sign(builder, building, 0f, building.Height - 3f, 4.4f, 1.2f, CityPalette.SignalRed);
                break;
            case BuildingKind.PoliceStation:
                Sign(builder, building, 0f, building.Height - 1.6f, FrontLength(building) - 1f, 1.4f, Color.FromBytes(30, 60, 170));
                Sign(builder, building, 0f, 3.6f, 6f, 0.9f, Color.FromBytes(240, 240, 240));
                break;
            case BuildingKind.Casino:
                Sign(builder, building, 0f, building.Height - 1.8f, FrontLength(building) - 1f, 2f, Color.FromBytes(250, 200, 60));
                Sign(builder, building, 0f, 4.2f, FrontLength(building) * 0.6f, 1.6f, Color.FromBytes(250, 80, 160));
                break;
            case BuildingKind.Shop:
                Awning(builder, building, Color.FromBytes(210, 60, 50));
                break;
            case BuildingKind.MetroEntrance:
                Sign(builder, building, 0f, building.Height - 0.9f, 2.2f, 1.2f, Color.FromBytes(230, 230, 240));
                Sign(builder, building, 0f, building.Height - 0.9f, 1.2f, 0.9f, Color.FromBytes(200, 30, 40));
                break;
            case BuildingKind.Warehouse:
                Sign(builder, building, -FrontLength(building) * 0.25f, 2.9f, 6f, 5.6f, Color.FromBytes(90, 96, 104));
                Sign(builder, building, FrontLength(building) * 0.25f, 2.9f, 6f, 5.6f, Color.FromBytes(90, 96, 104));
                break;
        }
    }

    private static float FrontLength(Building building) =>
        building.Front is CompassArm.North or CompassArm.South ? building.Footprint.Width : building.Footprint.Depth;

    /// <summary>A flat panel on the front facade, centred <paramref name="along"/> metres from its middle at <paramref name="height"/> above the base.</summary>
    public static void Sign(CityMeshBuilder builder, Building building, float along, float height, float width, float tall, Color color)
    {
        var (origin, direction, normal) = FrontFrame(building);
        // The frame's origin is at y = 0, so BaseY is added here.
        Vector3 centre = origin + direction * along + normal * (Proud * 2f) + new Vector3(0f, building.BaseY + height, 0f);
        Vector3 hu = direction * (width * 0.5f), hv = new(0f, tall * 0.5f, 0f);
        builder.Quad(centre - hu - hv, centre + hu - hv, centre + hu + hv, centre - hu + hv, normal, color);
    }

    private static void Awning(CityMeshBuilder builder, Building building, Color color)
    {
        var (origin, direction, normal) = FrontFrame(building);
        float width = MathF.Min(10f, FrontLength(building) - 2f);
        Vector3 a = origin - direction * (width * 0.5f), b = origin + direction * (width * 0.5f);
        Vector3 outer = normal * 1.6f;
        float y = building.BaseY + 3.2f;
        // The outward step is negative for south and west fronts, so the corners are sorted before
        // they go to Box as minimum and maximum.
        Vector3 min = Vector3.Min(a, b + outer), max = Vector3.Max(a, b + outer);
        builder.Box(new(min.X, y, min.Z), new(max.X, y + 0.25f, max.Z), color, CityPalette.Shade(color, 0.8f), CityPalette.Shade(color, 0.7f));
    }

    /// <summary>The middle of the front facade at ground level, the direction along it and its outward normal.</summary>
    public static (Vector3 Origin, Vector3 Along, Vector3 Normal) FrontFrame(Building building)
    {
        GroundRect f = building.Footprint;
        // The direction along the wall is +x or +z for both of two opposite fronts, so a positive
        // offset does not switch direction with the facing. West is the fallback arm.
        return building.Front switch
        {
            CompassArm.North => (new(f.CenterX, 0f, f.MaxZ), Vector3.UnitX, Vector3.UnitZ),
            CompassArm.South => (new(f.CenterX, 0f, f.MinZ), Vector3.UnitX, -Vector3.UnitZ),
            CompassArm.East => (new(f.MaxX, 0f, f.CenterZ), Vector3.UnitZ, Vector3.UnitX),
            _ => (new(f.MinX, 0f, f.CenterZ), Vector3.UnitZ, -Vector3.UnitX),
        };
    }

    /// <summary>
    /// Draws three walls of its own instead of the solid box of Block, which would close the open
    /// front. A garage gets no windows, parapet or roof units; its Windows colour paints the strip
    /// over the opening.
    /// </summary>
    private static void Garage(CityMeshBuilder builder, Building building)
    {
        GroundRect f = building.Footprint;
        Color wall = CityPalette.Of(building.Facade);
        Color dark = CityPalette.Shade(wall, 0.65f);
        float y0 = building.BaseY, y1 = building.RoofY;
        foreach (GroundRect part in GarageWalls(f, building.Front, CityDimensions.GarageWallThickness))
            builder.Box(new(part.MinX, y0, part.MinZ), new(part.MaxX, y1, part.MaxZ), CityPalette.Roof, wall, dark);
        builder.Box(new(f.MinX, y1 - 0.3f, f.MinZ), new(f.MaxX, y1, f.MaxZ), CityPalette.Roof, wall, wall);
        // The strip spans the open front from 0.85 to 0.35 m below the roof, just under the slab,
        // whose lower face is at 0.3 m.
        Sign(builder, building, 0f, building.Height - 0.6f, FrontLength(building), 0.5f, CityPalette.Of(building.Windows));
    }

    /// <summary>The back and the two side walls of the garage: it is open toward its front.</summary>
    public static GroundRect[] GarageWalls(GroundRect f, CompassArm front, float t) => front switch
    {
        CompassArm.North => new[] { f with { MaxZ = f.MinZ + t }, f with { MaxX = f.MinX + t }, f with { MinX = f.MaxX - t } },
        CompassArm.South => new[] { f with { MinZ = f.MaxZ - t }, f with { MaxX = f.MinX + t }, f with { MinX = f.MaxX - t } },
        CompassArm.East => new[] { f with { MaxX = f.MinX + t }, f with { MaxZ = f.MinZ + t }, f with { MinZ = f.MaxZ - t } },
        _ => new[] { f with { MinX = f.MaxX - t }, f with { MaxZ = f.MinZ + t }, f with { MinZ = f.MaxZ - t } },
    };

    private static void Containers(CityMeshBuilder builder, Building building)
    {
        GroundRect f = building.Footprint;
        Color colour = CityPalette.Of(building.Facade);
        builder.Box(new(f.MinX, building.BaseY, f.MinZ), new(f.MaxX, building.RoofY, f.MaxZ), CityPalette.Shade(colour, 0.9f), colour,
            CityPalette.Shade(colour, 0.7f));
        // One solid box stands for the whole stack, and seams 2.6 m apart make it read as layers.
        // At a height of 7.8 m they lie at 2.6 and 5.2; the 0.1 m margin keeps rounding from
        // adding one at the roof.
        for (float y = building.BaseY + 2.6f; y < building.RoofY - 0.1f; y += 2.6f)
        {
            Color seam = CityPalette.Shade(colour, 0.45f);
            builder.Quad(new(f.MinX, y - 0.06f, f.MinZ - Proud), new(f.MaxX, y - 0.06f, f.MinZ - Proud), new(f.MaxX, y + 0.06f, f.MinZ - Proud),
                new(f.MinX, y + 0.06f, f.MinZ - Proud), -Vector3.UnitZ, seam);
            builder.Quad(new(f.MinX, y - 0.06f, f.MaxZ + Proud), new(f.MaxX, y - 0.06f, f.MaxZ + Proud), new(f.MaxX, y + 0.06f, f.MaxZ + Proud),
                new(f.MinX, y + 0.06f, f.MaxZ + Proud), Vector3.UnitZ, seam);
        }
    }

    private static void Crane(CityMeshBuilder builder, Building building)
    {
        GroundRect f = building.Footprint;
        Color paint = CityPalette.Of(building.Facade);
        Color shade = CityPalette.Shade(paint, 0.7f);
        // The levels are measured down from top: legs end 4 m below it, the side beams fill 4 to
        // 2.5, the long deck 2.5 to 1.2, and the small box on it rises to 1.6 m above. Moving one
        // level means moving its neighbour too, or a gap opens.
        float y0 = building.BaseY, top = building.RoofY;
        const float leg = 0.9f;
        foreach (var (x, z) in new[] { (f.MinX, f.MinZ), (f.MaxX - leg, f.MinZ), (f.MinX, f.MaxZ - leg), (f.MaxX - leg, f.MaxZ - leg) })
            builder.Box(new(x, y0, z), new(x + leg, top - 4f, z + leg), paint, paint, shade);
        builder.Box(new(f.MinX, top - 4f, f.MinZ), new(f.MinX + leg, top - 2.5f, f.MaxZ), paint, paint, shade);
        builder.Box(new(f.MaxX - leg, top - 4f, f.MinZ), new(f.MaxX, top - 2.5f, f.MaxZ), paint, paint, shade);
        // The deck reaches 26 m past the south edge and 8 m past the north one whatever Front
        // says, so the mesh is far larger than the footprint.
        builder.Box(new(f.MinX, top - 2.5f, f.MinZ - 26f), new(f.MaxX, top - 1.2f, f.MaxZ + 8f), paint, paint, shade);
        builder.Box(new(f.CenterX - 1.5f, top - 1.2f, f.MaxZ - 3f), new(f.CenterX + 1.5f, top + 1.6f, f.MaxZ), Color.FromBytes(220, 220, 210),
            Color.FromBytes(220, 220, 210), Color.FromBytes(160, 160, 150));
    }
}
