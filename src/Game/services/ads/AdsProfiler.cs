using Game.Frame;

namespace Game.Ads;

/// <summary>Whether adverts are enabled at all: the profile value "AdsEnabled" (default true), read once.</summary>
public static class AdsProfiler
{
    public const string AdsEnabledKey = "AdsEnabled";

    private static bool adsEnabled;
    private static bool IsInit;

    public static bool AdsEnabled
    {
        get
        {
            if (!IsInit)
            {
                adsEnabled = BaseProfile.ResolveValue(AdsEnabledKey, true);
                IsInit = true;
            }

            return adsEnabled;
        }
        set
        {
            adsEnabled = value;
            IsInit = true;
            BaseProfile.StoreValue(value, AdsEnabledKey);
        }
    }

    /// <summary>Forgets the cached flag so the next read asks the profile again (tests, profile wipes).</summary>
    internal static void Reset() => IsInit = false;
}
