using Engine.Diagnostics;
using Engine.Storage;
using Game.Tests.Frame;

namespace Game.Tests.Replays;

/// <summary>
/// Plays a replay of content/input from the game-wide reset and a fresh profile, seed 1, headless at 1/60 s a frame
/// with the panels' key maps, so every run starts from the same state.
/// </summary>
public abstract class ReplayFixture : SceneFixture
{
    private int runs;

    internal StepProbe Play(string replay, string scene, int frames, int describeAtStep = 0)
    {
        Restart();
        PlayerPrefs.Use(PreferenceStore.OpenIn(Directory.CreateDirectory(Path.Combine(Folder, "run " + ++runs)).FullName));
        var probe = new StepProbe(describeAtStep);
        using var log = Log.Capture();
        Load(scene, Replay(replay), SceneKeys.PanelKeyMaps, probe);
        Step(frames);
        var errors = log.Lines.Where(line => line.Level >= LogLevel.Error).Select(line => line.Text);
        Assert.True(!errors.Any(), $"{replay} logged errors:\n" + string.Join("\n", errors));
        return probe;
    }
}
