using Engine.Core;

namespace Game.PlayerControls;

/// <summary>
/// Strategy scheme: top-down camera controls, the smoothed mouse pans once "Pan" has been held a moment
/// (the touch pan on a device), the smoothed stick moves, and releasing "Waypoint" picks the point under the mouse.
/// </summary>
public sealed class RTSInput : TopDownInput
{
    private const float PanDelay = 0.01f;

    /// <summary>Seconds "Pan" has been held; 0 while released.</summary>
    private float panTimeout;

    public override InputPreset PresetType => InputPreset.RTS;

    public override void UpdateInput(Input[] inputs)
    {
        UpdateCameraControls(inputs);
        if (InputWrapper.Mobile)
        {
            SetInput(inputs, InputType.Pan, InputWrapper.GetPan("Pan"));
        }
        else
        {
            UpdateMousePan(inputs);
        }
        padFilter.AddSample(ReadAxes("Horizontal", "Vertical"));
        SetInput(inputs, InputType.Move, padFilter.GetValue());
        if (InputWrapper.GetButtonUp("Waypoint") && FindWaypointPosition(Engine.Input.Input.MousePosition, out var point))
        {
            SetInput(inputs, InputType.WaypointPos, point);
        }
    }

    private void UpdateMousePan(Input[] inputs)
    {
        mouseFilter.AddSample(ReadAxes("Mouse X", "Mouse Y"));
        if (!InputWrapper.GetButton("Pan"))
        {
            panTimeout = 0f;
            return;
        }
        if (panTimeout > PanDelay)
        {
            SetInput(inputs, InputType.Pan, mouseFilter.GetValue());
        }
        panTimeout += Time.UnscaledDeltaTime;
    }
}
