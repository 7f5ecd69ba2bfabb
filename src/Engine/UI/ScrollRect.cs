/*
 * Moves a content rectangle behind a viewport in response to drags, the wheel and its own
 * velocity. Pointer handlers shift the content at once through MoveContent, while LateUpdate
 * measures the velocity during a drag and afterwards applies glide or spring-back. Edge handling
 * rests on Bounds, which brings both rectangles into viewport space, and on Overshoot, whose
 * result is subtracted to bring the content back to its limit. LateUpdate also raises
 * OnValueChanged, by comparing the content's position with the one stored a frame earlier.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Scrolls <see cref="Content"/> inside <see cref="Viewport"/> (its own rectangle when unset) by dragging
/// and the mouse wheel, with inertia and elastic or clamped edges, on unscaled time. The content should be
/// a child of the viewport. <see cref="NormalizedPosition"/> is 0..1 per axis (x from the left, y from the
/// bottom). Main thread only.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 velocity;
    /// <summary>
    /// Anchored position at the end of the last completed LateUpdate. It feeds both the drag
    /// velocity and the change test.
    /// </summary>
    private Vector2 previousPosition;

    public RectTransform? Content { get; set; }

    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the content takes to spring back from past an edge.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the velocity kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 20f;

    /// <summary>Content velocity in canvas units per second.</summary>
    public Vector2 Velocity { get => velocity; set => velocity = value; }

    public bool Dragging { get; private set; }

    [field: NonSerialized]
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    public RectTransform ViewRect => Viewport ?? RectTransform.Of(GameObject);

    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content is null) return Vector2.Zero;
            var (content, view) = Bounds();
            return new Vector2(Normalized(content.X, content.XMax, view.X, view.XMax), Normalized(content.Y, content.YMax, view.Y, view.YMax));
        }
        set
        {
            if (Content is null) return;
            var (content, view) = Bounds();
            // At 0 the low edges of content and view meet; at 1 the content has moved back by the
            // whole spare length. With content 300 wide in a view of 100 starting at 0, a value of
            // 0.5 puts the content's left edge at -100. Content that fits has no spare length, so
            // its low edges are aligned whatever the value.
            var target = new Vector2(
                view.X - value.X * MathF.Max(0f, content.Width - view.Width),
                view.Y - value.Y * MathF.Max(0f, content.Height - view.Height));
            var shift = target - content.Position;
            if (!Horizontal) shift.X = 0f;
            if (!Vertical) shift.Y = 0f;
            MoveContent(shift);
            // Without this, leftover glide would carry the content away from the position just
            // set.
            velocity = Vector2.Zero;
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null) return;
        Dragging = true;
        velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!Dragging || Content is null) return;
        var delta = ScreenDeltaToView(eventData.Delta);
        if (!Horizontal) delta.X = 0f;
        if (!Vertical) delta.Y = 0f;
        if (MovementType == MovementType.Elastic)
        {
            // Measured before the move, so a step that crosses an edge counts in full and the
            // resistance starts with the next one.
            var over = Overshoot(Vector2.Zero);
            if (over.X != 0f) delta.X *= 0.5f;
            if (over.Y != 0f) delta.Y *= 0.5f;
        }
        MoveContent(delta);
        // Overshoot is measured again after the move, so subtracting it puts the content exactly
        // on its limit.
        if (MovementType == MovementType.Clamped) MoveContent(-Overshoot(Vector2.Zero));
    }

    public void OnEndDrag(PointerEventData eventData) => Dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null) return;
        var amount = eventData.ScrollDelta * ScrollSensitivity;
        // With both axes enabled the wheel drives only the vertical one.
        var delta = Vertical ? new Vector2(0f, -amount) : new Vector2(amount, 0f);
        MoveContent(delta);
        // Elastic content is held at the edge here too, so the wheel does not start a spring-back.
        if (MovementType != MovementType.Unrestricted) MoveContent(-Overshoot(Vector2.Zero));
    }

    /// <summary>Stops inertia and springing (used when something else places the content).</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    protected internal override void LateUpdate()
    {
        if (Content is null) return;
        var dt = Time.UnscaledDeltaTime;
        // The drag velocity below divides by dt, so a frame without elapsed time is skipped.
        if (dt <= 0f) return;
        var position = Content.AnchoredPosition;
        if (Dragging)
        {
            // Blends toward the speed of this frame, a fifth of the way at dt 0.02. A pointer held
            // still feeds in zero, so pausing before release takes away the glide.
            if (Inertia) velocity = Vector2.Lerp(velocity, (position - previousPosition) / dt, 10f * dt);
        }
        else
        {
            var over = Overshoot(Vector2.Zero);
            var move = Vector2.Zero;
            for (var axis = 0; axis < 2; axis++)
            {
                var o = axis == 0 ? over.X : over.Y;
                var v = axis == 0 ? velocity.X : velocity.Y;
                float step;
                if (MovementType == MovementType.Elastic && o != 0f)
                {
                    // Removes a share of the overshoot per frame: 30 units past the edge at dt
                    // 0.02 and Elasticity 0.1 gives a step of -6. The shares shrink with the
                    // distance, so Elasticity sets the pace rather than an exact duration. The cap
                    // of 1 prevents passing the edge, and the floor of 0.01 prevents division by
                    // zero.
                    step = -o * Math.Min(1f, dt / Math.Max(0.01f, Elasticity));
                    v = 0f;
                }
                else
                {
                    // Raising the rate to dt makes the decay over a second independent of the
                    // frame rate. Speeds under one unit per second are cut to zero, since the
                    // decay alone would not end.
                    v = Inertia ? v * MathF.Pow(DecelerationRate, dt) : 0f;
                    if (MathF.Abs(v) < 1f) v = 0f;
                    step = v * dt;
                }
                if (axis == 0) { move.X = step; velocity.X = v; }
                else { move.Y = step; velocity.Y = v; }
            }
            if (move != Vector2.Zero) MoveContent(move);
            if (MovementType == MovementType.Clamped) MoveContent(-Overshoot(Vector2.Zero));
        }
        // Catches movement from any source, including code that sets the anchored position
        // directly, and reports it at most once per frame.
        if (Content.AnchoredPosition != previousPosition) OnValueChanged.Invoke(NormalizedPosition);
        // Read again after the event, so a move made by a listener is not reported in the next
        // frame.
        previousPosition = Content.AnchoredPosition;
    }

    /// <summary>Moves the content by <paramref name="delta"/> viewport units.</summary>
    internal void MoveContent(Vector2 delta)
    {
        // The delta is added unconverted, which relies on the content's parent sharing the
        // viewport's scale and orientation.
        if (Content is null || delta == Vector2.Zero) return;
        Content.AnchoredPosition += delta;
    }

    /// <summary>Content and viewport rectangles in the viewport's own space.</summary>
    internal (Engine.Rendering.Rect Content, Engine.Rendering.Rect View) Bounds()
    {
        var view = ViewRect;
        var viewRect = view.Rect;
        Span<Vector2> corners = stackalloc Vector2[4];
        // Callers must have checked Content for null. The corners go through screen space, so
        // content that is rotated against the viewport is measured by its enclosing upright box.
        Content!.GetScreenCorners(corners);
        // A transform that cannot be inverted, such as one with zero scale, yields two equal
        // rectangles, which read as no overshoot and position 0.
        if (!Matrix3x2.Invert(view.LocalToScreen, out var toView)) return (viewRect, viewRect);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = Vector2.Transform(c, toView);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (new Engine.Rendering.Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y), viewRect);
    }

    /// <summary>How far the content (moved by <paramref name="delta"/>) is past its allowed place, per axis.</summary>
    internal Vector2 Overshoot(Vector2 delta)
    {
        if (Content is null || MovementType == MovementType.Unrestricted) return Vector2.Zero;
        var (content, view) = Bounds();
        var x = Horizontal ? AxisOvershoot(content.X + delta.X, content.XMax + delta.X, view.X, view.XMax, true) : 0f;
        var y = Vertical ? AxisOvershoot(content.Y + delta.Y, content.YMax + delta.Y, view.Y, view.YMax, false) : 0f;
        return new Vector2(x, y);
    }

    /// <summary>
    /// Positive when the content lies too far toward the high side, negative when too far toward
    /// the low side. In a view of 0..100, content at 20..320 gives 20 and content at -210..90 gives
    /// -10. Content that fits has one allowed place: against the left edge with alignStart,
    /// otherwise against the top.
    /// </summary>
    private static float AxisOvershoot(float min, float max, float viewMin, float viewMax, bool alignStart)
    {
        if (max - min <= viewMax - viewMin) return alignStart ? min - viewMin : max - viewMax;
        if (min > viewMin) return min - viewMin;
        if (max < viewMax) return max - viewMax;
        return 0f;
    }

    private Vector2 ScreenDeltaToView(Vector2 screenDelta)
    {
        if (!Matrix3x2.Invert(ViewRect.LocalToScreen, out var toView)) return screenDelta;
        // TransformNormal leaves out the translation, because a delta has a direction and length
        // but no place.
        return Vector2.TransformNormal(screenDelta, toView);
    }

    private static float Normalized(float min, float max, float viewMin, float viewMax)
    {
        var room = (max - min) - (viewMax - viewMin);
        // Content at -50..250 in a view of 0..100 has 200 to spare and gives 50 / 200 = 0.25.
        // Clamping makes content past an edge read as exactly 0 or 1.
        return room <= 0f ? 0f : Math.Clamp((viewMin - min) / room, 0f, 1f);
    }
}
