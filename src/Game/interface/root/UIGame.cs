using System.Collections;
using System.Diagnostics;
using System.Globalization;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Frame;

namespace Game.UI;

/// <summary>
/// The in-game interface root: pause and resume, the level's win or loss (once per scene, with the stars and the
/// next level stored), leaving for the menu after a confirmation, the screenshot key, and the HUD's progress,
/// health, timer and score fields. One per game scene.
/// </summary>
[Needs(typeof(UniversalYesNoPanel))]
public sealed class UIGame : Component
{
    public const string ExitHeader = "退出游戏";
    public const string ExitMessage = "你确定吗?";
    public const float ExitWaitSeconds = 0.5f;
    public const int WinStars = 2;

    private static readonly SceneSingleton<UIGame> slot = new();
    private static bool isCompleted;

    public KeyCode ScreenshotKey = KeyCode.Keypad0;

    /// <summary>Breaks into an attached debugger; without one the key does nothing.</summary>
    public KeyCode PauseKey = KeyCode.KeypadPeriod;

    public MenuPanelManager? PanelManager;

    /// <summary>The achievement-complete and quest-complete views, held for the interface's other screens to reach.</summary>
    public GameObject? achievmentUI;
    public GameObject? questCompleteUI;

    public PanelAnimator? PausePanel;
    public PanelAnimator? LoosePanel;
    public PanelAnimator? WinPanel;
    public Text? Timer;
    public Text? Score;
    public Slider? ProgeressBar;
    public Slider? HpBar;
    public bool HDScreenshots;

    private bool exiting;

    /// <summary>Raised by <see cref="Pause"/> before the game stops.</summary>
    public event Action? OnPausePanelOpen;

    /// <summary>Raised when the player confirmed leaving for the menu, before the menu loads.</summary>
    public event Action? OnExitInMenu;

    /// <summary>The live root, or null outside the game scene.</summary>
    public static UIGame? Instance => slot.Find();

    /// <summary>Whether this game scene's level has been won or lost.</summary>
    public static bool IsCompleted => isCompleted;

    public void Pause()
    {
        OnPausePanelOpen?.Invoke();
        GameplayUtils.PauseGame();
    }

    public void Resume() => GameplayUtils.ResumeGame();

    public void Win() => Complete(true, WinStars);

    public void Loose() => Complete(false, 0);

    /// <summary>
    /// Ends the level once per scene: pauses, opens the win or lose panel; a win keeps the best stars of the
    /// current level and makes the next level available.
    /// </summary>
    public void Complete(bool won, int starsCount)
    {
        if (isCompleted)
        {
            return;
        }

        isCompleted = true;
        GameplayUtils.PauseGame();
        var panel = won ? WinPanel : LoosePanel;
        if (panel != null)
        {
            PanelManager?.OpenPanel(panel);
            panel.GetComponent<AudioSource>()?.Play();
        }

        if (!won)
        {
            return;
        }

        panel?.GetComponentInChildren<WinnerStarsController>(true)?.SetStarts(starsCount);
        var level = ZApplication.CurrentLevel;
        var record = LevelsProfile.GetLevelInfo(level);
        if (record.StarsCount < starsCount)
        {
            record.StarsCount = starsCount;
            LevelsProfile.SetLevelInfo(level, record);
        }

        if (!LevelsProfile.GetLevelInfo(level + 1).IsAvailable)
        {
            LevelsProfile.SetLevelInfo(level + 1, new LevelInfo { IsAvailable = true, StarsCount = 0 });
        }
    }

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
            Timer.Content = time.ToString("mm:ss.f", CultureInfo.InvariantCulture);
        }
    }

    public void SetScore(int score)
    {
        if (Score is not null)
        {
            Score.Content = score.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void Awake()
    {
        GameplayUtils.ResumeGame();
        isCompleted = false;
        slot.Claim(this);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(ScreenshotKey))
        {
            GameplayUtils.PerformScreenshot(HDScreenshots ? 2 : 1);
        }

        if (Input.GetKeyDown(PauseKey) && Debugger.IsAttached)
        {
            Debugger.Break();
        }
    }

    protected override void OnDestroy() => slot.Release(this);

    /// <summary>Back to the start-up state (tests).</summary>
    internal static void ResetCompletion() => isCompleted = false;

    private void ExitToMenu()
    {
        if (exiting)
        {
            return;
        }

        exiting = true;
        OnExitInMenu?.Invoke();
        StartRoutine(LoadMenuAfterWait());
    }

    private static IEnumerator LoadMenuAfterWait()
    {
        yield return new WaitForSecondsRealtime(ExitWaitSeconds);
        SceneManager.LoadScene(nameof(Constants.Scenes.Menu));
    }
}
