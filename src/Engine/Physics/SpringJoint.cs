using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// Pulls <see cref="Joint.Anchor"/> toward <see cref="ConnectedAnchor"/> (in the connected body's
/// local space, or world space without one) when their distance leaves
/// [<see cref="MinDistance"/>, <see cref="MaxDistance"/>] metres: <see cref="Spring"/> N/m,
/// <see cref="Damper"/> N s/m. The connected anchor defaults to where the anchor stood when the
/// joint was built.
/// </summary>
public sealed class SpringJoint : Joint
{
    [NonSerialized] private RigidBody? bodyA;
    [NonSerialized] private RigidBody? bodyB;
    [NonSerialized] private float lastForce;

    public float Spring { get; set; } = 10f;

    public float Damper { get; set; } = 0.2f;

    public float MinDistance { get; set; }

    public float MaxDistance { get; set; }

    public bool AutoConfigureConnectedAnchor { get; set; } = true;

    public Vector3 ConnectedAnchor { get; set; }

    protected override void Build(World world, RigidBody a, RigidBody b, Vector3 worldAnchor, Vector3 worldAxis)
    {
        bodyA = a;
        bodyB = b;
        if (!AutoConfigureConnectedAnchor) return;
        ConnectedAnchor = ConnectedBody is { } other ? other.Transform.InverseTransformPoint(worldAnchor) : worldAnchor;
    }

    protected override void Remove(World world)
    {
        bodyA = null;
        bodyB = null;
    }

    protected override void Drive(float dt)
    {
        lastForce = 0f;
        var self = Body;
        if (self is null || bodyA is null) return;
        var pointA = Transform.TransformPoint(Anchor);
        var pointB = ConnectedBody is { } other ? other.Transform.TransformPoint(ConnectedAnchor) : ConnectedAnchor;
        var delta = pointB - pointA;
        var distance = delta.Length();
        if (distance < 1e-6f) return;
        var direction = delta / distance;
        var stretch = distance > MaxDistance ? distance - MaxDistance : distance < MinDistance ? distance - MinDistance : 0f;
        var relative = (ConnectedBody?.GetPointVelocity(pointB) ?? Vector3.Zero) - self.GetPointVelocity(pointA);
        var force = Spring * stretch + Damper * Vector3.Dot(relative, direction);
        lastForce = MathF.Abs(force);
        self.AddForceAtPosition(direction * force, pointA);
        ConnectedBody?.AddForceAtPosition(-direction * force, pointB);
    }

    /// <summary>The spring force expressed per sub-step, so the base compares it with <see cref="Joint.BreakForce"/>.</summary>
    protected override float LinearImpulse() => lastForce * Engine.Core.Time.FixedDeltaTime / PhysicsWorld.Instance.World.SubstepCount;

    protected override float AngularImpulse() => 0f;
}
