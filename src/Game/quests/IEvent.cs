/*
 * Defines the world events shared by GameEvent, which relays them, and by the quest tasks and
 * achievements that receive them. BaseTask implements each with an empty body, so a task kind
 * overrides only what it needs; a new event needs a member in both classes.
 */
using System.Numerics;
using Game.Character;
using Game.Factions;
using Game.Items;
using Game.Vehicle;

namespace Game.GlobalComponent.Qwest;

/// <summary>The world events that quest tasks and achievements react to.</summary>
public interface IEvent
{
    void PlayerDeadEvent(DethType i);

    void NpcKilledEvent(Vector3 position, Faction npcFaction, HitEntity victim, HitEntity? killer);

    /// <summary>
    /// The related task may be null, so receivers must allow for that.
    /// </summary>
    void PickedQwestItemEvent(Vector3 position, QwestPickupType pickupType, BaseTask? relatedTask);

    void PointReachedEvent(Vector3 position, BaseTask? task);

    void PointReachedByVehicleEvent(Vector3 position, BaseTask? task, DrivableVehicle vehicle);

    void GetIntoVehicleEvent(DrivableVehicle vehicle);

    void GetOutVehicleEvent(DrivableVehicle vehicle);

    void PickUpCollectionEvent(string collectionName);

    void GetLevelEvent(int level);

    void GetShopEvent();

    void VehicleDrawingEvent(DrivableVehicle vehicle);

    void BuyItemEvent(GameItem item);
}
