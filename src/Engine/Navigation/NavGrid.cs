/*
 * Holds per-cell navigation data in flat arrays that share one index, and fills them from probes
 * of the ground. The constructor only sizes the arrays; until Bake has run, no cell is open. Bake
 * works in a fixed order: probe heights and areas, block bad ground and steps, widen the blocked
 * parts by the agent radius, then number the connected regions. Open combines the baked result
 * with the current carve count and the caller's area mask.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Navigation;

/// <summary>
/// The baked walkable grid: per cell the surface height, the area and whether an agent fits
/// there (walls, drops and steep ground eroded by the agent radius), the connected region it
/// belongs to, and how many carving obstacles cover it.
/// </summary>
internal sealed class NavGrid
{
    /// <summary>
    /// Area values are bit positions in an area mask: Walkable is bit value 1 and Water is 4, so
    /// mask 5 admits both.
    /// </summary>
    public const byte Walkable = 0;
    public const byte NotWalkable = 1;
    public const byte Water = 2;

    public readonly float[] Heights;
    public readonly byte[] Areas;
    public readonly bool[] Passable;
    /// <summary>
    /// Region number per cell, -1 where not passable. Regions ignore carving and area masks: after
    /// a bake, cells of different regions have no path between them, but cells of the same region
    /// may still be cut off.
    /// </summary>
    public readonly int[] Regions;
    public readonly ushort[] Carved;

    public NavGrid(NavMeshBuildSettings settings)
    {
        Settings = settings;
        CellSize = Math.Max(0.1f, settings.CellSize);
        Origin = new Vector2(settings.Min.X, settings.Min.Z);
        // Rounded up so the last cell covers the far edge: an extent of 10.25 with cells of 0.5
        // gives 21.
        Width = Math.Max(1, (int)MathF.Ceiling((settings.Max.X - settings.Min.X) / CellSize));
        Depth = Math.Max(1, (int)MathF.Ceiling((settings.Max.Z - settings.Min.Z) / CellSize));
        var count = Width * Depth;
        Heights = new float[count];
        Areas = new byte[count];
        Passable = new bool[count];
        Regions = new int[count];
        Carved = new ushort[count];
    }

    public NavMeshBuildSettings Settings { get; }
    public float CellSize { get; }
    public Vector2 Origin { get; }
    public int Width { get; }
    public int Depth { get; }

    /// <summary>
    /// Does no bounds check: x equal to Width would name the first cell of the next row.
    /// </summary>
    public int Index(int x, int z) => z * Width + x;

    /// <summary>
    /// The cast turns a negative number into a huge one, so one comparison per axis covers both
    /// ends.
    /// </summary>
    public bool InGrid(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth;

    public Vector3 CellCentre(int index)
    {
        var x = index % Width;
        var z = index / Width;
        return new Vector3(Origin.X + (x + 0.5f) * CellSize, Heights[index], Origin.Y + (z + 0.5f) * CellSize);
    }

    public bool CellOf(Vector3 position, out int x, out int z)
    {
        // Floor, unlike a plain cast, sends -0.2 to -1, so a position just outside the grid is not
        // pulled into cell 0. Both outputs are set even when the result is false.
        x = (int)MathF.Floor((position.X - Origin.X) / CellSize);
        z = (int)MathF.Floor((position.Z - Origin.Y) / CellSize);
        return InGrid(x, z);
    }

    /// <summary>An agent may stand on the cell with this area mask.</summary>
    public bool Open(int x, int z, int areaMask)
    {
        if (!InGrid(x, z)) return false;
        var i = z * Width + x;
        return Passable[i] && Carved[i] == 0 && (areaMask & (1 << Areas[i])) != 0;
    }

    public void Bake()
    {
        var s = Settings;
        // The Y of a unit normal is the cosine of the slope, so steeper ground has a smaller Y; a
        // limit of 45 degrees gives 0.707.
        var minNormalY = MathF.Cos(Math.Clamp(s.MaxSlope, 0f, 90f) * MathF.PI / 180f);
        var hasGround = new bool[Heights.Length];
        // Rows run in parallel without locks because each writes only its own cells and each
        // worker has its own probe. AreaRule is called from these workers, so it must tolerate
        // concurrent calls.
        Parallel.For(0, Depth, () => new SurfaceProbe(s.GroundLayers, s.GroundLayers & s.WaterLayers), (z, _, probe) =>
        {
            for (var x = 0; x < Width; x++)
            {
                var i = z * Width + x;
                var cx = Origin.X + (x + 0.5f) * CellSize;
                var cz = Origin.Y + (z + 0.5f) * CellSize;
                if (!probe.Probe(cx, cz, s.Max.Y, s.Min.Y, out var height, out var normal, out var layer))
                {
                    Areas[i] = NotWalkable;
                    continue;
                }
                hasGround[i] = true;
                Heights[i] = height;
                Areas[i] = normal.Y < minNormalY ? NotWalkable : s.WaterLayers.Contains(layer) ? Water : Walkable;
                if (s.AreaRule is { } rule && Areas[i] != NotWalkable) Areas[i] = Area(rule(new Vector3(cx, height, cz), Areas[i]));
            }
            return probe;
        }, static _ => { });

        // Runs after all rows are probed, since it compares heights across rows. Looking only
        // toward +x and +z avoids testing a pair twice; too high a step blocks the cells on both
        // sides.
        var blocked = new bool[Heights.Length];
        for (var z = 0; z < Depth; z++)
        {
            for (var x = 0; x < Width; x++)
            {
                var i = z * Width + x;
                if (!hasGround[i] || Areas[i] == NotWalkable)
                {
                    blocked[i] = true;
                    continue;
                }
                if (x + 1 < Width && Step(i, i + 1, hasGround, s.StepHeight)) blocked[i] = blocked[i + 1] = true;
                if (z + 1 < Depth && Step(i, i + Width, hasGround, s.StepHeight)) blocked[i] = blocked[i + Width] = true;
            }
        }
        // The radius in cells is rounded up, but an excess of up to a quarter cell is ignored: a
        // ratio of 1.2 gives 1, and 1.3 gives 2.
        Erode(blocked, (int)MathF.Ceiling(s.AgentRadius / CellSize - 0.25f));
        LabelRegions();
    }

    /// <summary>
    /// An area outside 0 to 31 has no bit of its own in the mask: a shift by 32 would act as a
    /// shift by 0. Such cells become NotWalkable.
    /// </summary>
    private static byte Area(int area) => area is >= 0 and < 32 ? (byte)area : NotWalkable;

    private bool Step(int a, int b, bool[] hasGround, float stepHeight)
        => hasGround[a] && hasGround[b] && MathF.Abs(Heights[a] - Heights[b]) > stepHeight;

    /// <summary>Cells within <paramref name="radius"/> cells of a blocked cell are not passable.</summary>
    private void Erode(bool[] blocked, int radius)
    {
        // Breadth-first flood from all blocked cells at once. Diagonal neighbours count as one
        // step, so blocked parts grow as squares. Cells beyond the radius are not expanded.
        var distance = new int[blocked.Length];
        var queue = new Queue<int>();
        for (var i = 0; i < blocked.Length; i++)
        {
            if (blocked[i])
            {
                distance[i] = 0;
                queue.Enqueue(i);
            }
            else
            {
                distance[i] = int.MaxValue;
            }
        }
        for (var x = 0; x < Width; x++)
        {
            Seed(x, 0);
            Seed(x, Depth - 1);
        }
        for (var z = 0; z < Depth; z++)
        {
            Seed(0, z);
            Seed(Width - 1, z);
        }
        while (queue.Count > 0)
        {
            var i = queue.Dequeue();
            var d = distance[i] + 1;
            if (d > radius) continue;
            var x = i % Width;
            var z = i / Width;
            for (var dz = -1; dz <= 1; dz++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    var nx = x + dx;
                    var nz = z + dz;
                    if (!InGrid(nx, nz)) continue;
                    var n = nz * Width + nx;
                    if (distance[n] <= d) continue;
                    distance[n] = d;
                    queue.Enqueue(n);
                }
            }
        }
        for (var i = 0; i < blocked.Length; i++) Passable[i] = distance[i] > radius;

        // Edge cells start at distance 1, as if the ground outside were blocked. They are queued
        // after the zeros, which keeps the queue in distance order.
        void Seed(int x, int z)
        {
            var i = z * Width + x;
            if (distance[i] <= 1) return;
            distance[i] = 1;
            queue.Enqueue(i);
        }
    }

    private void LabelRegions()
    {
        Array.Fill(Regions, -1);
        var stack = new Stack<int>();
        var region = 0;
        for (var start = 0; start < Regions.Length; start++)
        {
            if (!Passable[start] || Regions[start] >= 0) continue;
            Regions[start] = region;
            stack.Push(start);
            while (stack.Count > 0)
            {
                var i = stack.Pop();
                var x = i % Width;
                var z = i / Width;
                for (var dz = -1; dz <= 1; dz++)
                {
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        var nx = x + dx;
                        var nz = z + dz;
                        if (!InGrid(nx, nz)) continue;
                        var n = nz * Width + nx;
                        if (!Passable[n] || Regions[n] >= 0) continue;
                        // The same corner rule as in the path search, so cells touching only at a
                        // corner do not join regions.
                        if (dx != 0 && dz != 0 && (!Passable[z * Width + nx] || !Passable[nz * Width + x])) continue;
                        Regions[n] = region;
                        stack.Push(n);
                    }
                }
            }
            region++;
        }
    }
}
