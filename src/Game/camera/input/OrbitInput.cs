using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Game.PlayerControls;

/// <summary>
/// Model-viewer scheme: the mouse pans while "Pan" is held and turns with the right button, the wheel
/// zooms, R or a middle-button double click resets; on a device the touch gestures do the same.
/// </summary>
public sealed class OrbitInput : GameInput
{
    /// <summary>No click yet: the first middle click never completes a double click.</summary>
    public OrbitInput() => doubleClickTimeout = float.MaxValue;

    public override InputPreset PresetType => InputPreset.Orbit;

    public override void UpdateInput(Input[] inputs)
    {
        if (InputWrapper.Mobile)
        {
            UpdateTouch(inputs);
        }
        else
        {
            UpdateDesktop(inputs);
        }
        padFilter.AddSample(ReadAxes("Horizontal", "Vertical"));
        SetInput(inputs, InputType.Move, padFilter.GetValue());
    }

    private static void UpdateTouch(Input[] inputs)
    {
        SetInput(inputs, InputType.Pan, InputWrapper.GetPan("Pan"));
        SetInput(inputs, InputType.Zoom, InputWrapper.GetZoom("Zoom"));
        var rotation = InputWrapper.GetRotation("Rotate");
        SetInput(inputs, InputType.Rotate, rotation != 0f ? new Vector2(rotation, 0f) : ReadAxes("Horizontal_R", "Vertical_R"));
    }

    private void UpdateDesktop(Input[] inputs)
    {
        var mouse = ReadAxes("Mouse X", "Mouse Y");
        mouseFilter.AddSample(mouse);
        if (InputWrapper.GetButton("Pan"))
        {
            SetInput(inputs, InputType.Pan, InputManager.Instance.FilterInput ? mouseFilter.GetValue() : mouse);
        }
        SetInput(inputs, InputType.Zoom, InputWrapper.GetAxis("Mouse ScrollWheel"));
        var stick = ReadAxes("Horizontal_R", "Vertical_R");
        var turnWithMouse = IsIdle(stick) && Engine.Input.Input.GetMouseButton(MouseButton.Right);
        SetInput(inputs, InputType.Rotate, turnWithMouse ? mouse : stick);
        var doubleClicked = DoubleClicked();
        SetInput(inputs, InputType.Reset, doubleClicked || Engine.Input.Input.GetKey(KeyCode.R));
    }

    private bool DoubleClicked()
    {
        doubleClickTimeout += Time.UnscaledDeltaTime;
        if (!Engine.Input.Input.GetMouseButtonDown(MouseButton.Middle))
        {
            return false;
        }
        var isDouble = doubleClickTimeout < InputManager.DoubleClickTimeout;
        doubleClickTimeout = 0f;
        return isDouble;
    }
}
