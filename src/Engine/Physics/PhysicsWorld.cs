using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// The physics simulation as a loop system: it keeps the Jitter2 world, registers bodies and
/// colliders as they are enabled, steps in every fixed step (0.02 s, two sub-steps), writes the
/// bodies' poses to their transforms and sends contact and trigger events on the main thread.
/// Created on first use and registered with <see cref="GameLoop"/>.
/// </summary>
public sealed partial class PhysicsWorld : EngineSystem
{
    private static PhysicsWorld? s_Instance;

    private readonly List<Rigidbody> bodies = new();
    private readonly List<Collider> staticColliders = new();
    private readonly List<Collider> triggers = new();
    private readonly List<WheelCollider> wheelColliders = new();
    private readonly List<Joint> joints = new();
    private readonly Dictionary<ulong, IColliderShape> shapeOwners = new();
    private readonly HashSet<(ulong, ulong)> ignoredBodyPairs = new();

    /// <summary>Scratch lists of adding and removing a body (main thread, not re-entered).</summary>
    private readonly List<Collider> collidersBuffer = new();
    private readonly List<WheelCollider> wheelsBuffer = new();

    /// <summary>The body being switched off, whose colliders that stay on become static.</summary>
    private Rigidbody? leavingBody;
    private int nextColliderOrder;
    private int customMaterials;

    /// <summary>A material changed: the touching contacts take the new surfaces in the next substep, also when none is custom any more.</summary>
    private bool refreshContacts;

    private PhysicsWorld()
    {
        World = new World
        {
            SubstepCount = 2,
            SolverIterations = (8, 4),
            Gravity = new JVector(0f, -9.81f, 0f),
            SolveMode = SolveMode.Deterministic,
        };
        PhysicsRoom.Rehearse(World);
        World.BroadPhaseFilter = new LayerFilter(ignoredBodyPairs);
        World.PreSubStep += ApplyMaterials;
    }

    /// <summary>The running world; created and added to the loop on first use. Main thread only.</summary>
    public static PhysicsWorld Instance
    {
        get
        {
            if (s_Instance is null)
            {
                s_Instance = new PhysicsWorld();
                GameLoop.AddSystem(s_Instance);
            }
            return s_Instance;
        }
    }

    /// <summary>True when a world exists (so queries have something to ask).</summary>
    internal static bool Exists => s_Instance is not null;

    /// <summary>The registered trigger colliders (static and moving).</summary>
    internal IReadOnlyList<Collider> Triggers => triggers;

    internal World World { get; }

    /// <summary>
    /// Steps run on several threads. Off by default. The world always solves in the deterministic mode: the regular
    /// one lets contacts settle differently from run to run even on one thread, which breaks replays.
    /// Main thread only, between steps.
    /// </summary>
    public bool MultiThreaded { get; set; }

    /// <summary>Number of bodies simulated now (awake or asleep).</summary>
    public int BodyCount => bodies.Count;

    protected internal override void Shutdown()
    {
        World.Dispose();
        if (ReferenceEquals(s_Instance, this)) s_Instance = null;
    }

    internal void AddBody(Rigidbody rb)
    {
        if (rb.body is not null) return;
        var parked = rb.parkedBody;
        rb.parkedBody = null;
        var body = parked ?? PhysicsRoom.CreateMovingBody(World);
        body.Tag = rb;
        body.Damping = (0f, 0f);
        body.Friction = PhysicsMaterial.Default.Friction;
        body.Restitution = 0f;
        body.AffectedByGravity = rb.UseGravity;
        body.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (parked is not null) Unpark(parked);
        rb.body = body;
        rb.Constraints = rb.Constraints;
        var t = rb.Transform;
        body.Orientation = t.Rotation.ToJ();
        body.Position = t.Position.ToJ();
        rb.appliedCenterOfMass = Vector3.Zero;
        InsertByDepth(rb);

        var found = collidersBuffer;
        rb.GameObject.GetComponentsInChildren(found);
        foreach (var c in found)
        {
            if (!c.registered || c.GetComponentInParent<Rigidbody>() != rb) continue;
            RemoveCollider(c);
            AddCollider(c);
        }
        RefreshMass(rb);
        RecordWrittenPose(rb);
        rb.previousPosition = rb.writtenPosition;
        rb.previousRotation = rb.writtenRotation;
        foreach (var wheel in wheelColliders)
        {
            if (wheel.GetComponentInParent<Rigidbody>() == rb) wheel.AttachTo(rb);
        }
    }

    internal void RemoveBody(Rigidbody rb)
    {
        var body = rb.body;
        if (body is null) return;
        var attached = collidersBuffer;
        attached.Clear();
        attached.AddRange(rb.colliders);
        foreach (var c in attached) RemoveCollider(c);
        wheelsBuffer.Clear();
        wheelsBuffer.AddRange(rb.wheels);
        foreach (var wheel in wheelsBuffer) wheel.AttachTo(null);
        Park(rb, body);
        rb.body = null;
        bodies.Remove(rb);
        leavingBody = rb;
        foreach (var c in attached)
        {
            if (c.IsActiveAndEnabled) AddCollider(c);
        }
        leavingBody = null;
    }

    /// <summary>
    /// Keeps a switched-off body's Jitter body for its return instead of removing it: without shapes and static it
    /// is neither simulated nor touched, and switching a pooled ragdoll or car on again builds nothing new.
    /// </summary>
    private static void Park(Rigidbody rb, RigidBody body)
    {
        body.MotionType = MotionType.Static;
        rb.parkedBody = body;
    }

    /// <summary>A parked body comes back as a new one would: still, awake and without forces.</summary>
    private static void Unpark(RigidBody body)
    {
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
        body.Force = JVector.Zero;
        body.Torque = JVector.Zero;
        body.ClearContactCache();
        body.SetActivationState(true);
    }

    /// <summary>Removes a destroyed body's parked Jitter body (and the constraints still on it).</summary>
    internal void DiscardParkedBody(Rigidbody rb)
    {
        if (rb.parkedBody is null) return;
        World.Remove(rb.parkedBody);
        rb.parkedBody = null;
    }

    internal void AddCollider(Collider c)
    {
        if (c.registered) return;
        var rb = c.GetComponentInParent<Rigidbody>();
        // Switched on in one pass with its body, whose turn comes later: the body goes first, so the collider is not
        // built as a static one only to be rebuilt on the body a moment later.
        if (rb is { body: null, Awoken: true, IsActiveAndEnabled: true } && !ReferenceEquals(rb, leavingBody)) AddBody(rb);
        c.registered = true;
        c.order = nextColliderOrder++;
        if (IsCustom(c.Material)) customMaterials++;
        if (rb?.body is null) rb = null;
        c.AttachedRigidbody = rb;
        if (c.IsTrigger)
        {
            if (c is MeshCollider)
            {
                Log.Error($"Mesh collider {c.Name} cannot be a trigger; it is left out.");
                return;
            }
            c.TriggerPrimitive();
            triggers.Add(c);
            rb?.colliders.Add(c);
            return;
        }
        if (rb is not null)
        {
            if (c is MeshCollider && !rb.IsKinematic)
            {
                Log.Error($"Mesh collider {c.Name} cannot move with dynamic body {rb.Name}; it is left out.");
                return;
            }
            var t = rb.Transform;
            c.BuildShapes(t.Position, t.Rotation);
            rb.colliders.Add(c);
            foreach (var shape in c.shapes) AddShape(rb.body!, shape);
            rb.MarkMassDirty();
            return;
        }
        var body = PhysicsRoom.CreateStaticBody(World);
        body.Friction = PhysicsMaterial.Default.Friction;
        var ct = c.Transform;
        c.staticPosition = ct.Position;
        c.staticRotation = ct.Rotation;
        body.Position = c.staticPosition.ToJ();
        body.Orientation = c.staticRotation.ToJ();
        c.BuildShapes(c.staticPosition, c.staticRotation);
        foreach (var shape in c.shapes) AddShape(body, shape);
        PhysicsRoom.FitStaticBody(body);
        body.Restitution = c.SurfaceMaterial.Bounciness;
        body.MotionType = MotionType.Static;
        c.staticBody = body;
        staticColliders.Add(c);
    }

    internal void RemoveCollider(Collider c)
    {
        if (!c.registered) return;
        c.registered = false;
        if (IsCustom(c.Material)) customMaterials--;
        var rb = c.AttachedRigidbody;
        foreach (var shape in c.shapes)
        {
            shapeOwners.Remove(shape.ShapeId);
            if (rb?.body is not null && shape.RigidBody is not null) rb.body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        }
        if (c.staticBody is not null)
        {
            PhysicsRoom.RemoveStaticBody(World, c.staticBody);
            c.staticBody = null;
            staticColliders.Remove(c);
        }
        c.ShapesRemoved();
        if (c.IsTrigger) triggers.Remove(c);
        if (rb is not null)
        {
            rb.colliders.Remove(c);
            rb.MarkMassDirty();
        }
        c.AttachedRigidbody = null;
    }

    /// <summary>Re-applies one collider's surface: the count of custom materials and its own body's bounciness.</summary>
    internal void MaterialChanged(Collider c, PhysicsMaterial? old)
    {
        if (IsCustom(old)) customMaterials--;
        if (IsCustom(c.Material)) customMaterials++;
        refreshContacts = true;
        if (c.staticBody is not null) c.staticBody.Restitution = c.SurfaceMaterial.Bounciness;
        else if (c.AttachedRigidbody?.body is { } body) body.Restitution = Bounciness(c.AttachedRigidbody.colliders);
    }

    private static bool IsCustom(PhysicsMaterial? material) => material is not null && !ReferenceEquals(material, PhysicsMaterial.Default);

    /// <summary>Jitter keeps one bounciness per body and combines two bodies by the larger; a body takes its bounciest collider's.</summary>
    private static float Bounciness(List<Collider> colliders)
    {
        var bounce = 0f;
        foreach (var c in colliders) bounce = Math.Max(bounce, c.SurfaceMaterial.Bounciness);
        return bounce;
    }

    internal void AddWheel(WheelCollider wheel)
    {
        if (!wheelColliders.Contains(wheel)) wheelColliders.Add(wheel);
        var rb = wheel.GetComponentInParent<Rigidbody>();
        wheel.AttachTo(rb?.body is null ? null : rb);
    }

    internal void RemoveWheel(WheelCollider wheel)
    {
        wheelColliders.Remove(wheel);
        wheel.AttachTo(null);
    }

    internal void AddJoint(Joint joint)
    {
        if (!joints.Contains(joint)) joints.Add(joint);
    }

    internal void RemoveJoint(Joint joint) => joints.Remove(joint);

    /// <summary>Stops collisions between two Jitter bodies (connected by a joint), or allows them again.</summary>
    internal void IgnoreBodyPair(RigidBody a, RigidBody b, bool ignore)
    {
        var key = a.RigidBodyId < b.RigidBodyId ? (a.RigidBodyId, b.RigidBodyId) : (b.RigidBodyId, a.RigidBodyId);
        if (ignore) ignoredBodyPairs.Add(key);
        else ignoredBodyPairs.Remove(key);
    }

    /// <summary>Teleports the body to its transform's pose.</summary>
    internal void PushPose(Rigidbody rb)
    {
        var body = rb.body!;
        var t = rb.Transform;
        var rotation = t.Rotation;
        body.Orientation = rotation.ToJ();
        body.Position = (t.Position + Vector3.Transform(rb.appliedCenterOfMass, rotation)).ToJ();
        if (rb.IsKinematic)
        {
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
        }
        RecordWrittenPose(rb);
        rb.previousPosition = rb.writtenPosition;
        rb.previousRotation = rb.writtenRotation;
    }

    internal void RefreshMass(Rigidbody rb)
    {
        var body = rb.body!;
        var rotation = body.Orientation.ToN();
        var origin = body.Position.ToN() - Vector3.Transform(rb.appliedCenterOfMass, rotation);
        var t = rb.Transform;
        var weighted = Vector3.Zero;
        var volume = 0f;
        var hasMesh = false;
        foreach (var c in rb.colliders)
        {
            if (c.IsTrigger) continue;
            hasMesh |= c is MeshCollider;
            c.GetMassContribution(t.Position, t.Rotation, out var centre, out var v);
            weighted += centre * v;
            volume += v;
        }
        rb.SetComputedCenterOfMass(volume > 0f ? weighted / volume : Vector3.Zero);
        var com = hasMesh ? Vector3.Zero : rb.CenterOfMass;
        foreach (var c in rb.colliders)
        {
            foreach (var shape in c.shapes)
            {
                if (shape is ColliderShape cs) cs.Translation = cs.OriginOffset - com.ToJ();
            }
        }
        rb.appliedCenterOfMass = com;
        body.Position = (origin + Vector3.Transform(com, rotation)).ToJ();

        JSymmetricMatrix inverse;
        if (rb.HasCustomInertia)
        {
            var r = rb.InertiaTensorRotation.ToMatrix();
            var tensor = rb.RawInertiaTensor;
            var diagonal = JSymmetricMatrix.CreateScale(1f / tensor.X, 1f / tensor.Y, 1f / tensor.Z);
            inverse = JSymmetricMatrix.Transform(diagonal, r);
        }
        else if (body.Shapes.Count > 0)
        {
            body.SetMassInertia(rb.Mass);
            inverse = body.InverseInertia;
            rb.SetComputedInertia(new Vector3(1f / inverse.M11, 1f / inverse.M22, 1f / inverse.M33));
        }
        else
        {
            inverse = JSymmetricMatrix.CreateScale(1f / rb.Mass, 1f / rb.Mass, 1f / rb.Mass);
            rb.SetComputedInertia(new Vector3(rb.Mass));
        }
        inverse = FreezeAxes(inverse, rb.Constraints);
        body.SetMassInertia(inverse, 1f / rb.Mass, true);
        rb.inverseInertiaLocal = inverse;
        rb.massDirty = false;
        body.Restitution = Bounciness(rb.colliders);
        if ((rb.Constraints & RigidbodyConstraints.FreezeRotation) != 0) body.AngularVelocity = rb.FilterAngular(body.AngularVelocity.ToN()).ToJ();
    }

    internal IColliderShape? OwnerOf(ulong shapeId) => shapeOwners.TryGetValue(shapeId, out var owner) ? owner : null;

    private static JSymmetricMatrix FreezeAxes(JSymmetricMatrix m, RigidbodyConstraints constraints)
    {
        var x = (constraints & RigidbodyConstraints.FreezeRotationX) == 0 ? 1f : 0f;
        var y = (constraints & RigidbodyConstraints.FreezeRotationY) == 0 ? 1f : 0f;
        var z = (constraints & RigidbodyConstraints.FreezeRotationZ) == 0 ? 1f : 0f;
        return new JSymmetricMatrix(m.M11 * x * x, m.M12 * x * y, m.M13 * x * z, m.M22 * y * y, m.M23 * y * z, m.M33 * z * z);
    }

    private void AddShape(RigidBody body, RigidBodyShape shape)
    {
        body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        shapeOwners[shape.ShapeId] = (IColliderShape)shape;
    }

    private void InsertByDepth(Rigidbody rb)
    {
        var index = bodies.Count;
        while (index > 0 && bodies[index - 1].depth > rb.depth) index--;
        bodies.Insert(index, rb);
    }

    private static void RecordWrittenPose(Rigidbody rb)
    {
        rb.writtenPosition = rb.Transform.Position;
        rb.writtenRotation = rb.Transform.Rotation;
    }
}
