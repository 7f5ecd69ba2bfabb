namespace Engine.Animation;

/// <summary>
/// A component on the animator's object that takes the root motion itself. When one exists the
/// animator does not move its object; the handler reads <see cref="Animator.DeltaPosition"/>,
/// <see cref="Animator.DeltaRotation"/>, <see cref="Animator.Velocity"/> or <see cref="Animator.RootRotation"/>.
/// Called once per animator update, after the pose.
/// </summary>
public interface IAnimatorMoveHandler
{
    void OnAnimatorMove();
}
