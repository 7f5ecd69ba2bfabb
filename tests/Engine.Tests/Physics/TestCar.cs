/*
 * Builds a drivable car for the wheel tests and turns throttle, steering and brake inputs into
 * forces. Build assembles the hull, the body and four wheels, and the engine then calls
 * FixedUpdate on each physics step. That method reads the public input fields, works out whether
 * the car is braking, and writes torque and steering to the wheels and force to the body. Tests
 * set the inputs between steps, or clear Driven to command the wheels themselves.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.PhysicsTests;

/// <summary>A four-wheeled car driven like the game's car controller: pull force, wheel torque, brakes and steering with its constants.</summary>
internal sealed class TestCar : Component
{
    public const float EngineTorque = 30000f;
    public const float PullForce = 800000f;
    public const float BrakeTorque = 800000f;
    public const float SteerMaxAngle = 30f;
    public const float RotateForce = 1000f;

    public float Throttle;
    public float Steer;
    public bool Brake;

    /// <summary>False leaves the wheels to the test.</summary>
    public bool Driven = true;
    public Rigidbody Body = null!;
    public readonly List<WheelCollider> Wheels = new();

    /// <summary>
    /// Signed speed along the car's nose: 10 m/s forward gives 36, rolling backwards is negative,
    /// and sideways sliding counts as zero.
    /// </summary>
    public float SpeedKmh => Vector3.Dot(Body.Velocity, Transform.Forward) * 3.6f;

    public static TestCar Build(Vector3 position, Quaternion rotation)
    {
        var root = new GameObject("Car") { Layer = PhysicsLayers.BigDynamic };
        root.Transform.SetPositionAndRotation(position, rotation);
        var hull = root.AddComponent<BoxCollider>();
        hull.Size = new Vector3(1.8f, 0.8f, 4.2f);
        hull.Center = new Vector3(0, 0.6f, 0);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 1500f;
        body.CenterOfMass = new Vector3(0, 0.2f, 0);
        var car = root.AddComponent<TestCar>();
        car.Body = body;
        // The order is front left, front right, rear left, rear right, with left at negative X.
        // Tests pick wheels by these indices, so keep it.
        foreach (var (x, z) in new[] { (-0.85f, 1.35f), (0.85f, 1.35f), (-0.85f, -1.35f), (0.85f, -1.35f) })
        {
            var wheelObject = new GameObject(z > 0 ? "Front" : "Rear");
            wheelObject.Transform.SetParent(root.Transform, false);
            wheelObject.Transform.LocalPosition = new Vector3(x, 0.4f, z);
            var wheel = wheelObject.AddComponent<WheelCollider>();
            wheel.Radius = 0.4f;
            wheel.SuspensionDistance = 0.25f;
            car.Wheels.Add(wheel);
        }
        return car;
    }

    protected internal override void FixedUpdate()
    {
        if (!Driven) return;
        var dt = Time.FixedDeltaTime;
        var speed = SpeedKmh;
        // Throttle against the direction of travel brakes: -1 at 60 km/h gives -60. The cast drops
        // the fraction, so below 1 km/h the product is zero and the car can set off in reverse.
        var braking = Brake || Throttle * (int)speed < 0;
        var allGrounded = Wheels.TrueForAll(w => w.IsGrounded);
        // The pull acts only with all wheels grounded. Full throttle at a 0.02 s step gives 800000
        // * 0.02 = 16000 N, about 10.7 m/s² for 1500 kg.
        if (allGrounded && !braking) Body.AddRelativeForce(Vector3.UnitZ * (Throttle * PullForce * dt));
        foreach (var wheel in Wheels)
        {
            wheel.MotorTorque = braking ? 0f : dt * (Throttle * EngineTorque / Wheels.Count);
            wheel.BrakeTorque = braking ? BrakeTorque : 0f;
            // Wheels are told apart by the object name given in Build, so renaming them there
            // would stop the steering.
            if (wheel.Name == "Front") wheel.SteerAngle = Steer * SteerMaxAngle;
        }
        // The yaw torque changes sign in reverse, as the path of a steered car does. A speed of
        // exactly zero counts as forward.
        Body.AddRelativeTorque(Vector3.UnitY * (MathF.Sign(speed == 0 ? 1 : speed) * Steer * RotateForce * dt));
    }
}
