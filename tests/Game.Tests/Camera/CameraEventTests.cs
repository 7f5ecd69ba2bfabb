/*
 * Drives camera events by calling their trigger methods directly with colliders, then reads the
 * effect from the configuration, the mode or a recording receiver. The constructor builds a new
 * rig for each test, with the first mode active. Helpers create the event and the colliders, and
 * Run advances the headless host so that easing and countdowns can progress. A collider counts as
 * marked when its object carries a CameraTrigger.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character.Config;
using Game.Character.Events;
using ModeType = Game.Character.Modes.Type;

namespace Game.Tests.CameraInput;

/// <summary>Camera event triggers against the rig's current mode and its third-person configuration.</summary>
public sealed class CameraEventTests : CameraFixture
{
    /// <summary>
    /// A power of two is exact in binary floating point, so frame times add up without rounding
    /// error and a second is exactly 64 frames.
    /// </summary>
    private const float Frame = 1f / 64f;

    public CameraEventTests() => BuildRig();

    private Config Cfg => First.Configuration!;

    [Fact]
    public void ASmoothDistanceEasesInOverItsTimeAndBackToTheRememberedValueWhenTheMarkedColliderLeaves()
    {
        var camera = Event(EventType.ConfigParam, e =>
        {
            e.StringParam0 = "Distance";
            e.ConfigParamValueType = ConfigValue.Range;
            e.ConfigParamFloat = 6f;
            e.SmoothFloatParams = true;
            e.SmoothTimeout = 1f;
            e.RestoreOnExit = true;
        });
        var player = Marked("Player");
        var start = Cfg.GetFloat("Default", "Distance");

        camera.OnTriggerEnter(player);
        // 32 of the 64 frames have run, so the eased value should be near the midpoint between the
        // start and 6; one decimal of tolerance is enough here.
        Run(0.5f);
        Assert.Equal((start + 6f) * 0.5f, Cfg.GetFloat("Default", "Distance"), 1);
        // 35 more frames make 67, past the 64 of the timeout, so the tween must have reached its
        // end and been removed.
        Run(0.55f);
        Assert.Equal(6f, Cfg.GetFloat("Default", "Distance"), 3);
        Assert.Empty(camera.Tweens);

        // This collider is marked but is not the one that entered, so its exit must not begin the
        // restore.
        camera.OnTriggerExit(Marked("Other"));
        Run(0.2f);
        Assert.Equal(6f, Cfg.GetFloat("Default", "Distance"), 3);
        camera.OnTriggerExit(player);
        Run(1.05f);
        Assert.Equal(start, Cfg.GetFloat("Default", "Distance"), 3);
        Assert.Null(camera.ActiveTrigger);
    }

    /// <summary>
    /// The restore timeout is 3 s, or 192 frames, and each half of the test places its checks on
    /// either side of that limit.
    /// </summary>
    [Fact]
    public void WhileBusyASecondMarkedColliderChangesNothingAndOnlyAnUnmarkedOneRestartsTheCountdown()
    {
        var camera = Event(EventType.ConfigParam, e =>
        {
            e.StringParam0 = "Distance";
            e.ConfigParamValueType = ConfigValue.Range;
            e.ConfigParamFloat = 6f;
            e.RestoreOnTimeout = true;
            e.RestoreTimeout = 3f;
        });
        var first = Marked("First");
        var start = Cfg.GetFloat("Default", "Distance");

        camera.OnTriggerEnter(first);
        Assert.Equal(6f, Cfg.GetFloat("Default", "Distance"));
        Run(2f);
        // The hand-set 5 is a witness: had the second collider applied the event again, the value
        // would be back at 6.
        Cfg.SetFloat("Default", "Distance", 5f);
        camera.OnTriggerEnter(Marked("Second"));
        Assert.Equal(5f, Cfg.GetFloat("Default", "Distance"));
        Assert.Same(first, camera.ActiveTrigger);
        // 128 and 70 frames make 198, past the 192. Had the second collider restarted the
        // countdown, only 70 would count and the value would still be 5.
        Run(1.1f);
        Assert.Equal(start, Cfg.GetFloat("Default", "Distance"));

        camera.OnTriggerEnter(first);
        Run(2f);
        camera.OnTriggerEnter(Unmarked("Car"));
        // 256 frames have passed since entry but only 128 since the unmarked car, so the value
        // still being 6 proves that the countdown restarted.
        Run(2f);
        Assert.Equal(6f, Cfg.GetFloat("Default", "Distance"));
        Run(1.1f);
        Assert.Equal(start, Cfg.GetFloat("Default", "Distance"));
        Assert.Null(camera.ActiveTrigger);
    }

    [Fact]
    public void AVectorKeyWithoutSmoothingIsSetOnEntryAndRestoredOnExit()
    {
        // A known value that differs from the event's makes the restored vector distinguishable
        // from the one set on entry.
        Cfg.SetVector3("Default", "TargetOffset", new Vector3(0f, 1f, 0f));
        var camera = Event(EventType.ConfigParam, e =>
        {
            e.StringParam0 = "TargetOffset";
            e.ConfigParamValueType = ConfigValue.Vector3;
            e.ConfigParamVector3 = new Vector3(1f, 2f, 3f);
            e.RestoreOnExit = true;
        });
        var player = Marked("Player");

        camera.OnTriggerEnter(player);
        Assert.Equal(new Vector3(1f, 2f, 3f), Cfg.GetVector3("Default", "TargetOffset"));
        camera.OnTriggerExit(player);
        Assert.Equal(new Vector3(0f, 1f, 0f), Cfg.GetVector3("Default", "TargetOffset"));
    }

    [Theory]
    [InlineData("Aim", true)]
    [InlineData("Default", false)]
    public void ASetSwitchHappensOnlyToAnotherSetAndOnlyThatIsSwitchedBack(string set, bool switches)
    {
        var camera = Event(EventType.ConfigMode, e =>
        {
            e.StringParam0 = set;
            e.RestoreOnExit = true;
        });
        var player = Marked("Player");
        var transitions = 0;
        // Counts the transitions that start: going to Aim and back makes two, while asking for the
        // set already current makes none.
        Cfg.TransitionStartCallback = (_, _) => transitions++;

        camera.OnTriggerEnter(player);
        Assert.Equal(set, Cfg.GetCurrentMode());
        camera.OnTriggerExit(player);

        Assert.Equal("Default", Cfg.GetCurrentMode());
        Assert.Equal(switches ? 2 : 0, transitions);
    }

    [Fact]
    public void AModeWithoutAConfigurationLeavesEveryKindOfEventAlone()
    {
        EngineObject.DestroyImmediate(Second.GameObject.GetComponent<ThirdPersonConfig>()!);
        // Init runs again after the component is destroyed, so that the mode no longer holds the
        // old configuration; the null check below confirms it before any event fires.
        Second.Init();
        Manager.SetMode(ModeType.Fly, true);
        HeadlessHost.RunFrames(1, Frame);
        Assert.Null(Manager.GetCurrentCameraMode()!.Configuration);
        var player = Marked("Player");

        // One set of parameters serves all the event types. The loop has no assertion of its own:
        // an exception on entry, during the six frames or on exit is what fails it.
        foreach (var type in Enum.GetValues<EventType>())
        {
            var camera = Event(type, e =>
            {
                e.StringParam0 = "Distance";
                e.StringParam1 = "Back";
                e.ConfigParamValueType = ConfigValue.Range;
                e.LookAtFrom = true;
                e.LookAtFromObject = player.Transform;
                e.RestoreConfiguration = true;
                e.RestoreConfigurationName = "Aim";
                e.RestoreOnExit = true;
            });
            camera.OnTriggerEnter(player);
            Run(0.1f);
            camera.OnTriggerExit(player);
        }

        // The default configuration name lives on the mode itself, so it can become Aim even
        // though the mode has no configuration component.
        Assert.Equal("Aim", Manager.GetCameraModeByType(ModeType.Fly).DefaultConfiguration);
    }

    [Fact]
    public void AMessageEventTellsTheReceiversOnItsObjectOnEntryAndOnExit()
    {
        var receiver = new GameObject("Door").AddComponent<RecordingReceiver>();
        var camera = Event(EventType.CustomMessage, e =>
        {
            e.CustomObject = receiver.GameObject;
            e.StringParam0 = "Open";
            e.StringParam1 = "Close";
            e.RestoreOnExit = true;
        });
        var player = Marked("Player");

        camera.OnTriggerEnter(player);
        camera.OnTriggerExit(player);

        Assert.Equal(["Open", "Close"], receiver.Messages);
    }

    /// <summary>
    /// Rounds to whole frames, so 0.55 s runs 35 frames and 1.1 s runs 70; pick times clear of a
    /// timeout by more than a frame.
    /// </summary>
    private static void Run(float seconds) => HeadlessHost.RunFrames((int)MathF.Round(seconds / Frame), Frame);

    private static CameraEvent Event(EventType type, Action<CameraEvent> setUp)
    {
        var camera = new GameObject("CameraEvent " + type).AddComponent<CameraEvent>();
        camera.Type = type;
        setUp(camera);
        return camera;
    }

    private static Collider Marked(string name)
    {
        var collider = Unmarked(name);
        collider.GameObject.AddComponent<CameraTrigger>();
        return collider;
    }

    private static Collider Unmarked(string name) => new GameObject(name).AddComponent<BoxCollider>();

    /// <summary>
    /// Keeps the messages in order of arrival, so a test can check both their text and their
    /// sequence.
    /// </summary>
    private sealed class RecordingReceiver : Component, ICameraEventReceiver
    {
        public List<string> Messages { get; } = [];

        public void OnCameraEventMessage(string message) => Messages.Add(message);
    }
}
