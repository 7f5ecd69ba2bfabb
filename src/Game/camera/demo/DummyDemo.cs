using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Game.Character.CameraEffects;
using Game.PlayerControls;
using EffectType = Game.Character.CameraEffects.Type;
using ModeType = Game.Character.Modes.Type;

namespace Game.Character.Demo;

/// <summary>
/// The camera test's switchboard, listed in the top-right corner: the number keys 1 to 8 switch the camera mode (with the input
/// preset and the stand-in's control scheme that suit it), F1 to F7 start the camera effects.
/// </summary>
public sealed class DummyDemo : Component
{
    private static readonly (KeyCode Key, string Name, ModeType Mode, InputPreset Preset)[] Modes =
    [
        (KeyCode.Alpha1, "ThirdPerson", ModeType.ThirdPerson, InputPreset.ThirdPerson),
        (KeyCode.Alpha2, "RTS", ModeType.RTS, InputPreset.RTS),
        (KeyCode.Alpha3, "RPG", ModeType.RPG, InputPreset.RPG),
        (KeyCode.Alpha4, "Orbit", ModeType.Orbit, InputPreset.Orbit),
        (KeyCode.Alpha5, "LookAt", ModeType.LookAt, InputPreset.ThirdPerson),
        (KeyCode.Alpha6, "Dead", ModeType.Dead, InputPreset.ThirdPerson),
        (KeyCode.Alpha7, "FPS", ModeType.FPS, InputPreset.FPS),
        (KeyCode.Alpha8, "Debug", ModeType.Debug, InputPreset.ThirdPerson),
    ];

    private static readonly (KeyCode Key, string Name, EffectType Effect)[] Effects =
    [
        (KeyCode.F1, "Earthquake", EffectType.Earthquake),
        (KeyCode.F2, "FireKick", EffectType.FireKick),
        (KeyCode.F3, "Stomp", EffectType.Stomp),
        (KeyCode.F4, "Explosion", EffectType.Explosion),
        (KeyCode.F5, "Sprint", EffectType.SprintShake),
        (KeyCode.F6, "Yes", EffectType.Yes),
        (KeyCode.F7, "No", EffectType.No),
    ];

    private const float ListTop = 80f;

    private static readonly Color Backdrop = new(0f, 0f, 0f, 0.55f);

    private string[] lines = [];

    /// <summary>The stand-in whose control scheme follows the mode.</summary>
    public DummyPlayer? StandIn;

    /// <summary>The mode chosen last.</summary>
    public ModeType Current { get; private set; } = ModeType.ThirdPerson;

    /// <summary>Switches to <paramref name="mode"/> when the camera has it, with its input preset.</summary>
    public void SelectMode(ModeType mode)
    {
        var manager = CameraManager.InstanceOrNull;
        if (manager is null || !manager.HasCameraMode(mode))
        {
            return;
        }

        foreach (var entry in Modes)
        {
            if (entry.Mode != mode)
            {
                continue;
            }

            InputManager.Instance.SetInputPreset(entry.Preset);
            if (StandIn is not null)
            {
                StandIn.Mode = entry.Preset;
            }
        }

        manager.SetMode(mode, false);
        Current = mode;
    }

    /// <summary>Plays the camera effect <paramref name="effect"/>.</summary>
    public static void PlayEffect(EffectType effect) => EffectManager.Instance?.Create(effect)?.Play();

    protected override void Start()
    {
        var list = new List<string> { "Camera modes" };
        foreach (var entry in Modes)
        {
            list.Add($"{KeyName(entry.Key)}  {entry.Name}");
        }

        list.Add("Camera effects");
        foreach (var entry in Effects)
        {
            list.Add($"{entry.Key}  {entry.Name}");
        }

        lines = list.ToArray();
    }

    protected override void Update()
    {
        foreach (var entry in Modes)
        {
            if (Engine.Input.Input.GetKeyDown(entry.Key))
            {
                SelectMode(entry.Mode);
            }
        }

        foreach (var entry in Effects)
        {
            if (Engine.Input.Input.GetKeyDown(entry.Key))
            {
                PlayEffect(entry.Effect);
            }
        }

        var left = Screen.Width - 240f;
        Overlay.DrawRectangle(new Rect(left - 10f, ListTop - 8f, 230f, lines.Length * 22f + 16f), Backdrop);
        for (var i = 0; i < lines.Length; i++)
        {
            Overlay.DrawText(lines[i], new Vector2(left, ListTop + i * 22f), 18f, Color.White);
        }
    }

    private static string KeyName(KeyCode key) => ((int)(key - KeyCode.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
