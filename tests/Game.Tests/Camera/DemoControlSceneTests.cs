/*
 * Drives the demo scene with timed input scripts and checks who is controlled, where he walks and
 * which camera follows. LoadDemo takes lines of a time in seconds, a device and an action; the
 * Step calls then advance the scene, so an input takes effect only once the clock has passed its
 * time. Assertions are therefore placed between script events. Some tests skip the input and call
 * the controller directly.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Character;
using Game.Character.Demo;
using Game.PlayerControls;
using ModeType = Game.Character.Modes.Type;

namespace Game.Tests.CameraInput;

/// <summary>The camera test's click-to-move, camera switch, visitor, player switch and custom mouse preset, driven by keys and clicks.</summary>
public sealed class DemoControlSceneTests : DemoFixture
{
    /// <summary>
    /// Looked up by name at each use, so it needs a loaded demo scene and follows whichever scene
    /// is current.
    /// </summary>
    private static DummyPlayer Dummy => GameObject.Find("Player")!.GetComponent<DummyPlayer>()!;

    private static AIController Controller => Dummy.GetComponent<AIController>()!;

    [Fact]
    public void InTheRolePlayingModeAClickOnTheGroundWalksThePlayerThereUnderAWhiteMarker()
    {
        // Key 3 selects the mode well before the click at 2.05 s, and the button is up again at
        // 2.1 s, so the check at 2.15 s sees a finished click.
        LoadDemo("0.2 key Alpha3 down\n0.25 key Alpha3 up\n2.0 mouse move 640 560\n2.05 mouse down Left\n2.1 mouse up Left");
        StepToTime(2.15f);
        var destination = Controller.Destination;
        Assert.NotNull(destination);
        var marker = Controller.Marker!;
        Assert.True(marker.Shown);
        Assert.Equal(AIController.PlaceColor, marker.Marker!.Material!.Color);
        // The target must be over 2 units away, or the arrival check below could pass without any
        // walking.
        Assert.True(Vector3.Distance(Dummy.Transform.Position, destination.Value) > 2f);

        // The controller clears Destination on arrival; the limit of 600 steps makes a stuck
        // player fail instead of hanging the test.
        Assert.True(StepUntil(() => Controller.Destination is null, 600));
        var flat = Dummy.Transform.Position - destination.Value;
        // Height is dropped because only the distance along the ground tells whether he arrived.
        flat.Y = 0f;
        Assert.True(flat.Length() < 0.5f);
        Assert.False(marker.Shown);
    }

    [Fact]
    public void AnOrderNearAnEnemyMarksItRedAndThePlayerWalksUpAndHitsIt()
    {
        LoadDemo("0.2 key Alpha2 down\n0.25 key Alpha2 up");
        StepSeconds(0.5f);
        var enemy = GameObject.Find("Enemy")!.GetComponent<EnemyAI>()!;
        // The order lands about 0.71 units from the enemy (0.5 along both X and Z), not on it, so
        // the controller has to pick the enemy by nearness.
        Controller.Order(enemy.Transform.Position + new Vector3(0.5f, 0f, 0.5f));
        Assert.Same(enemy, Controller.Target);
        Assert.Equal(AIController.EnemyColor, Controller.Marker!.Marker!.Material!.Color);

        Assert.True(StepUntil(() => enemy.Health.Current < enemy.Health.Max, 900));
        Assert.True(enemy.Aggressive);
        Assert.Equal(enemy.Transform.Position.Y + AIController.LookHeight, Controller.LookPoint.Y, 3);
        Assert.True(StepUntil(() => enemy.Dead, 600));
        // One more step after the death lets the controller notice it and drop its target.
        Step();
        Assert.Equal(4, Controller.Attacks);
        Assert.Null(Controller.Target);
    }

    [Fact]
    public void GCyclesTheCamerasKeepingExactlyOneEnabled()
    {
        // The presses come at 0.2, 0.4 and 0.6 s and the loop samples at 0.1, 0.3, 0.5 and 0.7 s,
        // once before the first and once after each. With three cameras the last press wraps from
        // 2 to 0.
        LoadDemo("0.2 key G down\n0.25 key G up\n0.4 key G down\n0.45 key G up\n0.6 key G down\n0.65 key G up");
        var cameras = EngineObject.FindObjectOfType<CameraSwitch>()!;
        int[] expected = [0, 1, 2, 0];
        for (var press = 0; press < expected.Length; press++)
        {
            StepToTime(0.1f + press * 0.2f);
            Assert.Equal(expected[press], cameras.Current);
            Assert.Single(cameras.Cameras, camera => camera.Enabled);
            Assert.True(cameras.Cameras[expected[press]].Enabled);
        }
        Assert.NotNull(Camera.Main);
    }

    [Fact]
    public void ISpawnsAVisitorThatTakesTheCameraAndIAgainDespawnsItWhereItStood()
    {
        // The three presses spawn, despawn and spawn again; the third shows where the remembered
        // position is used.
        LoadDemo("0.2 key I down\n0.25 key I up\n1.0 key I down\n1.05 key I up\n1.4 key I down\n1.45 key I up");
        var spawner = EngineObject.FindObjectOfType<SpawnDespawn>()!;
        var manager = CameraManager.Instance;
        StepToTime(0.3f);
        var visitor = spawner.Character!;
        Assert.Equal(spawner.SpawnPosition, visitor.Transform.Position);
        Assert.Same(visitor.Transform, manager.CameraTarget);
        Assert.Equal(ModeType.ThirdPerson, manager.GetCurrentCameraMode()!.Type);
        Assert.True(Dummy.Remote);
        Assert.False(visitor.GetComponent<DummyPlayer>()!.Remote);

        // The visitor is moved off its spawn point, so the position stored on despawn can be told
        // apart from the first one.
        var stood = visitor.Transform.Position + new Vector3(2f, 0f, 1f);
        visitor.Transform.Position = stood;
        StepToTime(1.1f);
        Assert.Null(spawner.Character);
        Assert.False(EngineObject.IsAlive(visitor));
        Assert.Equal(stood.X, spawner.SpawnPosition.X, 3);
        Assert.Equal(stood.Z, spawner.SpawnPosition.Z, 3);
        Assert.Null(manager.GetCurrentCameraMode());
        Assert.Same(Dummy.Transform, manager.CameraTarget);
        Assert.False(Dummy.Remote);

        StepToTime(1.5f);
        Assert.Equal(stood.X, spawner.Character!.Transform.Position.X, 3);
    }

    [Fact]
    public void YSwitchesToTheMultiplayerPanelWhereF10HandsPlayerTwoTheControlsAndF8NoOne()
    {
        // The first Y shows DemoMain and the second the multiplayer panel, so F10 and F8 are
        // pressed only when that panel is there to handle them.
        LoadDemo("0.2 key Y down\n0.25 key Y up\n0.4 key Y down\n0.45 key Y up\n0.6 key F10 down\n0.65 key F10 up\n1.2 key F8 down\n1.25 key F8 up");
        var panels = EngineObject.FindObjectOfType<DemoPanelCycle>()!;
        StepToTime(0.3f);
        Assert.IsType<DemoMain>(panels.Shown);
        StepToTime(0.7f);
        var multiplayer = Assert.IsType<MultiplayerDemo>(panels.Shown);
        Assert.False(EngineObject.FindObjectOfType<DummyDemo>()!.Enabled);
        var second = multiplayer.Players[1];
        Assert.False(second.Remote);
        Assert.True(Dummy.Remote);
        Assert.Same(second.Transform, CameraManager.Instance.CameraTarget);

        StepToTime(1.3f);
        // F8 leaves no local player at all, so FirstLocal has nothing to return and is null.
        Assert.All(multiplayer.Players, player => Assert.True(player.Remote));
        Assert.Null(DummyPlayer.FirstLocal);
    }

    [Fact]
    public void NineFeedsTheCustomPresetFromTheMouse()
    {
        LoadDemo("0.2 key Alpha9 down\n0.25 key Alpha9 up\n0.5 mouse wheel 2\n1.5 mouse move 640 560\n1.55 mouse down Left\n1.6 mouse up Left");
        StepToTime(0.3f);
        Assert.Equal(InputPreset.Custom, InputManager.Instance.InputPreset);
        // The wheel turns at 0.5 s, after the current 0.3 s, so the test polls for up to 30 steps
        // until the zoom input turns positive.
        Assert.True(StepUntil(() => InputManager.Instance.GetInput(InputType.Zoom, 0f) > 0f, 30));
        // At 1.58 s the button is still held, between down at 1.55 s and up at 1.6 s, which is
        // when the waypoint input must be valid.
        StepToTime(1.58f);
        Assert.True(InputManager.Instance.GetInput(InputType.WaypointPos).Valid);
        var start = Dummy.Transform.Position;
        StepSeconds(0.5f);
        Assert.True(Vector3.Distance(start, Dummy.Transform.Position) > 0.5f);
    }
}
