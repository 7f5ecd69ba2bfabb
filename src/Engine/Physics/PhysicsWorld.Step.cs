/*
 * Carries poses between transforms and Jitter2 around the solver step. FixedStep pushes outside
 * moves into the bodies, runs wheels, joints and the solver, copies the results back and then
 * raises trigger and collision events. Between steps, AfterUpdate shows a blend of the last two
 * simulated poses, and BeginFrame takes that blend off again. They share the written pose stored
 * on the Rigidbody: a transform that no longer equals it was moved by other code, so interpolation
 * leaves it alone and the next step teleports the body there.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Puts the simulated pose back over the blended one. PushMovedObjects copies the written pose
    /// into the previous pose, so a blend left here would become the start of the next
    /// interpolation.
    /// </summary>
    protected internal override void BeginFrame()
    {
        foreach (var rb in bodies)
        {
            if (rb.Interpolation == RigidbodyInterpolation.None || rb.body is null) continue;
            var t = rb.Transform;
            if (t.Position != rb.writtenPosition || t.Rotation != rb.writtenRotation) continue;
            WritePose(rb, rb.Position, rb.Rotation);
        }
    }

    protected internal override void FixedStep()
    {
        var dt = Time.FixedDeltaTime;
        // The step length is a divisor in DriveKinematic.
        if (dt <= 0f) return;
        var traced = AllocationTrace.Begin();
        PushMovedObjects(dt);
        foreach (var wheel in wheelColliders) wheel.Simulate(dt);
        AllocationTrace.End(traced, typeof(PhysicsWorld), "before the solver");
        traced = AllocationTrace.Begin();
        foreach (var joint in joints) joint.BeforeStep(dt);
        AllocationTrace.End(traced, typeof(Joint), "BeforeStep");
        traced = AllocationTrace.Begin();
        // ApplyMaterials runs inside this call, before each of the two substeps.
        World.Step(dt, MultiThreaded);
        AllocationTrace.End(traced, typeof(World), "Step");
        traced = AllocationTrace.Begin();
        PullPoses(dt);
        // Backwards and with the count checked again, so AfterStep may remove joints. With three
        // joints, if the call at index 2 removes two, index 1 is skipped and index 0 still runs.
        for (var i = joints.Count - 1; i >= 0; i--)
        {
            if (i < joints.Count) joints[i].AfterStep(dt);
        }
        foreach (var wheel in wheelColliders) wheel.AfterStep(dt);
        stepCounter++;
        AllocationTrace.End(traced, typeof(PhysicsWorld), "after the solver");
        traced = AllocationTrace.Begin();
        UpdateTriggers();
        AllocationTrace.End(traced, typeof(PhysicsWorld), "trigger events");
        traced = AllocationTrace.Begin();
        UpdateContacts();
        AllocationTrace.End(traced, typeof(PhysicsWorld), "collision events");
    }

    protected internal override void AfterUpdate()
    {
        var dt = Time.FixedDeltaTime;
        if (dt <= 0f) return;
        // Share of a step passed since the last one: 0.015 s into a 0.02 s step gives 0.75. The
        // shown pose therefore trails the simulation by up to one step.
        var alpha = Math.Clamp((Time.GameTime - Time.FixedTime) / dt, 0f, 1f);
        foreach (var rb in bodies)
        {
            if (rb.Interpolation == RigidbodyInterpolation.None || rb.body is null || !rb.body.IsActive) continue;
            var t = rb.Transform;
            if (t.Position != rb.writtenPosition || t.Rotation != rb.writtenRotation) continue;
            var position = Vector3.Lerp(rb.previousPosition, rb.Position, alpha);
            var rotation = Quaternion.Slerp(rb.previousRotation, rb.Rotation, alpha);
            // Recording the blend as the written pose keeps the next comparison from taking it for
            // an outside move.
            WritePose(rb, position, rotation);
        }
    }

    private void PushMovedObjects(float dt)
    {
        foreach (var c in staticColliders)
        {
            var t = c.Transform;
            // The version is a cheap first test; it can change while the world pose stays equal,
            // which the comparison below catches.
            if (t.Version == c.staticVersion) continue;
            c.staticVersion = t.Version;
            var position = t.Position;
            var rotation = t.Rotation;
            if (position == c.staticPosition && rotation == c.staticRotation) continue;
            c.staticPosition = position;
            c.staticRotation = rotation;
            c.staticBody!.Position = position.ToJ();
            c.staticBody.Orientation = rotation.ToJ();
        }

        foreach (var rb in bodies)
        {
            var body = rb.body!;
            var t = rb.Transform;
            // PushPose also resets the previous pose, so a teleport is not interpolated across.
            if (t.Position != rb.writtenPosition || t.Rotation != rb.writtenRotation) PushPose(rb);
            if (rb.massDirty) RefreshMass(rb);
            rb.previousPosition = rb.writtenPosition;
            rb.previousRotation = rb.writtenRotation;
            if (rb.IsKinematic) DriveKinematic(rb, body, dt);
            else DampDynamic(rb, body, dt);
            // Taken after damping or the kinematic drive, but before wheels, joints and the solver
            // run.
            rb.preStepVelocity = body.Velocity.ToN();
            rb.preStepAngularVelocity = body.AngularVelocity.ToN();
        }
    }

    /// <summary>
    /// Turns a requested move into the velocity that covers it in one step: 0.1 m in 0.02 s gives 5
    /// m/s. Without a target the velocities become zero, which stops the previous move.
    /// </summary>
    private static void DriveKinematic(Rigidbody rb, RigidBody body, float dt)
    {
        var velocity = Vector3.Zero;
        var angular = Vector3.Zero;
        var rotation = body.Orientation.ToN();
        if (rb.hasMoveTarget)
        {
            // The Jitter position is the centre of mass while the target is the transform's
            // origin, so the offset is added, turned by the rotation the body will end with.
            var target = rb.movePosition + Vector3.Transform(rb.appliedCenterOfMass, rb.hasRotateTarget ? rb.moveRotation : rotation);
            velocity = (target - body.Position.ToN()) / dt;
        }
        if (rb.hasRotateTarget)
        {
            var delta = rb.moveRotation * Quaternion.Conjugate(rotation);
            // A quaternion and its negative are the same rotation; a positive W picks the short
            // way, so a 350° turn becomes 10° the other way.
            if (delta.W < 0f) delta = -delta;
            var sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
            // Without a turn there is no axis, and the division would fail.
            if (sinHalf > 1e-7f)
            {
                var angle = 2f * MathF.Atan2(sinHalf, delta.W);
                angular = new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / dt);
            }
        }
        body.Velocity = velocity.ToJ();
        body.AngularVelocity = angular.ToJ();
    }

    private static void DampDynamic(Rigidbody rb, RigidBody body, float dt)
    {
        if (!body.IsActive)
        {
            rb.sleepRequested = false;
            CapSpin(rb, body);
            return;
        }
        // The request waits until the step begins; a push in between clears it through
        // CanBePushed.
        if (rb.sleepRequested)
        {
            rb.Sleep();
            return;
        }
        var velocity = body.Velocity.ToN();
        var angular = body.AngularVelocity.ToN();
        // Dividing only shrinks the velocity and cannot reverse it, however large the drag: drag 5
        // over 0.02 s turns 10 m/s into about 9.09.
        if (rb.Drag > 0f) velocity /= 1f + rb.Drag * dt;
        if (rb.AngularDrag > 0f) angular /= 1f + rb.AngularDrag * dt;
        var speed = angular.Length();
        if (speed > rb.MaxAngularVelocity && speed > 0f) angular *= rb.MaxAngularVelocity / speed;
        if (rb.Drag > 0f) body.Velocity = velocity.ToJ();
        if (rb.AngularDrag > 0f || speed > rb.MaxAngularVelocity) body.AngularVelocity = angular.ToJ();
    }

    /// <summary>
    /// A sleeping body pushed since the last step wakes only as the step begins, still turning as fast as the push
    /// made it; capped here, its first step cannot spin it into the ground and fling it off.
    /// </summary>
    private static void CapSpin(Rigidbody rb, RigidBody body)
    {
        var angular = body.AngularVelocity.ToN();
        var speed = angular.Length();
        if (speed > rb.MaxAngularVelocity) body.AngularVelocity = (angular * (rb.MaxAngularVelocity / speed)).ToJ();
    }

    private void PullPoses(float dt)
    {
        // Bodies are sorted by depth, so a parent's transform is written before a nested body's
        // and does not displace the result.
        foreach (var rb in bodies)
        {
            var body = rb.body!;
            if (rb.IsKinematic)
            {
                if (rb.hasMoveTarget || rb.hasRotateTarget)
                {
                    var rotation = rb.hasRotateTarget ? rb.moveRotation : body.Orientation.ToN();
                    var position = rb.hasMoveTarget ? rb.movePosition : rb.Position;
                    // Sets the exact target, removing integration error, and then consumes it so
                    // that the move lasts one step.
                    body.Orientation = rotation.ToJ();
                    body.Position = (position + Vector3.Transform(rb.appliedCenterOfMass, rotation)).ToJ();
                    rb.hasMoveTarget = false;
                    rb.hasRotateTarget = false;
                }
                else if (body.Velocity == JVector.Zero && body.AngularVelocity == JVector.Zero)
                {
                    continue;
                }
            }
            else if (!body.IsActive)
            {
                continue;
            }
            else
            {
                var angular = body.AngularVelocity.ToN();
                var speed = angular.Length();
                // The solver may have spun the body past its limit again.
                if (speed > rb.MaxAngularVelocity && speed > 0f) body.AngularVelocity = (angular * (rb.MaxAngularVelocity / speed)).ToJ();
            }
            WritePose(rb, rb.Position, rb.Rotation);
        }
    }

    private static void WritePose(Rigidbody rb, Vector3 position, Quaternion rotation)
    {
        rb.Transform.SetPositionAndRotation(position, rotation);
        // Stores the pose as the transform returns it, so rounding there does not pass for an
        // outside move.
        RecordWrittenPose(rb);
    }

    private void ApplyMaterials(Jitter2.TimeStep step)
    {
        // With no custom material the contacts keep their bodies' values, except for one pass
        // after a change, which overwrites surfaces no longer in use.
        if (customMaterials <= 0 && !refreshContacts) return;
        refreshContacts = false;
        var contacts = World.RawData.ActiveContacts;
        for (var i = 0; i < contacts.Length; i++)
        {
            // By reference, so the combined values land in the solver's own contact data.
            ref var data = ref contacts[i];
            var a = OwnerOf(data.Key.Key1)?.Owner;
            var b = OwnerOf(data.Key.Key2)?.Owner;
            if (a is null || b is null) continue;
            var ma = a.SurfaceMaterial;
            var mb = b.SurfaceMaterial;
            data.Friction = PhysicsMaterial.Combine(ma.Friction, ma.FrictionCombine, mb.Friction, mb.FrictionCombine);
            data.Restitution = PhysicsMaterial.Combine(ma.Bounciness, ma.BounceCombine, mb.Bounciness, mb.BounceCombine);
        }
    }
}
