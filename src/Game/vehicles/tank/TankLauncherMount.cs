using System.Numerics;
using Engine.Core;
using Game.Character;
using Game.Frame;
using Game.Weapons;

namespace Game.Vehicle;

/// <summary>Hangs a pooled shell launcher in a tank's muzzle and readies it for its owner, as the player's and the autopilot's tank guns do.</summary>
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
}
