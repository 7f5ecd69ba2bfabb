using System.Numerics;
using Engine.Core;

namespace Engine.Input;

/// <summary>
/// Replays an input script (see <see cref="InputScript"/>) against unscaled time: each poll applies
/// the events whose time has been reached. A key or mouse button that changes twice within one poll
/// (a long frame, or a press and release written at one time) has its second change held for the next
/// frame, so every press is seen for at least one frame. Used by tests and by the host's --input option.
/// </summary>
public sealed class ScriptedInputBackend : IInputBackend
{
    private static readonly KeyCode[] AllKeys = Enum.GetValues<KeyCode>();

    private readonly List<InputScriptEvent> events;
    private readonly TouchTracker touches = new();
    private readonly HashSet<KeyCode> keys = new();
    private readonly bool[] mouseButtons = new bool[3];
    private readonly HashSet<KeyCode> keysChanged = new();
    private readonly bool[] buttonsChanged = new bool[3];
    private Vector2 mousePosition;
    private int next;

    public ScriptedInputBackend(IEnumerable<InputScriptEvent> script)
    {
        events = new List<InputScriptEvent>(script);
        events.Sort(static (a, b) => a.Time != b.Time ? a.Time.CompareTo(b.Time) : a.Line.CompareTo(b.Line));
    }

    public static ScriptedInputBackend FromFile(string path) => new(InputScript.Load(path));

    /// <summary>True once every event has been applied.</summary>
    public bool Finished => next >= events.Count;

    public void Poll(InputFrame frame)
    {
        var now = Time.UnscaledTime + 1e-5f;
        var delta = Vector2.Zero;
        var wheel = 0f;
        keysChanged.Clear();
        Array.Clear(buttonsChanged);
        while (next < events.Count && events[next].Time <= now && !ChangesAgain(events[next]))
        {
            Apply(events[next], ref delta, ref wheel);
            next++;
        }
        foreach (var key in AllKeys) frame.SetKey(key, keys.Contains(key));
        for (var i = 0; i < mouseButtons.Length; i++) frame.SetMouseButton((MouseButton)i, mouseButtons[i]);
        frame.MouseDelta = delta;
        frame.MousePosition = mousePosition;
        frame.MouseWheel = wheel;
        touches.Advance(frame);
    }

    public void SetCursorLocked(bool locked)
    {
    }

    private bool ChangesAgain(in InputScriptEvent e) => e.Kind switch
    {
        InputScriptEventKind.KeyDown or InputScriptEventKind.KeyUp => !keysChanged.Add(e.Key),
        InputScriptEventKind.MouseDown or InputScriptEventKind.MouseUp => buttonsChanged[(int)e.Button] || !(buttonsChanged[(int)e.Button] = true),
        _ => false,
    };

    private void Apply(in InputScriptEvent e, ref Vector2 delta, ref float wheel)
    {
        switch (e.Kind)
        {
            case InputScriptEventKind.KeyDown: keys.Add(e.Key); break;
            case InputScriptEventKind.KeyUp: keys.Remove(e.Key); break;
            case InputScriptEventKind.MouseMove:
                delta += e.Position - mousePosition;
                mousePosition = e.Position;
                break;
            case InputScriptEventKind.MouseDelta: delta += e.Position; break;
            case InputScriptEventKind.MouseDown: mouseButtons[(int)e.Button] = true; break;
            case InputScriptEventKind.MouseUp: mouseButtons[(int)e.Button] = false; break;
            case InputScriptEventKind.MouseWheel: wheel += e.Value; break;
            case InputScriptEventKind.TouchDown: touches.Press(e.FingerId, e.Position); break;
            case InputScriptEventKind.TouchMove: touches.Move(e.FingerId, e.Position); break;
            case InputScriptEventKind.TouchUp: touches.Release(e.FingerId); break;
            case InputScriptEventKind.Axis: VirtualInput.SetAxis(e.Name, e.Value); break;
            case InputScriptEventKind.ButtonDown: VirtualInput.PressButton(e.Name); break;
            case InputScriptEventKind.ButtonUp: VirtualInput.ReleaseButton(e.Name); break;
            case InputScriptEventKind.CursorLock: Input.CursorLocked = true; break;
            case InputScriptEventKind.CursorUnlock: Input.CursorLocked = false; break;
        }
    }
}
