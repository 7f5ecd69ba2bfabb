using Engine.Core;
using Engine.Physics;

namespace Game.Vehicle;

/// <summary>The wheel colliders of a vehicle that steer.</summary>
public sealed class SteeringWheels : Component
{
    public WheelCollider[] Wheels = [];
}
