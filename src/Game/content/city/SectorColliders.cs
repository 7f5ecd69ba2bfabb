using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Content.City;

/// <summary>Adds static colliders to one object per sector and layer.</summary>
internal sealed class SectorColliders
{
    private readonly SectorObjects sectors;
    private readonly Dictionary<(int Sector, int Layer, bool Trigger), GameObject> holders = new();

    public SectorColliders(SectorObjects sectors) => this.sectors = sectors;

    /// <summary>An axis-aligned box between two world corners.</summary>
    public void Box(int sector, int layer, Vector3 min, Vector3 max, bool trigger = false)
    {
        var holder = Holder(sector, layer, trigger);
        var collider = holder.AddComponent<BoxCollider>();
        collider.Center = (min + max) * 0.5f - holder.Transform.Position;
        collider.Size = max - min;
        collider.IsTrigger = trigger;
    }

    /// <summary>A box of the given size standing on <paramref name="foot"/>; yaws off the axes use the box's bounds.</summary>
    public void Turned(Vector3 foot, Vector3 size, float yaw)
    {
        Vector3 forward = CityAngles.Forward(yaw);
        float halfX = MathF.Abs(forward.Z) * size.X * 0.5f + MathF.Abs(forward.X) * size.Z * 0.5f;
        float halfZ = MathF.Abs(forward.X) * size.X * 0.5f + MathF.Abs(forward.Z) * size.Z * 0.5f;
        Box(CitySectors.IndexOf(foot), PhysicsLayers.SimpleStaticObject,
            new Vector3(foot.X - halfX, foot.Y, foot.Z - halfZ), new Vector3(foot.X + halfX, foot.Y + size.Y, foot.Z + halfZ));
    }

    public void Mesh(int sector, int layer, CollisionMesh mesh) => Holder(sector, layer, false).AddComponent<MeshCollider>().Mesh = mesh;

    private GameObject Holder(int sector, int layer, bool trigger)
    {
        sector = Math.Max(0, sector);
        if (!holders.TryGetValue((sector, layer, trigger), out GameObject? holder))
        {
            string layerName = LayerMask.LayerToName(layer);
            holder = new GameObject(trigger ? "Water" : $"Colliders {(layerName.Length > 0 ? layerName : layer.ToString())}") { Layer = layer };
            holder.Transform.SetParent(sectors.Get(sector).Transform, false);
            if (trigger)
            {
                // Water sensors read the surface height from the volume's position.
                holder.Transform.Position = new Vector3(0f, CityDimensions.WaterSurfaceY, 0f);
            }
            holders.Add((sector, layer, trigger), holder);
        }
        return holder;
    }
}
