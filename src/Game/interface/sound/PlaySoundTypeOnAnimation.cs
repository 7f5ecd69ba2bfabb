using Engine.Animation;

namespace Game.GlobalComponent;

/// <summary>Hook of an animation state: entering it plays a point sound of <see cref="soundType"/> at the animated object.</summary>
public sealed class PlaySoundTypeOnAnimation : StateMachineBehaviour
{
    public TypeOfSound soundType = TypeOfSound.None;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        PointSoundManager.Instance?.PlaySoundAtPoint(animator.Transform.Position, soundType);
}
