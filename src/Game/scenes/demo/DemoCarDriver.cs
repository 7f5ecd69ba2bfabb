using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Scenes;

/// <summary>
/// Drives the demo car like the game's car controller: a pull force and wheel torque while
/// under the top speed, 800 000 N m brakes when the throttle opposes the motion, steering on the
/// front wheels plus a small steering torque.
/// </summary>
public sealed class DemoCarDriver : Component
{
    public const float EngineTorque = 30000f;
    public const float PullForce = 800000f;
    public const float BrakeTorque = 800000f;
    public const float SteerMaxAngle = 30f;
    public const float RotateForce = 1000f;

    private readonly List<WheelCollider> wheels = new();
    private Rigidbody? body;

    /// <summary>Where the driver's commands come from; the keyboard's virtual axes by default.</summary>
    public IDemoCarInput Input { get; set; } = new VirtualDemoCarInput();

    /// <summary>Top speed in km/h (half of it backwards).</summary>
    public float MaxSpeed { get; set; } = 100f;

    /// <summary>Signed speed along the car's forward axis in km/h.</summary>
    public float SpeedKmh => body is null ? 0f : Vector3.Dot(body.Velocity, Transform.Forward) * 3.6f;

    protected override void Start()
    {
        body = GetComponent<Rigidbody>();
        GameObject.GetComponentsInChildren(wheels);
    }

    protected override void FixedUpdate()
    {
        if (body is null || wheels.Count == 0) return;
        var dt = Time.FixedDeltaTime;
        var throttle = Math.Clamp(Input.Throttle, -1f, 1f);
        var steer = Math.Clamp(Input.Steer, -1f, 1f);
        var speed = SpeedKmh;
        var braking = Input.Handbrake || throttle * (int)speed < 0;
        var grounded = true;
        foreach (var wheel in wheels) grounded &= wheel.IsGrounded;
        var underLimit = MathF.Abs(speed) < (speed < 0 ? MaxSpeed * 0.5f : MaxSpeed);
        if (underLimit || braking)
        {
            if (grounded && !braking) body.AddRelativeForce(Vector3.UnitZ * (throttle * PullForce * dt));
            foreach (var wheel in wheels)
            {
                wheel.MotorTorque = braking ? 0f : dt * (throttle * EngineTorque / wheels.Count);
                wheel.BrakeTorque = braking ? BrakeTorque : 0f;
            }
        }
        else
        {
            foreach (var wheel in wheels) wheel.MotorTorque = 0f;
        }
        foreach (var wheel in wheels)
        {
            if (wheel.Transform.LocalPosition.Z > 0f) wheel.SteerAngle = steer * SteerMaxAngle;
        }
        body.AddRelativeTorque(Vector3.UnitY * ((speed < 0f ? -1f : 1f) * steer * RotateForce * dt));
    }
}
