/*
 * Accumulates the finger's turns around the wheel's centre into an angle and writes that angle
 * over its limit to an axis. OnPointerDown moves the wheel to the finger and calls OnDrag to
 * record a first angle; later drags add the differences. FixedUpdate draws the wheel and, when
 * nobody steers, eases the angle back to 0. Start must have measured the radius before a press can
 * place the wheel properly.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Game.PlayerControls;

/// <summary>A steering wheel: turning it clockwise under the finger drives the axis towards +1 (angle over its limit); released, it eases back to centre.</summary>
public sealed class Wheel : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private const float MaxStepAngle = 90f;
    private VirtualAxis? axis;
    private Vector2 startPosition;
    private Vector2 wheelStartPosition;
    private Vector2 wheelCentre;
    private float wheelRadius;
    private bool isSteering;
    private float currWheelAngle;
    private float angleNew;

    public RectTransform? WheelImage { get; set; }

    /// <summary>The wheel's limit either way, degrees.</summary>
    public float MaxMinRotationAngle { get; set; } = 540f;

    /// <summary>Return rate to centre per second (lerp factor per second).</summary>
    public float WheelMoveSmoothness { get; set; } = 1f;

    public string horizontalAxisName { get; set; } = "Horizontal";

    public float WheelAngle => currWheelAngle;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (WheelImage is null) return;
        var start = WheelImage.ScreenBounds.Center;
        var away = WidgetPlacement.Unit(eventData.Position - start);
        // Puts the centre one radius from the finger, so the finger holds the rim. With the centre
        // at (200, 200), radius 100 and a press at (230, 200), it moves to (130, 200).
        wheelCentre = eventData.Position - away * wheelRadius;
        WidgetPlacement.PlaceAt(WheelImage, wheelCentre, true, true, Vector2.Zero);
        // Makes the OnDrag call below store its angle as the reference, so a press alone does not
        // turn the wheel.
        isSteering = false;
        OnDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        var v = eventData.Position - wheelCentre;
        var angle = v == Vector2.Zero ? angleNew : MathF.Atan2(v.Y, v.X) * (180f / 3.1415927f);
        if (!isSteering)
        {
            isSteering = true;
            angleNew = angle;
            return;
        }
        // Atan2 jumps between 180 and -180 degrees. A step from 179 to -179 differs by 358, so it
        // counts as no turn, and the next step is measured from -179.
        var delta = Math.Abs(angle - angleNew) > MaxStepAngle ? 0f : angle - angleNew;
        angleNew = angle;
        // A clockwise turn lowers the Atan2 angle, hence the minus: a delta of -54 adds 54
        // degrees, which is 0.1 of a 540-degree limit.
        currWheelAngle = Math.Clamp(currWheelAngle - delta, -MaxMinRotationAngle, MaxMinRotationAngle);
        UpdateAxis();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        isSteering = false;
        if (GameObject.TryGetComponent<RectTransform>(out var own)) own.AnchoredPosition = startPosition;
        if (WheelImage is not null) WheelImage.AnchoredPosition = wheelStartPosition;
    }

    protected override void Start()
    {
        if (WheelImage is null) return;
        wheelRadius = WheelImage.ScreenBounds.Height * 0.5f;
        wheelStartPosition = WheelImage.AnchoredPosition;
        if (GameObject.TryGetComponent<RectTransform>(out var own)) startPosition = own.AnchoredPosition;
    }

    protected override void OnEnable()
    {
        axis = new VirtualAxis(horizontalAxisName);
        isSteering = false;
    }

    protected override void OnDisable()
    {
        axis?.Remove();
        axis = null;
    }

    protected override void FixedUpdate()
    {
        if (!isSteering && currWheelAngle != 0f)
        {
            // Closes a share of the remaining angle: with smoothness 1 and a 0.02 s step, 100
            // becomes 98. Clamping the factor to 1 keeps a long step from swinging past the
            // centre.
            currWheelAngle += (0f - currWheelAngle) * Math.Clamp(Time.DeltaTime * WheelMoveSmoothness, 0f, 1f);
            UpdateAxis();
        }
        if (WheelImage is not null) WheelImage.Rotation = -currWheelAngle;
    }

    private void UpdateAxis() => axis?.Update(MaxMinRotationAngle > 0f ? currWheelAngle / MaxMinRotationAngle : 0f);
}
