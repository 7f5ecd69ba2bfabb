using Engine.Core;
using Game.Character.CharacterController;

namespace Game.UI;

/// <summary>The weapon chooser: opening it pauses the game (not while the player drives or lies as a ragdoll); closing resumes.</summary>
public sealed class ChooseWeaponPanel : Component
{
    public void OpenPanel()
    {
        var player = PlayerManager.InstanceOrNull?.Player;
        if (player is { Interactions.inVehicle: true } || player?.CurrentRagdoll != null)
        {
            return;
        }

        GameObject.SetActive(true);
        UIGame.Instance?.Pause();
    }

    public void ClosePanel()
    {
        GameObject.SetActive(false);
        UIGame.Instance?.Resume();
    }
}
