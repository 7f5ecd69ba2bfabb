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
        var c = controller;
        velocity.Y = 0f;
        if (input.camMove.LengthSquared() == 0f)
        {
            velocity.X = 0f;
            velocity.Z = 0f;
        }

        if (input.jump && CanJump(lastAirTime))
        {
            jumped?.Invoke();
            c.AnimOnGround = false;
            c.State = AnimState.Jump;
            velocity = new Vector3(input.camMove.X * c.airSpeed, c.jumpPower, input.camMove.Z * c.airSpeed);
        }

        if (c.CharacterModel != null)
        {
            c.CharacterModel.Transform.LocalRotation = Quaternion.Identity;
        }
    }

    /// <summary>Gravity with its multiplier, air control toward the move input and, for the player, the fall.</summary>
    public void ApplyAirborne(ref Vector3 velocity, in AnimationController.Input input)
    {
        var c = controller;
        var gravityOn = !c.IsRopeFlying && c.State != AnimState.WallClimb;
        c.SetGravity(gravityOn);
        if (c.useGravityMults)
        {
            c.gravityMultiplier = c.State == AnimState.Move ? c.fallGravityMultiplier : c.jumpGravityMultiplier;
        }
        else
        {
            var target = new Vector3(input.camMove.X * c.airSpeed, velocity.Y, input.camMove.Z * c.airSpeed);
            velocity = Vector3Math.Lerp(velocity, target, Time.DeltaTime * c.airControl);
        }

        if (gravityOn && (c.Human?.MainRigidbody() ?? c.Rigidbody) is { } main)
        {
            var gravity = Physics.Gravity;
            main.AddForce((gravity * c.gravityMultiplier - gravity) * main.Mass);
        }

        if (!c.IsPlayer)
        {
            return;
        }

        velocity += c.Transform.Forward * PlayerForwardPush;
        if ((c.Rigidbody?.Velocity.Y ?? 0f) < -c.jumpToFallSpeed && c.State == AnimState.Jump)
        {
            c.State = AnimState.Move;
        }

        velocity.Y = MathF.Max(velocity.Y, -c.MaxFallSpeed);
    }

    private bool CanJump(float lastAirTime)
    {
        var c = controller;
        var animator = c.MainAnimator;
        if (animator == null || !animator.IsInitialized
            || animator.GetCurrentAnimatorStateInfo(AnimationController.BaseLayer).ShortNameHash != AnimatorIds.GroundedState
            || Time.GameTime <= lastAirTime + c.advancedSettings.jumpRepeatDelayTime
            || c.State is not (AnimState.Move or AnimState.Jump or AnimState.WallClimb or AnimState.GetInOutVehicle))
        {
            return false;
        }

        var position = c.Transform.Position;
        var top = (c.Collider?.Bounds.Max.Y ?? position.Y) - HeadroomOffset;
        var origin = new Vector3(position.X, top, position.Z);
        return !Physics.Raycast(origin, Vector3.UnitY, HeadroomProbeLength, c.advancedSettings.GroundLayerMask);
    }
}
