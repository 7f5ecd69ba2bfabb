/*
 * Turns the layout's trees, lamp posts and traffic lights into scene objects. Add makes one
 * instance and passes it each prop; the prop method gets a collider object from SectorColliders,
 * hangs its renderers below it through Look, and hands exactly those renderers to the prop's
 * OwnOpacityFade. Meshes and material are shared by the whole instance, while renderers belong to
 * one prop.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Game.Character.CollisionSystem;

namespace Game.World;

/// <summary>
/// Tree trunks and crowns, lamp posts and traffic-light posts: one object per prop holding its collider, which the
/// camera sees through (a crown is a volume only the camera meets), and its look drawn from shared meshes
/// (instanced, out of the merged chunks), so the one prop in the camera's way fades alone.
/// </summary>
internal sealed class SeeThroughProps
{
    private readonly SectorColliders colliders;
    private readonly ThinPropMeshes meshes = new();
    private readonly Material material = new(Color.White, "City Props");

    public SeeThroughProps(SectorObjects sectors) => colliders = new SectorColliders(sectors);

    public static void Add(CityLayout layout, SectorObjects sectors)
    {
        var props = new SeeThroughProps(sectors);
        foreach (CityTree tree in layout.Trees) props.Tree(tree);
        foreach (CityProp prop in layout.Props)
            if (prop.Kind == PropKind.LampPost) props.LampPost(prop);
        foreach (Junction junction in layout.Junctions)
            foreach (TrafficLightPost post in junction.TrafficLights) props.TrafficLight(post);
    }

    public GameObject Tree(CityTree tree)
    {
        // The collider box is 0.4 wide and reaches half the tree's height, so it covers little
        // more than the trunk.
        GameObject prop = colliders.ThinProp(tree.Position, new Vector3(0.4f, tree.Height * 0.5f, 0.4f), 0f);
        // A tree 10 high gets a crown from 4.2 to 10.
        float trunk = tree.Height * 0.42f;
        // Derived from the position, so a tree looks the same on every run without drawing a
        // random number: at (10, 10), 208 % 90 gives 28 degrees.
        float yaw = (tree.Position.X * 13.7f + tree.Position.Z * 7.1f) % 90f;
        float r = tree.CrownRadius;
        // The trunk's height scale is 0.6 more than the height where the crown starts, so the two
        // overlap.
        prop.AddComponent<OwnOpacityFade>().Use(
            Look(prop, meshes.Trunk, Vector3.Zero, yaw, new Vector3(1f, trunk + 0.6f, 1f)),
            Look(prop, meshes.Crown, new Vector3(0f, trunk, 0f), yaw, new Vector3(r, tree.Height - trunk, r)));
        // Repeats the radius and heights used for the crown's look; change them together or the
        // camera meets a different volume than the one drawn.
        prop.AddComponent<SeeThroughVolume>().LocalBounds = new Bounds(new Vector3(-r, trunk, -r), new Vector3(r, tree.Height, r));
        return prop;
    }

    public GameObject LampPost(CityProp lamp)
    {
        GameObject prop = colliders.ThinProp(lamp.Position, CityColliders.PropSize(PropKind.LampPost), lamp.Yaw);
        prop.AddComponent<OwnOpacityFade>().Use(Look(prop, meshes.LampPost, Vector3.Zero, lamp.Yaw, Vector3.One));
        prop.AddComponent<StreetProp>().Kind = PropKind.LampPost;
        return prop;
    }

    public GameObject TrafficLight(TrafficLightPost post)
    {
        // Only the look is turned to the post's yaw; the collider is square in plan and keeps yaw
        // 0.
        GameObject prop = colliders.ThinProp(post.Position, new Vector3(0.2f, 4.3f, 0.2f), 0f);
        prop.AddComponent<OwnOpacityFade>().Use(Look(prop, meshes.TrafficLight, Vector3.Zero, post.Yaw, Vector3.One));
        return prop;
    }

    private MeshRenderer Look(GameObject prop, Mesh mesh, Vector3 offset, float yaw, Vector3 scale)
    {
        var look = new GameObject(mesh.Name) { Layer = CityRenderLayers.Details };
        // Passing false keeps the local pose, so the offset below counts from the prop and not
        // from the world origin.
        look.Transform.SetParent(prop.Transform, false);
        look.Transform.SetLocalPositionAndRotation(offset, QuaternionMath.Euler(0f, yaw, 0f));
        look.Transform.LocalScale = scale;
        var renderer = look.AddComponent<MeshRenderer>();
        renderer.Instanced = true;
        renderer.IsStatic = true;
        renderer.Material = material;
        renderer.Mesh = mesh;
        return renderer;
    }
}
