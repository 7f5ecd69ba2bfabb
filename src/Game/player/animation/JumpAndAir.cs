using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;

namespace Game.Character.CharacterController;

/// <summary>
/// The velocities of a locomotion step: on the ground, holding still or starting a jump; in the
/// air, gravity, air control and the fall. Serializable so a copied character copies this state too.
/// </summary>
[Serializable]
internal sealed class JumpAndAir
{
    private const float HeadroomOffset = 0.2f;
    private const float HeadroomProbeLength = 0.7f;
    private const float PlayerForwardPush = 0.1f;

    private readonly AnimationController controller;
    private AnimationController.Jumping? jumped;

    public JumpAndAir(AnimationController controller) => this.controller = controller;

    /// <summary>Raised when a jump starts.</summary>
    public event AnimationController.Jumping Jumped
    {
        add => jumped += value;
        remove => jumped -= value;
    }

    /// <summary>
    /// No vertical speed and no drift without move input; a held jump that is allowed starts here,
    /// no sooner than the repeat delay after <paramref name="lastAirTime"/>.
    /// </summary>
    public void ApplyGrounded(ref Vector3 velocity, in AnimationController.Input input, float lastAirTime)
    {
        velocity.Y = 0f;
        if (input.camMove.LengthSquared() == 0f)
        {
            velocity.X = 0f;
            velocity.Z = 0f;
        }

        if (input.jump && CanJump(lastAirTime))
        {
            jumped?.Invoke();
            controller.AnimOnGround = false;
            controller.State = AnimState.Jump;
            velocity = new Vector3(input.camMove.X * controller.airSpeed, controller.jumpPower, input.camMove.Z * controller.airSpeed);
        }

        if (controller.CharacterModel != null)
        {
            controller.CharacterModel.Transform.LocalRotation = Quaternion.Identity;
        }
    }

    /// <summary>Gravity with its multiplier, air control toward the move input and, for the player, the fall.</summary>
    public void ApplyAirborne(ref Vector3 velocity, in AnimationController.Input input)
    {
        var gravityOn = !controller.IsRopeFlying && controller.State != AnimState.WallClimb;
        controller.SetGravity(gravityOn);
        if (controller.useGravityMults)
        {
            controller.gravityMultiplier = controller.State == AnimState.Move ? controller.fallGravityMultiplier : controller.jumpGravityMultiplier;
        }
        else
        {
            var target = new Vector3(input.camMove.X * controller.airSpeed, velocity.Y, input.camMove.Z * controller.airSpeed);
            velocity = Vector3Math.Lerp(velocity, target, Time.DeltaTime * controller.airControl);
        }

        if (gravityOn && (controller.Human?.MainRigidbody() ?? controller.Rigidbody) is { } main)
        {
            var gravity = Physics.Gravity;
            main.AddForce((gravity * controller.gravityMultiplier - gravity) * main.Mass);
        }

        if (!controller.IsPlayer)
        {
            return;
        }

        velocity += controller.Transform.Forward * PlayerForwardPush;
        if ((controller.Rigidbody?.Velocity.Y ?? 0f) < -controller.jumpToFallSpeed && controller.State == AnimState.Jump)
        {
            controller.State = AnimState.Move;
        }

        var fall = controller.Rigidbody?.Velocity.Y ?? 0f;
        controller.SetGliding(fall < -controller.fallToGlideSpeed && controller.EnoughHeightForGlide());
        if (controller.IsGliding)
        {
            controller.Glide(ref velocity, input.camMove);
        }

        velocity.Y = MathF.Max(velocity.Y, -controller.MaxFallSpeed);
    }

    /// <summary>A launch that counts as a jump (the rope's from the ground).</summary>
    public void RaiseJumped() => jumped?.Invoke();

    private bool CanJump(float lastAirTime)
    {
        var animator = controller.MainAnimator;
        if (animator == null || !animator.IsInitialized
            || animator.GetCurrentAnimatorStateInfo(AnimationController.BaseLayer).ShortNameHash != AnimatorIds.GroundedState
            || Time.GameTime <= lastAirTime + controller.advancedSettings.jumpRepeatDelayTime
            || controller.State is not (AnimState.Move or AnimState.Jump or AnimState.WallClimb or AnimState.GetInOutVehicle))
        {
            return false;
        }

        var position = controller.Transform.Position;
        var top = (controller.Collider?.Bounds.Max.Y ?? position.Y) - HeadroomOffset;
        var origin = new Vector3(position.X, top, position.Z);
        return !Physics.Raycast(origin, Vector3.UnitY, HeadroomProbeLength, controller.advancedSettings.GroundLayerMask);
    }
}
