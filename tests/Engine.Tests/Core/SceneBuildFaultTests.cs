/*
 * Checks that an exception thrown by a scene's build callback does not escape LoadScene but
 * becomes a single error line and a SceneBuildFailed event.
 */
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
        // The scene is recorded only if the event passes on the exception thrown above; otherwise
        // failedScene stays null and the name check fails.
        SceneManager.SceneBuildFailed += (scene, fault) => failedScene = fault is InvalidOperationException ? scene : null;
        using var log = Log.Capture();

        SceneManager.LoadScene("Broken");

        var line = Assert.Single(log.TextsOf(LogLevel.Error));
        Assert.Equal("Scene \"Broken\" could not be built: System.InvalidOperationException: no camera", line);
        Assert.Equal("Broken", failedScene?.Name);
        Assert.True(failedScene!.IsLoaded);
    }
}
