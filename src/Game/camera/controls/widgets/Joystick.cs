/*
 * Converts the finger's offset from the base into two axis values. Offset places the thumb at the
 * finger, limits it to MovementRange and returns the limited offset; UpdateAxes scales that to the
 * range -1 to 1, applies the response curve and writes it through WidgetAxes. The axes change on
 * pointer events, not per frame, so a finger held still keeps its last value. Release, end of
 * drag, pause and disable go through ResetJoyStick, which restores the placements recorded in
 * Awake.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.PlayerControls;

/// <summary>The movement stick: the thumb follows the finger within <see cref="MovementRange"/> of the base and sets two axes.</summary>
public sealed class Joystick : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler, IEndDragHandler
{
    private readonly WidgetAxes axes = new();
    private Vector2 thumbStart;
    private Vector2 baseStart;

    public bool DebugLog { get; set; }

    /// <summary>Largest thumb offset from the base, in the stick's local units.</summary>
    public int MovementRange { get; set; } = 100;

    public RectTransform? Thumb { get; set; }

    public RectTransform? Base { get; set; }

    /// <summary>When set, a touch-down sets the axes at once; otherwise the thumb jumps to the finger and the axes wait for the first drag.</summary>
    public bool StaticPosition { get; set; }

    /// <summary>Response curve from |offset| in [0, 1] to axis magnitude; linear by default.</summary>
    public Func<float, float> InputModefaer { get; set; } = static v => v;

    public AxisOption axesToUse { get; set; } = AxisOption.Both;

    public string horizontalAxisName { get; set; } = "Horizontal";

    public string verticalAxisName { get; set; } = "Vertical";

    public void ResetJoyStick()
    {
        if (Thumb is not null) Thumb.AnchoredPosition = thumbStart;
        if (Base is not null) Base.AnchoredPosition = baseStart;
        axes.Set(0f, 0f);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (StaticPosition)
        {
            UpdateAxes(Offset(eventData.Position));
        }
        else if (Thumb is not null)
        {
            WidgetPlacement.PlaceAt(Thumb, eventData.Position, true, true, Vector2.Zero);
        }
    }

    public void OnDrag(PointerEventData eventData) => UpdateAxes(Offset(eventData.Position));

    public void OnPointerUp(PointerEventData eventData) => ResetJoyStick();

    public void OnEndDrag(PointerEventData eventData) => ResetJoyStick();

    protected override void Awake()
    {
        if (Thumb is not null) thumbStart = Thumb.AnchoredPosition;
        if (Base is not null) baseStart = Base.AnchoredPosition;
    }

    protected override void OnEnable()
    {
        axes.Create(axesToUse, horizontalAxisName, verticalAxisName);
        if (Thumb is not null) Thumb.AnchoredPosition = thumbStart;
    }

    protected override void OnDisable()
    {
        // Zeroes the axes while they still exist; after Remove the call to Set would have no
        // effect.
        ResetJoyStick();
        axes.Remove();
    }

    protected override void OnApplicationPause(bool paused) => ResetJoyStick();

    private Vector2 Offset(Vector2 screenPoint)
    {
        if (Thumb is null || Base is null) return Vector2.Zero;
        var basePosition = WidgetPlacement.LocalPosition(Base);
        // An unused axis keeps the base's coordinate, so its offset comes out as 0 and the thumb
        // slides along one line.
        WidgetPlacement.PlaceAt(Thumb, screenPoint, axes.UseX, axes.UseY, basePosition);
        // The components are clamped before the length. With range 100, an offset of (150, 50)
        // becomes (100, 50), whose length of 111.8 scales it to about (89.4, 44.7), giving raw
        // axis values of 0.894 and 0.447.
        var offset = WidgetPlacement.ClampOffset(WidgetPlacement.LocalPosition(Thumb) - basePosition, MovementRange);
        WidgetPlacement.SetLocalPosition(Thumb, basePosition + offset);
        return offset;
    }

    private void UpdateAxes(Vector2 offset)
    {
        // A range of 0 yields zero here instead of a division by zero.
        var raw = MovementRange > 0 ? offset / MovementRange : Vector2.Zero;
        var value = new Vector2(Curve(raw.X), Curve(raw.Y));
        if (DebugLog)
        {
            Engine.Diagnostics.Log.Info($"{Name}: {raw} x {raw.X:F3} -> {value.X:F3}, y {raw.Y:F3} -> {value.Y:F3}");
        }
        axes.Set(value.X, value.Y);
    }

    /// <summary>
    /// The curve receives the magnitude and the sign is put back afterwards, so InputModefaer needs
    /// no handling of negative input. At the centre the sign is 0, so a curve with a finite value
    /// at 0 still gives no movement.
    /// </summary>
    private float Curve(float v) => MathF.Sign(v) * InputModefaer(MathF.Abs(v));
}
