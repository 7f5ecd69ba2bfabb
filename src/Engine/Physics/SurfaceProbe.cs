using System.Numerics;
using Jitter2.Collision;

namespace Engine.Physics;

/// <summary>
/// Vertical ray casts against static colliders for baking (navigation grids). One probe per
/// thread: probes may run in parallel while the world is not stepped or changed.
/// </summary>
internal sealed class SurfaceProbe
{
    private readonly DynamicTree tree;
    private readonly DynamicTree.RayCastFilterPre pre;
    private readonly DynamicTree.RayCastFilterPost post;

    public SurfaceProbe(int layerMask)
    {
        tree = PhysicsWorld.Instance.World.DynamicTree;
        pre = proxy => proxy is IColliderShape s && s.Owner.AttachedRigidbody is null && (layerMask & (1 << s.Owner.GameObject.Layer)) != 0;
        post = static result => result.Lambda > 0f;
    }

    /// <summary>The highest static surface under (x, top, z) down to <paramref name="bottom"/>.</summary>
    public bool Probe(float x, float z, float top, float bottom, out float height, out Vector3 normal, out int layer)
    {
        height = 0f;
        normal = Vector3.UnitY;
        layer = -1;
        var origin = new Vector3(x, top, z).ToJ();
        if (!tree.RayCast(origin, new Vector3(0f, -1f, 0f).ToJ(), top - bottom, pre, post, out var proxy, out var n, out var lambda)) return false;
        height = top - lambda;
        normal = n.ToN();
        layer = ((IColliderShape)proxy!).Owner.GameObject.Layer;
        return true;
    }
}
