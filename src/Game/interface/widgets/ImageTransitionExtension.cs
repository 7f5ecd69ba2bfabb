namespace Game.UI;

public static class ImageTransitionExtension
{
    /// <summary>True when every bit of <paramref name="flag"/> is set.</summary>
    public static bool HasFlag(this ImageTransition container, ImageTransition flag) => (container & flag) == flag;

    public static bool IsNone(this ImageTransition container) => container == ImageTransition.None;
}
