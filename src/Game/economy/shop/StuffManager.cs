using Engine.Core;
using Engine.Diagnostics;
using Game.Character.CharacterController;
using Game.Frame;
using Game.Items;
using Game.Weapons;

namespace Game.Shop;

/// <summary>Applies the loadout to the player: what is worn in each skin slot and the weapons it equips.</summary>
[Needs(typeof(ItemsManager))]
public sealed class StuffManager : Component
{
    private static readonly SceneSingleton<StuffManager> slot = new();

    /// <summary>The scene's stuff manager, found on first use; throws "StuffManager is not initialized" when there is none.</summary>
    public static StuffManager Instance => slot.Instance;

    /// <summary>The item id worn in a skin slot, 0 for none.</summary>
    public static int IDInSkinSlot(SkinSlot slot) =>
        PlayerStoreProfile.CurrentLoadout.Skin.GetValueOrDefault(Loadout.KeyFromSkinSlot[slot]);

    public static bool SkinSlotIsEmpty(SkinSlot slot) => IDInSkinSlot(slot) == 0;

    /// <summary>The catalogue item worn in a skin slot, or null.</summary>
    public static GameItem? ItemInSkinSlot(SkinSlot slot)
    {
        var id = IDInSkinSlot(slot);
        return id == 0 ? null : ItemsManager.Instance.GetItem(id);
    }

    /// <summary>
    /// Equips by the item's kind: a weapon goes into the first empty slot of its kind while it is not in the
    /// loadout (equipping one that is, without <paramref name="equipOnly"/>, takes it out); ammunition reloads its
    /// reserve from the owned count; kits are their owned count. The loadout is stored after.
    /// </summary>
    public void EquipItem(GameItem item, bool equipOnly)
    {
        switch (item.Type)
        {
            case ItemsTypes.Weapon:
                ProceedWeapon(item, equipOnly);
                break;
            case ItemsTypes.PatronContainer:
                ProceedPatronContainer(item);
                break;
            case ItemsTypes.HealthKit:
                Check<GameItemHealth>(item, "Trying to proceed unknown item as health.");
                break;
            case ItemsTypes.BodyArmor:
                Check<GameItemBodyArmor>(item, "Trying to proceed unknown item as body armor.");
                break;
            case ItemsTypes.None:
            case ItemsTypes.Property:
                Log.Error("Unknown item type");
                break;
        }

        PlayerStoreProfile.SaveLoadout();
    }

    /// <summary>A weapon when its kind has an empty slot in the player's set, or on a purchase.</summary>
    public static bool CanEquipInstantly(GameItem item, bool onBuy) => item switch
    {
        GameItemWeapon weapon => onBuy || EmptySlotFor(weapon) >= 0,
        _ => false,
    };

    /// <summary>Whether the weapon is in the loadout, and under which slot key.</summary>
    public static bool AlredyEquiped(GameItem item, out string key)
    {
        foreach (var pair in PlayerStoreProfile.CurrentLoadout.Weapons)
        {
            if (pair.Value == item.ID)
            {
                key = pair.Key;
                return true;
            }
        }

        key = "";
        return false;
    }

    private static void ProceedWeapon(GameItem item, bool equipOnly)
    {
        if (item is not GameItemWeapon weapon)
        {
            Log.Warning("Trying to proceed unknown item as weapon.");
            return;
        }

        if (PlayerManager.InstanceOrNull?.DefaultWeaponController is not { } holder)
        {
            return;
        }

        if (!AlredyEquiped(weapon, out var key))
        {
            if (EmptySlotFor(weapon) is var slotIndex and >= 0)
            {
                holder.EquipWeapon(weapon, slotIndex);
            }
        }
        else if (!equipOnly)
        {
            holder.UnEquipWeapon(Loadout.WeaponSlotFromKey(key));
        }
    }

    private static void ProceedPatronContainer(GameItem item)
    {
        if (item is GameItemAmmo ammo)
        {
            AmmoManager.Instance.UpdateAmmo(ammo.AmmoType);
        }
        else
        {
            Log.Warning("Trying to proceed unknown item as ammo.");
        }
    }

    private static void Check<T>(GameItem item, string warning) where T : GameItem
    {
        if (item is not T)
        {
            Log.Warning(warning);
        }
    }

    /// <summary>The first empty slot of the weapon's kind in the player's set, -1 for none.</summary>
    private static int EmptySlotFor(GameItemWeapon weapon) =>
        weapon.Weapon != null && PlayerManager.InstanceOrNull?.DefaultWeaponController is { } holder
            ? holder.WeaponSet.GetEmptySlotOfTypeInt(WeaponController.GetTargetSlot(weapon.Weapon))
            : -1;

    protected override void Awake() => slot.Claim(this);

    protected override void OnDestroy() => slot.Release(this);
}
