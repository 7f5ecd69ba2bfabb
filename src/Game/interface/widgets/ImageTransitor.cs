/*
 * Turns an on or off state into a sprite and a colour, and either writes them to an image or
 * compares them with what it shows. The flags in m_Transition choose which data records count, and
 * SpriteFor picks the sprite for both SetActivate and CheckActivate, so the two judge by the same
 * rule. The animation record is stored and merged, but neither method reads it.
 */
using Engine.UI;

namespace Game.UI;

/// <summary>An on/off look of an image by colour and sprite.</summary>
[Serializable]
public sealed class ImageTransitor
{
    /// <summary>
    /// Used for both states while SpriteSwap is not set.
    /// </summary>
    public Sprite? m_DefaultSprite;
    public ImageTransition m_Transition;
    public SpriteSwapData m_SpriteSwapData = new();
    public ColorTintData m_ColorTintData = new();
    public AnimationData m_AnimationData = new();

    public ImageTransition Transition
    {
        get => m_Transition;
        set => m_Transition = value;
    }

    /// <summary>The sprite-swap's on sprite when swapping, else the default sprite; setting sets the default.</summary>
    public Sprite? Sprite
    {
        get => m_Transition.HasFlag(ImageTransition.SpriteSwap) ? m_SpriteSwapData.m_ActivateSprite : m_DefaultSprite;
        set => m_DefaultSprite = value;
    }

    public static implicit operator Sprite?(ImageTransitor transitor) => transitor.Sprite;

    /// <summary>Flags united; each flag's data from <paramref name="right"/> when it has the flag, else from <paramref name="left"/>.</summary>
    public static ImageTransitor operator +(ImageTransitor left, ImageTransitor right) => new()
    {
        m_Transition = left.m_Transition | right.m_Transition,
        m_DefaultSprite = right.m_DefaultSprite ?? left.m_DefaultSprite,
        m_ColorTintData = right.m_Transition.HasFlag(ImageTransition.ColorTint) ? right.m_ColorTintData : left.m_ColorTintData,
        m_SpriteSwapData = right.m_Transition.HasFlag(ImageTransition.SpriteSwap) ? right.m_SpriteSwapData : left.m_SpriteSwapData,
        m_AnimationData = right.m_Transition.HasFlag(ImageTransition.Animation) ? right.m_AnimationData : left.m_AnimationData,
    };

    public void SetActivate(Image? image, bool on)
    {
        if (image is null)
        {
            return;
        }

        if (m_Transition.HasFlag(ImageTransition.ColorTint))
        {
            image.Sprite = m_DefaultSprite;
            image.Color = m_ColorTintData.For(on);
        }

        // Runs whatever the flags are: without SpriteSwap the image gets the default sprite, and a
        // null one replaces the sprite it had.
        image.Sprite = SpriteFor(on);
    }

    /// <summary>True when the image already shows the look of <paramref name="on"/>.</summary>
    public bool CheckActivate(Image? image, bool on)
    {
        if (image is null)
        {
            // A missing image counts as not showing the look, for on and off alike.
            return false;
        }

        if (m_Transition.HasFlag(ImageTransition.ColorTint) && image.Color != m_ColorTintData.For(on))
        {
            return false;
        }

        // Compares object identity, so another sprite object with the same picture is a mismatch,
        // while null against null is a match.
        return ReferenceEquals(image.Sprite, SpriteFor(on));
    }

    public void SetDefaultSprite(Sprite? sprite) => m_DefaultSprite = sprite;

    /// <summary>
    /// Keeps the caller's record itself and leaves the flags alone, so the tint takes effect only
    /// while ColorTint is set in m_Transition.
    /// </summary>
    public void SetColorTintTransition(ColorTintData data) => m_ColorTintData = data;

    public void SetSpriteSwapTransition(SpriteSwapData data) => m_SpriteSwapData = data;

    public void SetAnimationTransition(AnimationData data) => m_AnimationData = data;

    private Sprite? SpriteFor(bool on) =>
        m_Transition.HasFlag(ImageTransition.SpriteSwap) ? m_SpriteSwapData.For(on) : m_DefaultSprite;
}
