/*
 * Drives a Jitter hinge made of an angle constraint, a ball socket and a motor, and translates
 * between the engine's degrees and Jitter's radians and opposite sign. The base class calls Build
 * once both bodies exist, then Drive before each step, where the spring is applied as angular
 * impulses. Limits and motor settings may be set at any time: they are stored, and pushed to the
 * constraints at once if built, otherwise by Build. Disable and Resume switch the same constraints
 * off and on while the bodies are kept.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Engine.Physics;

/// <summary>
/// Lets the bodies turn about <see cref="Joint.Axis"/> only, with optional angle limits (degrees),
/// a spring toward <see cref="JointSpring.TargetPosition"/> degrees (N m per degree, N m s per degree)
/// and a motor. The angle is measured from the pose the joint was built in.
/// </summary>
public sealed class HingeJoint : Joint
{
    private bool useLimits;
    private JointLimits limits = new(-90f, 90f);
    private bool useMotor;
    private JointMotor motor;

    [NonSerialized] private Jitter2.Dynamics.Constraints.HingeJoint? hinge;
    [NonSerialized] private Vector3 worldAxisAtBuild;

    public bool UseLimits
    {
        get => useLimits;
        set { useLimits = value; ApplyLimits(); }
    }

    public JointLimits Limits
    {
        get => limits;
        // Swapped bounds are put in order, so (90, -90) is stored as (-90, 90).
        set { limits = value.Min <= value.Max ? value : new JointLimits(value.Max, value.Min); ApplyLimits(); }
    }

    public bool UseSpring { get; set; }

    public JointSpring Spring { get; set; }

    public bool UseMotor
    {
        get => useMotor;
        set { useMotor = value; ApplyMotor(); }
    }

    public JointMotor Motor
    {
        get => motor;
        set { motor = value; ApplyMotor(); }
    }

    /// <summary>Current angle in degrees (0 while the joint is not built); positive turns this body about +<see cref="Joint.Axis"/> as a positive axis-angle rotation does.</summary>
    public float Angle => hinge is null ? 0f : -(float)hinge.HingeAngle.Angle * (180f / MathF.PI);

    /// <summary>Relative angular speed about the axis in degrees per second.</summary>
    public float Velocity
    {
        get
        {
            if (hinge is null) return 0f;
            var relative = hinge.Body1.AngularVelocity.ToN() - hinge.Body2.AngularVelocity.ToN();
            return Vector3.Dot(relative, CurrentAxis()) * (180f / MathF.PI);
        }
    }

    protected override void Build(World world, RigidBody a, RigidBody b, Vector3 worldAnchor, Vector3 worldAxis)
    {
        // The motor is created even while UseMotor is false, so switching it on later needs no
        // rebuild.
        hinge = new Jitter2.Dynamics.Constraints.HingeJoint(world, a, b, worldAnchor.ToJ(), worldAxis.ToJ(), CurrentLimit(), JointDrive.Motor);
        // Despite its name, this holds the axis in the first body's frame, so CurrentAxis can
        // follow that body as it turns.
        worldAxisAtBuild = Vector3.Transform(worldAxis, System.Numerics.Quaternion.Conjugate(a.Orientation.ToN()));
        hinge.HingeAngle.LimitSoftness = 0f;
        ApplyLimits();
        ApplyMotor();
    }

    protected override void Remove(World world)
    {
        hinge?.Remove();
        hinge = null;
    }

    protected override bool CanSuspend => true;

    protected override void Disable() => SetEnabled(false);

    protected override void Resume(Vector3 worldAnchor, Vector3 worldAxis)
    {
        // The base class suspends and resumes only a built joint, so hinge is not null here.
        var h = hinge!;
        h.HingeAngle.Initialize(worldAxis.ToJ(), CurrentLimit());
        h.BallSocket.Initialize(worldAnchor.ToJ());
        h.Motor?.Initialize(worldAxis.ToJ());
        // Impulses accumulated before the suspension belong to the old pose and would otherwise be
        // fed into the first solve after it.
        h.HingeAngle.ResetWarmStart();
        h.BallSocket.ResetWarmStart();
        h.Motor?.ResetWarmStart();
        worldAxisAtBuild = Vector3.Transform(worldAxis, System.Numerics.Quaternion.Conjugate(h.Body1.Orientation.ToN()));
        h.HingeAngle.LimitSoftness = 0f;
        ApplyLimits();
        ApplyMotor();
        SetEnabled(true);
    }

    private void SetEnabled(bool enabled)
    {
        var h = hinge!;
        h.HingeAngle.IsEnabled = enabled;
        h.BallSocket.IsEnabled = enabled;
        if (h.Motor is not null) h.Motor.IsEnabled = enabled;
    }

    protected override void Drive(float dt)
    {
        if (!UseSpring || hinge is null) return;
        var spring = Spring;
        // With Spring 2, Damper 0.5, target 30, angle 40 and velocity 10, the torque is -20 - 5 =
        // -25 N m; a step of 0.02 s gives an impulse of -0.5 N m s.
        var torque = -spring.Spring * (Angle - spring.TargetPosition) - spring.Damper * Velocity;
        var impulse = CurrentAxis() * (torque * dt);
        ApplyAngular(hinge.Body1, impulse);
        ApplyAngular(hinge.Body2, -impulse);
    }

    protected override float LinearImpulse() => hinge?.BallSocket.Impulse.Length() ?? 0f;

    protected override float AngularImpulse() => hinge?.HingeAngle.Impulse.Length() ?? 0f;

    private Vector3 CurrentAxis() => hinge is null ? Vector3.Zero : Vector3.Transform(worldAxisAtBuild, hinge.Body1.Orientation.ToN());

    private static void ApplyAngular(RigidBody body, Vector3 angularImpulse)
    {
        // Static and kinematic bodies take no impulse, so a hinge fixed to the world turns only
        // its own body.
        if (body.MotionType != MotionType.Dynamic || body.Tag is not Rigidbody rb) return;
        body.AngularVelocity = (body.AngularVelocity.ToN() + rb.InverseInertiaWorld(angularImpulse)).ToJ();
    }

    private void ApplyLimits()
    {
        if (hinge is null) return;
        // Negating the angle also swaps the bounds: limits of -30 to 90 reach Jitter as -90 to 30.
        hinge.HingeAngle.Limit = CurrentLimit();
    }

    /// <summary>Jitter measures the angle the other way round.</summary>
    private AngularLimit CurrentLimit() => useLimits ? AngularLimit.FromDegree(-limits.Max, -limits.Min) : AngularLimit.Full;

    private void ApplyMotor()
    {
        if (hinge?.Motor is not { } m) return;
        // A target of 90 degrees per second becomes about -1.57 rad/s. When the motor is off, the
        // zero maximum torque below keeps it from braking the hinge.
        m.TargetVelocity = useMotor ? -motor.TargetVelocity * (MathF.PI / 180f) : 0f;
        m.MaximumTorque = useMotor ? Math.Max(0f, motor.Force) : 0f;
    }
}
