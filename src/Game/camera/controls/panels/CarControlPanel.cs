namespace Game.PlayerControls;

/// <summary>The car panel: every stick and pad among its children (inactive ones too) switches with it.</summary>
public sealed class CarControlPanel : ControlPanel
{
    private readonly List<Joystick> sticks = new();
    private readonly List<JoyPad> pads = new();

    public override void OnOpen() => SetWidgets(true);

    public override void OnClose() => SetWidgets(false);

    private void SetWidgets(bool on)
    {
        GameObject.GetComponentsInChildren(sticks, includeInactive: true);
        GameObject.GetComponentsInChildren(pads, includeInactive: true);
        foreach (var stick in sticks) stick.Enabled = on;
        foreach (var pad in pads) pad.Enabled = on;
    }
}
