using Engine.Rendering;

namespace Game.World;

/// <summary>
/// The water surfaces, cut at the edges of the mesh pieces, and the open sea: surface and bed reaching
/// <see cref="CityDimensions.OpenSeaReach"/> past the world's edge around the sea, so no camera sees the sea end.
/// West of the world the beach runs on under the open sea (drawn with the beach), so the bed there starts past its foot.
/// </summary>
internal static class WaterMeshes
{
    private const float Edge = CityDimensions.WorldHalfSize;
    private const float Far = Edge + CityDimensions.OpenSeaReach;

    public static void Add(CityLayout layout, SectorMeshes meshes)
    {
        foreach (WaterVolume water in layout.Water)
            foreach (var (piece, builder) in meshes.Pieces(water.Area, CityMeshKind.Water))
                builder.Flat(piece, water.SurfaceY, Color.White);
        foreach (GroundRect open in OpenSeaSurface)
            meshes.At(open.CenterX, open.CenterZ, CityMeshKind.Water).Flat(open, CityDimensions.WaterSurfaceY, Color.White);
        foreach (GroundRect bed in OpenSeaBed)
            meshes.At(bed.CenterX, bed.CenterZ, CityMeshKind.Ground).Flat(bed, CityDimensions.SeaBottomY, CityPalette.WaterBed);
    }

    /// <summary>The open sea's surface: south of the world, and west and east of it up to the quay's edge.</summary>
    public static readonly GroundRect[] OpenSeaSurface =
    [
        new(-Far, -Far, Far, -Edge),
        new(-Far, -Edge, -Edge, CityDimensions.QuayEdgeZ),
        new(Edge, -Edge, Far, CityDimensions.QuayEdgeZ),
    ];

    private static readonly GroundRect[] OpenSeaBed =
    [
        new(-Far, -Far, Far, -Edge),
        new(-Far, -Edge, -Edge, CityDimensions.BeachSlopeEndZ),
        new(Edge, -Edge, Far, CityDimensions.QuayEdgeZ),
    ];
}
