using Desktop;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Tests.Core;

public sealed class SceneBuildFaultTests : EngineFixture
{
    [Fact]
    public void FaultInABuildIsOneErrorLineNamingTheSceneAndRaisesTheFailure()
    {
        SceneManager.Register("Broken", _ =>
        {
            new GameObject("Built before the fault");
            throw new InvalidOperationException("no camera");
        });
        Scene? failedScene = null;
        SceneManager.SceneBuildFailed += (scene, fault) => failedScene = fault is InvalidOperationException ? scene : null;
        using var log = Log.Capture();

        SceneManager.LoadScene("Broken");

        var line = Assert.Single(log.TextsOf(LogLevel.Error));
        Assert.Equal("Scene \"Broken\" could not be built: System.InvalidOperationException: no camera", line);
        Assert.Equal("Broken", failedScene?.Name);
        Assert.True(failedScene!.IsLoaded);
    }

    [Fact]
    public void WatchStopsTheRunWithAFailureOnlyWhenABuildFails()
    {
        SceneManager.Register("Fine", _ => new GameObject("Ok"));
        SceneManager.Register("Broken", _ => throw new FormatException("bad data"));
        using var watch = new SceneBuildWatch();

        SceneManager.LoadScene("Fine");
        Assert.False(watch.Failed);
        Assert.False(Application.QuitRequested);

        SceneManager.LoadScene("Broken");
        Assert.True(watch.Failed);
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void UnknownSceneNameListsTheScenesThereAre()
    {
        SceneManager.Register("Demo", _ => { });
        SceneManager.Register("City Top", _ => { });

        var message = SceneChoice.UnknownSceneMessage("Gmae", SceneManager.GetSceneNames());

        Assert.Equal("citystorm: --scene: no scene named \"Gmae\". Scenes: \"Demo\", \"City Top\".", message);
    }
}
