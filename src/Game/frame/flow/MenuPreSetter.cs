using Engine.Core;
using Engine.UI;

namespace Game.Frame;

/// <summary>Prepares the menu at its creation: time runs again, and a request for the level list makes it the first panel, once.</summary>
public sealed class MenuPreSetter : Component
{
    public MenuPanelManager? MenuPanelManager;
    public PanelAnimator? LevelsPanel;

    protected override void Awake()
    {
        Time.TimeScale = 1f;
        if (ZApplication.MenuState != Constants.MenuState.Levels)
        {
            return;
        }

        if (MenuPanelManager != null)
        {
            MenuPanelManager.FirstOpen = LevelsPanel;
        }

        ZApplication.MenuState = Constants.MenuState.None;
    }
}
