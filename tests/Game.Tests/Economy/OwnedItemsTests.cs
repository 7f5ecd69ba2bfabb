/*
 * Covers what the player owns and wears: bought-item counts, the item catalogue and the stored
 * loadout. The shop keeps one table of counts for money and one for gems, each saved as parallel
 * key and value arrays through BaseProfile. Items are found by id in a catalogue, which must be
 * assembled after its items are created. The loadout maps slot keys to item ids, and StuffManager
 * turns those ids into catalogue items.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;
using Game.Frame;
using Game.Items;
using Game.Shop;
using Game.Tests.Frame;

namespace Game.Tests.Economy;

public sealed class OwnedItemsTests : EngineFixture
{
    private readonly ShopManager shop;

    public OwnedItemsTests() => shop = new GameObject("Shop").AddComponent<ShopManager>();

    [Fact]
    public void OwnedCountsLiveInTheTableOfTheItemsCurrencyAndSurviveAReload()
    {
        shop.SetBIValue(5, 3, inGems: false);
        shop.SetBIValue(9, 1, inGems: true);

        // Loading again makes the counts below come from the stored arrays, not from what
        // SetBIValue left in memory.
        shop.LoadBI();

        Assert.Equal(3, shop.GetBIValue(5, false));
        // Id 5 was stored for money only, so the gem table answers zero for it, as it does for an
        // unknown id.
        Assert.Equal(0, shop.GetBIValue(5, true));
        Assert.Equal(1, shop.GetBIValue(9, true));
        Assert.Equal(0, shop.GetBIValue(42, false));
        Assert.Equal([5], BaseProfile.ResolveArray<int>("BoughtItemsKeys")!);
        Assert.Equal([3], BaseProfile.ResolveArray<int>("BoughtItemsValues")!);
        Assert.Equal([9], BaseProfile.ResolveArray<int>("GemsBoughtItemsKeys")!);
    }

    [Fact]
    public void BoughtMeansAKeyInTheOwnCurrencyTable()
    {
        var catalogue = new GameObject("Catalogue").AddComponent<ItemsManager>();
        var kit = Item<GameItemHealth>(catalogue, 11, gemPrice: true);
        catalogue.AssembleGameitems();
        // The kit is priced in gems, so an entry in the money table must not make it bought.
        shop.SetBIValue(11, 0, inGems: false);

        Assert.False(shop.BoughtAlredy(kit));
        // A count of 0 is enough here: the presence of the key decides, not the amount.
        shop.SetBIValue(11, 0, inGems: true);
        Assert.True(shop.BoughtAlredy(kit));
        Assert.True(shop.BoughtAlredy(11));

        shop.DeleteFromBI(11, fromGems: true);
        Assert.False(shop.BoughtAlredy(kit));
    }

    [Fact]
    public void NewGameWipeDropsTheMoneyKeysAndLoadingFollowsTheKeys()
    {
        shop.SetBIValue(5, 3, inGems: false);
        shop.SetBIValue(9, 1, inGems: true);

        // The wipe is a static call, yet the existing shop must see it: its money count drops to
        // zero while the gem count stays.
        ShopManager.ClearBI(coinsOnly: true);

        Assert.Equal(0, shop.GetBIValue(5, false));
        Assert.Equal(1, shop.GetBIValue(9, true));
    }

    [Fact]
    public void DamagedValuesArrayLoadsWhatItCompletesAndSaysSo()
    {
        BaseProfile.StoreArray(new[] { 1, 2 }, "BoughtItemsKeys");
        // Two keys meet one value: key 1 pairs with 7, while key 2 has no partner and reads as
        // zero. The surviving pair is kept and an error is logged.
        BaseProfile.StoreArray(new[] { 7 }, "BoughtItemsValues");
        using var log = Log.Capture();

        Assert.Equal(7, shop.GetBIValue(1, false));
        Assert.Equal(0, shop.GetBIValue(2, false));
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void DuplicateCatalogueIdGetsARunTimeIdAndStillRegisters()
    {
        var catalogue = new GameObject("Catalogue").AddComponent<ItemsManager>();
        var first = Item<GameItemHealth>(catalogue, 3);
        var second = Item<GameItemBodyArmor>(catalogue, 3);

        var items = catalogue.AssembleGameitems();

        Assert.Equal(2, items.Count);
        Assert.Same(first, catalogue.GetItem(3));
        // The first item keeps id 3. The second is given another id, so code that needs it after
        // assembly must use the ID it holds then.
        Assert.NotEqual(3, second.ID);
        Assert.Same(second, catalogue.GetItem(second.ID));
        Assert.Null(catalogue.GetItem(1000));
    }

    [Fact]
    public void LoadoutIsStoredWithItsTypeAndReadBack()
    {
        PlayerStoreProfile.LoadLoadout();
        Assert.Equal(23, PlayerStoreProfile.CurrentLoadout.Skin.Count);
        PlayerStoreProfile.CurrentLoadout.Weapons[Loadout.KeyFromWeaponSlot(2)] = 40;
        PlayerStoreProfile.CurrentLoadout.Skin[Loadout.KeyFromSkinSlot[SkinSlot.Hat]] = 7;
        PlayerStoreProfile.SaveLoadout();

        // An empty loadout replaces the one in memory, so the values checked below can only come
        // from the load.
        PlayerStoreProfile.CurrentLoadout = new Loadout();
        PlayerStoreProfile.LoadLoadout();

        // BaseProfile puts the prefix v1_3_ before its keys, which is why the raw preference name
        // differs from the plain Loadout key used at the end.
        Assert.Contains("\"$type\":\"Game.Shop.Loadout\"", PlayerPrefs.GetString("v1_3_Loadout", ""));
        Assert.Equal(40, PlayerStoreProfile.CurrentLoadout.Weapons["WeaponSlot2"]);
        Assert.Equal(2, Loadout.WeaponSlotFromKey("WeaponSlot2"));
        Assert.Equal(7, StuffManager.IDInSkinSlot(SkinSlot.Hat));
        Assert.True(StuffManager.SkinSlotIsEmpty(SkinSlot.Head));
        // Skin holds 23 entries, but only the filled one is returned.
        Assert.Equal([7], PlayerStoreProfile.CurrentLoadout.GetEquipedSkinIDs());

        PlayerStoreProfile.ClearLoadout();
        Assert.False(BaseProfile.HasKey("Loadout"));
    }

    [Fact]
    public void ItemWornInASkinSlotComesFromTheCatalogue()
    {
        var catalogue = new GameObject("Catalogue").AddComponent<ItemsManager>();
        var hat = Item<GameItemAccessory>(catalogue, 21);
        catalogue.AssembleGameitems();
        PlayerStoreProfile.CurrentLoadout = new Loadout();
        PlayerStoreProfile.CurrentLoadout.Skin["HatID"] = 21;

        Assert.Same(hat, StuffManager.ItemInSkinSlot(SkinSlot.Hat));
        Assert.Null(StuffManager.ItemInSkinSlot(SkinSlot.Mask));
    }

    /// <summary>
    /// Builds a catalogue item as a child of the catalogue object. The id is set after the
    /// component is added, so call this before AssembleGameitems, which registers items by id.
    /// </summary>
    private static T Item<T>(ItemsManager catalogue, int id, bool gemPrice = false) where T : GameItem, new()
    {
        var go = new GameObject(typeof(T).Name + id);
        go.Transform.SetParent(catalogue.Transform);
        var item = go.AddComponent<T>();
        item.ID = id;
        item.ShopVariables.gemPrice = gemPrice;
        return item;
    }
}
