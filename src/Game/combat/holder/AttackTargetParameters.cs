using System.Numerics;
using Game.Character;

namespace Game.Weapons;

/// <summary>The recorded attack request: how, at whom and which way.</summary>
public sealed class AttackTargetParameters
{
    public AttackMethod AttackMethod = AttackMethod.None;
    public HitEntity? Victim;
    public Vector3 Direction;
}
