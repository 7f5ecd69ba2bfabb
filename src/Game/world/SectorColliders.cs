using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Game.Character;
using Game.Character.CollisionSystem;

namespace Game.World;

/// <summary>
/// Adds static colliders to one object per sector, layer and role: solid geometry, water volumes, thin props the
/// camera sees through, and the trigger volumes inside buildings that walk a trapped player out.
/// </summary>
internal sealed class SectorColliders
{
    private readonly SectorObjects sectors;
    private readonly Dictionary<(int Sector, int Layer, HolderRole Role), GameObject> holders = new();

    public SectorColliders(SectorObjects sectors) => this.sectors = sectors;

    private enum HolderRole
    {
        Solid,
        Water,
        SeeThrough,
        BuildingGuard,
        Props,
    }

    /// <summary>An axis-aligned solid box between two world corners.</summary>
    public void Box(int sector, int layer, Vector3 min, Vector3 max) => AddBox(Holder(sector, layer, HolderRole.Solid), min, max, false);

    /// <summary>A water trigger volume between two world corners; its holder stands at the water surface.</summary>
    public void Water(int sector, Vector3 min, Vector3 max) => AddBox(Holder(sector, PhysicsLayers.Water, HolderRole.Water), min, max, true);

    /// <summary>A trigger volume inside a building; a player who gets into it is walked out to the street.</summary>
    public void BuildingGuard(int sector, Vector3 min, Vector3 max) =>
        AddBox(Holder(sector, PhysicsLayers.IgnoreRaycast, HolderRole.BuildingGuard), min, max, true);

    /// <summary>A solid box of the given size standing on <paramref name="foot"/>; yaws off the axes use the box's bounds.</summary>
    public void Turned(Vector3 foot, Vector3 size, float yaw) => Turned(foot, size, yaw, HolderRole.Solid);

    /// <summary>
    /// A thin prop (trunk, lamp post, pole) on an object of its own standing on <paramref name="foot"/>: it blocks
    /// bodies like <see cref="Turned(Vector3, Vector3, float)"/> but the camera looks through it instead of being
    /// pulled in front of it. Returns the prop's object.
    /// </summary>
    public GameObject ThinProp(Vector3 foot, Vector3 size, float yaw)
    {
        var prop = new GameObject("Thin Prop") { Layer = PhysicsLayers.SimpleStaticObject };
        prop.Transform.SetParent(Holder(CitySectors.IndexOf(foot), PhysicsLayers.SimpleStaticObject, HolderRole.SeeThrough).Transform, false);
        prop.Transform.Position = foot;
        prop.AddComponent<TransparentCollision>();
        Turned(prop, foot, size, yaw);
        return prop;
    }

    /// <summary>A solid prop on an object of its own standing on <paramref name="foot"/>, turned by <paramref name="yaw"/>. Returns the prop's object.</summary>
    public GameObject Prop(Vector3 foot, Vector3 size, float yaw)
    {
        var prop = new GameObject("Prop") { Layer = PhysicsLayers.SimpleStaticObject };
        prop.Transform.SetParent(Holder(CitySectors.IndexOf(foot), PhysicsLayers.SimpleStaticObject, HolderRole.Props).Transform, false);
        prop.Transform.SetPositionAndRotation(foot, QuaternionMath.Euler(0f, yaw, 0f));
        var collider = prop.AddComponent<BoxCollider>();
        collider.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        collider.Size = size;
        return prop;
    }

    public void Mesh(int sector, int layer, CollisionMesh mesh) => Holder(sector, layer, HolderRole.Solid).AddComponent<MeshCollider>().Mesh = mesh;

    private void Turned(Vector3 foot, Vector3 size, float yaw, HolderRole role) =>
        Turned(Holder(CitySectors.IndexOf(foot), PhysicsLayers.SimpleStaticObject, role), foot, size, yaw);

    private static void Turned(GameObject holder, Vector3 foot, Vector3 size, float yaw)
    {
        Vector3 forward = CityAngles.Forward(yaw);
        float halfX = MathF.Abs(forward.Z) * size.X * 0.5f + MathF.Abs(forward.X) * size.Z * 0.5f;
        float halfZ = MathF.Abs(forward.X) * size.X * 0.5f + MathF.Abs(forward.Z) * size.Z * 0.5f;
        AddBox(holder, new Vector3(foot.X - halfX, foot.Y, foot.Z - halfZ), new Vector3(foot.X + halfX, foot.Y + size.Y, foot.Z + halfZ), false);
    }

    private static void AddBox(GameObject holder, Vector3 min, Vector3 max, bool trigger)
    {
        var collider = holder.AddComponent<BoxCollider>();
        collider.Center = (min + max) * 0.5f - holder.Transform.Position;
        collider.Size = max - min;
        collider.IsTrigger = trigger;
    }

    private GameObject Holder(int sector, int layer, HolderRole role)
    {
        sector = Math.Max(0, sector);
        if (holders.TryGetValue((sector, layer, role), out GameObject? holder)) return holder;

        string layerName = LayerMask.LayerToName(layer);
        string name = role switch
        {
            HolderRole.Water => "Water",
            HolderRole.BuildingGuard => "Building Guards",
            HolderRole.SeeThrough => "Thin Props",
            HolderRole.Props => "Props",
            _ => $"Colliders {(layerName.Length > 0 ? layerName : layer.ToString())}",
        };
        holder = new GameObject(name) { Layer = layer };
        holder.Transform.SetParent(sectors.Get(sector).Transform, false);
        switch (role)
        {
            case HolderRole.Water:
                // Water sensors read the surface height from the volume's position.
                holder.Transform.Position = new Vector3(0f, CityDimensions.WaterSurfaceY, 0f);
                break;
            case HolderRole.BuildingGuard:
                holder.AddComponent<DontGoTrowBuilding>();
                break;
        }
        holders.Add((sector, layer, role), holder);
        return holder;
    }
}
