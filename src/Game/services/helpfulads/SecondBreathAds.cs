using Engine.Diagnostics;
using Game.Character.CharacterController;

namespace Game.GlobalComponent.HelpfulAds;

/// <summary>Second-wind help: the current player's stamina gains a share of its maximum.</summary>
public sealed class SecondBreathAds : HelpfulAds
{
    /// <summary>Share of the maximum stamina granted, 0 to 1.</summary>
    public float RecoveryProcent = 0.5f;

    public SecondBreathAds() => Message = "HelpOfferStamina";

    public override HelpfullAdsType HelpType() => HelpfullAdsType.Stamina;

    public override void HelpAccepted()
    {
        var stamina = PlayerManager.InstanceOrNull?.Player?.stats?.stamina;
        if (stamina == null)
        {
            Log.Warning("SecondBreathAds: no player stamina to restore.");
            return;
        }

        stamina.Change(RecoveryProcent * stamina.Max);
    }
}
