using Game.GlobalComponent;
using Game.Items;
using Game.Shop;
using Game.Weapons;

namespace Game.PickUps;

/// <summary>
/// A weapon of the catalogue: an owned one gives a pack of its ammunition instead, a new one is given; either way
/// the shop equips it.
/// </summary>
public sealed class WeaponPickup : PickUp
{
    public int GameItemWeaponId;
    public GameItemWeapon? WeaponItem;

    public override void TakePickUp()
    {
        var items = ItemsManager.Instance;
        items.Init();
        WeaponItem = items.GetItem(GameItemWeaponId) as GameItemWeapon;
        if (WeaponItem != null)
        {
            var shop = ShopManager.Instance;
            if (shop.BoughtAlredy(WeaponItem))
            {
                AmmoManager.Instance.AddAmmo(WeaponItem.Weapon?.AmmoType ?? AmmoTypes.None);
            }
            else
            {
                shop.Give(WeaponItem, false);
            }

            shop.Equip(WeaponItem, true);
            PickUpLog.Register(MessageType.Item, WeaponItem.ShopVariables.Name);
        }

        PickUpManager.Instance.PlaySound(PickUpManager.Instance.WeaponItemPickupSound, Transform.Position);
        base.TakePickUp();
    }
}
