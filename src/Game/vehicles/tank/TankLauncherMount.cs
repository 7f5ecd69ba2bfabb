using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.GlobalComponent;
using Game.Frame;
using Game.Weapons;

namespace Game.Vehicle;

/// <summary>
/// The pooled shell launcher in a tank's muzzle and the turret it recoils, as the player's and the autopilot's tank guns
/// work them: taking the launcher, limiting the turret's hinge, the shot, and taking the launcher down.
/// </summary>
public static class TankLauncherMount
{
    /// <summary>The launcher taken from the pool under <paramref name="muzzle"/>, set up and owned by <paramref name="owner"/>; none without a template, a muzzle or a pool.</summary>
    public static RangeWeaponProjectile? Take(GameObject? template, Transform? muzzle, HitEntity owner)
    {
        if (template == null || muzzle == null || !PoolManager.HasInstance)
        {
            return null;
        }

        var launcher = PoolManager.Instance.GetFromPool(template);
        launcher.Transform.SetParent(muzzle, false);
        launcher.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        var weapon = launcher.GetComponent<RangeWeaponProjectile>();
        weapon?.Init();
        weapon?.SetWeaponOwner(owner);
        return weapon;
    }

    /// <summary>The turret's hinge turns within ±<paramref name="limit"/> degrees, kept in <paramref name="limits"/>, or freely without limits.</summary>
    public static void LimitHinge(HingeJoint? joint, bool useLimits, int limit, ref JointLimits limits)
    {
        if (joint == null)
        {
            return;
        }

        if (useLimits)
        {
            limits = new JointLimits(-limit, limit);
            joint.Limits = limits;
            joint.UseLimits = true;
        }
        else
        {
            joint.UseLimits = false;
        }
    }

    /// <summary>A shot: its sound at <paramref name="soundAt"/> and its flash, the turret's recoil by <paramref name="kick"/>, and the reload.</summary>
    public static void Shot(Weapon weapon, Vector3 soundAt, Rigidbody? turretBody, GameObject? tower, float kick)
    {
        PointSoundManager.Instance?.PlayCustomClipAtPoint(soundAt, weapon.SoundAttack, null);
        if (weapon is not RangedWeapon ranged)
        {
            return;
        }

        if (WeaponManager.HasInstance)
        {
            WeaponManager.Instance.StartShootSFX(ranged.Muzzle ?? ranged.Transform, ranged.ShotSfx);
        }

        if (turretBody != null && tower != null)
        {
            turretBody.AddForce(-tower.Transform.Forward * kick, ForceMode.VelocityChange);
        }

        ranged.RechargeCall();
    }

    /// <summary>The launcher de-initialised and back to the pool, the gun raised to <paramref name="maxElevation"/>.</summary>
    public static void Return(RangeWeaponProjectile? launcher, GameObject? mainGun, float maxElevation)
    {
        if (launcher != null)
        {
            launcher.PerformAttackEvent = null;
            launcher.DeInit();
        }

        if (mainGun != null)
        {
            var angles = mainGun.Transform.EulerAngles;
            mainGun.Transform.EulerAngles = new Vector3(-maxElevation, angles.Y, angles.Z);
        }

        if (launcher != null && PoolManager.HasInstance)
        {
            PoolManager.Instance.ReturnToPool(launcher.GameObject);
        }
    }
}
