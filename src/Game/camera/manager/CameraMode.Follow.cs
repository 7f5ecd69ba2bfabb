using System.Numerics;
using Engine.Maths;
using Game.UI;
using CameraMath = Game.Character.Utils.Math;

namespace Game.Character.Modes;

public abstract partial class CameraMode
{
    /// <summary>The view's yaw and pitch, radians, turned by the rotation input and held inside the configured pitch limits.</summary>
    protected void TurnByInput(Vector2 input, out float yaw, out float pitch)
    {
        CameraMath.ToSpherical(ViewCamera!.Transform.Forward, out yaw, out pitch);
        var sensitivity = CameraSensitivitySlider.GetSensitivityValue();
        pitch += config!.GetFloat("RotationSpeedY") * input.Y * sensitivity;
        yaw += config.GetFloat("RotationSpeedX") * input.X * sensitivity;
        var yRotation = -pitch * Mathf.Rad2Deg;
        var max = config.GetFloat("RotationYMax");
        var min = config.GetFloat("RotationYMin");
        if (yRotation > max)
        {
            pitch = -max * Mathf.Deg2Rad;
        }
        else if (yRotation < min)
        {
            pitch = -min * Mathf.Deg2Rad;
        }
    }

    /// <summary>Moves <see cref="targetDistance"/> by <paramref name="state"/> for the look point at the configured distance.</summary>
    protected void StepCollisionDistance(CollisionDistance state, Vector3 point, float distance, float deltaTime)
    {
        var head = GetTargetHeadPos();
        var forward = ViewCamera?.Transform.Forward ?? Vector3.UnitZ;
        targetDistance = state.Step(collision, point, head, forward, distance, targetDistance, deltaTime);
    }

    /// <summary>The look point toward <paramref name="goal"/> by the configured spring, or only as far as the dead-zone ellipse lets it stray.</summary>
    protected Vector3 FollowSpring(Vector3 lookPoint, Vector3 goal, ref Vector3 velocity, float deltaTime)
    {
        var zone = config!.GetVector2("DeadZone");
        var spring = config.GetFloat("Spring");
        return zone == Vector2.Zero
            ? Vector3Math.SmoothDamp(lookPoint, goal, ref velocity, spring, deltaTime)
            : FollowDeadZone(lookPoint, goal, zone, spring, ref velocity, deltaTime);
    }

    /// <summary>The look point pulled toward <paramref name="goal"/> only by as far as the goal lies outside the view's dead-zone ellipse.</summary>
    protected Vector3 FollowDeadZone(Vector3 lookPoint, Vector3 goal, Vector2 zone, float spring, ref Vector3 velocity, float deltaTime)
    {
        var offset = goal - lookPoint;
        var length = offset.Length();
        if (length < 1e-6f || (length <= zone.X && length <= zone.Y))
        {
            return lookPoint;
        }

        var direction = offset / length;
        var local = ViewCamera != null ? ViewCamera.Transform.InverseTransformDirection(direction) : direction;
        var angle = MathF.Atan2(local.X, local.Z);
        var radius = new Vector2(MathF.Sin(angle) * zone.X, MathF.Cos(angle) * zone.Y).Length();
        return length > radius
            ? Vector3Math.SmoothDamp(lookPoint, lookPoint + direction * (length - radius), ref velocity, spring, deltaTime)
            : lookPoint;
    }

    /// <summary>"TargetOffset": x to the camera's horizontal right, y up, z along its horizontal forward.</summary>
    protected Vector3 GetOffsetPos()
    {
        if (config == null || !config.IsVector3("TargetOffset") || ViewCamera == null)
        {
            return Vector3.Zero;
        }

        var offset = config.GetVector3("TargetOffset");
        var view = ViewCamera.Transform;
        return CameraMath.VectorXZ(view.Forward) * offset.Z + CameraMath.VectorXZ(view.Right) * offset.X + Vector3.UnitY * offset.Y;
    }
}
