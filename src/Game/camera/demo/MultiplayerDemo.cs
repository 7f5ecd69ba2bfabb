using Engine.Core;
using Engine.Input;
using Game.PlayerControls;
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

    private readonly DemoSwitchboard board = new("Camera modes", DemoTables.CameraModes[..7], DemoTables.CameraEffects);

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
