/*
 * Exercises the on-screen widgets (stick, look pad, aim pad, axis buttons, steering wheel and
 * helicopter panel) through the axes and buttons they publish in Controls. Tests build widgets
 * under an inactive canvas with Screen1280 and Rect and set their fields. Activating the canvas,
 * directly or through Run, then wakes them. Input comes from a timed mouse script or from pointer
 * handlers called by hand.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.PlayerControls;
using Game.Vehicle;

namespace Game.Tests.CameraInput;

public sealed class WidgetTests : DemoFixture
{
    /// <summary>An inactive screen canvas: widgets are set up before they wake, as in a loaded scene.</summary>
    private static Canvas Screen1280()
    {
        var go = new GameObject("Canvas");
        go.SetActive(false);
        var canvas = go.AddComponent<Canvas>();
        canvas.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        return canvas;
    }

    /// <summary>
    /// Both anchors sit at the parent's zero corner, so centre is measured in pixels from there and
    /// matches the mouse positions in the scripts. Pass hit as false for parts that should not take
    /// the pointer themselves: they get no Image.
    /// </summary>
    private static RectTransform Rect(Component parent, string name, Vector2 centre, Vector2 size, bool hit = true)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = centre;
        rect.SizeDelta = size;
        if (hit) go.AddComponent<Image>();
        return rect;
    }

    /// <summary>
    /// Activating the canvases wakes the widgets, so fields they read on waking must be set before
    /// this call. Script times are engine times, not times since the call.
    /// </summary>
    private static void Run(string script)
    {
        foreach (var canvas in EngineObject.FindObjectsOfType<Canvas>(includeInactive: true)) canvas.GameObject.SetActive(true);
        GameLoop.AddSystem(new InputSystem(new ScriptedInputBackend(InputScript.Parse(script)), null));
        GameLoop.AddSystem(new UISystem());
    }

    [Fact]
    public void StickClampsToItsRangeAndReadsZeroTheMomentItIsReleased()
    {
        var area = Rect(Screen1280(), "Stick", new Vector2(200f, 200f), new Vector2(300f, 300f));
        var stick = area.GameObject.AddComponent<Joystick>();
        stick.Base = Rect(area, "Base", Vector2.Zero, new Vector2(100f, 100f), hit: false);
        stick.Thumb = Rect(area, "Thumb", Vector2.Zero, new Vector2(50f, 50f), hit: false);
        // Rect anchors to the corner; moving the anchors to the middle makes zero the rest
        // position of the thumb, which the last check relies on.
        stick.Base.AnchorMin = stick.Base.AnchorMax = stick.Thumb.AnchorMin = stick.Thumb.AnchorMax = new Vector2(0.5f, 0.5f);
        Run("0.05 mouse move 200 200\n0.1 mouse down Left\n0.15 mouse move 260 200\n0.2 mouse move 500 200\n0.3 mouse move 250 200\n0.4 mouse up Left\n");
        HeadlessHost.RunUntil(() => Engine.Core.Time.UnscaledTime >= 0.25f, 100);
        Assert.Equal(1f, Controls.GetAxis("Horizontal"), 3);
        Assert.Equal(0f, Controls.GetAxis("Vertical"), 3);
        // The pointer is now 50 pixels right of the press at 200 and reads 0.5, so full range is
        // 100 pixels. The earlier 300 pixels were therefore clamped to 1.
        HeadlessHost.RunUntil(() => Engine.Core.Time.UnscaledTime >= 0.35f, 100);
        Assert.Equal(0.5f, Controls.GetAxis("Horizontal"), 3);
        HeadlessHost.RunUntil(() => Engine.Core.Time.UnscaledTime >= 0.42f, 100);
        // Compared without tolerance: release must give exactly zero, with no easing back.
        Assert.Equal(0f, Controls.GetAxis("Horizontal"));
        Assert.Equal(Vector2.Zero, stick.Thumb.AnchoredPosition);
    }

    [Fact]
    public void RotatePadInLookStyleGivesMovementOverTheScreenAndZeroAtRest()
    {
        var rect = Rect(Screen1280(), "Pad", new Vector2(900f, 360f), new Vector2(700f, 720f));
        var pad = rect.GameObject.AddComponent<TouchPad>();
        pad.HorizontalAxisName = "Horizontal_R";
        pad.VerticalAxisName = "Vertical_R";
        Run("0.05 mouse move 900 360\n0.1 mouse down Left\n0.2 mouse move 964 360\n0.5 mouse up Left\n");
        HeadlessHost.RunUntil(() => pad.Dragging, 100);
        // The pad reports movement per frame, so the 64 pixel move is visible only briefly and has
        // to be caught as it happens. Two frames later the axis is zero although the finger is
        // still down.
        HeadlessHost.RunUntil(() => Controls.GetAxis("Horizontal_R") != 0f, 100);
        Assert.Equal(64f / 1280f, Controls.GetAxis("Horizontal_R"), 4);
        HeadlessHost.RunFrames(2);
        Assert.Equal(0f, Controls.GetAxis("Horizontal_R"));
        Assert.True(pad.Dragging);
    }

    /// <summary>
    /// Beyond the dead zone the remaining travel is stretched to the full range: 60 of 100 with
    /// limit 0.2 gives (60 - 20) / (100 - 20) = 0.5, and 15 lies inside the 20 and gives 0. A limit
    /// of 1 leaves no travel and must give 0 rather than divide by zero.
    /// </summary>
    [Theory]
    [InlineData(60f, 0.2f, 0.5f)]
    [InlineData(15f, 0.2f, 0f)]
    [InlineData(-100f, 0f, -1f)]
    [InlineData(60f, 1f, 0f)]
    public void AimPadDeadZoneCurve(float offset, float limit, float expected) =>
        Assert.Equal(expected, JoyPad.DeadZone(offset, 100f, limit) / 100f, 4);

    [Fact]
    public void FireButtonPressesAimAndFireAndHandsTheFingerToTheAimPad()
    {
        var canvas = Screen1280();
        var panel = Rect(canvas, "Panel", new Vector2(640f, 360f), new Vector2(1280f, 720f), hit: false);
        var pad = Rect(panel, "Pad", new Vector2(900f, 360f), new Vector2(700f, 720f)).GameObject.AddComponent<TouchPad>();
        var fire = Rect(panel, "Fire", new Vector2(1100f, 200f), new Vector2(120f, 120f));
        var aim = fire.GameObject.AddComponent<JoyPad>();
        // The aim pad shares its object with the fire button and starts disabled, leaving the look
        // pad in charge until the press.
        aim.Enabled = false;
        aim.Thumb = aim.Base = fire;
        fire.GameObject.AddComponent<LookControlsSwitcher>();
        Run("0.05 mouse move 1100 200\n0.1 mouse down Left\n0.3 mouse up Left\n");
        HeadlessHost.RunUntil(() => Controls.GetButton("Fire"), 100);
        Assert.True(Controls.GetButton("Aim"));
        Assert.False(pad.Enabled);
        // The press landed on the fire button, yet the aim pad must already be dragging, without a
        // second touch.
        Assert.True(aim.Enabled && aim.Dragging);
        HeadlessHost.RunUntil(() => !Controls.GetButton("Fire"), 100);
        Assert.False(Controls.GetButton("Aim"));
        Assert.True(pad.Enabled);
        Assert.False(aim.Enabled);
    }

    [Fact]
    public void AxisButtonMovesByItsSpeedPerTapAndReleasedWheelEasesBackWithinOne()
    {
        var canvas = Screen1280();
        var right = Rect(canvas, "Right", new Vector2(100f, 100f), new Vector2(80f, 80f)).GameObject.AddComponent<AxisTouchButton>();
        var left = Rect(canvas, "Left", new Vector2(300f, 100f), new Vector2(80f, 80f)).GameObject.AddComponent<AxisTouchButton>();
        left.axisValue = -1f;
        var wheelRect = Rect(canvas, "Wheel", new Vector2(640f, 200f), new Vector2(200f, 200f));
        var wheel = wheelRect.GameObject.AddComponent<Wheel>();
        wheel.horizontalAxisName = "Steer";
        wheel.WheelImage = Rect(wheelRect, "Image", new Vector2(100f, 100f), new Vector2(200f, 200f), hit: false);
        // Waking is enough to pair the two buttons; nothing here assigns pairedWith.
        canvas.GameObject.SetActive(true);
        Assert.Same(right, left.pairedWith);
        // Called directly, without pointer data, before any system runs, so the axis shows one
        // step alone: speed 3 times the frame time.
        right.OnPointerDown(null!);
        Assert.Equal(3f * Engine.Core.Time.DeltaTime, Controls.GetAxis("Horizontal"), 5);

        // The script is empty because the wheel is driven by hand below; the call only adds the
        // systems before the frames run.
        Run("");
        HeadlessHost.RunFrames(2);
        var data = new PointerEventData();
        SetPosition(data, new Vector2(640f, 300f));
        wheel.OnPointerDown(data);
        for (var i = 0; i <= 60; i++)
        {
            // Starts straight above the centre and turns clockwise by 0.2 radians a step, 12
            // radians in all, nearly two turns. A pointer angle alone cannot tell one turn from
            // two, so the drag has to go in small steps.
            var angle = MathF.PI / 2f - i * 0.2f;
            SetPosition(data, new Vector2(640f, 200f) + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 100f);
            wheel.OnDrag(data);
        }
        Assert.Equal(1f, Controls.GetAxis("Steer"));
        wheel.OnPointerUp(data);
        HeadlessHost.RunSeconds(1f);
        var after = Controls.GetAxis("Steer");
        // One second after release the wheel is still on its way back: well below 1 but not yet at
        // rest.
        Assert.InRange(after, 0.3f, 0.45f);
    }

    [Fact]
    public void HelicopterShowsTheRocketButtonOnlyWhenArmedAndTheGetOutButtonAfterTheDelay()
    {
        var canvas = Screen1280();
        var panel = Rect(canvas, "Copter", new Vector2(640f, 360f), new Vector2(1280f, 720f), hit: false).GameObject.AddComponent<HelicopterControlPanel>();
        var rocket = Rect(canvas, "Rocket", new Vector2(100f, 100f), new Vector2(80f, 80f)).GameObject.AddComponent<Button>();
        var getOut = Rect(canvas, "GetOut", new Vector2(100f, 600f), new Vector2(80f, 80f)).GameObject;
        panel.RocketButton = rocket;
        panel.GetOutButton = getOut;
        canvas.GameObject.SetActive(true);
        var heli = new GameObject("Heli").AddComponent<DrivableHelicopter>();
        HelicopterControlPanel.CurrentVehicle = () => heli;
        try
        {
            panel.OnOpen();
            Assert.False(rocket.GameObject.ActiveSelf);
            Assert.False(getOut.ActiveSelf);
            heli.GunController = new GameObject("Guns");
            // The gun was attached while the panel was open; opening it again makes it look at the
            // vehicle anew.
            panel.OnOpen();
            Assert.True(rocket.GameObject.ActiveSelf);
            // Just over five seconds, enough for the delay before the get-out button appears.
            HeadlessHost.RunSeconds(5.1f);
            Assert.True(getOut.ActiveSelf);
            panel.OnClose();
            Assert.False(getOut.ActiveSelf);
        }
        finally
        {
            // CurrentVehicle is static, so it is reset even when an assert fails; otherwise later
            // tests would see this helicopter.
            HelicopterControlPanel.CurrentVehicle = static () => null;
        }
    }

    /// <summary>
    /// Reflection can call a property setter that is not public, which lets a test place the
    /// pointer without a real event.
    /// </summary>
    private static void SetPosition(PointerEventData data, Vector2 position) =>
        typeof(PointerEventData).GetProperty(nameof(PointerEventData.Position))!.SetValue(data, position);
}
