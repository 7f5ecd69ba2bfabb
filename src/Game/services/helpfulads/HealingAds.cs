using System.Globalization;
using Engine.Diagnostics;
using Game.Character.CharacterController;

namespace Game.GlobalComponent.HelpfulAds;

/// <summary>Healing help: the current player gains a share of its maximum health, announced in the event log.</summary>
public sealed class HealingAds : HelpfulAds
{
    /// <summary>Share of the maximum health granted, 0 to 1.</summary>
    public float HealProcent = 0.25f;

    public HealingAds() => Message = "HelpOfferHeal";

    public override HelpfullAdsType HelpType() => HelpfullAdsType.Heal;

    public override void HelpAccepted()
    {
        var player = PlayerManager.InstanceOrNull?.Player;
        if (player == null)
        {
            Log.Warning("HealingAds: no player to heal.");
            return;
        }

        if (player.Health.Current < 0f)
        {
            player.Health.Set(1f);
        }

        player.AddHealth(HealProcent * player.Health.Max);
        if (InGameLogManager.HasInstance)
        {
            var percent = ((int)(HealProcent * 100f)).ToString(CultureInfo.InvariantCulture);
            InGameLogManager.Instance.RegisterNewMessage(MessageType.HealthPack, percent + "% ");
        }
    }
}
