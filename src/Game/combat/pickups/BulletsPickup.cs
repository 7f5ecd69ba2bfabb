/*
 * Taking the pack adds its ammunition and logs the type before the base step sends the object to
 * the pool.
 */
using Game.GlobalComponent;
using Game.Weapons;

namespace Game.PickUps;

/// <summary>One pack of its ammunition type.</summary>
public sealed class BulletsPickup : PickUp
{
    public AmmoTypes BulletType = AmmoTypes.mm9;

    public override void TakePickUp()
    {
        AmmoManager.Instance.AddAmmo(BulletType);
        PickUpLog.Register(MessageType.Bullets, BulletType.ToString());
        base.TakePickUp();
    }
}
