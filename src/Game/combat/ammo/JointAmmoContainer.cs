using Engine.Core;
using Game.Character.CharacterController;
using Game.Items;
using Game.Shop;

namespace Game.Weapons;

/// <summary>The reserve of one ammunition item; loaded from and saved to the shop's owned count of it.</summary>
public class JointAmmoContainer : Component
{
    public GameItemAmmo? GameItemAmmo;

    protected int ammoCount;

    public int AmmoCount
    {
        get => ammoCount;
        set => ammoCount = value;
    }

    public virtual int GetAmmoCount() => ammoCount;

    /// <summary>Reloads the count from the shop and refreshes the ammunition text of the player's weapon in hand when it draws on this.</summary>
    public void UpdateAmmo()
    {
        if (GameItemAmmo == null)
        {
            return;
        }

        ammoCount = ShopManager.Instance.GetBIValue(GameItemAmmo.ID, false);
        if (PlayerManager.InstanceOrNull?.DefaultWeaponController is { CurrentWeapon: RangedWeapon ranged } holder
            && ranged.AmmoType == GameItemAmmo.AmmoType)
        {
            holder.UpdateAmmoText(ranged);
        }
    }

    public void SaveAmmo()
    {
        if (GameItemAmmo != null)
        {
            ShopManager.Instance.SetBIValue(GameItemAmmo.ID, ammoCount, false);
        }
    }
}
