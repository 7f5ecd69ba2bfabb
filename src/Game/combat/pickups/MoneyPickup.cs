using Engine.Core;
using Game.GlobalComponent;
using Game.Character;

namespace Game.PickUps;

/// <summary>Money between <see cref="PickUpManager.MinMoney"/> and <see cref="PickUpManager.MaxMoney"/>, both included, with the VIP bonus.</summary>
public sealed class MoneyPickup : PickUp
{
    public override void TakePickUp()
    {
        var amount = RandomSources.Gameplay.Next(PickUpManager.MinMoney, PickUpManager.MaxMoney + 1);
        PickUpLog.Register(MessageType.Money, amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        PlayerInfoManager.Instance.ChangeInfoValue(PlayerInfoType.Money, amount, true);
        base.TakePickUp();
    }
}
