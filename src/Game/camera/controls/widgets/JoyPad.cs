/*
 * Turns one finger into two axis values, by pad movement or by stick offset. Pointer events just
 * store the finger position and place the parts; Update does the work once per frame. It puts the
 * thumb under the finger, measures its offset from the base, drags the base along, then picks the
 * pad delta or the stick value and writes it through WidgetAxes. ResetJoyPad ends a drag, puts
 * both parts back and zeroes the axes. The start placements must be captured before the first
 * press moves the parts.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.PlayerControls;

/// <summary>
/// The floating aim pad: it jumps under the finger; a moving finger steers by its movement (as the
/// rotate pad), a finger held still away from the base steers like a joystick.
/// </summary>
public sealed class JoyPad : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private readonly WidgetAxes axes = new();
    private bool startsKnown;
    private bool dragging;
    private Vector2 thumbStart;
    private Vector2 baseStart;
    private Vector2 onDownPosition;
    private Vector2 previousTouchPos;
    private Vector2 pointerDelta;
    private Vector2 lastInput;
    private float maxScreenSide;

    public int MovementRange { get; set; } = 100;

    public RectTransform? Thumb { get; set; }

    public RectTransform? Base { get; set; }

    public AxisOption AxesToUse { get; set; } = AxisOption.Both;

    public string HorizontalAxisName { get; set; } = "Horizontal";

    public string VerticalAxisName { get; set; } = "Vertical";

    public ControlStyle PadControlStyle { get; set; } = ControlStyle.Swipe;

    public bool UseJoy { get; set; } = true;

    public float JoySensitivity { get; set; } = 1f;

    /// <summary>Dead zone as a fraction of <see cref="MovementRange"/>, in [0, 1).</summary>
    public float JoySensitivityLimit { get; set; }

    public float Multipler { get; set; } = 1f;

    public bool UsePad { get; set; } = true;

    public bool Dragging => dragging;

    /// <summary>Remembers the start placements of thumb and base (once).</summary>
    public void ResetJoypadPosition()
    {
        // Both Awake and LookControlsSwitcher.Start call this. Without the guard a later call
        // could record a placement the finger has already moved.
        if (startsKnown) return;
        startsKnown = true;
        if (Thumb is not null) thumbStart = Thumb.AnchoredPosition;
        if (Base is not null) baseStart = Base.AnchoredPosition;
    }

    public void ResetJoyPad()
    {
        if (Thumb is not null) Thumb.AnchoredPosition = thumbStart;
        if (Base is not null) Base.AnchoredPosition = baseStart;
        dragging = false;
        pointerDelta = Vector2.Zero;
        axes.Set(0f, 0f);
    }

    public void OnPointerDown(PointerEventData? eventData)
    {
        if (eventData is null)
        {
            ResetJoyPad();
            return;
        }
        dragging = true;
        lastInput = eventData.Position;
        if (Thumb is not null) WidgetPlacement.PlaceAt(Thumb, eventData.Position, true, true, Vector2.Zero);
        if (Base is not null) WidgetPlacement.PlaceAt(Base, eventData.Position, true, true, Vector2.Zero);
        // Absolute keeps the origin that Start took from the thumb's centre; the other styles
        // measure from this press, so the first frame sees no jump from the previous touch.
        if (PadControlStyle != ControlStyle.Absolute)
        {
            onDownPosition = eventData.Position;
            previousTouchPos = eventData.Position;
        }
    }

    public void OnDrag(PointerEventData eventData) => lastInput = eventData.Position;

    public void OnPointerUp(PointerEventData eventData) => ResetJoyPad();

    /// <summary>The dead-zone curve of one offset component: 0 unless 0 ≤ limit &lt; 1 and range &gt; 0.</summary>
    public static float DeadZone(float s, float range, float limit)
    {
        // A limit of 1 would divide by zero below, and a limit above 1 would give Math.Clamp a
        // maximum under its minimum, which throws.
        if (limit < 0f || limit >= 1f || range <= 0f) return 0f;
        // Rescales what lies beyond the dead zone so that output starts at 0 and still reaches the
        // full range. With range 100 and limit 0.2, an s of 60 gives 40 / 0.8 = 50, and 100 gives
        // 80 / 0.8 = 100.
        return MathF.Sign(s) * Math.Clamp(MathF.Abs(s) - range * limit, 0f, (1f - limit) * range) / (1f - limit);
    }

    protected override void Awake() => ResetJoypadPosition();

    protected override void Start()
    {
        if (onDownPosition == Vector2.Zero && Thumb is not null)
        {
            onDownPosition = Thumb.ScreenBounds.Center;
            previousTouchPos = onDownPosition;
        }
    }

    protected override void OnEnable()
    {
        axes.Create(AxesToUse, HorizontalAxisName, VerticalAxisName);
        maxScreenSide = Math.Max(Screen.Width, Screen.Height);
    }

    protected override void OnDisable()
    {
        // The reset comes before Remove because WidgetAxes.Set does nothing once the axes are
        // gone, and the zero would not be written.
        ResetJoyPad();
        axes.Remove();
    }

    protected override void OnApplicationPause(bool paused) => ResetJoyPad();

    protected override void Update()
    {
        if (!dragging || (!UseJoy && !UsePad) || Thumb is null || Base is null) return;
        var basePosition = WidgetPlacement.LocalPosition(Base);
        WidgetPlacement.PlaceAt(Thumb, lastInput, axes.UseX, axes.UseY, basePosition);
        var thumbPosition = WidgetPlacement.LocalPosition(Thumb);
        // Taken before FollowThumb moves the base, so it can exceed MovementRange; DeadZone clamps
        // it later.
        var offset = thumbPosition - basePosition;
        FollowThumb(thumbPosition, offset);

        var delta = Vector2.Zero;
        if (UsePad)
        {
            delta = WidgetPlacement.PadDelta(PadControlStyle, lastInput, ref onDownPosition, previousTouchPos, maxScreenSide);
            // Must follow PadDelta, which needs the previous frame's position. If no drag event
            // arrives, the two positions are equal next frame and Swipe and Look return zero.
            previousTouchPos = lastInput;
        }
        // With both modes on, the stick takes over in a frame whose pad delta is exactly zero, as
        // when a swiping finger rests.
        if (UseJoy && (!UsePad || delta == Vector2.Zero))
        {
            delta = new Vector2(JoyValue(offset.X), JoyValue(offset.Y)) * JoySensitivity;
        }
        pointerDelta = delta;
        var value = delta * Multipler;
        axes.Set(value.X, value.Y);
    }

    private float JoyValue(float s) => MovementRange > 0 ? DeadZone(s, MovementRange, JoySensitivityLimit) / MovementRange : 0f;

    private void FollowThumb(Vector2 thumbPosition, Vector2 offset)
    {
        var pull = -offset;
        var length = pull.Length();
        // Within range the pull leads back to the base's present position, so the base stays.
        // Beyond it the base trails by MovementRange: with range 100, base at 0 and thumb at 250,
        // the base moves to 150.
        if (length > MovementRange && length > 0f) pull *= MovementRange / length;
        var position = thumbPosition + pull;
        float range = MovementRange;
        // X runs negative from the right edge: width 1920 and range 100 allow -1820 to -100.
        // Math.Max keeps the upper bound from falling below the lower on a narrow screen, where
        // Math.Clamp would throw.
        position.X = Math.Clamp(position.X, -(Screen.Width - range), Math.Max(-range, -(Screen.Width - range)));
        position.Y = Math.Clamp(position.Y, range, Math.Max(range, Screen.Height - range));
        WidgetPlacement.SetLocalPosition(Base!, position);
    }
}
