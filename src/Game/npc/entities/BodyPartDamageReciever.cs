using System.Numerics;
using Game.Character;

namespace Game.Enemy;

/// <summary>A body part's collider: its hits go to the body's status, scaled by the part's factor except for melee.</summary>
public sealed class BodyPartDamageReciever : HitEntity
{
    public HitEntity? RerouteEntity;
    public float DamageCounter = 1f;

    public override void OnHit(DamageType damageType, HitEntity? owner, float damage, Vector3 hitPos, Vector3 hitVector, float defenceReduction) =>
        RerouteEntity?.OnHit(damageType, owner, damage * (damageType == DamageType.MeleeHit ? 1f : DamageCounter), hitPos, hitVector, defenceReduction);
}
