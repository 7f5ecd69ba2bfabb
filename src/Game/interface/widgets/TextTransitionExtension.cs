namespace Game.UI;

public static class TextTransitionExtension
{
    /// <summary>True when every bit of <paramref name="flag"/> is set.</summary>
    public static bool HasFlag(this TextTransition container, TextTransition flag) => (container & flag) == flag;

    public static bool IsNone(this TextTransition container) => container == TextTransition.None;
}
