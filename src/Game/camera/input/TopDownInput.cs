using System.Numerics;
using Engine.Input;

namespace Game.PlayerControls;

/// <summary>
/// Camera controls shared by the role-playing and strategy presets: the mouse turns while "RotatePan"
/// is held, else the right stick or the rotate keys; the wheel or the zoom keys zoom; on a device
/// the touch rotation and zoom. R resets, "Jump" jumps.
/// </summary>
public abstract class TopDownInput : GameInput
{
    private const float ZoomKeyStep = 0.1f;

    /// <summary>Mouse axis and sign that turn the camera while "RotatePan" is held; the turn goes to the x of <see cref="InputType.Rotate"/>.</summary>
    public MousePanRotDirection MouseRotateDirection { get; set; } = MousePanRotDirection.Horizontal_R;

    protected void UpdateCameraControls(Input[] inputs)
    {
        if (InputWrapper.Mobile)
        {
            SetInput(inputs, InputType.Zoom, InputWrapper.GetZoom("Zoom"));
        }
        else
        {
            var wheel = InputWrapper.GetAxis("Mouse ScrollWheel");
            SetInput(inputs, InputType.Zoom, wheel != 0f ? wheel : ZoomKeyStep * InputWrapper.GetAxis("ZoomIn") - ZoomKeyStep * InputWrapper.GetAxis("ZoomOut"));
        }
        SetInput(inputs, InputType.Rotate, InputWrapper.GetButton("RotatePan") ? new Vector2(MouseTurn(), 0f) : StickOrKeyTurn());
        SetInput(inputs, InputType.Reset, Engine.Input.Input.GetKey(KeyCode.R));
        SetInput(inputs, InputType.Jump, InputWrapper.GetButton("Jump"));
    }

    private float MouseTurn()
    {
        var direction = (int)MouseRotateDirection;
        var axis = System.Math.Abs(direction) == 1 ? "Mouse X" : "Mouse Y";
        return System.Math.Sign(direction) * InputWrapper.GetAxis(axis);
    }

    private static Vector2 StickOrKeyTurn()
    {
        if (InputWrapper.Mobile)
        {
            return new Vector2(InputWrapper.GetRotation("Rotate"), 0f);
        }
        var stick = ReadAxes("Horizontal_R", "Vertical_R");
        return IsIdle(stick) ? new Vector2(InputWrapper.GetAxis("RotateLeft") - InputWrapper.GetAxis("RotateRight"), 0f) : stick;
    }
}
