/*
 * Passes a sprite and a tint on to one optional image; without an image both calls do nothing and
 * remember nothing.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

/// <summary>An item's icon.</summary>
public sealed class GameItemView : Component
{
    public Image? m_Icon;

    public void SetIcon(Sprite? icon)
    {
        if (m_Icon != null)
        {
            m_Icon.Sprite = icon;
        }
    }

    public void SetIconColor(Color color)
    {
        if (m_Icon != null)
        {
            m_Icon.Color = color;
        }
    }
}
