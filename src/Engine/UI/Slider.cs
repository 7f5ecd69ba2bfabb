/*
 * Holds a number within a range and mirrors it in the anchors of a fill and a handle. Pointer
 * input becomes a fraction in SetFromPointer, passes through NormalizedValue and ends, like the
 * property setters, in Set, which limits and rounds the value, refreshes the visuals and raises
 * the event. UpdateVisuals goes the other way, from value to fraction to anchors. Press state and
 * tinting come from the base class.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> (rounded with
/// <see cref="WholeNumbers"/>) set by pressing or dragging along the slider. <see cref="FillRect"/> grows
/// with the value and <see cref="HandleRect"/> sits at it; <see cref="OnValueChanged"/> reports changes.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    [field: NonSerialized]
    public UIEvent<float> OnValueChanged { get; } = new();

    public float MinValue
    {
        get => minValue;
        // Passes the current value through Set again, so a narrower range can change it and raise
        // the event. The visuals are refreshed either way, because the fraction depends on the
        // limits.
        set { minValue = value; Set(this.value, true); }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; Set(this.value, true); }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set { wholeNumbers = value; Set(this.value, true); }
    }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float NormalizedValue
    {
        // An empty range reads as 0 instead of dividing by zero.
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + Math.Clamp(value, 0f, 1f) * (maxValue - minValue);
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        // The base call records the press and updates the look before the value jumps to the
        // pointer.
        base.OnPointerDown(eventData);
        if (IsInteractable()) SetFromPointer(eventData.Position);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (IsInteractable()) SetFromPointer(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) SetFromPointer(eventData.Position);
    }

    protected internal override void Awake()
    {
        base.Awake();
        // Shows the initial value, for which Set may not have run yet.
        UpdateVisuals();
    }

    private void SetFromPointer(Vector2 screenPoint)
    {
        // The anchors are fractions of the parent's rectangle, so the pointer is measured in that
        // same rectangle. The fill's parent takes precedence over the handle's, and the slider's
        // own rectangle is the last resort.
        var area = (FillRect ?? HandleRect)?.ParentRect ?? RectTransform.Of(GameObject);
        if (!area.ScreenToLocal(screenPoint, out var local)) return;
        var rect = area.Rect;
        var horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        var t = horizontal
            ? (rect.Width > 0f ? (local.X - rect.X) / rect.Width : 0f)
            : (rect.Height > 0f ? (local.Y - rect.Y) / rect.Height : 0f);
        t = Math.Clamp(t, 0f, 1f);
        // Reversed directions count from the far end, so a pointer at 0.2 from the left gives 0.8
        // for RightToLeft.
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) t = 1f - t;
        NormalizedValue = t;
    }

    private void Set(float input, bool notify)
    {
        var low = MathF.Min(minValue, maxValue);
        var high = MathF.Max(minValue, maxValue);
        // The limits were sorted above because Math.Clamp throws when the lower exceeds the upper.
        // NaN and infinities become the low limit.
        var clamped = Math.Clamp(float.IsFinite(input) ? input : low, low, high);
        // Halves round away from zero, so 2.5 becomes 3 rather than the even 2.
        if (wholeNumbers) clamped = MathF.Round(clamped, MidpointRounding.AwayFromZero);
        if (clamped == value)
        {
            UpdateVisuals();
            return;
        }
        // Stored before the event, so listeners read the new value, and a listener that sets the
        // same value again stops at the comparison above.
        value = clamped;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        var reverse = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        var axis = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
        if (FillRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // The fill spans from the starting end: a fraction of 0.25 gives 0..0.25, or 0.75..1
            // when reversed.
            if (reverse) SetAxis(ref min, axis, 1f - t);
            else SetAxis(ref max, axis, t);
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
        }
        if (HandleRect is not null)
        {
            var at = reverse ? 1f - t : t;
            var min = Vector2.Zero;
            var max = Vector2.One;
            // Equal anchors on the slide axis pin the handle to one point of the track, while the
            // other axis stays spread over the full 0..1.
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            HandleRect.AnchorMin = min;
            HandleRect.AnchorMax = max;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}
