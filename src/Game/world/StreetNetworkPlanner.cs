/*
 * Reads the finished StreetGrid and fills the layout's lists of streets, junctions, segments and
 * blocks. Junctions come before segments, because segments look up their two ends in the nodes
 * array. PlanBlocks comes last and also writes plan.CellBlocks, which must already be allocated
 * for the whole grid and which WaterfrontPlanner reads later to place the canal head.
 */
using System.Numerics;

namespace Game.World;

/// <summary>Turns the grid into streets, junctions, street segments and blocks.</summary>
internal static class StreetNetworkPlanner
{
    public static void Plan(CityPlan plan)
    {
        StreetGrid grid = plan.Grid;
        CityLayout layout = plan.Layout;
        layout.streets.AddRange(grid.XStreets);
        layout.streets.AddRange(grid.ZStreets);

        // Indexed [x line, z line]. A crossing with fewer than two arms stays null, so the segment
        // builders rely on the ends of a present segment having two or more.
        var nodes = new Junction?[grid.Xs.Length, grid.Zs.Length];
        for (int j = 0; j < grid.Zs.Length; j++)
            for (int i = 0; i < grid.Xs.Length; i++)
                if (grid.Arms(i, j) >= 2) nodes[i, j] = layout.junctions.AddAndReturn(MakeJunction(grid, i, j, layout.junctions.Count));

        for (int i = 0; i < grid.Xs.Length; i++)
            for (int j = 0; j < grid.CellsZ; j++)
                if (grid.AlongZPresent[i, j]) layout.segments.Add(AlongZSegment(grid, nodes, i, j));
        for (int j = 0; j < grid.Zs.Length; j++)
            for (int i = 0; i < grid.CellsX; i++)
                if (grid.AlongXPresent[j, i]) layout.segments.Add(AlongXSegment(grid, nodes, i, j));

        PlanBlocks(plan);
    }

    /// <summary>
    /// The surface takes its x extent from the along-z street and its z extent from the along-x
    /// street, exactly the area the segments leave free.
    /// </summary>
    private static Junction MakeJunction(StreetGrid grid, int i, int j, int id)
    {
        Street alongZ = grid.XStreets[i];
        Street alongX = grid.ZStreets[j];
        return new Junction
        {
            Id = id,
            Position = new Vector3(grid.Xs[i], 0f, grid.Zs[j]),
            Surface = GroundRect.FromCenter(grid.Xs[i], grid.Zs[j], alongZ.HalfWidth, alongX.HalfWidth),
            HasNorth = grid.HasNorth(i, j),
            HasSouth = grid.HasSouth(i, j),
            HasEast = grid.HasEast(i, j),
            HasWest = grid.HasWest(i, j),
            StreetAlongX = alongX,
            StreetAlongZ = alongZ,
        };
    }

    /// <summary>
    /// Trimmed by the half widths of the crossing streets: rows at z 0 and 100 with half widths 6
    /// and 4 leave a surface from 6 to 96.
    /// </summary>
    private static StreetSegment AlongZSegment(StreetGrid grid, Junction?[,] nodes, int i, int j)
    {
        Street street = grid.XStreets[i];
        float hw = street.HalfWidth;
        return new StreetSegment
        {
            Street = street,
            From = nodes[i, j]!,
            To = nodes[i, j + 1]!,
            Surface = new GroundRect(grid.Xs[i] - hw, grid.Zs[j] + grid.ZStreets[j].HalfWidth,
                grid.Xs[i] + hw, grid.Zs[j + 1] - grid.ZStreets[j + 1].HalfWidth),
            IsBridge = false,
        };
    }

    /// <summary>
    /// Takes column then row, while AlongXPresent is indexed row first. The top row also passes the
    /// canal column but is no bridge, as it is not in BridgeRows.
    /// </summary>
    private static StreetSegment AlongXSegment(StreetGrid grid, Junction?[,] nodes, int i, int j)
    {
        Street street = grid.ZStreets[j];
        float hw = street.HalfWidth;
        return new StreetSegment
        {
            Street = street,
            From = nodes[i, j]!,
            To = nodes[i + 1, j]!,
            Surface = new GroundRect(grid.Xs[i] + grid.XStreets[i].HalfWidth, grid.Zs[j] - hw,
                grid.Xs[i + 1] - grid.XStreets[i + 1].HalfWidth, grid.Zs[j] + hw),
            IsBridge = i == grid.CanalColumn && grid.BridgeRows.Contains(j),
        };
    }

    /// <summary>Cells joined where a segment between them is missing form one block.</summary>
    private static void PlanBlocks(CityPlan plan)
    {
        StreetGrid grid = plan.Grid;
        var seen = new bool[grid.CellsX, grid.CellsZ];
        for (int j = 0; j < grid.CellsZ; j++)
            for (int i = 0; i < grid.CellsX; i++)
            {
                // The scan runs upward in both directions, so the first unseen cell is the block's
                // lowest corner.
                if (seen[i, j]) continue;
                // Growth is tested only along the first row and first column, which is enough
                // while merged cells form rectangles. Canal cells join between bridges: with eight
                // cells and bridge rows 0, 3 and 6, the blocks cover cells 0-2, 3-5 and 6-7.
                int i1 = i, j1 = j;
                while (i1 + 1 < grid.CellsX && !grid.AlongZPresent[i1 + 1, j]) i1++;
                while (j1 + 1 < grid.CellsZ && !grid.AlongXPresent[j1 + 1, i]) j1++;
                var block = new CityBlock
                {
                    Id = plan.Layout.blocks.Count,
                    Use = i == grid.CanalColumn ? BlockUse.Canal : BlockUse.Buildings,
                    Outer = new GroundRect(
                        grid.Xs[i] + grid.XStreets[i].HalfWidth, grid.Zs[j] + grid.ZStreets[j].HalfWidth,
                        grid.Xs[i1 + 1] - grid.XStreets[i1 + 1].HalfWidth, grid.Zs[j1 + 1] - grid.ZStreets[j1 + 1].HalfWidth),
                };
                plan.Layout.blocks.Add(block);
                for (int a = i; a <= i1; a++)
                    for (int b = j; b <= j1; b++)
                    {
                        seen[a, b] = true;
                        plan.CellBlocks[a, b] = block;
                    }
            }
    }
}
