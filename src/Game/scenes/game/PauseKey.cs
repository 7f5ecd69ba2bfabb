using Engine.Core;
using Engine.Input;
using Game.Frame;
using Game.UI;

namespace Game.Scenes;

/// <summary>
/// Pauses the game and shows the pause panel with the back key or the pause button, and resumes on the pause button
/// or Resume. The key opens the panel only while no back button takes it (an open panel's own back button answers it);
/// while something else holds the game paused (a yes/no offer), the panel does not open.
/// </summary>
public sealed class PauseKey : Component
{
    public KeyCode Key = KeyCode.Escape;

    public GameObject? Panel;

    public void Toggle()
    {
        if (Panel == null)
        {
            return;
        }

        if (Panel.ActiveSelf)
        {
            Resume();
        }
        else if (!GameplayUtils.OnPause)
        {
            Panel.SetActive(true);
            UIGame.Instance?.Pause();
        }
    }

    public void Resume()
    {
        if (Panel == null || !Panel.ActiveSelf)
        {
            return;
        }

        Panel.SetActive(false);
        UIGame.Instance?.Resume();
    }

    protected override void Update()
    {
        if (Engine.Input.Input.GetKeyDown(Key) && !BackButton.TakesBackKey)
        {
            Toggle();
        }
    }
}
