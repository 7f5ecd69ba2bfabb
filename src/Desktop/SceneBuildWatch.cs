using Engine.Core;

namespace Desktop;

/// <summary>
/// Ends the run when a scene cannot be built, so a broken start never shows an empty window that exits as a
/// success: the engine has logged one error line naming the scene; the loop stops and the exit code is 1.
/// </summary>
public sealed class SceneBuildWatch : IDisposable
{
    public const int FailedExitCode = 1;

    public SceneBuildWatch() => SceneManager.SceneBuildFailed += OnBuildFailed;

    /// <summary>Whether a scene failed to build during the run.</summary>
    public bool Failed { get; private set; }

    public void Dispose() => SceneManager.SceneBuildFailed -= OnBuildFailed;

    private void OnBuildFailed(Scene scene, Exception fault)
    {
        Failed = true;
        Application.Quit();
    }
}
