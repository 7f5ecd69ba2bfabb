/*
 * Reuses the flight, arming and cleanup of BallisticProjectile but replaces what happens on
 * contact. OnTouch damages any entity it hits, with no exemption for the player's side, and onHit
 * sets off the blast, places the pooled area and finishes with DeInit.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Effects;
using Game.Frame;

namespace Game.Weapons;

/// <summary>
/// A projectile that leaves an effect area where it lands, after a small blast; the area is switched off and
/// pooled <see cref="ReturnToPoolDelay"/> seconds after its duration.
/// </summary>
public sealed class EffectAreaProjectile : BallisticProjectile
{
    public GameObject? AreaEffectTemplate;
    public float ReturnToPoolDelay = 5f;

    protected override void OnTouch(Collider other, Vector3 point, Vector3 normal)
    {
        if (other.GetComponentInParent<HitEntity>() is { } victim)
        {
            victim.OnHit(HitDamageType, currentOwner, ProjectileDamage, point, normal, DefenceIgnorance);
        }

        onHit();
    }

    public override void onHit()
    {
        var position = Transform.Position;
        // Uses the plain ExplosionDamage, so the player's explosion multipliers computed in Init
        // do not apply.
        TakeExplosion(position)?.Init(currentOwner, ExplosionDamage, ExplosionRange, null);
        if (AreaEffectTemplate != null && PoolManager.HasInstance)
        {
            var pool = PoolManager.Instance;
            var area = pool.GetFromPool(AreaEffectTemplate, position, Quaternion.Identity);
            if (area.GetComponent<EffectArea>() is { } effectArea)
            {
                effectArea.Activate(currentOwner);
                pool.AddBeforeReturnEvent(area, static copy => copy.GetComponent<EffectArea>()?.Deactivate());
                // An effect lasting 10 seconds with the default delay of 5 is pooled after 15;
                // Deactivate runs just before that return.
                pool.ReturnToPoolWithDelay(area, effectArea.EffectDuration + ReturnToPoolDelay);
            }
            else
            {
                pool.ReturnToPoolWithDelay(area, ReturnToPoolDelay);
            }
        }

        // Comes last because it clears currentOwner, which both the blast and the area need.
        DeInit();
    }
}
