using System.Numerics;
using Game.Character;
using Game.Factions;
using Game.Items;

namespace Game.GlobalComponent.Qwest;

/// <summary>The world events that quest tasks and achievements react to.</summary>
public interface IEvent
{
    void PlayerDeadEvent(DethType i);

    void NpcKilledEvent(Vector3 position, Faction npcFaction, HitEntity victim, HitEntity? killer);

    void PickedQwestItemEvent(Vector3 position, QwestPickupType pickupType, BaseTask? relatedTask);

    void PointReachedEvent(Vector3 position, BaseTask? task);

    void PickUpCollectionEvent(string collectionName);

    void GetLevelEvent(int level);

    void GetShopEvent();

    void BuyItemEvent(GameItem item);
}
