/*
 * Serves point queries from a square grid of 25-unit cells. The constructor files the list index
 * of each ground patch and building under the cells its rectangle touches; a query then works out
 * the one cell of its point and tests just the items listed there. The grid is filled once, so
 * ground or buildings added to the layout later are not found, and reordering its lists would make
 * the stored indices point at the wrong item.
 */
namespace Game.World;

/// <summary>Answers what ground lies at a point of the layout and whether a building stands there.</summary>
public sealed class CitySurfaceMap
{
    private const float CellSize = 25f;
    private const int Cells = (int)(2f * CityDimensions.WorldHalfSize / CellSize);

    private readonly CityLayout layout;
    private readonly List<int>[] patchCells = NewCells();
    private readonly List<int>[] buildingCells = NewCells();

    public CitySurfaceMap(CityLayout layout)
    {
        this.layout = layout;
        for (int i = 0; i < layout.Ground.Count; i++) Index(patchCells, layout.Ground[i].Area, i);
        for (int i = 0; i < layout.Buildings.Count; i++) Index(buildingCells, layout.Buildings[i].Footprint, i);
    }

    /// <summary>The top-most ground patch at the point, or null where there is none (open water, outside the city).</summary>
    public GroundPatch? GroundAt(float x, float z)
    {
        GroundPatch? best = null;
        int cell = CellOf(x, z);
        if (cell < 0) return null;
        foreach (int index in patchCells[cell])
        {
            GroundPatch patch = layout.Ground[index];
            // Patches may overlap: the highest top wins, and at equal height the one earlier in
            // the layout stays.
            if (patch.Area.Contains(x, z) && (best is null || patch.TopY > best.Value.TopY)) best = patch;
        }
        return best;
    }

    /// <summary>True when the point has walkable ground on top (not a water bed).</summary>
    public bool IsWalkable(float x, float z) => GroundAt(x, z) is { IsWalkable: true } && BuildingAt(x, z, 0f) is null;

    public bool Is(float x, float z, SurfaceKind kind) => GroundAt(x, z) is { } patch && patch.Kind == kind;

    /// <summary>A building whose footprint, grown by <paramref name="margin"/>, holds the point.</summary>
    public Building? BuildingAt(float x, float z, float margin)
    {
        int cell = CellOf(x, z);
        if (cell < 0) return null;
        foreach (int index in buildingCells[cell])
        {
            Building building = layout.Buildings[index];
            if (building.Footprint.Inset(-margin).Contains(x, z)) return building;
        }
        return null;
    }

    private static List<int>[] NewCells()
    {
        var cells = new List<int>[Cells * Cells];
        for (int i = 0; i < cells.Length; i++) cells[i] = new List<int>();
        return cells;
    }

    /// <summary>
    /// The margin of 3 also lists an item in cells just beyond its edge, so BuildingAt can find it
    /// from a single cell for margins up to 3. A footprint starting 27 units from the west edge
    /// gives (27 - 3) / 25 = 0.96 and is therefore listed in cell 0 as well as cell 1.
    /// </summary>
    private static void Index(List<int>[] cells, GroundRect area, int item)
    {
        const float margin = 3f;
        int x0 = Clamp((area.MinX - margin + CityDimensions.WorldHalfSize) / CellSize);
        int x1 = Clamp((area.MaxX + margin + CityDimensions.WorldHalfSize) / CellSize);
        int z0 = Clamp((area.MinZ - margin + CityDimensions.WorldHalfSize) / CellSize);
        int z1 = Clamp((area.MaxZ + margin + CityDimensions.WorldHalfSize) / CellSize);
        for (int cz = z0; cz <= z1; cz++)
            for (int cx = x0; cx <= x1; cx++)
                cells[cx + cz * Cells].Add(item);
    }

    /// <summary>
    /// A point on the far edge can give a quotient equal to Cells; clamping puts it in the last
    /// cell.
    /// </summary>
    private static int Clamp(float cell) => Math.Clamp((int)MathF.Floor(cell), 0, Cells - 1);

    private static int CellOf(float x, float z)
    {
        float h = CityDimensions.WorldHalfSize;
        if (x < -h || x > h || z < -h || z > h) return -1;
        return Clamp((x + h) / CellSize) + Clamp((z + h) / CellSize) * Cells;
    }
}
