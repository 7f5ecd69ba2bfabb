using Engine.Core;
using Engine.UI;

namespace Game.UI;

/// <summary>Shows or hides a canvas group at once, with its interactivity.</summary>
public sealed class UIHiderComponent : Component
{
    public CanvasGroup? m_CanvasGroup;

    public void SetVisible(bool visible)
    {
        if (m_CanvasGroup == null)
        {
            return;
        }

        m_CanvasGroup.Alpha = visible ? 1f : 0f;
        m_CanvasGroup.Interactable = visible;
    }
}
