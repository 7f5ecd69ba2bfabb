using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Storage;
using Game.Content;
using Game.PlayerControls;
using Game.Tests.Content;

namespace Game.Tests.Replays;

/// <summary>
/// Plays a replay of content/input from a fresh loop, fresh game-wide registries and a fresh profile, seed 1,
/// headless at 1/60 s a frame with the desktop's key maps, so every run starts from the same state.
/// </summary>
public abstract class ReplayFixture : GameSceneFixture
{
    private int runs;

    internal StepProbe Play(string replay, string scene, int frames, int describeAtStep = 0)
    {
        GameLoop.Reset();
        ResetGame();
        PlayerPrefs.Use(PreferenceStore.OpenIn(Directory.CreateDirectory(Path.Combine(Folder, "run " + ++runs)).FullName));
        Screen.SetSize(1280, 720);
        var script = InputScript.Load(Path.Combine(AppContext.BaseDirectory, "content", "input", replay));
        GameLoop.AddSystem(new InputSystem(new ScriptedInputBackend(script), new KeyboardMouseMap()));
        GameLoop.AddSystem(new DesktopControls());
        var probe = new StepProbe(describeAtStep);
        GameLoop.AddSystem(probe);
        SceneCatalog.RegisterAll(seed: 1);
        using var log = Log.Capture();
        SceneManager.LoadScene(scene);
        HeadlessHost.RunFrames(frames);
        var errors = log.Lines.Where(line => line.Level >= LogLevel.Error).Select(line => line.Text);
        Assert.True(!errors.Any(), $"{replay} logged errors:\n" + string.Join("\n", errors));
        return probe;
    }
}
