/*
 * Gives each bench, bin and hydrant of the layout a collider object with a StreetProp and one
 * child that draws it. Add makes a single instance, whose meshes and material serve all the props;
 * other prop kinds are passed over.
 */
using Engine.Core;
using Engine.Rendering;

namespace Game.World;

/// <summary>Benches, bins and hydrants: one object per prop holding its collider and its look, drawn from shared meshes (instanced).</summary>
internal sealed class StreetFurniture
{
    private readonly SectorColliders colliders;
    private readonly FurnitureMeshes meshes = new();
    private readonly Material material = new(Color.White, "City Furniture");

    private StreetFurniture(SectorObjects sectors) => colliders = new SectorColliders(sectors);

    public static void Add(CityLayout layout, SectorObjects sectors)
    {
        var furniture = new StreetFurniture(sectors);
        foreach (CityProp prop in layout.Props)
            if (prop.Kind is PropKind.Bench or PropKind.Bin or PropKind.Hydrant) furniture.Prop(prop);
    }

    private void Prop(CityProp prop)
    {
        GameObject holder = colliders.Prop(prop.Position, CityColliders.PropSize(prop.Kind), prop.Yaw);
        holder.Name = prop.Kind.ToString();
        // Kind is set on the object that holds the collider, not on the look below it.
        holder.AddComponent<StreetProp>().Kind = prop.Kind;
        var look = new GameObject(prop.Kind + " Look") { Layer = CityRenderLayers.Details };
        // The look has no pose of its own: it follows the holder, whose position and yaw went to
        // SectorColliders.
        look.Transform.SetParent(holder.Transform, false);
        var renderer = look.AddComponent<MeshRenderer>();
        renderer.Instanced = true;
        renderer.IsStatic = true;
        renderer.Material = material;
        renderer.Mesh = meshes.Of(prop.Kind);
    }
}
