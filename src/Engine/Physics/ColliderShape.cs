using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>A collider's primitive placed in its body's frame (the body origin is the centre of mass).</summary>
internal sealed class ColliderShape : TransformedShape, IColliderShape
{
    public ColliderShape(Collider owner, RigidBodyShape primitive, JVector translation, JMatrix rotation)
        : base(primitive, translation, rotation)
    {
        Owner = owner;
        OriginOffset = translation;
    }

    /// <summary>Offset from the object's origin in the body frame; the translation is this minus the centre of mass.</summary>
    public JVector OriginOffset { get; private set; }

    /// <summary>Places the shape again in its body's frame, as built with these values.</summary>
    public void Place(JVector translation, JMatrix rotation)
    {
        OriginOffset = translation;
        Translation = translation;
        Transformation = rotation;
    }

    public Collider Owner { get; }

    public int TriangleIndex => -1;

    /// <summary>Casts in the primitive's own frame so it answers with its exact test (a slab test for boxes) instead of the generic support-map search.</summary>
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        var rotation = Transformation;
        var localOrigin = JVector.TransposedTransform(origin - Translation, rotation);
        var localDirection = JVector.TransposedTransform(direction, rotation);
        var hit = OriginalShape.LocalRayCast(localOrigin, localDirection, out var localNormal, out lambda);
        normal = JVector.Transform(localNormal, rotation);
        return hit;
    }
}
