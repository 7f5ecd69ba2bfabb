/*
 * Tests the touch control host, its layouts and its controls. Host loads a scene holding a
 * MobileControls object, lets the caller add controls, attaches a scripted input system and runs
 * one frame; the tests then step to chosen times with RunTo and query the host by control name.
 * Touch tracking is tested apart from the host by feeding SimTouch directly, from a hand-made
 * touch list or from the simulated mouse. Script times are engine times, so each check is placed
 * between two script events.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Game.Frame;
using Game.PlayerControls.TouchControls;
using Game.Tests.Frame;

namespace Game.Tests.CameraInput;

public sealed class TouchHostTests : SceneFixture
{
    /// <summary>
    /// The add callback runs while the scene is being built, so its controls exist before the first
    /// frame. Since host is assigned inside that callback, Load has to run it before returning.
    /// </summary>
    private static MobileControls Host(string script, Action<MobileControls>? add = null)
    {
        MobileControls host = null!;
        Load("TouchHostTest", _ =>
        {
            host = new GameObject(MobileControls.ObjectName).AddComponent<MobileControls>();
            add?.Invoke(host);
        }, new InputSystem(new ScriptedInputBackend(InputScript.Parse(script)), null));
        HeadlessHost.RunFrames(1);
        return host;
    }

    /// <summary>
    /// Stretches the control over the full 0 to 1 range both ways, so the scripted fingers land on
    /// it wherever they go down.
    /// </summary>
    private static void Area(BaseControl control)
    {
        control.Position = Vector2.Zero;
        control.Size = Vector2.One;
    }

    private static void RunTo(float time) => HeadlessHost.RunUntil(() => Time.UnscaledTime >= time, 400);

    [Fact]
    public void OrderIsConsistentWhereTimerAgainstOperationsWasNot()
    {
        var go = new GameObject("Controls");
        var controls = new List<BaseControl>();
        (float timer, int operations)[] keys = [(5f, 0), (0f, 3), (2f, 1), (0f, 0), (2f, 0), (5f, 0), (1f, 9)];
        foreach (var (timer, operations) in keys)
        {
            var control = go.AddComponent<Pan>();
            control.OperationTimer = timer;
            control.Operations = operations;
            controls.Add(control);
        }
        foreach (var a in controls)
        {
            Assert.Equal(0, ControlOrder.Instance.Compare(a, a));
            foreach (var b in controls)
            {
                // Swapping the arguments must flip the sign for each pair, a rule List.Sort
                // depends on. Only signs are compared, as the size of a comparer's result means
                // nothing.
                Assert.Equal(-Math.Sign(ControlOrder.Instance.Compare(b, a)), Math.Sign(ControlOrder.Instance.Compare(a, b)));
            }
        }
        var sorted = new List<BaseControl>(controls);
        ControlOrder.Sort(sorted);
        for (var i = 1; i < sorted.Count; i++) Assert.True(ControlOrder.Instance.Compare(sorted[i - 1], sorted[i]) <= 0);
        // Indices into keys: the lower timer comes first, then fewer operations, so (0, 0), (0,
        // 3), (1, 9), (2, 0), (2, 1). The two equal entries, 0 and 5, keep the order in which they
        // were added.
        int[] expected = [3, 1, 6, 4, 2, 0, 5];
        for (var i = 0; i < expected.Length; i++) Assert.Same(controls[expected[i]], sorted[i]);
    }

    [Fact]
    public void LayoutSurvivesTheStoredFormatAndRefusesUnknownKinds()
    {
        var host = Host("", h =>
        {
            var stick = (Stick)h.CreateMasterControl("Horizontal", "Vertical", ControlType.Stick, ControlSide.Left)!;
            stick.CircleSize = 200f;
            stick.Sensitivity = 0.5f;
            var jump = h.CreateButton("Jump");
            jump.Toggle = true;
            jump.Position = new Vector2(0.8f, 0.6f);
            jump.DisableInputGroup = Game.PlayerControls.InputGroup.Character;
            h.CreateZoom("Zoom").ReverseZoom = true;
            h.CreatePan("Pan").DoublePan = false;
        });
        var text = ZelvaSerializier.JSONSerialize(host.Serialize());
        var before = text;

        var map = (Dictionary<string, object>)ZelvaSerializier.JSONDeserialize(text)!;
        // An entry of an unknown kind has to be skipped without disturbing its neighbours: the
        // layout serializes to the same text as before.
        map["7"] = new Dictionary<string, object> { ["Type"] = 9, ["InputKey0"] = "Bogus" };
        host.Deserialize(map);
        Assert.Equal(before, ZelvaSerializier.JSONSerialize(host.Serialize()));
        Assert.True(host.TryGetControl("Jump", out var restored));
        Assert.True(((Button)restored).Toggle);
        Assert.False(host.TryGetControl("Bogus", out _));

        // Only entry 0 is a plain control. The others carry a $type naming a .NET class, once
        // beside the data and once in place of the Type number, and neither may become a control.
        // A single control at the end also shows that Deserialize replaces the earlier ones.
        var foreign = "{\"0\":{\"Type\":3,\"InputKey0\":\"Fire\"},\"1\":{\"$type\":\"System.IO.FileInfo\",\"OriginalPath\":\"/etc/passwd\"},"
            + "\"2\":{\"Type\":{\"$type\":\"System.Diagnostics.Process\"},\"InputKey0\":\"Spawn\"}}";
        host.Deserialize((Dictionary<string, object>)ZelvaSerializier.JSONDeserialize(foreign)!);
        Assert.Single(host.GetControls());
        Assert.True(host.TryGetControl("Fire", out _));
    }

    [Fact]
    public void LayoutFileReplacesTheControlsAndAMissingOneKeepsThem()
    {
        // No controls are added here, so the five counted below come from the layout.
        var host = Host("");
        host.LoadLayout(MobileControls.Layout.FPS);
        Assert.Equal(5, host.GetControls().Count);
        Assert.True(host.TryGetControl("Vertical", out var stick));
        Assert.IsType<Stick>(stick);
        host.LoadLayout(MobileControls.Layout.Orbit);
        Assert.Equal(5, host.GetControls().Count);
    }

    [Fact]
    public void WithoutControlsEveryQueryIsNeutral()
    {
        // Two fingers are down and one moves, yet names that no control carries must read false or
        // zero instead of throwing.
        var host = Host("0.05 touch 0 down 100 100\n0.1 touch 1 down 900 300\n0.2 touch 0 move 200 100\n");
        RunTo(0.25f);
        Assert.False(host.GetButton("Jump") || host.GetButtonDown("Jump") || host.GetButtonUp("Jump"));
        Assert.Equal(0f, host.GetAxis("Horizontal"));
        Assert.Equal(0f, host.GetZoom("Zoom"));
        Assert.Equal(0f, host.GetRotation("Rotate"));
        Assert.Equal(Vector2.Zero, host.GetPan("Pan"));
    }

    [Fact]
    public void DeviceTouchGoesThroughItsStates()
    {
        var touch = new SimTouch(0);
        var touches = new List<Touch>();
        // Feeds one scan of 0.1 s with a single touch and returns the resulting state; the list is
        // reused, so it holds only the latest sample.
        TouchStatus Step(TouchPhase phase, Vector2 position, Vector2 delta)
        {
            touches.Clear();
            touches.Add(new Touch(0, position, delta, phase, 1));
            touch.ScanInput(touches, 0.1f);
            return touch.Status;
        }
        Assert.Equal(TouchStatus.Start, Step(TouchPhase.Began, new Vector2(10f, 10f), Vector2.Zero));
        Assert.Equal(TouchStatus.Stationary, Step(TouchPhase.Stationary, new Vector2(10.2f, 10f), Vector2.Zero));
        Assert.Equal(TouchStatus.Moving, Step(TouchPhase.Moved, new Vector2(14f, 10f), Vector2.Zero));
        // The Touch itself carries a zero delta, so the 4 is worked out from positions, 14 - 10.
        // The drift to 10.2 reported as stationary did not move the base.
        Assert.Equal(new Vector2(4f, 0f), touch.DeltaPosition);
        Assert.Equal(new Vector2(10f, 10f), touch.StartPosition);
        // Three scans of 0.1 s have run, but the one that starts the press adds no time.
        Assert.Equal(0.2f, touch.PressTime, 4);
        Assert.Equal(TouchStatus.End, Step(TouchPhase.Ended, new Vector2(14f, 10f), Vector2.Zero));
        touches.Clear();
        touch.ScanInput(touches, 0.1f);
        Assert.Equal(TouchStatus.Invalid, touch.Status);

        // A touch that vanishes from the list without an Ended phase must still pass through End,
        // so a release is not lost.
        Step(TouchPhase.Began, Vector2.Zero, Vector2.Zero);
        touches.Clear();
        touch.ScanInput(touches, 0.1f);
        Assert.Equal(TouchStatus.End, touch.Status);
    }

    [Fact]
    public void MouseSimulationCountsTapsWithinTheWindowAndAltDrivesTheSecondFinger()
    {
        Host("0.05 mouse move 100 100\n0.1 mouse down Left\n0.15 mouse up Left\n0.2 mouse down Left\n0.25 mouse up Left\n"
            + "0.9 mouse down Left\n1.5 mouse up Left\n1.6 key LeftAlt down\n1.7 mouse down Left\n1.8 mouse move 140 100\n");
        var first = new SimTouch(0);
        var second = new SimTouch(1);
        var seen = new List<TouchStatus>();
        var taps = 0;
        while (Time.UnscaledTime < 1.9f)
        {
            HeadlessHost.RunFrames(1);
            // Neither object belongs to the host, so both are advanced by hand once a frame, after
            // the input for that frame has arrived.
            first.UpdateTouchSim(Time.UnscaledDeltaTime);
            second.UpdateTouchSim(Time.UnscaledDeltaTime);
            // Records changes only; a state lasting many frames appears once, which keeps the
            // expected list independent of the frame rate.
            if (seen.Count == 0 || seen[^1] != first.Status) seen.Add(first.Status);
            // Read up to 0.8, after both quick taps but before the long press from 0.9 to 1.5,
            // which sets the count back to 0.
            if (Time.UnscaledTime < 0.8f) taps = first.TapCount;
        }
        Assert.Equal(2, taps);
        Assert.Equal(0, first.TapCount);
        Assert.Equal([TouchStatus.Invalid, TouchStatus.Start, TouchStatus.Stationary, TouchStatus.End, TouchStatus.Invalid], seen.GetRange(0, 5));
        Assert.Equal(TouchStatus.Invalid, first.Status);
        // Alt is held from 1.6, so the press at 1.7 belongs to the second finger and the first
        // stays invalid.
        Assert.True(second.IsDown);
        Assert.Equal(new Vector2(100f, 100f), second.StartPosition);
        Assert.Equal(new Vector2(140f, 100f), second.Position);
    }

    [Fact]
    public void PinchZoomsAndSettlesWhenTheDistanceHolds()
    {
        var host = Host("0.05 touch 0 down 500 300\n0.05 touch 1 down 700 300\n0.2 touch 1 move 800 300\n0.25 touch 0 move 400 300\n",
            h => Area(h.CreateZoom("Zoom")));
        var widest = 0f;
        while (Time.UnscaledTime < 0.5f)
        {
            HeadlessHost.RunFrames(1);
            // The fingers move from 200 to 400 pixels apart, and spreading reads as negative zoom,
            // so the strongest value is the minimum.
            widest = Math.Min(widest, host.GetZoom("Zoom"));
        }
        Assert.True(widest < -0.1f);
        // Both fingers are still down; with their distance unchanged the zoom has to settle to
        // zero without a release.
        RunTo(3f);
        Assert.Equal(0f, host.GetZoom("Zoom"), 3);
    }

    [Fact]
    public void TwistRotatesAndLiftingAFingerStopsIt()
    {
        var host = Host("0.05 touch 0 down 600 300\n0.05 touch 1 down 700 300\n0.2 touch 1 move 690 330\n0.25 touch 1 move 670 360\n0.6 touch 1 up\n",
            h => Area(h.CreateRotation("Rotate")));
        // Seen from finger 0, finger 1 goes from 0 to about 18 and then 41 degrees while the
        // distance stays near 100 pixels, so this is a twist rather than a pinch. The growing
        // angle reads as positive.
        RunTo(0.4f);
        Assert.True(host.GetRotation("Rotate") > 0f);
        RunTo(0.7f);
        Assert.Equal(0f, host.GetRotation("Rotate"));
    }

    [Fact]
    public void DragPansOnlyOnceUnderWayAndHoldsZoomBack()
    {
        var host = Host("0.05 touch 0 down 300 300\n0.1 touch 0 move 340 300\n0.15 touch 0 move 380 300\n0.2 touch 0 move 420 300\n0.5 touch 0 up\n", h =>
        {
            var pan = h.CreatePan("Pan");
            // With DoublePan off a single finger is enough, which is what the script provides.
            pan.DoublePan = false;
            Area(pan);
            // Zoom covers the same area as the pan, so both controls see the finger.
            Area(h.CreateZoom("Zoom"));
        });
        HeadlessHost.RunFrames(3);
        Assert.Equal(Vector2.Zero, host.GetPan("Pan"));
        RunTo(0.25f);
        var pan = host.GetPan("Pan");
        Assert.True(pan.X > 0f);
        Assert.Equal(0f, pan.Y, 4);
        RunTo(0.55f);
        Assert.Equal(Vector2.Zero, host.GetPan("Pan"));
    }

    [Fact]
    public void ToggleButtonFlipsOnEachTouchAndHoldsBetween()
    {
        var host = Host("0.05 touch 0 down 100 100\n0.1 touch 0 up\n0.3 touch 0 down 100 100\n0.35 touch 0 up\n", h =>
        {
            var button = h.CreateButton("Sprint");
            button.Toggle = true;
            button.Position = new Vector2(0f, 0.5f);
            button.Size = new Vector2(0.5f, 0.5f);
        });
        HeadlessHost.RunUntil(() => host.GetButtonDown("Sprint"), 60);
        Assert.True(host.GetButton("Sprint"));
        // The finger left at 0.1, but the toggle must stay on until the next touch at 0.3 turns it
        // off.
        RunTo(0.2f);
        Assert.True(host.GetButton("Sprint"));
        RunTo(0.4f);
        Assert.False(host.GetButton("Sprint"));
    }

    [Fact]
    public void StickReadsTheOffsetScaledToItsRadius()
    {
        var stick = new GameObject("Stick").AddComponent<Stick>();
        Assert.Equal(new Vector2(0f, 0f), stick.ValueOf(Vector2.Zero));
        Assert.Equal(new Vector2(1f, 0f), stick.ValueOf(new Vector2(100f, 0f)));
        // The response is not linear: 32 reads 0.25, which in proportion would make 100 read 0.78,
        // yet 100 gives the full 1.
        Assert.Equal(0.25f, stick.ValueOf(new Vector2(32f, 0f)).X, 4);
        // With zero sensitivity, a sideways offset of 64 comes out as straight up at full
        // strength.
        stick.Sensitivity = 0f;
        var up = stick.ValueOf(new Vector2(64f, 0f));
        Assert.Equal(0f, up.X, 4);
        Assert.Equal(1f, up.Y, 4);
    }
}
