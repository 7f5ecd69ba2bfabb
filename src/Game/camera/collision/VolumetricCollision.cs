/*
 * Casts up to ten rays from a ring around the target to a ring around the wanted camera position.
 * Process pools the hits of the rays in the inherited buffer, and WalkHits then sorts and
 * classifies them and picks the allowed distance.
 */
using System.Numerics;
using Engine.Maths;
using Game.Character.Config;

namespace Game.Character.CollisionSystem;

/// <summary>A cone of rays from a ring around the look point to a ring around the camera.</summary>
public sealed class VolumetricCollision : ViewCollision
{
    private const float offset = -0.5f;
    private const int maxRays = 10;
    private const int HitsPerRay = 10;

    private readonly ViewHit[] rayHits = new ViewHit[HitsPerRay];

    public VolumetricCollision(CollisionConfig config) : base(config)
    {
    }

    public override float Process(Vector3 cameraTarget, Vector3 cameraDir, float distance)
    {
        var tolerance = config.GetFloat("RaycastTolerance");
        var radii = config.GetVector2("ConeRadius");
        // The float setting is truncated and then limited, so 3.7 gives 3 rays and 0 gives 1,
        // which keeps the division by segments valid.
        var segments = System.Math.Clamp((int)config.GetFloat("ConeSegments"), 1, maxRays);
        var cameraPoint = cameraTarget - cameraDir * distance;
        var side = Vector3.Cross(cameraDir, Axes.Up);
        var count = 0;
        for (var i = 0; i < segments; i++)
        {
            var turn = QuaternionMath.AngleAxis(360f * i / segments, cameraDir);
            var a = cameraTarget + Vector3.Transform(side * radii.X, turn);
            var b = cameraPoint + Vector3.Transform(side * radii.Y, turn);
            var segment = b - a;
            var n = ViewCasts.Caster.Raycast(a, segment, segment.Length() + tolerance, rayHits);
            // Ten rays of ten hits could bring 100 entries, so the copy stops at the 40 the shared
            // buffer holds.
            for (var k = 0; k < n && count < hits.Length; k++)
            {
                hits[count++] = rayHits[k];
            }
        }
        // With a tolerance of 0.5, a wall hit at 3 gives 3 - 0.5 - 0.5 = 2 before the clamp.
        return WalkHits(count, distance, tolerance, offset);
    }
}
