/*
 * Sweeps spheres, capsules and boxes through the physics world and reports the colliders they
 * meet. The list-based queries go through one private helper per shape, which normalises the
 * direction, builds the support shape and calls SweepAll; the single-hit sphere query does the
 * same work itself and calls Sweep. A helper returns null when its input describes no sweep, and
 * its callers turn that into false, an empty array or 0. CapsuleFrame converts two cap centres
 * into a pose and also serves the overlap queries.
 */
using System.Numerics;
using Jitter2.Collision;

namespace Engine.Physics;

public static partial class Physics
{
    /// <summary>Sweeps a sphere of <paramref name="radius"/> from <paramref name="origin"/>; the nearest collider it meets.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        // With a unit direction the length of the caller's vector has no effect on the reach: (0,
        // 0, 5) becomes (0, 0, 1), and maxDistance alone limits the sweep.
        var unit = Unit(direction);
        // Unit returns exactly zero for a length of 1e-12 or less, so the exact comparison catches
        // each direction that cannot be normalised.
        if (unit == Vector3.Zero || radius <= 0f) return false;
        var sphere = SupportPrimitives.CreateSphere(radius);
        return PhysicsWorld.Instance.Sweep(sphere, Quaternion.Identity, origin, unit, maxDistance, layerMask, Triggers(queryTriggers), out hit);
    }

    public static bool SphereCast(Ray ray, float radius, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
        => SphereCast(ray.Origin, radius, ray.Direction, out hit, maxDistance, layerMask, queryTriggers);

    /// <summary>Every collider the sphere meets, nearest first. Allocates the array.</summary>
    public static RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
        => SphereHits(origin, radius, direction, maxDistance, layerMask, queryTriggers)?.ToArray() ?? Array.Empty<RaycastHit>();

    /// <summary>
    /// Fills results from index 0, nearest first, and returns how many were written. Entries past
    /// that count keep their old contents, so read only up to it; hits that don't fit are dropped
    /// from the far end.
    /// </summary>
    public static int SphereCastNonAlloc(Vector3 origin, float radius, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        var hits = SphereHits(origin, radius, direction, maxDistance, layerMask, queryTriggers);
        return hits is null ? 0 : Copy(hits, results);
    }

    /// <summary>Sweeps a capsule whose cap centres are <paramref name="point1"/> and <paramref name="point2"/>.</summary>
    public static bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        // Gathers all hits and keeps the first, which relies on SweepAll returning them sorted by
        // distance.
        var hits = CapsuleHits(point1, point2, radius, direction, maxDistance, layerMask, queryTriggers);
        hit = hits is { Count: > 0 } ? hits[0] : default;
        // The pattern fails for null (no sweep made) as well as for an empty list (nothing met).
        return hits is { Count: > 0 };
    }

    public static RaycastHit[] CapsuleCastAll(Vector3 point1, Vector3 point2, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
        => CapsuleHits(point1, point2, radius, direction, maxDistance, layerMask, queryTriggers)?.ToArray() ?? Array.Empty<RaycastHit>();

    public static int CapsuleCastNonAlloc(Vector3 point1, Vector3 point2, float radius, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        var hits = CapsuleHits(point1, point2, radius, direction, maxDistance, layerMask, queryTriggers);
        return hits is null ? 0 : Copy(hits, results);
    }

    /// <summary>Sweeps a box of <paramref name="halfExtents"/> turned by <paramref name="orientation"/>.</summary>
    public static bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RaycastHit hit, Quaternion orientation, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        var hits = BoxHits(center, halfExtents, direction, orientation, maxDistance, layerMask, queryTriggers);
        hit = hits is { Count: > 0 } ? hits[0] : default;
        return hits is { Count: > 0 };
    }

    public static RaycastHit[] BoxCastAll(Vector3 center, Vector3 halfExtents, Vector3 direction, Quaternion orientation, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
        => BoxHits(center, halfExtents, direction, orientation, maxDistance, layerMask, queryTriggers)?.ToArray() ?? Array.Empty<RaycastHit>();

    public static int BoxCastNonAlloc(Vector3 center, Vector3 halfExtents, Vector3 direction, RaycastHit[] results, Quaternion orientation, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        var hits = BoxHits(center, halfExtents, direction, orientation, maxDistance, layerMask, queryTriggers);
        return hits is null ? 0 : Copy(hits, results);
    }

    /// <summary>
    /// Null means the direction or radius was unusable and the world was never asked; an empty list
    /// means the sweep ran and met nothing.
    /// </summary>
    private static List<RaycastHit>? SphereHits(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction queryTriggers)
    {
        var unit = Unit(direction);
        if (unit == Vector3.Zero || radius <= 0f) return null;
        var sphere = SupportPrimitives.CreateSphere(radius);
        return PhysicsWorld.Instance.SweepAll(sphere, Quaternion.Identity, origin, unit, maxDistance, layerMask, Triggers(queryTriggers));
    }

    private static List<RaycastHit>? CapsuleHits(Vector3 point1, Vector3 point2, float radius, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction queryTriggers)
    {
        var unit = Unit(direction);
        if (unit == Vector3.Zero || radius <= 0f) return null;
        // The capsule primitive is described by radius and half length only, so its placement must
        // be passed to the sweep as a separate centre and rotation.
        CapsuleFrame(point1, point2, out var centre, out var rotation, out var halfLength);
        var capsule = SupportPrimitives.CreateCapsule(radius, halfLength);
        return PhysicsWorld.Instance.SweepAll(capsule, rotation, centre, unit, maxDistance, layerMask, Triggers(queryTriggers));
    }

    private static List<RaycastHit>? BoxHits(Vector3 center, Vector3 halfExtents, Vector3 direction, Quaternion orientation, float maxDistance, int layerMask, QueryTriggerInteraction queryTriggers)
    {
        var unit = Unit(direction);
        // Only the direction can rule out a box sweep; unusable sizes are corrected below instead
        // of rejected.
        if (unit == Vector3.Zero) return null;
        // Negative extents are mirrored and each half extent is raised to at least 1e-4, so a flat
        // box keeps some thickness: (-1, 0, 2) becomes (1, 0.0001, 2).
        var box = SupportPrimitives.CreateBox(Vector3.Max(Vector3.Abs(halfExtents), new Vector3(1e-4f)).ToJ());
        // The orientation may have any non-zero length, since it is made a unit quaternion here.
        return PhysicsWorld.Instance.SweepAll(box, Quaternion.Normalize(orientation), center, unit, maxDistance, layerMask, Triggers(queryTriggers));
    }

    /// <summary>Centre, rotation (its Y axis along the capsule) and half segment length of a capsule given by its cap centres.</summary>
    internal static void CapsuleFrame(Vector3 point1, Vector3 point2, out Vector3 centre, out Quaternion rotation, out float halfLength)
    {
        // For caps at (0, 0, 0) and (2, 0, 0) the centre is (1, 0, 0), the half length 1 and the
        // rotation a quarter turn about Z that takes +Y to +X.
        centre = (point1 + point2) * 0.5f;
        var axis = point2 - point1;
        halfLength = axis.Length() * 0.5f;
        // Coinciding caps give no axis to divide by, so the capsule, by then practically a sphere,
        // keeps the identity rotation. Otherwise halfLength * 2 is the full axis length and the
        // quotient a unit vector, as FromTo requires.
        rotation = halfLength > 1e-6f ? FromTo(Vector3.UnitY, axis / (halfLength * 2f)) : Quaternion.Identity;
    }

    /// <summary>
    /// Shortest rotation taking one direction to another. Both must be unit vectors, because the
    /// dot product is read as the cosine of the angle between them.
    /// </summary>
    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var dot = Vector3.Dot(from, to);
        if (dot > 0.999999f) return Quaternion.Identity;
        // For opposite directions the cross product and 1 + dot both approach zero, leaving
        // nothing to normalise, so a half turn is given directly. The X axis works because it is
        // perpendicular to the only start direction used, +Y; another start direction would need
        // its own perpendicular axis.
        if (dot < -0.999999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var cross = Vector3.Cross(from, to);
        // The cross product has length sin(angle) and w is 1 + cos(angle); normalising that pair
        // yields the sine and cosine of half the angle, which a rotation quaternion holds. At 90
        // degrees (dot 0) the vector part and w are both 1 long, and each becomes about 0.707.
        return Quaternion.Normalize(new Quaternion(cross, 1f + dot));
    }
}
