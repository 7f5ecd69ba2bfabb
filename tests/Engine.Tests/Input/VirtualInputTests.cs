/*
 * Checks how touches, mouse, keyboard and on-screen widgets end up as named virtual axes and
 * buttons. Each test feeds a timed script, runs frames and reads VirtualInput or the touch list.
 * Script times are matched to frames of about 1/60 s, so an event at 0.02 is seen in the second
 * frame and one at 0.05 in the third. Two small components stand in for a game's on-screen button
 * and for the code that reads it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Input;

public sealed class VirtualInputTests : UiFixture
{
    /// <summary>An on-screen button that holds a virtual button while pressed.</summary>
    private sealed class HoldButton : Component, IPointerDownHandler, IPointerUpHandler
    {
        public string ButtonName { get; set; } = "Fire";
        public void OnPointerDown(PointerEventData eventData) => VirtualInput.PressButton(ButtonName);
        public void OnPointerUp(PointerEventData eventData) => VirtualInput.ReleaseButton(ButtonName);
    }

    /// <summary>Records the virtual button each frame from Update, as game code reads it.</summary>
    private sealed class ButtonReader : Component
    {
        public readonly List<(bool Held, bool Down, bool Up)> Frames = new();
        protected internal override void Update() => Frames.Add((VirtualInput.GetButton("Jump"), VirtualInput.GetButtonDown("Jump"), VirtualInput.GetButtonUp("Jump")));
    }

    [Fact]
    public void Button_pressed_by_a_scripted_touch_reads_down_for_exactly_one_frame()
    {
        var canvas = MakeCanvas();
        MakeImage(canvas, "Jump", new Vector2(1100, 100), new Vector2(120, 120)).GameObject.AddComponent<HoldButton>().ButtonName = "Jump";
        var reader = new GameObject("Reader").AddComponent<ButtonReader>();
        // The touch lands 50 units in from (1100, 100) on both axes, inside the 120-unit image, so
        // the UI sends the pointer events to HoldButton.
        UseScript("0.04 touch 2 down 1150 150\n0.12 touch 2 up\n");

        HeadlessHost.RunFrames(12);

        Assert.Equal(1, reader.Frames.Count(f => f.Down));
        Assert.Equal(1, reader.Frames.Count(f => f.Up));
        var down = reader.Frames.FindIndex(f => f.Down);
        var up = reader.Frames.FindIndex(f => f.Up);
        // At least one frame must lie between press and release, which shows that Down ends while
        // the button is still held.
        Assert.True(up > down + 1);
        // Takes the frames from the press up to, but not including, the release frame.
        Assert.All(reader.Frames.Skip(down).Take(up - down), f => Assert.True(f.Held));
    }

    [Fact]
    public void Keyboard_map_writes_axes_and_buttons()
    {
        UseScript("""
            0.02 key W down
            0.02 key D down
            0.02 key LeftArrow down
            0.02 key Space down
            0.06 key D up
            0.06 key LeftArrow up
            """);

        HeadlessHost.RunFrames(2);
        Assert.Equal(1f, VirtualInput.GetAxis("Vertical"));
        // D gives +1 and LeftArrow gives -1, so holding both cancels out.
        Assert.Equal(0f, VirtualInput.GetAxis("Horizontal"));
        Assert.True(VirtualInput.GetButton("Jump"));
        // By the fourth frame, at about 0.067 s, both horizontal keys are up, so the axis is 0
        // because nothing is held.
        HeadlessHost.RunFrames(2);
        Assert.Equal(0f, VirtualInput.GetAxis("Horizontal"));
        HeadlessHost.RunFrames(2);
        Assert.Equal(1f, VirtualInput.GetAxis("Vertical"));
        Assert.Equal(0f, VirtualInput.GetAxis("Horizontal"));
        Assert.True(VirtualInput.GetButton("Jump"));
        // Space has been held since 0.02 s; Down belongs to the frame of the press alone.
        Assert.False(VirtualInput.GetButtonDown("Jump"));
    }

    [Theory]
    [InlineData("A", -1f)]
    [InlineData("D", 1f)]
    [InlineData("RightArrow", 1f)]
    public void Keyboard_map_horizontal_axis(string key, float expected)
    {
        UseScript($"0.0 key {key} down");
        HeadlessHost.RunFrames(1);
        Assert.Equal(expected, VirtualInput.GetAxis("Horizontal"));
    }

    [Fact]
    public void Mouse_look_and_fire_act_only_while_the_cursor_is_locked()
    {
        UseScript("""
            0.02 mouse down Left
            0.02 mouse delta 20 -10
            0.05 cursor lock
            0.05 mouse delta 30 0
            """);

        HeadlessHost.RunFrames(2);
        Assert.False(VirtualInput.GetButton("Fire"));
        // While the cursor is free, the mouse press shows up as a touch instead of as Fire.
        Assert.Equal(1, Engine.Input.Input.TouchCount);
        HeadlessHost.RunFrames(1);
        // Locking the cursor ends that touch, and the button still held down now counts as Fire.
        Assert.Equal(TouchPhase.Ended, Engine.Input.Input.GetTouch(0).Phase);
        Assert.True(VirtualInput.GetButton("Fire"));
        // Only the movement of 30 made with the lock counts, scaled to 3; the earlier 20 leaves no
        // trace.
        Assert.Equal(3f, VirtualInput.GetAxis("Mouse X"), 4);
    }

    [Fact]
    public void Widget_axis_wins_over_the_keyboard_while_not_zero()
    {
        UseScript("0.0 key D down");
        var axis = new VirtualAxis("Horizontal");
        HeadlessHost.RunFrames(1);
        Assert.Equal(1f, VirtualInput.GetAxis("Horizontal"));
        // The keyboard still holds the axis at 1, but the widget's non-zero value takes
        // precedence.
        axis.Update(-0.5f);
        Assert.Equal(-0.5f, VirtualInput.GetAxis("Horizontal"));
    }

    [Fact]
    public void Second_registration_of_an_axis_is_refused_and_removing_frees_the_name()
    {
        var first = new VirtualAxis("Horizontal_R");
        var second = new VirtualAxis("Horizontal_R");
        second.Update(0.7f);

        Assert.True(first.IsRegistered);
        Assert.False(second.IsRegistered);
        // The refused axis has no effect on the shared value, so its 0.7 is not seen.
        Assert.Equal(0f, VirtualInput.GetAxis("Horizontal_R"));
        second.Remove();
        // Remove takes effect by name: called on the refused axis, it still leaves the name
        // unregistered.
        Assert.False(VirtualInput.AxisExists("Horizontal_R"));
        // Unknown names read as 0 or false instead of throwing.
        Assert.Equal(0f, VirtualInput.GetAxis("Unknown"));
        Assert.False(VirtualInput.GetButton("Unknown"));
    }

    [Fact]
    public void Touch_phases_follow_the_finger()
    {
        var phases = new List<TouchPhase>();
        UseScript("0.02 touch 5 down 10 10\n0.05 touch 5 move 20 10\n0.09 touch 5 up\n");
        for (var i = 0; i < 8; i++)
        {
            HeadlessHost.RunFrames(1);
            // Frames before the touch begins or after it has ended have no touch and add no phase.
            // The Ended frame still counts one.
            if (Engine.Input.Input.TouchCount == 1) phases.Add(Engine.Input.Input.GetTouch(0).Phase);
        }

        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Stationary, TouchPhase.Ended }, phases);
    }

    [Fact]
    public void Press_and_release_in_one_long_frame_still_shows_the_press_for_a_frame()
    {
        UseScript("0.1 mouse move 50 50\n0.1 mouse down Left\n0.1 mouse up Left\n0.1 key Space down\n0.1 key Space up\n");

        // A 0.25 s frame passes all five events at once, so a press and its release would
        // otherwise cancel out unseen.
        HeadlessHost.RunFrames(1, 0.25f);
        Assert.True(Engine.Input.Input.GetMouseButton(MouseButton.Left));
        HeadlessHost.RunFrames(1, 0.25f);
        // The mouse release appears one frame after its press. The Space press, later in the
        // script, is visible in this second frame and its release in the third.
        Assert.False(Engine.Input.Input.GetMouseButton(MouseButton.Left));
        Assert.True(VirtualInput.GetButton("Jump"));
        HeadlessHost.RunFrames(1, 0.25f);
        Assert.False(VirtualInput.GetButton("Jump"));
    }
}
