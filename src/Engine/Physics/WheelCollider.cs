using System.Numerics;
using Engine.Core;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// A wheel on the nearest <see cref="Rigidbody"/> above it, simulated as a ray-cast suspension
/// along the wheel object's down axis with a spinning tyre. Units: metres, kilograms, newtons,
/// newton-metres, degrees for <see cref="SteerAngle"/>. The suspension carries its share of the
/// body's weight at <see cref="JointSpring.TargetPosition"/> and springs around it. Main thread only.
/// </summary>
public sealed class WheelCollider : Component
{
    private float radius = 0.5f;
    private float mass = 20f;
    private float suspensionDistance = 0.3f;
    private float brakeTorque;
    [NonSerialized] private Rigidbody? body;
    [NonSerialized] private bool grounded;
    [NonSerialized] private WheelHit groundHit;
    [NonSerialized] private float extension;
    [NonSerialized] private float angularVelocity;
    [NonSerialized] private float spinAngle;
    [NonSerialized] private DynamicTree.RayCastFilterPre? rayFilter;
    [NonSerialized] private DynamicTree.RayCastFilterPost? rayPost;
    [NonSerialized] private int rayLayers;
    [NonSerialized] private bool locked;
    [NonSerialized] private float spinBeforeGrip;
    [NonSerialized] private bool touchedSinceEnable;

    /// <summary>Mount point of the suspension in the wheel object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Tyre radius in metres, above zero; may change at run time.</summary>
    public float Radius
    {
        get => radius;
        set => radius = Math.Max(0.01f, value);
    }

    /// <summary>Wheel mass in kilograms (spin inertia is ½ m r²).</summary>
    public float Mass
    {
        get => mass;
        set => mass = Math.Max(0.01f, value);
    }

    /// <summary>Suspension travel in metres.</summary>
    public float SuspensionDistance
    {
        get => suspensionDistance;
        set => suspensionDistance = Math.Max(0f, value);
    }

    public JointSpring SuspensionSpring { get; set; } = new(35000f, 4500f, 0.5f);

    /// <summary>Height above the ground point, in metres, where the suspension force acts (0: at the contact).</summary>
    public float ForceAppPointDistance { get; set; }

    public WheelFrictionCurve ForwardFriction { get; set; } = new(0.4f, 1f, 0.8f, 0.5f, 1f);

    public WheelFrictionCurve SidewaysFriction { get; set; } = new(0.2f, 1f, 0.5f, 0.75f, 1f);

    /// <summary>Drive torque on the axle (N m); negative drives backwards.</summary>
    public float MotorTorque { get; set; }

    /// <summary>Brake torque (N m), at least 0.</summary>
    public float BrakeTorque
    {
        get => brakeTorque;
        set => brakeTorque = Math.Max(0f, value);
    }

    /// <summary>Steering angle in degrees about the wheel's up axis; positive turns toward its right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>Spin damping in the air (N m per rad/s).</summary>
    public float WheelDampingRate { get; set; } = 0.25f;

    /// <summary>Spin speed in revolutions per minute; positive rolls forward.</summary>
    public float Rpm => angularVelocity * 60f / (2f * MathF.PI);

    /// <summary>True when the tyre touched the ground in the last step.</summary>
    public bool IsGrounded => grounded;

    /// <summary>The body the wheel pushes, or null.</summary>
    public Rigidbody? AttachedRigidbody => body;

    /// <summary>The ground contact of the last step; false when the wheel is in the air.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        hit = groundHit;
        return grounded;
    }

    /// <summary>Where to draw the wheel: the suspended centre, turned by steering and spin.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var t = Transform;
        position = t.TransformPoint(Center) - t.Up * extension;
        var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * (MathF.PI / 180f));
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, spinAngle);
        rotation = t.Rotation * steer * spin;
    }

    protected internal override void OnEnable()
    {
        extension = suspensionDistance;
        touchedSinceEnable = false;
        PhysicsWorld.Instance.AddWheel(this);
    }

    protected internal override void OnDisable()
    {
        if (PhysicsWorld.Exists) PhysicsWorld.Instance.RemoveWheel(this);
        grounded = false;
    }

    internal void AttachTo(Rigidbody? rb)
    {
        body?.wheels.Remove(this);
        body = rb;
        if (rb is not null && !rb.wheels.Contains(this)) rb.wheels.Add(this);
    }

    internal void Simulate(float dt)
    {
        var rb = body;
        var jb = rb?.body;
        if (rb is null || jb is null || rb.IsKinematic || !rb.IsActiveAndEnabled)
        {
            grounded = false;
            return;
        }
        var t = Transform;
        var up = t.Up;
        var mount = t.TransformPoint(Center);
        var world = PhysicsWorld.Instance;
        rayLayers = LayerCollisionMatrix.MaskFor(GameObject.Layer);
        rayFilter ??= proxy => proxy is IColliderShape s && (rayLayers & (1 << s.Owner.GameObject.Layer)) != 0 && !ReferenceEquals(s.Owner.AttachedRigidbody, body);
        rayPost ??= result => result.Lambda > 0f;
        var reach = suspensionDistance + radius;
        var inertia = 0.5f * mass * radius * radius;
        if (!world.World.DynamicTree.RayCast(mount.ToJ(), (-up).ToJ(), reach, rayFilter, rayPost, out var proxy, out var jNormal, out var distance))
        {
            grounded = false;
            extension = suspensionDistance;
            SpinFree(dt, inertia);
            return;
        }

        var ground = ((IColliderShape)proxy!).Owner;
        var normal = jNormal.ToN();
        var point = mount - up * distance;
        var newExtension = Math.Clamp(distance - radius, 0f, suspensionDistance);
        // The first touch after enabling finds the suspension where it stands: no damper kick from the full travel assumed until then.
        var compressionSpeed = touchedSinceEnable ? (extension - newExtension) / dt : 0f;
        touchedSinceEnable = true;
        extension = newExtension;
        grounded = true;
        jb.SetActivationState(true);

        var gravity = world.World.Gravity.ToN();
        var sprungMass = rb.Mass / Math.Max(1, rb.wheels.Count);
        var spring = SuspensionSpring;
        var load = sprungMass * MathF.Max(0f, -Vector3.Dot(gravity, up))
            + spring.Spring * (spring.TargetPosition * suspensionDistance - extension)
            + spring.Damper * compressionSpeed;
        load = MathF.Max(0f, load);
        var groundBody = ground.AttachedRigidbody is { IsKinematic: false } gb ? gb : null;
        var applyAt = point + up * ForceAppPointDistance;
        jb.ApplyImpulse((up * (load * dt)).ToJ(), applyAt.ToJ(), true);
        groundBody?.body!.ApplyImpulse((-up * (load * dt)).ToJ(), applyAt.ToJ(), true);

        var steer = Quaternion.CreateFromAxisAngle(up, SteerAngle * (MathF.PI / 180f));
        var heading = Vector3.Transform(t.Forward, steer);
        var forward = heading - normal * Vector3.Dot(heading, normal);
        forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : heading;
        var side = Vector3.Normalize(Vector3.Cross(normal, forward));

        var velocity = rb.GetPointVelocity(point) - (ground.AttachedRigidbody?.GetPointVelocity(point) ?? Vector3.Zero);
        var predicted = gravity * dt;
        var vLong = Vector3.Dot(velocity + predicted, forward);
        var vLat = Vector3.Dot(velocity + predicted, side);
        var massLong = 1f / rb.InverseEffectiveMass(point, forward);
        var massLat = 1f / rb.InverseEffectiveMass(point, side);

        var reference = MathF.Max(MathF.Abs(vLong), 0.5f);
        var slipRatio = (angularVelocity * radius - vLong) / reference;
        var slipAngle = MathF.Atan2(vLat, reference);
        var capLong = ForwardFriction.Limit(slipRatio) * load;
        var capLat = SidewaysFriction.Limit(slipAngle) * load;

        var forceLat = Math.Clamp(-vLat * massLat / dt, -capLat, capLat);
        var forceLong = SolveLongitudinal(dt, inertia, vLong, massLong, capLong);
        if (capLong > 0f && capLat > 0f)
        {
            var ellipse = (forceLong / capLong) * (forceLong / capLong) + (forceLat / capLat) * (forceLat / capLat);
            if (ellipse > 1f)
            {
                var scale = 1f / MathF.Sqrt(ellipse);
                forceLong *= scale;
                forceLat *= scale;
            }
        }
        var tyre = (forward * forceLong + side * forceLat) * dt;
        jb.ApplyImpulse(tyre.ToJ(), point.ToJ(), true);
        groundBody?.body!.ApplyImpulse((-tyre).ToJ(), point.ToJ(), true);
        angularVelocity = SpinAfter(dt, inertia, forceLong);

        groundHit = new WheelHit
        {
            Point = point,
            Normal = normal,
            ForwardDir = forward,
            SidewaysDir = side,
            Force = load,
            ForwardSlip = slipRatio,
            SidewaysSlip = slipAngle,
            Collider = ground,
        };
    }

    internal void AfterStep(float dt) => spinAngle = (spinAngle + angularVelocity * dt) % (2f * MathF.PI);

    /// <summary>
    /// Longitudinal tyre force (N) for this step. A wheel the brake can hold stays locked and the
    /// tyre stops the sliding up to its grip; otherwise motor and brake turn the wheel and the
    /// tyre force makes it roll with the ground, up to its grip.
    /// </summary>
    private float SolveLongitudinal(float dt, float inertia, float vLong, float massLong, float cap)
    {
        var lockedForce = Math.Clamp(-vLong * massLong / dt, -cap, cap);
        var holdTorque = MathF.Abs(inertia * angularVelocity / dt + MotorTorque - lockedForce * radius);
        if (brakeTorque > 0f && holdTorque <= brakeTorque)
        {
            locked = true;
            return lockedForce;
        }
        locked = false;
        var spin = angularVelocity + MotorTorque * dt / inertia;
        var brakeStep = brakeTorque * dt / inertia;
        spin = spin > 0f ? MathF.Max(0f, spin - brakeStep) : MathF.Min(0f, spin + brakeStep);
        spinBeforeGrip = spin;
        var force = (spin * radius - vLong) / (dt * (radius * radius / inertia + 1f / massLong));
        return Math.Clamp(force, -cap, cap);
    }

    private float SpinAfter(float dt, float inertia, float forceLong)
        => locked ? 0f : spinBeforeGrip - forceLong * radius * dt / inertia;

    private void SpinFree(float dt, float inertia)
    {
        var spin = angularVelocity + (MotorTorque - WheelDampingRate * angularVelocity) * dt / inertia;
        var brakeStep = brakeTorque * dt / inertia;
        angularVelocity = spin > 0f ? MathF.Max(0f, spin - brakeStep) : MathF.Min(0f, spin + brakeStep);
    }
}
