using Engine.Core;
using Game.Items;
using Game.Shop;

namespace Game.Weapons;

/// <summary>One slot of the weapon set: the template it holds, the pooled copy hanging under its placeholder, and what unlocks it.</summary>
public sealed class WeaponSlot
{
    public WeaponSlotTypes WeaponSlotType = WeaponSlotTypes.Universal;
    public Weapon? WeaponTemplate;
    public Weapon? WeaponInstance;
    public Transform? Placeholder;
    public GameItem? BuyToUnlock;

    /// <summary>Free, or its unlock item has been bought.</summary>
    public bool Available => BuyToUnlock == null || (ShopManager.Instance is { } shop && shop.BoughtAlredy(BuyToUnlock));
}
