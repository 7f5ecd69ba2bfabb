using Engine.Core;
using Engine.Input;

namespace Game.PlayerControls;

/// <summary>
/// The desktop keyboard/mouse driver: gives the input system the key map of the control panel shown
/// now ("Controls/" + panel mode) and, while the cursor is locked, writes mouse movement onto that
/// map's look axes. A key held through a switch presses none of the new map's buttons until it is released.
/// Runs at frame start right after the input system. Main thread only.
/// </summary>
public sealed class DesktopControls : EngineSystem
{
    public const int SystemOrder = InputSystem.SystemOrder + 1;
    public const string ResourceFolder = "Controls/";

    private readonly Dictionary<ControlsType, KeyMapFile?> loaded = new();
    private readonly Func<ControlsType, string?> readText;
    private KeyMapFile? current;
    private ControlsType currentType = ControlsType.None;

    /// <summary>Reads key maps from the packaged resources.</summary>
    public DesktopControls()
        : this(static type => Engine.Resources.Resources.LoadText(ResourceFolder + type))
    {
    }

    /// <summary>Reads the key map text of a panel mode through <paramref name="readText"/> (null when there is none).</summary>
    public DesktopControls(Func<ControlsType, string?> readText) => this.readText = readText;

    public override int Order => SystemOrder;

    /// <summary>The panel mode whose key map is in use; <see cref="ControlsType.None"/> before the first.</summary>
    public ControlsType CurrentType => currentType;

    protected override void BeginFrame()
    {
        var panel = ControlsPanelManager.InstanceOrNull?.ActivePanel;
        if (panel is not null && panel.ControlsType != currentType) Use(panel.ControlsType);
        if (current is null) return;
        var look = Engine.Input.Input.CursorLocked ? Engine.Input.Input.MouseDelta * current.MouseSensitivity : default;
        if (current.MouseLookHorizontal is { } horizontal) VirtualInput.SetDeviceAxis(horizontal, look.X);
        if (current.MouseLookVertical is { } vertical) VirtualInput.SetDeviceAxis(vertical, look.Y);
    }

    /// <summary>Switches to the key map of <paramref name="type"/>; a missing or broken file keeps the map in use (logged).</summary>
    public void Use(ControlsType type)
    {
        currentType = type;
        var file = Load(type);
        if (file is null) return;
        var system = GameLoop.GetSystem<InputSystem>();
        if (system is null) return;
        ReleaseOld(file);
        current = file;
        var map = file.ToMap();
        map.IgnoreButtonsHeldNow();
        system.Map = map;
    }

    private KeyMapFile? Load(ControlsType type)
    {
        if (loaded.TryGetValue(type, out var cached)) return cached;
        KeyMapFile? file = null;
        var text = readText(type);
        if (string.IsNullOrEmpty(text))
        {
            Engine.Diagnostics.Log.Warning($"No key map \"{ResourceFolder}{type}\"; the keys stay as they are.");
        }
        else
        {
            try
            {
                file = KeyMapFile.Parse(text, $"Key map \"{ResourceFolder}{type}\"");
            }
            catch (FormatException e)
            {
                Engine.Diagnostics.Log.Error($"Key map \"{ResourceFolder}{type}\": {e.Message}");
            }
        }
        loaded[type] = file;
        return file;
    }

    private void ReleaseOld(KeyMapFile next)
    {
        if (current is null) return;
        foreach (var key in current.Keys) VirtualInput.SetDeviceButton(key.Button, false);
        foreach (var mouse in current.MouseButtons) VirtualInput.SetDeviceButton(mouse.Button, false);
        foreach (var axis in current.Axes) VirtualInput.SetDeviceAxis(axis.Axis, 0f);
        if (current.MouseLookHorizontal is { } h && h != next.MouseLookHorizontal) VirtualInput.SetDeviceAxis(h, 0f);
        if (current.MouseLookVertical is { } v && v != next.MouseLookVertical) VirtualInput.SetDeviceAxis(v, 0f);
    }
}
