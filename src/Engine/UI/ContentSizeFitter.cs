using Engine.Core;

namespace Engine.UI;

/// <summary>Sizes its object to its content (layout group or text) along the chosen axes, in the layout pass.</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    public void Fit()
    {
        var rect = RectTransform.Of(GameObject);
        var preferred = LayoutUtility.GetPreferredSize(rect);
        if (HorizontalFit == FitMode.PreferredSize) rect.SetSizeWithCurrentAnchors(0, preferred.X);
        if (VerticalFit == FitMode.PreferredSize) rect.SetSizeWithCurrentAnchors(1, preferred.Y);
    }
}
