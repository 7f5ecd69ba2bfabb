namespace Game.UI;

/// <summary>How an on/off look changes a text; a bit set.</summary>
[Flags]
public enum TextTransition
{
    None = 0,
    ColorTint = 1,
    TextModify = 2,
    Animation = 4,
}
