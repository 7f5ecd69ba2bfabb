using Engine.Core;
using Engine.Diagnostics;
using Game.Ads;
using Game.Frame;
using Game.UI;

namespace Game.GlobalComponent.HelpfulAds;

/// <summary>
/// Offers help for a rewarded video: asks in the shared yes/no panel, restarts the cooldown on either answer, has
/// the host play the video, grants the help when it reports the video done (from the main-thread queue) and tells
/// the asking code the outcome.
/// </summary>
[Needs(typeof(UniversalYesNoPanel))]
public sealed class HelpfullAdsManager : Component
{
    private static readonly SceneSingleton<HelpfullAdsManager> slot = new();

    private HelpfulAds[] helps = [];
    private float lastHelpTime;
    private Action<bool>? lastCallback;
    private HelpfulAds? lastHelpfulAds;

    /// <summary>Cooldown between offers, seconds of game time.</summary>
    public float HelpTimerLength = 60f;

    /// <summary>The scene's manager; logs "HelpfullAdsManager is not initialized" and gives null when there is none.</summary>
    public static HelpfullAdsManager? Instance
    {
        get
        {
            if (slot.Find() is { } manager)
            {
                return manager;
            }

            Log.Info("HelpfullAdsManager is not initialized");
            return null;
        }
    }

    /// <summary>True when the cooldown is over and a rewarded advert is ready.</summary>
    public bool IsReady => Time.GameTime > lastHelpTime + HelpTimerLength && AdsManager.IsRewardReady();

    /// <summary>
    /// Offers the help of <paramref name="helpType"/>; <paramref name="helpCallback"/> (may be null) gets false at
    /// once while cooling down, false when declined and true once the help was granted. Throws when no help of the
    /// type exists.
    /// </summary>
    public void OfferAssistance(HelpfullAdsType helpType, Action<bool>? helpCallback)
    {
        if (!IsReady)
        {
            helpCallback?.Invoke(false);
            return;
        }

        lastHelpfulAds = GetAdsByType(helpType)
            ?? throw new InvalidOperationException("HelpfullAds for " + helpType + " type not found!");
        lastCallback = helpCallback;
        var panel = UniversalYesNoPanel.Instance
            ?? throw new InvalidOperationException("HelpfullAdsManager: no UniversalYesNoPanel to ask in.");
        panel.DisplayOffer(null, lastHelpfulAds.Message, AcceptOffer, true, DeclineOffer, false);
    }

    public HelpfulAds? GetAdsByType(HelpfullAdsType type)
    {
        foreach (var help in helps)
        {
            if (help.HelpType() == type)
            {
                return help;
            }
        }

        return null;
    }

    /// <summary>The player's answer in the yes/no panel.</summary>
    public void SelectionChoosed(bool accepted)
    {
        lastHelpTime = Time.GameTime;
        if (!accepted)
        {
            lastCallback?.Invoke(false);
            return;
        }

        RewardManager.ShowVideo(ShowRewardedAdvert);
    }

    /// <summary>The rewarded advert's result; resolved on the main-thread queue.</summary>
    public void Callback(AdsResult result)
    {
        var queue = MainThreadExecuter.Instance;
        if (queue is null)
        {
            CallbackResolver(result);
            return;
        }

        queue.Run(() => CallbackResolver(result));
    }

    public void CallbackResolver(AdsResult result)
    {
        if (result == AdsResult.Finished)
        {
            lastHelpfulAds?.HelpAccepted();
            lastCallback?.Invoke(true);
            return;
        }

        lastCallback?.Invoke(false);
    }

    protected override void Awake()
    {
        slot.Claim(this);
        var found = new List<HelpfulAds>();
        foreach (var help in GetComponentsInChildren<HelpfulAds>())
        {
            if (help.GameObject != GameObject)
            {
                found.Add(help);
            }
        }

        helps = [.. found];
        lastHelpTime = Time.GameTime - HelpTimerLength;
    }

    protected override void OnDestroy() => slot.Release(this);

    private void AcceptOffer() => SelectionChoosed(true);

    private void DeclineOffer() => SelectionChoosed(false);

    private void ShowRewardedAdvert() => AdsManager.ShowRewardAd(Callback);
}
