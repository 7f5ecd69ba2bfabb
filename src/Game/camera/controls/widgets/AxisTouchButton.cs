/*
 * Moves a shared virtual axis by one step per pointer event. OnEnable takes the axis that
 * VirtualInput already holds for the name and creates one if there is none, so two buttons with
 * the same axisName work on one value. The static list of enabled buttons lets them find each
 * other.
 */
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Game.PlayerControls;

/// <summary>A button that moves an axis towards <see cref="axisValue"/> on each press and towards 0 on release; two buttons share an axis.</summary>
public sealed class AxisTouchButton : Component, IPointerDownHandler, IPointerUpHandler
{
    private static readonly List<AxisTouchButton> EnabledButtons = new();
    private VirtualAxis? axis;

    public string axisName { get; set; } = "Horizontal";

    public float axisValue { get; set; } = 1f;

    /// <summary>Axis units per second moved on each down or up event.</summary>
    public float responseSpeed { get; set; } = 3f;

    public AxisTouchButton? pairedWith { get; private set; }

    public float Value => axis?.Value ?? 0f;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (pairedWith is null) FindPair();
        MoveTowards(axisValue);
    }

    public void OnPointerUp(PointerEventData eventData) => MoveTowards(0f);

    protected override void OnEnable()
    {
        axis = VirtualInput.FindAxis(axisName) ?? new VirtualAxis(axisName);
        EnabledButtons.Add(this);
        FindPair();
    }

    protected override void OnDisable()
    {
        EnabledButtons.Remove(this);
        axis?.Remove();
        axis = null;
        pairedWith = null;
    }

    private void FindPair()
    {
        foreach (var other in EnabledButtons)
        {
            // The loop runs on after a match, so the last match becomes this button's pair, while
            // the other button keeps a partner it already has.
            if (other != this && other.axisName == axisName)
            {
                pairedWith = other;
                other.pairedWith ??= this;
            }
        }
    }

    private void MoveTowards(float target)
    {
        if (axis is null) return;
        // With responseSpeed 3 and a 0.02 s frame the step is 0.06, so a press moves 0 to 0.06. A
        // target within one step is taken exactly, which prevents overshoot.
        var step = responseSpeed * Time.DeltaTime;
        var value = axis.Value;
        axis.Update(MathF.Abs(target - value) <= step ? target : value + MathF.Sign(target - value) * step);
    }
}
