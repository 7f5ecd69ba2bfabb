/*
 * Answers ray, sweep and overlap queries against the physics world. Solid shapes are narrowed down
 * by Jitter's dynamic tree and then tested exactly; triggers are walked one by one from the
 * triggers list, and only when the caller asks for them. A collider takes part when the bit of its
 * layer is set in the mask. Results go into buffers shared by all queries, so a returned list
 * holds only until the next query that fills the same buffer. Distances are multiples of the
 * direction vector, so they are true lengths only for a direction of length 1.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private const float UnlimitedDistance = 1e9f;

    private readonly List<IDynamicTreeProxy> queryProxies = new();
    private readonly List<RaycastHit> hitBuffer = new();
    private readonly List<Collider> colliderBuffer = new();
    /// <summary>
    /// Mask of the current Raycast, kept in a field so that the cached filter below can read it
    /// without a new delegate for each call.
    /// </summary>
    private int queryMask;
    private DynamicTree.RayCastFilterPre? rayPre;
    private DynamicTree.RayCastFilterPost? rayPost;

    private static readonly Comparison<RaycastHit> s_ByDistance = static (x, y) => x.Distance.CompareTo(y.Distance);

    internal bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool withTriggers, out RaycastHit hit)
    {
        hit = default;
        maxDistance = Limit(maxDistance);
        queryMask = mask;
        rayPre ??= proxy => proxy is IColliderShape s && (queryMask & (1 << s.Owner.GameObject.Layer)) != 0;
        // Drops hits at zero distance, which is what a ray starting inside a shape yields.
        rayPost ??= result => result.Lambda > 0f;
        var found = false;
        if (World.DynamicTree.RayCast(origin.ToJ(), direction.ToJ(), maxDistance, rayPre, rayPost, out var proxy, out var normal, out var lambda))
        {
            hit = MakeHit((IColliderShape)proxy!, origin + direction * lambda, normal.ToN(), lambda);
            // From here on a trigger must be strictly nearer to win. With a wall at 10 and
            // triggers at 4 and 6, the limit falls to 4 and the trigger at 6 is refused, so one
            // pass finds the nearest.
            maxDistance = lambda;
            found = true;
        }
        if (!withTriggers) return found;
        foreach (var trigger in triggers)
        {
            if ((mask & (1 << trigger.GameObject.Layer)) == 0) continue;
            if (!RayTrigger(trigger, origin, direction, maxDistance, out var triggerHit)) continue;
            hit = triggerHit;
            maxDistance = triggerHit.Distance;
            found = true;
        }
        return found;
    }

    /// <summary>Every collider on the ray within <paramref name="maxDistance"/>, nearest first, one hit per collider, into <see cref="hitBuffer"/>.</summary>
    internal List<RaycastHit> RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool withTriggers)
    {
        hitBuffer.Clear();
        maxDistance = Limit(maxDistance);
        queryProxies.Clear();
        var jo = origin.ToJ();
        var jd = direction.ToJ();
        // The tree query takes no length limit, so maxDistance is applied to each hit below.
        World.DynamicTree.Query(queryProxies, jo, jd);
        foreach (var proxy in queryProxies)
        {
            if (proxy is not IColliderShape owner || (mask & (1 << owner.Owner.GameObject.Layer)) == 0) continue;
            if (!((RigidBodyShape)proxy).RayCast(jo, jd, out var normal, out var lambda)) continue;
            if (lambda <= 0f || lambda > maxDistance) continue;
            // A collider of several shapes can be hit more than once, and only its nearest hit is
            // kept. Each trigger is tested once and can be added directly.
            KeepNearest(MakeHit(owner, origin + direction * lambda, normal.ToN(), lambda));
        }
        if (withTriggers)
        {
            foreach (var trigger in triggers)
            {
                if ((mask & (1 << trigger.GameObject.Layer)) != 0 && RayTrigger(trigger, origin, direction, maxDistance, out var hit)) hitBuffer.Add(hit);
            }
        }
        // The sort is not stable, so hits at equal distance come in no fixed order.
        hitBuffer.Sort(s_ByDistance);
        return hitBuffer;
    }

    internal bool Sweep<T>(in T support, Quaternion rotation, Vector3 origin, Vector3 direction, float maxDistance, int mask, bool withTriggers, out RaycastHit hit)
        where T : ISupportMappable
    {
        // Runs the full query and takes the first entry of the sorted list, so it costs as much as
        // SweepAll and overwrites hitBuffer too.
        var all = SweepAll(support, rotation, origin, direction, maxDistance, mask, withTriggers);
        hit = all.Count > 0 ? all[0] : default;
        return all.Count > 0;
    }

    /// <summary>Every collider the swept shape meets within <paramref name="maxDistance"/>, nearest first; colliders it starts in are left out.</summary>
    internal List<RaycastHit> SweepAll<T>(in T support, Quaternion rotation, Vector3 origin, Vector3 direction, float maxDistance, int mask, bool withTriggers)
        where T : ISupportMappable
    {
        hitBuffer.Clear();
        // The end position and the box below are built from this distance, so an unlimited sweep
        // is cut from 1e9 to 1e5 to keep them within a usable range.
        maxDistance = MathF.Min(Limit(maxDistance), 1e5f);
        var jq = rotation.ToJ();
        var jo = origin.ToJ();
        var jd = direction.ToJ();
        var start = SupportBox(support, jq, jo);
        var end = SupportBox(support, jq, (origin + direction * maxDistance).ToJ());
        // The shape does not turn on its way, so a box around its start and end boxes covers the
        // whole path. It is loose for diagonal sweeps; the exact sweep below decides.
        var box = new JBoundingBox(JVector.Min(start.Min, end.Min), JVector.Max(start.Max, end.Max));
        queryProxies.Clear();
        World.DynamicTree.Query(queryProxies, box);
        foreach (var proxy in queryProxies)
        {
            if (proxy is not IColliderShape owner || (mask & (1 << owner.Owner.GameObject.Layer)) == 0) continue;
            if (!((RigidBodyShape)proxy).Sweep(support, jq, jo, jd, out _, out var pointB, out var normal, out var lambda)) continue;
            // A sweep that starts in contact gives a distance of zero and is left out.
            if (lambda <= 0f || lambda > maxDistance) continue;
            KeepNearest(MakeHit(owner, pointB.ToN(), FaceAgainst(normal.ToN(), direction), lambda));
        }
        if (withTriggers)
        {
            foreach (var trigger in triggers)
            {
                if ((mask & (1 << trigger.GameObject.Layer)) == 0) continue;
                trigger.GetWorldPose(out var tp, out var tr);
                if (!NarrowPhase.Sweep(support, trigger.primitive!, jq, tr.ToJ(), jo, tp.ToJ(), jd, JVector.Zero, out _, out var pointB, out var normal, out var lambda)) continue;
                if (lambda <= 0f || lambda > maxDistance) continue;
                // A trigger is tested as a single primitive, so there is no triangle to report.
                hitBuffer.Add(new RaycastHit { Point = pointB.ToN(), Normal = FaceAgainst(normal.ToN(), direction), Distance = lambda, Collider = trigger, TriangleIndex = -1 });
            }
        }
        hitBuffer.Sort(s_ByDistance);
        return hitBuffer;
    }

    /// <summary>Colliders overlapping the shape, in registration order, into a reused list.</summary>
    internal List<Collider> Overlap<T>(in T support, Quaternion rotation, Vector3 position, int mask, bool withTriggers, bool firstOnly)
        where T : ISupportMappable
    {
        colliderBuffer.Clear();
        var jq = rotation.ToJ();
        var jp = position.ToJ();
        var box = SupportBox(support, jq, jp);
        queryProxies.Clear();
        World.DynamicTree.Query(queryProxies, box);
        foreach (var proxy in queryProxies)
        {
            if (proxy is not IColliderShape owner || (mask & (1 << owner.Owner.GameObject.Layer)) == 0) continue;
            // Keeps a collider of several shapes from being listed twice and saves the exact test
            // for its other shapes.
            if (colliderBuffer.Contains(owner.Owner)) continue;
            // True means the shapes are apart.
            if (((RigidBodyShape)proxy).Distance(support, jq, jp, out _, out _, out _, out _)) continue;
            colliderBuffer.Add(owner.Owner);
            // Returns the first overlap met, which need not be the first in registration order,
            // because the sort is skipped.
            if (firstOnly) return colliderBuffer;
        }
        if (withTriggers)
        {
            foreach (var trigger in triggers)
            {
                if ((mask & (1 << trigger.GameObject.Layer)) == 0) continue;
                trigger.GetWorldPose(out var tp, out var tr);
                if (!NarrowPhase.Overlap(support, trigger.primitive!, jq, tr.ToJ(), jp, tp.ToJ())) continue;
                colliderBuffer.Add(trigger);
                if (firstOnly) return colliderBuffer;
            }
        }
        colliderBuffer.Sort(static (x, y) => x.order.CompareTo(y.order));
        return colliderBuffer;
    }

    /// <summary>
    /// World bounds of any convex shape, found from its farthest points along both directions of
    /// each world axis. A cube with half size 0.5, turned 45 degrees about Z and placed at x = 10,
    /// reaches from about 9.293 to 10.707 on X.
    /// </summary>
    private static JBoundingBox SupportBox<T>(in T support, in JQuaternion rotation, in JVector position) where T : ISupportMappable
    {
        var min = JVector.Zero;
        var max = JVector.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            var d = axis == 0 ? JVector.UnitX : axis == 1 ? JVector.UnitY : JVector.UnitZ;
            // The support function works in the shape's own space, so the world axis is turned
            // back by the inverse rotation first and the point found is turned forward again.
            var localPlus = JVector.ConjugatedTransform(d, rotation);
            var localMinus = JVector.ConjugatedTransform(-d, rotation);
            support.SupportMap(localPlus, out var plus);
            support.SupportMap(localMinus, out var minus);
            var worldPlus = JVector.Transform(plus, rotation) + position;
            var worldMinus = JVector.Transform(minus, rotation) + position;
            switch (axis)
            {
                case 0: max.X = worldPlus.X; min.X = worldMinus.X; break;
                case 1: max.Y = worldPlus.Y; min.Y = worldMinus.Y; break;
                default: max.Z = worldPlus.Z; min.Z = worldMinus.Z; break;
            }
        }
        return new JBoundingBox(min, max);
    }

    /// <summary>
    /// Makes the normal point back toward the mover: for direction (1, 0, 0), a normal of (0.6,
    /// 0.8, 0) becomes (-0.6, -0.8, 0). A normal at a right angle stays as it is.
    /// </summary>
    private static Vector3 FaceAgainst(Vector3 normal, Vector3 direction)
        => Vector3.Dot(normal, direction) > 0f ? -normal : normal;

    /// <summary>
    /// NaN needs its own test because each comparison with it is false. Infinity becomes 1e9;
    /// negative values pass through.
    /// </summary>
    private static float Limit(float maxDistance) => float.IsNaN(maxDistance) || maxDistance > UnlimitedDistance ? UnlimitedDistance : maxDistance;

    internal static bool RayTrigger(Collider trigger, Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        trigger.GetWorldPose(out var position, out var rotation);
        if (!NarrowPhase.RayCast(trigger.primitive!, rotation.ToJ(), position.ToJ(), origin.ToJ(), direction.ToJ(), out var lambda, out var normal)) return false;
        // The upper bound is exclusive, which lets Raycast pass its best distance so far and
        // accept only a nearer trigger.
        if (lambda <= 0f || lambda >= maxDistance) return false;
        hit = new RaycastHit { Point = origin + direction * lambda, Normal = normal.ToN(), Distance = lambda, Collider = trigger, TriangleIndex = -1 };
        return true;
    }

    private static RaycastHit MakeHit(IColliderShape owner, Vector3 point, Vector3 normal, float distance)
        => new() { Point = point, Normal = normal, Distance = distance, Collider = owner.Owner, TriangleIndex = owner.TriangleIndex };

    /// <summary>
    /// Keeps at most one hit per collider in hitBuffer. The list is searched from the start each
    /// time, and on equal distance the earlier hit stays.
    /// </summary>
    private void KeepNearest(RaycastHit hit)
    {
        for (var i = 0; i < hitBuffer.Count; i++)
        {
            if (!ReferenceEquals(hitBuffer[i].Collider, hit.Collider)) continue;
            if (hit.Distance < hitBuffer[i].Distance) hitBuffer[i] = hit;
            return;
        }
        hitBuffer.Add(hit);
    }
}
