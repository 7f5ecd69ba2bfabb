using Engine.Core;
using Game.Ads;
using Game.Frame;

namespace UITemplate;

/// <summary>
/// The one persistent advert controller behind <see cref="AdsManager"/>. No advert network is connected: a
/// fullscreen request shows nothing and a rewarded request reports <see cref="AdsResult.Finished"/> at once.
/// Keeps the fullscreen timing (one advert per <see cref="RewardFreq"/> seconds of real time, the first one
/// <see cref="StartupAdHold"/> seconds after start).
/// </summary>
public sealed class AdsController : Component
{
    public const float RewardFreq = 60f;
    public const float StartupAdHold = 90f;

    private static readonly SceneSingleton<AdsController> slot = new();

    private float lastFullscreenTime;

    /// <summary>The persistent controller, or null when none was created.</summary>
    public static AdsController? Instance => slot.Find();

    /// <summary>False while adverts are disabled; else true once <see cref="RewardFreq"/> seconds passed since the last one.</summary>
    public bool IsFullscreenReady() =>
        AdsProfiler.AdsEnabled && Time.RealtimeSinceStartup - lastFullscreenTime >= RewardFreq;

    public bool IsRewardLoaded() => true;

    public bool IsRewardReady() => true;

    /// <summary>Reports the rewarded advert as finished before returning.</summary>
    public void ShowRewardAd(Action<AdsResult>? callback)
    {
        callback?.Invoke(AdsResult.Finished);
    }

    /// <summary>No advert network: shows nothing and does not call back.</summary>
    public void ShowFullscreenAd(Action<AdsResult>? callback)
    {
    }

    /// <summary>Restarts the wait before the next fullscreen advert.</summary>
    public void DropFullscreenCountdown() => lastFullscreenTime = Time.RealtimeSinceStartup;

    protected override void Awake()
    {
        if (!slot.ClaimIfFree(this))
        {
            Destroy(GameObject);
            return;
        }

        DontDestroyOnLoad(GameObject);
        lastFullscreenTime = Time.RealtimeSinceStartup - RewardFreq + StartupAdHold;
    }

    protected override void OnDestroy() => slot.Release(this);
}
