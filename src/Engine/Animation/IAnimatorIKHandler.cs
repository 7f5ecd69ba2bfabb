namespace Engine.Animation;

/// <summary>
/// A component on the animator's object that sets IK goals and look-at for this frame. Called for
/// every layer with IK pass on, after root motion; goal weights start at 0 each frame.
/// </summary>
public interface IAnimatorIKHandler
{
    void OnAnimatorIK(int layerIndex);
}
