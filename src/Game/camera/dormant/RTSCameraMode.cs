/*
 * Moves a free look point, groundPlane, across the map each frame and leaves zoom, rotation and
 * placement to the base class. MoveOverMap sums the drag, momentum, key and screen border movement
 * into one shift, drops disabled axes, and passes the result through KeepOnMap. The base
 * PostUpdate then reads the point through LookPoint. Drag state lasts between frames in panning,
 * panMousePosition and dragVelocity.
 */
using System.Numerics;
using Engine.Core;
using Game.Character.Config;
using Game.PlayerControls;

namespace Game.Character.Modes;

/// <summary>
/// The strategy camera: zoom, pitch and yaw as the role-playing camera, and a look point moved freely over the map by
/// dragging (with momentum), by the movement keys and by the pointer at the screen's border, kept inside the map's
/// rectangle with a soft margin; its height follows the target plus the ground offset.
/// </summary>
public sealed class RTSCameraMode : TopDownCameraMode
{
    public const float DragScale = 0.05f;
    public const float MomentumDecay = 4f;

    private Vector3 groundPlane;
    private bool panning;
    private Vector2 panMousePosition;
    private Vector3 dragVelocity;

    public override Type Type => Type.RTS;

    /// <summary>The look point the camera moves over the map.</summary>
    public Vector3 MapPoint => groundPlane;

    public override void Init()
    {
        base.Init();
        groundPlane = Target?.Position ?? cameraTarget;
        panning = false;
        dragVelocity = Vector3.Zero;
    }

    public override void PostUpdate()
    {
        // The point moves before the base call so that the view is placed from this frame's
        // position. Disabled input also halts momentum and height following, as both happen inside
        // MoveOverMap.
        if (config is not null && ViewCamera is not null && InputManager is not null && !disableInput)
        {
            MoveOverMap(Time.DeltaTime);
        }

        base.PostUpdate();
    }

    protected override Vector3 LookPoint() => groundPlane;

    protected override Config.Config? FindConfig() => GameObject.GetComponent<RTSConfig>();

    private void MoveOverMap(float dt)
    {
        var view = ViewCamera!.Transform;
        var right = Flat(view.Right);
        var ahead = Flat(view.Forward);
        var shift = Vector3.Zero;
        var zoom = GetZoomFactor();

        if (config!.GetBool("DraggingMove") && InputManager!.GetInput(InputType.Pan) is { Valid: true } pan)
        {
            var position = pan.Value.AsVector2;
            // The first frame of a drag only records the pointer; without a previous position the
            // difference would make the map jump.
            if (panning)
            {
                var drag = position - panMousePosition;
                // The minus sign moves the point against the pointer, so the ground seems to be
                // pulled along with it.
                var move = -(right * drag.X + ahead * drag.Y) * DragScale * zoom;
                shift += move;
                // Turns this frame's move into a speed per second for use after release; the dt
                // test avoids dividing by zero.
                dragVelocity = dt > 0f ? move / dt * config.GetFloat("DragMomentum") : Vector3.Zero;
            }

            panMousePosition = position;
            panning = true;
        }
        else
        {
            panning = false;
            shift += dragVelocity * dt;
            // Loses a share of the speed each frame: dt = 0.1 keeps 0.6 of it, and from dt = 0.25
            // the floor at zero prevents a reversal.
            dragVelocity *= MathF.Max(0f, 1f - MomentumDecay * dt);
        }

        if (config.GetBool("KeyMove") && InputManager!.GetInput(InputType.Move) is { Valid: true } keys)
        {
            var input = keys.Value.AsVector2;
            shift += (right * input.X + ahead * input.Y) * config.GetFloat("MoveSpeed") * zoom * dt;
        }

        if (config.GetBool("ScreenBorderMove"))
        {
            shift += BorderMove(right, ahead) * config.GetFloat("ScreenBorderSpeed") * zoom * dt;
        }

        // The switches act on the world X and Z axes, whatever way the camera is turned.
        if (config.GetBool("DisableHorizontal"))
        {
            shift.X = 0f;
        }

        if (config.GetBool("DisableVertical"))
        {
            shift.Z = 0f;
        }

        groundPlane = KeepOnMap(groundPlane + shift);
        if (config.GetBool("FollowTargetY") && Target is not null)
        {
            // The shift has no vertical part, so this is the only place where moving over the map
            // changes the height.
            groundPlane.Y = Target.Position.Y + config.GetFloat("GroundOffset");
        }

    }

    private Vector3 BorderMove(Vector3 right, Vector3 ahead)
    {
        var pointer = Engine.Input.Input.MousePosition;
        var border = config!.GetFloat("ScreenBorderOffset");
        var move = Vector3.Zero;
        // The tests are independent, so a corner moves along both axes at once.
        if (pointer.X <= border) move -= right;
        if (pointer.X >= Screen.Width - border) move += right;
        if (pointer.Y <= border) move -= ahead;
        if (pointer.Y >= Screen.Height - border) move += ahead;
        return move;
    }

    /// <summary>Inside the map's rectangle; within the soft margin of an edge the point is eased back toward it.</summary>
    private Vector3 KeepOnMap(Vector3 point)
    {
        var centre = config!.GetVector2("MapCenter");
        var half = config.GetVector2("MapSize") * 0.5f;
        var soft = config.GetFloat("SoftBorder");
        point.X = Soft(point.X, centre.X - half.X, centre.X + half.X, soft);
        // The map is a rectangle in X and Z, so the Y of the two configuration vectors applies to
        // world Z.
        point.Z = Soft(point.Z, centre.Y - half.Y, centre.Y + half.Y, soft);
        return point;
    }

    private static float Soft(float value, float min, float max, float soft)
    {
        if (value < min)
        {
            // Caps the overshoot at the soft margin, then removes a tenth of it per call. With min
            // = 0 and soft = 2, -1 becomes -0.9 and -5 becomes -1.8.
            return MathF.Max(value, min - soft) + (min - MathF.Max(value, min - soft)) * 0.1f;
        }

        if (value > max)
        {
            return MathF.Min(value, max + soft) - (MathF.Min(value, max + soft) - max) * 0.1f;
        }

        return value;
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        // A vector pointing straight up or down has no ground direction, and normalizing its zero
        // remainder would yield NaN.
        return v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.Zero;
    }
}
