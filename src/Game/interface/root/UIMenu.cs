/*
 * Routes both menu actions through the shared yes/no panel, which runs the private NewGame or Quit
 * only when the player answers yes; answering no just closes the panel.
 */
using Engine.Core;
using Engine.UI;
using Game.Frame;

namespace Game.UI;

/// <summary>The menu root: a new game (wiping the progress) and quitting, each after a confirmation.</summary>
[Needs(typeof(UniversalYesNoPanel))]
public sealed class UIMenu : Component
{
    public const string NewGameHeader = "开始一个新游戏？";
    public const string NewGameMessage = "所有进度将会丢失。";
    public const string QuitHeader = "退出游戏";
    public const string QuitMessage = "你确定吗？";

    public MenuPanelManager? PanelManager;
    public LoadSceneController? SceneController;
    public PanelAnimator? LoadingPanel;

    public void StartNewGame() => Ask(NewGameHeader, NewGameMessage, NewGame);

    public void CloseApplication() => Ask(QuitHeader, QuitMessage, Quit);

    /// <summary>
    /// Throws when there is no live panel, so neither action can run unconfirmed.
    /// </summary>
    private static void Ask(string header, string message, Action onYes)
    {
        var panel = UniversalYesNoPanel.Instance
            ?? throw new InvalidOperationException("UIMenu: no UniversalYesNoPanel to confirm with.");
        panel.DisplayOffer(header, message, onYes, false, null, false);
    }

    /// <summary>
    /// Runs inside the panel's yes handler, before the panel closes; the saves are reset before the
    /// scene load is requested.
    /// </summary>
    private void NewGame()
    {
        PanelManager?.ResetSaves();
        if (LoadingPanel != null)
        {
            PanelManager?.OpenPanel(LoadingPanel);
        }

        SceneController?.Load();
    }

    private void Quit() => PanelManager?.ExitApplication();
}
