/*
 * Holds the parts of one tab button; UpgradeManager clones it per stat group, sets the icon and
 * hooks the click.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Character.Stats;

/// <summary>A tab button of the upgrade screen.</summary>
public sealed class StatGroupButton : Component
{
    public Image? m_Icon;
    public Button? m_Button;
    public Image? m_Background;

    public void SetIcon(Sprite? icon)
    {
        if (m_Icon != null)
        {
            m_Icon.Sprite = icon;
        }
    }
}
