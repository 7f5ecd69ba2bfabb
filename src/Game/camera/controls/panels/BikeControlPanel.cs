/*
 * Switches the sticks and button manager on opening and closing, and leaves the delayed showing
 * and the hiding of the get-out button to the base class.
 */
namespace Game.PlayerControls;

/// <summary>The bicycle and motorcycle panel: sticks and the pedal button manager.</summary>
public sealed class BikeControlPanel : GetOutButtonPanel
{
    public Joystick[] Joysticks { get; set; } = [];

    public ControlButtonManager? ButtonManager { get; set; }

    public override void OnOpen()
    {
        SetWidgets(true);
        base.OnOpen();
    }

    public override void OnClose()
    {
        SetWidgets(false);
        base.OnClose();
    }

    private void SetWidgets(bool on)
    {
        // A null stick or manager is skipped by PanelWidgets.Enable.
        foreach (var stick in Joysticks) PanelWidgets.Enable(stick, on);
        PanelWidgets.Enable(ButtonManager, on);
    }
}
