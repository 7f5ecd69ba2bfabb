/*
 * Taking it logs the amount and passes it to the player's stamina, then runs the common ending in
 * the base class. Without a player the pick-up is still logged and used up.
 */
using System.Globalization;
using Game.Character.CharacterController;
using Game.GlobalComponent;

namespace Game.PickUps;

/// <summary>Stamina for the player, clamped, without the change animation.</summary>
public sealed class EnergyPickup : PickUp
{
    public float enegryCountInPickUp = 35f;

    public override void TakePickUp()
    {
        PickUpLog.Register(MessageType.Enegry, enegryCountInPickUp.ToString(CultureInfo.InvariantCulture));
        if (PlayerManager.InstanceOrNull?.Player is { } player)
        {
            player.stats.stamina.SetAmount(enegryCountInPickUp);
        }

        base.TakePickUp();
    }
}
