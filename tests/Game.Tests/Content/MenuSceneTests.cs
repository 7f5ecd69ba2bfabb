/*
 * Drives the menu scene from outside, once through a recorded input script and once by inspecting
 * its parts. The replay waits for each scene change with a frame limit, and uses RunUntil to reach
 * moments on the script's own clock where a panel or the pause state can be checked.
 * CurrentMenuPanel and Count look objects up afresh on each call, because scene changes replace
 * them.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.UI;
using Game.Scenes;
using Game.Frame;
using Game.GlobalComponent;
using Game.Tests.Frame;
using Game.UI;

namespace Game.Tests.Content;

/// <summary>The menu's smoke replay: the level list, level 1 into the game, pause there and back to the menu's level list.</summary>
public sealed class MenuSceneTests : SceneFixture
{
    [Fact]
    public void TheLevelButtonLeadsIntoTheGameAndPauseBackReturnsToTheMenu()
    {
        using var log = Log.Capture();
        // The key and pointer times in the replay file are fixed, so the times passed to RunUntil
        // below must be kept in step with it.
        var script = InputScript.Load(Path.Combine(AppContext.BaseDirectory, "content", "input", "MenuSmoke.txt"));
        GameLoop.AddSystem(new InputSystem(new ScriptedInputBackend(script), KeyboardMouseMap.CreateDefault()));
        GameLoop.AddSystem(new UISystem());
        SceneCatalog.RegisterAll(seed: 1);
        SceneManager.LoadScene(MenuScene.Name);

        // On a first launch the menu hands over to the device check within 10 frames, and the
        // check has up to 480 to return. Only then is the menu ready for the scripted clicks.
        Assert.True(HeadlessHost.RunUntil(() => SceneManager.ActiveScene.Name == PerformanceDetectingScene.Name, 10), "a first launch checks the device");
        Assert.True(HeadlessHost.RunUntil(() => SceneManager.ActiveScene.Name == MenuScene.Name, 8 * 60), "the device check returns to the menu");
        RunUntil(8.6f);
        Assert.Equal("Levels", CurrentMenuPanel());

        Assert.True(HeadlessHost.RunUntil(() => SceneManager.ActiveScene.Name == GameScene.Name, 90));
        Assert.Equal(1, ZApplication.CurrentLevel);
        Assert.False(GameplayUtils.OnPause);

        RunUntil(11.3f);
        Assert.True(GameplayUtils.OnPause);

        Assert.True(HeadlessHost.RunUntil(() => SceneManager.ActiveScene.Name == MenuScene.Name, 60));
        HeadlessHost.RunFrames(1);
        Assert.Equal("Levels", CurrentMenuPanel());
        // The way back starts from a paused game, so a pause that was not undone would leave the
        // menu with a different time scale.
        Assert.Equal(1f, Time.TimeScale);
        // Warnings fail the replay as well as errors, across all the scene changes since the
        // capture began.
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Fact]
    public void TheMenuHoldsItsSwitcherPanelsAndLevelListOnceAndFreesTheCursor()
    {
        SceneCatalog.RegisterAll(seed: 1);
        // Must come before the load; otherwise the menu would leave for the device check, as on a
        // first launch.
        AfterTheFirstLaunch();
        SceneManager.LoadScene(MenuScene.Name);
        HeadlessHost.RunFrames(1);

        (string Name, int Count)[] parts =
        [
            Count<GameManager>(), Count<MenuPanelManager>(), Count<MenuPreSetter>(), Count<LevelSelectManager>(),
            Count<AsyncSceneLoader>(), Count<CameraSensitivitySlider>(), Count<LocalSoundManager>(), Count<PerformanceDetectingManager>(),
        ];
        var wrong = parts.Where(part => part.Count != 1).Select(part => $"{part.Name} x{part.Count}").ToList();
        Assert.True(wrong.Count == 0, "not exactly once: " + string.Join(", ", wrong));
        Assert.Equal(2, Count<LoadSceneController>().Item2); // Play, and the benchmark hand-over
        Assert.Equal(4, EngineObject.FindObjectsOfType<PanelAnimator>(includeInactive: true).Length);
        Assert.Equal("Main", CurrentMenuPanel());
        Assert.False(Engine.Input.Input.CursorLocked);
    }

    /// <summary>
    /// Includes inactive objects, because menu panels that are not showing still have to exist.
    /// </summary>
    private static (string, int) Count<T>() where T : class =>
        (typeof(T).Name, EngineObject.FindObjectsOfType<T>(includeInactive: true).Length);

    /// <summary>
    /// Gives null when there is no panel manager or no current panel, so a comparison fails with a
    /// readable message instead of an exception.
    /// </summary>
    private static string? CurrentMenuPanel() => EngineObject.FindObjectOfType<MenuPanelManager>()?.GetCurrentPanel()?.Name;

    /// <summary>
    /// Runs up to an absolute time since the start, not for a duration, and does nothing if that
    /// time has passed. Unscaled time keeps advancing while the game is paused.
    /// </summary>
    private static void RunUntil(float seconds)
    {
        // The millisecond of slack absorbs rounding in the summed frame times: at 8.5995 the
        // target 8.6 counts as reached, where an exact comparison would run one frame more.
        while (Time.UnscaledTime < seconds - 1e-3f)
        {
            HeadlessHost.RunFrames(1);
        }
    }
}
