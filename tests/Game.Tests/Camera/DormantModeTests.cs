using System.Numerics;
using Engine.Core;
using Game.Character;
using Game.Character.Demo;
using Game.Character.Modes;
using Game.CameraSystem;
using Game.PlayerControls;
using ModeType = Game.Character.Modes.Type;

namespace Game.Tests.CameraInput;

/// <summary>The camera test scene's number keys switch to each of the other camera modes, which then place the camera as their kind does.</summary>
public sealed class DormantModeTests : DemoFixture
{
    private static Transform View => CameraManager.Instance.ViewCamera!.Transform;

    /// <summary>
    /// Found by object name on each access, so the position read is the current one and the scene
    /// must be loaded first.
    /// </summary>
    private static Transform StandIn => GameObject.Find("Player")!.Transform;

    [Theory]
    [InlineData("Alpha2", ModeType.RTS, InputPreset.RTS)]
    [InlineData("Alpha3", ModeType.RPG, InputPreset.RPG)]
    [InlineData("Alpha4", ModeType.Orbit, InputPreset.Orbit)]
    [InlineData("Alpha5", ModeType.LookAt, InputPreset.ThirdPerson)]
    [InlineData("Alpha6", ModeType.Dead, InputPreset.ThirdPerson)]
    [InlineData("Alpha7", ModeType.FPS, InputPreset.FPS)]
    [InlineData("Alpha8", ModeType.Debug, InputPreset.ThirdPerson)]
    public void ANumberKeySwitchesTheModeAndItsInputPreset(string key, ModeType mode, InputPreset preset)
    {
        LoadDemo($"0.5 key {key} down\n0.55 key {key} up");
        StepSeconds(1.5f);

        // The camera manager, the input manager and the demo component each hold their own record
        // of the switch, so all three are checked for agreement.
        Assert.Equal(mode, CameraManager.Instance.GetCurrentCameraMode()!.Type);
        Assert.Equal(preset, InputManager.Instance.InputPreset);
        Assert.Equal(mode, EngineObject.FindObjectOfType<DummyDemo>()!.Current);
        Assert.False(float.IsNaN(View.Position.X));
    }

    [Fact]
    public void TheFirstPersonCameraSitsAtTheTargetsEye()
    {
        LoadDemo("0.5 key Alpha7 down\n0.55 key Alpha7 up");
        StepSeconds(2.5f);

        var eye = StandIn.Position + CameraManager.Instance.GetCurrentCameraMode()!.Configuration!.GetVector3("TargetOffset");
        Assert.True(Vector3.Distance(View.Position, eye) < 0.05f, $"camera {View.Position}, eye {eye}");
    }

    [Theory]
    [InlineData("Alpha2")]
    [InlineData("Alpha3")]
    public void TheTopDownCamerasLookDownAtTheDefaultDistanceAndPitch(string key)
    {
        LoadDemo($"0.1 mouse move 640 360\n0.5 key {key} down\n0.55 key {key} up");
        StepSeconds(3f);

        // Forward has unit length, so its negated Y is the sine of the downward pitch: a Y of
        // -0.766 gives 50 degrees. The check below rounds to whole degrees.
        var pitch = MathF.Asin(-View.Forward.Y) * 180f / MathF.PI;
        Assert.Equal(50f, pitch, 0);
        Assert.InRange(Vector3.Distance(View.Position, StandIn.Position), 8f, 10.05f);
    }

    [Fact]
    public void TheStrategyCameraDriftsWhileThePointerRestsAtTheScreensEdge()
    {
        LoadDemo("0.1 mouse move 1275 360\n0.5 key Alpha2 down\n0.55 key Alpha2 up");
        StepSeconds(1f);
        var mode = (RTSCameraMode)CameraManager.Instance.GetCurrentCameraMode()!;
        // Sampled once the mode is already running, so the distance measured later is drift and
        // not the jump of the mode's start.
        var start = mode.MapPoint;

        StepSeconds(2f);

        Assert.True(Vector3.Distance(mode.MapPoint, start) > 1f, $"map point {mode.MapPoint} from {start}");
    }

    [Fact]
    public void TheOrbitCameraTurnsAroundItsLookPointAtItsDistance()
    {
        LoadDemo("0.5 key Alpha4 down\n0.55 key Alpha4 up");
        StepSeconds(1f);
        var mode = (OrbitCameraMode)CameraManager.Instance.GetCurrentCameraMode()!;
        var centre = mode.CameraTargetPoint;
        var before = Vector3.Distance(View.Position, centre);
        var forward = View.Forward;

        // Stepping the mode by hand, without host frames, keeps the input manager from overwriting
        // the slot. Value and Valid are written again before each PostUpdate, so every step sees a
        // fresh turn of 2.
        InputManager.Instance.GetInput(InputType.Rotate).Valid = true;
        for (var i = 0; i < 30; i++)
        {
            InputManager.Instance.GetInput(InputType.Rotate).Value = InputValue.Of(new Vector2(2f, 0f));
            InputManager.Instance.GetInput(InputType.Rotate).Valid = true;
            mode.PostUpdate();
        }

        Assert.Equal(before, Vector3.Distance(View.Position, centre), 2);
        // A dot product of 0.99 is about 8 degrees, so a smaller turn counts as no turn.
        Assert.True(Vector3.Dot(forward, View.Forward) < 0.99f, "the orbit did not turn");
    }

    [Fact]
    public void TheLookAtCameraReachesItsPointAndSaysSoWhenItHasNoTarget()
    {
        LoadDemo("0.5 key Alpha5 down\n0.55 key Alpha5 up");
        StepSeconds(1f);
        var mode = (LookAtCameraMode)CameraManager.Instance.GetCurrentCameraMode()!;
        // The target is cleared before LookAt, so the point alone decides where the camera turns.
        mode.SetCameraTarget(null);
        var finished = 0;
        mode.RegisterFinishCallback(() => finished++);
        var point = View.Position + new Vector3(20f, 0f, 0f);

        mode.LookAt(point, 1f);
        StepSeconds(3f);

        // Three seconds cover the one-second look with time to spare, so a callback that repeated
        // after arrival would raise the count above one.
        Assert.Equal(1, finished);
        Assert.True(Vector3.Dot(View.Forward, Vector3.Normalize(point - View.Position)) > 0.9f);
    }

    [Fact]
    public void TheDebugCameraFliesForwardOnW()
    {
        // W is down from 1.0 to 2.0 s. The start is sampled at 0.9 s and the end at 2.2 s, so the
        // whole flight lies between them and 4 to 6 units means about 5 per second.
        LoadDemo("0.5 key Alpha8 down\n0.55 key Alpha8 up\n1.0 key W down\n2.0 key W up");
        StepSeconds(0.9f);
        var start = View.Position;
        var forward = View.Forward;

        StepSeconds(1.3f);

        Assert.InRange(Vector3.Dot(View.Position - start, forward), 4f, 6f);
    }

    [Fact]
    public void HelpShowsTheModesControlsAndLTunesTheModeLive()
    {
        LoadDemo("0.5 key Alpha4 down\n0.55 key Alpha4 up\n1.0 key H down\n1.05 key H up\n1.5 key L down\n1.55 key L up");
        StepSeconds(2f);

        var help = EngineObject.FindObjectOfType<HelpScreen>()!;
        Assert.True(help.ShowHelp);
        Assert.True(CameraManager.Instance.GetCurrentCameraMode()!.EnableLiveGUI);
        // The text belongs to the orbit mode, so finding it among the overlay commands shows that
        // help follows the mode picked by the script.
        Assert.Contains(Engine.Rendering.Overlay.Commands.ToArray(), command => command.Text == "Drag: turn around the model");
    }
}
