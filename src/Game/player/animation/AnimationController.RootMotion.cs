/*
 * Applies animation-driven motion to the body and turns it once per physics step. OnAnimatorMove
 * writes the root rotation and velocity, or hands over to wall, obstacle or super flight movement,
 * and leaves an aiming angle in turnAmountAnimation. FixedUpdate consumes that angle and adds the
 * turn that Move computed in turnAmount. Move later reads the velocity set here from the rigid
 * body as its starting point.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Game.Character.CharacterController;

public sealed partial class AnimationController
{
    private const float AimTurnGain = 10f;

    private float turnAmountAnimation;
    private bool isAiming;

    /// <summary>The root motion of the evaluated frame moves and turns the body on the ground and in water.</summary>
    public void OnAnimatorMove()
    {
        if (isGetinOutState || !Enabled || MainAnimator == null)
        {
            return;
        }

        var dt = Time.DeltaTime;
        var local = Transform.InverseTransformDirection(lookPos - Transform.Position);
        if (animState == AnimState.WallClimb)
        {
            MoveOnWall();
        }
        else if (animState == AnimState.Obstacle)
        {
            MoveOntoObstacle(dt);
        }
        else if (animState == AnimState.MoveAim)
        {
            turnAmountAnimation = MathF.Atan2(local.X, local.Z) * Mathf.Rad2Deg;
            if (input.smoothAimRotation)
            {
                // Smoothing takes a share of the angle: at 0.02 s, 90 degrees becomes 18.
                turnAmountAnimation *= dt * AimTurnGain;
            }
        }

        if (isSuperFlying)
        {
            SuperFlyMovement(local);
        }
        else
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

            // A displacement divided by the frame time gives a speed, 0.1 in 0.02 s being 5, so a
            // zero frame time must be excluded.
            if ((AnimOnGround || Swimming) && dt > 0f && rbody != null && animState != AnimState.WallClimb)
            {
                var moved = MainAnimator.DeltaPosition * moveSpeedMultiplier / dt;
                rbody.Velocity = new Vector3(moved.X, 0f, moved.Z);
            }
        }

        isAiming = animState is AnimState.MoveAim or AnimState.FlyAim;
    }

    protected override void FixedUpdate()
    {
        ground.CountPhysicsStep();
        if (UseSuperFly)
        {
            AutoResetButtonsState(FlyInputs, FlyInputsCDstart, FlyInputsCD);
        }

        if (isGetinOutState)
        {
            return;
        }

        var yaw = turnAmountAnimation;
        // Cleared once taken, so one evaluated frame's angle is not applied again by a later
        // physics step.
        turnAmountAnimation = 0f;
        if (animState is AnimState.Move or AnimState.Crouch or AnimState.Fly)
        {
            // In degrees: at speed 180, a turnAmount of 1.57 and a 0.02 s step, the body turns
            // about 5.65.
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
            rbody.Rotation = Quaternion.Normalize(rbody.Rotation * turn);
        }
        else
        {
            Transform.Rotation = Quaternion.Normalize(Transform.Rotation * turn);
        }
    }
}
