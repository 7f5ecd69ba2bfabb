/*
 * Answers the camera's ray, sphere and overlap queries by running the physics query into a fixed
 * buffer and rewriting the results as ViewHit in the caller's array. The two casts then let
 * SeeThroughVolume append its own hits behind the copied ones, so the combined list is not in
 * distance order. The buffers are reused by every call, so one instance cannot serve two queries
 * at once.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Character.CollisionSystem;

/// <summary>
/// The camera's casts against the physics world, on every layer but the one that ignores ray casts, and against the
/// see-through volumes that only the camera meets (overlaps leave those out: they never block).
/// </summary>
public sealed class PhysicsViewCaster : IViewCaster
{
    /// <summary>
    /// Caps the physics results of one query, however long the caller's array is.
    /// </summary>
    private const int BufferSize = 32;
    private readonly RaycastHit[] rayHits = new RaycastHit[BufferSize];
    private readonly Collider[] overlaps = new Collider[BufferSize];

    public int Raycast(Vector3 origin, Vector3 direction, float maxDistance, ViewHit[] results)
    {
        var count = Physics.RaycastNonAlloc(new Ray(origin, direction), rayHits, maxDistance, Physics.DefaultRaycastLayers);
        // The copied count is where volume hits begin: after 3 physics hits they go in from index
        // 3, and a full array takes none. The unit direction keeps volume distances in world
        // units.
        return SeeThroughVolume.Raycast(origin, Vector3.Normalize(direction), maxDistance, 0f, results, Copy(count, results));
    }

    public int SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, ViewHit[] results)
    {
        var count = Physics.SphereCastNonAlloc(origin, radius, direction, rayHits, maxDistance, Physics.DefaultRaycastLayers);
        // Passing the radius grows each volume's box, so the sweep is tested there as a ray.
        return SeeThroughVolume.Raycast(origin, Vector3.Normalize(direction), maxDistance, radius, results, Copy(count, results));
    }

    public int OverlapSphere(Vector3 center, float radius, ViewHit[] results)
    {
        var count = Math.Min(Physics.OverlapSphereNonAlloc(center, radius, overlaps, Physics.DefaultRaycastLayers), results.Length);
        for (var i = 0; i < count; i++)
        {
            var collider = overlaps[i];
            // An overlap has no travel or contact point, so distance is 0 and the centre stands
            // in.
            results[i] = new ViewHit(0f, center, collider.GameObject, collider.IsTrigger);
        }
        return count;
    }

    private int Copy(int count, ViewHit[] results)
    {
        count = Math.Min(count, results.Length);
        for (var i = 0; i < count; i++)
        {
            var hit = rayHits[i];
            results[i] = new ViewHit(hit.Distance, hit.Point, hit.Collider.GameObject, hit.Collider.IsTrigger);
        }
        return count;
    }
}
