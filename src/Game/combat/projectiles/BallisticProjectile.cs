/*
 * Runs one shot from Init to DeInit on a pooled object. Init records the owner, computes the blast
 * values, attaches the smoke trail and arms the projectile. Physics contacts and the base class's
 * sweep both lead to OnTouch, which damages a victim and calls onHit for the explosion; onHit ends
 * in DeInit, which disarms, clears the state and returns the object. Subclasses change the outcome
 * by overriding OnTouch or onHit.
 */
using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Physics;
using Game.Character;
using Game.Character.Stats;
using Game.Factions;
using Game.Frame;

namespace Game.Weapons;

/// <summary>
/// A physics-driven projectile: it damages the entity it touches (never a player's own side when the owner
/// is on it), sets off its explosion there and goes back to the pool; a detached smoke trail lingers after it.
/// </summary>
public class BallisticProjectile : Projectile, ICollisionHandler
{
    public GameObject? DetachedTrail;
    public float DetachedTrailLifeTime = 2f;

    protected Rigidbody? rigidBody;
    protected HitEntity? currentOwner;
    protected float finalExplosionDamage;
    protected float finalExplosionForce;

    public override void Init(HitEntity? projectileOwner, float explosionMaxDamage, float projectileDamage, DamageType damageType, float damageReduction)
    {
        currentOwner = projectileOwner;
        TakeShotValues(explosionMaxDamage, projectileDamage, damageType, damageReduction);

        // The player's multipliers act on copies that are reassigned at each Init, so they do not
        // build up when the pooled object is fired again.
        finalExplosionDamage = ExplosionDamage;
        finalExplosionForce = ExplosionForce;
        if (projectileOwner is Player { stats: { } stats })
        {
            finalExplosionDamage *= stats.GetPlayerStat(StatsList.ExplosionDamageMult);
            finalExplosionForce *= stats.GetPlayerStat(StatsList.ExplosionForceMult);
        }

        rigidBody ??= GetComponent<Rigidbody>();
        SetTrailActive(true);
        AttachDetachedTrail();
        // Armed last, once owner, damage and body are set, because Touch ignores contacts until
        // then.
        Arm();
    }

    public void OnCollisionEnter(Collision collision) => Touch(collision);

    public void OnCollisionStay(Collision collision) => Touch(collision);

    public void OnCollisionExit(Collision collision)
    {
    }

    private void Touch(Collision collision)
    {
        if (IsArmed && IsTouch(collision))
        {
            // Without contact points the default contact supplies a zero normal, and the
            // projectile's own position stands in for the hit point.
            var contact = collision.ContactCount > 0 ? collision.GetContact(0) : default;
            OnTouch(collision.Collider, collision.ContactCount > 0 ? contact.Point : Transform.Position, contact.Normal);
        }
    }

    protected override void OnSwept(Collider other, Vector3 point, Vector3 normal) => OnTouch(other, point, normal);

    protected override HitEntity? SweepOwner => currentOwner;

    protected virtual void OnTouch(Collider other, Vector3 point, Vector3 normal)
    {
        var victim = other.GetComponentInParent<HitEntity>();
        if (victim != null)
        {
            if (victim.Faction == Faction.Player && currentOwner?.Faction == Faction.Player)
            {
                // Returning before onHit leaves the projectile armed and flying, with neither
                // damage nor explosion.
                return;
            }

            victim.OnHit(HitDamageType, currentOwner, ProjectileDamage, point, normal, DefenceIgnorance);
        }

        onHit();
    }

    public override void onHit()
    {
        // The explosion must be set up before DeInit, which clears currentOwner and gives the
        // object back.
        TakeExplosion(Transform.Position)?.Init(currentOwner, finalExplosionDamage, ExplosionRange, finalExplosionForce, null);
        DeInit();
    }

    public override void DeInit()
    {
        Disarm();
        SetTrailActive(false);
        // The body is reused with the object, so speed and spin are zeroed to keep them out of the
        // next shot.
        StopBody();
        currentOwner = null;
        ReturnSelf(this);
    }

    protected void StopBody()
    {
        if (rigidBody != null)
        {
            rigidBody.Velocity = Vector3.Zero;
            rigidBody.AngularVelocity = Vector3.Zero;
        }
    }

    /// <summary>The smoke copy rides along; when the projectile is pooled it stays behind, stops and is pooled later.</summary>
    private void AttachDetachedTrail()
    {
        if (DetachedTrail == null || !PoolManager.HasInstance)
        {
            return;
        }

        var pool = PoolManager.Instance;
        var trail = pool.GetFromPool(DetachedTrail, Transform.Position, Transform.Rotation);
        // Parented without keeping the world pose, then zeroed locally, so the trail sits exactly
        // on the projectile.
        trail.Transform.SetParent(Transform, false);
        trail.Transform.LocalPosition = Vector3.Zero;
        trail.Transform.LocalRotation = Quaternion.Identity;
        var emitter = trail.GetComponent<ParticleSystem>();
        emitter?.Play();
        // Runs just before the projectile is pooled: the trail is unparented at its world pose so
        // it is not pooled along with it, stops emitting and lets its remaining smoke fade for
        // DetachedTrailLifeTime seconds. Its particles are cleared before its own return, so old
        // smoke does not show on reuse.
        pool.AddBeforeReturnEvent(this, _ =>
        {
            trail.Transform.SetParent(null, true);
            emitter?.Stop();
            pool.AddBeforeReturnEvent(trail, static copy => copy.GetComponent<ParticleSystem>()?.Clear());
            pool.ReturnToPoolWithDelay(trail, DetachedTrailLifeTime);
        });
    }
}
