namespace Engine.Animation;

/// <summary>
/// A component on the animator's object that names the operations clips may call. The animator asks
/// each one to register its handlers when it binds (first update or <see cref="Animator.Rebind"/>).
/// </summary>
public interface IAnimationEventReceiver
{
    void RegisterAnimationEvents(AnimationEventTable table);
}
