using Engine.Core;

namespace Game.PlayerControls;

/// <summary>Switching of the widgets and buttons a panel owns.</summary>
internal static class PanelWidgets
{
    public static void Enable(Component? widget, bool on)
    {
        if (widget is not null) widget.Enabled = on;
    }

    public static void Show(GameObject? obj, bool on) => obj?.SetActive(on);

    /// <summary>The three character widgets: aim pad off; rotate pad and move stick to <paramref name="on"/>.</summary>
    public static void SetCharacter(JoyPad? aim, TouchPad? rotate, Joystick? move, bool on)
    {
        Enable(aim, false);
        Enable(rotate, on);
        Enable(move, on);
    }
}
