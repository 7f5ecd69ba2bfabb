/*
 * Wraps a Jitter WeldJoint; as CanSuspend stays false, the base class removes and rebuilds it
 * rather than switching it off.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Engine.Physics;

/// <summary>Holds two bodies (or a body and the world) in their relative pose.</summary>
public sealed class FixedJoint : Joint
{
    [NonSerialized] private WeldJoint? weld;

    protected override void Build(World world, RigidBody a, RigidBody b, Vector3 worldAnchor, Vector3 worldAxis)
        => weld = new WeldJoint(world, a, b, worldAnchor.ToJ());

    protected override void Remove(World world)
    {
        weld?.Remove();
        weld = null;
    }

    /// <summary>
    /// Joint.AfterStep divides this by the sub-step length to get newtons: 2 N s over 0.005 s is
    /// 400 N.
    /// </summary>
    protected override float LinearImpulse() => weld?.BallSocket.Impulse.Length() ?? 0f;

    protected override float AngularImpulse() => weld?.FixedAngle.Impulse.Length() ?? 0f;
}
