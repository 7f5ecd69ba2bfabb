/*
 * Runs one physics step of locomotion on a working copy of the body's velocity. Move stores the
 * request, settles the animation state, turns the stick into local amounts, fits the capsule and
 * tests for ground before it picks grounded or airborne velocity rules. The order matters, because
 * later steps read animState, AnimOnGround and velocity as earlier ones left them. The working
 * velocity reaches the rigid body only at the end, so helpers here must change the velocity field;
 * a direct write to the body's velocity would be overwritten.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;

namespace Game.Character.CharacterController;

public sealed partial class AnimationController
{
    private const float CapsuleHeightRate = 4f;
    /// <summary>
    /// Half the height rate: with half at 0.5 the centre has half as far to travel, so both arrive
    /// together and the capsule's bottom stays put.
    /// </summary>
    private const float CapsuleCentreRate = 2f;
    private const float GroundProbeLength = 0.7f;
    private const float HeadroomOffset = 0.2f;
    private const float MinStickSpeed = 0.1f;
    private const float StickHeightTolerance = 0.2f;
    private const int FallSampleSteps = 5;
    private const float PlayerForwardPush = 0.1f;
    private const float AutoTurnGain = 0.001f;
    private const RigidbodyConstraints MovingConstraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;

    /// <summary>The whole locomotion pipeline of one physics step for this request.</summary>
    public void Move(Input controllerInput)
    {
        if (MainAnimator == null)
        {
            return;
        }

        input = controllerInput;
        // The request is a struct copy, so a state created here stays invisible to the caller. The
        // steps below read AttackState without a null check.
        input.AttackState ??= new AttackState();
        UpdateAnimState();
        lookPos = input.lookPos;
        velocity = rbody?.Velocity ?? Vector3.Zero;
        ConvertMoveInput();
        TurnTowardsLookPoint();
        ScaleCapsule();
        GroundCheck();
        SetFriction();
        if (AnimOnGround || Swimming)
        {
            if (ShouldStickToGround() && !isSuperFlying)
            {
                HandleGroundedVelocities();
            }
        }
        else if (!isSuperFlying)
        {
            HandleAirborneVelocities();
        }

        UpdateAnimator();
        if (rbody != null)
        {
            rbody.Velocity = velocity;
        }
    }

    /// <summary>
    /// The default state is matched to isSuperFlying first, because the switch falls back on it.
    /// Death is left only through reset, and Jump only through super flight here; landing and fast
    /// falling end it in later steps.
    /// </summary>
    private void UpdateAnimState()
    {
        if (defAnimState == AnimState.Fly && !isSuperFlying)
        {
            defAnimState = AnimState.Move;
        }
        else if (defAnimState == AnimState.Move && isSuperFlying)
        {
            defAnimState = AnimState.Fly;
        }

        switch (animState)
        {
            case AnimState.Move or AnimState.MoveAim or AnimState.Crouch or AnimState.Fly or AnimState.FlyAim:
                var flying = animState is AnimState.Fly or AnimState.FlyAim;
                // First match wins: death, then crouch (ignored in flight), then aiming, then the
                // default. Releasing crouch or aim therefore returns to Move or Fly without a
                // separate exit rule.
                animState = input.die ? AnimState.Death
                    : input.crouch && !flying ? AnimState.Crouch
                    : input.AttackState.Aim ? (flying ? AnimState.FlyAim : AnimState.MoveAim)
                    : defAnimState;
                break;
            case AnimState.Death:
                if (input.reset)
                {
                    animState = defAnimState;
                }

                break;
            case AnimState.Jump:
                if (isSuperFlying)
                {
                    animState = AnimState.Fly;
                }

                break;
        }
    }

    private void ConvertMoveInput()
    {
        if (!input.sprint)
        {
            input.camMove *= moveToSprintMultiplier;
            input.inputMove *= moveToSprintMultiplier;
        }

        // Strafing modes take the raw stick and leave turnAmount at zero, since the facing then
        // comes from the look point and not from the move direction.
        if (input.AttackState.Aim || (isSuperFlying && !input.sprint))
        {
            strafeAmount = input.inputMove.X;
            forwardAmount = input.inputMove.Y;
            turnAmount = 0f;
            return;
        }

        var local = Transform.InverseTransformDirection(input.camMove);
        forwardAmount = local.Z;
        // The turn is in radians: 0 straight ahead, about 1.57 for a move to the right, about 3.14
        // for one straight back. With no input Atan2(0, 0) gives 0, so the character keeps its
        // heading.
        turnAmount = MathF.Atan2(local.X, local.Z);
        strafeAmount = local.X;
    }

    /// <summary>
    /// Turns a character that is not moving forward or back toward the look point. Angles within
    /// the threshold are ignored so that small look movements don't shuffle the feet; beyond it, 90
    /// degrees adds 0.09 times autoTurnSpeed.
    /// </summary>
    private void TurnTowardsLookPoint()
    {
        if (MathF.Abs(forwardAmount) >= 0.01f)
        {
            return;
        }

        var local = Transform.InverseTransformDirection(lookPos - Transform.Position);
        var angle = MathF.Atan2(local.X, local.Z) * Mathf.Rad2Deg;
        if (MathF.Abs(angle) > advancedSettings.autoTurnThresholdAngle)
        {
            turnAmount += angle * advancedSettings.autoTurnSpeed * AutoTurnGain;
        }
    }

    private void ScaleCapsule()
    {
        if (capsule == null)
        {
            return;
        }

        // AnimOnGround still holds the previous step's result here, because GroundCheck runs after
        // the capsule is scaled.
        var factor = animState == AnimState.Crouch && AnimOnGround ? advancedSettings.crouchHeightFactor
            : animState is AnimState.Fly or AnimState.FlyAim ? advancedSettings.FlyHeightFactor
            : 1f;
        var dt = Time.DeltaTime;
        var target = factor * originalHeight;
        if (MathF.Abs(capsule.Height - target) > 0.01f)
        {
            capsule.Height = Mathf.MoveTowards(capsule.Height, target, CapsuleHeightRate * dt);
        }

        capsule.Center = Vector3Math.MoveTowards(capsule.Center, new Vector3(0f, originalHeight * factor * half, 0f), CapsuleCentreRate * dt);
    }

    private void GroundCheck()
    {
        if (animState == AnimState.Obstacle)
        {
            return;
        }

        if (Swimming && !ropeIsActive)
        {
            SetGravity(false);
            animState = AnimState.Move;
            gliding = false;
        }

        var wasGrounded = AnimOnGround;
        var readSensor = true;
        // A body rising at jumpPower * half or faster skips the sensor, which could still report
        // ground just after take-off and end the jump. With jumpPower 12 and half 0.5, a jump
        // starts at 12 and the sensor is ignored until the rise drops below 6.
        if (velocity.Y < jumpPower * half)
        {
            AnimOnGround = false;
            if (!isSuperFlying && !Swimming)
            {
                // Gravity goes on before the sensor is read; ReadGroundSensor turns it off again
                // if the character sticks to the ground.
                SetGravity(true);
            }
        }
        else if (!isSuperFlying)
        {
            readSensor = false;
        }
        else
        {
            AnimOnGround = false;
        }

        if (readSensor)
        {
            ReadGroundSensor();
        }

        if (!AnimOnGround)
        {
            // Refreshed on each airborne step, so the repeat delay in CanJump counts from landing
            // and not from take-off.
            lastAirTime = Time.GameTime;
        }

        if (!wasGrounded && AnimOnGround && !isSuperFlying && OnFallImpactCallback != null)
        {
            // The callback gets the earlier fall sample, because the current velocity may already
            // have been cut by the contact. Sampling therefore has to stay below this block.
            OnFallImpactCallback(prevFallVelocity);
            velocity.X = 0f;
            velocity.Z = 0f;
        }

        if (FUCounts >= FallSampleSteps)
        {
            prevFallVelocity = Transform.InverseTransformDirection(velocity);
            FUCounts = 0f;
        }
    }

    private void ReadGroundSensor()
    {
        AnimOnGround = SurfaceSensor != null && SurfaceSensor.AboveGround;
        if (!AnimOnGround)
        {
            return;
        }

        if (ShouldStickToGround() && !isSuperFlying)
        {
            // Snapping is skipped while rising, after a successful StepUp, or with something close
            // ahead, so it doesn't work against a climb onto a step.
            if (velocity.Y <= 0f && !StepUp() && !Physics.Raycast(Transform.Position, Transform.Forward, GroundProbeLength, advancedSettings.GroundLayerMask))
            {
                StickToGround();
            }

            gliding = false;
            SetGravity(false);
        }

        if (animState == AnimState.Jump)
        {
            // A jump lands here. The stick test above still saw Jump, so snapping begins with the
            // next step, while Move already applies the grounded velocity rules in this one.
            animState = defAnimState;
        }
    }

    /// <summary>
    /// Moves the body vertically toward the sensed surface and keeps only its yaw. With
    /// groundStickyEffect 5 and a 0.02 s step, a standing character closes 0.01 per step for a
    /// small gap, but up to 0.5 once the gap exceeds 0.2. The caller must have checked the sensor.
    /// </summary>
    private void StickToGround()
    {
        var position = rbody?.Position ?? Transform.Position;
        var groundHeight = SurfaceSensor!.CurrGroundSurfaceHeight;
        var speed = MathF.Max(Vector3.Dot(velocity, Transform.Forward), MinStickSpeed);
        if (MathF.Abs(groundHeight - position.Y) > StickHeightTolerance)
        {
            speed = MathF.Max(speed, advancedSettings.groundStickyEffect);
        }

        var target = new Vector3(position.X, groundHeight, position.Z);
        var moved = Vector3Math.MoveTowards(position, target, speed * Time.FixedDeltaTime * advancedSettings.groundStickyEffect);
        var yaw = QuaternionMath.Euler(0f, QuaternionMath.EulerAngles(Transform.Rotation).Y, 0f);
        if (rbody != null)
        {
            rbody.Position = moved;
            rbody.Rotation = yaw;
        }
        else
        {
            Transform.SetPositionAndRotation(moved, yaw);
        }
    }

    private void SetFriction()
    {
        if (coll == null)
        {
            return;
        }

        // High friction holds an idle character in place on slopes; with any move input, or off
        // the ground, zero friction keeps it from catching on surfaces.
        if (AnimOnGround && !isSuperFlying && input.camMove.LengthSquared() == 0f)
        {
            AssignMaterial(advancedSettings.highFrictionMaterial);
            return;
        }

        AssignMaterial(advancedSettings.zeroFrictionMaterial);
        if (rbody != null && rbody.Constraints != MovingConstraints)
        {
            rbody.Constraints = MovingConstraints;
        }
    }

    /// <summary>A material change is only made when the material differs.</summary>
    private void AssignMaterial(PhysicsMaterial? material)
    {
        if (!ReferenceEquals(coll!.Material, material))
        {
            coll.Material = material;
        }
    }

    private bool ShouldStickToGround() =>
        animState is not (AnimState.Jump or AnimState.WallClimb or AnimState.Fly or AnimState.FlyAim) && !ropeIsActive && !Swimming;

    private void HandleGroundedVelocities()
    {
        velocity.Y = 0f;
        if (input.camMove.LengthSquared() == 0f)
        {
            velocity.X = 0f;
            velocity.Z = 0f;
        }

        if (input.jump && CanJump())
        {
            // The event fires before the state and velocity change, so its handlers still see a
            // grounded character.
            jumpEvent?.Invoke();
            AnimOnGround = false;
            animState = AnimState.Jump;
            velocity = new Vector3(input.camMove.X * airSpeed, jumpPower, input.camMove.Z * airSpeed);
        }

        if (CharacterModel != null)
        {
            CharacterModel.Transform.LocalRotation = Quaternion.Identity;
        }
    }

    private bool CanJump()
    {
        if (MainAnimator == null || !MainAnimator.IsInitialized
            || MainAnimator.GetCurrentAnimatorStateInfo(BaseLayer).ShortNameHash != AnimatorIds.GroundedState
            || Time.GameTime <= lastAirTime + advancedSettings.jumpRepeatDelayTime
            || animState is not (AnimState.Move or AnimState.Jump or AnimState.WallClimb or AnimState.GetInOutVehicle))
        {
            return false;
        }

        // The ray starts 0.2 below the collider's top and is 0.7 long, so a ceiling less than
        // about 0.5 above the head blocks the jump. Starting lower keeps the origin out of a
        // ceiling the head already touches.
        var top = (coll?.Bounds.Max.Y ?? Transform.Position.Y) - HeadroomOffset;
        var origin = new Vector3(Transform.Position.X, top, Transform.Position.Z);
        return !Physics.Raycast(origin, Vector3.UnitY, GroundProbeLength, advancedSettings.GroundLayerMask);
    }

    private void HandleAirborneVelocities()
    {
        var gravityOn = !ropeIsActive && animState != AnimState.WallClimb;
        SetGravity(gravityOn);
        if (useGravityMults)
        {
            gravityMultiplier = animState == AnimState.Move ? fallGravityMultiplier : jumpGravityMultiplier;
        }
        else
        {
            // Air steering applies only without gravity multipliers. The target keeps the current
            // Y, so the blend changes horizontal speed alone.
            var target = new Vector3(input.camMove.X * airSpeed, velocity.Y, input.camMove.Z * airSpeed);
            velocity = Vector3Math.Lerp(velocity, target, Time.DeltaTime * airControl);
        }

        if (gravityOn && (body?.MainRigidbody() ?? rbody) is { } main)
        {
            var gravity = Physics.Gravity;
            // The engine already applies gravity once, so only the difference is added. With
            // gravity -9.81, multiplier 2 and mass 70 the extra force is -686.7, which doubles the
            // fall acceleration.
            main.AddForce((gravity * gravityMultiplier - gravity) * main.Mass);
        }

        if (!isPlayer)
        {
            return;
        }

        velocity += Transform.Forward * PlayerForwardPush;
        // Falling fast enough turns Jump into Move, which also selects fallGravityMultiplier from
        // the next airborne step on.
        if ((rbody?.Velocity.Y ?? 0f) < -jumpToFallSpeed && animState == AnimState.Jump)
        {
            animState = AnimState.Move;
        }

        velocity.Y = MathF.Max(velocity.Y, -MaxFallSpeed);
    }

    private void SetGravity(bool on)
    {
        if (rbody != null)
        {
            rbody.UseGravity = on;
        }
    }
}
