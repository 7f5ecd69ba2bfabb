using System.Numerics;
using Engine.Core;
using Game.Ads;
using Game.Character.Cheats;
using Game.Content.City;
using Game.Factions;
using Game.Frame;
using Game.GlobalComponent;
using Game.GlobalComponent.HelpfulAds;
using Game.GlobalComponent.Qwest;
using Game.Items;
using Game.Managers;
using Game.Shop;
using Managers.Localization;
using UITemplate;

namespace Game.Content;

/// <summary>
/// The shared services of the game scene, each on its own object, in the order they set themselves up: the pool
/// first (everything spawned comes from it), the sector grid over the city, the main-thread queue and the
/// translations (both kept across scene loads), factions with the city's relation table, the quest relay, the
/// catalogue and the shop, the sounds and the music, adverts with the help offers, and the cheat panel.
/// </summary>
public static class GameServices
{
    public static void Build()
    {
        new GameObject(nameof(PoolManager)).AddComponent<PoolManager>();
        BuildSectors();
        new GameObject(nameof(MainThreadExecuter)).AddComponent<MainThreadExecuter>();
        new GameObject(nameof(LocalizationManager)).AddComponent<LocalizationManager>();
        PlayerValues.Build();
        new GameObject(nameof(FactionsManager)).AddComponent<FactionsManager>().m_RelationManager = CityRelations.Create();
        new GameObject(nameof(GameEventManager)).AddComponent<GameEventManager>();
        var shop = new GameObject(nameof(ShopManager));
        shop.AddComponent<ShopManager>();
        var items = new GameObject(nameof(ItemsManager));
        items.Transform.SetParent(shop.Transform, false);
        items.AddComponent<ItemsManager>();
        GameSounds.BuildPointSounds();
        new GameObject(nameof(BackgroundMusic)).AddComponent<BackgroundMusic>();
        BuildAdverts();
        new GameObject(nameof(CheatManager)).AddComponent<CheatManager>();
    }

    /// <summary>The grid is centred on the city and its sectors together cover it edge to edge.</summary>
    private static void BuildSectors()
    {
        var sectors = new GameObject(nameof(SectorManager)).AddComponent<SectorManager>();
        sectors.Transform.Position = Vector3.Zero;
        sectors.SectorSize = 2f * CityDimensions.WorldHalfSize / sectors.SectorLineCount;
    }

    /// <summary>The advert controller and the rewarded-video bridge, and the help offers with one child per kind of help.</summary>
    private static void BuildAdverts()
    {
        new GameObject(nameof(AdsController)).AddComponent<AdsController>();
        new GameObject(nameof(RewardManager)).AddComponent<RewardManager>();
        var helps = new GameObject(nameof(HelpfullAdsManager));
        AddHelp<SecondBreathAds>(helps, "Stamina");
        AddHelp<HealingAds>(helps, "Heal");
        AddHelp<RessurectAds>(helps, "Ressurect");
        helps.AddComponent<HelpfullAdsManager>();
    }

    private static void AddHelp<T>(GameObject manager, string name) where T : HelpfulAds, new() =>
        new GameObject(name).AddComponent<T>().Transform.SetParent(manager.Transform, false);
}
