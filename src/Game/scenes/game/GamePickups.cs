/*
 * Registers the ammunition and kit items in the catalogue and sets up the services that hand them
 * out in the world. Build runs in dependency order: items go under the existing ItemsManager, the
 * battery item then feeds the player's energy container, and the kits and the finished templates
 * go to PickUpManager. Item creates one catalogue entry, and Template creates one world object
 * with a trigger and a model. The ammunition table drives both sides, so a type added there gets a
 * catalogue item and a pick-up together.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.GlobalComponent.Qwest;
using Game.Items;
using Game.PickUps;
using Game.Weapons;

namespace Game.Scenes;

/// <summary>
/// The ammunition packs and the two kits of the catalogue, the ammunition reserve (the batteries' reserve is the
/// player's stamina), the body armour and the pick-up service with its templates: money, bullets per ammunition
/// type, health in three sizes, energy, armour, the launchers beside the rocket launcher, the three kinds of
/// collectibles and a quest item.
/// </summary>
public static class GamePickups
{
    public const int HealthKitId = 1101;
    public const int BodyArmorKitId = 1102;
    /// <summary>
    /// An ammunition item's id is this base plus the numeric value of its type, so a type with
    /// value 3 gets 1203. Reordering the enum therefore changes the ids, and other items must keep
    /// clear of this range.
    /// </summary>
    public const int AmmoIdBase = 1200;
    public const float TriggerRadius = 0.6f;

    /// <summary>Ammunition type and the rounds of one pack.</summary>
    public static readonly (AmmoTypes Type, int Pack)[] AmmoPacks =
    [
        (AmmoTypes.mm9, 60), (AmmoTypes.cal12, 24), (AmmoTypes.NATO556mm, 90), (AmmoTypes.mm762, 200), (AmmoTypes.Rocket, 4),
        (AmmoTypes.HomingRocket, 4), (AmmoTypes.Grenade, 8),
    ];

    /// <summary>
    /// One material serves a whole group of templates, so changing AmmoMaterial, for example,
    /// alters the look of the pick-ups of all ammunition types in the table.
    /// </summary>
    private static readonly Material MoneyMaterial = new(new Color(0.3f, 0.85f, 0.35f), "Pickup Money") { Emission = new Color(0.1f, 0.35f, 0.1f) };
    private static readonly Material AmmoMaterial = new(new Color(0.85f, 0.7f, 0.2f), "Pickup Ammo") { Emission = new Color(0.3f, 0.25f, 0.05f) };
    private static readonly Material HealthMaterial = new(new Color(0.95f, 0.95f, 0.95f), "Pickup Health") { Emission = new Color(0.3f, 0.05f, 0.05f) };
    private static readonly Material EnergyMaterial = new(new Color(0.3f, 0.8f, 1f), "Pickup Energy") { Emission = new Color(0.1f, 0.3f, 0.45f) };
    private static readonly Material WeaponMaterial = new(new Color(0.2f, 0.22f, 0.26f), "Pickup Weapon") { Emission = new Color(0.35f, 0.2f, 0.05f) };
    private static readonly Material CollectionMaterial = new(new Color(0.95f, 0.8f, 0.2f), "Pickup Collection") { Emission = new Color(0.45f, 0.35f, 0.05f) };
    private static readonly Material QuestMaterial = new(new Color(0.6f, 0.3f, 0.8f), "Pickup Quest") { Emission = new Color(0.25f, 0.1f, 0.35f) };
    private static readonly Material ArmorMaterial = new(new Color(0.25f, 0.35f, 0.8f), "Pickup Armor") { Emission = new Color(0.05f, 0.1f, 0.35f) };

    /// <summary>The catalogue items under the item registry, then the three services.</summary>
    public static void Build()
    {
        // The item registry must already exist, because the items below are parented to it;
        // GameServices.Shop is what creates it.
        var registry = EngineObject.FindObjectOfType<ItemsManager>()!.Transform;
        var healthKit = Item<GameItemHealth>(registry, "HealthKit", HealthKitId, ItemsTypes.HealthKit, 1);
        var armorKit = Item<GameItemBodyArmor>(registry, "BodyArmorKit", BodyArmorKitId, ItemsTypes.BodyArmor, 1);
        foreach (var (type, pack) in AmmoPacks)
        {
            Item<GameItemAmmo>(registry, type + " Ammo", AmmoIdBase + (int)type, ItemsTypes.PatronContainer, pack).AmmoType = type;
        }

        // Batteries are left out of AmmoPacks, so they get a catalogue item here but no bullet
        // pick-up; the energy pick-up is a template of its own.
        var battery = Item<GameItemAmmo>(registry, "Battery Ammo", AmmoIdBase + (int)AmmoTypes.Battery, ItemsTypes.PatronContainer, 100);
        battery.AmmoType = AmmoTypes.Battery;
        var ammo = GameServices.Add<AmmoManager>();
        var stamina = new GameObject(nameof(AmmoTypes.Battery));
        stamina.Transform.SetParent(ammo.Transform, false);
        // The container sits on a child of the ammunition manager and is marked as the player's.
        // It needs the battery item, which is why that item is created first.
        var container = stamina.AddComponent<EnergyAmmoContainer>();
        container.GameItemAmmo = battery;
        container.IsPlayer = true;
        GameServices.Add<BodyArmorManager>();
        var pickUps = new GameObject(nameof(PickUpManager));
        // Kept inactive while the manager is filled in, so that it is activated only once its
        // kits, templates and sounds are all set.
        pickUps.SetActive(false);
        var manager = pickUps.AddComponent<PickUpManager>();
        manager.HealthKitGameItem = healthKit;
        manager.BodyArmorGameItem = armorKit;
        manager.Pickups = Templates();
        manager.MoneyPickupSound = PickUpSounds.Money.Value;
        manager.BulletsPickupSound = PickUpSounds.Bullets.Value;
        manager.HealthPackPickupSound = PickUpSounds.Health.Value;
        manager.WeaponItemPickupSound = PickUpSounds.Weapon.Value;
        manager.QuestItemPickupSound = PickUpSounds.QuestItem.Value;
        manager.CollectionItemPickupSound = PickUpSounds.Collection.Value;
        pickUps.SetActive(true);
    }

    private static PickUp[] Templates()
    {
        // Money starts the list through the overload that only builds; the templates after it use
        // the overload that also appends to the list.
        var templates = new List<PickUp> { Template<MoneyPickup>("Money Pickup", MoneyMaterial, Mesh.Box(new Vector3(0.4f, 0.08f, 0.22f))) };
        foreach (var (type, _) in AmmoPacks)
        {
            Template<BulletsPickup>(type + " Pickup", AmmoMaterial, Mesh.Box(new Vector3(0.3f, 0.2f, 0.18f)), templates).BulletType = type;
        }

        // The three health packs are cubes that differ in edge length, from 0.22 to 0.38, so the
        // size can be told by eye.
        foreach (var (size, edge) in new[] { (PickUpManager.HealthPackType.Small, 0.22f), (PickUpManager.HealthPackType.Medium, 0.3f), (PickUpManager.HealthPackType.Large, 0.38f) })
        {
            Template<HealthPickup>(size + " HealthPack Pickup", HealthMaterial, Mesh.Box(new Vector3(edge)), templates).HealthPackType = size;
        }

        Template<EnergyPickup>("Energy Pickup", EnergyMaterial, Mesh.Sphere(0.18f, 10), templates);
        Template<BodyArmorPickUp>("BodyArmor Pickup", ArmorMaterial, Mesh.Box(new Vector3(0.34f, 0.4f, 0.12f)), templates);
        foreach (var slot in GameWeapons.PickUpSlots)
        {
            // The template stores the item id of the weapon in this slot, not the slot itself, so
            // the id must match the one in the catalogue.
            Template<WeaponPickup>("Weapon " + slot + " Pickup", WeaponMaterial, Mesh.Box(new Vector3(0.6f, 0.16f, 0.2f)), templates).GameItemWeaponId = GameWeapons.WeaponItemId(slot);
        }

        // Goes through the enum itself, so a new kind of collectible gets its template without a
        // change here.
        foreach (var kind in Enum.GetValues<CollectionTypes>())
        {
            var collectible = Template<CollectionPickup>(kind + " Pickup", CollectionMaterial, Mesh.Box(new Vector3(0.18f, 0.4f, 0.18f)), templates);
            collectible.CollectionType = kind;
            collectible.collectionPickupSound = PickUpSounds.Collection.Value;
        }

        var questItem = Template<QuestPickUp>("QuestItem Pickup", QuestMaterial, Mesh.Box(new Vector3(0.35f, 0.25f, 0.1f)), templates);
        questItem.type = QwestPickupType.Case;
        // Moves only the model from the usual half metre to the quest item's own height; the
        // trigger sphere stays centred at 0.5.
        questItem.RotateCenter!.LocalPosition = new Vector3(0f, QuestPickUp.QuestItemSpawnY, 0f);
        return [.. templates];
    }

    /// <summary>
    /// Appends the template to the caller's list and returns it typed, so that the caller can set
    /// the fields of that kind of pick-up.
    /// </summary>
    private static T Template<T>(string name, Material material, Mesh mesh, List<PickUp> templates) where T : PickUp, new()
    {
        var pickUp = Template<T>(name, material, mesh);
        templates.Add(pickUp);
        return pickUp;
    }

    /// <summary>A trigger sphere on a layer shots do not hit, with the spinning model half a metre up.</summary>
    private static T Template<T>(string name, Material material, Mesh mesh) where T : PickUp, new()
    {
        var root = GameObject.CreateTemplate(name);
        root.Layer = PhysicsLayers.IgnoreRaycast;
        var trigger = root.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = TriggerRadius;
        // Centred at 0.5 with a radius of 0.6, the trigger reaches from 0.1 below the object's
        // origin to 1.1 above it, so it also covers ground level.
        trigger.Center = new Vector3(0f, 0.5f, 0f);
        var spin = new GameObject("RotateCenter");
        spin.Transform.SetParent(root.Transform, false);
        spin.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        var renderer = spin.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        // The pick-up goes on the root beside the trigger, while the model is a child; spinning
        // RotateCenter therefore leaves the collider still.
        var pickUp = root.AddComponent<T>();
        pickUp.RotateCenter = spin.Transform;
        return pickUp;
    }

    /// <summary>
    /// The name is used for both the object and the shop entry, and perStack is the number of units
    /// in one stack: 60 for the mm9 pack, 1 for a kit.
    /// </summary>
    private static T Item<T>(Transform registry, string name, int id, ItemsTypes type, int perStack) where T : GameItem, new()
    {
        var item = new GameObject(name);
        item.Transform.SetParent(registry, false);
        var component = item.AddComponent<T>();
        component.ID = id;
        component.Type = type;
        component.ShopVariables.Name = name;
        component.ShopVariables.PerStackAmount = perStack;
        return component;
    }
}
