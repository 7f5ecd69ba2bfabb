using System.Numerics;
using Engine.Core;
using Jitter2;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// Base of the joints between the <see cref="Rigidbody"/> on this object and
/// <see cref="ConnectedBody"/> (or the world when null). <see cref="Anchor"/> and
/// <see cref="Axis"/> are in this object's local space and fix the joint where the bodies stand
/// when it is built. A joint breaks (and is destroyed) when its force or torque exceeds
/// <see cref="BreakForce"/> (N) or <see cref="BreakTorque"/> (N m). Main thread only.
/// </summary>
public abstract class Joint : Component
{
    private Rigidbody? connectedBody;
    private Vector3 anchor;
    private Vector3 axis = Vector3.UnitX;

    [NonSerialized] private RigidBody? builtA;
    [NonSerialized] private RigidBody? builtB;
    [NonSerialized] private bool broken;

    /// <summary>Built but switched off with its bodies kept: taken up again, not built anew, when they return.</summary>
    [NonSerialized] private bool suspended;

    /// <summary>The other body, or null to fix the joint to the world.</summary>
    public Rigidbody? ConnectedBody
    {
        get => connectedBody;
        set { connectedBody = value; Unbuild(); }
    }

    public Vector3 Anchor
    {
        get => anchor;
        set { anchor = value; Unbuild(); }
    }

    /// <summary>Main axis in local space (hinge axis, twist axis).</summary>
    public Vector3 Axis
    {
        get => axis;
        set { axis = value.LengthSquared() > 1e-12f ? Vector3.Normalize(value) : Vector3.UnitX; Unbuild(); }
    }

    public float BreakForce { get; set; } = float.PositiveInfinity;

    public float BreakTorque { get; set; } = float.PositiveInfinity;

    /// <summary>Whether the two bodies still collide with each other (off by default).</summary>
    public bool EnableCollision { get; set; }

    /// <summary>The body on this object.</summary>
    public Rigidbody? Body => GetComponent<Rigidbody>();

    protected bool IsBuilt => builtA is not null;

    protected internal override void OnEnable() => PhysicsWorld.Instance.AddJoint(this);

    protected internal override void OnDisable()
    {
        if (CanSuspend && BuiltBodiesValid) Suspend();
        else Unbuild();
        if (PhysicsWorld.Exists) PhysicsWorld.Instance.RemoveJoint(this);
    }

    protected internal override void OnDestroy() => Unbuild();

    internal void BeforeStep(float dt)
    {
        var a = Body?.body;
        var b = connectedBody is null ? PhysicsWorld.Instance.World.NullBody : connectedBody.body;
        if (IsBuilt && (!ReferenceEquals(a, builtA) || !ReferenceEquals(b, builtB)))
        {
            if ((a is null || b is null) && CanSuspend && BuiltBodiesValid) Suspend();
            else Unbuild();
        }
        if (!IsBuilt && a is not null && b is not null && !ReferenceEquals(a, b))
        {
            var world = PhysicsWorld.Instance;
            Build(world.World, a, b, Transform.TransformPoint(anchor), Vector3.Normalize(Transform.TransformDirection(axis)));
            builtA = a;
            builtB = b;
            if (!EnableCollision && connectedBody is not null) world.IgnoreBodyPair(a, b, true);
        }
        else if (suspended && ReferenceEquals(a, builtA) && ReferenceEquals(b, builtB))
        {
            Resume(Transform.TransformPoint(anchor), Vector3.Normalize(Transform.TransformDirection(axis)));
            suspended = false;
        }
        if (IsBuilt && !suspended) Drive(dt);
    }

    internal void AfterStep(float dt)
    {
        if (!IsBuilt || broken || suspended) return;
        var subStep = dt / PhysicsWorld.Instance.World.SubstepCount;
        var force = LinearImpulse() / subStep;
        var torque = AngularImpulse() / subStep;
        if (force <= BreakForce && torque <= BreakTorque) return;
        broken = true;
        Unbuild();
        var handlers = GetComponents<IJointBreakHandler>();
        foreach (var handler in handlers) handler.OnJointBreak(force > BreakForce ? force : torque);
        Destroy(this);
    }

    /// <summary>Creates the Jitter constraints for the two bodies at the given world anchor and axis.</summary>
    protected abstract void Build(World world, RigidBody a, RigidBody b, Vector3 worldAnchor, Vector3 worldAxis);

    /// <summary>Removes the Jitter constraints.</summary>
    protected abstract void Remove(World world);

    /// <summary>Whether the joint can switch its constraints off and on instead of removing and building them.</summary>
    protected virtual bool CanSuspend => false;

    /// <summary>Switches the built constraints off (the bodies stay in the world, parked).</summary>
    protected virtual void Disable() { }

    /// <summary>Sets the built constraints up again where the bodies stand now, as <see cref="Build"/> would, and switches them on.</summary>
    protected virtual void Resume(Vector3 worldAnchor, Vector3 worldAxis) { }

    /// <summary>Per-step work before the solver (springs, motors).</summary>
    protected virtual void Drive(float dt) { }

    /// <summary>Linear impulse of the last sub-step (N s).</summary>
    protected abstract float LinearImpulse();

    /// <summary>Angular impulse of the last sub-step (N m s).</summary>
    protected abstract float AngularImpulse();

    private bool BuiltBodiesValid => builtA is { IsValid: true } && builtB is { IsValid: true };

    private void Suspend()
    {
        if (suspended) return;
        Disable();
        suspended = true;
    }

    protected void Unbuild()
    {
        suspended = false;
        if (!IsBuilt) return;
        if (PhysicsWorld.Exists)
        {
            var world = PhysicsWorld.Instance;
            if (builtA!.IsValid && builtB!.IsValid) Remove(world.World);
            if (connectedBody is not null) world.IgnoreBodyPair(builtA, builtB!, false);
        }
        builtA = null;
        builtB = null;
    }
}
