using System.Numerics;
using Engine.Core;

namespace Game.Character.CollisionSystem;

/// <summary>One hit of a camera cast: distance along the cast, point, the hit collider's object and whether it is a trigger.</summary>
public readonly record struct ViewHit(float Distance, Vector3 Point, GameObject Object, bool IsTrigger);
