using Engine.Rendering;

namespace Game.World;

/// <summary>
/// One mesh builder per quarter of a sector and kind of geometry: each sector's static geometry is merged apart,
/// in pieces small enough to be culled against the view.
/// </summary>
internal sealed class SectorMeshes
{
    private const float Quarter = CitySectors.SectorSize * 0.5f;

    private readonly Dictionary<(int Sector, int Quarter, CityMeshKind Kind), CityMeshBuilder> builders = new();

    /// <summary>The builder for geometry of the given kind standing at (x, z).</summary>
    public CityMeshBuilder At(float x, float z, CityMeshKind kind)
    {
        int sector = Math.Max(0, CitySectors.IndexOf(x, z));
        GroundRect bounds = CitySectors.Bounds(sector);
        int quarter = (x >= bounds.MinX + Quarter ? 1 : 0) + (z >= bounds.MinZ + Quarter ? 2 : 0);
        if (!builders.TryGetValue((sector, quarter, kind), out CityMeshBuilder? builder))
        {
            builder = new CityMeshBuilder($"Sector {sector} {kind} {quarter}");
            builders.Add((sector, quarter, kind), builder);
        }
        return builder;
    }

    /// <summary>Ground of a rectangle, cut at the quarter-sector lines so every piece lands in its own builder.</summary>
    public IEnumerable<(GroundRect Piece, CityMeshBuilder Builder)> Pieces(GroundRect area, CityMeshKind kind)
    {
        float minX = MathF.Floor(area.MinX / Quarter) * Quarter, minZ = MathF.Floor(area.MinZ / Quarter) * Quarter;
        for (float x = minX; x < area.MaxX; x += Quarter)
            for (float z = minZ; z < area.MaxZ; z += Quarter)
                if (RectCutter.Intersect(area, new GroundRect(x, z, x + Quarter, z + Quarter)) is { } piece)
                    yield return (piece, At(piece.CenterX, piece.CenterZ, kind));
    }

    public int TotalVertices
    {
        get
        {
            int total = 0;
            foreach (CityMeshBuilder builder in builders.Values) total += builder.TotalVertices;
            return total;
        }
    }

    /// <summary>Every finished mesh with its sector and kind, in a stable order.</summary>
    public List<(int Sector, CityMeshKind Kind, Mesh Mesh)> Finish()
    {
        var keys = new List<(int Sector, int Quarter, CityMeshKind Kind)>(builders.Keys);
        keys.Sort();
        var result = new List<(int, CityMeshKind, Mesh)>();
        foreach (var key in keys)
            foreach (Mesh mesh in builders[key].Finish()) result.Add((key.Sector, key.Kind, mesh));
        return result;
    }
}
