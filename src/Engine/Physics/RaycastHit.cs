using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>One result of a ray or shape cast (world space, metres).</summary>
public struct RaycastHit
{
    /// <summary>Where the ray or the swept shape touched the collider.</summary>
    public Vector3 Point { get; internal set; }

    /// <summary>Unit surface normal of the collider at <see cref="Point"/>.</summary>
    public Vector3 Normal { get; internal set; }

    /// <summary>Distance travelled along the cast before the hit.</summary>
    public float Distance { get; internal set; }

    public Collider Collider { get; internal set; }

    /// <summary>The body the collider belongs to, or null for a static collider.</summary>
    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;

    /// <summary>The transform of the hit body, or of the collider when it has none.</summary>
    public readonly Transform Transform => Rigidbody is { } body ? body.Transform : Collider.Transform;

    /// <summary>Index of the hit triangle for mesh colliders; -1 otherwise.</summary>
    public int TriangleIndex { get; internal set; }
}
