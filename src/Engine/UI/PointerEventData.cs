using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The pointer an event is about. Positions are screen pixels from the bottom-left corner (y up).
/// One object per pointer, reused from event to event; copy what you keep. Main thread only.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Touch finger id (the mouse is 0).</summary>
    public int PointerId { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame, pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Unscaled time of the last press.</summary>
    public float PressTime { get; internal set; }

    /// <summary>Presses on the same element in quick succession (double click = 2).</summary>
    public int ClickCount { get; internal set; }

    /// <summary>Wheel notches for scroll events.</summary>
    public float ScrollDelta { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>The object whose graphic the pointer is over (topmost target), or null.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The object that received the press, or null.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that receives the drag, or null.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The graphic hit when the event was raised.</summary>
    public Graphic? RaycastTarget { get; internal set; }

    /// <summary>Set by a handler that has consumed the event.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void ResetUsed() => Used = false;
}
