using Engine.Animation;

namespace Game.Enemy;

/// <summary>On the states of being pulled out of a vehicle: near the end of the state the "ForceGet" flag is let go, once per entry.</summary>
public sealed class ForceGetOutReset : StateMachineBehaviour
{
    private const float ResetTime = 0.9f;
    private static readonly int ForceGetId = Animator.StringToHash("ForceGet");

    private bool reseted;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => reseted = false;

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!reseted && stateInfo.NormalizedTime > ResetTime)
        {
            animator.SetBool(ForceGetId, false);
            reseted = true;
        }
    }
}
