using Engine.Input;
using Game.PlayerControls;
using EffectType = Game.Character.CameraEffects.Type;
using ModeType = Game.Character.Modes.Type;

namespace Game.Character.Demo;

/// <summary>The rows the demo panels share: camera modes on the number keys, camera effects on F1 to F7.</summary>
internal static class DemoTables
{
    /// <summary>1 to 8 the modes, 9 the strategy camera fed by the mouse through the custom preset.</summary>
    public static readonly DemoMode[] CameraModes =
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

    public static readonly DemoEffect[] CameraEffects =
    [
        new(KeyCode.F1, "Earthquake", static m => m.Create(EffectType.Earthquake)),
        new(KeyCode.F2, "FireKick", static m => m.Create(EffectType.FireKick)),
        new(KeyCode.F3, "Stomp", static m => m.Create(EffectType.Stomp)),
        new(KeyCode.F4, "Explosion", static m => m.Create(EffectType.Explosion)),
        new(KeyCode.F5, "Sprint", static m => m.Create(EffectType.SprintShake)),
        new(KeyCode.F6, "Yes", static m => m.Create(EffectType.Yes)),
        new(KeyCode.F7, "No", static m => m.Create(EffectType.No)),
    ];
}
