using System.Numerics;
using Engine.Core;
using Game.Ads;
using Game.Factions;
using Game.Frame;
using Game.GlobalComponent.HelpfulAds;
using Game.Items;
using Game.Shop;
using Game.World;
using UITemplate;

namespace Game.Scenes;

/// <summary>
/// The shared services of the game scene, each on its own object; <see cref="GameScene"/> lists them in the order
/// they are created.
/// </summary>
public static class GameServices
{
    /// <summary>A service alone on an object named after it.</summary>
    public static T Add<T>() where T : Component, new() => new GameObject(typeof(T).Name).AddComponent<T>();

    /// <summary>Factions with the city's relation table.</summary>
    public static void Factions() => Add<FactionsManager>().m_RelationManager = CityRelations.Create();

    /// <summary>The shop with the item registry on a child object.</summary>
    public static void Shop()
    {
        var shop = new GameObject(nameof(ShopManager));
        shop.AddComponent<ShopManager>();
        var items = new GameObject(nameof(ItemsManager));
        items.Transform.SetParent(shop.Transform, false);
        items.AddComponent<ItemsManager>();
    }

    /// <summary>The grid is centred on the city and its sectors together cover it edge to edge.</summary>
    public static void Sectors()
    {
        var sectors = new GameObject(nameof(SectorManager)).AddComponent<SectorManager>();
        sectors.Transform.Position = Vector3.Zero;
        sectors.SectorSize = 2f * CityDimensions.WorldHalfSize / sectors.SectorLineCount;
    }

    /// <summary>The advert controller and the rewarded-video bridge.</summary>
    public static void Adverts()
    {
        Add<AdsController>();
        Add<RewardManager>();
    }

    /// <summary>The help offers with one child per kind of help.</summary>
    public static void HelpOffers()
    {
        var helps = new GameObject(nameof(HelpfullAdsManager));
        AddHelp<SecondBreathAds>(helps, "Stamina");
        AddHelp<HealingAds>(helps, "Heal");
        AddHelp<RessurectAds>(helps, "Ressurect");
        helps.AddComponent<HelpfullAdsManager>();
    }

    private static void AddHelp<T>(GameObject manager, string name) where T : HelpfulAds, new() =>
        new GameObject(name).AddComponent<T>().Transform.SetParent(manager.Transform, false);
}
