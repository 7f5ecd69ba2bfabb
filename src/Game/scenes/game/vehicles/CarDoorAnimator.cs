/*
 * Builds the animator controller that CarBuilder puts on a car's door rig. Each door has a trigger
 * that starts its swing clip from any state, and the clip's end leads back to the default closed
 * state. Clips address hinges by object name.
 */
using System.Numerics;
using Engine.Animation;
using Game.Vehicle;

namespace Game.Scenes;

/// <summary>The door rig's animator: a trigger swings the left or the right door open and shut over the get-out time.</summary>
public static class CarDoorAnimator
{
    public const float OpenAngle = 70f;

    public static AnimatorController Create(float duration)
    {
        var controller = new AnimatorController("Car Doors");
        controller.AddTrigger(CarSpecific.LeftDoorOpenTrigger).AddTrigger(CarSpecific.RightDoorOpenTrigger).AddBool(CarSpecific.EnterInCarAnimatorBool);
        var machine = controller.AddLayer("Base Layer").StateMachine;
        var closed = machine.AddState("Closed", Swing("Closed", "LeftHinge", 0f, duration, false));
        machine.DefaultState = closed;
        foreach (var (trigger, hinge, sign) in new[] { (CarSpecific.LeftDoorOpenTrigger, "LeftHinge", -1f), (CarSpecific.RightDoorOpenTrigger, "RightHinge", 1f) })
        {
            var open = machine.AddState(trigger, Swing(trigger, hinge, sign * OpenAngle, duration, true));
            machine.AddAnyStateTransition(open).When(trigger).Fade(0f);
            open.AddTransition(closed).AtExitTime(1f).Fade(0f);
        }

        return controller;
    }

    private static AnimationClip Swing(string name, string hinge, float angle, float duration, bool swings)
    {
        // With a duration of 1.5 a door is open at 0.45, held until 1.05 and shut at 1.5; without
        // `swings` the hinge just stays at rest.
        var track = new KeyframedBoneTrack(hinge).AddRotation(0f, Quaternion.Identity);
        if (swings)
        {
            var open = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180f);
            track.AddRotation(duration * 0.3f, open).AddRotation(duration * 0.7f, open);
        }

        // Ending at rest lets the unfaded change to Closed happen without a jump.
        track.AddRotation(duration, Quaternion.Identity);
        return new AnimationClip(name, duration, false).AddTrack(track);
    }
}
