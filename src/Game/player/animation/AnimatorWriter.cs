/*
 * Translates one step of the controller's movement state and input into animator parameters, and
 * separately points the head and body at a look position. WriteLocomotion reads the controller's
 * values, writes the shared parameters, then has the controller add its climb and attack
 * parameters. Some later writes override earlier ones, so their order matters. Besides the
 * controller, only the turn sign is kept between calls.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Game.Character.CharacterController;

/// <summary>
/// Writes a controller's locomotion parameters and its head and body look-at to the character's
/// animator. Serializable so a copied character copies this state too.
/// </summary>
[Serializable]
internal sealed class AnimatorWriter
{
    private const float ParameterDampTime = 0.1f;
    private const float MovingForwardThreshold = 0.1f;

    private readonly AnimationController controller;
    private int turnAnimMult = 1;

    public AnimatorWriter(AnimationController controller) => this.controller = controller;

    /// <summary>1, or -1 while flying along a wall: mirrors the turn animation.</summary>
    public int TurnAnimMult
    {
        get => turnAnimMult;
        set => turnAnimMult = value;
    }

    /// <summary>The locomotion parameters of one step; nothing is written while the animator is not initialised.</summary>
    public void WriteLocomotion(Animator animator, in AnimationController.Input input, float verticalVelocity)
    {
        // Leaving here also skips the climb and attack calls and leaves useIKLook as it was.
        if (!animator.IsInitialized)
        {
            return;
        }

        var settings = controller.advancedSettings;
        var dt = Time.DeltaTime;
        var onGround = controller.AnimOnGround;
        var superFlying = controller.IsSuperFlying;
        var swimming = controller.Swimming;
        var forward = controller.GetForwardAmount();
        var strafe = controller.GetStrafeAmount();
        animator.SetBool(AnimatorIds.Flying, controller.IsRopePulling);
        // In plain air root motion is off, so the clips do not displace the body while physics
        // carries it.
        animator.ApplyRootMotion = onGround || superFlying || swimming;
        animator.SetBool(AnimatorIds.NearWall, controller.hasWall);
        animator.SetBool(AnimatorIds.Gliding, controller.IsGliding);
        animator.SetBool(AnimatorIds.UseSuperheroLandings, controller.useSuperheroLandings);
        animator.SetBool(AnimatorIds.Strafe, input.AttackState.Aim);
        animator.SetFloat(AnimatorIds.StrafeDir, strafe);
        animator.SetFloat(AnimatorIds.Forward, forward, ParameterDampTime, dt);
        animator.SetBool(AnimatorIds.IsOnWater, swimming);
        animator.SetBool(AnimatorIds.Sprint, input.sprint);
        animator.SetBool(AnimatorIds.IsFlying, superFlying);
        if (controller.Human is { IsTransformer: true } body)
        {
            if (body.IsDrowning)
            {
                // Overrides the swimming value written above, so this has to stay after that
                // write.
                animator.SetBool(AnimatorIds.IsOnWater, false);
                animator.SetFloat(AnimatorIds.GroundedSpeedMultiplier, settings.UnderWaterSpeedMult);
            }
            else
            {
                animator.SetFloat(AnimatorIds.GroundedSpeedMultiplier, settings.DefaultSpeedMult);
            }
        }

        // Tests the raw forward amount, not the damped parameter: with no strafe, 0.1 counts as
        // still and -0.5 as moving, while any non-zero strafe counts as moving.
        animator.SetBool(AnimatorIds.IsMoving, strafe != 0f || MathF.Abs(forward) > MovingForwardThreshold);
        if (!input.AttackState.Aim)
        {
            // While aiming, Turn and Crouch are not written and keep their last values.
            animator.SetFloat(AnimatorIds.Turn, turnAnimMult * controller.TurnAmount, ParameterDampTime, dt);
            animator.SetBool(AnimatorIds.Crouch, controller.State == AnimState.Crouch);
        }

        if (input.reset)
        {
            animator.SetTrigger(AnimatorIds.Reset);
            // A trigger stays set until a transition consumes it, so the opposite one is cleared.
            // If reset and die arrive together, the die block runs second and wins.
            animator.ResetTrigger(AnimatorIds.Die);
        }

        if (input.die)
        {
            animator.SetTrigger(AnimatorIds.Die);
            animator.ResetTrigger(AnimatorIds.Reset);
        }

        animator.SetBool(AnimatorIds.OnGround, onGround);
        if (!onGround && !swimming)
        {
            // On the ground or in water the parameter keeps the last airborne speed.
            animator.SetFloat(AnimatorIds.Jump, verticalVelocity);
        }

        controller.FireClimbTrigger(animator);

        if (onGround)
        {
            var phase = animator.GetCurrentAnimatorStateInfo(AnimationController.BaseLayer).NormalizedTime + settings.runCycleLegOffset;
            // Normalized time counts finished loops in its whole part, so only the fraction is
            // kept: a phase of 3.25 gives 0.25. Floor keeps the result non-negative even for a
            // negative phase.
            var cycle = phase - MathF.Floor(phase);
            // The sign tells which part of the run cycle is playing and the size follows forward,
            // so standing still gives 0 and moving backwards flips the sign.
            animator.SetFloat(AnimatorIds.JumpLeg, (cycle < AnimationController.half ? 1f : -1f) * forward);
        }

        if (controller.animSpeedMultiplier >= 1f && input.camMove.LengthSquared() > 0f)
        {
            // Without move input, or with a multiplier below 1, this is skipped and the animator
            // keeps its previous speed.
            animator.Speed = onGround && !superFlying ? controller.animSpeedMultiplier : 1f;
        }

        if (input.AttackState is { } record)
        {
            controller.UpdateAttackParameters(animator, record);
        }

        controller.useIKLook = true;
    }

    /// <summary>The head and body turn toward the look point, with the aim weights while aiming or attacking.</summary>
    public void WriteLookAt(Animator animator, AttackState record, Vector3 lookPos)
    {
        var settings = controller.advancedSettings;
        // Flying matters only once aiming or attacking is true; an idle flyer still gets the idle
        // weights.
        var weights = !(record.Aim || record.CanAttack) ? settings.IdlelookAtWeights
            : controller.IsSuperFlying ? settings.FlyAimlookAtWeights
            : settings.AimlookAtWeights;
        animator.SetLookAtWeight(weights.weight, weights.bodyWeight, weights.headWeight, weights.eyesWeight, weights.clampWeight);
        animator.SetLookAtPosition(lookPos);
    }
}
