using Engine.Animation;

namespace Game.Character.Humanoid;

/// <summary>
/// The get-up state machine a knocked-down humanoid's ragdoll takes over: it waits lying ("Down")
/// until "GetUpFromChest" or "GetUpFromBack" is set, plays the matching get-up clip and stands idle.
/// </summary>
public static class HumanoidGetUpAnimatorController
{
    private static readonly Lazy<AnimatorController> s_Shared = new(() => Create(HumanoidClips.Shared));

    public static AnimatorController Shared => s_Shared.Value;

    public static AnimatorController Create(HumanoidClips clips)
    {
        var c = new AnimatorController("HumanoidGetUp");
        c.AddBool("GetUpFromChest").AddBool("GetUpFromBack");
        var m = c.AddLayer("Base Layer").StateMachine;
        var down = m.AddState("Down");
        var front = m.AddState("GetUpFront", clips.GetUpFront);
        var back = m.AddState("GetUpBack", clips.GetUpBack);
        var stand = m.AddState("Stand", clips.Idle);
        down.AddTransition(front).When("GetUpFromChest").Fade(0f);
        down.AddTransition(back).When("GetUpFromBack").Fade(0f);
        front.AddTransition(stand).AtExitTime(1f).Fade(0.2f);
        back.AddTransition(stand).AtExitTime(1f).Fade(0.2f);
        return c;
    }
}
