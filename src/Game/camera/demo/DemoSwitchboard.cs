using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Game.Character.CameraEffects;
using Game.PlayerControls;
using ModeType = Game.Character.Modes.Type;

namespace Game.Character.Demo;

/// <summary>A camera mode a demo panel offers: its key, its label, and the input preset that suits it.</summary>
internal readonly record struct DemoMode(KeyCode Key, string Name, ModeType Mode, InputPreset Preset);

/// <summary>A camera effect a demo panel offers.</summary>
internal readonly record struct DemoEffect(KeyCode Key, string Name, Func<EffectManager, CameraEffect?> Create);

/// <summary>
/// The keys and the list in the top-right corner shared by the demo panels: a group of camera modes (each with its
/// input preset and the stand-in's control scheme), a group of camera effects, and any further lines.
/// </summary>
internal sealed class DemoSwitchboard
{
    private const float ListTop = 80f;
    private static readonly Color Backdrop = new(0f, 0f, 0f, 0.55f);

    private readonly DemoMode[] modes;
    private readonly DemoEffect[] effects;
    private string[] lines;

    public DemoSwitchboard(string modesTitle, DemoMode[] modes, DemoEffect[] effects)
    {
        this.modes = modes;
        this.effects = effects;
        var list = new List<string> { modesTitle };
        foreach (var entry in modes) list.Add($"{KeyName(entry.Key)}  {entry.Name}");
        list.Add("Camera effects");
        foreach (var entry in effects) list.Add($"{KeyName(entry.Key)}  {entry.Name}");
        lines = list.ToArray();
    }

    public ModeType Current { get; private set; } = ModeType.ThirdPerson;

    /// <summary>Adds lines under the effects.</summary>
    public void Append(params string[] more) => lines = [.. lines, .. more];

    /// <summary>Switches to <paramref name="mode"/> (its first entry) when this panel lists it and the camera has it; false otherwise.</summary>
    public bool Select(ModeType mode, DummyPlayer? standIn)
    {
        foreach (var entry in modes)
        {
            if (entry.Mode == mode) return Select(entry, standIn);
        }
        return false;
    }

    private bool Select(DemoMode entry, DummyPlayer? standIn)
    {
        var manager = CameraManager.InstanceOrNull;
        if (manager is null || !manager.HasCameraMode(entry.Mode)) return false;
        InputManager.Instance.SetInputPreset(entry.Preset);
        if (standIn is not null) standIn.Mode = entry.Preset;
        manager.SetMode(entry.Mode, false);
        Current = entry.Mode;
        return true;
    }

    public static void Play(Func<EffectManager, CameraEffect?> create)
    {
        if (EffectManager.Instance is { } effects) create(effects)?.Play();
    }

    /// <summary>Runs the keys pressed this frame and draws the list; answers the mode switched to, if any.</summary>
    public ModeType? Update(DummyPlayer? standIn)
    {
        ModeType? switched = null;
        foreach (var entry in modes)
        {
            if (Engine.Input.Input.GetKeyDown(entry.Key) && Select(entry, standIn)) switched = entry.Mode;
        }

        foreach (var entry in effects)
        {
            if (Engine.Input.Input.GetKeyDown(entry.Key)) Play(entry.Create);
        }

        var left = Screen.Width - 240f;
        Overlay.DrawRectangle(new Rect(left - 10f, ListTop - 8f, 230f, lines.Length * 22f + 16f), Backdrop);
        for (var i = 0; i < lines.Length; i++)
        {
            Overlay.DrawText(lines[i], new Vector2(left, ListTop + i * 22f), 18f, Color.White);
        }
        return switched;
    }

    public static string KeyName(KeyCode key) => key is >= KeyCode.Alpha0 and <= KeyCode.Alpha9
        ? ((int)(key - KeyCode.Alpha0)).ToString(CultureInfo.InvariantCulture)
        : key.ToString();
}
