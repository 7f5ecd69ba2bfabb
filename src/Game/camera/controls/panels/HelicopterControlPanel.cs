/*
 * Opening enables the flight widgets, hides the get-out button, decides whether the rocket button
 * shows, and then lets the base class schedule the get-out button. The instance occupies a scene
 * slot from Awake until OnDestroy.
 */
using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.Vehicle;

namespace Game.PlayerControls;

/// <summary>The helicopter panel: character-style widgets, and the rocket button only for an armed helicopter.</summary>
public sealed class HelicopterControlPanel : GetOutButtonPanel
{
    private static readonly SceneSingleton<HelicopterControlPanel> slot = new();

    public static HelicopterControlPanel Instance => slot.Instance;

    public static HelicopterControlPanel? InstanceOrNull => slot.Find();

    /// <summary>The vehicle the player drives now; set by the player's vehicle interactions.</summary>
    public static Func<DrivableVehicle?> CurrentVehicle { get; set; } = static () => null;

    /// <summary>
    /// Fixed at 5 seconds; assigned values are ignored.
    /// </summary>
    public override float GetInAnimationLength { get => 5f; set { } }

    public JoyPad? AimJoystick { get; set; }

    public TouchPad? RotatePad { get; set; }

    public Joystick? MoveJoystick { get; set; }

    public Image? ReloadIndicator { get; set; }

    public Button? RocketButton { get; set; }

    public override void OnOpen()
    {
        SetComponentActiveStatus(true);
        ValidateGunController();
        base.OnOpen();
    }

    /// <summary>
    /// The base OnClose is not needed here, because the call below already hides the get-out
    /// button.
    /// </summary>
    public override void OnClose() => SetComponentActiveStatus(false);

    public void SetComponentActiveStatus(bool status)
    {
        PanelWidgets.SetCharacter(AimJoystick, RotatePad, MoveJoystick, status);
        // Hidden for either status: on opening it must stay away until the delayed show runs.
        PanelWidgets.Show(GetOutButton, false);
    }

    public void ValidateGunController()
    {
        if (RocketButton is null) return;
        // The pattern fails for no vehicle, for another vehicle type and for a helicopter whose
        // GunController is null, so the button is hidden in all three cases.
        var armed = CurrentVehicle() is DrivableHelicopter { GunController: not null };
        RocketButton.GameObject.SetActive(armed);
    }

    protected override void Awake() => slot.Claim(this);

    protected override void OnDestroy() => slot.Release(this);
}
