/*
 * Checks that LoadingScreen runs a scene's build only after its progress has been shown, and that
 * the bar and caption follow from the progress. Engine state is static, so the constructor and
 * Dispose both reset the game loop around each test.
 */
using Desktop;
using Engine.Core;

namespace Desktop.Tests;

public sealed class LoadingScreenTests : IDisposable
{
    public LoadingScreenTests() => GameLoop.Reset();

    public void Dispose() => GameLoop.Reset();

    [Fact]
    public void TheStartSceneLoadsBehindFramesThatShowItsProgressWithoutTimePassing()
    {
        var builds = 0;
        SceneManager.Register("Start", _ =>
        {
            builds++;
            new GameObject("Built").SetActive(true);
        });
        var shown = new List<float>();

        LoadingScreen.Load("Start", (scene, progress) =>
        {
            Assert.Equal("Start", scene);
            // The build has to wait until the last progress, 0.9, has been shown, so each callback
            // still sees zero builds.
            Assert.Equal(0, builds);
            shown.Add(progress);
        });

        Assert.Equal(new[] { 0f, 0.45f, 0.9f }, shown);
        Assert.Equal(1, builds);
        Assert.Equal("Start", SceneManager.ActiveScene.Name);
        Assert.NotNull(GameObject.Find("Built"));
        Assert.Equal(0f, Time.UnscaledTime);
    }

    [Theory]
    [InlineData(0f, 0.1f, "Loading Game...")]
    [InlineData(0.45f, 0.55f, "Loading Game...")]
    [InlineData(0.9f, 1f, "Building Game...")]
    [InlineData(1f, 1f, "Building Game...")]
    public void TheBarShowsATenthMoreThanTheProgressAndTheCaptionTheStage(float progress, float bar, string caption)
    {
        // The share is progress plus 0.1 but stops at 1: 0.45 gives 0.55, while 1 stays 1.
        Assert.Equal(bar, LoadingScreen.BarShare(progress), 4);
        Assert.Equal(caption, LoadingScreen.Caption("Game", progress));
    }
}
