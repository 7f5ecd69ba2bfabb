namespace Game.Ads;

/// <summary>How an advert ended.</summary>
public enum AdsResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
