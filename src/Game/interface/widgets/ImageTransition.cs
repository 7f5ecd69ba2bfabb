namespace Game.UI;

/// <summary>How an on/off look changes an image; a bit set.</summary>
[Flags]
public enum ImageTransition
{
    None = 0,
    ColorTint = 1,
    SpriteSwap = 2,
    Animation = 4,
}
