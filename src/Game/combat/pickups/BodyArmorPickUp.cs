using Game.GlobalComponent;
using Game.PickUps;
using Game.Weapons;

/// <summary>One body-armour kit into the stock; an empty, hidden armour bar takes it at once and shows full.</summary>
public sealed class BodyArmorPickUp : PickUp
{
    public override void TakePickUp()
    {
        PickUpLog.Register(MessageType.BodyArmor, "BodyArmor");
        ConsumableStock.Add(PickUpManager.Instance.BodyArmorGameItem, 1);
        BodyArmorManager.Instance.EnableSlider(true);
        base.TakePickUp();
    }
}
