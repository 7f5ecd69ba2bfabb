using Engine.Core;

namespace Game.GlobalComponent.HelpfulAds;

/// <summary>One kind of help under the <see cref="HelpfullAdsManager"/>: the question it asks and what it grants.</summary>
public class HelpfulAds : Component
{
    /// <summary>The question shown in the yes/no panel (a localization key).</summary>
    public string Message = string.Empty;

    public virtual HelpfullAdsType HelpType() => HelpfullAdsType.None;

    /// <summary>Grants the help once the video was watched.</summary>
    public virtual void HelpAccepted()
    {
    }
}
