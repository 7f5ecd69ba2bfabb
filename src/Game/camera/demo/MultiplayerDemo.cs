using Engine.Core;
using Engine.Input;
using Game.PlayerControls;
using EffectType = Game.Character.CameraEffects.Type;
using ModeType = Game.Character.Modes.Type;

namespace Game.Character.Demo;

/// <summary>
/// A demo panel listed in the top-right corner: the camera modes of the switchboard but Debug (keys 1 to 7), its camera
/// effects (F1 to F7), and "Switch players": F8 selects none (every demo character remote), F9 to F11 select player 1 to 3
/// (that one local, the others remote, and the camera's target).
/// </summary>
public sealed class MultiplayerDemo : Component
{
    public const KeyCode SelectNoneKey = KeyCode.F8;

    private static readonly KeyCode[] PlayerKeys = [KeyCode.F9, KeyCode.F10, KeyCode.F11];

    private static readonly DemoMode[] Modes =
    [
        new(KeyCode.Alpha1, "ThirdPerson", ModeType.ThirdPerson, InputPreset.ThirdPerson),
        new(KeyCode.Alpha2, "RTS", ModeType.RTS, InputPreset.RTS),
        new(KeyCode.Alpha3, "RPG", ModeType.RPG, InputPreset.RPG),
        new(KeyCode.Alpha4, "Orbit", ModeType.Orbit, InputPreset.Orbit),
        new(KeyCode.Alpha5, "LookAt", ModeType.LookAt, InputPreset.ThirdPerson),
        new(KeyCode.Alpha6, "Dead", ModeType.Dead, InputPreset.ThirdPerson),
        new(KeyCode.Alpha7, "FPS", ModeType.FPS, InputPreset.FPS),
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

    /// <summary>The demo characters in player order.</summary>
    public List<DummyPlayer> Players = [];

    public ModeType Current => board.Current;

    /// <summary>The local player's index in <see cref="Players"/>, or -1 when none is local.</summary>
    public int Selected { get; private set; }

    public void SelectNone()
    {
        Selected = -1;
        foreach (var player in Players) player.Remote = true;
    }

    public void SelectPlayer(int index)
    {
        if ((uint)index >= (uint)Players.Count) return;
        Selected = index;
        for (var i = 0; i < Players.Count; i++)
        {
            Players[i].Remote = i != index;
        }
        var local = Players[index];
        local.Mode = InputManager.Instance.InputPreset;
        CameraManager.InstanceOrNull?.SetCameraTarget(local.Transform);
    }

    protected override void Start()
    {
        var lines = new List<string> { "Switch players", $"{DemoSwitchboard.KeyName(SelectNoneKey)}  Select None" };
        for (var i = 0; i < PlayerKeys.Length && i < Players.Count; i++)
        {
            lines.Add($"{DemoSwitchboard.KeyName(PlayerKeys[i])}  Select Player {i + 1}");
        }
        board.Append([.. lines]);
    }

    protected override void Update()
    {
        if (Engine.Input.Input.GetKeyDown(SelectNoneKey)) SelectNone();
        for (var i = 0; i < PlayerKeys.Length; i++)
        {
            if (Engine.Input.Input.GetKeyDown(PlayerKeys[i])) SelectPlayer(i);
        }
        board.Update(Selected >= 0 && Selected < Players.Count ? Players[Selected] : null);
    }
}
