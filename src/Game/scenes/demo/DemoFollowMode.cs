using System.Numerics;
using Engine.Core;
using Game.Character.Config;
using Game.Character.Modes;
using Game.PlayerControls;
using ModeType = Game.Character.Modes.Type;

namespace Game.Scenes;

/// <summary>
/// The camera demo's follow camera: orbits the target's head by the <c>Rotate</c> slot at the configured
/// distance, pulled in quickly by the camera collision (clip time) and eased back out (return time).
/// </summary>
public sealed class DemoFollowMode : CameraMode
{
    private float yaw;
    private float pitch = 15f;
    private float distance = -1f;

    public override ModeType Type => ModeType.ThirdPerson;

    /// <summary>Camera distance from the head this frame, metres.</summary>
    public float CurrentDistance => distance;

    public override void Init()
    {
        base.Init();
        config = GameObject.GetComponent<ThirdPersonConfig>();
    }

    public override void PostUpdate()
    {
        if (Target is null || ViewCamera is null || config is null) return;
        var rotate = InputManager?.GetInput(InputType.Rotate, Vector2.Zero) ?? Vector2.Zero;
        yaw = (yaw + rotate.X * config.GetFloat("RotationSpeedX")) % 360f;
        pitch = Math.Clamp(pitch - rotate.Y * config.GetFloat("RotationSpeedY"), -config.GetFloat("RotationYMax"), -config.GetFloat("RotationYMin"));

        var head = GetTargetHeadPos();
        cameraTarget = head + config.GetVector3("TargetOffset");
        var rotation = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, pitch * MathF.PI / 180f, 0f);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var wanted = config.GetFloat("Distance");
        var allowed = wanted;
        if (collision is not null)
        {
            collision.ProcessCollision(cameraTarget, head, forward, wanted, out _, out allowed);
        }
        if (distance < 0f) distance = allowed;
        var time = allowed < distance ? collision?.GetClipSpeed() ?? 0f : collision?.GetReturnSpeed() ?? 0f;
        distance = Ease(distance, allowed, time, Time.DeltaTime);

        ViewCamera.Transform.SetPositionAndRotation(cameraTarget - forward * distance, rotation);
        ViewCamera.fieldOfView = config.GetFloat("FOV");
    }

    /// <summary>Exponential approach with time constant <paramref name="time"/> seconds; a time of 0 arrives at once.</summary>
    private static float Ease(float from, float to, float time, float deltaTime)
    {
        if (time <= 0f) return to;
        return from + (to - from) * (1f - MathF.Exp(-deltaTime / time));
    }
}
