using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Game.PlayerControls;
using CameraMath = Game.Character.Utils.Math;

namespace Game.Character.Modes;

/// <summary>
/// What the role-playing and strategy cameras share: they look down at a look point from a yaw the <c>Rotate</c> slot
/// turns, at a distance (or orthographic size) the <c>Zoom</c> slot sets between its limits, with a pitch going from
/// "AngleY" at the far end of the zoom to "AngleZoomMin" at the near end.
/// </summary>
public abstract class TopDownCameraMode : CameraMode
{
    public const float InputScale = 0.01f;

    protected float rotX;
    protected float rotY;
    protected float targetZoom;
    protected float activateTimeout;

    /// <summary>Where the camera looks this frame.</summary>
    protected abstract Vector3 LookPoint();

    public override void Init()
    {
        base.Init();
        config = FindConfig();
    }

    /// <summary>Starts from the default yaw and distance; the configuration has loaded by now, its object being active.</summary>
    public override void OnActivate()
    {
        if (config is null)
        {
            return;
        }

        rotX = config.GetFloat("DefaultAngleX") * Mathf.Deg2Rad;
        targetZoom = Math.Clamp(config.GetFloat("Distance"), config.GetFloat("DistanceMin"), config.GetFloat("DistanceMax"));
        targetDistance = targetZoom;
    }

    public override void PostUpdate()
    {
        if (ViewCamera is null || config is null || InputManager is null)
        {
            return;
        }

        ViewCamera.fieldOfView = config.GetFloat("FOV");
        if (!disableInput)
        {
            Zoom();
            Rotate();
        }

        var zoomMin = config.GetFloat("DistanceMin");
        var zoomMax = config.GetFloat("DistanceMax");
        var nearness = zoomMax > zoomMin ? (targetZoom - zoomMin) / (zoomMax - zoomMin) : 1f;
        var pitch = config.GetFloat("AngleZoomMin") + (config.GetFloat("AngleY") - config.GetFloat("AngleZoomMin")) * nearness;
        rotY = -pitch * Mathf.Deg2Rad;
        targetDistance += (targetZoom - targetDistance) * MathF.Min(1f, 10f * Time.DeltaTime);
        if (ViewCamera.orthographic)
        {
            ViewCamera.orthographicSize = config.GetFloat("OrthoMin") + (config.GetFloat("OrthoMax") - config.GetFloat("OrthoMin")) * nearness;
        }

        CameraMath.ToCartesian(rotX, rotY, out var forward);
        var view = ViewCamera.Transform;
        view.Rotation = QuaternionMath.LookRotation(forward, Vector3.UnitY);
        view.Position = LookPoint() - forward * LimitDistance(targetDistance);
    }

    /// <summary>The distance the camera may keep from its look point this frame.</summary>
    protected virtual float LimitDistance(float distance) => distance;

    /// <summary>The configuration component of this mode's type on the mode's object.</summary>
    protected abstract Config.Config? FindConfig();

    private void Zoom()
    {
        if (!config!.GetBool("EnableZoom") || InputManager!.GetInput(InputType.Zoom) is not { Valid: true } slot)
        {
            return;
        }

        var zoomMin = config.GetFloat("DistanceMin");
        var zoomMax = config.GetFloat("DistanceMax");
        targetZoom = Math.Clamp(targetZoom - slot.Value.AsNumber * config.GetFloat("ZoomSpeed") * GetZoomFactor(), zoomMin, zoomMax);
    }

    private void Rotate()
    {
        if (!config!.GetBool("EnableRotation") || InputManager!.GetInput(InputType.Rotate) is not { Valid: true } slot)
        {
            return;
        }

        rotX += slot.Value.AsVector2.X * config.GetFloat("RotationSpeed") * InputScale;
    }
}
