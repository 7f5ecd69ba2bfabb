/*
 * Places the camera on a slow orbit around a target point. Init finds the DeadConfig, OnActivate
 * takes the current distance, and PostUpdate then derives rotation and position each frame.
 * Without a view camera or config PostUpdate changes nothing. With the Collision setting off, the
 * distance from activation stays in use.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Game.Character.CollisionSystem;
using Game.Character.Config;
using CameraMath = Game.Character.Utils.Math;
using CameraLerp = Game.Character.Utils.Interpolation;

namespace Game.Character.Modes;

/// <summary>
/// The camera of a death: it looks down at the body at a fixed angle and circles slowly around it, starting from
/// the distance the camera had when the mode came on.
/// </summary>
public sealed class DeadCameraMode : CameraMode
{
    private const float DegreesToRadians = 0.017453292f;

    private float rotX;
    private float rotY;
    private float angle;

    public override Type Type => Type.Dead;

    public override void Init()
    {
        base.Init();
        ViewCamera?.Transform.LookAt(cameraTarget);
        config = GameObject.GetComponent<DeadConfig>();
    }

    public override void OnActivate()
    {
        if (ViewCamera != null)
        {
            targetDistance = Vector3.Distance(ViewCamera.Transform.Position, cameraTarget);
        }
    }

    public override void PostUpdate()
    {
        if (ViewCamera == null || config == null)
        {
            return;
        }

        ViewCamera.fieldOfView = config.GetFloat("FOV");
        var view = ViewCamera.Transform;
        CameraMath.ToSpherical(view.Forward, out rotX, out rotY);
        angle = config.GetFloat("RotationSpeed") * Time.DeltaTime;
        // The heading is read back from the view each frame, so the orbit continues from wherever
        // the camera points. RotationSpeed is added without the degree conversion that Angle gets.
        rotX += angle;
        // Replaces the pitch just read, which fixes the tilt: an Angle of 50 gives about -0.873
        // radians.
        rotY = -config.GetFloat("Angle") * DegreesToRadians;
        if (config.GetBool("Collision"))
        {
            collision ??= CameraCollision.Instance;
            if (collision != null)
            {
                collision.ProcessCollision(cameraTarget, GetTargetHeadPos(), view.Forward, config.GetFloat("Distance"), out _, out var allowed);
                // Moving in to the allowed distance and easing back out use separate speeds.
                var speed = targetDistance > allowed ? collision.GetClipSpeed() : collision.GetReturnSpeed();
                targetDistance = CameraLerp.Lerp(targetDistance, allowed, speed);
            }
        }

        CameraMath.ToCartesian(rotX, rotY, out var forward);
        view.Rotation = QuaternionMath.LookRotation(forward, Vector3.UnitY);
        cameraTarget = (Target?.Position ?? cameraTarget) + GetOffsetPos();
        // Stepping back along the view direction keeps the target in the centre of the view.
        view.Position = cameraTarget - forward * targetDistance;
    }
}
