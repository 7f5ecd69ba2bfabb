/*
 * Samples a dragging finger once per frame and writes its scaled delta to two axes. Pointer events
 * store the latest position, and Update compares it with the one from the frame before, so several
 * drag events within a frame count as one movement. Release zeroes the axes.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.PlayerControls;

/// <summary>The camera rotate pad: while a finger drags over it, its movement per frame sets two axes.</summary>
public sealed class TouchPad : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private readonly WidgetAxes axes = new();
    private bool dragging;
    private Vector2 onDownPosition;
    private Vector2 previousTouchPos;
    private Vector2 pointerDelta;
    private Vector2 lastInput;
    private float maxScreenSide;

    public AxisOption AxesToUse { get; set; } = AxisOption.Both;

    public float Sensitivity { get; set; } = 1f;

    public ControlStyle ControlType { get; set; } = ControlStyle.Look;

    public string HorizontalAxisName { get; set; } = "Horizontal";

    public string VerticalAxisName { get; set; } = "Vertical";

    public bool Dragging => dragging;

    public Vector2 PointerDelta => pointerDelta;

    public void OnPointerDown(PointerEventData eventData)
    {
        dragging = true;
        lastInput = eventData.Position;
        if (ControlType != ControlStyle.Absolute)
        {
            onDownPosition = eventData.Position;
            previousTouchPos = eventData.Position;
        }
    }

    public void OnDrag(PointerEventData eventData) => lastInput = eventData.Position;

    public void OnPointerUp(PointerEventData eventData)
    {
        dragging = false;
        pointerDelta = Vector2.Zero;
        axes.Set(0f, 0f);
    }

    protected override void OnEnable()
    {
        axes.Create(AxesToUse, HorizontalAxisName, VerticalAxisName);
        maxScreenSide = Math.Max(Screen.Width, Screen.Height);
    }

    protected override void OnDisable()
    {
        // Without this, Update would go on with the old drag after the pad is enabled again.
        dragging = false;
        axes.Remove();
    }

    protected override void Update()
    {
        if (!dragging) return;
        // In Look style a move of 38.4 pixels on a 1920-pixel long side gives 0.02 before
        // Sensitivity. A resting finger gives zero in Look and Swipe, so the axes return to 0
        // while it is still down.
        pointerDelta = WidgetPlacement.PadDelta(ControlType, lastInput, ref onDownPosition, previousTouchPos, maxScreenSide);
        previousTouchPos = lastInput;
        var value = pointerDelta * Sensitivity;
        axes.Set(value.X, value.Y);
    }
}
