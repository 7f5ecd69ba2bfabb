using Engine.Core;
using Game.Frame;
using Game.Items;
using Game.Shop;

namespace Game.Weapons;

public sealed partial class WeaponController
{
    /// <summary>The slot type a weapon goes to by its kind.</summary>
    public static WeaponSlotTypes GetTargetSlot(Weapon weapon) => weapon.Type switch
    {
        WeaponTypes.None => WeaponSlotTypes.None,
        WeaponTypes.Melee => WeaponSlotTypes.Melee,
        WeaponTypes.Pistol or WeaponTypes.SMG => WeaponSlotTypes.Additional,
        WeaponTypes.Rifle or WeaponTypes.Shotgun => WeaponSlotTypes.Main,
        WeaponTypes.Heavy => WeaponSlotTypes.Heavy,
        _ => WeaponSlotTypes.Universal,
    };

    public bool WeaponSlotIsEmpty(int slotIndex) => WeaponSet.SlotIsEmpty(slotIndex);

    /// <summary>
    /// Puts a shop weapon into a slot and records its id under "WeaponSlot" + index; returns the id recorded
    /// there before (0 for none), or -1 for a locked set or a slot outside it. A temporary weapon never runs
    /// out and is not stored.
    /// </summary>
    public int EquipWeapon(GameItemWeapon weaponItem, int slotIndex, bool temporary = false)
    {
        if (WeaponSet.Locked || !WeaponSet.HasSlot(slotIndex))
        {
            return -1;
        }

        var key = Loadout.KeyFromWeaponSlot(slotIndex);
        if (slotIndex == currentSlotIndex)
        {
            ActivateFists();
        }

        var weapons = PlayerStoreProfile.CurrentLoadout.Weapons;
        var previous = weapons.GetValueOrDefault(key);
        weapons[key] = weaponItem.ID;
        WeaponSet.Slots[slotIndex].WeaponTemplate = weaponItem.Weapon;
        UpdateWeaponSlotPlaceholder(slotIndex);
        var instance = WeaponSet.Slots[slotIndex].WeaponInstance;
        if (instance is RangedWeapon ranged)
        {
            ranged.IsFiniteAmmo = !temporary;
        }

        if (instance is MeleeWeapon)
        {
            UpdatePlayerStats();
        }

        if (!temporary)
        {
            PlayerStoreProfile.SaveLoadout();
        }

        return previous;
    }

    /// <summary>Empties a slot (its copy back to the pool) and records id 0 for it.</summary>
    public void UnEquipWeapon(int slotIndex)
    {
        if (WeaponSet.Locked || !WeaponSet.HasSlot(slotIndex))
        {
            return;
        }

        if (slotIndex == currentSlotIndex)
        {
            ActivateFists();
        }

        PlayerStoreProfile.CurrentLoadout.Weapons[Loadout.KeyFromWeaponSlot(slotIndex)] = 0;
        var slot = WeaponSet.Slots[slotIndex];
        slot.WeaponTemplate = null;
        if (slot.WeaponInstance != null && PoolManager.HasInstance)
        {
            PoolManager.Instance.ReturnToPool(slot.WeaponInstance);
        }

        slot.WeaponInstance = null;
        PlayerStoreProfile.SaveLoadout();
    }

    /// <summary>Hangs a hidden pooled copy of the slot's template under its placeholder.</summary>
    public void UpdateWeaponSlotPlaceholder(int slotIndex)
    {
        if (!WeaponSet.HasSlot(slotIndex))
        {
            return;
        }

        var slot = WeaponSet.Slots[slotIndex];
        if (slot.WeaponInstance != null && PoolManager.HasInstance)
        {
            PoolManager.Instance.ReturnToPool(slot.WeaponInstance);
        }

        slot.WeaponInstance = null;
        if (slot.WeaponTemplate == null || !PoolManager.HasInstance)
        {
            return;
        }

        var copy = PoolManager.Instance.GetFromPool(slot.WeaponTemplate);
        var parent = slot.Placeholder ?? Transform;
        copy.Transform.SetParent(parent, false);
        copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        copy.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        copy.GameObject.SetActive(false);
        slot.WeaponInstance = copy;
    }

    public void LockWeponSet() => WeaponSet.Locked = true;

    public void UnlockWeponSet() => WeaponSet.Locked = false;
}
