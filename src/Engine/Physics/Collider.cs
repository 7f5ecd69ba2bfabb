using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Rendering;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Base of the collision shapes. A collider belongs to the nearest <see cref="Rigidbody"/> on its
/// object or a parent; without one it is static. A trigger collider does not collide: it reports
/// what overlaps it through <see cref="ITriggerHandler"/>. Sizes are in the object's local units
/// and follow its world scale when the collider is (re)built. Main thread only.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private PhysicsMaterial? material;

    /// <summary>Shapes in the Jitter world while the collider is registered and solid.</summary>
    [NonSerialized] internal readonly List<RigidBodyShape> shapes = new();

    /// <summary>The body that carries the shapes of a static collider.</summary>
    [NonSerialized] internal RigidBody? staticBody;

    /// <summary>Primitive in the collider's own frame (centre and axis applied), for triggers and queries.</summary>
    [NonSerialized] internal RigidBodyShape? primitive;

    [NonSerialized] private ColliderShape? spareShape;

    /// <summary>The world scale a trigger's primitive was built for.</summary>
    [NonSerialized] private Vector3 triggerPrimitiveScale;

    /// <summary>The world scale the primitive was built for, or null once it was resized in place.</summary>
    [NonSerialized] private Vector3? primitiveScale;

    /// <summary>The primitive given up by a change of the trigger flag, taken up again when the scale is unchanged.</summary>
    [NonSerialized] private RigidBodyShape? retiredPrimitive;

    /// <summary>The primitive was taken up again since the last build, so the spare shape that holds it takes a new id too.</summary>
    [NonSerialized] private bool primitiveRenewed;

    [NonSerialized] internal bool registered;

    /// <summary>Pose of a static collider's body at its last update.</summary>
    [NonSerialized] internal Vector3 staticPosition;
    [NonSerialized] internal int staticVersion = -1;
    [NonSerialized] internal Quaternion staticRotation;

    /// <summary>A trigger's world pose and bounds, valid while the transform version and primitive are unchanged.</summary>
    [NonSerialized] internal int triggerVersion = -1;
    [NonSerialized] internal RigidBodyShape? triggerPrimitive;
    [NonSerialized] internal JVector triggerPosition;
    [NonSerialized] internal JQuaternion triggerRotation;
    [NonSerialized] internal JBoundingBox triggerBox;

    /// <summary>Order of registration, for a deterministic event order.</summary>
    [NonSerialized] internal int order;

    /// <summary>Step at which <see cref="hasCollisionHandlers"/> was last looked up.</summary>
    [NonSerialized] internal int handlersCheckedAt = -1;
    [NonSerialized] internal bool hasCollisionHandlers;

    /// <summary>True: reports overlaps instead of colliding.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            RebuildRetiringPrimitive();
        }
    }

    /// <summary>
    /// Layers a trigger also meets, whatever the collision matrix says of its own layer; empty by default. Solid
    /// colliders collide by the matrix alone.
    /// </summary>
    public LayerMask IncludeLayers { get; set; }

    /// <summary>Surface of the collider; null uses <see cref="PhysicsMaterial.Default"/>.</summary>
    public PhysicsMaterial? Material
    {
        get => material;
        set
        {
            if (ReferenceEquals(material, value)) return;
            var old = material;
            material = value;
            if (registered) PhysicsWorld.Instance.MaterialChanged(this, old);
        }
    }

    internal PhysicsMaterial SurfaceMaterial => material ?? PhysicsMaterial.Default;

    /// <summary>The body this collider moves with, or null when static.</summary>
    [field: NonSerialized]
    public Rigidbody? AttachedRigidbody { get; internal set; }

    /// <summary>World-space box around the collider at its current pose.</summary>
    public virtual Bounds Bounds
    {
        get
        {
            var prim = primitive ?? CreatePrimitive(Transform.LossyScale);
            GetWorldPose(out var position, out var rotation);
            prim.CalculateBoundingBox(rotation.ToJ(), position.ToJ(), out var box);
            return new Bounds(box.Min.ToN(), box.Max.ToN());
        }
    }

    /// <summary>
    /// The point of the collider nearest to <paramref name="point"/>; the point itself when it is
    /// inside. Mesh colliders answer with their bounds.
    /// </summary>
    public virtual Vector3 ClosestPoint(Vector3 point)
    {
        var prim = primitive ?? CreatePrimitive(Transform.LossyScale);
        GetWorldPose(out var position, out var rotation);
        var inverse = Quaternion.Conjugate(rotation);
        var local = Vector3.Transform(point - position, inverse);
        var target = SupportPrimitives.CreatePoint();
        var identity = JQuaternion.Identity;
        var localJ = local.ToJ();
        if (!NarrowPhase.Distance(prim, target, identity, localJ, out var onShape, out _, out _, out _)) return point;
        return position + Vector3.Transform(onShape.ToN(), rotation);
    }

    /// <summary>The point of <see cref="Bounds"/> nearest to <paramref name="point"/>.</summary>
    public Vector3 ClosestPointOnBounds(Vector3 point)
    {
        var bounds = Bounds;
        return Vector3.Clamp(point, bounds.Min, bounds.Max);
    }

    /// <summary>Casts a ray against this collider alone (triggers included); a ray starting inside misses.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        var prim = primitive ?? CreatePrimitive(Transform.LossyScale);
        GetWorldPose(out var position, out var rotation);
        if (!NarrowPhase.RayCast(prim, rotation.ToJ(), position.ToJ(), ray.Origin.ToJ(), ray.Direction.ToJ(), out var lambda, out var normal)) return false;
        if (lambda <= 0f || lambda > maxDistance) return false;
        hit = new RaycastHit { Point = ray.GetPoint(lambda), Normal = normal.ToN(), Distance = lambda, Collider = this, TriangleIndex = -1 };
        return true;
    }

    /// <summary>Builds the primitive for the given world scale, centred on the collider's origin and aligned with its axes.</summary>
    internal abstract RigidBodyShape CreatePrimitive(Vector3 scale);

    /// <summary>Offset of the primitive from the object's origin in local units (before scale).</summary>
    internal abstract Vector3 LocalCenter { get; }

    /// <summary>Rotation of the primitive inside the object (capsule direction).</summary>
    internal virtual Quaternion LocalAxisRotation => Quaternion.Identity;

    /// <summary>World position and rotation of the primitive's frame.</summary>
    internal void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        position = Transform.TransformPoint(LocalCenter);
        rotation = Transform.Rotation * LocalAxisRotation;
    }

    /// <summary>Adds the collider's shapes for a body whose frame is given by <paramref name="bodyPosition"/> and <paramref name="bodyRotation"/>.</summary>
    internal virtual void BuildShapes(Vector3 bodyPosition, Quaternion bodyRotation)
    {
        shapes.Clear();
        GetWorldPose(out var position, out var rotation);
        var inverse = Quaternion.Conjugate(bodyRotation);
        var offset = Vector3.Transform(position - bodyPosition, inverse);
        var relative = inverse * rotation;
        primitive ??= BuiltPrimitive(Transform.LossyScale);
        shapes.Add(PlacedShape(primitive, offset.ToJ(), relative.ToMatrix()));
    }

    /// <summary>The shapes were taken off their body; the one of a single primitive is kept for the collider's return.</summary>
    internal void ShapesRemoved()
    {
        if (shapes.Count == 1 && shapes[0] is ColliderShape { RigidBody: null } shape) spareShape = shape;
        shapes.Clear();
    }

    /// <summary>
    /// The spare shape placed anew when it holds the same primitive (a pooled object switched on again builds no shape),
    /// else a new one. Holding a primitive taken up again, it takes a new id as a new shape would.
    /// </summary>
    private ColliderShape PlacedShape(RigidBodyShape shapePrimitive, JVector offset, JMatrix rotation)
    {
        var shape = spareShape;
        var renewed = primitiveRenewed;
        spareShape = null;
        primitiveRenewed = false;
        if (shape is null || !ReferenceEquals(shape.OriginalShape, shapePrimitive)) return new ColliderShape(this, shapePrimitive, offset, rotation);
        if (renewed) TakeNewId(shape);
        shape.Place(offset, rotation);
        return shape;
    }

    /// <summary>A trigger's primitive for the transform's world scale now; built again only when that scale changed (a trigger switched on and off keeps its primitive).</summary>
    internal RigidBodyShape TriggerPrimitive()
    {
        var scale = Transform.LossyScale;
        if (primitive is null || scale != triggerPrimitiveScale)
        {
            primitive = BuiltPrimitive(scale);
            triggerPrimitiveScale = scale;
        }
        return primitive;
    }

    /// <summary>
    /// The primitive for <paramref name="scale"/>: the retired one when it was built for that scale, with a new id as a
    /// new primitive would take (ids order the physics library's contact pairs), else a new one.
    /// </summary>
    private RigidBodyShape BuiltPrimitive(Vector3 scale)
    {
        var retired = retiredPrimitive;
        retiredPrimitive = null;
        primitiveRenewed = retired is not null && scale == primitiveScale;
        if (primitiveRenewed)
        {
            TakeNewId(retired!);
            triggerPrimitive = null;
            return retired!;
        }

        primitiveScale = scale;
        return CreatePrimitive(scale);
    }

    /// <summary>The primitive was resized in place and no longer answers to the scale it was built for.</summary>
    internal void PrimitiveResized() => primitiveScale = null;

    /// <summary>Gives a kept shape the next id of the physics library, as its constructor does for a new shape.</summary>
    private static void TakeNewId(Shape shape) => Unsafe.AsRef(in shape.ShapeId) = Jitter2.World.RequestId();

    /// <summary>Mass centre (local to the body frame given) and volume, for automatic centres of mass.</summary>
    internal virtual void GetMassContribution(Vector3 bodyPosition, Quaternion bodyRotation, out Vector3 centre, out float volume)
    {
        GetWorldPose(out var position, out _);
        centre = Vector3.Transform(position - bodyPosition, Quaternion.Conjugate(bodyRotation));
        var prim = primitive ?? CreatePrimitive(Transform.LossyScale);
        prim.CalculateMassInertia(out _, out _, out volume);
    }

    protected internal override void OnEnable() => PhysicsWorld.Instance.AddCollider(this);

    protected internal override void OnDisable()
    {
        if (registered) PhysicsWorld.Instance.RemoveCollider(this);
    }

    /// <summary>Re-creates the shapes after a change of size, centre or direction.</summary>
    protected void Rebuild()
    {
        retiredPrimitive = null;
        primitive = null;
        Reregister();
    }

    /// <summary>Re-creates the shapes after a change of the trigger flag; the primitive is kept aside for the new build.</summary>
    private void RebuildRetiringPrimitive()
    {
        retiredPrimitive = primitive ?? retiredPrimitive;
        primitive = null;
        Reregister();
    }

    private void Reregister()
    {
        if (!registered) return;
        var world = PhysicsWorld.Instance;
        world.RemoveCollider(this);
        world.AddCollider(this);
    }
}
