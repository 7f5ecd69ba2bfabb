using Engine.Core;
using Engine.Input;

namespace Game.Scenes;

/// <summary>Opens and closes the upgrade screen with <see cref="UpgradeScreen.OpenKey"/>; the screen frees the cursor while it shows.</summary>
public sealed class UpgradeScreenKey : Component
{
    public GameObject? Panel;

    protected override void Update()
    {
        if (Panel != null && Engine.Input.Input.GetKeyDown(UpgradeScreen.OpenKey))
        {
            Panel.SetActive(!Panel.ActiveSelf);
        }
    }
}
