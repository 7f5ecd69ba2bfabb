using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// The navigation meshes of the scene, one per agent type: fine walkable grids baked from static
/// colliders, with string-pulled paths. Areas: 0 "Walkable", 1 "Not Walkable", 2 "Water"; masks
/// select areas by bit. Queries without an agent type use <see cref="DefaultAgentTypeID"/>.
/// Searches are bounded by <see cref="MaxSearchNodes"/>; a search that runs out returns a
/// partial path. World space, metres. Main thread only.
/// </summary>
public static class NavMesh
{
    public const int AllAreas = -1;

    public const int DefaultAgentTypeID = 0;

    /// <summary>Room for the jump points of a long path, so planning grows no list.</summary>
    private const int PathRoom = 256;

    private static readonly List<int> s_Cells = new(PathRoom);
    private static readonly List<Vector3> s_Points = new(PathRoom);
    private static readonly Dictionary<int, BakedMesh> s_Meshes = new();

    /// <summary>Jump points a search may expand before it gives up with a partial path.</summary>
    public static int MaxSearchNodes { get; set; } = 60000;

    /// <summary>How far (metres) an unreachable or off-mesh target is searched around for the nearest reachable point.</summary>
    public static float PartialSearchRadius { get; set; } = 40f;

    /// <summary>True once a mesh of any agent type is baked.</summary>
    public static bool IsBaked => s_Meshes.Count > 0;

    /// <summary>Raised counter: changes whenever obstacles carve or uncarve, so agents re-plan.</summary>
    public static int Version { get; private set; }

    /// <summary>Changes with every bake or clear; obstacles carve afresh into the meshes of a newer generation.</summary>
    internal static int BakeGeneration { get; private set; }

    /// <summary>True once a mesh of <paramref name="agentTypeID"/> is baked.</summary>
    public static bool IsBakedFor(int agentTypeID) => s_Meshes.ContainsKey(agentTypeID);

    /// <summary>Bakes the grid of the settings' agent type from the colliders registered now (run after the scene's objects are enabled); it replaces that type's mesh.</summary>
    public static void Bake(NavMeshBuildSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (settings.Max.X <= settings.Min.X || settings.Max.Z <= settings.Min.Z || settings.Max.Y <= settings.Min.Y)
            throw new ArgumentException("The bake bounds are empty.", nameof(settings));
        var grid = new NavGrid(settings);
        grid.Bake();
        BakeGeneration++;
        s_Meshes[settings.AgentTypeID] = new BakedMesh(grid, new GridPathfinder(grid), BakeGeneration);
        Version++;
    }

    /// <summary>Forgets every mesh (scene unload, tests).</summary>
    public static void Clear()
    {
        s_Meshes.Clear();
        BakeGeneration++;
        Version++;
    }

    /// <summary>Forgets the mesh of one agent type.</summary>
    public static void Clear(int agentTypeID)
    {
        if (!s_Meshes.Remove(agentTypeID)) return;
        BakeGeneration++;
        Version++;
    }

    /// <summary>The generation in which the current mesh of <paramref name="agentTypeID"/> was baked; -1 without one.</summary>
    internal static int GenerationOf(int agentTypeID) => s_Meshes.TryGetValue(agentTypeID, out var mesh) ? mesh.Generation : -1;

    /// <summary>Index of a named area: "Walkable" 0, "Not Walkable" 1, "Water" 2, else -1.</summary>
    public static int GetAreaFromName(string name) => name switch
    {
        "Walkable" => NavGrid.Walkable,
        "Not Walkable" => NavGrid.NotWalkable,
        "Water" => NavGrid.Water,
        _ => -1,
    };

    public static bool CalculatePath(Vector3 source, Vector3 target, NavMeshQueryFilter filter, NavMeshPath path)
        => CalculatePath(filter.AgentTypeID, source, target, filter.AreaMask, path);

    public static bool CalculatePath(Vector3 source, Vector3 target, int areaMask, NavMeshPath path)
        => CalculatePath(DefaultAgentTypeID, source, target, areaMask, path);

    /// <summary>
    /// Plans a path into <paramref name="path"/>. True with <see cref="NavMeshPathStatus.PathComplete"/>
    /// when the target is reached, true with <see cref="NavMeshPathStatus.PathPartial"/> when it ends at
    /// the reachable point nearest the target, false (invalid) when the source is not on the mesh of
    /// <paramref name="agentTypeID"/> or that type has none.
    /// </summary>
    public static bool CalculatePath(int agentTypeID, Vector3 source, Vector3 target, int areaMask, NavMeshPath path)
        => CalculatePath(agentTypeID, source, target, areaMask, 0f, path);

    /// <summary>
    /// As <see cref="CalculatePath(int, Vector3, Vector3, int, NavMeshPath)"/>, for a source up to
    /// <paramref name="sourceReach"/> metres off the mesh (at least the mesh's own snap of two cells or agent radii); with a
    /// reach above 0 a path from off the mesh begins with the way back to the nearest mesh point.
    /// </summary>
    public static bool CalculatePath(int agentTypeID, Vector3 source, Vector3 target, int areaMask, float sourceReach, NavMeshPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.ClearCorners();
        if (!s_Meshes.TryGetValue(agentTypeID, out var mesh)) return false;
        var grid = mesh.Grid;
        var snap = Math.Max(Math.Max(grid.Settings.AgentRadius * 2f, grid.CellSize * 2f), sourceReach);
        if (!Nearest(grid, source, snap, areaMask, -1, out var start)) return false;
        var region = grid.Regions[start];
        var complete = Nearest(grid, target, grid.CellSize * 1.5f, areaMask, region, out var goal);
        if (!complete && !Nearest(grid, target, PartialSearchRadius, areaMask, region, out goal)) goal = -1;

        bool reached;
        if (goal >= 0)
        {
            reached = mesh.Finder.FindPath(start, goal, areaMask, MaxSearchNodes, s_Cells);
        }
        else
        {
            grid.CellOf(target, out var gx, out var gz);
            gx = Math.Clamp(gx, 0, grid.Width - 1);
            gz = Math.Clamp(gz, 0, grid.Depth - 1);
            mesh.Finder.FindPath(start, grid.Index(gx, gz), areaMask, MaxSearchNodes, s_Cells);
            reached = false;
        }
        complete &= reached;
        var end = complete ? new Vector3(target.X, grid.Heights[goal], target.Z) : grid.CellCentre(s_Cells[^1]);
        if (reached && !complete) end = grid.CellCentre(goal);
        grid.CellOf(source, out var sx, out var sz);
        var offMesh = sourceReach > 0f && !grid.Open(sx, sz, areaMask);
        BuildCorners(grid, new Vector3(source.X, grid.Heights[start], source.Z), offMesh ? grid.CellCentre(start) : null, end, areaMask, path);
        path.Status = complete ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial;
        return true;
    }

    /// <summary>The nearest point on the default agent type's mesh within <paramref name="maxDistance"/> of <paramref name="position"/>.</summary>
    public static bool SamplePosition(Vector3 position, out NavMeshHit hit, float maxDistance, int areaMask)
        => SamplePosition(DefaultAgentTypeID, position, out hit, maxDistance, areaMask);

    public static bool SamplePosition(Vector3 position, out NavMeshHit hit, float maxDistance, NavMeshQueryFilter filter)
        => SamplePosition(filter.AgentTypeID, position, out hit, maxDistance, filter.AreaMask);

    /// <summary>The nearest point on the mesh of <paramref name="agentTypeID"/> within <paramref name="maxDistance"/> of <paramref name="position"/>.</summary>
    public static bool SamplePosition(int agentTypeID, Vector3 position, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        hit = default;
        var grid = GridOf(agentTypeID);
        if (grid is null || !Nearest(grid, position, maxDistance, areaMask, -1, out var cell)) return false;
        var centre = grid.CellCentre(cell);
        var half = grid.CellSize * 0.5f;
        var point = new Vector3(Math.Clamp(position.X, centre.X - half, centre.X + half), centre.Y, Math.Clamp(position.Z, centre.Z - half, centre.Z + half));
        hit = new NavMeshHit { Position = point, Normal = Vector3.UnitY, Distance = Vector3.Distance(point, position), Mask = 1 << grid.Areas[cell], Hit = true };
        return true;
    }

    /// <summary>
    /// Walks the mesh surface from <paramref name="source"/> toward <paramref name="target"/>; true
    /// when an edge stops it, with <paramref name="hit"/> at the last open point.
    /// </summary>
    public static bool Raycast(Vector3 source, Vector3 target, out NavMeshHit hit, int areaMask)
        => Raycast(GridOf(DefaultAgentTypeID), source, target, out hit, areaMask);

    public static bool Raycast(Vector3 source, Vector3 target, out NavMeshHit hit, NavMeshQueryFilter filter)
        => Raycast(GridOf(filter.AgentTypeID), source, target, out hit, filter.AreaMask);

    private static bool Raycast(NavGrid? grid, Vector3 source, Vector3 target, out NavMeshHit hit, int areaMask)
    {
        hit = default;
        if (grid is null) return true;
        var flat = new Vector2(target.X - source.X, target.Z - source.Z);
        var length = flat.Length();
        var step = grid.CellSize * 0.25f;
        var last = source;
        var samples = Math.Max(1, (int)MathF.Ceiling(length / step));
        for (var i = 0; i <= samples; i++)
        {
            var t = length > 0f ? Math.Min(1f, i * step / length) : 1f;
            var point = Vector3.Lerp(source, target, t);
            if (!grid.CellOf(point, out var x, out var z) || !grid.Open(x, z, areaMask))
            {
                var back = flat.LengthSquared() > 0f ? -Vector2.Normalize(flat) : Vector2.Zero;
                hit = new NavMeshHit { Position = last, Normal = new Vector3(back.X, 0f, back.Y), Distance = Vector3.Distance(source, last), Hit = true };
                return true;
            }
            last = new Vector3(point.X, grid.Heights[grid.Index(x, z)], point.Z);
        }
        hit = new NavMeshHit { Position = last, Normal = Vector3.UnitY, Distance = Vector3.Distance(source, last), Hit = false };
        return false;
    }

    /// <summary>
    /// Looks <paramref name="maxDistance"/> metres ahead along <paramref name="path"/> on the mesh of
    /// <paramref name="agentTypeID"/>, from <paramref name="from"/> on through corner <paramref name="nextCorner"/>. True when
    /// the path leaves the mesh or the areas of <paramref name="areaMask"/> before that, with <paramref name="hit"/> at the
    /// last open point; false otherwise, with <paramref name="hit"/> at the point reached (the path's end when it is shorter)
    /// and the area bit found there. Without a path: the same at <paramref name="from"/>. Without a mesh: false, at
    /// <paramref name="from"/>, no area.
    /// </summary>
    public static bool SamplePathPosition(int agentTypeID, NavMeshPath path, int nextCorner, Vector3 from, int areaMask, float maxDistance, out NavMeshHit hit)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (path.Status == NavMeshPathStatus.PathInvalid || path.CornerCount < 2) return SampleLeg(agentTypeID, from, from, areaMask, 0f, out hit, out _);
        var left = maxDistance;
        for (var i = Math.Clamp(nextCorner, 0, path.CornerCount - 1); i < path.CornerCount; i++)
        {
            var to = path.corners[i];
            if (SampleLeg(agentTypeID, from, to, areaMask, left, out hit, out var walked)) return true;
            left -= walked;
            if (left <= 0f || i == path.CornerCount - 1) return false;
            from = to;
        }
        return SampleLeg(agentTypeID, from, from, areaMask, 0f, out hit, out _);
    }

    /// <summary>
    /// Walks from <paramref name="source"/> toward <paramref name="target"/> for at most <paramref name="maxDistance"/>
    /// metres on the ground plane; true when a cell outside the mesh or <paramref name="areaMask"/> stops it, with
    /// <paramref name="hit"/> at the last open point. <paramref name="walked"/> is the flat distance covered.
    /// </summary>
    internal static bool SampleLeg(int agentTypeID, Vector3 source, Vector3 target, int areaMask, float maxDistance, out NavMeshHit hit, out float walked)
    {
        walked = 0f;
        var grid = GridOf(agentTypeID);
        if (grid is null)
        {
            hit = new NavMeshHit { Position = source, Normal = Vector3.UnitY };
            return false;
        }
        var flat = new Vector2(target.X - source.X, target.Z - source.Z);
        var length = Math.Min(flat.Length(), Math.Max(0f, maxDistance));
        var step = grid.CellSize * 0.5f;
        var samples = Math.Max(1, (int)MathF.Ceiling(length / step));
        var last = source;
        var lastMask = 0;
        for (var i = 0; i <= samples; i++)
        {
            var d = Math.Min(length, i * step);
            var point = flat.LengthSquared() > 0f ? source + new Vector3(flat.X, 0f, flat.Y) * (d / flat.Length()) : source;
            if (!grid.CellOf(point, out var x, out var z) || !grid.Open(x, z, areaMask))
            {
                hit = new NavMeshHit { Position = last, Normal = Vector3.UnitY, Distance = walked, Mask = lastMask, Hit = true };
                return true;
            }
            var cell = grid.Index(x, z);
            last = new Vector3(point.X, grid.Heights[cell], point.Z);
            lastMask = 1 << grid.Areas[cell];
            walked = d;
        }
        hit = new NavMeshHit { Position = last, Normal = Vector3.UnitY, Distance = walked, Mask = lastMask };
        return false;
    }

    /// <summary>Mesh height under a point, when the point lies over an open cell.</summary>
    internal static bool HeightAt(int agentTypeID, Vector3 position, int areaMask, out float height)
    {
        height = position.Y;
        var grid = GridOf(agentTypeID);
        if (grid is null || !grid.CellOf(position, out var x, out var z) || !grid.Passable[grid.Index(x, z)]) return false;
        height = grid.Heights[grid.Index(x, z)];
        return (areaMask & (1 << grid.Areas[grid.Index(x, z)])) != 0;
    }

    /// <summary>
    /// Marks the cells under a footprint as carved in every mesh; the footprint is asked about cell centres with the
    /// clearance of the mesh it is carved into. Returns the cells touched.
    /// </summary>
    internal static void Carve(Func<Vector2, float, bool> footprint, Vector2 min, Vector2 max, List<CarvedCell> carved)
    {
        carved.Clear();
        foreach (var mesh in s_Meshes.Values) Carve(mesh.Grid, footprint, min, max, carved);
        Version++;
    }

    private static void Carve(NavGrid grid, Func<Vector2, float, bool> footprint, Vector2 min, Vector2 max, List<CarvedCell> carved)
    {
        var grow = grid.Settings.AgentRadius;
        var x0 = Math.Max(0, (int)MathF.Floor((min.X - grow - grid.Origin.X) / grid.CellSize));
        var z0 = Math.Max(0, (int)MathF.Floor((min.Y - grow - grid.Origin.Y) / grid.CellSize));
        var x1 = Math.Min(grid.Width - 1, (int)MathF.Floor((max.X + grow - grid.Origin.X) / grid.CellSize));
        var z1 = Math.Min(grid.Depth - 1, (int)MathF.Floor((max.Y + grow - grid.Origin.Y) / grid.CellSize));
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var centre = new Vector2(grid.Origin.X + (x + 0.5f) * grid.CellSize, grid.Origin.Y + (z + 0.5f) * grid.CellSize);
                if (!footprint(centre, grow)) continue;
                var i = grid.Index(x, z);
                grid.Carved[i]++;
                carved.Add(new CarvedCell(grid, i));
            }
        }
    }

    /// <summary>Releases carved cells; cells of a mesh baked over since are simply forgotten.</summary>
    internal static void Uncarve(List<CarvedCell> carved)
    {
        foreach (var cell in carved)
        {
            if (cell.Grid.Carved[cell.Index] > 0) cell.Grid.Carved[cell.Index]--;
        }
        carved.Clear();
        Version++;
    }

    private static NavGrid? GridOf(int agentTypeID) => s_Meshes.TryGetValue(agentTypeID, out var mesh) ? mesh.Grid : null;

    /// <summary>Nearest open cell within <paramref name="maxDistance"/>, optionally in one region (-1: any).</summary>
    private static bool Nearest(NavGrid grid, Vector3 position, float maxDistance, int areaMask, int region, out int cell)
    {
        cell = -1;
        grid.CellOf(position, out var cx, out var cz);
        var rings = (int)MathF.Ceiling(maxDistance / grid.CellSize) + 1;
        var best = maxDistance * maxDistance;
        for (var ring = 0; ring <= rings; ring++)
        {
            var ringDistance = (ring - 1) * grid.CellSize;
            if (ringDistance > 0f && ringDistance * ringDistance > best) break;
            for (var dz = -ring; dz <= ring; dz++)
            {
                for (var dx = -ring; dx <= ring; dx++)
                {
                    if (Math.Abs(dx) != ring && Math.Abs(dz) != ring) continue;
                    var x = cx + dx;
                    var z = cz + dz;
                    if (!grid.Open(x, z, areaMask)) continue;
                    var i = grid.Index(x, z);
                    if (region >= 0 && grid.Regions[i] != region) continue;
                    var centre = grid.CellCentre(i);
                    var half = grid.CellSize * 0.5f;
                    var closest = new Vector3(Math.Clamp(position.X, centre.X - half, centre.X + half), centre.Y, Math.Clamp(position.Z, centre.Z - half, centre.Z + half));
                    var d = Vector3.DistanceSquared(closest, position);
                    if (d > best) continue;
                    best = d;
                    cell = i;
                }
            }
        }
        return cell >= 0;
    }

    /// <summary>
    /// String-pulls the jump points: each corner is the last point still in straight sight of the previous corner. A start
    /// off the mesh goes first to <paramref name="rejoin"/>, the mesh point it was snapped to.
    /// </summary>
    private static void BuildCorners(NavGrid grid, Vector3 start, Vector3? rejoin, Vector3 end, int areaMask, NavMeshPath path)
    {
        var corners = path.corners;
        corners.Add(start);
        var points = s_Points;
        points.Clear();
        if (rejoin is { } back) corners.Add(back);
        var anchor = rejoin ?? start;
        for (var i = 1; i < s_Cells.Count; i++) points.Add(grid.CellCentre(s_Cells[i]));
        points.Add(end);
        var index = 0;
        while (index < points.Count)
        {
            var farthest = index;
            for (var j = index + 1; j < points.Count && !Raycast(grid, anchor, points[j], out _, areaMask); j++) farthest = j;
            anchor = points[farthest];
            corners.Add(anchor);
            index = farthest + 1;
        }
        if (corners.Count >= 2 && Vector3.DistanceSquared(corners[^1], corners[^2]) < 1e-6f) corners.RemoveAt(corners.Count - 1);
        if (corners.Count == 1) corners.Add(end);
    }

    private sealed record BakedMesh(NavGrid Grid, GridPathfinder Finder, int Generation);
}
