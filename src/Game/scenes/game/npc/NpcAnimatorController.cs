using Engine.Animation;
using Game.Character.Humanoid;
using Game.Enemy;

namespace Game.Scenes;

/// <summary>
/// The NPCs' animator: the humanoid one with the quiet walker's "Walk" flag and state, a locomotion that runs up to
/// the fleeing sprint at "Forward" 2.5, and the shooting and melee states that fire the NPC's weapon, the seat that an NPC driver leaves at once unless dead, and the get-out state that lets go of "ForceGet".
/// </summary>
public static class NpcAnimatorController
{
    public const string WalkParameter = "Walk";

    private static readonly Lazy<AnimatorController> s_Shared = new(() => Create(HumanoidClips.Shared));

    public static AnimatorController Shared => s_Shared.Value;

    private static AnimatorController Create(HumanoidClips clips)
    {
        var controller = HumanoidAnimatorController.Create(clips);
        controller.AddBool(WalkParameter);
        var machine = controller.Layers[0].StateMachine;
        var grounded = Find(machine, "Grounded");
        grounded.Motion = new BlendTree("NpcLocomotion", BlendTreeType.Simple1D, "Forward")
            .AddChild(clips.Idle, 0f).AddChild(clips.Walk, 0.5f).AddChild(clips.Run, 1f).AddChild(clips.Sprint, SmartHumanoidController.RunOutSpeedCounter);
        var walk = machine.AddState("Walk", clips.Walk);
        grounded.AddTransition(walk).When(WalkParameter).Fade(0.2f);
        walk.AddTransition(grounded).WhenNot(WalkParameter).Fade(0.2f);
        walk.AddTransition(grounded).When("Strafe").Fade(0.1f);

        foreach (var name in new[] { "PunchLeft1", "PunchRight1", "Stab", "Kick" })
        {
            Find(machine, name).AddBehaviour<NPCMeleeHitAssistant>();
        }

        Find(controller.Layers[1].StateMachine, "Shoot").AddBehaviour<NPCShootingAssistant>();
        var getOut = Find(machine, "GetOut");
        getOut.AddBehaviour<ForceGetOutReset>();
        Find(machine, "InVehicle").AddTransition(getOut).WhenNot("DeadInCar").AtExitTime(1f).Fade(0.1f);
        return controller;
    }

    private static AnimatorState Find(AnimatorStateMachine machine, string name) =>
        TryFind(machine, name) ?? throw new InvalidOperationException($"The humanoid animator has no state \"{name}\".");

    private static AnimatorState? TryFind(AnimatorStateMachine machine, string name)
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
            if (TryFind(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
