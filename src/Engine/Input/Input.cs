using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Keyboard, mouse and touch state of the current frame, refreshed by <see cref="InputSystem"/> at the
/// start of each frame. Screen positions are pixels from the bottom-left corner, y up. While the
/// cursor is free and the device has no touches of its own, the held left mouse button is touch 0.
/// Main thread only.
/// </summary>
public static class Input
{
    internal static readonly InputFrame Current = new();
    internal static readonly InputFrame Previous = new();
    private static readonly List<Touch> s_Touches = new();
    private static readonly TouchTracker s_MouseTouch = new();
    private static readonly InputFrame s_Scratch = new();
    private static IInputBackend? s_Backend;
    private static bool s_CursorLocked;

    /// <summary>The device the frame is read from; null reads nothing.</summary>
    public static IInputBackend? Backend
    {
        get => s_Backend;
        set
        {
            s_Backend = value;
            value?.SetCursorLocked(s_CursorLocked);
        }
    }

    /// <summary>Hides and holds the cursor for mouse look; mouse buttons then stop acting as touch 0.</summary>
    public static bool CursorLocked
    {
        get => s_CursorLocked;
        set
        {
            if (s_CursorLocked == value) return;
            s_CursorLocked = value;
            s_Backend?.SetCursorLocked(value);
        }
    }

    /// <summary>When true (default) the left mouse button acts as touch 0 while the cursor is free.</summary>
    public static bool SimulateTouchWithMouse { get; set; } = true;

    public static bool MousePresent => Current.MousePresent;

    public static Vector2 MousePosition => Current.MousePosition;

    /// <summary>Mouse movement this frame in pixels.</summary>
    public static Vector2 MouseDelta => Current.MouseDelta;

    /// <summary>Wheel notches this frame; positive away from the user.</summary>
    public static float MouseScrollDelta => Current.MouseWheel;

    public static int TouchCount => s_Touches.Count;

    public static IReadOnlyList<Touch> Touches => s_Touches;

    public static Touch GetTouch(int index) => s_Touches[index];

    public static bool GetKey(KeyCode key) => Current.IsKeyDown(key);

    public static bool GetKeyDown(KeyCode key) => Current.IsKeyDown(key) && !Previous.IsKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => !Current.IsKeyDown(key) && Previous.IsKeyDown(key);

    public static bool GetMouseButton(MouseButton button) => Current.IsMouseButtonDown(button);

    public static bool GetMouseButtonDown(MouseButton button) => Current.IsMouseButtonDown(button) && !Previous.IsMouseButtonDown(button);

    public static bool GetMouseButtonUp(MouseButton button) => !Current.IsMouseButtonDown(button) && Previous.IsMouseButtonDown(button);

    /// <summary>Reads one frame from the backend; called by <see cref="InputSystem"/> at frame start.</summary>
    internal static void Poll()
    {
        Current.CopyTo(Previous);
        Current.BeginPoll();
        s_Backend?.Poll(Current);
        s_Touches.Clear();
        s_Touches.AddRange(Current.Touches);
        if (s_Touches.Count == 0) SimulateMouseTouch();
        else s_MouseTouch.Clear();
    }

    private static void SimulateMouseTouch()
    {
        var mouseTouch = SimulateTouchWithMouse && Current.MousePresent && !s_CursorLocked;
        if (mouseTouch && GetMouseButtonDown(MouseButton.Left)) s_MouseTouch.Press(0, Current.MousePosition);
        s_MouseTouch.Move(0, Current.MousePosition);
        if (!mouseTouch || !Current.IsMouseButtonDown(MouseButton.Left)) s_MouseTouch.Release(0);
        s_Scratch.BeginPoll();
        s_MouseTouch.Advance(s_Scratch);
        s_Touches.AddRange(s_Scratch.Touches);
    }

    /// <summary>Forgets all state and the backend (tests, host restarts).</summary>
    public static void Reset()
    {
        Current.Clear();
        Previous.Clear();
        s_Touches.Clear();
        s_MouseTouch.Clear();
        s_Backend = null;
        s_CursorLocked = false;
        SimulateTouchWithMouse = true;
    }
}
