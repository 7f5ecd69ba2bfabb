namespace Engine.Animation;

/// <summary>
/// Code attached to a state. Each animator gets its own instance per state. Enter runs when the
/// state starts (also as the target of a cross-fade), Update on every later animator update while it
/// plays, Exit when it stops (at the end of the cross-fade that leaves it). Main thread.
/// </summary>
public abstract class StateMachineBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
}
