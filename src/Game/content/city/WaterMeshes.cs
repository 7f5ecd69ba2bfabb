using Engine.Rendering;

namespace Game.Content.City;

/// <summary>The water surfaces, cut at the edges of the mesh pieces.</summary>
internal static class WaterMeshes
{
    public static void Add(CityLayout layout, SectorMeshes meshes)
    {
        foreach (WaterVolume water in layout.Water)
            foreach (var (piece, builder) in meshes.Pieces(water.Area, CityMeshKind.Water))
                builder.Flat(piece, water.SurfaceY, Color.White);
    }
}
