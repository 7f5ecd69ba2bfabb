/*
 * Draws a text box each frame from a cached list of lines. Update handles the two keys, compares
 * what the text depends on with the state last shown, and calls Rebuild only when they differ, so
 * the strings are not formatted anew each frame. The keys come first so that a press already shows
 * in the same frame's box.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using ModeType = Game.Character.Modes.Type;

namespace Game.Character.Demo;

/// <summary>
/// The camera test's help: H (or the "Help" line) shows the controls of the current camera mode in a box, L turns the
/// current mode's live configuration on and off, and a dead player target gets the hint how to stand up again.
/// </summary>
public sealed class HelpScreen : Component
{
    public const KeyCode HelpKey = KeyCode.H;
    public const KeyCode LiveConfigurationKey = KeyCode.L;

    private static readonly Color Backdrop = new(0f, 0f, 0f, 0.6f);

    private static readonly Dictionary<ModeType, string[]> Hints = new()
    {
        [ModeType.ThirdPerson] = ["W A S D: walk", "Mouse: turn the camera", "Shift: sprint, right button: aim", "Space: jump"],
        [ModeType.RTS] = ["Mouse wheel: zoom", "Middle button: turn", "Drag or W A S D: move over the map", "Pointer at the edge: scroll"],
        [ModeType.RPG] = ["Left click: walk there", "Mouse wheel: zoom", "Middle button: turn"],
        [ModeType.Orbit] = ["Drag: turn around the model", "Mouse wheel: zoom", "Right drag: pan", "R: look at the point under the pointer"],
        [ModeType.LookAt] = ["The camera turns to its point and stays"],
        [ModeType.Dead] = ["The camera circles the body"],
        [ModeType.FPS] = ["W A S D: walk", "Mouse: look around"],
        [ModeType.Debug] = ["Tab: lock the cursor, then the mouse turns", "W A S D: fly"],
    };

    private readonly List<string> lines = [];
    /// <summary>
    /// Null until the first Update, so the first comparison always differs and fills the list.
    /// </summary>
    private (bool, bool, ModeType?, bool)? shown;

    public bool ShowHelp { get; private set; }

    /// <summary>Whether the current mode's configuration is tuned live.</summary>
    public bool LiveConfiguration { get; private set; }

    public void ToggleHelp() => ShowHelp = !ShowHelp;

    public void ToggleLiveConfiguration()
    {
        LiveConfiguration = !LiveConfiguration;
        if (CameraManager.InstanceOrNull?.GetCurrentCameraMode() is { } mode)
        {
            mode.EnableLiveGUI = LiveConfiguration;
        }
    }

    protected override void Update()
    {
        if (Engine.Input.Input.GetKeyDown(HelpKey))
        {
            ToggleHelp();
        }

        if (Engine.Input.Input.GetKeyDown(LiveConfigurationKey))
        {
            ToggleLiveConfiguration();
        }

        var mode = CameraManager.InstanceOrNull?.GetCurrentCameraMode();
        // False as well when there is no camera, mode, target or HitEntity on the target, because
        // the pattern fails on null.
        var dead = mode?.Target?.GetComponent<HitEntity>() is { Dead: true };
        // Holds all that Rebuild reads; a new input to the text must join this tuple, or the box
        // keeps its old lines when that input changes.
        var state = (ShowHelp, LiveConfiguration, mode?.Type, dead);
        if (state != shown)
        {
            shown = state;
            Rebuild(mode?.Type, dead);
        }

        // The box grows with the list: third-person help on a living target gives 2 + 4 = 6 lines,
        // so 6 * 22 + 14 = 146 pixels.
        Overlay.DrawRectangle(new Rect(10f, 10f, 420f, lines.Count * 22f + 14f), Backdrop);
        for (var i = 0; i < lines.Count; i++)
        {
            Overlay.DrawText(lines[i], new Vector2(20f, 16f + i * 22f), 18f, Color.White);
        }
    }

    private void Rebuild(ModeType? mode, bool dead)
    {
        lines.Clear();
        lines.Add($"H  Help: {(ShowHelp ? "on" : "off")}");
        lines.Add($"L  Live configuration: {(LiveConfiguration ? "on" : "off")}");
        // With no current mode, or one without an entry in Hints, the box keeps just the two
        // switch lines even while help is on.
        if (ShowHelp && mode is { } type && Hints.TryGetValue(type, out var hints))
        {
            lines.AddRange(hints);
        }

        // Independent of ShowHelp, so the hint appears with the help closed too.
        if (dead)
        {
            lines.Add("The player is dead: resurrect them to play on");
        }
    }
}
