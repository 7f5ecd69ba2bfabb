using Engine.Core;
using Engine.UI;

namespace Game.UI;

/// <summary>A tab button whose background and icon show whether its tab is the current one.</summary>
public sealed class TabViewButton : Component
{
    public Transition m_BackgroundTransition;
    public Transition m_IconTransition;
    public SpriteSwapData m_BackgroundSpriteSwapData = new();
    public ColorTintData m_BackgroundColorTintData = new();
    public SpriteSwapData m_IconSpriteSwapData = new();
    public ColorTintData m_IconColorTintData = new();
    public Image? m_BackgroungImage;
    public Image? m_IconImage;
    public Button? m_Button;

    public Transition BackgroundTransition => m_BackgroundTransition;

    public Transition IconTransition => m_IconTransition;

    /// <summary>The button's click event, or null without a button.</summary>
    public UIEvent? OnClick => m_Button?.OnClick;

    public void SetActivate(bool on)
    {
        Apply(m_BackgroungImage, m_BackgroundTransition, m_BackgroundSpriteSwapData, m_BackgroundColorTintData, on);
        Apply(m_IconImage, m_IconTransition, m_IconSpriteSwapData, m_IconColorTintData, on);
    }

    /// <summary>Sets the icon's sprite unless the icon swaps sprites itself; tells whether it did.</summary>
    public bool SetIcon(Sprite? sprite)
    {
        if (m_IconImage is null || m_IconTransition is not (Transition.None or Transition.ColorTint))
        {
            return false;
        }

        m_IconImage.Sprite = sprite;
        return true;
    }

    private static void Apply(Image? image, Transition transition, SpriteSwapData sprites, ColorTintData colours, bool on)
    {
        if (image is null)
        {
            return;
        }

        switch (transition)
        {
            case Transition.SpriteSwap:
                image.Sprite = sprites.For(on);
                break;
            case Transition.ColorTint:
                image.Color = colours.For(on);
                break;
        }
    }
}
