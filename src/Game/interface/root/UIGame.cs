using Engine.Core;
using Engine.UI;
using Game.Frame;

namespace Game.UI;

/// <summary>
/// The in-game interface root: pause and resume, leaving for the menu after a confirmation, and the HUD's
/// progress, health, timer and score fields. One per game scene.
/// </summary>
[Needs(typeof(UniversalYesNoPanel))]
public sealed class UIGame : Component
{
    public const string ExitHeader = "退出游戏";
    public const string ExitMessage = "你确定吗?";
    private const int ExitWaitMilliseconds = 500;

    private static readonly SceneSingleton<UIGame> slot = new();

    public Text? Timer;
    public Text? Score;
    public Slider? ProgeressBar;
    public Slider? HpBar;

    /// <summary>Raised by <see cref="Pause"/> before the game stops.</summary>
    public event Action? OnPausePanelOpen;

    /// <summary>Raised when the player confirmed leaving for the menu, before the menu loads.</summary>
    public event Action? OnExitInMenu;

    /// <summary>The live root, or null outside the game scene.</summary>
    public static UIGame? Instance => slot.Find();

    public void Pause()
    {
        OnPausePanelOpen?.Invoke();
        GameplayUtils.PauseGame();
    }

    public void Resume() => GameplayUtils.ResumeGame();

    /// <summary>Asks in the shared confirmation panel, then leaves for the scene "Menu".</summary>
    public void ExitInMenu()
    {
        var panel = UniversalYesNoPanel.Instance
            ?? throw new InvalidOperationException("UIGame: no UniversalYesNoPanel to confirm the exit.");
        panel.DisplayOffer(ExitHeader, ExitMessage, ExitToMenu, false, null, false);
    }

    public void SetProgress(float progress)
    {
        if (ProgeressBar is not null)
        {
            ProgeressBar.Value = progress;
        }
    }

    public void SetHP(float hp)
    {
        if (HpBar is not null)
        {
            HpBar.Value = hp;
        }
    }

    /// <summary>Shows the time as "mm:ss.f".</summary>
    public void SetTime(DateTime time)
    {
        if (Timer is not null)
        {
            Timer.Content = time.ToString("mm:ss.f", System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void SetScore(int score)
    {
        if (Score is not null)
        {
            Score.Content = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    protected override void Awake()
    {
        GameplayUtils.ResumeGame();
        slot.Claim(this);
    }

    protected override void OnDestroy() => slot.Release(this);

    private void ExitToMenu()
    {
        OnExitInMenu?.Invoke();
        Thread.Sleep(ExitWaitMilliseconds);
        SceneManager.LoadScene(nameof(Constants.Scenes.Menu));
    }
}
