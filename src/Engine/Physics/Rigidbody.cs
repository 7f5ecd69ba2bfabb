using System.Numerics;
using Engine.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// A simulated body: the colliders on its object and its children (down to the next body) move
/// with it. Units: kilograms, metres, seconds, radians. The transform receives the simulated pose
/// after every fixed step; with <see cref="Interpolation"/> it shows a blended pose between steps.
/// The centre of mass is automatic (the colliders' volume centre) until set. Main thread only.
/// </summary>
public sealed partial class Rigidbody : Component
{
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private bool useGravity = true;
    private bool isKinematic;
    private RigidbodyConstraints constraints;
    private float maxAngularVelocity = 7f;
    private bool customCenterOfMass;
    private Vector3 centerOfMass;
    private bool customInertia;
    private Vector3 inertiaTensor = Vector3.One;
    private Quaternion inertiaTensorRotation = Quaternion.Identity;

    [NonSerialized] internal RigidBody? body;

    /// <summary>The Jitter body kept while the component is off, taken again when it comes back on.</summary>
    [NonSerialized] internal RigidBody? parkedBody;
    [NonSerialized] internal readonly List<Collider> colliders = new();
    [NonSerialized] internal readonly List<WheelCollider> wheels = new();
    [NonSerialized] internal int depth;
    [NonSerialized] internal Vector3 writtenPosition;
    [NonSerialized] internal Quaternion writtenRotation;
    [NonSerialized] internal Vector3 previousPosition;
    [NonSerialized] internal Quaternion previousRotation;
    [NonSerialized] internal Vector3 preStepVelocity;
    [NonSerialized] internal Vector3 preStepAngularVelocity;
    [NonSerialized] internal bool massDirty;
    [NonSerialized] internal bool hasMoveTarget;
    [NonSerialized] internal Vector3 movePosition;
    [NonSerialized] internal bool hasRotateTarget;
    [NonSerialized] internal Quaternion moveRotation;
    [NonSerialized] internal JSymmetricMatrix inverseInertiaLocal;
    [NonSerialized] internal Vector3 appliedCenterOfMass;
    [NonSerialized] internal bool sleepRequested;

    /// <summary>Kilograms, above zero.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be positive and finite.");
            mass = value;
            MarkMassDirty();
        }
    }

    /// <summary>Linear drag: each step the velocity is divided by (1 + drag x step). At least 0.</summary>
    public float Drag
    {
        get => drag;
        set => drag = Math.Max(0f, value);
    }

    /// <summary>Angular drag, as <see cref="Drag"/> for the angular velocity. At least 0.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set => angularDrag = Math.Max(0f, value);
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (body is not null) body.AffectedByGravity = value;
        }
    }

    /// <summary>A kinematic body is moved by the game (<see cref="MovePosition"/>, its transform) and pushes dynamic bodies.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (body is null) return;
            body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (value)
            {
                body.Velocity = JVector.Zero;
                body.AngularVelocity = JVector.Zero;
            }
            MarkMassDirty();
        }
    }

    public RigidbodyInterpolation Interpolation { get; set; }

    /// <summary>Frozen axes: positions along world axes, rotations about the body's own axes.</summary>
    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (body is null) return;
            var allowed = Jitter2.Dynamics.MotionAxes.All;
            if ((value & RigidbodyConstraints.FreezePositionX) != 0) allowed &= ~Jitter2.Dynamics.MotionAxes.LinearX;
            if ((value & RigidbodyConstraints.FreezePositionY) != 0) allowed &= ~Jitter2.Dynamics.MotionAxes.LinearY;
            if ((value & RigidbodyConstraints.FreezePositionZ) != 0) allowed &= ~Jitter2.Dynamics.MotionAxes.LinearZ;
            body.AllowedMotion = allowed;
            MarkMassDirty();
        }
    }

    /// <summary>Cap on the angular speed in radians per second (7 by default).</summary>
    public float MaxAngularVelocity
    {
        get => maxAngularVelocity;
        set => maxAngularVelocity = Math.Max(0f, value);
    }

    /// <summary>
    /// Centre of mass relative to the object's origin, in the object's rotated frame and in
    /// metres. Setting it turns the automatic centre off until <see cref="ResetCenterOfMass"/>.
    /// </summary>
    public Vector3 CenterOfMass
    {
        get => centerOfMass;
        set
        {
            centerOfMass = value;
            customCenterOfMass = true;
            MarkMassDirty();
        }
    }

    /// <summary>Principal moments of inertia (kg m²) about <see cref="CenterOfMass"/>; setting turns the automatic tensor off.</summary>
    public Vector3 InertiaTensor
    {
        get
        {
            RefreshMassIfNeeded();
            return inertiaTensor;
        }
        set
        {
            if (value.X <= 0f || value.Y <= 0f || value.Z <= 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "Inertia must be positive on every axis.");
            inertiaTensor = value;
            customInertia = true;
            MarkMassDirty();
        }
    }

    /// <summary>Rotation of the principal axes of <see cref="InertiaTensor"/> in the body frame.</summary>
    public Quaternion InertiaTensorRotation
    {
        get => inertiaTensorRotation;
        set
        {
            inertiaTensorRotation = Quaternion.Normalize(value);
            customInertia = true;
            MarkMassDirty();
        }
    }

    /// <summary>World position of the centre of mass.</summary>
    public Vector3 WorldCenterOfMass => body is not null ? body.Position.ToN() : Transform.TransformPoint(Vector3.Zero) + Vector3.Transform(centerOfMass, Transform.Rotation);

    /// <summary>Simulated position of the object's origin (metres). Setting it teleports the body.</summary>
    [StateHash]
    public Vector3 Position
    {
        get => body is null ? Transform.Position : body.Position.ToN() - Vector3.Transform(appliedCenterOfMass, body.Orientation.ToN());
        set
        {
            Transform.Position = value;
            if (body is null) return;
            PhysicsWorld.Instance.PushPose(this);
        }
    }

    /// <summary>Simulated rotation. Setting it teleports the body.</summary>
    [StateHash]
    public Quaternion Rotation
    {
        get => body is null ? Transform.Rotation : body.Orientation.ToN();
        set
        {
            Transform.Rotation = value;
            if (body is null) return;
            PhysicsWorld.Instance.PushPose(this);
        }
    }

    /// <summary>Velocity of the centre of mass, metres per second (world).</summary>
    [StateHash]
    public Vector3 Velocity
    {
        get => body?.Velocity.ToN() ?? Vector3.Zero;
        set
        {
            if (body is null || isKinematic) return;
            sleepRequested = false;
            body.Velocity = value.ToJ();
        }
    }

    /// <summary>Angular velocity, radians per second about world axes.</summary>
    [StateHash]
    public Vector3 AngularVelocity
    {
        get => body?.AngularVelocity.ToN() ?? Vector3.Zero;
        set
        {
            if (body is null || isKinematic) return;
            sleepRequested = false;
            body.AngularVelocity = FilterAngular(value).ToJ();
        }
    }

    /// <summary>True while the body rests and is not simulated.</summary>
    public bool IsSleeping() => body is not null && !body.IsActive;

    /// <summary>Stops the body and puts it to rest from the next step until something wakes it.</summary>
    public void Sleep()
    {
        if (body is null) return;
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
        body.SetActivationState(false);
        sleepRequested = true;
    }

    public void WakeUp()
    {
        body?.SetActivationState(true);
        sleepRequested = false;
    }

    /// <summary>Back to the automatic centre of mass of the colliders.</summary>
    public void ResetCenterOfMass()
    {
        customCenterOfMass = false;
        MarkMassDirty();
    }

    /// <summary>Back to the inertia computed from the colliders and the mass.</summary>
    public void ResetInertiaTensor()
    {
        customInertia = false;
        inertiaTensorRotation = Quaternion.Identity;
        MarkMassDirty();
    }

    /// <summary>Velocity of the body at a world point (m/s).</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        if (body is null) return Vector3.Zero;
        return body.Velocity.ToN() + Vector3.Cross(body.AngularVelocity.ToN(), worldPoint - body.Position.ToN());
    }

    /// <summary>Velocity of the body at a point given in the object's local space (m/s).</summary>
    public Vector3 GetRelativePointVelocity(Vector3 localPoint) => GetPointVelocity(Transform.TransformPoint(localPoint));

    /// <summary>Moves a kinematic body to <paramref name="position"/> during the next step, pushing what is in the way; teleports a dynamic one.</summary>
    public void MovePosition(Vector3 position)
    {
        if (body is null || !isKinematic)
        {
            Position = position;
            return;
        }
        movePosition = position;
        hasMoveTarget = true;
    }

    /// <summary>Turns a kinematic body to <paramref name="rotation"/> during the next step; teleports a dynamic one.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (body is null || !isKinematic)
        {
            Rotation = rotation;
            return;
        }
        moveRotation = Quaternion.Normalize(rotation);
        hasRotateTarget = true;
    }

    protected internal override void Awake() => depth = DepthOf(Transform);

    protected internal override void OnEnable() => PhysicsWorld.Instance.AddBody(this);

    protected internal override void OnDisable()
    {
        if (body is not null) PhysicsWorld.Instance.RemoveBody(this);
    }

    protected internal override void OnDestroy()
    {
        if (PhysicsWorld.Exists) PhysicsWorld.Instance.DiscardParkedBody(this);
    }

    internal void MarkMassDirty() => massDirty = true;

    internal void RefreshMassIfNeeded()
    {
        if (massDirty && body is not null) PhysicsWorld.Instance.RefreshMass(this);
    }

    internal void SetComputedCenterOfMass(Vector3 value)
    {
        if (!customCenterOfMass) centerOfMass = value;
    }

    internal bool HasCustomInertia => customInertia;

    internal Vector3 RawInertiaTensor => inertiaTensor;

    internal void SetComputedInertia(Vector3 principal)
    {
        if (!customInertia) inertiaTensor = principal;
    }

    /// <summary>Removes the components of an angular vector about frozen body axes.</summary>
    internal Vector3 FilterAngular(Vector3 angular)
    {
        if ((constraints & RigidbodyConstraints.FreezeRotation) == 0 || body is null) return angular;
        var rotation = body.Orientation.ToN();
        var local = Vector3.Transform(angular, Quaternion.Conjugate(rotation));
        if ((constraints & RigidbodyConstraints.FreezeRotationX) != 0) local.X = 0f;
        if ((constraints & RigidbodyConstraints.FreezeRotationY) != 0) local.Y = 0f;
        if ((constraints & RigidbodyConstraints.FreezeRotationZ) != 0) local.Z = 0f;
        return Vector3.Transform(local, rotation);
    }

    private static int DepthOf(Transform t)
    {
        var d = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) d++;
        return d;
    }
}
