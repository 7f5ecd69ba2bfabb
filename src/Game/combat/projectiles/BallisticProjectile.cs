using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Character;
using Game.Character.CharacterController;
using Game.Factions;
using Game.Frame;

namespace Game.Weapons;

/// <summary>
/// A physics-driven projectile: it damages the entity it touches (never a player's own side when the owner
/// is on it), sets off its explosion template there and goes back to the pool. Each physics step it also casts
/// along the way it moved, so a fast one cannot pass through a body thinner than one step.
/// </summary>
public class BallisticProjectile : Projectile, ICollisionHandler
{
    private readonly RaycastHit[] sweepHits = new RaycastHit[8];
    private Rigidbody? rigidBody;
    private HitEntity? currentOwner;
    private Vector3 lastPosition;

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
        lastPosition = Transform.Position;
        SetTrailActive(true);
    }

    protected override void FixedUpdate()
    {
        var position = Transform.Position;
        var step = position - lastPosition;
        var length = step.Length();
        lastPosition = position;
        if (length <= 0f)
        {
            return;
        }

        var mask = TargetManager.HasInstance ? TargetManager.Instance.ShootingLayerMask : Physics.DefaultRaycastLayers;
        var count = Physics.RaycastNonAlloc(new Ray(position - step, step / length), sweepHits, length, mask, QueryTriggerInteraction.Ignore);
        for (var i = 0; i < count; i++)
        {
            var hit = sweepHits[i];
            if (IsOwnOrOwners(hit.Collider))
            {
                continue;
            }

            Strike(hit.Collider, hit.Point, hit.Normal);
            return;
        }
    }

    public void OnCollisionEnter(Collision collision)
    {
        var contact = collision.ContactCount > 0 ? collision.GetContact(0) : default;
        Strike(collision.Collider, collision.ContactCount > 0 ? contact.Point : Transform.Position, contact.Normal);
    }

    public void OnCollisionStay(Collision collision)
    {
    }

    public void OnCollisionExit(Collision collision)
    {
    }

    /// <summary>Hurts the entity of <paramref name="collider"/>, if any and not on the player's side with a player owner, then goes off.</summary>
    private void Strike(Collider collider, Vector3 point, Vector3 normal)
    {
        var victim = collider.GetComponentInParent<HitEntity>();
        if (victim != null)
        {
            if (victim.Faction == Faction.Player && currentOwner?.Faction == Faction.Player)
            {
                return;
            }

            victim.OnHit(HitDamageType, currentOwner, ProjectileDamage, point, normal, DefenceIgnorance);
        }

        onHit();
    }

    private bool IsOwnOrOwners(Collider collider) =>
        collider.Transform == Transform || collider.Transform.IsChildOf(Transform)
        || currentOwner != null && (collider.Transform == currentOwner.Transform || collider.Transform.IsChildOf(currentOwner.Transform));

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
