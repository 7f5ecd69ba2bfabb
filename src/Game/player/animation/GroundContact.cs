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
        var c = controller;
        if (c.State == AnimState.Obstacle)
        {
            return;
        }

        if (c.Swimming && !c.IsRopeFlying)
        {
            c.SetGravity(false);
            c.State = AnimState.Move;
            c.IsGliding = false;
        }

        var wasGrounded = c.AnimOnGround;
        var readSensor = true;
        if (velocity.Y < c.jumpPower * AnimationController.half)
        {
            c.AnimOnGround = false;
            if (!c.IsSuperFlying && !c.Swimming)
            {
                c.SetGravity(true);
            }
        }
        else if (!c.IsSuperFlying)
        {
            readSensor = false;
        }
        else
        {
            c.AnimOnGround = false;
        }

        if (readSensor)
        {
            ReadSensor(velocity);
        }

        if (!c.AnimOnGround)
        {
            lastAirTime = Time.GameTime;
        }

        if (!wasGrounded && c.AnimOnGround && !c.IsSuperFlying && c.OnFallImpactCallback != null)
        {
            c.OnFallImpactCallback(prevFallVelocity);
            velocity.X = 0f;
            velocity.Z = 0f;
        }

        if (FUCounts >= FallSampleSteps)
        {
            prevFallVelocity = c.Transform.InverseTransformDirection(velocity);
            FUCounts = 0f;
        }
    }

    /// <summary>Standing on the ground without move input grips; moving or airborne slides.</summary>
    public void SetFriction(Vector3 camMove)
    {
        var c = controller;
        if (c.Collider == null)
        {
            return;
        }

        if (c.AnimOnGround && !c.IsSuperFlying && camMove.LengthSquared() == 0f)
        {
            AssignMaterial(c.Collider, c.advancedSettings.highFrictionMaterial);
            return;
        }

        AssignMaterial(c.Collider, c.advancedSettings.zeroFrictionMaterial);
        if (c.Rigidbody is { } body && body.Constraints != MovingConstraints)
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
        var c = controller;
        c.AnimOnGround = c.SurfaceSensor != null && c.SurfaceSensor.AboveGround;
        if (!c.AnimOnGround)
        {
            return;
        }

        if (c.ShouldStickToGround && !c.IsSuperFlying)
        {
            var transform = c.Transform;
            if (velocity.Y <= 0f && !StepUp(velocity)
                && !Physics.Raycast(transform.Position, transform.Forward, ForwardProbeLength, c.advancedSettings.GroundLayerMask))
            {
                StickToGround(velocity);
            }

            c.IsGliding = false;
            c.SetGravity(false);
        }

        if (c.State == AnimState.Jump)
        {
            c.State = c.defAnimState;
        }
    }

    private void StickToGround(Vector3 velocity)
    {
        var c = controller;
        var transform = c.Transform;
        var position = c.Rigidbody?.Position ?? transform.Position;
        var groundHeight = c.SurfaceSensor!.CurrGroundSurfaceHeight;
        var speed = MathF.Max(Vector3.Dot(velocity, transform.Forward), MinStickSpeed);
        if (MathF.Abs(groundHeight - position.Y) > StickHeightTolerance)
        {
            speed = MathF.Max(speed, c.advancedSettings.groundStickyEffect);
        }

        var target = new Vector3(position.X, groundHeight, position.Z);
        var moved = Vector3Math.MoveTowards(position, target, speed * Time.FixedDeltaTime * c.advancedSettings.groundStickyEffect);
        var yaw = QuaternionMath.Euler(0f, QuaternionMath.EulerAngles(transform.Rotation).Y, 0f);
        if (c.Rigidbody is { } body)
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

        var c = controller;
        var position = c.Rigidbody?.Position ?? c.Transform.Position;
        var reach = (c.Capsule?.Radius ?? 0f) + speed * Time.FixedDeltaTime + StepProbeMargin;
        var origin = position + horizontal / speed * reach + Vector3.UnitY * AnimationController.StepOffset;
        if (!Physics.Raycast(origin, -Vector3.UnitY, out var hit, AnimationController.StepOffset + MinStepRise, c.advancedSettings.GroundLayerMask, QueryTriggerInteraction.Ignore)
            || hit.Normal.Y < MinStepNormalY)
        {
            return false;
        }

        var rise = hit.Point.Y - position.Y;
        if (rise < MinStepRise)
        {
            return rise > -MinStepRise && c.SurfaceSensor!.CurrGroundSurfaceHeight < position.Y - MinStepRise;
        }

        if (rise > AnimationController.StepOffset - MinStepRise)
        {
            return false;
        }

        position.Y = hit.Point.Y;
        if (c.Rigidbody is { } body)
        {
            body.Position = position;
        }
        else
        {
            c.Transform.Position = position;
        }

        return true;
    }
}
