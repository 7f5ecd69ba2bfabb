/*
 * Drives the camera demo scene through the desktop driver with a scripted keyboard and mouse, then
 * checks what reaches the dummy player, the virtual controls and the key map in use. A scene test
 * writes a timed script, calls LoadDemo, which also creates Driver, and then advances the headless
 * host before reading any state. The remaining tests parse key map text directly and need no
 * scene.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Game.Character.Demo;
using Game.PlayerControls;

namespace Game.Tests.CameraInput;

public sealed class DesktopDriverTests : DemoFixture
{
    /// <summary>
    /// Hides the base fixture's Player, since this scene's player is a DummyPlayer. The lookup runs
    /// on each access, so it only yields a player once LoadDemo has run.
    /// </summary>
    private static new DummyPlayer Player => EngineObject.FindObjectOfType<DummyPlayer>()!;

    [Fact]
    public void WHeldWalksTheDummyForwardAndTheCameraFollowsBehind()
    {
        // W is held for one second, from 0.1 to 1.1, and the run goes on to 1.5 so the release is
        // played as well.
        LoadDemo("0.1 key W down\n1.1 key W up\n");
        HeadlessHost.RunSeconds(1.5f);
        var position = Player.Transform.Position;
        Assert.True(position.Z > 3f, $"dummy at {position}");
        Assert.InRange(MathF.Abs(position.X), 0f, 0.01f);
        var camera = Engine.Rendering.Camera.Main!.Transform.Position;
        Assert.True(camera.Z < position.Z, $"camera at {camera}");
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(240f)]
    [InlineData(1000f)]
    public void EveryJumpPressGivesOneJumpAtAnyFrameRate(float framesPerSecond)
    {
        var script = new System.Text.StringBuilder();
        for (var i = 0; i < 4; i++)
        {
            // Presses fall at 0.2, 1.4, 2.6 and 3.8 seconds, each released 5 ms later. At 5 frames
            // per second a frame lasts 0.2 s, so press and release can land in the same frame and
            // must still count as one jump.
            var t = 0.2f + i * 1.2f;
            script.Append(FormattableString.Invariant($"{t:F3} key Space down\n{t + 0.005f:F3} key Space up\n"));
        }
        LoadDemo(script.ToString());
        // The cast drops a part frame: at 5 frames per second 27.5 becomes 27 frames, or 5.4 s,
        // still well past the last press at 3.8 s.
        HeadlessHost.RunFrames((int)(5.5f * framesPerSecond), 1f / framesPerSecond);
        Assert.Equal(4, Player.Jumps);
    }

    [Fact]
    public void ClickingTheOnScreenJumpButtonJumps()
    {
        LoadDemo("0.2 mouse move 1030 90\n0.25 mouse down Left\n0.3 mouse up Left\n");
        HeadlessHost.RunSeconds(1f);
        Assert.Equal(1, Player.Jumps);
    }

    [Fact]
    public void DraggingTheOnScreenStickWalksTheDummy()
    {
        // The drag moves in steps from the press point at y 170 to y 320 and lets go at 1.0 s, so
        // the first 0.6 s run ends with the stick held and the second, at 1.2 s, after its
        // release.
        LoadDemo("0.1 mouse move 170 170\n0.15 mouse down Left\n0.2 mouse move 170 230\n0.25 mouse move 170 300\n0.3 mouse move 170 320\n1.0 mouse up Left\n");
        HeadlessHost.RunSeconds(0.6f);
        Assert.Equal(1f, Controls.GetAxis("Vertical"), 3);
        HeadlessHost.RunSeconds(0.6f);
        Assert.Equal(0f, Controls.GetAxis("Vertical"));
        Assert.True(Player.Transform.Position.Z > 1f);
    }

    [Fact]
    public void TheKeyMapFollowsThePanelAndMouseLooksOnTheRightStickInACar()
    {
        LoadDemo("0.05 key Tab down\n0.1 key Tab up\n0.5 mouse delta 30 0\n");
        HeadlessHost.RunFrames(10);
        Assert.Equal(ControlsType.Character, Driver.CurrentType);
        Assert.Contains(GameLoop.GetSystem<InputSystem>()!.Map!.KeyButtons, b => b.Button == "Jump" && b.Key == KeyCode.Space);

        Controls.SetControlsByVehicle(Game.Vehicle.VehicleType.Car);
        HeadlessHost.RunFrames(2);
        Assert.Equal(ControlsType.Car, Driver.CurrentType);
        var map = GameLoop.GetSystem<InputSystem>()!.Map!;
        Assert.DoesNotContain(map.KeyButtons, b => b.Button == "Jump");
        Assert.Contains(map.KeyAxes, a => a.Axis == "Vertical" && a.Positive == KeyCode.W);
        // The mouse moves at 0.5 s, after the switch to the car map, so the wait lasts until that
        // delta shows up. The 30 units arrive as 3, a factor of 0.1.
        HeadlessHost.RunUntil(() => Controls.GetAxis("Horizontal_R") != 0f, 60);
        Assert.Equal(3f, Controls.GetAxis("Horizontal_R"), 3);
    }

    [Fact]
    public void AMissingOrBrokenKeyMapKeepsTheKeysInUse()
    {
        LoadDemo("");
        HeadlessHost.RunFrames(2);
        var before = GameLoop.GetSystem<InputSystem>()!.Map;
        // The loader returns an unknown key name for the tank and null for anything else, so the
        // two Use calls below cover a broken map and a missing one.
        var driver = new DesktopControls(type => type == ControlsType.Tank ? "{ \"Keys\": [ { \"Button\": \"Fire\", \"Key\": \"NoSuchKey\" } ] }" : null);
        GameLoop.AddSystem(driver);
        using var log = Log.Capture();
        driver.Use(ControlsType.Tank);
        driver.Use(ControlsType.Boat);
        // Same compares references: neither failure may replace the map, not even with an equal
        // copy.
        Assert.Same(before, GameLoop.GetSystem<InputSystem>()!.Map);
        Assert.Contains(log.TextsOf(LogLevel.Error), t => t.Contains("Controls/Tank"));
        Assert.Contains(log.TextsOf(LogLevel.Warning), t => t.Contains("Controls/Boat"));
    }

    [Fact]
    public void EveryPanelKeyMapParses()
    {
        foreach (var type in new[] { ControlsType.Character, ControlsType.CharacterIndoor, ControlsType.Car, ControlsType.Moto, ControlsType.Bike, ControlsType.Tank, ControlsType.Copter, ControlsType.Mech })
        {
            var text = Engine.Resources.Resources.LoadText(DesktopControls.ResourceFolder + type);
            Assert.False(string.IsNullOrEmpty(text), type.ToString());
            var file = KeyMapFile.Parse(text!);
            Assert.Contains(file.Axes, a => a.Axis == "Vertical");
            Assert.Contains(file.Keys, k => k.Button == "Vehicle" && k.Key == KeyCode.F);
        }
    }

    [Theory]
    [InlineData("1e39", 0.1f, 1)]
    [InlineData("-1e39", 0.1f, 1)]
    [InlineData("0.25", 0.25f, 0)]
    public void MouseSensitivityTooLargeToBeANumberFallsBackToTheDefault(string sensitivity, float expected, int warnings)
    {
        using var log = Log.Capture();

        // 1e39 is beyond the largest float, about 3.4e38, so it cannot be kept as a finite
        // sensitivity. The parser then uses 0.1 and logs one warning naming the source passed
        // here.
        var file = KeyMapFile.Parse($"{{\"MouseSensitivity\": {sensitivity}}}", "Controls/Test");

        Assert.Equal(expected, file.MouseSensitivity);
        Assert.Equal(warnings, log.TextsOf(LogLevel.Warning).Count(t => t.Contains("Controls/Test")));
    }

    [Theory]
    [InlineData("", true)]
    [InlineData(", \"WhileCursorFree\": false", true)]
    [InlineData(", \"WhileCursorFree\": true", false)]
    public void AMouseButtonActsOnlyWithTheCursorLockedUnlessMarkedFree(string flag, bool onlyWhileLocked)
    {
        // The flag text is spliced in after the last property, which is why the non-empty cases
        // start with a comma.
        var file = KeyMapFile.Parse($"{{\"MouseButtons\": [{{\"Button\": \"Waypoint\", \"MouseButton\": \"Left\"{flag}}}]}}");

        Assert.Equal(onlyWhileLocked, Assert.Single(file.ToMap().MouseButtons).OnlyWhileCursorLocked);
    }
}
