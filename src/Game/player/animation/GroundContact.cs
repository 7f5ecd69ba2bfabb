using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;

namespace Game.Character.CharacterController;

/// <summary>
/// The ground side of a locomotion step: reads the surface sensor, snaps the body down onto the
/// ground or lifts it up a low step, reports landings with the velocity sampled before them and
/// picks the collider's friction. Serializable so a copied character copies this state too.
/// </summary>
[Serializable]
internal sealed class GroundContact
{
    private const float ForwardProbeLength = 0.7f;
    private const float MinStickSpeed = 0.1f;
    private const float StickHeightTolerance = 0.2f;
    private const int FallSampleSteps = 5;
    private const float StepProbeMargin = 0.05f;
    private const float MinStepRise = 0.02f;
    private const float MinStepMoveSpeed = 0.1f;
    private const float MinStepNormalY = 0.7f;
    private const RigidbodyConstraints MovingConstraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;

    private readonly AnimationController controller;
    private float lastAirTime;
    private Vector3 prevFallVelocity;
    private float FUCounts;

    public GroundContact(AnimationController controller) => this.controller = controller;

    /// <summary>Game time of the last step spent airborne.</summary>
    public float LastAirTime => lastAirTime;

    /// <summary>One more physics step toward the next fall-velocity sample.</summary>
    public void CountPhysicsStep() => FUCounts += 1f;

    public void ForgetFallVelocity() => prevFallVelocity = Vector3.Zero;

    /// <summary>Decides whether the body stands on the ground this step and keeps it there.</summary>
    public void Check(ref Vector3 velocity)
    {
        if (controller.State == AnimState.Obstacle)
        {
            return;
        }

        if (controller.Swimming && !controller.IsRopeFlying)
        {
            controller.SetGravity(false);
            controller.State = AnimState.Move;
            controller.SetGliding(false);
        }

        var wasGrounded = controller.AnimOnGround;
        var readSensor = true;
        if (velocity.Y < controller.jumpPower * AnimationController.half)
        {
            controller.AnimOnGround = false;
            if (!controller.IsSuperFlying && !controller.Swimming)
            {
                controller.SetGravity(true);
            }
        }
        else if (!controller.IsSuperFlying)
        {
            readSensor = false;
        }
        else
        {
            controller.AnimOnGround = false;
        }

        if (readSensor)
        {
            ReadSensor(velocity);
        }

        if (!controller.AnimOnGround)
        {
            lastAirTime = Time.GameTime;
        }

        if (!wasGrounded && controller.AnimOnGround && !controller.IsSuperFlying && controller.OnFallImpactCallback != null)
        {
            controller.OnFallImpactCallback(prevFallVelocity);
            velocity.X = 0f;
            velocity.Z = 0f;
        }

        if (FUCounts >= FallSampleSteps)
        {
            prevFallVelocity = controller.Transform.InverseTransformDirection(velocity);
            FUCounts = 0f;
        }
    }

    /// <summary>Standing on the ground without move input grips; moving or airborne slides.</summary>
    public void SetFriction(Vector3 camMove)
    {
        if (controller.Collider == null)
        {
            return;
        }

        if (controller.AnimOnGround && !controller.IsSuperFlying && camMove.LengthSquared() == 0f)
        {
            AssignMaterial(controller.Collider, controller.advancedSettings.highFrictionMaterial);
            return;
        }

        AssignMaterial(controller.Collider, controller.advancedSettings.zeroFrictionMaterial);
        if (controller.Rigidbody is { } body && body.Constraints != MovingConstraints)
        {
            body.Constraints = MovingConstraints;
        }
    }

    /// <summary>A material change is only made when the material differs.</summary>
    private static void AssignMaterial(Collider collider, PhysicsMaterial? material)
    {
        if (!ReferenceEquals(collider.Material, material))
        {
            collider.Material = material;
        }
    }

    private void ReadSensor(Vector3 velocity)
    {
        controller.AnimOnGround = controller.SurfaceSensor != null && controller.SurfaceSensor.AboveGround;
        if (!controller.AnimOnGround)
        {
            return;
        }

        if (controller.ShouldStickToGround && !controller.IsSuperFlying)
        {
            var transform = controller.Transform;
            if (velocity.Y <= 0f && !StepUp(velocity)
                && !Physics.Raycast(transform.Position, transform.Forward, ForwardProbeLength, controller.advancedSettings.GroundLayerMask))
            {
                StickToGround(velocity);
            }

            controller.SetGliding(false);
            controller.SetGravity(false);
        }

        if (controller.State == AnimState.Jump)
        {
            controller.State = controller.defAnimState;
        }
    }

    private void StickToGround(Vector3 velocity)
    {
        var transform = controller.Transform;
        var position = controller.Rigidbody?.Position ?? transform.Position;
        var groundHeight = controller.SurfaceSensor!.CurrGroundSurfaceHeight;
        var speed = MathF.Max(Vector3.Dot(velocity, transform.Forward), MinStickSpeed);
        if (MathF.Abs(groundHeight - position.Y) > StickHeightTolerance)
        {
            speed = MathF.Max(speed, controller.advancedSettings.groundStickyEffect);
        }

        var target = new Vector3(position.X, groundHeight, position.Z);
        var moved = Vector3Math.MoveTowards(position, target, speed * Time.FixedDeltaTime * controller.advancedSettings.groundStickyEffect);
        var yaw = QuaternionMath.Euler(0f, QuaternionMath.EulerAngles(transform.Rotation).Y, 0f);
        if (controller.Rigidbody is { } body)
        {
            body.Position = moved;
            body.Rotation = yaw;
        }
        else
        {
            transform.SetPositionAndRotation(moved, yaw);
        }
    }

    /// <summary>
    /// Lifts the body onto a low step just ahead of its capsule in the direction it moves. Answers
    /// true while the body stands on such a step with its centre still over the lower ground, so
    /// the ground snap does not pull it back down.
    /// </summary>
    private bool StepUp(Vector3 velocity)
    {
        var horizontal = new Vector3(velocity.X, 0f, velocity.Z);
        var speed = horizontal.Length();
        if (speed < MinStepMoveSpeed)
        {
            return false;
        }

        var position = controller.Rigidbody?.Position ?? controller.Transform.Position;
        var reach = (controller.Capsule?.Radius ?? 0f) + speed * Time.FixedDeltaTime + StepProbeMargin;
        var origin = position + horizontal / speed * reach + Vector3.UnitY * AnimationController.StepOffset;
        var mask = controller.advancedSettings.GroundLayerMask;
        if (!Physics.Raycast(origin, -Vector3.UnitY, out var hit, AnimationController.StepOffset + MinStepRise, mask, QueryTriggerInteraction.Ignore)
            || hit.Normal.Y < MinStepNormalY)
        {
            return false;
        }

        var rise = hit.Point.Y - position.Y;
        if (rise < MinStepRise)
        {
            return rise > -MinStepRise && controller.SurfaceSensor!.CurrGroundSurfaceHeight < position.Y - MinStepRise;
        }

        if (rise > AnimationController.StepOffset - MinStepRise)
        {
            return false;
        }

        position.Y = hit.Point.Y;
        if (controller.Rigidbody is { } body)
        {
            body.Position = position;
        }
        else
        {
            controller.Transform.Position = position;
        }

        return true;
    }
}
