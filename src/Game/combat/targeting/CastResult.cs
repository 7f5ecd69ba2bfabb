using System.Numerics;
using Engine.Core;

namespace Game.Character.CharacterController;

/// <summary>
/// What one shot ray found. A value: each caller holds its own copy, so a later cast (for instance one made
/// while the hit's death runs) cannot change it.
/// </summary>
public struct CastResult
{
    public GameObject? TargetObject;
    public Vector3 HitPosition;
    public TargetType TargetType;
    public HitEntity? HitEntity;
    public Vector3 HitVector;
    public float RayLength;
}
