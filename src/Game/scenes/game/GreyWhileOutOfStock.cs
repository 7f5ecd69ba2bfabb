using Engine.Core;
using Game.Items;
using Game.Weapons;
using Game.UI;

namespace Game.Scenes;

/// <summary>Greys the kit button on its object while its kit is out of stock, through its black-and-white animation.</summary>
public sealed class GreyWhileOutOfStock : Component
{
    public GameItem? Item;
    public BlackWhiteAmimation? Look;

    private PlayerEquipmentItemDisplay.AmountChanged? onAmount;

    protected override void OnEnable()
    {
        onAmount ??= OnAmount;
        PlayerEquipmentItemDisplay.OnAmountChanged += onAmount;
        Look?.SetBlackWhite(ConsumableStock.Of(Item) <= 0);
    }

    protected override void OnDisable() => PlayerEquipmentItemDisplay.OnAmountChanged -= onAmount;

    private void OnAmount(GameItem item, int amount)
    {
        if (Item != null && item.ID == Item.ID)
        {
            Look?.SetBlackWhite(amount <= 0);
        }
    }
}
