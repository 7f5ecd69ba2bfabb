/*
 * Walks the layers of an animator controller and adds the attack behaviours to states found by
 * name, so the controller must already hold its states when Attach is called.
 */
using Engine.Animation;
using Game.Character.CharacterController;

namespace Game.Scenes;

/// <summary>The animator hooks that carry out the player's attacks: the shooting state fires, every melee state swings.</summary>
public static class PlayerWeaponHooks
{
    public const string ShootStateName = "Shoot";
    public const string MeleeMachineName = "Melee";

    public static void Attach(AnimatorController controller)
    {
        foreach (var layer in controller.Layers)
        {
            foreach (var state in layer.StateMachine.States)
            {
                // The match is exact and looks only at states directly in the layer's machine;
                // renaming the state in the controller without this constant leaves shooting
                // unhooked, with no error.
                if (state.Name == ShootStateName)
                {
                    state.AddBehaviour<ShootingAssistant>();
                }
            }

            foreach (var machine in layer.StateMachine.StateMachines)
            {
                if (machine.Name == MeleeMachineName)
                {
                    foreach (var state in machine.States)
                    {
                        state.AddBehaviour<MeleeHitAssistant>();
                    }
                }
            }
        }
    }
}
