/*
 * Turns the layout's fences, railings and entrance places into boxes in the per-sector meshes.
 * Fences and railings go to the Details kind where they stand, while a door goes to the Buildings
 * kind at the centre of its building. That building is looked up through the surface map, which
 * must therefore describe the same layout.
 */
using System.Numerics;
using Engine.Rendering;

namespace Game.World;

/// <summary>Fences, railings and the doors at the entrance places (the thin props are <see cref="SeeThroughProps"/>, the other furniture <see cref="StreetFurniture"/>).</summary>
internal static class DetailMeshes
{
    public static void Add(CityLayout layout, CitySurfaceMap surface, SectorMeshes meshes)
    {
        foreach (CityProp prop in layout.Props)
            if (prop.Kind == PropKind.Fence) Fence(meshes.At(prop.Position.X, prop.Position.Z, CityMeshKind.Details), prop);
        foreach (Railing railing in layout.Railings) Rail(meshes, railing);
        foreach (CityPlace place in layout.Places) Door(meshes, surface, place);
    }

    private static void Fence(CityMeshBuilder builder, CityProp fence) =>
        builder.TurnedBox(fence.Position, new Vector3(2.45f, 1.1f, 0.06f), fence.Yaw, CityPalette.FenceGreen, CityPalette.FenceGreen);

    /// <summary>
    /// Cuts the railing into 20-unit pieces, so a long one is spread over the meshes it passes,
    /// picked by the midpoint of each piece. A length of 45 gives 0-20, 20-40 and 40-45, the last
    /// with posts at 40, 42 and 44.
    /// </summary>
    private static void Rail(SectorMeshes meshes, Railing railing)
    {
        Vector3 span = railing.End - railing.Start;
        float length = span.Length();
        // Also keeps the division below away from a zero length.
        if (length < 0.1f) return;
        Vector3 along = span / length;
        const float piece = 20f;
        for (float t = 0f; t < length - 0.01f; t += piece)
        {
            float t1 = MathF.Min(t + piece, length);
            Vector3 a = railing.Start + along * t, b = railing.Start + along * t1;
            CityMeshBuilder builder = meshes.At((a.X + b.X) * 0.5f, (a.Z + b.Z) * 0.5f, CityMeshKind.Details);
            RailBar(builder, a, b, CityDimensions.RailingHeight - 0.06f, 0.06f);
            RailBar(builder, a, b, 0.5f, 0.05f);
            for (float p = t; p <= t1 + 0.01f; p += 2f)
            {
                Vector3 foot = railing.Start + along * MathF.Min(p, length);
                builder.Box(foot - new Vector3(0.04f, 0f, 0.04f), foot + new Vector3(0.04f, CityDimensions.RailingHeight, 0.04f), CityPalette.Metal);
            }
        }
    }

    /// <summary>
    /// The box is aligned to the axes and takes its height from a, so the railing must be level and
    /// run along x or z; a diagonal one would become a wide slab.
    /// </summary>
    private static void RailBar(CityMeshBuilder builder, Vector3 a, Vector3 b, float height, float thickness)
    {
        Vector3 min = Vector3.Min(a, b) - new Vector3(0.03f, 0f, 0.03f);
        Vector3 max = Vector3.Max(a, b) + new Vector3(0.03f, 0f, 0.03f);
        builder.Box(new Vector3(min.X, a.Y + height, min.Z), new Vector3(max.X, a.Y + height + thickness, max.Z), CityPalette.Metal);
    }

    /// <summary>A door on the facade behind the entrance places.</summary>
    private static void Door(SectorMeshes meshes, CitySurfaceMap surface, CityPlace place)
    {
        float width = place.Kind switch
        {
            PlaceKind.Door or PlaceKind.PropertyForSale => 1.6f,
            PlaceKind.Hospital or PlaceKind.PoliceStation or PlaceKind.Casino or PlaceKind.ShopEntrance or PlaceKind.MetroStation => 3f,
            _ => 0f,
        };
        if (width == 0f) return;
        Vector3 forward = place.Forward;
        // Entrances face out of their building, so 3 units back lies inside it when the place
        // stands closer than that to the facade. With no building there, no door is made.
        Vector3 probe = place.Position - forward * 3f;
        if (surface.BuildingAt(probe.X, probe.Z, 0f) is not { } building) return;
        var (origin, along, _) = BuildingMeshes.FrontFrame(building);
        float offset = Vector3.Dot(place.Position - origin, along);
        CityMeshBuilder builder = meshes.At(building.Footprint.CenterX, building.Footprint.CenterZ, CityMeshKind.Buildings);
        BuildingMeshes.Sign(builder, building, offset, 1.3f, width, 2.6f, CityPalette.Door);
    }
}
