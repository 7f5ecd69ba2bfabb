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
    public JVector OriginOffset { get; }

    public Collider Owner { get; }

    public int TriangleIndex => -1;
}
