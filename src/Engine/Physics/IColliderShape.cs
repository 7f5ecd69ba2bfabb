namespace Engine.Physics;

/// <summary>A Jitter shape that knows the collider it was made for.</summary>
internal interface IColliderShape
{
    Collider Owner { get; }

    /// <summary>Triangle index for mesh shapes, -1 for primitives.</summary>
    int TriangleIndex { get; }
}
