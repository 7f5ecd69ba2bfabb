using Engine.Core;

namespace Game.UI;

/// <summary>Screen size ratios against the reference screen.</summary>
public static class ScreenUtils
{
    public const int EthalonWidth = 1920;
    public const int EthalonHeight = 1080;

    public static float ScaleRatio() => (Screen.Width + Screen.Height) / 3000f;

    /// <summary>Dots per inch over 160; 1 when the density is unknown.</summary>
    public static float DpxRatio() => Screen.Dpi > 0f ? Screen.Dpi / 160f : 1f;
}
