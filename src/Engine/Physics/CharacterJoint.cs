/*
 * Joins two bodies with three constraints that work as one: a ball socket holds the anchor, a
 * twist angle limits rotation about the axis and an elliptical cone limits swing. Build creates
 * them and Initialize sets their frames and limits. Disable only switches them off, so Resume can
 * initialise the same three again at the new pose, while Remove takes them out of the world.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Engine.Physics;

/// <summary>
/// A ball socket for ragdoll limbs: twist about <see cref="Joint.Axis"/> between
/// <see cref="LowTwistLimit"/> and <see cref="HighTwistLimit"/>, swing of the axis up to
/// <see cref="Swing1Limit"/> about <see cref="SwingAxis"/> and <see cref="Swing2Limit"/> about the
/// third axis (degrees, fixed when the joint is built).
/// </summary>
public sealed class CharacterJoint : Joint
{
    private Vector3 swingAxis = Vector3.UnitY;

    [NonSerialized] private BallSocket? socket;
    [NonSerialized] private TwistAngle? twist;
    [NonSerialized] private EllipticalConeLimit? cone;

    /// <summary>Local axis of the first swing limit; perpendicular to <see cref="Joint.Axis"/>.</summary>
    public Vector3 SwingAxis
    {
        get => swingAxis;
        // Stored at unit length; a near-zero vector falls back to Y because it cannot be
        // normalised.
        set => swingAxis = value.LengthSquared() > 1e-12f ? Vector3.Normalize(value) : Vector3.UnitY;
    }

    public SoftJointLimit LowTwistLimit { get; set; } = new(-20f);

    public SoftJointLimit HighTwistLimit { get; set; } = new(70f);

    public SoftJointLimit Swing1Limit { get; set; } = new(40f);

    public SoftJointLimit Swing2Limit { get; set; } = new(40f);

    protected override void Build(World world, RigidBody a, RigidBody b, Vector3 worldAnchor, Vector3 worldAxis)
    {
        socket = world.CreateConstraint<BallSocket>(a, b);
        twist = world.CreateConstraint<TwistAngle>(a, b);
        cone = world.CreateConstraint<EllipticalConeLimit>(a, b);
        Initialize(worldAnchor, worldAxis);
    }

    protected override bool CanSuspend => true;

    protected override void Disable() => SetEnabled(false);

    protected override void Resume(Vector3 worldAnchor, Vector3 worldAxis)
    {
        Initialize(worldAnchor, worldAxis);
        // Impulses accumulated before the suspension belong to the old pose, so they are dropped
        // before the constraints are enabled.
        socket!.ResetWarmStart();
        twist!.ResetWarmStart();
        cone!.ResetWarmStart();
        SetEnabled(true);
    }

    private void Initialize(Vector3 worldAnchor, Vector3 worldAxis)
    {
        socket!.Initialize(worldAnchor.ToJ());

        // Sorting accepts limits given in either order: 70 and -20 still become -20 to 70.
        var low = Math.Min(LowTwistLimit.Limit, HighTwistLimit.Limit);
        var high = Math.Max(LowTwistLimit.Limit, HighTwistLimit.Limit);
        twist!.Initialize(worldAxis.ToJ(), worldAxis.ToJ(), AngularLimit.FromDegree(low, high));

        var swing = Transform.TransformDirection(swingAxis);
        // Removes the part of the swing axis that lies along the twist axis, leaving it
        // perpendicular. If almost nothing remains, the two were parallel and any perpendicular
        // will do.
        swing -= worldAxis * Vector3.Dot(swing, worldAxis);
        swing = swing.LengthSquared() > 1e-8f ? Vector3.Normalize(swing) : Perpendicular(worldAxis);
        // The sign of a swing limit is ignored and each is at least half a degree, so -40 gives 0
        // to 40 and 0 gives 0 to 0.5.
        cone!.Initialize(worldAxis.ToJ(), swing.ToJ(),
            AngularLimit.FromDegree(0f, Math.Max(0.5f, Math.Abs(Swing2Limit.Limit))),
            AngularLimit.FromDegree(0f, Math.Max(0.5f, Math.Abs(Swing1Limit.Limit))));
    }

    private void SetEnabled(bool enabled)
    {
        socket!.IsEnabled = enabled;
        twist!.IsEnabled = enabled;
        cone!.IsEnabled = enabled;
    }

    protected override void Remove(World world)
    {
        if (socket is not null) world.Remove(socket);
        if (twist is not null) world.Remove(twist);
        if (cone is not null) world.Remove(cone);
        socket = null;
        twist = null;
        cone = null;
    }

    protected override float LinearImpulse() => socket?.Impulse.Length() ?? 0f;

    /// <summary>
    /// Magnitudes are added so that opposite signs cannot cancel; without constraints the result is
    /// 0.
    /// </summary>
    protected override float AngularImpulse() => MathF.Abs(twist?.Impulse ?? 0f) + MathF.Abs(cone?.Impulse ?? 0f);

    /// <summary>
    /// Crossing with Y would shrink towards zero for a nearly vertical vector, so X is used from
    /// 0.9 upwards.
    /// </summary>
    private static Vector3 Perpendicular(Vector3 v)
        => Vector3.Normalize(Vector3.Cross(v, MathF.Abs(v.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
}
