using Engine.Core;
using Engine.Rendering;

namespace Game.World;

/// <summary>
/// Builds the generated city into the scene being built: static geometry merged per sector, static colliders
/// on the city's layers with water trigger volumes, the navigation surface that bakes the city's mesh when the
/// scene starts, the day-time look, and an empty object per named place (under "City/Places", named as the place).
/// Call it from a scene's build action.
/// </summary>
public static class CityBuilder
{
    public const string RootName = "City";
    public const string PlacesName = "Places";

    /// <summary>Generates the city of <paramref name="seed"/> and builds it; returns its layout.</summary>
    public static CityLayout Build(Scene scene, int seed)
    {
        CityLayout layout = CityGenerator.Generate(seed);
        Build(scene, layout);
        return layout;
    }

    /// <summary>Builds an already generated layout; returns the city's root object.</summary>
    public static GameObject Build(Scene scene, CityLayout layout)
    {
        var root = new GameObject(RootName);
        if (root.Scene != scene)
        {
            EngineObject.DestroyImmediate(root);
            throw new InvalidOperationException($"CityBuilder.Build must run while scene \"{scene.Name}\" is being built.");
        }
        root.AddComponent<CityInfo>().Layout = layout;
        CityLighting.Apply(CityLighting.DefaultFarClip);

        var surface = new CitySurfaceMap(layout);
        var meshes = new SectorMeshes();
        GroundMeshes.Add(layout, meshes);
        BuildingMeshes.Add(layout, surface, meshes);
        DetailMeshes.Add(layout, surface, meshes);
        WaterMeshes.Add(layout, meshes);
        var sectors = new SectorObjects(root);
        AddRenderers(sectors, meshes);
        CityColliders.Add(layout, sectors);
        SeeThroughProps.Add(layout, sectors);
        StreetFurniture.Add(layout, sectors);
        CityNavigation.Add(layout, surface, root);
        AddPlaces(root, layout);
        return root;
    }

    private static void AddRenderers(SectorObjects sectors, SectorMeshes meshes)
    {
        var opaque = new Material(Color.White, "City");
        var water = Material.CreateTransparent(CityPalette.Water, 0.78f, "City Water");
        foreach (var (sector, kind, mesh) in meshes.Finish())
        {
            var part = new GameObject(mesh.Name) { Layer = CityRenderLayers.Of(kind) };
            part.Transform.SetParent(sectors.Get(sector).Transform, false);
            var renderer = part.AddComponent<MeshRenderer>();
            renderer.IsStatic = kind != CityMeshKind.Water;
            renderer.Material = kind == CityMeshKind.Water ? water : opaque;
            renderer.Mesh = mesh;
        }
    }

    private static void AddPlaces(GameObject root, CityLayout layout)
    {
        var places = new GameObject(PlacesName);
        places.Transform.SetParent(root.Transform, false);
        foreach (CityPlace place in layout.Places)
        {
            var marker = new GameObject(place.Name);
            marker.Transform.SetParent(places.Transform, false);
            marker.Transform.SetPositionAndRotation(place.Position, Engine.Maths.QuaternionMath.Euler(0f, place.Yaw, 0f));
        }
    }
}
