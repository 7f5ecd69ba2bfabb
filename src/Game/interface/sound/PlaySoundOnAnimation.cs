using Engine.Animation;
using Engine.Audio;

namespace Game.GlobalComponent;

/// <summary>Hook of an animation state: entering it plays <see cref="sound"/> at the animated object.</summary>
public sealed class PlaySoundOnAnimation : StateMachineBehaviour
{
    public AudioClip? sound;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        PointSoundManager.Instance?.PlayCustomClipAtPoint(animator.Transform.Position, sound, null);
}
