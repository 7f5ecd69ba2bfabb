using System.Numerics;
using Engine.Input;

namespace Game.PlayerControls.TouchControls;

/// <summary>
/// One tracked finger of the touch-control host: follows the device touch of the same finger id, or,
/// in mouse simulation, the left mouse button (finger 1 while <see cref="SimulationKey"/> is held).
/// Positions are pixels from the bottom-left corner.
/// </summary>
public sealed class SimTouch
{
    public enum MouseStatus
    {
        StartDown = 0,
        Down = 1,
        Up = 2,
        None = 3,
    }

    /// <summary>Held: the mouse drives the second simulated finger.</summary>
    public static KeyCode SimulationKey => KeyCode.LeftAlt;

    private Vector2 lastPosition;
    private float tapTimeout;
    private MouseStatus lastMouseStatus = MouseStatus.None;

    public SimTouch(int fingerId) => FingerId = fingerId;

    public int FingerId { get; }

    public Vector2 Position { get; private set; }

    public Vector2 StartPosition { get; private set; }

    public TouchStatus Status { get; private set; }

    public int TapCount { get; private set; }

    public float DeltaTime { get; private set; }

    public Vector2 DeltaPosition { get; private set; }

    /// <summary>Longest press that still counts as a tap, seconds.</summary>
    public float TapTimeWindow { get; set; } = 0.3f;

    /// <summary>Seconds the finger has been down.</summary>
    public float PressTime { get; private set; }

    /// <summary>Movement in pixels per frame below which the finger is stationary.</summary>
    public float MoveThreshold { get; set; } = 0.5f;

    /// <summary>True while the finger is down (started, still or moving).</summary>
    public bool IsDown => Status is TouchStatus.Start or TouchStatus.Stationary or TouchStatus.Moving;

    /// <summary>Follows the device touch with this finger id for one frame.</summary>
    public void ScanInput(IReadOnlyList<Touch> touches, float frameTime)
    {
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.FingerId != FingerId) continue;
            DeltaPosition = touch.Position - lastPosition;
            Position = touch.Position;
            DeltaTime = frameTime;
            TapCount = touch.TapCount;
            switch (touch.Phase)
            {
                case TouchPhase.Began: Begin(touch.Position); break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary: Hold(frameTime); break;
                case TouchPhase.Ended: Status = TouchStatus.End; break;
                default: Status = TouchStatus.Invalid; break;
            }
            return;
        }
        Lose();
    }

    /// <summary>Follows the left mouse button for one frame; a release within <see cref="TapTimeWindow"/> counts a tap.</summary>
    public void UpdateTouchSim(float frameTime)
    {
        var mine = Engine.Input.Input.GetKey(SimulationKey) == (FingerId == 1);
        var held = Engine.Input.Input.GetMouseButton(MouseButton.Left);
        var mouse = !mine ? MouseStatus.None
            : held ? lastMouseStatus is MouseStatus.StartDown or MouseStatus.Down ? MouseStatus.Down : MouseStatus.StartDown
            : lastMouseStatus is MouseStatus.StartDown or MouseStatus.Down ? MouseStatus.Up : MouseStatus.None;
        tapTimeout -= frameTime;
        DeltaTime = frameTime;
        var position = Engine.Input.Input.MousePosition;
        switch (mouse)
        {
            case MouseStatus.StartDown:
                Position = position;
                DeltaPosition = Vector2.Zero;
                if (tapTimeout <= 0f) TapCount = 0;
                Begin(position);
                break;
            case MouseStatus.Down:
                DeltaPosition = position - lastPosition;
                Position = position;
                Hold(frameTime);
                break;
            case MouseStatus.Up:
                if (PressTime <= TapTimeWindow)
                {
                    TapCount++;
                    tapTimeout = TapTimeWindow;
                }
                Status = TouchStatus.End;
                break;
            default:
                if (IsDown) Status = TouchStatus.End;
                else Lose();
                break;
        }
        lastMouseStatus = mouse == MouseStatus.Up ? MouseStatus.None : mouse;
    }

    private void Begin(Vector2 position)
    {
        Status = TouchStatus.Start;
        StartPosition = position;
        lastPosition = position;
        DeltaPosition = Vector2.Zero;
        PressTime = 0f;
    }

    private void Hold(float frameTime)
    {
        if (DeltaPosition.LengthSquared() > MoveThreshold * MoveThreshold)
        {
            Status = TouchStatus.Moving;
            lastPosition = Position;
        }
        else
        {
            Status = TouchStatus.Stationary;
        }
        PressTime += frameTime;
    }

    private void Lose()
    {
        DeltaPosition = Vector2.Zero;
        Status = IsDown ? TouchStatus.End : TouchStatus.Invalid;
    }
}
