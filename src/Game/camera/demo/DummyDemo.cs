using Engine.Core;
using Engine.Input;
using Game.Character.CameraEffects;
using Game.PlayerControls;
using EffectType = Game.Character.CameraEffects.Type;
using ModeType = Game.Character.Modes.Type;

namespace Game.Character.Demo;

/// <summary>
/// The camera test's switchboard, listed in the top-right corner: the number keys 1 to 8 switch the camera mode (with the input
/// preset and the stand-in's control scheme that suit it), 9 the strategy camera fed by the mouse through the custom preset,
/// F1 to F7 start the camera effects.
/// </summary>
public sealed class DummyDemo : Component
{
    private static readonly DemoMode[] Modes =
    [
        new(KeyCode.Alpha1, "ThirdPerson", ModeType.ThirdPerson, InputPreset.ThirdPerson),
        new(KeyCode.Alpha2, "RTS", ModeType.RTS, InputPreset.RTS),
        new(KeyCode.Alpha3, "RPG", ModeType.RPG, InputPreset.RPG),
        new(KeyCode.Alpha4, "Orbit", ModeType.Orbit, InputPreset.Orbit),
        new(KeyCode.Alpha5, "LookAt", ModeType.LookAt, InputPreset.ThirdPerson),
        new(KeyCode.Alpha6, "Dead", ModeType.Dead, InputPreset.ThirdPerson),
        new(KeyCode.Alpha7, "FPS", ModeType.FPS, InputPreset.FPS),
        new(KeyCode.Alpha8, "Debug", ModeType.Debug, InputPreset.ThirdPerson),
        new(KeyCode.Alpha9, "Custom (mouse)", ModeType.RTS, InputPreset.Custom),
    ];

    private static readonly DemoEffect[] Effects =
    [
        new(KeyCode.F1, "Earthquake", static m => m.Create(EffectType.Earthquake)),
        new(KeyCode.F2, "FireKick", static m => m.Create(EffectType.FireKick)),
        new(KeyCode.F3, "Stomp", static m => m.Create(EffectType.Stomp)),
        new(KeyCode.F4, "Explosion", static m => m.Create(EffectType.Explosion)),
        new(KeyCode.F5, "Sprint", static m => m.Create(EffectType.SprintShake)),
        new(KeyCode.F6, "Yes", static m => m.Create(EffectType.Yes)),
        new(KeyCode.F7, "No", static m => m.Create(EffectType.No)),
    ];

    private readonly DemoSwitchboard board = new("Camera modes", Modes, Effects);

    /// <summary>The stand-in whose control scheme follows the mode.</summary>
    public DummyPlayer? StandIn;

    /// <summary>The mode chosen last.</summary>
    public ModeType Current => board.Current;

    /// <summary>Switches to <paramref name="mode"/> when the camera has it, with its input preset.</summary>
    public void SelectMode(ModeType mode) => board.Select(mode, StandIn);

    /// <summary>Plays the camera effect <paramref name="effect"/>.</summary>
    public static void PlayEffect(EffectType effect) => EffectManager.Instance?.Create(effect)?.Play();

    protected override void Update() => board.Update(StandIn);
}
