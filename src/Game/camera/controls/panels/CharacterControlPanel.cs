namespace Game.PlayerControls;

/// <summary>The on-foot panel: move stick and rotate pad; the aim pad waits for the fire button.</summary>
public class CharacterControlPanel : ControlPanel
{
    public JoyPad? AimJoystick { get; set; }

    public TouchPad? RotatePad { get; set; }

    public Joystick? MoveJoystick { get; set; }

    public override void OnOpen() => PanelWidgets.SetCharacter(AimJoystick, RotatePad, MoveJoystick, true);

    public override void OnClose() => PanelWidgets.SetCharacter(AimJoystick, RotatePad, MoveJoystick, false);
}
