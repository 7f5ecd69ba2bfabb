/*
 * Checks how a scene start reports trouble: a build that throws must mark the SceneBuildWatch as
 * failed and request a quit, and an unknown name must produce a message listing the registered
 * scenes.
 */
using Engine.Core;
using Engine.Tests.Core;

namespace Desktop.Tests;

public sealed class SceneStartTests : EngineFixture
{
    [Fact]
    public void WatchStopsTheRunWithAFailureOnlyWhenABuildFails()
    {
        SceneManager.Register("Fine", _ => new GameObject("Ok"));
        SceneManager.Register("Broken", _ => throw new FormatException("bad data"));
        using var watch = new SceneBuildWatch();

        SceneManager.LoadScene("Fine");
        Assert.False(watch.Failed);
        Assert.False(Application.QuitRequested);

        // The FormatException does not reach this call, so the failure shows through the watch and
        // the quit request.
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
