using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Factions;
using Game.Frame;

namespace Game.Weapons;

/// <summary>
/// A physics-driven projectile: it damages the entity it touches (never a player's own side when the owner
/// is on it), sets off its explosion template there and goes back to the pool.
/// </summary>
public class BallisticProjectile : Projectile, ICollisionHandler
{
    private Rigidbody? rigidBody;
    private HitEntity? currentOwner;

    public override void Init(HitEntity? projectileOwner, float explosionMaxDamage, float projectileDamage, DamageType damageType, float damageReduction)
    {
        currentOwner = projectileOwner;
        HitDamageType = damageType;
        DefenceIgnorance = damageReduction;
        if (explosionMaxDamage != -1f)
        {
            ExplosionDamage = explosionMaxDamage;
        }

        if (projectileDamage != -1f)
        {
            ProjectileDamage = projectileDamage;
        }

        rigidBody ??= GetComponent<Rigidbody>();
        SetTrailActive(true);
    }

    public void OnCollisionEnter(Collision collision)
    {
        var victim = collision.Collider.GetComponentInParent<HitEntity>();
        if (victim != null)
        {
            if (victim.Faction == Faction.Player && currentOwner?.Faction == Faction.Player)
            {
                return;
            }

            var contact = collision.ContactCount > 0 ? collision.GetContact(0) : default;
            var point = collision.ContactCount > 0 ? contact.Point : Transform.Position;
            victim.OnHit(HitDamageType, currentOwner, ProjectileDamage, point, contact.Normal, DefenceIgnorance);
        }

        onHit();
    }

    public void OnCollisionStay(Collision collision)
    {
    }

    public void OnCollisionExit(Collision collision)
    {
    }

    public override void onHit()
    {
        if (ExplosionTemplate != null && PoolManager.HasInstance)
        {
            PoolManager.Instance.GetFromPool(ExplosionTemplate, Transform.Position, Quaternion.Identity);
        }

        DeInit();
    }

    public override void DeInit()
    {
        SetTrailActive(false);
        if (rigidBody != null)
        {
            rigidBody.Velocity = Vector3.Zero;
            rigidBody.AngularVelocity = Vector3.Zero;
        }

        currentOwner = null;
        if (PoolManager.HasInstance)
        {
            PoolManager.Instance.ReturnToPool(this);
        }
    }
}
