/*
 * Decides whether a broad-phase pair goes on to contact generation, testing layers first and then
 * the ignored body pairs, a set shared with its creator.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>Broad-phase filter: the layer collision matrix and body pairs joined by joints. Runs on worker threads; reads only.</summary>
internal sealed class LayerFilter : IBroadPhaseFilter
{
    private readonly HashSet<(ulong, ulong)> ignoredBodyPairs;

    public LayerFilter(HashSet<(ulong, ulong)> ignoredBodyPairs) => this.ignoredBodyPairs = ignoredBodyPairs;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        // Proxies without an owning collider have no layer to test, so they pass.
        if (proxyA is not IColliderShape a || proxyB is not IColliderShape b) return true;
        if (!LayerCollisionMatrix.Collides(a.Owner.GameObject.Layer, b.Owner.GameObject.Layer)) return false;
        if (ignoredBodyPairs.Count == 0) return true;
        var ba = ((RigidBodyShape)proxyA).RigidBody;
        var bb = ((RigidBodyShape)proxyB).RigidBody;
        if (ba is null || bb is null) return true;
        // The smaller id goes first, so the proxy order does not matter: ids 9 and 4 give (4, 9)
        // either way. Entries in the set must follow the same order to be found.
        var key = ba.RigidBodyId < bb.RigidBodyId ? (ba.RigidBodyId, bb.RigidBodyId) : (bb.RigidBodyId, ba.RigidBodyId);
        return !ignoredBodyPairs.Contains(key);
    }
}
