namespace Engine.Physics;

/// <summary>
/// Implemented by components that want trigger events: both the trigger's side and the other
/// collider's side receive them, with the collider of the opposite side. Called on the main thread
/// after each fixed step, in a fixed order.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other);

    void OnTriggerStay(Collider other);

    void OnTriggerExit(Collider other);
}
