/*
 * Checks which interface elements receive pointer events, and in what order, when elements
 * overlap, are masked or sit in canvas groups. A test builds its canvas with the fixture's
 * helpers, queues a timed input script through UseScript, steps the loop with
 * HeadlessHost.RunFrames and then compares a log. Button logs hold names of clicked buttons, while
 * RecordingHandler logs hold the full event sequence. The script must be installed before the
 * frames run, and the frame count must reach past its last timestamp, or the release would not yet
 * have happened when the asserts run.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class PointerRoutingTests : UiFixture
{
    /// <summary>
    /// A line reads as time in seconds, device, pointer id, action and, where needed, a screen
    /// position in pixels from the lower left. Press and release have separate times, so the tap is
    /// not over in one instant.
    /// </summary>
    private const string ClickAt200 = "0.02 touch 0 down 200 200\n0.05 touch 0 up\n";

    /// <summary>
    /// Below spans 100 to 300 and Above 150 to 350 on both axes, so the tap at 200 is inside both.
    /// The later sibling is on top and takes the click alone.
    /// </summary>
    [Fact]
    public void Click_on_overlapping_pair_reaches_only_the_topmost()
    {
        var canvas = MakeCanvas();
        var log = new List<string>();
        MakeButton(canvas, "Below", new Vector2(100, 100), new Vector2(200, 200), log);
        MakeButton(canvas, "Above", new Vector2(150, 150), new Vector2(200, 200), log);
        UseScript(ClickAt200);

        HeadlessHost.RunFrames(6);

        Assert.Equal(new[] { "Above" }, log);
    }

    /// <summary>
    /// The two buttons cover the same area, and the canvas with order 5 is created first. If
    /// creation order decided, "Under" would win, so the result depends on SortingOrder.
    /// </summary>
    [Fact]
    public void Higher_sorting_order_canvas_is_on_top_whatever_the_creation_order()
    {
        var top = MakeCanvas("Top", sortingOrder: 5);
        var bottom = MakeCanvas("Bottom", sortingOrder: 0);
        var log = new List<string>();
        MakeButton(top, "OnTop", new Vector2(100, 100), new Vector2(200, 200), log);
        MakeButton(bottom, "Under", new Vector2(100, 100), new Vector2(200, 200), log);
        UseScript(ClickAt200);

        HeadlessHost.RunFrames(6);

        Assert.Equal(new[] { "OnTop" }, log);
    }

    /// <summary>
    /// InGroup is created last and would normally be on top. The group's BlocksRaycasts setting
    /// reaches down to that child, so the tap falls through to Below.
    /// </summary>
    [Fact]
    public void Canvas_group_that_does_not_block_raycasts_lets_the_click_through()
    {
        var canvas = MakeCanvas();
        var log = new List<string>();
        MakeButton(canvas, "Below", new Vector2(100, 100), new Vector2(200, 200), log);
        var overlay = MakeRect(canvas, "Overlay", new Vector2(0, 0), new Vector2(600, 600));
        var group = overlay.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;
        MakeButton(overlay, "InGroup", new Vector2(100, 100), new Vector2(200, 200), log);
        UseScript(ClickAt200);

        HeadlessHost.RunFrames(6);

        Assert.Equal(new[] { "Below" }, log);
    }

    /// <summary>
    /// Only Interactable is off here, so InGroup still absorbs the tap and Below gets nothing. The
    /// empty log therefore proves two things: no click on the disabled button and none behind it.
    /// </summary>
    [Fact]
    public void Non_interactable_group_keeps_blocking_but_its_buttons_do_not_click()
    {
        var canvas = MakeCanvas();
        var log = new List<string>();
        MakeButton(canvas, "Below", new Vector2(100, 100), new Vector2(200, 200), log);
        var overlay = MakeRect(canvas, "Overlay", new Vector2(0, 0), new Vector2(600, 600));
        overlay.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        var button = MakeButton(overlay, "InGroup", new Vector2(100, 100), new Vector2(200, 200), log);
        UseScript(ClickAt200);

        HeadlessHost.RunFrames(6);

        Assert.Empty(log);
        Assert.Equal(SelectionState.Disabled, button.State);
    }

    /// <summary>
    /// The log order matters: the upper target clicks first, then the one below it.
    /// </summary>
    [Fact]
    public void Pass_through_target_shares_the_press_with_the_target_below()
    {
        var canvas = MakeCanvas();
        var log = new List<string>();
        MakeButton(canvas, "Below", new Vector2(100, 100), new Vector2(200, 200), log);
        var above = MakeButton(canvas, "Above", new Vector2(150, 150), new Vector2(200, 200), log);
        above.GetComponent<Image>()!.RaycastPassThrough = true;
        UseScript(ClickAt200);

        HeadlessHost.RunFrames(6);

        Assert.Equal(new[] { "Above", "Below" }, log);
    }

    /// <summary>
    /// The target spans 100 to 150. The press at 120 is inside and the release at 400 is outside,
    /// which rules out a click, yet the pressed element still hears the Up.
    /// </summary>
    [Fact]
    public void Release_outside_the_pressed_element_is_no_click_but_still_an_up()
    {
        var canvas = MakeCanvas();
        var image = MakeImage(canvas, "Target", new Vector2(100, 100), new Vector2(50, 50));
        var recorder = image.GameObject.AddComponent<RecordingHandler>();
        UseScript("0.02 touch 3 down 120 120\n0.05 touch 3 move 125 121\n0.07 touch 3 move 400 400\n0.10 touch 3 up\n");

        HeadlessHost.RunFrames(8);

        Assert.Contains("Target:Up", recorder.Log);
        Assert.DoesNotContain("Target:Click", recorder.Log);
    }

    [Fact]
    public void Drag_events_come_in_order()
    {
        var canvas = MakeCanvas();
        var image = MakeImage(canvas, "Pad", new Vector2(100, 100), new Vector2(300, 300));
        var recorder = image.GameObject.AddComponent<RecordingHandler>();
        UseScript("""
            0.02 touch 1 down 150 150
            0.05 touch 1 move 160 150
            0.07 touch 1 move 190 150
            0.09 touch 1 move 220 160
            0.12 touch 1 up
            """);

        HeadlessHost.RunFrames(10);

        // Three moves give three Drag entries, with BeginDrag ahead of the first. The release at
        // 220, 160 is still on the pad, so Click is sent even after a drag, and it comes before
        // EndDrag. Exit closes the list because a lifted touch no longer hovers.
        Assert.Equal(
            new[] { "Pad:Enter", "Pad:Down", "Pad:BeginDrag", "Pad:Drag", "Pad:Drag", "Pad:Drag", "Pad:Up", "Pad:Click", "Pad:EndDrag", "Pad:Exit" },
            recorder.Log);
    }

    [Fact]
    public void Mouse_is_touch_zero_and_hovers_without_a_press()
    {
        var canvas = MakeCanvas();
        var log = new List<string>();
        var button = MakeButton(canvas, "Button", new Vector2(100, 100), new Vector2(100, 100), log);
        button.GameObject.AddComponent<RecordingHandler>();
        UseScript("""
            0.02 mouse move 150 150
            0.05 mouse down Left
            0.09 mouse up Left
            0.12 mouse move 600 600
            """);

        // The frames are run in three stages so that state can be read after the hover, after the
        // release and after the mouse leaves. Unlike a touch, the mouse stays over the button
        // after its release, so no Exit appears until the move to 600, 600.
        HeadlessHost.RunFrames(2);
        Assert.Equal(SelectionState.Highlighted, button.State);
        HeadlessHost.RunFrames(4);
        Assert.Equal(new[] { "Button" }, log);
        Assert.Equal(new[] { "Button:Enter", "Button:Down", "Button:Up", "Button:Click" }, button.GetComponent<RecordingHandler>()!.Log);
        HeadlessHost.RunFrames(3);
        Assert.Equal("Button:Exit", button.GetComponent<RecordingHandler>()!.Log[^1]);
        Assert.Equal(SelectionState.Normal, button.State);
    }

    [Fact]
    public void Masked_child_is_not_hit_outside_the_mask()
    {
        var canvas = MakeCanvas();
        var log = new List<string>();
        var viewport = MakeImage(canvas, "Viewport", new Vector2(0, 0), new Vector2(150, 150));
        viewport.GameObject.AddComponent<Mask>();
        MakeButton(viewport, "Inside", new Vector2(0, 0), new Vector2(400, 400), log);
        // Both taps are inside the 400-pixel button, but only the second, at 100, is also inside
        // the 150-pixel viewport. A single log entry shows that the first was cut off by the mask.
        UseScript("0.02 touch 0 down 200 200\n0.05 touch 0 up\n0.10 touch 0 down 100 100\n0.12 touch 0 up\n");

        HeadlessHost.RunFrames(10);

        Assert.Equal(new[] { "Inside" }, log);
    }
}
