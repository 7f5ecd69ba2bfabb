namespace Engine.Physics;

/// <summary>
/// Implemented by components that want contact events of the colliders on their object or of the
/// body on their object. Called on the main thread after each fixed step, in a fixed order.
/// </summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collision collision);

    void OnCollisionStay(Collision collision);

    void OnCollisionExit(Collision collision);
}
