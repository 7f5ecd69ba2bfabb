using Engine.Input;
using Game.Vehicle;

namespace Game.PlayerControls;

/// <summary>
/// Reads of the named virtual axes and buttons that the on-screen widgets and the keyboard/mouse
/// driver write, and the switch of the on-screen control panel. Stateless; main thread only.
/// </summary>
public static class Controls
{
    public static float GetAxis(string name) => VirtualInput.GetAxis(name);

    public static bool GetButton(string name) => VirtualInput.GetButton(name);

    public static bool GetButtonDown(string name) => VirtualInput.GetButtonDown(name);

    public static bool GetButtonUp(string name) => VirtualInput.GetButtonUp(name);

    public static void SetControlsByType(ControlsType type) => ControlsPanelManager.Instance.SwitchPanel(type);

    /// <summary>Shows the panel of a vehicle kind; None, Any, Boat, Plane and unknown kinds change nothing.</summary>
    public static void SetControlsByVehicle(VehicleType type)
    {
        if (TryGetControlsType(type, out var controls))
        {
            SetControlsByType(controls);
        }
    }

    public static void SetControlsSubPanel(ControlsType type, int subPanelIndex) =>
        ControlsPanelManager.Instance.SwitchSubPanel(type, subPanelIndex);

    /// <summary>The control mode of a vehicle kind; false for kinds without a panel.</summary>
    public static bool TryGetControlsType(VehicleType type, out ControlsType controls)
    {
        controls = type switch
        {
            VehicleType.Car => ControlsType.Car,
            VehicleType.Motorbike => ControlsType.Moto,
            VehicleType.Bicycle => ControlsType.Bike,
            VehicleType.Tank => ControlsType.Tank,
            VehicleType.Copter => ControlsType.Copter,
            VehicleType.Mech => ControlsType.Mech,
            _ => ControlsType.None,
        };
        return controls != ControlsType.None;
    }
}
