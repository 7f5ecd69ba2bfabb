using Engine.Physics;

namespace Game.Vehicle;

/// <summary>What the bicycle's and the motorcycle's controllers do alike: the upright body, the wheel pair and the speed share.</summary>
public static class TwoWheelers
{
    /// <summary>|speed| / max; with no top speed any motion counts as full speed.</summary>
    public static float Share(float speed, float max) => MathF.Abs(Ratio(speed, max));

    /// <summary>speed / max, signed; with no top speed it is the sign of the speed.</summary>
    public static float Ratio(float speed, float max) => max > 0f ? speed / max : MathF.Sign(speed);

    /// <summary>The ridden body: roll about its forward axis frozen, the given mass and top turning speed.</summary>
    public static void HoldUpright(Rigidbody body, float mass, float maxAngularSpeed)
    {
        body.Constraints = RigidbodyConstraints.FreezeRotationZ;
        body.Mass = mass;
        body.MaxAngularVelocity = maxAngularSpeed;
    }

    /// <summary>The wheel that is the first of the vehicle's steered wheels is the front one, any other the rear.</summary>
    public static void FindWheels(DrivableVehicle vehicle, out WheelCollider? front, out WheelCollider? rear)
    {
        var steered = vehicle.GetComponentInChildren<SteeringWheels>()?.Wheels;
        var firstSteered = steered is { Length: > 0 } ? steered[0] : null;
        front = null;
        rear = null;
        foreach (var wheel in vehicle.GetComponentsInChildren<WheelCollider>())
        {
            if (ReferenceEquals(wheel, firstSteered))
            {
                front = wheel;
            }
            else
            {
                rear = wheel;
            }
        }
    }

    public static bool AnyGrounded(WheelCollider? front, WheelCollider? rear) =>
        front is { IsGrounded: true } || rear is { IsGrounded: true };

    /// <summary>A hit at <paramref name="dropSpeed"/> or more, or any hit with both wheels in the air, throws the rider off.</summary>
    public static bool ThrowsRiderOff(float relativeSpeed, float dropSpeed, bool anyWheelGrounded) =>
        MathF.Abs(relativeSpeed) >= dropSpeed || !anyWheelGrounded;

    public static void SetBrakes(WheelCollider? front, WheelCollider? rear, float frontTorque, float rearTorque)
    {
        if (front != null)
        {
            front.BrakeTorque = frontTorque;
        }

        if (rear != null)
        {
            rear.BrakeTorque = rearTorque;
        }
    }

    /// <summary>Left parked: no drive on the rear wheel, both wheels braked with <paramref name="brake"/>.</summary>
    public static void Park(WheelCollider? front, WheelCollider? rear, float brake)
    {
        if (rear != null)
        {
            rear.MotorTorque = 0f;
        }

        SetBrakes(front, rear, brake, brake);
    }
}
