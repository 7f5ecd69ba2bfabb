using System.Numerics;
using Engine.Core;

namespace Game.PlayerControls;

/// <summary>Base of the input presets: a component on the input manager's object that fills the slot array once per frame.</summary>
public abstract class GameInput : Component
{
    protected InputFilter mouseFilter = new(10, 0.5f);
    protected InputFilter padFilter = new(10, 0.6f);

    /// <summary>Seconds since the last middle-button click (double click of the orbit preset).</summary>
    protected float doubleClickTimeout;

    /// <summary>When true the manager marks every slot invalid before this preset fills them.</summary>
    public bool ResetInputArray { get; set; } = true;

    public abstract InputPreset PresetType { get; }

    public abstract void UpdateInput(Input[] inputs);

    /// <summary>Stores the value and marks the slot valid when the slot is enabled; otherwise does nothing.</summary>
    public static void SetInput(Input[] inputs, InputType type, InputValue value)
    {
        var slot = inputs[(int)type];
        if (!slot.Enabled)
        {
            return;
        }
        slot.Value = value;
        slot.Valid = true;
    }

    public static void SetInput(Input[] inputs, InputType type, bool value) => SetInput(inputs, type, InputValue.Of(value));

    public static void SetInput(Input[] inputs, InputType type, float value) => SetInput(inputs, type, InputValue.Of(value));

    public static void SetInput(Input[] inputs, InputType type, Vector2 value) => SetInput(inputs, type, InputValue.Of(value));

    public static void SetInput(Input[] inputs, InputType type, Vector3 value) => SetInput(inputs, type, InputValue.Of(value));

    /// <summary>Two axes read through <see cref="InputWrapper"/> as one vector.</summary>
    protected static Vector2 ReadAxes(string horizontal, string vertical) =>
        new(InputWrapper.GetAxis(horizontal), InputWrapper.GetAxis(vertical));

    /// <summary>A stick at rest: its squared length is below the float epsilon.</summary>
    protected static bool IsIdle(Vector2 stick) => stick.LengthSquared() < float.Epsilon;

    /// <summary>
    /// The world point of the nearest blocking hit under a screen point (pixels, origin bottom left).
    /// True whenever the ray hit anything; the point is zero without a blocking hit.
    /// </summary>
    public static bool FindWaypointPosition(Vector2 screenPoint, out Vector3 point) =>
        WaypointPicker.Pick(screenPoint, out point);
}
