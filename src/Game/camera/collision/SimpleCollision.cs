/*
 * Measures the free camera distance with a single ray, leaving the choice among its hits to the
 * inherited WalkHits.
 */
using System.Numerics;
using Game.Character.Config;

namespace Game.Character.CollisionSystem;

/// <summary>One ray from the look point back toward the camera.</summary>
public sealed class SimpleCollision : ViewCollision
{
    public SimpleCollision(CollisionConfig config) : base(config)
    {
    }

    public override float Process(Vector3 cameraTarget, Vector3 cameraDir, float distance)
    {
        var tolerance = config.GetFloat("RaycastTolerance");
        // The direction points toward the target, hence the minus; distance 5 with tolerance 0.2
        // searches 5.2 units.
        var count = ViewCasts.Caster.Raycast(cameraTarget, -cameraDir, tolerance + distance, hits);
        return WalkHits(count, distance, tolerance, 0f);
    }
}
