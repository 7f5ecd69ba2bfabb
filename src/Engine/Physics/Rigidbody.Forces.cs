using System.Numerics;
using Engine.Core;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class Rigidbody
{
    /// <summary>
    /// Pushes the body at its centre of mass. <see cref="ForceMode.Force"/> and
    /// <see cref="ForceMode.Acceleration"/> act over one fixed step; the two others at once.
    /// Ignored for kinematic and disabled bodies; wakes a sleeping body. A mass set just before counts.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!CanBePushed()) return;
        RefreshMassIfNeeded();
        var impulse = LinearImpulse(force, mode);
        body!.ApplyImpulse(impulse.ToJ(), true);
    }

    /// <summary>As <see cref="AddForce"/> with a force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Vector3.Transform(force, Rotation), mode);

    /// <summary>Pushes the body at a world point, which also turns it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!CanBePushed()) return;
        RefreshMassIfNeeded();
        var impulse = LinearImpulse(force, mode);
        body!.ApplyImpulse(impulse.ToJ(), position.ToJ(), true);
    }

    /// <summary>
    /// Turns the body: newton-metres for <see cref="ForceMode.Force"/> (over one step) and
    /// <see cref="ForceMode.Impulse"/>, radians per second (squared) for the two others.
    /// </summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!CanBePushed()) return;
        var step = Time.FixedDeltaTime;
        var deltaOmega = mode switch
        {
            ForceMode.Force => InverseInertiaWorld(torque * step),
            ForceMode.Impulse => InverseInertiaWorld(torque),
            ForceMode.Acceleration => FilterAngular(torque * step),
            _ => FilterAngular(torque),
        };
        body!.AngularVelocity = (body.AngularVelocity.ToN() + deltaOmega).ToJ();
        body.SetActivationState(true);
    }

    /// <summary>As <see cref="AddTorque"/> with a torque given in the body's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Vector3.Transform(torque, Rotation), mode);

    /// <summary>
    /// A blast of <paramref name="force"/> at <paramref name="position"/> falling off linearly to
    /// zero at <paramref name="radius"/>; <paramref name="upwardsModifier"/> lowers the blast
    /// centre to throw bodies upwards.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (!CanBePushed() || radius <= 0f) return;
        var centre = WorldCenterOfMass;
        var distance = Vector3.Distance(centre, position);
        if (distance > radius) return;
        var origin = position - Vector3.UnitY * upwardsModifier;
        var direction = centre - origin;
        direction = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.UnitY;
        AddForce(direction * (force * (1f - distance / radius)), mode);
    }

    private bool CanBePushed()
    {
        if (body is null || isKinematic || !IsActiveAndEnabled) return false;
        sleepRequested = false;
        return true;
    }

    private Vector3 LinearImpulse(Vector3 force, ForceMode mode) => mode switch
    {
        ForceMode.Force => force * Time.FixedDeltaTime,
        ForceMode.Acceleration => force * (mass * Time.FixedDeltaTime),
        ForceMode.Impulse => force,
        _ => force * mass,
    };

    /// <summary>World inverse inertia (frozen axes included) applied to an angular impulse.</summary>
    internal Vector3 InverseInertiaWorld(Vector3 angularImpulse)
    {
        RefreshMassIfNeeded();
        var rotation = body!.Orientation;
        var local = JVector.ConjugatedTransform(angularImpulse.ToJ(), rotation);
        var omegaLocal = JVector.Transform(local, inverseInertiaLocal);
        return JVector.Transform(omegaLocal, rotation).ToN();
    }

    /// <summary>Inverse of the effective mass of the body at a world point along a unit direction.</summary>
    internal float InverseEffectiveMass(Vector3 worldPoint, Vector3 direction)
    {
        var r = worldPoint - body!.Position.ToN();
        var rn = Vector3.Cross(r, direction);
        var angular = Vector3.Dot(Vector3.Cross(InverseInertiaWorld(rn), r), direction);
        return 1f / mass + angular;
    }
}
