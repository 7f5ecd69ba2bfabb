/*
 * Exercises the in-game UI root and the main menu in headless scenes: pausing, leaving, completing
 * a level, showing stars, starting anew and quitting. Questions to the player go through a
 * UniversalYesNoPanel that the tests answer by calling YesClick or NoClick, then stepping frames
 * so that delayed work and scene loads can happen. Level results live in LevelsProfile and the
 * completed flag is static, so some tests create several UIGame roots in turn to stand for new
 * scenes.
 */
using Engine.Audio;
using Engine.Core;
using Game.Frame;
using Game.Tests.Frame;
using Game.UI;
using Engine.UI;

namespace Game.Tests.Interface;

public sealed class UIGameTests : SceneFixture
{
    private readonly UniversalYesNoPanel panel;

    public UIGameTests()
    {
        // Leaving the game loads this scene by name, so it is registered with a single root object
        // as its content.
        SceneManager.Register("Menu", _ => new GameObject("MenuRoot"));
        Load("Game", _ => { }, new AudioSystem(new NullAudioBackend()));
        Step();
        panel = new GameObject("YesNo").AddComponent<UniversalYesNoPanel>();
        panel.Content = new GameObject("Content");
    }

    [Fact]
    public void A_new_root_starts_unpaused_and_pause_raises_its_event_first()
    {
        // The game is paused beforehand so that the check below shows that creating a root resumes
        // it.
        GameplayUtils.PauseGame();
        var root = new GameObject("UI").AddComponent<UIGame>();
        Assert.False(GameplayUtils.OnPause);
        Assert.Same(root, UIGame.Instance);

        // Starting from null lets the later Assert.False fail if the event was never raised, as
        // well as if the game was already paused by then.
        var pausedWhenRaised = (bool?)null;
        root.OnPausePanelOpen += () => pausedWhenRaised = GameplayUtils.OnPause;
        root.Pause();

        Assert.False(pausedWhenRaised);
        Assert.True(GameplayUtils.OnPause);
        root.Resume();
        Assert.False(GameplayUtils.OnPause);
    }

    [Fact]
    public void Exit_asks_first_and_on_yes_raises_its_event_and_loads_the_menu()
    {
        var root = new GameObject("UI").AddComponent<UIGame>();
        var exits = 0;
        root.OnExitInMenu += () => exits++;

        root.ExitInMenu();
        Assert.True(panel.IsShown);
        Assert.Equal(0, exits);

        panel.YesClick();
        // Two steps are enough for the exit event but not for the load, which waits
        // ExitWaitSeconds; the Game scene is therefore still active.
        Step(2);
        Assert.Equal(1, exits);
        Assert.Equal("Game", SceneManager.ActiveScene.Name);

        StepSeconds(UIGame.ExitWaitSeconds + 0.1f);
        Assert.Equal("Menu", SceneManager.ActiveScene.Name);
        Assert.False(GameplayUtils.OnPause);
    }

    [Fact]
    public void A_level_completes_once_per_scene_keeping_the_best_stars_and_unlocking_the_next_level_once()
    {
        ZApplication.CurrentLevel = 2;
        // Three stars are stored first, so that a later win shows whether the best result is kept.
        LevelsProfile.SetLevelInfo(2, new LevelInfo { IsAvailable = true, StarsCount = 3 });
        var root = new GameObject("UI").AddComponent<UIGame>();

        // The loss already completes the level, so the win after it is ignored and level 3 stays
        // locked.
        root.Loose();
        root.Win();
        Assert.True(UIGame.IsCompleted);
        Assert.True(GameplayUtils.OnPause);
        Assert.False(LevelsProfile.GetLevelInfo(3).IsAvailable);

        // A new root clears the static completed flag, so this win counts and unlocks level 3 with
        // 0 stars.
        root = new GameObject("UI again").AddComponent<UIGame>();
        Assert.False(UIGame.IsCompleted);
        root.Win();
        Assert.Equal(3, LevelsProfile.GetLevelInfo(2).StarsCount);
        Assert.Equal((true, 0), (LevelsProfile.GetLevelInfo(3).IsAvailable, LevelsProfile.GetLevelInfo(3).StarsCount));

        // Level 3 now has a star of its own; completing level 2 again must not overwrite it with a
        // freshly unlocked entry.
        LevelsProfile.SetLevelInfo(3, new LevelInfo { IsAvailable = true, StarsCount = 1 });
        new GameObject("UI third").AddComponent<UIGame>().Complete(true, 3);
        Assert.Equal(3, LevelsProfile.GetLevelInfo(2).StarsCount);
        Assert.Equal(1, LevelsProfile.GetLevelInfo(3).StarsCount);
    }

    [Fact]
    public void Winning_opens_the_win_panel_with_its_stars_and_losing_the_lose_panel()
    {
        var root = new GameObject("UI").AddComponent<UIGame>();
        root.PanelManager = new GameObject("Panels").AddComponent<MenuPanelManager>();
        root.WinPanel = ClosedPanel("Win", out var stars);
        root.LoosePanel = ClosedPanel("Loose", out _);

        // Five stars are more than the row's three objects, so all three must light up without
        // running past the array.
        root.Complete(true, 5);

        Assert.True(root.WinPanel.GameObject.ActiveSelf);
        Assert.False(root.LoosePanel.GameObject.ActiveSelf);
        Assert.All(stars, star => Assert.True(star.ActiveSelf));
    }

    [Fact]
    public void The_stars_show_the_first_ones_won_and_none_for_zero()
    {
        var stars = new[] { new GameObject("1"), new GameObject("2"), new GameObject("3") };
        var holder = new GameObject("Row");
        // The row is activated only after Stars is set, so it never wakes without its objects.
        holder.SetActive(false);
        var row = holder.AddComponent<WinnerStarsController>();
        row.Stars = stars;
        holder.SetActive(true);
        row.SetStarts(0);
        Assert.All(stars, star => Assert.False(star.ActiveSelf));

        row.SetStarts(2);
        Assert.Equal([true, true, false], stars.Select(star => star.ActiveSelf));
    }

    [Fact]
    public void Declining_the_exit_keeps_the_game()
    {
        var root = new GameObject("UI").AddComponent<UIGame>();
        root.ExitInMenu();

        // After declining, the same two steps that raise the exit event in the confirming test
        // must leave the scene and the running game as they were.
        panel.NoClick();
        Step(2);

        Assert.Equal("Game", SceneManager.ActiveScene.Name);
        Assert.False(GameplayUtils.OnPause);
    }

    /// <summary>
    /// Builds an inactive panel with a row of three stars beneath it and hands the stars out so
    /// that the caller can check them. The panel is deactivated before its PanelAnimator is added,
    /// so it begins closed.
    /// </summary>
    private static PanelAnimator ClosedPanel(string name, out GameObject[] stars)
    {
        var panel = new GameObject(name);
        var row = new GameObject("Stars");
        row.Transform.SetParent(panel.Transform, false);
        stars = [new GameObject("1"), new GameObject("2"), new GameObject("3")];
        foreach (var star in stars)
        {
            star.Transform.SetParent(row.Transform, false);
        }

        row.AddComponent<WinnerStarsController>().Stars = stars;
        panel.SetActive(false);
        return panel.AddComponent<PanelAnimator>();
    }
}

/// <summary>
/// Covers the menu's two confirmed actions, starting a new game and quitting. In both, nothing may
/// happen until YesClick is called.
/// </summary>
public sealed class UIMenuTests : SceneFixture
{
    [Fact]
    public void A_confirmed_new_game_wipes_the_progress_but_keeps_the_system_settings_and_loads_the_game()
    {
        SceneManager.Register("Game", _ => new GameObject("GameRoot"));
        Load("Menu", _ => { }, new AudioSystem(new NullAudioBackend()));
        // This value is stored under the name of a system setting and must survive the wipe, while
        // the money stored below is progress and must go.
        BaseProfile.StoreValue(0.25, nameof(SystemSettingsList.SoundVolume));
        var money = Game.Character.PlayerInfoManager.StoredKey(Game.Character.PlayerInfoType.Money);
        BaseProfile.StoreValue(5, money);
        var menu = Menu(out var panel);
        var play = new GameObject("Play").AddComponent<LoadSceneController>();
        play.SceneToLoad = Constants.Scenes.Game;
        menu.SceneController = play;

        menu.StartNewGame();
        Assert.True(panel.IsShown);
        Assert.Equal(5, BaseProfile.ResolveValue(money, 0));
        panel.YesClick();
        Step(3);

        Assert.False(BaseProfile.HasKey(money));
        // The fallback 1.0 differs from the stored 0.25, so a wiped setting would show up here.
        Assert.Equal(0.25, BaseProfile.ResolveValue(nameof(SystemSettingsList.SoundVolume), 1.0));
        Assert.Equal("Game", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void A_confirmed_quit_asks_the_host_to_close_the_window()
    {
        Load("Menu", _ => { });
        var menu = Menu(out var panel);

        menu.CloseApplication();
        Assert.False(Application.QuitRequested);
        panel.YesClick();

        Assert.True(Application.QuitRequested);
    }

    /// <summary>
    /// The menu is not given the panel and has to find it itself; it is handed out so that the test
    /// can answer the question.
    /// </summary>
    private static UIMenu Menu(out UniversalYesNoPanel panel)
    {
        panel = new GameObject("YesNo").AddComponent<UniversalYesNoPanel>();
        panel.Content = new GameObject("Content");
        var menu = new GameObject("Menu").AddComponent<UIMenu>();
        menu.PanelManager = new GameObject("Panels").AddComponent<MenuPanelManager>();
        return menu;
    }
}
