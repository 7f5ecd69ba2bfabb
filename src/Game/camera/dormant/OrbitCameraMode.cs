/*
 * Keeps the camera and its look point, cameraTarget, in step while the user views a model. Each
 * frame PostUpdate first handles a reset and any running glide, then calls Rotate, Zoom and Pan in
 * that order, each working on the view the previous one left. Rotate and Zoom move only the
 * camera, while the glide and Pan move both by the same amount. The helpers rely on PostUpdate
 * having checked config and InputManager for null.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Game.Character.Config;
using Game.PlayerControls;
using CameraMath = Game.Character.Utils.Math;

namespace Game.Character.Modes;

/// <summary>
/// A model viewer: the <c>Rotate</c> slot turns the camera around its look point within the pitch limits, <c>Zoom</c>
/// moves it along its view, <c>Pan</c> and <c>Move</c> shift camera and look point in the view plane (within the drag
/// limits when set), and <c>Reset</c> picks a new look point under the pointer, to which the look point glides for the
/// set's "TargetInterpolation" seconds while the camera keeps its direction and distance.
/// </summary>
public sealed class OrbitCameraMode : CameraMode
{
    public const float InputScale = 0.01f;
    public const float TargetGlide = 10f;

    /// <summary>
    /// The Pan slot gives a position, so movement is the difference from this last one, which
    /// counts only while panValid is true.
    /// </summary>
    private Vector2 lastPanPosition;
    private bool panValid;
    private Vector3 newTarget;
    private float interpolateTime;

    public override Type Type => Type.Orbit;

    public override void Init()
    {
        base.Init();
        config = GameObject.GetComponent<OrbitConfig>();
        ViewCamera?.Transform.LookAt(cameraTarget);
        panValid = false;
        interpolateTime = 0f;
    }

    /// <summary>Takes the point under the pointer as the new look point; nothing when the pointer is over no surface.</summary>
    public void ResetCamera()
    {
        if (GameInput.FindWaypointPosition(Engine.Input.Input.MousePosition, out var point) && config is not null)
        {
            // A miss leaves both fields alone, so a glide already running goes on to its old
            // point.
            newTarget = point;
            interpolateTime = config.GetFloat("TargetInterpolation");
        }
    }

    public override void PostUpdate()
    {
        if (ViewCamera is null || config is null || InputManager is null || disableInput)
        {
            return;
        }

        ViewCamera.fieldOfView = config.GetFloat("FOV");
        var view = ViewCamera.Transform;
        var dt = Time.DeltaTime;
        if (InputManager.GetInput(InputType.Reset) is { Valid: true } reset && reset.Value.AsFlag)
        {
            ResetCamera();
        }

        if (interpolateTime > 0f)
        {
            interpolateTime -= dt;
            // The offset is taken before the look point moves and added back after, which keeps
            // direction and distance. At 60 frames per second each frame covers a sixth of the
            // remaining way, so a short time can end the glide before the point is reached.
            var offset = view.Position - cameraTarget;
            cameraTarget += (newTarget - cameraTarget) * MathF.Min(1f, TargetGlide * dt);
            view.Position = cameraTarget + offset;
        }

        Rotate(view);
        Zoom(view);
        Pan(view);
    }

    private void Rotate(Transform view)
    {
        if (config!.GetBool("DisableRotation") || InputManager!.GetInput(InputType.Rotate) is not { Valid: true } slot)
        {
            return;
        }

        var input = slot.Value.AsVector2;
        // Zero input must not reach the code below, which would place the camera so that it faces
        // the look point exactly.
        if (input == Vector2.Zero)
        {
            return;
        }

        var distance = Vector3.Distance(view.Position, cameraTarget);
        CameraMath.ToSpherical(view.Forward, out var rotX, out var rotY);
        rotX += input.X * config.GetFloat("RotationSpeedX") * InputScale;
        rotY += input.Y * config.GetFloat("RotationSpeedY") * InputScale;
        var pitch = Math.Clamp(-rotY * Mathf.Rad2Deg, config.GetFloat("RotationYMin"), config.GetFloat("RotationYMax"));
        rotY = -pitch * Mathf.Deg2Rad;
        CameraMath.ToCartesian(rotX, rotY, out var forward);
        view.Rotation = QuaternionMath.LookRotation(forward, Vector3.UnitY);
        // Backs off from the look point along the new forward, so the distance measured above is
        // kept.
        view.Position = cameraTarget - forward * distance;
    }

    private void Zoom(Transform view)
    {
        if (config!.GetBool("DisableZoom") || InputManager!.GetInput(InputType.Zoom) is not { Valid: true } slot)
        {
            return;
        }

        var amount = slot.Value.AsNumber * config.GetFloat("ZoomSpeed") * GetZoomFactor();
        var distance = Vector3.Distance(view.Position, cameraTarget);
        // Stops half a unit short of the look point: at distance 3, an amount of 4 moves only 2.5.
        // Negative amounts move back without a limit here.
        view.Position += view.Forward * MathF.Min(amount, distance - 0.5f);
    }

    private void Pan(Transform view)
    {
        if (config!.GetBool("DisablePan"))
        {
            panValid = false;
            return;
        }

        var shift = Vector2.Zero;
        if (InputManager!.GetInput(InputType.Pan) is { Valid: true } pan)
        {
            var position = pan.Value.AsVector2;
            // The first valid frame only records the position; otherwise the view would jump by
            // the distance from an old one. The shift is subtracted, so the camera moves against
            // the drag: 100 to the right gives -1 in X.
            if (panValid)
            {
                shift -= (position - lastPanPosition) * InputScale;
            }

            lastPanPosition = position;
            panValid = true;
        }
        else
        {
            panValid = false;
        }

        if (InputManager.GetInput(InputType.Move) is { Valid: true } move)
        {
            // Move is a rate and needs the frame time, unlike the pan difference, which already
            // covers one frame.
            shift += move.Value.AsVector2 * Time.DeltaTime;
        }

        if (shift == Vector2.Zero)
        {
            return;
        }

        var delta = (view.Right * shift.X + view.Up * shift.Y) * config.GetFloat("PanSpeed") * GetZoomFactor();
        var moved = cameraTarget + delta;
        // The limits bind the look point, not the camera.
        if (config.GetBool("DragLimits"))
        {
            moved = new Vector3(
                Clamp(moved.X, config.GetVector2("DragLimitX")),
                Clamp(moved.Y, config.GetVector2("DragLimitY")),
                Clamp(moved.Z, config.GetVector2("DragLimitZ")));
        }

        // Uses the clamped movement, so at a limit the camera stops together with the look point.
        view.Position += moved - cameraTarget;
        cameraTarget = moved;
    }

    /// <summary>
    /// Accepts limits in either order, since Math.Clamp throws when the minimum is larger: (5, -5)
    /// works as -5 to 5.
    /// </summary>
    private static float Clamp(float value, Vector2 limits) => Math.Clamp(value, MathF.Min(limits.X, limits.Y), MathF.Max(limits.X, limits.Y));
}
