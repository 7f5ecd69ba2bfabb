/*
 * Finds the free camera distance by first testing whether a sphere just beyond the look point
 * overlaps a blocking collider. That result selects either a ray or a sphere sweep, and both fill
 * the same hits buffer for the inherited WalkHits.
 */
using System.Numerics;
using Game.Character.Config;

namespace Game.Character.CollisionSystem;

/// <summary>A sphere swept from just beyond the look point back toward the camera; a thin ray when the start lies inside a wall.</summary>
public sealed class SphericalCollision : ViewCollision
{
    private readonly ViewHit[] overlaps = new ViewHit[BufferSize];

    public SphericalCollision(CollisionConfig config) : base(config)
    {
    }

    public override float Process(Vector3 cameraTarget, Vector3 cameraDir, float distance)
    {
        var radius = config.GetFloat("SphereCastRadius");
        var tolerance = config.GetFloat("SphereCastTolerance");
        // One radius toward the target, so the sphere's rear just touches the look point.
        var start = cameraTarget + cameraDir * radius;
        var ignoreTag = config.GetString("IgnoreCollisionTag");
        var transparentTag = config.GetString("TransparentCollisionTag");
        var inside = false;
        var overlapCount = ViewCasts.Caster.OverlapSphere(start, radius, overlaps);
        for (var i = 0; i < overlapCount && !inside; i++)
        {
            // Triggers and ignored or transparent objects do not count as inside; the loop ends at
            // the first blocking overlap.
            inside = GetCollisionClass(overlaps[i].Object, overlaps[i].IsTrigger, ignoreTag, transparentTag) == CollisionClass.Collision;
        }
        int count;
        if (inside)
        {
            // The ray starts two radii beyond the look point.
            start += cameraDir * radius;
            count = ViewCasts.Caster.Raycast(start, -cameraDir, tolerance + (distance - radius), hits);
        }
        else
        {
            // The extra radius makes up for the shifted start: with radius 0.3 and distance 5 the
            // centre travels 5.3 and ends 5 behind the look point.
            count = ViewCasts.Caster.SphereCast(start, radius, -cameraDir, radius + distance, hits);
        }
        return WalkHits(count, distance, tolerance, 0f);
    }
}
