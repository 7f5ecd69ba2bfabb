/*
 * Links the character's movement state to its animator in both directions. UpdateAnimator writes
 * the state as animator parameters and hands the attack record to UpdateAttackParameters.
 * OnAnimatorMove takes the evaluated root motion back as body rotation and velocity, and while
 * aiming leaves a turn in turnAmountAnimation. FixedUpdate consumes that turn on the next physics
 * step. Both motion methods stand still while the character gets in or out of a vehicle.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Game.Character.CharacterController;

public sealed partial class AnimationController
{
    private const float ParameterDampTime = 0.1f;
    private const float MovingForwardThreshold = 0.1f;
    private const float AimTurnGain = 10f;

    /// <summary>The root motion of the evaluated frame moves and turns the body on the ground and in water.</summary>
    public void OnAnimatorMove()
    {
        if (isGetinOutState || !Enabled || MainAnimator == null)
        {
            return;
        }

        var dt = Time.DeltaTime;
        var local = Transform.InverseTransformDirection(lookPos - Transform.Position);
        if (animState == AnimState.MoveAim)
        {
            // Signed yaw in degrees from the body's forward to the look point: a local direction
            // of (1, 0, 1) gives 45. With smoothing, a 0.02 s frame takes 0.2 of it, so 9.
            turnAmountAnimation = MathF.Atan2(local.X, local.Z) * Mathf.Rad2Deg;
            if (input.smoothAimRotation)
            {
                turnAmountAnimation *= dt * AimTurnGain;
            }
        }

        if (!isSuperFlying)
        {
            var rotation = MainAnimator.RootRotation;
            if (rbody != null)
            {
                rbody.Rotation = rotation;
            }
            else
            {
                Transform.Rotation = rotation;
            }

            if ((AnimOnGround || Swimming) && dt > 0f && rbody != null)
            {
                // Displacement over time gives velocity: 0.1 units in 0.02 s at multiplier 1 is 5
                // units per second. The dt check above keeps the division defined.
                var moved = MainAnimator.DeltaPosition * moveSpeedMultiplier / dt;
                rbody.Velocity = new Vector3(moved.X, 0f, moved.Z);
            }
        }

        isAiming = animState is AnimState.MoveAim or AnimState.FlyAim;
    }

    protected override void FixedUpdate()
    {
        FUCounts += 1f;
        if (isGetinOutState)
        {
            return;
        }

        var yaw = turnAmountAnimation;
        // Cleared as it is taken, so several physics steps within one frame apply the aim turn
        // once.
        turnAmountAnimation = 0f;
        if (animState is AnimState.Move or AnimState.Crouch or AnimState.Fly)
        {
            // The turn speed is in degrees per second and goes from the stationary to the moving
            // value as forwardAmount rises from 0 to 1.
            yaw += Mathf.Lerp(advancedSettings.stationaryTurnSpeed, advancedSettings.movingTurnSpeed, forwardAmount)
                * turnAmount * Time.FixedDeltaTime;
        }

        if (yaw == 0f)
        {
            return;
        }

        var turn = QuaternionMath.Euler(0f, yaw, 0f);
        if (rbody != null)
        {
            // Multiplying on the right turns about the body's own up axis; normalising stops
            // rounding errors from building up over many steps.
            rbody.Rotation = Quaternion.Normalize(rbody.Rotation * turn);
        }
        else
        {
            Transform.Rotation = Quaternion.Normalize(Transform.Rotation * turn);
        }
    }

    private void UpdateAnimator()
    {
        var animator = MainAnimator!;
        if (!animator.IsInitialized)
        {
            return;
        }

        var dt = Time.DeltaTime;
        var swimming = Swimming;
        animator.SetBool(AnimatorIds.Flying, false);
        animator.ApplyRootMotion = AnimOnGround || isSuperFlying || swimming;
        animator.SetBool(AnimatorIds.NearWall, _hasWall);
        animator.SetBool(AnimatorIds.Gliding, gliding);
        animator.SetBool(AnimatorIds.UseSuperheroLandings, useSuperheroLandings);
        animator.SetBool(AnimatorIds.Strafe, input.AttackState.Aim);
        animator.SetFloat(AnimatorIds.StrafeDir, strafeAmount);
        animator.SetFloat(AnimatorIds.Forward, forwardAmount, ParameterDampTime, dt);
        animator.SetBool(AnimatorIds.IsOnWater, swimming);
        animator.SetBool(AnimatorIds.Sprint, input.sprint);
        animator.SetBool(AnimatorIds.IsFlying, isSuperFlying);
        if (body is { IsTransformer: true })
        {
            if (body.IsDrowning)
            {
                // Must come after the general IsOnWater write above, which it overrides for a
                // drowning transformer.
                animator.SetBool(AnimatorIds.IsOnWater, false);
                animator.SetFloat(AnimatorIds.GroundedSpeedMultiplier, advancedSettings.UnderWaterSpeedMult);
            }
            else
            {
                animator.SetFloat(AnimatorIds.GroundedSpeedMultiplier, advancedSettings.DefaultSpeedMult);
            }
        }

        animator.SetBool(AnimatorIds.IsMoving, strafeAmount != 0f || MathF.Abs(forwardAmount) > MovingForwardThreshold);
        // While aiming, Turn and Crouch are not written and keep their last values.
        if (!input.AttackState.Aim)
        {
            animator.SetFloat(AnimatorIds.Turn, turnAnimMult * turnAmount, ParameterDampTime, dt);
            animator.SetBool(AnimatorIds.Crouch, animState == AnimState.Crouch);
        }

        if (input.reset)
        {
            animator.SetTrigger(AnimatorIds.Reset);
            animator.ResetTrigger(AnimatorIds.Die);
        }

        // Tested after reset, so when both inputs are set Die stays armed and Reset is cleared.
        if (input.die)
        {
            animator.SetTrigger(AnimatorIds.Die);
            animator.ResetTrigger(AnimatorIds.Reset);
        }

        animator.SetBool(AnimatorIds.OnGround, AnimOnGround);
        if (!AnimOnGround && !swimming)
        {
            animator.SetFloat(AnimatorIds.Jump, velocity.Y);
        }

        if (AnimOnGround)
        {
            // Only the fraction of the run cycle counts: time 3.25 with offset 0.2 gives 0.45. The
            // sign tells which leg leads, and scaling by forwardAmount gives 0 at a standstill.
            var phase = animator.GetCurrentAnimatorStateInfo(BaseLayer).NormalizedTime + advancedSettings.runCycleLegOffset;
            var cycle = phase - MathF.Floor(phase);
            animator.SetFloat(AnimatorIds.JumpLeg, (cycle < half ? 1f : -1f) * forwardAmount);
        }

        if (animSpeedMultiplier >= 1f && input.camMove.LengthSquared() > 0f)
        {
            animator.Speed = AnimOnGround && !isSuperFlying ? animSpeedMultiplier : 1f;
        }

        if (input.AttackState is { } record)
        {
            UpdateAttackParameters(animator, record);
        }

        useIKLook = true;
    }
}
