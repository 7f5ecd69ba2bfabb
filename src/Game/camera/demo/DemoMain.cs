using Engine.Core;
using Engine.Input;
using Game.Character.CameraEffects;
using EffectType = Game.Character.CameraEffects.Type;
using ModeType = Game.Character.Modes.Type;

namespace Game.Character.Demo;

/// <summary>
/// A demo panel listed in the top-right corner: "Game modes" on the keys 1 to 5 switch the camera mode, the input preset
/// and the waypoint marker (shown under the stand-in in the strategy and role-playing modes, hidden otherwise);
/// "Camera effects" on F1 to F8 start the effects.
/// </summary>
public sealed class DemoMain : Component
{
    private const float FallImpact = 10f;

    private static readonly DemoEffect[] Effects =
    [
        new(KeyCode.F1, "Earthquake", static m => m.Create(EffectType.Earthquake)),
        new(KeyCode.F2, "FireKick", static m => m.Create(EffectType.FireKick)),
        new(KeyCode.F3, "Stomp", static m => m.Create(EffectType.Stomp)),
        new(KeyCode.F4, "Fall", static m => Fall(m)),
        new(KeyCode.F5, "Explosion", static m => m.Create(EffectType.Explosion)),
        new(KeyCode.F6, "Sprint", static m => m.Create(EffectType.SprintShake)),
        new(KeyCode.F7, "Yes", static m => m.Create(EffectType.Yes)),
        new(KeyCode.F8, "No", static m => m.Create(EffectType.No)),
    ];

    private readonly DemoSwitchboard board = new("Game modes", DemoTables.CameraModes[..5], Effects);

    public DummyPlayer? StandIn;

    /// <summary>The marker the strategy and role-playing modes show.</summary>
    public RTSProjector? Marker;

    public ModeType Current => board.Current;

    public void SelectMode(ModeType mode)
    {
        if (board.Select(mode, StandIn)) SwitchMarker(mode);
    }

    protected override void Update()
    {
        if (board.Update(StandIn) is { } mode) SwitchMarker(mode);
    }

    private void SwitchMarker(ModeType mode)
    {
        if (Marker is null) return;
        if (mode is not (ModeType.RTS or ModeType.RPG) || StandIn is null)
        {
            Marker.Disable();
            return;
        }
        Marker.Project(StandIn.Transform.Position, AIController.PlaceColor);
        Marker.Enable();
    }

    private static Fall Fall(EffectManager manager)
    {
        var fall = manager.Create<Fall>();
        fall.ImpactVelocity = FallImpact;
        return fall;
    }
}
