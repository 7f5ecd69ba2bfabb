/*
 * Checks how scenes are switched, from the menu's panels and level buttons to restart, pause, exit
 * and screenshots, on a host without a window. The constructor registers three scenes, and a test
 * then loads one, sets up the component under test, triggers it and steps frames through
 * HeadlessHost until the expected scene is active. Menu tests start from LoadMenu and reach panels
 * and buttons through the private helpers. Time scale, current level, menu state, clock and host
 * activity are static state, so the order in which a test sets them matters.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Storage;
using Engine.UI;
using Game.Scenes;
using Game.Frame;
using Game.Managers;

namespace Game.Tests.Frame;

public sealed class SceneFlowTests : EngineFixture
{
    /// <summary>
    /// Upper limit in frames for a scene switch, so that a load that never happens fails the
    /// assertion instead of looping forever.
    /// </summary>
    private const int FrameBound = 120;

    /// <summary>
    /// Only the menu is built for real. The other two scenes are a single empty root object, which
    /// is enough to tell by name that a switch took place.
    /// </summary>
    public SceneFlowTests()
    {
        SceneManager.Register(nameof(Constants.Scenes.Menu), MenuScene.Build);
        SceneManager.Register(nameof(Constants.Scenes.Game), _ => new GameObject("Game Root"));
        SceneManager.Register("Start", _ => new GameObject("Start Root"));
    }

    public static TheoryData<string> LoadPaths => new() { "controller", "controller with loader", "level choice" };

    [Theory]
    [MemberData(nameof(LoadPaths))]
    public void ALoadAskedForWithTimeStoppedStillHappens(string path)
    {
        SceneManager.LoadScene("Start");
        var holder = new GameObject("Loads");
        switch (path)
        {
            case "controller":
                var plain = holder.AddComponent<LoadSceneController>();
                plain.SceneToLoad = Constants.Scenes.Game;
                // The delay has to run out although the time scale is zero, so a wait counted in
                // scaled time would never end and the test would hit the frame bound.
                plain.Delay = 0.3f;
                Time.TimeScale = 0f;
                plain.Load();
                break;
            case "controller with loader":
                var withLoader = holder.AddComponent<LoadSceneController>();
                withLoader.SceneToLoad = Constants.Scenes.Game;
                withLoader.Loader = holder.AddComponent<AsyncSceneLoader>();
                Time.TimeScale = 0f;
                withLoader.Load();
                break;
            default:
                var levels = holder.AddComponent<LevelSelectManager>();
                Time.TimeScale = 0f;
                levels.SelectLevel(3);
                break;
        }

        Assert.True(HeadlessHost.RunUntil(() => SceneManager.ActiveScene.Name == nameof(Constants.Scenes.Game), FrameBound));
        // Only the level list picks a level. The two controller paths leave the current level at
        // 1.
        Assert.Equal(path == "level choice" ? 3 : 1, ZApplication.CurrentLevel);
    }

    [Fact]
    public void TheLoaderShowsItsPanelAndBarWhileItLoads()
    {
        SceneManager.LoadScene("Start");
        var loader = new GameObject("Loader").AddComponent<AsyncSceneLoader>();
        var panel = new GameObject("Panel");
        // Hidden first, so that finding it active later proves the loader switched it on.
        panel.SetActive(false);
        loader.m_Panel = panel;
        loader.m_Slider = new GameObject("Bar").AddComponent<Slider>();

        loader.LoadScene(nameof(Constants.Scenes.Game));
        // Two frames are enough to start the load but not to finish it, so the flag, panel and bar
        // are read while the loader is still busy.
        HeadlessHost.RunFrames(2);

        Assert.True(loader.loading);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(0.1f, loader.m_Slider.Value, 3);
        Assert.True(HeadlessHost.RunUntil(() => SceneManager.ActiveScene.Name == nameof(Constants.Scenes.Game), FrameBound));
    }

    [Fact]
    public void ChoosingALevelRemembersItAndShowsTheLoadingPanel()
    {
        // Stored before the menu loads, because a fresh profile unlocks level 1 alone and the
        // press on level 2 would then do nothing.
        LevelsProfile.SetLevelInfo(2, new LevelInfo { IsAvailable = true, StarsCount = 2 });
        var panels = LoadMenu();
        var levels = Panel(panels, "Levels");
        panels.OpenPanel(levels);
        HeadlessHost.RunFrames(1);

        // The list counts from zero and levels from one, so index 1 is level 2.
        Buttons(levels)[1].Press();
        HeadlessHost.RunFrames(1);

        Assert.Equal(2, ZApplication.CurrentLevel);
        // Read after one frame, while the menu still exists. Once the Game scene replaces it there
        // is no panel to ask.
        Assert.Equal("Loading", panels.GetCurrentPanel()!.Name);
        Assert.True(HeadlessHost.RunUntil(() => SceneManager.ActiveScene.Name == nameof(Constants.Scenes.Game), FrameBound));
    }

    [Fact]
    public void AFreshProfileOffersLevelOneAloneWithoutStars()
    {
        var panels = LoadMenu();
        var levels = Panel(panels, "Levels");

        // The panel is opened before its buttons are collected, since Buttons does not ask for
        // inactive objects as Panel does.
        panels.OpenPanel(levels);

        var buttons = Buttons(levels);
        Assert.Equal(MenuScene.LevelsCount, buttons.Count);
        Assert.True(buttons[0].Interactable);
        Assert.All(buttons.Skip(1), button => Assert.False(button.Interactable));
        Assert.All(levels.GetComponentsInChildren<LevelButtonController>(), level => Assert.All(level.Stars, star => Assert.False(star.ActiveSelf)));
        // Looks at the raw stored text, which shows that the availability of both levels has been
        // written out and is not just a default given on reading.
        Assert.Equal("true", Stored(LevelsProfile.GetLevelId(1, LevelsProfile.LevelInfo_isAvaiable)));
        Assert.Equal("false", Stored(LevelsProfile.GetLevelId(2, LevelsProfile.LevelInfo_isAvaiable)));
    }

    [Theory]
    [InlineData(true, 5, 3)]
    [InlineData(true, 2, 2)]
    [InlineData(false, 3, 0)]
    public void AButtonShowsTheStarsItHasObjectsFor(bool available, int stars, int shown)
    {
        var button = new GameObject("Level").AddComponent<LevelButtonController>();
        button.Stars = [NewStar(), NewStar(), NewStar()];
        button.Button = button.GameObject.AddComponent<Button>();
        var pressed = new List<int>();

        button.Init(pressed.Add, new LevelInfo { IsAvailable = available, StarsCount = stars }, 4);
        button.Button.Press();

        Assert.Equal(shown, button.Stars.Count(star => star.ActiveSelf));
        Assert.Equal(available ? [4] : [], pressed);
    }

    [Fact]
    public void BackToTheMenuWithTheLevelRequestOpensTheLevelListOnce()
    {
        SceneManager.LoadScene(nameof(Constants.Scenes.Game));
        var back = new GameObject("Back").AddComponent<LoadSceneController>();
        back.SceneToLoad = Constants.Scenes.Menu;
        back.MenuState = Constants.MenuState.Levels;
        Time.TimeScale = 0f;

        back.Load();

        Assert.True(HeadlessHost.RunUntil(() => SceneManager.ActiveScene.Name == nameof(Constants.Scenes.Menu), FrameBound));
        // The new menu needs a frame to open its starting panel.
        HeadlessHost.RunFrames(1);
        Assert.Equal("Levels", CurrentMenuPanel());
        Assert.Equal(1f, Time.TimeScale);
        // The request is used up when the menu opens, which is why the plain reload below lands on
        // Main and not on Levels again.
        Assert.Equal(Constants.MenuState.None, ZApplication.MenuState);

        SceneManager.LoadScene(nameof(Constants.Scenes.Menu));
        HeadlessHost.RunFrames(1);
        Assert.Equal("Main", CurrentMenuPanel());
    }

    [Fact]
    public void OpeningTheOpenPanelIsSilentAndSwitchingItGoesBackToTheFirst()
    {
        var panels = LoadMenu();
        var click = panels.GetComponent<AudioSource>()!;
        var main = Panel(panels, "Main");
        var settings = Panel(panels, "Settings");

        // Silences any click left over from opening the menu, so that IsPlaying speaks only for
        // the next call.
        click.Stop();
        panels.OpenPanel(main);
        Assert.False(click.IsPlaying);

        panels.SwitchPanel(settings);
        Assert.Same(settings, panels.GetCurrentPanel());
        Assert.False(main.GameObject.ActiveSelf);

        click.Stop();
        // Switching to the panel that is already open closes it and returns to Main, this time
        // with a click.
        panels.SwitchPanel(settings);
        Assert.Same(main, panels.GetCurrentPanel());
        Assert.True(main.GameObject.ActiveSelf);
        Assert.False(settings.GameObject.ActiveSelf);
        Assert.True(click.IsPlaying);
    }

    [Fact]
    public void RestartLoadsTheActiveSceneAgainWithTimeStopped()
    {
        SceneManager.LoadScene(nameof(Constants.Scenes.Game));
        // The scene has the same name before and after a restart, so only the object's identity
        // shows that it was loaded again.
        var first = SceneManager.ActiveScene;
        var restart = new GameObject("Restart").AddComponent<LevelReset>();
        Time.TimeScale = 0f;

        restart.OnPointerClick(new PointerEventData());

        Assert.True(HeadlessHost.RunUntil(() => !ReferenceEquals(SceneManager.ActiveScene, first), FrameBound));
        Assert.Equal(nameof(Constants.Scenes.Game), SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void ExitAsksTheHostToCloseTheApplication()
    {
        var panels = LoadMenu();
        Game.Ads.HostActivity.Current = new Game.Ads.DesktopHostActivity();
        try
        {
            panels.ExitApplication();
        }
        finally
        {
            // The host activity is static and would otherwise leak into later tests.
            Game.Ads.HostActivity.Current = null;
        }

        Assert.True(Application.QuitRequested);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void ResumeRestoresTheScaleSetBeforeThePause(float scale)
    {
        Time.TimeScale = scale;

        GameplayUtils.PauseGame();
        // The second pause finds the scale already at zero. If it saved that value, resuming would
        // restore 0 and leave the game stopped instead of returning to 1 or 0.5.
        GameplayUtils.PauseGame();
        Assert.True(GameplayUtils.OnPause);
        Assert.True(SoundManager.instance.GameSoundMuted);
        GameplayUtils.ResumeGame();

        Assert.Equal(scale, Time.TimeScale);
        Assert.False(SoundManager.instance.GameSoundMuted);
    }

    [Fact]
    public void ResumeWithoutAPauseLeavesTheTimeScaleAlone()
    {
        Time.TimeScale = 0.5f;
        // Leaves 0.5 behind as the last saved scale. A later resume without a pause must not bring
        // it back: a running scale of 1 stays 1, and a scale of 0 set by other means becomes 1,
        // not 0.5.
        GameplayUtils.PauseGame();
        GameplayUtils.ResumeGame();
        Time.TimeScale = 1f;

        GameplayUtils.ResumeGame();
        Assert.Equal(1f, Time.TimeScale);

        Time.TimeScale = 0f;
        GameplayUtils.ResumeGame();
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void ScreenshotNamesUseA24HourClockAndNeverCollide()
    {
        // An afternoon hour tells the two clock formats apart: 14:05:09 must appear as 140509,
        // where a 12-hour clock would give 020509.
        var afternoon = new DateTime(2026, 12, 26, 14, 5, 9);
        LocalClock.Use(() => afternoon);
        Screen.SetSize(1280, 720);
        try
        {
            GameplayUtils.PerformScreenshot();
            GameplayUtils.PerformScreenshot(2);
            Assert.True(ScreenCapture.TryTake(out var first));
            // Puts the first name on disk while the second is still only a queued request. The
            // second had to avoid a queued name, and the third must avoid both kinds, so the
            // suffixes run _2 and _3.
            File.WriteAllText(first.Path, "");
            GameplayUtils.PerformScreenshot();

            Assert.True(ScreenCapture.TryTake(out var second));
            Assert.True(ScreenCapture.TryTake(out var third));
            Assert.Equal(Path.Combine(DataFolder.Resolve(), "screen-1280x720-261226-140509.png"), first.Path);
            Assert.Equal("screen-1280x720-261226-140509_2.png", Path.GetFileName(second.Path));
            Assert.Equal(2, second.SuperSize);
            Assert.Equal("screen-1280x720-261226-140509_3.png", Path.GetFileName(third.Path));
        }
        finally
        {
            LocalClock.Use(null);
        }
    }

    /// <summary>
    /// Loads the menu and steps one frame so its components have started before the panel manager
    /// is looked up.
    /// </summary>
    private static MenuPanelManager LoadMenu()
    {
        AfterTheFirstLaunch();
        SceneManager.LoadScene(nameof(Constants.Scenes.Menu));
        HeadlessHost.RunFrames(1);
        return EngineObject.FindObjectOfType<MenuPanelManager>()!;
    }

    private static PanelAnimator Panel(MenuPanelManager panels, string name)
    {
        // Closed panels are inactive, so they must be included or only the open one would be
        // found.
        foreach (var panel in panels.GetComponentsInChildren<PanelAnimator>(includeInactive: true))
        {
            if (panel.Name == name)
            {
                return panel;
            }
        }

        throw new InvalidOperationException("No panel " + name);
    }

    /// <summary>
    /// Returns the buttons in hierarchy order, which the tests rely on to match level order.
    /// </summary>
    private static List<Button> Buttons(PanelAnimator levels)
    {
        var buttons = new List<Button>();
        foreach (var level in levels.GetComponentsInChildren<LevelButtonController>())
        {
            buttons.Add(level.Button!);
        }

        return buttons;
    }

    private static string? CurrentMenuPanel() => EngineObject.FindObjectOfType<MenuPanelManager>()?.GetCurrentPanel()?.Name;

    /// <summary>
    /// Reads the preference directly, past the profile class, and reduces the wrapped value to true
    /// or false. Any other text comes back whole, so a failed assertion shows it.
    /// </summary>
    private static string Stored(string key)
    {
        var text = PlayerPrefs.GetString(BaseProfile.SerializationPrefix + key);
        return text.Contains("true", StringComparison.Ordinal) ? "true" : text.Contains("false", StringComparison.Ordinal) ? "false" : text;
    }

    private static GameObject NewStar()
    {
        var star = new GameObject("Star");
        // Starts inactive, so an active star can only have been switched on by Init.
        star.SetActive(false);
        return star;
    }
}
