using Engine.Core;
using Engine.Physics;

namespace Game.Vehicle;

/// <summary>Hands the contacts of a child body to its vehicle, so they damage and sound like the vehicle's own.</summary>
public sealed class CollisionRerouting : Component, ICollisionHandler
{
    public DrivableVehicle? Reciever;

    public void OnCollisionEnter(Collision collision) => Reciever?.OnCollisionEnter(collision);

    public void OnCollisionStay(Collision collision)
    {
    }

    public void OnCollisionExit(Collision collision)
    {
    }
}
