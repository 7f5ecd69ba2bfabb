using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Game.Character;
using Game.Character.CharacterController;
using Game.Effects;
using Game.Frame;

namespace Game.Weapons;

/// <summary>
/// A launcher: each shot takes a pooled projectile at the muzzle and throws it toward the crosshair's
/// aim point; an aim point nearer than <see cref="MinDistanceForShoot"/> is hit directly. A launcher of guided
/// missiles sends the player's shot after the enemy under the crosshair, else to the aim point.
/// </summary>
public sealed class RangeWeaponProjectile : RangedWeapon
{
    public const float MinDistanceForShoot = 1f;

    public GameObject? Projectile;
    public float ProjectileSpeedRate = 50f;
    public float CurveRate;
    public Rigidbody? BaseRigidbody;

    private Vector3 CarrierVelocity => BaseRigidbody?.Velocity ?? Vector3.Zero;

    public override void Attack(HitEntity? owner)
    {
        if (!TargetManager.HasInstance || !PrepareAttack())
        {
            return;
        }

        var targets = TargetManager.Instance;
        var cast = targets.ShootFromCamera(owner, GetScatterVector(), out var direction, AttackDistance, this, true);
        var aimPoint = cast.TargetObject != null ? cast.HitPosition : targets.CameraPosition + direction * 100f;
        if (cast.RayLength < MinDistanceForShoot)
        {
            PointBlank(cast, aimPoint, direction);
        }
        else if (IsGuided)
        {
            Guide(owner, cast, aimPoint);
            return;
        }
        else
        {
            var muzzle = Muzzle ?? Transform;
            var flight = aimPoint - muzzle.Position;
            if (Vector3.Dot(flight, muzzle.Forward) < 0f)
            {
                flight = direction;
            }

            Launch(flight);
        }

        OnShootAlarm(owner, null);
    }

    public override void Attack(HitEntity? owner, Vector3 direction)
    {
        if (!PrepareAttack())
        {
            return;
        }

        Launch(direction);
        OnShootAlarm(owner, null);
    }

    /// <summary>Too close to fly: an enemy under the aim point takes the projectile's hit at once.</summary>
    private void PointBlank(CastResult cast, Vector3 aimPoint, Vector3 direction)
    {
        if (Projectile?.GetComponent<Projectile>() is not { } template)
        {
            return;
        }

        if (cast.TargetType == TargetType.Enemy && cast.HitEntity != null)
        {
            cast.HitEntity.OnHit(template.HitDamageType, WeaponOwner, template.ProjectileDamage, aimPoint, direction, 0f);
        }

        if (template.ExplosionTemplate != null && PoolManager.HasInstance)
        {
            PoolManager.Instance.GetFromPool(template.ExplosionTemplate, aimPoint, Quaternion.Identity).GetComponent<Explosion>()
                ?.Init(WeaponOwner, template.ExplosionDamage, template.ExplosionRange, template.ExplosionForce, null);
        }
    }

    /// <summary>Whether the projectile is a guided missile: the player's shot then homes on what the crosshair found.</summary>
    private bool IsGuided => Projectile?.GetComponent<HomingProjectile>() != null;

    /// <summary>A guided shot: at the enemy under the crosshair, else at the aim point.</summary>
    private void Guide(HitEntity? owner, CastResult cast, Vector3 aimPoint)
    {
        if (cast.TargetType == TargetType.Enemy && cast.HitEntity is { } target && !ReferenceEquals(target, owner))
        {
            Homing(owner, target);
        }
        else
        {
            Homing(owner, aimPoint);
        }
    }

    /// <summary>A guided missile toward a point.</summary>
    public void HomingAttack(HitEntity? owner, Vector3 targetPosition)
    {
        if (PrepareAttack())
        {
            Homing(owner, targetPosition);
        }
    }

    private void Homing(HitEntity? owner, Vector3 targetPosition)
    {
        if (TakeHoming(targetPosition) is not { } homing)
        {
            return;
        }

        homing.Init(targetPosition, WeaponOwner, -1f, Damage, WeaponDamageType, DefenceIgnorence);
        OnShootAlarm(owner, null);
    }

    /// <summary>A guided missile that follows an entity; never at the owner itself.</summary>
    public void HomingAttack(HitEntity? owner, HitEntity target)
    {
        if (!ReferenceEquals(target, owner) && PrepareAttack())
        {
            Homing(owner, target);
        }
    }

    private void Homing(HitEntity? owner, HitEntity target)
    {
        if (TakeHoming(target.Transform.Position + target.NpcShootVectorOffset) is not { } homing)
        {
            return;
        }

        homing.Init(target, WeaponOwner, -1f, Damage, WeaponDamageType, DefenceIgnorence);
        OnShootAlarm(owner, target);
    }

    /// <summary>A missile at the muzzle, upright and facing its goal, so its first waypoint lies the same way however the launcher is held.</summary>
    private HomingProjectile? TakeHoming(Vector3 goal)
    {
        if (Projectile == null || !PoolManager.HasInstance)
        {
            return null;
        }

        var muzzle = Muzzle ?? Transform;
        var facing = (goal - muzzle.Position) with { Y = 0f };
        var rotation = facing.LengthSquared() > 1e-6f ? QuaternionMath.LookRotation(Vector3.Normalize(facing)) : muzzle.Rotation;
        return PoolManager.Instance.GetFromPool(Projectile, muzzle.Position, rotation).GetComponent<HomingProjectile>();
    }

    private void Launch(Vector3 direction)
    {
        if (Projectile == null || !PoolManager.HasInstance)
        {
            return;
        }

        var muzzle = Muzzle ?? Transform;
        var copy = PoolManager.Instance.GetFromPool(Projectile, muzzle.Position, muzzle.Rotation);
        var velocity = (Vector3.Normalize(direction) + Vector3.UnitY * CurveRate) * ProjectileSpeedRate + CarrierVelocity;
        copy.GetComponent<Rigidbody>()?.AddForce(velocity, ForceMode.VelocityChange);
        copy.GetComponent<Projectile>()?.Init(WeaponOwner, -1f, Damage, WeaponDamageType, DefenceIgnorence);
    }
}
