/*
 * Builds the two-state controller that moves the cabin door by writing the local position of one
 * bone, named by DoorName. The door rests in the closed state, the trigger starts the open state,
 * and that state's single clip carries the whole trip there and back before it returns to rest.
 */
using System.Numerics;
using Engine.Animation;
using Game.Vehicle;

namespace Game.Scenes;

/// <summary>The cabin's animator: the trigger slides the cabin door back and shut again over the get-out time.</summary>
public static class HelicopterCabinAnimator
{
    public const string DoorName = "CabinDoor";

    public static AnimatorController Create(Vector3 closed, float slide, float duration)
    {
        var controller = new AnimatorController("Helicopter Cabin");
        controller.AddTrigger(HelicopterAnimationTypeExtension.OpenCabineTrigger).AddBool(HelicopterAnimationTypeExtension.EnterCabine);
        var machine = controller.AddLayer("Base Layer").StateMachine;
        // Equal closed and open positions give a clip that holds the door still.
        var shut = machine.AddState("Closed", Slide("Closed", closed, closed, duration));
        machine.DefaultState = shut;
        var open = machine.AddState(HelicopterAnimationTypeExtension.OpenCabineTrigger, Slide("Open", closed, closed - Vector3.UnitZ * slide, duration));
        // No fade is needed, since both clips begin and end at the closed position.
        machine.AddAnyStateTransition(open).When(HelicopterAnimationTypeExtension.OpenCabineTrigger).Fade(0f);
        open.AddTransition(shut).AtExitTime(1f).Fade(0f);
        return controller;
    }

    private static AnimationClip Slide(string name, Vector3 closed, Vector3 open, float duration)
    {
        // Opens over the first 30%, waits, and shuts over the last 30%: with a duration of 3, open
        // at 0.9, closing from 2.1, shut at 3.
        var track = new KeyframedBoneTrack(DoorName).AddPosition(0f, closed).AddPosition(duration * 0.3f, open).AddPosition(duration * 0.7f, open).AddPosition(duration, closed);
        return new AnimationClip(name, duration, false).AddTrack(track);
    }
}
