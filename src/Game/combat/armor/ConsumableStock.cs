using Game.Items;
using Game.Shop;

namespace Game.Weapons;

/// <summary>
/// The stock of a consumable kit: the shop's owned count of its item (the gem table for a gem-priced item).
/// A missing item (a pick-up service created empty on first use has none) has stock 0 and takes nothing.
/// </summary>
public static class ConsumableStock
{
    public static int Of(GameItem? item) => item == null ? 0 : ShopManager.Instance.GetBIValue(item.ID, item.ShopVariables.gemPrice);

    /// <summary>Stock + <paramref name="amount"/> written back, then the amount-changed event.</summary>
    public static void Add(GameItem? item, int amount)
    {
        if (item == null)
        {
            return;
        }

        var stock = Of(item) + amount;
        ShopManager.Instance.SetBIValue(item.ID, stock, item.ShopVariables.gemPrice);
        PlayerEquipmentItemDisplay.CallEvent(item, stock);
    }

    /// <summary>Takes one kit when stocked; false when there was none.</summary>
    public static bool TakeOne(GameItem? item)
    {
        if (Of(item) <= 0)
        {
            return false;
        }

        Add(item, -1);
        return true;
    }
}
