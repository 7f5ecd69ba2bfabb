using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Device state of one frame as written by an <see cref="IInputBackend"/>. Screen positions are
/// pixels from the bottom-left corner, y up. Main thread only.
/// </summary>
public sealed class InputFrame
{
    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;

    private readonly bool[] keys = new bool[KeyCount];
    private readonly bool[] mouseButtons = new bool[3];
    private readonly List<Touch> touches = new();

    public Vector2 MousePosition { get; set; }

    /// <summary>Mouse movement since the previous frame in pixels (also while the cursor is locked).</summary>
    public Vector2 MouseDelta { get; set; }

    /// <summary>Wheel notches turned this frame; positive away from the user.</summary>
    public float MouseWheel { get; set; }

    /// <summary>False on devices without a mouse; then no mouse touch is simulated.</summary>
    public bool MousePresent { get; set; } = true;

    /// <summary>Real touches of the device, if it has any.</summary>
    public IReadOnlyList<Touch> Touches => touches;

    public void SetKey(KeyCode key, bool down) => keys[(int)key] = down;

    public bool IsKeyDown(KeyCode key) => keys[(int)key];

    public void SetMouseButton(MouseButton button, bool down) => mouseButtons[(int)button] = down;

    public bool IsMouseButtonDown(MouseButton button) => mouseButtons[(int)button];

    public void AddTouch(Touch touch) => touches.Add(touch);

    /// <summary>Clears the per-frame values (wheel, delta, touches); held keys and buttons stay.</summary>
    public void BeginPoll()
    {
        MouseDelta = Vector2.Zero;
        MouseWheel = 0f;
        touches.Clear();
    }

    internal void CopyTo(InputFrame other)
    {
        Array.Copy(keys, other.keys, keys.Length);
        Array.Copy(mouseButtons, other.mouseButtons, mouseButtons.Length);
        other.MousePosition = MousePosition;
        other.MouseDelta = MouseDelta;
        other.MouseWheel = MouseWheel;
        other.MousePresent = MousePresent;
        other.touches.Clear();
        other.touches.AddRange(touches);
    }

    internal void Clear()
    {
        Array.Clear(keys);
        Array.Clear(mouseButtons);
        BeginPoll();
        MousePosition = Vector2.Zero;
        MousePresent = true;
    }
}
