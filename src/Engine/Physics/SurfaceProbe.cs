using System.Numerics;
using Engine.Rendering;
using Jitter2.Collision;

namespace Engine.Physics;

/// <summary>
/// Vertical ray casts against static colliders for baking (navigation grids), and against static
/// trigger volumes on the given volume layers (water), whose tops count as surfaces. One probe
/// per thread: probes may run in parallel while the world is not stepped or changed.
/// </summary>
internal sealed class SurfaceProbe
{
    private readonly DynamicTree tree;
    private readonly DynamicTree.RayCastFilterPre pre;
    private readonly DynamicTree.RayCastFilterPost post;
    private readonly (Collider Volume, Bounds Box)[] volumes;

    public SurfaceProbe(int layerMask, int volumeMask = 0)
    {
        var world = PhysicsWorld.Instance;
        tree = world.World.DynamicTree;
        pre = proxy => proxy is IColliderShape s && s.Owner.AttachedRigidbody is null && (layerMask & (1 << s.Owner.GameObject.Layer)) != 0;
        post = static result => result.Lambda > 0f;
        var found = new List<(Collider, Bounds)>();
        foreach (var trigger in world.Triggers)
        {
            if (trigger.AttachedRigidbody is null && (volumeMask & (1 << trigger.GameObject.Layer)) != 0) found.Add((trigger, trigger.Bounds));
        }
        volumes = found.ToArray();
    }

    /// <summary>The highest static surface under (x, top, z) down to <paramref name="bottom"/>.</summary>
    public bool Probe(float x, float z, float top, float bottom, out float height, out Vector3 normal, out int layer)
    {
        height = 0f;
        normal = Vector3.UnitY;
        layer = -1;
        var distance = top - bottom;
        var origin = new Vector3(x, top, z);
        var down = new Vector3(0f, -1f, 0f);
        var found = tree.RayCast(origin.ToJ(), down.ToJ(), distance, pre, post, out var proxy, out var n, out var lambda);
        if (found)
        {
            distance = lambda;
            normal = n.ToN();
            layer = ((IColliderShape)proxy!).Owner.GameObject.Layer;
        }
        foreach (var (volume, box) in volumes)
        {
            if (x < box.Min.X || x > box.Max.X || z < box.Min.Z || z > box.Max.Z) continue;
            if (!PhysicsWorld.RayTrigger(volume, origin, down, distance, out var hit)) continue;
            found = true;
            distance = hit.Distance;
            normal = hit.Normal;
            layer = volume.GameObject.Layer;
        }
        if (found) height = top - distance;
        return found;
    }
}
