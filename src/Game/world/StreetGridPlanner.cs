/*
 * Builds the street grid from two sets of line positions: x for streets running along z, z for
 * streets running along x. Plan settles the canal column first, then chooses the avenue and the
 * central street, makes the Street objects and wraps them in a StreetGrid. PlanCanalCrossings and
 * PlanTJunctions then switch off single segments in that grid, in this order, because the second
 * counts the arms the first has left. The steps share one CityRandom, so adding or moving a draw
 * shifts the results of later ones.
 */
namespace Game.World;

/// <summary>Lays out the street lines, their kinds, the canal column with its bridges, and a few T-junctions.</summary>
internal static class StreetGridPlanner
{
    private const float AverageBlock = 95f;
    private const float CanalTargetX = 180f;
    private const float AvenueTargetZ = 80f;
    private const float CentralStreetTargetX = -40f;
    private const int SlowStreetCount = 3;
    private const int TJunctionTarget = 8;

    public static StreetGrid Plan(CityRandom random)
    {
        float ring = CityDimensions.RingLine;
        float[] xs = Lines(random, -ring, ring);
        int canal = ClosestColumn(xs, CanalTargetX);
        // Moves the interior x lines without reordering them, so the canal index stays valid; the
        // central street is chosen later, from the final positions.
        ForceColumnWidth(xs, canal, CityDimensions.CanalColumnWidth);
        float[] zs = Lines(random, CityDimensions.PromenadeLine, ring);

        int avenue = ClosestInterior(zs, AvenueTargetZ, _ => true);
        // The two streets on the canal's banks are ruled out. With no other interior line the
        // result is -1, which matches no index below.
        int central = ClosestInterior(xs, CentralStreetTargetX, i => i != canal && i != canal + 1);
        var slow = new HashSet<(StreetAxis, int)>();
        var candidates = new List<(StreetAxis, int)>();
        for (int i = 1; i < xs.Length - 1; i++)
            if (i != central) candidates.Add((StreetAxis.AlongZ, i));
        for (int j = 1; j < zs.Length - 1; j++)
            if (j != avenue) candidates.Add((StreetAxis.AlongX, j));
        // Taking the head of a shuffled list gives distinct slow streets; outer lines, avenue and
        // central street are not in it.
        random.Shuffle(candidates);
        for (int k = 0; k < SlowStreetCount && k < candidates.Count; k++) slow.Add(candidates[k]);

        // Ids run on from the x streets into the z streets, the order in which
        // StreetNetworkPlanner appends them.
        int id = 0;
        var xStreets = new Street[xs.Length];
        for (int i = 0; i < xs.Length; i++)
        {
            StreetKind kind = i == 0 || i == xs.Length - 1 || i == central ? StreetKind.Wide : StreetKind.Street;
            xStreets[i] = MakeStreet(id++, kind, StreetAxis.AlongZ, xs[i], slow.Contains((StreetAxis.AlongZ, i)));
        }
        var zStreets = new Street[zs.Length];
        for (int j = 0; j < zs.Length; j++)
        {
            StreetKind kind = j == avenue ? StreetKind.Avenue
                : j == 0 || j == zs.Length - 1 ? StreetKind.Wide
                : StreetKind.Street;
            zStreets[j] = MakeStreet(id++, kind, StreetAxis.AlongX, zs[j], slow.Contains((StreetAxis.AlongX, j)));
        }

        var grid = new StreetGrid(xs, zs, xStreets, zStreets, canal);
        PlanCanalCrossings(random, grid, avenue);
        PlanTJunctions(random, grid, avenue, central);
        return grid;
    }

    private static Street MakeStreet(int id, StreetKind kind, StreetAxis axis, float line, bool slow) => new()
    {
        Id = id,
        Kind = kind,
        Axis = axis,
        Line = line,
        LanesPerDirection = kind == StreetKind.Street ? 1 : 2,
        SpacerLineWidth = kind == StreetKind.Avenue ? 1.5f : 0f,
        SpeedLimit = slow ? 50f : float.MaxValue,
    };

    /// <summary>Line positions from <paramref name="from"/> to <paramref name="to"/> with blocks of varied size.</summary>
    private static float[] Lines(CityRandom random, float from, float to)
    {
        int count = Math.Max(2, (int)MathF.Round((to - from) / AverageBlock));
        var widths = new float[count];
        float sum = 0f;
        for (int k = 0; k < count; k++) sum += widths[k] = random.Range(0.65f, 1.35f);
        var lines = new float[count + 1];
        lines[0] = from;
        // Dividing by the sum makes the random weights fill the span: 0.8, 1.2 and 1.0 over 300
        // give blocks of 80, 120 and 100.
        for (int k = 0; k < count; k++) lines[k + 1] = lines[k] + widths[k] / sum * (to - from);
        lines[count] = to;
        return lines;
    }

    private static int ClosestColumn(float[] lines, float target)
    {
        int best = 1;
        // With three or more columns the first and last are skipped, so the canal has city on both
        // sides.
        for (int i = 1; i < lines.Length - 2; i++)
            if (MathF.Abs((lines[i] + lines[i + 1]) * 0.5f - target) < MathF.Abs((lines[best] + lines[best + 1]) * 0.5f - target))
                best = i;
        return best;
    }

    /// <summary>Gives one column an exact width and shares the rest among the others in proportion.</summary>
    private static void ForceColumnWidth(float[] lines, int column, float width)
    {
        float total = lines[^1] - lines[0];
        float others = total - (lines[column + 1] - lines[column]);
        float scale = (total - width) / others;
        // Widths are measured before any line moves, as the last loop overwrites the positions
        // they come from.
        var widths = new float[lines.Length - 1];
        for (int k = 0; k < widths.Length; k++)
            widths[k] = k == column ? width : (lines[k + 1] - lines[k]) * scale;
        for (int k = 0; k < widths.Length - 1; k++) lines[k + 1] = lines[k] + widths[k];
    }

    private static int ClosestInterior(float[] lines, float target, Func<int, bool> allowed)
    {
        int best = -1;
        for (int i = 1; i < lines.Length - 1; i++)
            if (allowed(i) && (best < 0 || MathF.Abs(lines[i] - target) < MathF.Abs(lines[best] - target)))
                best = i;
        return best;
    }

    /// <summary>Streets cross the canal on bridges only at the promenade, the avenue and one more row.</summary>
    private static void PlanCanalCrossings(CityRandom random, StreetGrid grid, int avenue)
    {
        int top = grid.Zs.Length - 1;
        grid.BridgeRows.Add(0);
        grid.BridgeRows.Add(avenue);
        var others = new List<int>();
        // Rows beside the avenue are left out to space the bridges: with the avenue at 3 and top
        // at 8, the pick is from 1, 5, 6 and 7.
        for (int j = 1; j < top; j++)
            if (Math.Abs(j - avenue) > 1) others.Add(j);
        if (others.Count > 0) grid.BridgeRows.Add(random.Pick(others));
        // The top row is neither cut nor listed as a bridge, because WaterfrontPlanner ends the
        // channel south of it.
        for (int j = 1; j < top; j++)
            if (!grid.BridgeRows.Contains(j)) grid.AlongXPresent[j, grid.CanalColumn] = false;
    }

    /// <summary>Removes a few inner segments so that blocks merge in pairs and crossings of three ways appear.</summary>
    private static void PlanTJunctions(CityRandom random, StreetGrid grid, int avenue, int central)
    {
        int canal = grid.CanalColumn;
        var merged = new HashSet<(int, int)>();
        var candidates = new List<(bool AlongZ, int Line, int Span)>();
        for (int i = 1; i < grid.Xs.Length - 1; i++)
        {
            if (i == canal || i == canal + 1 || i == central) continue;
            for (int j = 0; j < grid.CellsZ; j++) candidates.Add((true, i, j));
        }
        for (int j = 1; j < grid.Zs.Length - 1; j++)
        {
            if (j == avenue) continue;
            for (int i = 0; i < grid.CellsX; i++)
                if (i != canal) candidates.Add((false, j, i));
        }
        random.Shuffle(candidates);

        int removed = 0;
        foreach (var (alongZ, line, span) in candidates)
        {
            if (removed >= TJunctionTarget) break;
            (int, int) nodeA = alongZ ? (line, span) : (span, line);
            (int, int) nodeB = alongZ ? (line, span + 1) : (span + 1, line);
            (int, int) cellA = alongZ ? (line - 1, span) : (span, line - 1);
            (int, int) cellB = alongZ ? (line, span) : (span, line);
            if (grid.Arms(nodeA.Item1, nodeA.Item2) < 4 || grid.Arms(nodeB.Item1, nodeB.Item2) < 4) continue;
            // A cell joins one merge at most, which keeps building blocks to rectangles of two
            // cells.
            if (merged.Contains(cellA) || merged.Contains(cellB)) continue;
            if (cellA.Item1 == canal || cellB.Item1 == canal) continue;
            if (alongZ) grid.AlongZPresent[line, span] = false;
            else grid.AlongXPresent[line, span] = false;
            merged.Add(cellA);
            merged.Add(cellB);
            removed++;
        }
    }
}
