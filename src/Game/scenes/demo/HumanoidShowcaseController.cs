using Engine.Animation;
using Game.Character.Humanoid;

namespace Game.Scenes;

/// <summary>A controller with one state per clip of the library (named like the clip), for viewing them in turn.</summary>
public static class HumanoidShowcaseController
{
    public static AnimatorController Create(HumanoidClips clips)
    {
        var controller = new AnimatorController("HumanoidShowcase");
        var machine = controller.AddLayer("Base Layer").StateMachine;
        foreach (var clip in clips.All) machine.AddState(clip.Name, clip);
        return controller;
    }
}
