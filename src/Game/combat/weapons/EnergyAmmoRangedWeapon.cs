/*
 * Derives the shot count from the player's stamina when that is available and otherwise from the
 * cartridge field. Shots and refills arrive through ChangeAmmo, which raises AmmoChangedEvent on
 * every path.
 */
using System.Globalization;

namespace Game.Weapons;

/// <summary>A gun fed by the player's stamina (others by its own cartridge); it never reloads and keeps its charge when put away.</summary>
public sealed class EnergyAmmoRangedWeapon : RangedWeapon
{
    public float EnergyPerShot = 1f;

    public override int AmmoInCartridgeCount
    {
        // The cast drops the fraction, so a partly paid shot does not count: stamina 7.9 at 2 per
        // shot gives 3.
        get => player is { stats: { } stats } ? (int)(stats.stamina.Current / EnergyPerShot) : ammoInCartridgeCount;
        set => ammoInCartridgeCount = value;
    }

    public override int AmmoCount => AmmoInCartridgeCount;

    public override string AmmoCountText => AmmoInCartridgeCount.ToString(CultureInfo.InvariantCulture);

    public override void ChangeAmmo(int amount)
    {
        if (amount >= 0 || WeaponOwner == null)
        {
            ammoInCartridgeCount += amount;
        }
        else if (player is { stats: { } stats })
        {
            // One call costs one EnergyPerShot, whatever the size of the negative amount.
            stats.stamina.SetAmount(-EnergyPerShot);
        }

        AmmoChangedEvent?.Invoke(this);
    }

    public override RangedAttackState GetRangedAttackState() =>
        HeldState() ?? (AmmoInCartridgeCount > 0 ? RangedAttackState.Shoot : RangedAttackState.Idle);

    public override void DeInit()
    {
    }
}
