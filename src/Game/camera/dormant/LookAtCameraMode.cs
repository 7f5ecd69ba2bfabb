using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Game.Character.Config;
using CameraLerp = Game.Character.Utils.Interpolation;

namespace Game.Character.Modes;

/// <summary>
/// A timed look at a point: the camera stays where it is and turns toward the new point over the timeout (gliding its
/// look point with "InterpolateTarget", else easing its rotation), then raises the finish callbacks. Every physics step
/// it aims again at the target's head.
/// </summary>
public sealed class LookAtCameraMode : CameraMode
{
    public const float AheadDistance = 100f;
    public const float TargetLift = 1f;
    public const float FollowTimeout = 0.1f;
    public const float PointGlide = 2f;

    private Vector3 newTarget;
    private Vector3 oldTarget;
    private Quaternion oldRot;
    private Quaternion newRot;
    private float targetTimeoutMax;
    private float targetTimeout;
    private Action? finishedCallback;

    public override Type Type => Type.LookAt;

    public override void Init()
    {
        base.Init();
        config = GameObject.GetComponent<LookAtConfig>();
    }

    public override void OnActivate()
    {
        if (ViewCamera is null)
        {
            return;
        }

        var view = ViewCamera.Transform;
        cameraTarget = Physics.Raycast(view.Position, view.Forward, out var hit) ? hit.Point : view.Position + view.Forward * AheadDistance;
        targetDistance = Vector3.Distance(view.Position, cameraTarget);
    }

    public void RegisterFinishCallback(Action callback) => finishedCallback += callback;

    public void UnregisterFinishCallback(Action callback) => finishedCallback -= callback;

    /// <summary>Turns toward <paramref name="point"/> over <paramref name="timeout"/> seconds.</summary>
    public void LookAt(Vector3 point, float timeout)
    {
        if (ViewCamera is null)
        {
            return;
        }

        var view = ViewCamera.Transform;
        oldTarget = cameraTarget;
        oldRot = view.Rotation;
        newTarget = point;
        newRot = QuaternionMath.LookRotation(point - view.Position, Vector3.UnitY);
        targetTimeoutMax = timeout;
        targetTimeout = timeout;
    }

    /// <summary>Moves the camera to <paramref name="from"/> and turns toward <paramref name="point"/>.</summary>
    public void LookAt(Vector3 from, Vector3 point, float timeout)
    {
        if (ViewCamera is not null)
        {
            ViewCamera.Transform.Position = from;
        }

        LookAt(point, timeout);
    }

    /// <summary>Moves the camera to <paramref name="from"/> and turns toward the current look point.</summary>
    public void LookFrom(Vector3 from, float timeout) => LookAt(from, cameraTarget, timeout);

    public override void FixedStepUpdate()
    {
        if (Target is not null)
        {
            LookAt(Target.Position + Vector3.UnitY * TargetLift, FollowTimeout);
        }
    }

    public override void PostUpdate()
    {
        if (ViewCamera is null || config is null)
        {
            return;
        }

        ViewCamera.fieldOfView = config.GetFloat("FOV");
        if (targetTimeout < 0f)
        {
            return;
        }

        var dt = Time.DeltaTime;
        targetTimeout -= dt;
        var t = targetTimeoutMax > 0f ? 1f - targetTimeout / targetTimeoutMax : 1f;
        var view = ViewCamera.Transform;
        if (config.GetBool("InterpolateTarget"))
        {
            cameraTarget += (newTarget - cameraTarget) * MathF.Min(1f, PointGlide * dt);
            view.LookAt(cameraTarget);
        }
        else
        {
            var goal = Quaternion.Slerp(oldRot, newRot, CameraLerp.LerpS(0f, 1f, Math.Clamp(t, 0f, 1f)));
            view.Rotation = Quaternion.Slerp(view.Rotation, goal, MathF.Min(1f, dt));
        }

        if (targetTimeout < 0f)
        {
            finishedCallback?.Invoke();
        }
    }
}
