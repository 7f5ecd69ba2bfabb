/*
 * Exercises pick-ups in the loaded game scene by handing their trigger handler the player's sensor
 * collider directly, so no walking or physics contact is involved. Both tests load the scene, step
 * it once, note the counts kept by the shop or the player info, touch a pick-up and compare the
 * counts again. The weapon test also follows the holder's slot and the current loadout, while the
 * quest test registers a recording listener with the event manager. The base fixture supplies
 * LoadGame, Step and Player.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Game.Character;
using Game.Factions;
using Game.GlobalComponent.Qwest;
using Game.Items;
using Game.PickUps;
using Game.Scenes;
using Game.Shop;
using Game.Tests.Frame;
using Game.Vehicle;
using Game.Weapons;

namespace Game.Tests.PickUps;

/// <summary>The weapon, collectible and quest item pick-ups of the game scene.</summary>
public sealed class ArsenalPickUpTests : SceneFixture
{
    /// <summary>
    /// Follows the first entry of PickUpSlots, so a reordering of that table changes which weapon
    /// is tested, while the ammunition below stays grenades.
    /// </summary>
    private static readonly int GrenadeLauncherId = GameWeapons.WeaponItemId(GameWeapons.PickUpSlots[0]);
    /// <summary>
    /// An ammunition item's shop id is the common base plus the numeric enum value, so renumbering
    /// AmmoTypes moves this id too.
    /// </summary>
    private static readonly int GrenadeAmmoId = GamePickups.AmmoIdBase + (int)AmmoTypes.Grenade;

    [Fact]
    public void TheFirstWeaponPickUpGivesTheWeaponAndFillsAnEmptySlotTheNextGivesAPackOfItsAmmunition()
    {
        LoadGame();
        Step();
        var shop = ShopManager.Instance;
        var holder = Player.WeaponController!;
        var slot = GameWeapons.PickUpSlots[0];
        var launcher = holder.WeaponSet.Slots[slot].WeaponTemplate;
        // The template is read before the slot is emptied, because the later Same checks need it
        // to prove that the touch put the same weapon back.
        holder.UnEquipWeapon(slot);
        AmmoManager.Instance.Init();
        var grenades = shop.GetBIValue(GrenadeAmmoId, false);
        var lying = Assert.Single(EngineObject.FindObjectsOfType<WeaponPickup>());
        Assert.True(Vector3.Distance(lying.Transform.Position, Player.Transform.Position) < 8f);

        Touch(lying);

        // The first touch raises the owned count to 1 and leaves the grenades alone: the weapon is
        // given without a pack.
        Assert.Equal(1, shop.GetBIValue(GrenadeLauncherId, false));
        Assert.Equal(grenades, shop.GetBIValue(GrenadeAmmoId, false));
        Assert.Same(launcher, holder.WeaponSet.Slots[slot].WeaponTemplate);
        Assert.Equal(GrenadeLauncherId, PlayerStoreProfile.CurrentLoadout.Weapons[Loadout.KeyFromWeaponSlot(slot)]);
        Assert.False(lying.GameObject.ActiveSelf);

        // The pattern picks weapon pick-ups out of the mixed template array and captures their
        // weapon id for the comparison in one step.
        var template = Array.Find(PickUpManager.Instance.Pickups, pickUp => pickUp is WeaponPickup { GameItemWeaponId: var id } && id == GrenadeLauncherId)!;
        Touch(PickUpManager.Instance.PlacePickupTemplate(template, Player.Transform.Position + 20f * Vector3.UnitZ));

        // The weapon is owned now, so its count stays at 1 and the same kind of touch adds a pack
        // of 8 grenades instead.
        Assert.Equal(1, shop.GetBIValue(GrenadeLauncherId, false));
        Assert.Equal(grenades + 8, shop.GetBIValue(GrenadeAmmoId, false));
        Assert.Same(launcher, holder.WeaponSet.Slots[slot].WeaponTemplate);
    }

    [Fact]
    public void ACollectibleGivesTwoThousandAndAQuestItemTellsTheQuestsItsTypeAndTaskThenForgetsTheTask()
    {
        // Capturing starts before the scene loads, so a warning raised while loading also fails
        // the check at the end.
        using var log = Log.Capture();
        LoadGame();
        Step();
        var money = PlayerInfoManager.Instance.GetInfoValue(PlayerInfoType.Money);
        var start = Player.Transform.Position;
        // MinBy gives null when the scene has no collectible, and the touch then throws, so an
        // empty scene cannot pass unnoticed.
        Touch(EngineObject.FindObjectsOfType<CollectionPickup>().MinBy(pickUp => Vector3.Distance(pickUp.Transform.Position, start))!);
        Assert.Equal(money + CollectionPickup.Reward, PlayerInfoManager.Instance.GetInfoValue(PlayerInfoType.Money));

        var listener = new QuestItemListener();
        GameEventManager.Instance.ActiveAchievements.Add(listener);
        var template = Array.Find(PickUpManager.Instance.Pickups, pickUp => pickUp is QuestPickUp)!;
        var item = (QuestPickUp)PickUpManager.Instance.PlacePickupTemplate(template, Player.Transform.Position + 20f * Vector3.UnitZ);
        var task = new BaseTask();
        item.RelatedTask = task;

        Touch(item);

        Assert.Equal((QwestPickupType.Case, task), (listener.Type, listener.Task));
        // The item must drop its task once it has been reported, or a later use of the same object
        // could report a stale one.
        Assert.Null(item.RelatedTask);
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// Finds the collider beside the CharacterSensor among the player's children; a player without
    /// either makes the test throw.
    /// </summary>
    private static void Touch(PickUp pickUp) =>
        pickUp.OnTriggerEnter(Player.GetComponentInChildren<CharacterSensor>()!.GetComponent<Collider>()!);

    /// <summary>
    /// Keeps what the last quest item event carried. The other handlers are empty because the
    /// interface demands them and these tests compare nothing from them.
    /// </summary>
    private sealed class QuestItemListener : IEvent
    {
        /// <summary>
        /// Nullable so that an event that never came differs from one carrying the enum's first
        /// value.
        /// </summary>
        public QwestPickupType? Type { get; private set; }

        public BaseTask? Task { get; private set; }

        public void PickedQwestItemEvent(Vector3 position, QwestPickupType pickupType, BaseTask? relatedTask) => (Type, Task) = (pickupType, relatedTask);

        public void PlayerDeadEvent(DethType i)
        {
        }

        public void NpcKilledEvent(Vector3 position, Faction npcFaction, HitEntity victim, HitEntity? killer)
        {
        }

        public void PointReachedEvent(Vector3 position, BaseTask? task)
        {
        }

        public void PointReachedByVehicleEvent(Vector3 position, BaseTask? task, DrivableVehicle vehicle)
        {
        }

        public void GetIntoVehicleEvent(DrivableVehicle vehicle)
        {
        }

        public void GetOutVehicleEvent(DrivableVehicle vehicle)
        {
        }

        public void PickUpCollectionEvent(string collectionName)
        {
        }

        public void GetLevelEvent(int level)
        {
        }

        public void GetShopEvent()
        {
        }

        public void VehicleDrawingEvent(DrivableVehicle vehicle)
        {
        }

        public void BuyItemEvent(GameItem item)
        {
        }
    }
}
