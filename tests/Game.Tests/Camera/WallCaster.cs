/*
 * Stands in for physics in the camera tests by intersecting a ray with each listed plane, so
 * results follow from plain arithmetic.
 */
using System.Numerics;
using Engine.Core;
using Game.Character.CollisionSystem;

namespace Game.Tests.CameraInput;

/// <summary>Casts against infinite planes (a wall is a point and a normal): enough to place walls behind a target.</summary>
public sealed class WallCaster : IViewCaster
{
    public List<(Vector3 Point, Vector3 Normal, GameObject Object, bool Trigger)> Walls { get; } = new();

    public void Add(Vector3 point, Vector3 normal, GameObject obj, bool trigger = false) =>
        Walls.Add((point, Vector3.Normalize(normal), obj, trigger));

    public int Raycast(Vector3 origin, Vector3 direction, float maxDistance, ViewHit[] results)
    {
        var dir = Vector3.Normalize(direction);
        var count = 0;
        foreach (var (point, normal, obj, trigger) in Walls)
        {
            var denominator = Vector3.Dot(dir, normal);
            if (MathF.Abs(denominator) < 1e-6f)
            {
                continue;
            }
            // From the origin along +Z, a wall at z = 10 with normal -Z gives -10 / -1 = 10. A
            // negative distance means the plane lies behind the origin.
            var distance = Vector3.Dot(point - origin, normal) / denominator;
            // Hits come in the order the walls were added, not by distance, and those that do not
            // fit in results are dropped.
            if (distance >= 0f && distance <= maxDistance && count < results.Length)
            {
                results[count++] = new ViewHit(distance, origin + dir * distance, obj, trigger);
            }
        }
        return count;
    }

    /// <summary>
    /// The radius is ignored, so a sphere stops where its centre meets the plane.
    /// </summary>
    public int SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, ViewHit[] results) =>
        Raycast(origin, direction, maxDistance, results);

    public int OverlapSphere(Vector3 center, float radius, ViewHit[] results) => 0;
}
