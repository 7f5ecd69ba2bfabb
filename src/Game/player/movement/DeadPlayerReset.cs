using Engine.Core;
using Game.Character.CharacterController;
using Game.PlayerControls;

namespace Game.Character;

/// <summary>
/// On the player's ragdoll: while the dead player lies as this ragdoll its own physics step is off,
/// so the Reset slot is read here and brings the player back.
/// </summary>
public sealed class DeadPlayerReset : Component
{
    protected override void FixedUpdate()
    {
        if (PlayerManager.InstanceOrNull?.Player is not { Dead: true } player
            || player.GameObject.ActiveInHierarchy
            || !ReferenceEquals(player.CurrentRagdoll, GameObject)
            || !InputManager.Instance.GetInput(InputType.Reset, false))
        {
            return;
        }

        player.OnResetInput();
    }
}
