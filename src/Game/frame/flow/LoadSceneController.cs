using Engine.Core;

namespace Game.Frame;

/// <summary>
/// Loads a configured scene after <see cref="Delay"/> seconds: through <see cref="Loader"/> behind its loading
/// panel when set, else at once, handing the menu its opening request first. The delay runs in real time, so a
/// load asked for in a pause still happens.
/// </summary>
public sealed class LoadSceneController : Component
{
    public Constants.Scenes SceneToLoad;
    public Constants.MenuState MenuState;
    public AsyncSceneLoader? Loader;

    /// <summary>Seconds before the load.</summary>
    public float Delay;

    public void Load() => InvokeRealtime(DelayLoad, Delay);

    private void DelayLoad()
    {
        var sceneName = SceneToLoad.ToString();
        if (Loader != null)
        {
            Loader.LoadScene(sceneName);
            return;
        }

        if (MenuState != Constants.MenuState.None)
        {
            ZApplication.MenuState = MenuState;
        }

        SceneManager.LoadScene(sceneName);
    }
}
