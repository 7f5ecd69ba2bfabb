using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A box of <see cref="Size"/> centred on <see cref="Center"/> (local units).</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    public Vector3 Center
    {
        get => center;
        set => SetCenterAndSize(value, size);
    }

    /// <summary>Edge lengths; each at least 1 mm after scaling.</summary>
    public Vector3 Size
    {
        get => size;
        set => SetCenterAndSize(center, value);
    }

    /// <summary>
    /// Sets both at once, rebuilding the shape once and not at all when neither changes. A registered trigger still
    /// under the body it was attached to is resized in place (its pose and bounds are taken again next step), so a
    /// sensor that stretches every few steps allocates nothing.
    /// </summary>
    public void SetCenterAndSize(Vector3 newCenter, Vector3 newSize)
    {
        if (newCenter == center && newSize == size)
        {
            return;
        }

        center = newCenter;
        size = newSize;
        if (registered && IsTrigger && primitive is BoxShape box && ReferenceEquals(AttachedRigidbody, BodyNow()))
        {
            box.Size = Scaled(Transform.LossyScale).ToJ();
            triggerPrimitive = null;
            PrimitiveResized();
            return;
        }

        Rebuild();
    }

    internal override Vector3 LocalCenter => center;

    internal override RigidBodyShape CreatePrimitive(Vector3 scale) => new BoxShape(Scaled(scale).ToJ());

    /// <summary>The body the collider would attach to if registered now (it may have been moved under another since).</summary>
    private Rigidbody? BodyNow() => GetComponentInParent<Rigidbody>() is { body: not null } rb ? rb : null;

    private Vector3 Scaled(Vector3 scale) => Vector3.Max(Vector3.Abs(size * scale), new Vector3(1e-3f));
}
