using Engine.Core;
using Engine.Maths;
using Game.Frame;
using Game.PickUps;
using Game.World;

namespace Game.Scenes;

/// <summary>
/// The respawn points of the city's pick-ups (at its pick-up places: money, health, bullets, energy and armour in
/// turn) and collectibles (at its collectible places), and the stash that switches them, the city's props, the
/// traffic lights and the guards' points with their sectors. The scene starts stashed: the stash's start switches on
/// the block around the viewer.
/// </summary>
public static class GameStash
{
    public const string PointsName = "Respawn Points";

    /// <summary>The pick-up and collectible points of <paramref name="layout"/>, under one object.</summary>
    public static GameObject PickUpPoints(CityLayout layout)
    {
        var points = new GameObject(PointsName);
        var templates = PickUpManager.Instance.Pickups;
        PickUp[] pickUps =
        [
            First<MoneyPickup>(templates), First<HealthPickup>(templates), First<BulletsPickup>(templates),
            First<EnergyPickup>(templates), First<BodyArmorPickUp>(templates),
        ];
        var index = 0;
        foreach (var place in layout.PlacesOf(PlaceKind.PickupSpawn))
        {
            Point(points, place, pickUps[index++ % pickUps.Length].GameObject, RespawnedObjectType.Pickup);
        }

        var collectibles = templates.OfType<CollectionPickup>().ToArray();
        index = 0;
        foreach (var place in layout.PlacesOf(PlaceKind.Collectible))
        {
            Point(points, place, collectibles[index++ % collectibles.Length].GameObject, RespawnedObjectType.CollectionItem);
        }

        return points;
    }

    /// <summary>A respawn point of <paramref name="template"/> at <paramref name="place"/>, under <paramref name="parent"/>.</summary>
    public static ObjectRespawner Point(GameObject parent, CityPlace place, GameObject template, RespawnedObjectType type)
    {
        var point = new GameObject(place.Name);
        point.Transform.SetParent(parent.Transform, false);
        point.Transform.SetPositionAndRotation(place.Position, QuaternionMath.Euler(0f, place.Yaw, 0f));
        var respawner = point.AddComponent<ObjectRespawner>();
        respawner.ObjectTemplate = template;
        respawner.ObjectType = type;
        return respawner;
    }

    /// <summary>The stash over the city under <paramref name="cityRoot"/>; every object it manages waits switched off for its start.</summary>
    public static StashManager Build(GameObject cityRoot)
    {
        var stash = new GameObject(nameof(StashManager)).AddComponent<StashManager>();
        stash.RootCity = cityRoot;
        stash.UpdateObjects();
        foreach (var managed in stash.ObjectsToManage!)
        {
            managed!.SetActive(false);
        }

        return stash;
    }

    private static T First<T>(PickUp[] templates) where T : PickUp => templates.OfType<T>().First();
}
