/*
 * The kit goes into the stock, not straight into the player's health; PickUpManager matches
 * HealthPackType when it chooses which template to place.
 */
using Game.GlobalComponent;
using Game.Weapons;

namespace Game.PickUps;

/// <summary>One health kit into the stock, whatever its size.</summary>
public sealed class HealthPickup : PickUp
{
    public PickUpManager.HealthPackType HealthPackType = PickUpManager.HealthPackType.Small;

    public override void TakePickUp()
    {
        PickUpLog.Register(MessageType.HealthPack, "HealthPack");
        ConsumableStock.Add(PickUpManager.Instance.HealthKitGameItem, 1);
        base.TakePickUp();
    }
}
