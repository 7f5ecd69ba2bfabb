/*
 * Turns the frame's input and the smoothed targetPos into the final camera pose. Yaw and pitch
 * live in rotX and rotY, in radians: Rotate sets them from input, Follow and EasePitch adjust
 * them, and Place builds the view direction from them. Auto-aim comes last because it turns the
 * finished view. rotationInputTimeout counts the seconds since the last manual turn and holds back
 * the automatic movements. Follow needs lastTargetPos from the previous frame, so Place updates it
 * only at its end.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Game.PlayerControls;
using CameraMath = Game.Character.Utils.Math;
using CameraLerp = Game.Character.Utils.Interpolation;

namespace Game.Character.Modes;

public partial class ThirdPersonCameraMode
{
    /// <summary>Late in the frame: rotation, follow, pitch easing, swing back, placement and the auto-aim turn.</summary>
    public override void PostUpdate()
    {
        if (disableInput || InputManager == null || ViewCamera == null || config == null)
        {
            return;
        }

        var dt = Time.DeltaTime;
        var reset = InputManager.GetInput(InputType.Reset);
        if (reset.Valid && reset.Value.AsFlag)
        {
            activateTimeout = ResetHoldTime;
        }

        ViewCamera.fieldOfView = config.GetFloat("FOV");
        Rotate(dt);
        Follow(dt);
        // A ratio of 1 looks at the offset point; 0.75 moves the look point a quarter of the way
        // to the head.
        cameraTarget = CameraLerp.Lerp(targetPos + GetOffsetPos(), GetTargetHeadPos(), 1f - collisionDistance.TargetRatio);
        EasePitch(dt);
        Place(dt);
        TurnToAutoAimTarget(dt);
    }

    private void Rotate(float dt)
    {
        var slot = InputManager!.GetInput(InputType.Rotate);
        // An invalid slot leaves the angles, rotationInput and its timer as they were.
        if (!slot.Valid)
        {
            return;
        }

        var input = slot.Value.AsVector2;
        rotationInput = input.LengthSquared() > 0f;
        rotationInputTimeout += dt;
        if (rotationInput)
        {
            rotationInputTimeout = 0f;
            hasRotated = true;
        }

        TurnByInput(input, out rotX, out rotY);
    }

    /// <summary>Walking sideways turns the camera toward the walk, faded in over a second after a manual turn.</summary>
    private void Follow(float dt)
    {
        var moved = targetPos - lastTargetPos;
        moved.Y = 0f;
        // Height is ignored and the step is capped, so a 50 unit teleport counts as 5.
        targetVelocity = dt > 0f ? MathF.Min(moved.Length(), MaxTargetStep) / dt : 0f;
        var slot = InputManager!.GetInput(InputType.Move);
        if (!slot.Valid)
        {
            return;
        }

        var move = slot.Value.AsVector2;
        if (move.LengthSquared() > 0f)
        {
            move = Vector2.Normalize(move);
        }

        // The sine is the sideways share of the move: 1 for right, -1 for left, 0 for straight
        // ahead or no input. At speed 4, FollowCoef 1 and dt 0.02, walking right adds 0.016 rad
        // per frame once the fade is complete.
        rotX += Mathf.Clamp01(rotationInputTimeout) * targetVelocity * config!.GetFloat("FollowCoef")
            * MathF.Sin(MathF.Atan2(move.X, move.Y)) * dt * FollowGain;
    }

    private void EasePitch(float dt)
    {
        if (rotationInput || targetVelocity <= 0.1f)
        {
            return;
        }

        var weight = Mathf.Clamp01(rotationInputTimeout) * Mathf.Clamp01(targetVelocity * config!.GetFloat("AutoYRotation") * dt);
        // The settings' pitch is in degrees with the opposite sign, so 20 corresponds to a rotY of
        // about -0.35.
        var yRotation = CameraLerp.Lerp(-rotY * Mathf.Rad2Deg, config.GetFloat("DefaultYRotation"), weight);
        rotY = -yRotation * Mathf.Deg2Rad;
    }

    private void Place(float dt)
    {
        var defaultPitch = -config!.GetFloat("DefaultYRotation") * Mathf.Deg2Rad;
        activateTimeout -= dt;
        // During the hold both angles are forced, discarding what input, follow and easing did
        // this frame.
        if (activateTimeout > 0f)
        {
            rotY = defaultPitch;
            rotX = TargetYaw();
        }

        CameraMath.ToCartesian(rotX, rotY, out var direction);
        if (AutoReset)
        {
            direction = SwingBack(direction, defaultPitch, dt);
        }

        var view = ViewCamera!.Transform;
        view.Rotation = QuaternionMath.LookRotation(direction, Vector3.UnitY);
        view.Position = cameraTarget - direction * targetDistance;
        lastTargetPos = targetPos;
    }

    /// <summary>After <see cref="AutoResetTimeout"/> without rotation input the view turns back behind the target.</summary>
    private Vector3 SwingBack(Vector3 direction, float defaultPitch, float dt)
    {
        resetTimeout -= dt;
        // The countdown restarts until 0.1 s after the last input, so with the default timeout the
        // swing begins after about 1.1 s.
        if (rotationInputTimeout < 0.1f)
        {
            resetTimeout = AutoResetTimeout;
        }

        if (resetTimeout >= 0f || !hasRotated)
        {
            return direction;
        }

        var goalYaw = TargetYaw();
        // DeltaAngle handles the wrap: yaws of 3.1 and -3.1 rad differ by about 0.08, not 6.2.
        var yawError = MathF.Abs(Mathf.DeltaAngle(rotX * Mathf.Rad2Deg, goalYaw * Mathf.Rad2Deg)) * Mathf.Deg2Rad;
        if (yawError < SwingDoneAngle && MathF.Abs(defaultPitch - rotY) < SwingDoneAngle)
        {
            hasRotated = false;
        }

        CameraMath.ToCartesian(goalYaw, defaultPitch, out var goal);
        // Turns by a share of the remaining angle, 0.2 at dt 0.02 and speed 1; the clamp prevents
        // overshoot on long frames.
        var turn = Quaternion.Slerp(Quaternion.Identity, QuaternionMath.FromToRotation(direction, goal), Mathf.Clamp01(dt * AutoResetSpeed * SwingGain));
        return Vector3.Transform(direction, turn);
    }

    /// <summary>While aim is held with auto-aim on, the view is pulled toward the target for <see cref="AutoAimDuration"/>.</summary>
    private void TurnToAutoAimTarget(float dt)
    {
        if (AutoAim is not { UseAutoAim: true } aim)
        {
            return;
        }

        var target = aim.AutoAimTarget;
        if (target != null && !target.GameObject.ActiveInHierarchy)
        {
            return;
        }

        var slot = InputManager!.GetInput(InputType.Aim);
        var aiming = slot.Valid && slot.Value.AsFlag;
        // After a completed pull the player can aim freely; releasing aim or losing the target
        // arms the next one.
        if (currentAutoAimPerformed)
        {
            if (!aiming || target == null)
            {
                currentAutoAimPerformed = false;
                currentAutoAimDuration = 0f;
            }

            return;
        }

        if (!aiming || target == null)
        {
            return;
        }

        var view = ViewCamera!.Transform;
        var toTarget = target.Position + aim.TargetLocalOffset - view.Position;
        var forward = CameraLerp.Lerp(view.Forward, toTarget, AutoAimSensitivity * dt);
        // A near-zero vector has no direction to normalize, so the rotation from Place stays.
        if (forward.LengthSquared() > 1e-8f)
        {
            view.Rotation = QuaternionMath.LookRotation(Vector3.Normalize(forward), Vector3.UnitY);
        }

        currentAutoAimDuration += dt;
        if (currentAutoAimDuration >= AutoAimDuration)
        {
            currentAutoAimPerformed = true;
        }
    }

    private float TargetYaw()
    {
        // Yaw is measured from +Z toward +X: a forward of +X gives pi/2, and no target gives 0.
        var forward = Target?.Forward ?? Vector3.UnitZ;
        return MathF.Atan2(forward.X, forward.Z);
    }
}
