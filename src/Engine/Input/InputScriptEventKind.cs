namespace Engine.Input;

/// <summary>What one line of an input script does.</summary>
public enum InputScriptEventKind
{
    KeyDown,
    KeyUp,
    MouseMove,
    MouseDelta,
    MouseDown,
    MouseUp,
    MouseWheel,
    TouchDown,
    TouchMove,
    TouchUp,
    Axis,
    ButtonDown,
    ButtonUp,
    CursorLock,
    CursorUnlock,
}
