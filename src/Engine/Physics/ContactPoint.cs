using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// One point of a contact between two colliders, in world space: <see cref="Normal"/> points from
/// the other collider toward this one; <see cref="Separation"/> is negative while they overlap (metres).
/// </summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Separation, Collider ThisCollider, Collider OtherCollider);
