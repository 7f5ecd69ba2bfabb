/*
 * Turns the character widgets on and off with the panel and then passes each call to the base
 * class, which handles the get-out button. Awake claims the scene slot behind Instance, and
 * OnDestroy gives it up.
 */
using Engine.Core;
using Engine.UI;
using Game.Frame;

namespace Game.PlayerControls;

/// <summary>The mech panel: character-style widgets, the get-out button and optional side-rotation buttons.</summary>
public sealed class MechControlPanel : GetOutButtonPanel
{
    private static readonly SceneSingleton<MechControlPanel> slot = new();

    public static MechControlPanel Instance => slot.Instance;

    public static MechControlPanel? InstanceOrNull => slot.Find();

    public JoyPad? AimJoystick { get; set; }

    public TouchPad? RotatePad { get; set; }

    public Joystick? MoveJoystick { get; set; }

    public Image? ReloadIndicator { get; set; }

    public GameObject? RotateRight { get; set; }

    public GameObject? RotateLeft { get; set; }

    /// <summary>
    /// Opening and closing the panel do not touch these two buttons; they appear through this call,
    /// and a null one is skipped.
    /// </summary>
    public void EnableToSideRotationButtons()
    {
        PanelWidgets.Show(RotateLeft, true);
        PanelWidgets.Show(RotateRight, true);
    }

    public override void OnOpen()
    {
        PanelWidgets.SetCharacter(AimJoystick, RotatePad, MoveJoystick, true);
        // Schedules the get-out button after GetInAnimationLength seconds, which is zero unless
        // set.
        base.OnOpen();
    }

    public override void OnClose()
    {
        PanelWidgets.SetCharacter(AimJoystick, RotatePad, MoveJoystick, false);
        base.OnClose();
    }

    protected override void Awake() => slot.Claim(this);

    protected override void OnDestroy() => slot.Release(this);
}
