/*
 * Plays the demo scene under a timed key and mouse script: T brings up the touch host, a drag on
 * its stick walks the player, and a click on the right of the screen makes it jump. Each RunUntil
 * stops between two script events, so the times in the script and in the checks have to change
 * together.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Character.Demo;
using Game.PlayerControls;
using Game.PlayerControls.TouchControls;
using Game.Scenes;

namespace Game.Tests.CameraInput;

public sealed class TouchHostSceneTests : DemoFixture
{
    [Fact]
    public void TSwitchesToTheTouchHostWhoseStickWalksAndWhoseJumpButtonJumps()
    {
        LoadDemo("0.1 key T down\n0.15 key T up\n0.3 mouse move 200 200\n0.35 mouse down Left\n0.4 mouse move 200 260\n0.45 mouse move 200 330\n"
            + "1.3 mouse up Left\n1.5 mouse move 1150 230\n1.55 mouse down Left\n1.6 mouse up Left\n");
        var player = EngineObject.FindObjectOfType<DummyPlayer>()!;
        var start = player.Transform.Position;
        HeadlessHost.RunUntil(() => Time.UnscaledTime >= 0.3f, 100);
        var toggle = EngineObject.FindObjectOfType<TouchHostSwitch>()!;
        Assert.True(toggle.TouchHost);
        Assert.True(MobileControls.Instance.Enabled);
        Assert.Equal(InputPreset.FPS, InputManager.Instance.GetInputPresetCurrent()!.PresetType);
        Assert.False(ControlsPanelManager.Instance.GameObject.ActiveSelf);
        // The stick has been pulled 130 pixels up since 0.45 and is held until 1.3, so it still
        // reads forward here.
        HeadlessHost.RunUntil(() => Time.UnscaledTime >= 1.0f, 100);
        Assert.True(MobileControls.Instance.GetAxis("Vertical") > 0.5f);
        Assert.True(Overlay.Commands.Length >= 5);
        HeadlessHost.RunUntil(() => Time.UnscaledTime >= 1.4f, 100);
        Assert.True((player.Transform.Position - start).Length() > 1f);
        HeadlessHost.RunUntil(() => player.Jumps > 0, 60);
        Assert.Equal(1, player.Jumps);
    }
}
