/*
 * Finds the colliders that touch a sphere, box or capsule standing still at a given pose. Each
 * shape has one private helper that builds the primitive and calls PhysicsWorld.Overlap; the
 * public methods differ in how they deliver its list: as a new array, copied into the caller's
 * array, or reduced to a yes or no. Sphere and capsule callers must reject a radius of 0 or less
 * before calling their helper, which does not check it. The Check methods default to a narrower
 * layer mask than the others, leaving out the Ignore Raycast layer.
 */
using System.Numerics;
using Jitter2.Collision;

namespace Engine.Physics;

public static partial class Physics
{
    /// <summary>Colliders touching the sphere. Allocates the array; see <see cref="OverlapSphereNonAlloc"/>.</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
        => radius <= 0f ? Array.Empty<Collider>() : SphereOverlap(position, radius, layerMask, queryTriggers, false).ToArray();

    /// <summary>
    /// Returns the number of entries written from index 0, at most results.Length; later entries
    /// keep their old contents. With a radius of 0 or less the array is not touched at all.
    /// </summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
        => radius <= 0f ? 0 : Copy(SphereOverlap(position, radius, layerMask, queryTriggers, false), results);

    /// <summary>True when anything touches the sphere.</summary>
    public static bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
        => radius > 0f && SphereOverlap(position, radius, layerMask, queryTriggers, true).Count > 0;

    /// <summary>Colliders touching the box of <paramref name="halfExtents"/> turned by <paramref name="orientation"/>.</summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = AllLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
        => BoxOverlap(center, halfExtents, orientation, layerMask, queryTriggers, false).ToArray();

    /// <summary>
    /// There is no size guard as for the sphere, because BoxOverlap turns zero or negative extents
    /// into a usable box.
    /// </summary>
    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation, int layerMask = AllLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
        => Copy(BoxOverlap(center, halfExtents, orientation, layerMask, queryTriggers, false), results);

    /// <summary>
    /// Passes firstOnly as true because one collider is enough to decide the answer.
    /// </summary>
    public static bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
        => BoxOverlap(center, halfExtents, orientation, layerMask, queryTriggers, true).Count > 0;

    /// <summary>Colliders touching the capsule whose cap centres are <paramref name="point0"/> and <paramref name="point1"/>.</summary>
    public static Collider[] OverlapCapsule(Vector3 point0, Vector3 point1, float radius, int layerMask = AllLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
        => radius <= 0f ? Array.Empty<Collider>() : CapsuleOverlap(point0, point1, radius, layerMask, queryTriggers, false).ToArray();

    public static int OverlapCapsuleNonAlloc(Vector3 point0, Vector3 point1, float radius, Collider[] results, int layerMask = AllLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
        => radius <= 0f ? 0 : Copy(CapsuleOverlap(point0, point1, radius, layerMask, queryTriggers, false), results);

    /// <summary>
    /// The radius test comes first, so &amp;&amp; keeps an unusable radius from reaching the
    /// capsule primitive.
    /// </summary>
    public static bool CheckCapsule(Vector3 point0, Vector3 point1, float radius, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
        => radius > 0f && CapsuleOverlap(point0, point1, radius, layerMask, queryTriggers, true).Count > 0;

    /// <summary>
    /// A sphere looks the same from every side, so the identity rotation serves for all positions.
    /// </summary>
    private static List<Collider> SphereOverlap(Vector3 position, float radius, int layerMask, QueryTriggerInteraction queryTriggers, bool firstOnly)
        => PhysicsWorld.Instance.Overlap(SupportPrimitives.CreateSphere(radius), Quaternion.Identity, position, layerMask, Triggers(queryTriggers), firstOnly);

    private static List<Collider> BoxOverlap(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask, QueryTriggerInteraction queryTriggers, bool firstOnly)
    {
        // Applies the same correction as the box sweep, so both accept the same extents: (0.5, 0,
        // -0.5) becomes (0.5, 0.0001, 0.5). Change the two together.
        var box = SupportPrimitives.CreateBox(Vector3.Max(Vector3.Abs(halfExtents), new Vector3(1e-4f)).ToJ());
        return PhysicsWorld.Instance.Overlap(box, Quaternion.Normalize(orientation), center, layerMask, Triggers(queryTriggers), firstOnly);
    }

    /// <summary>
    /// The order of the two points does not affect the volume tested: swapping them keeps the
    /// centre and half length and only turns the symmetric capsule end for end.
    /// </summary>
    private static List<Collider> CapsuleOverlap(Vector3 point0, Vector3 point1, float radius, int layerMask, QueryTriggerInteraction queryTriggers, bool firstOnly)
    {
        // Coinciding points are accepted and give a half length of 0 with no rotation, which tests
        // a sphere of the given radius.
        CapsuleFrame(point0, point1, out var centre, out var rotation, out var halfLength);
        return PhysicsWorld.Instance.Overlap(SupportPrimitives.CreateCapsule(radius, halfLength), rotation, centre, layerMask, Triggers(queryTriggers), firstOnly);
    }
}
