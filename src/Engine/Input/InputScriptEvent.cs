using System.Numerics;

namespace Engine.Input;

/// <summary>
/// One timed event of an input script. <see cref="Time"/> is seconds of unscaled time since the run
/// started; <see cref="Line"/> is the 1-based source line for messages.
/// </summary>
public readonly record struct InputScriptEvent(
    float Time,
    InputScriptEventKind Kind,
    int Line,
    string Name = "",
    KeyCode Key = KeyCode.None,
    MouseButton Button = MouseButton.Left,
    int FingerId = 0,
    Vector2 Position = default,
    float Value = 0f);
