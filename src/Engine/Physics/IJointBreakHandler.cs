namespace Engine.Physics;

/// <summary>Implemented by components that want to know when a joint on their object breaks (it is destroyed right after).</summary>
public interface IJointBreakHandler
{
    /// <param name="breakForce">The force (N) or torque (N m) that broke the joint.</param>
    void OnJointBreak(float breakForce);
}
