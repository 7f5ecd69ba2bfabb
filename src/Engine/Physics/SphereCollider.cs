/*
 * Supplies a collider's sphere: changing the centre or radius calls Rebuild, and CreatePrimitive
 * sizes a Jitter sphere from the stored radius and the given scale.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A sphere of <see cref="Radius"/> around <see cref="Center"/> (local units; the largest scale axis applies).</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

    public Vector3 Center
    {
        get => center;
        set
        {
            // An equal value returns early, so reassigning it costs no rebuild.
            if (center == value) return;
            center = value;
            Rebuild();
        }
    }

    public float Radius
    {
        get => radius;
        set
        {
            if (radius == value) return;
            radius = value;
            Rebuild();
        }
    }

    internal override Vector3 LocalCenter => center;

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        // Absolute values let mirrored axes count by size: scale (1, -3, 2) gives 3, so radius 0.5
        // becomes 1.5.
        var s = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        // A zero scale, or a zero or negative radius, still yields a sphere of radius 0.001.
        return new SphereShape(MathF.Max(1e-3f, radius * s));
    }
}
