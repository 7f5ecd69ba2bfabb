using Engine.Core;
using Game.Character.CameraEffects;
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
    private readonly DemoSwitchboard board = new("Camera modes", DemoTables.CameraModes, DemoTables.CameraEffects);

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
