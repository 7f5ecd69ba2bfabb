/*
 * Holds the callbacks that ShowInHud hands to the weapon in hand, plus the effects they start. The
 * weapon reports an attack, a hit, a change of ammunition or the start of a reload, and the holder
 * answers with its own audio source, damage stat and HUD text. Events from weapons that are not
 * ranged pass through the ammunition and reload callbacks without effect.
 */
using System.Numerics;
using Engine.Core;
using Game.Character;
using Game.Character.CameraEffects;

namespace Game.Weapons;

public sealed partial class WeaponController
{
    /// <summary>The attack sound; for a ranged weapon also the muzzle flash and the camera kick.</summary>
    public void PerformAttackEvent(Weapon weapon)
    {
        weapon.PlayAttackSound(AudioSource);
        if (weapon is RangedWeapon ranged)
        {
            MakeShotFlash(ranged.Muzzle, ranged.ShotSfx);
            MakeShotFireKick(ranged.FireKickPower);
        }
    }

    /// <summary>The weapon's damage (a player's melee weapon scaled by its stat) dealt through the victim's hit rule.</summary>
    public void InflictDamageEvent(Weapon weapon, HitEntity? owner, HitEntity victim, Vector3 hitPos, Vector3 hitVector, float defenceReduction)
    {
        var damage = weapon.Damage;
        // Only a holder with a Player component is scaled: damage 20 with a multiplier of 1.5
        // arrives as 30. Other characters and other archetypes deal the plain damage.
        if (player != null && weapon.Archetype == WeaponArchetype.Melee)
        {
            damage *= meleeWeaponDamageMultipler;
        }

        victim.OnHit(weapon.WeaponDamageType, owner, damage, hitPos, hitVector, defenceReduction);
    }

    public void AmmoChanged(Weapon weapon)
    {
        if (weapon is RangedWeapon ranged)
        {
            UpdateAmmoText(ranged);
        }
    }

    public void RechargeStarted(Weapon weapon)
    {
        if (weapon is RangedWeapon ranged)
        {
            ranged.PlayRechargeSound(AudioSource);
        }
    }

    public void MakeShotFlash(Transform? muzzle, ShotSFXType type)
    {
        // A weapon without a muzzle, or a scene without a WeaponManager, simply gives no flash.
        if (muzzle != null && WeaponManager.HasInstance)
        {
            WeaponManager.Instance.StartShootSFX(muzzle, type);
        }
    }

    public void MakeShotFireKick(float kickPower)
    {
        // The kick moves the camera, so shots of other characters must not cause it.
        if (Owner is not Player || EffectManager.Instance is not { } effects)
        {
            return;
        }

        var kick = effects.Create<FireKick>();
        // The angle is set before Play so that the effect starts with this weapon's strength.
        kick.KickAngle = kickPower;
        kick.Play();
    }
}
