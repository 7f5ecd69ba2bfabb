using Engine.Core;
using UITemplate;

namespace Game.Ads;

/// <summary>
/// The game's single door to adverts. The static calls forward to the persistent <see cref="AdsController"/>
/// and are skipped when there is none.
/// </summary>
public sealed class AdsManager : Component
{
    public static void ShowFullscreenAd() => AdsController.Instance?.ShowFullscreenAd(null);

    public static void ShowFullscreenAd(Action<AdsResult>? callback) => AdsController.Instance?.ShowFullscreenAd(callback);

    public static void ShowRewardAd(Action<AdsResult>? callback) => AdsController.Instance?.ShowRewardAd(callback);

    public static void DropFullscreenCountdown() => AdsController.Instance?.DropFullscreenCountdown();

    public static bool IsFullscreenReady() => true;

    public static bool IsRewardReady() => true;
}
