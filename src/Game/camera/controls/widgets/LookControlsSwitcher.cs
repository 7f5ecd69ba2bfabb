/*
 * Swaps two look pads around a press and holds a set of virtual buttons meanwhile. OnPointerDown
 * passes its own event on to JoyPad, so the aim pad starts its drag from the same finger without a
 * second touch. Release, disable and pause share one reset that undoes the swap.
 */
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Game.PlayerControls;

/// <summary>The fire button: while held it presses "Aim" and "Fire" and hands the finger from the rotate pad to the aim pad on its own object.</summary>
public sealed class LookControlsSwitcher : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool pressed;

    public TouchPad? TouchPad { get; set; }

    public JoyPad? JoyPad { get; set; }

    public string[] InputButtons { get; set; } = ["Aim", "Fire"];

    public void ResertLookControlsSwitcher()
    {
        if (JoyPad is not null)
        {
            JoyPad.Enabled = false;
            JoyPad.ResetJoyPad();
        }
        if (TouchPad is not null) TouchPad.Enabled = true;
        // Several callbacks can lead here for one press, so the flag makes the buttons be released
        // once, and not at all without a press.
        if (!pressed) return;
        pressed = false;
        foreach (var name in InputButtons) VirtualInput.ReleaseButton(name);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        // Both pads use the same axis names by default, so one is switched off before the other is
        // switched on, here and in the reset.
        if (TouchPad is not null) TouchPad.Enabled = false;
        if (JoyPad is not null)
        {
            JoyPad.Enabled = true;
            JoyPad.OnPointerDown(eventData);
        }
        pressed = true;
        foreach (var name in InputButtons) VirtualInput.PressButton(name);
    }

    public void OnPointerUp(PointerEventData eventData) => ResertLookControlsSwitcher();

    protected override void Awake()
    {
        // A pad assigned beforehand is kept. The search starts at the parent and includes inactive
        // objects, so a hidden pad is found too.
        TouchPad ??= Transform.Parent?.GameObject.GetComponentInChildren<TouchPad>(includeInactive: true);
        JoyPad ??= GetComponent<JoyPad>();
        if (TouchPad is null) Fail("Can't find TouchPad");
        else if (JoyPad is null) Fail("Can't find JoyPad");
    }

    protected override void Start() => JoyPad?.ResetJoypadPosition();

    protected override void OnEnable() => JoyPad?.ResetJoyPad();

    protected override void OnDisable() => ResertLookControlsSwitcher();

    protected override void OnApplicationPause(bool paused) => ResertLookControlsSwitcher();

    private void Fail(string message)
    {
        Engine.Diagnostics.Log.Error(message);
        Enabled = false;
    }
}
