namespace Game.PlayerControls;

/// <summary>A character sub-panel inside the character panel's switcher; its widgets switch as on foot.</summary>
public sealed class SubCharacterPanel : SubPanel
{
    public JoyPad? AimJoystick { get; set; }

    public TouchPad? RotatePad { get; set; }

    public Joystick? MoveJoystick { get; set; }

    public override void OnOpen() => PanelWidgets.SetCharacter(AimJoystick, RotatePad, MoveJoystick, true);

    public override void OnClose() => PanelWidgets.SetCharacter(AimJoystick, RotatePad, MoveJoystick, false);
}
