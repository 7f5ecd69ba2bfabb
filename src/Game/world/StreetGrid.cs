namespace Game.World;

/// <summary>
/// The grid the streets follow: x-lines (streets along z) and z-lines (streets along x), which segments between
/// neighbouring grid nodes exist, and the column the canal runs through. Cell (i, j) lies between x-lines i, i + 1
/// and z-lines j, j + 1; z-line 0 is the waterfront promenade.
/// </summary>
internal sealed class StreetGrid
{
    public StreetGrid(float[] xs, float[] zs, Street[] xStreets, Street[] zStreets, int canalColumn)
    {
        Xs = xs;
        Zs = zs;
        XStreets = xStreets;
        ZStreets = zStreets;
        CanalColumn = canalColumn;
        AlongZPresent = Filled(xs.Length, zs.Length - 1);
        AlongXPresent = Filled(zs.Length, xs.Length - 1);
    }

    public float[] Xs { get; }
    public float[] Zs { get; }
    public Street[] XStreets { get; }
    public Street[] ZStreets { get; }
    public int CanalColumn { get; }

    /// <summary>[i, j]: x-line i has a segment between z-lines j and j + 1.</summary>
    public bool[,] AlongZPresent { get; }

    /// <summary>[j, i]: z-line j has a segment between x-lines i and i + 1.</summary>
    public bool[,] AlongXPresent { get; }

    /// <summary>Rows j whose segment over the canal column is a bridge.</summary>
    public HashSet<int> BridgeRows { get; } = new();

    public int CellsX => Xs.Length - 1;
    public int CellsZ => Zs.Length - 1;

    public bool HasNorth(int i, int j) => j < Zs.Length - 1 && AlongZPresent[i, j];
    public bool HasSouth(int i, int j) => j > 0 && AlongZPresent[i, j - 1];
    public bool HasEast(int i, int j) => i < Xs.Length - 1 && AlongXPresent[j, i];
    public bool HasWest(int i, int j) => i > 0 && AlongXPresent[j, i - 1];

    public int Arms(int i, int j) =>
        (HasNorth(i, j) ? 1 : 0) + (HasSouth(i, j) ? 1 : 0) + (HasEast(i, j) ? 1 : 0) + (HasWest(i, j) ? 1 : 0);

    private static bool[,] Filled(int a, int b)
    {
        var cells = new bool[a, b];
        for (int i = 0; i < a; i++)
            for (int j = 0; j < b; j++)
                cells[i, j] = true;
        return cells;
    }
}
