using Engine.Core;
using Engine.Diagnostics;
using Game.Frame;
using Game.Items;

namespace Game.Shop;

/// <summary>
/// The store and the owner of what the player owns: the owned counts by item id, one table for
/// items priced in money and one for items priced in gems, stored after every change.
/// </summary>
[Needs(typeof(ItemsManager))]
public sealed class ShopManager : Component
{
    public const string BIKeysArrayName = "BoughtItemsKeys";
    public const string BIValuesArrayName = "BoughtItemsValues";
    public const string GemsPrefix = "Gems";

    private static readonly SceneSingleton<ShopManager> slot = new();

    public bool ShowDebug;

    /// <summary>Owned counts of items priced in money.</summary>
    public static Dictionary<int, int> BoughtItemsCoins { get; private set; } = [];

    /// <summary>Owned counts of items priced in gems.</summary>
    public static Dictionary<int, int> BoughtItemsGems { get; private set; } = [];

    /// <summary>The scene's shop, found on first use; throws "ShopManager is not initialized" when there is none.</summary>
    public static ShopManager Instance => slot.Instance;

    /// <summary>Deletes the stored money keys and, unless <paramref name="coinsOnly"/>, the gem keys (the new-game wipe).</summary>
    public static void ClearBI(bool coinsOnly)
    {
        BaseProfile.ClearArray(BIKeysArrayName);
        if (!coinsOnly)
        {
            BaseProfile.ClearArray(GemsPrefix + BIKeysArrayName);
        }
    }

    /// <summary>The owned count, 0 when the item has no entry; the tables are read fresh from the store first.</summary>
    public int GetBIValue(int id, bool inGems)
    {
        LoadBI();
        return Table(inGems).GetValueOrDefault(id);
    }

    /// <summary>Sets the owned count, then stores both tables.</summary>
    public void SetBIValue(int id, int value, bool inGems)
    {
        Table(inGems)[id] = value;
        SaveBI();
    }

    /// <summary>
    /// One stack of the item into its owned count (an item of which one is the most is given once), equipped at once
    /// when it says so or the loadout has room for it, then both tables are stored.
    /// </summary>
    public void Give(GameItem item, bool onBuy)
    {
        LoadBI();
        var table = Table(item.ShopVariables.gemPrice);
        if (table.TryGetValue(item.ID, out var owned))
        {
            if (item.ShopVariables.MaxAmount == 1)
            {
                return;
            }

            table[item.ID] = owned + item.ShopVariables.PerStackAmount;
        }
        else
        {
            table[item.ID] = item.ShopVariables.PerStackAmount;
        }

        if (item.ShopVariables.InstantEquip || StuffManager.CanEquipInstantly(item, onBuy))
        {
            Equip(item, true);
        }

        item.OnBuy();
        SavePlayerInfo();
    }

    /// <summary>Equips the item through the loadout.</summary>
    public void Equip(GameItem item, bool equipOnly) => StuffManager.Instance.EquipItem(item, equipOnly);

    public void DeleteFromBI(int id, bool fromGems)
    {
        Table(fromGems).Remove(id);
        SaveBI();
    }

    /// <summary>Whether the item's id is a key of its own currency's table.</summary>
    public bool BoughtAlredy(GameItem item) => Table(item.ShopVariables.gemPrice).ContainsKey(item.ID);

    public bool BoughtAlredy(int id) => ItemsManager.Instance.GetItem(id) is { } item && BoughtAlredy(item);

    /// <summary>Both tables anew from the four stored arrays, following the keys.</summary>
    public void LoadBI()
    {
        BoughtItemsCoins = Load(BIKeysArrayName, BIValuesArrayName);
        BoughtItemsGems = Load(GemsPrefix + BIKeysArrayName, GemsPrefix + BIValuesArrayName);
    }

    public void SaveBI()
    {
        Save(BoughtItemsCoins, BIKeysArrayName, BIValuesArrayName);
        Save(BoughtItemsGems, GemsPrefix + BIKeysArrayName, GemsPrefix + BIValuesArrayName);
    }

    public void SavePlayerInfo()
    {
        if (ShowDebug)
        {
            Log.Info("Saving player info");
        }

        SaveBI();
    }

    protected override void Awake() => slot.Claim(this);

    protected override void OnDestroy() => slot.Release(this);

    private static Dictionary<int, int> Table(bool inGems) => inGems ? BoughtItemsGems : BoughtItemsCoins;

    /// <summary>A values array shorter than the keys (only a damaged store) loads the pairs it completes.</summary>
    private static Dictionary<int, int> Load(string keysName, string valuesName)
    {
        var table = new Dictionary<int, int>();
        var keys = BaseProfile.ResolveArray<int>(keysName);
        if (keys == null)
        {
            return table;
        }

        var values = BaseProfile.ResolveArray<int>(valuesName) ?? [];
        if (values.Length < keys.Length)
        {
            Log.Error("ShopManager: stored " + valuesName + " is shorter than " + keysName);
        }

        for (var i = 0; i < keys.Length && i < values.Length; i++)
        {
            table[keys[i]] = values[i];
        }

        return table;
    }

    private static void Save(Dictionary<int, int> table, string keysName, string valuesName)
    {
        var keys = new int[table.Count];
        var values = new int[table.Count];
        var i = 0;
        foreach (var pair in table)
        {
            keys[i] = pair.Key;
            values[i] = pair.Value;
            i++;
        }

        BaseProfile.StoreArray(keys, keysName);
        BaseProfile.StoreArray(values, valuesName);
    }
}
