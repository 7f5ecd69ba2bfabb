/*
 * Runs a weighted A* search in which each step leaps to the next cell where the route may have to
 * turn. FindPath sets the goal and area mask, then takes cells from the queue; Expand picks
 * directions from the way a cell was entered, and TryJump scans along one and queues the cell it
 * lands on. The finished route is read back through the parent links. Cells are tested against the
 * grid as the search goes, so the grid must not change meanwhile.
 */
namespace Engine.Navigation;

/// <summary>
/// Jump point search over the open cells of a <see cref="NavGrid"/> (eight directions, no
/// corner cutting, octile costs). Searches stop after a node budget; the path then ends at the
/// visited cell nearest the goal. Main thread only: the work arrays are reused.
/// </summary>
internal sealed class GridPathfinder
{
    private const float Diagonal = 1.41421356f;

    /// <summary>Heuristic inflation: city streets make octile distance a large underestimate; paths stay within this factor of the shortest.</summary>
    private const float HeuristicWeight = 1.5f;

    /// <summary>Room for the open set of a long street search, so the searches of a fight grow no queue.</summary>
    private const int OpenRoom = 1024;

    private readonly NavGrid grid;
    private readonly float[] cost;
    private readonly int[] parent;
    /// <summary>
    /// The search number that last wrote a cell's cost and parent. Raising the counter outdates all
    /// entries at once, so no array is cleared between searches.
    /// </summary>
    private readonly int[] stamp;
    private readonly PriorityQueue<int, float> open = new(OpenRoom);
    private int search;
    private int areaMask;
    private int goalX;
    private int goalZ;

    public GridPathfinder(NavGrid grid)
    {
        this.grid = grid;
        cost = new float[grid.Heights.Length];
        parent = new int[grid.Heights.Length];
        stamp = new int[grid.Heights.Length];
    }

    /// <summary>Cells from start to goal (jump points only) into <paramref name="cells"/>; false when the goal was not reached.</summary>
    public bool FindPath(int start, int goal, int mask, int maxNodes, List<int> cells)
    {
        // Start and goal must be indexes inside the grid. Start is not tested for being open, so a
        // search may leave a closed cell; a closed goal elsewhere is never reached and gives a
        // partial path.
        cells.Clear();
        areaMask = mask;
        goalX = goal % grid.Width;
        goalZ = goal / grid.Width;
        search++;
        open.Clear();
        Visit(start, 0f, -1);
        open.Enqueue(start, Heuristic(start));
        var best = start;
        var bestH = Heuristic(start);
        var expanded = 0;
        var reached = false;
        while (open.TryDequeue(out var node, out var priority))
        {
            // A cell is queued again when a cheaper way to it turns up, while its older entry
            // stays in the queue. That entry still has the higher priority and is dropped here.
            if (priority > cost[node] + Heuristic(node) + 1e-3f) continue;
            if (node == goal)
            {
                reached = true;
                break;
            }
            if (++expanded > maxNodes) break;
            var h = Heuristic(node);
            if (h < bestH)
            {
                bestH = h;
                best = node;
            }
            Expand(node);
        }
        var end = reached ? goal : best;
        // The start's parent is -1, which ends this backward walk.
        for (var i = end; i >= 0; i = parent[i]) cells.Add(i);
        cells.Reverse();
        return reached;
    }

    /// <summary>
    /// Jumps run straight or at 45 degrees, so the signs of the offset from the parent give the
    /// travel direction: (2, 3) to (5, 6) is (1, 1). Directions leading back are left out.
    /// </summary>
    private void Expand(int node)
    {
        var x = node % grid.Width;
        var z = node / grid.Width;
        var from = parent[node];
        if (from < 0)
        {
            for (var dz = -1; dz <= 1; dz++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    // Both cells beside a diagonal must be open, or the path would cut a corner.
                    // JumpDiagonal relies on its caller for this test on the first step.
                    if (dx != 0 && dz != 0 && !(Open(x + dx, z) && Open(x, z + dz))) continue;
                    TryJump(node, x, z, dx, dz);
                }
            }
            return;
        }
        var px = from % grid.Width;
        var pz = from / grid.Width;
        var ddx = Math.Sign(x - px);
        var ddz = Math.Sign(z - pz);
        if (ddx != 0 && ddz != 0)
        {
            var sideZ = Open(x, z + ddz);
            var sideX = Open(x + ddx, z);
            if (sideZ) TryJump(node, x, z, 0, ddz);
            if (sideX) TryJump(node, x, z, ddx, 0);
            if (sideZ && sideX) TryJump(node, x, z, ddx, ddz);
        }
        else if (ddx != 0)
        {
            var next = Open(x + ddx, z);
            var up = Open(x, z + 1);
            var down = Open(x, z - 1);
            if (next)
            {
                TryJump(node, x, z, ddx, 0);
                if (up) TryJump(node, x, z, ddx, 1);
                if (down) TryJump(node, x, z, ddx, -1);
            }
            if (up) TryJump(node, x, z, 0, 1);
            if (down) TryJump(node, x, z, 0, -1);
        }
        else
        {
            var next = Open(x, z + ddz);
            var right = Open(x + 1, z);
            var left = Open(x - 1, z);
            if (next)
            {
                TryJump(node, x, z, 0, ddz);
                if (right) TryJump(node, x, z, 1, ddz);
                if (left) TryJump(node, x, z, -1, ddz);
            }
            if (right) TryJump(node, x, z, 1, 0);
            if (left) TryJump(node, x, z, -1, 0);
        }
    }

    private void TryJump(int node, int x, int z, int dx, int dz)
    {
        var jump = dx != 0 && dz != 0 ? JumpDiagonal(x, z, dx, dz) : JumpStraight(x, z, dx, dz);
        if (jump < 0) return;
        // The jump follows one line, so octile distance is its exact cost: three diagonal cells
        // cost about 4.243.
        var g = cost[node] + Octile(node, jump);
        if (stamp[jump] == search && cost[jump] <= g) return;
        Visit(jump, g, node);
        open.Enqueue(jump, g + Heuristic(jump));
    }

    private int JumpStraight(int x, int z, int dx, int dz)
    {
        while (true)
        {
            x += dx;
            z += dz;
            if (!Open(x, z)) return -1;
            if (x == goalX && z == goalZ) return grid.Index(x, z);
            if (dx != 0)
            {
                // Moving +x to x = 5, an open (5, z - 1) after a closed (4, z - 1) stops the scan,
                // because a turn to that side was not possible one cell earlier.
                if ((Open(x, z - 1) && !Open(x - dx, z - 1)) || (Open(x, z + 1) && !Open(x - dx, z + 1))) return grid.Index(x, z);
            }
            else if ((Open(x - 1, z) && !Open(x - 1, z - dz)) || (Open(x + 1, z) && !Open(x + 1, z - dz)))
            {
                return grid.Index(x, z);
            }
            if (!Open(x + dx, z + dz)) return -1;
        }
    }

    private int JumpDiagonal(int x, int z, int dx, int dz)
    {
        while (true)
        {
            x += dx;
            z += dz;
            if (!Open(x, z)) return -1;
            if (x == goalX && z == goalZ) return grid.Index(x, z);
            // If a straight scan from here finds a jump point or the goal, the route may turn
            // here, so this cell becomes a jump point itself.
            if (JumpStraight(x, z, dx, 0) >= 0 || JumpStraight(x, z, 0, dz) >= 0) return grid.Index(x, z);
            if (!(Open(x + dx, z) && Open(x, z + dz))) return -1;
        }
    }

    private bool Open(int x, int z) => grid.Open(x, z, areaMask);

    private void Visit(int node, float g, int from)
    {
        stamp[node] = search;
        cost[node] = g;
        parent[node] = from;
    }

    private float Heuristic(int node) => HeuristicWeight * Octile(node % grid.Width, node / grid.Width, goalX, goalZ);

    private float Octile(int a, int b) => Octile(a % grid.Width, a / grid.Width, b % grid.Width, b / grid.Width);

    private static float Octile(int ax, int az, int bx, int bz)
    {
        var dx = Math.Abs(ax - bx);
        var dz = Math.Abs(az - bz);
        // Offsets 5 and 2 give 5 + 0.414 * 2 = 5.828: two diagonal steps and three straight ones.
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }
}
