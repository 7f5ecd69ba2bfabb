using Engine.Core;
using Engine.Input;
using Game.Character.Utils;

namespace Game.Scenes;

/// <summary>Opens and closes the sound settings panel with a key; an open panel frees the cursor to work it.</summary>
public sealed class SoundSettingsKey : Component
{
    public KeyCode Key = KeyCode.F2;

    public GameObject? Panel;

    protected override void Update()
    {
        if (Panel == null || !Engine.Input.Input.GetKeyDown(Key))
        {
            return;
        }

        var open = !Panel.ActiveSelf;
        Panel.SetActive(open);
        if (open)
        {
            CursorLocking.Unlock();
        }
        else
        {
            CursorLocking.Lock();
        }
    }
}
