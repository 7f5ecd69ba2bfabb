/*
 * Creates the player's animator controller on the first read of Shared and keeps it for later
 * reads. The humanoid controller is created first, then sound behaviours are added to its jump and
 * landing states, and the weapon hooks are attached last.
 */
using Engine.Animation;
using Game.Character.Humanoid;
using Game.GlobalComponent;

namespace Game.Scenes;

/// <summary>The humanoid animator of the player, with sound hooks: the take-off of a jump and the landing are heard.</summary>
public static class PlayerAnimatorController
{
    /// <summary>
    /// Both names must match states of the humanoid animator. If one is missing, the first read of
    /// Shared throws, and the Lazy throws the same exception again on later reads.
    /// </summary>
    public const string JumpStateName = "JumpUp";
    public const string LandStateName = "Land";

    private static readonly Lazy<AnimatorController> s_Shared = new(() => WithSoundHooks(HumanoidAnimatorController.Create(HumanoidClips.Shared)));

    public static AnimatorController Shared => s_Shared.Value;

    private static AnimatorController WithSoundHooks(AnimatorController controller)
    {
        var machine = controller.Layers[0].StateMachine;
        // A factory is passed instead of a finished behaviour, so the clip is looked up when the
        // factory runs.
        FindState(machine, JumpStateName).AddBehaviour(static () => new PlaySoundOnAnimation { sound = GameSoundClips.Jump });
        FindState(machine, LandStateName).AddBehaviour(static () => new PlaySoundTypeOnAnimation { soundType = TypeOfSound.NormalLanding });
        PlayerWeaponHooks.Attach(controller);
        return controller;
    }

    private static AnimatorState FindState(AnimatorStateMachine machine, string name) =>
        TryFindState(machine, name) ?? throw new InvalidOperationException($"The humanoid animator has no state \"{name}\".");

    /// <summary>
    /// Searches depth first: the machine's own states come before those of nested machines, and the
    /// first match wins. Null means that no level has the name.
    /// </summary>
    private static AnimatorState? TryFindState(AnimatorStateMachine machine, string name)
    {
        foreach (var state in machine.States)
        {
            if (state.Name == name)
            {
                return state;
            }
        }

        foreach (var child in machine.StateMachines)
        {
            if (TryFindState(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
