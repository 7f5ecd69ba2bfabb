/*
 * Checks the behaviour of sliders, toggles, scroll views, dropdowns, panel animators, tweens and
 * copied buttons. Some tests set properties and read the result at once, while others replay a
 * touch script or let time pass through HeadlessHost. Change events are collected in lists, so a
 * test can catch a repeated or missing notification as well as a wrong final value. Several tests
 * set Time.TimeScale to zero to separate what runs on unscaled time from what stops in a pause.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class WidgetTests : UiFixture
{
    /// <summary>
    /// Builds a slider spanning 100 to 300 horizontally. The fill area stretches over the root and
    /// the fill over the area, so the fill's right anchor shows the value as a fraction of the
    /// range.
    /// </summary>
    private Slider MakeSlider(Canvas canvas, float min, float max, bool whole)
    {
        var root = MakeImage(canvas, "Slider", new Vector2(100, 100), new Vector2(200, 20));
        var slider = root.GameObject.AddComponent<Slider>();
        var fillArea = MakeRect(root, "Fill Area", Vector2.Zero, Vector2.Zero);
        fillArea.Stretch();
        var fill = MakeImage(fillArea, "Fill", Vector2.Zero, Vector2.Zero);
        fill.RectTransform.Stretch();
        slider.FillRect = fill.RectTransform;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        return slider;
    }

    /// <summary>
    /// The first two cases round to the nearest whole number, and the last two are pulled back into
    /// the range 0 to 10.
    /// </summary>
    [Theory]
    [InlineData(3.4f, 3f)]
    [InlineData(3.5f, 4f)]
    [InlineData(-2f, 0f)]
    [InlineData(12f, 10f)]
    public void Slider_with_whole_numbers_rounds_and_clamps(float set, float expected)
    {
        var slider = MakeSlider(MakeCanvas(), 0f, 10f, whole: true);
        slider.Value = set;
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void Slider_press_sets_a_whole_value_from_the_pointer_and_reports_it_once()
    {
        var slider = MakeSlider(MakeCanvas(), 0f, 10f, whole: true);
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);
        // The press at 167 is (167 - 100) / 200 of the range, or 3.35, which rounds to 3. The move
        // to 168 gives 3.4, again 3, so no second change may be reported.
        UseScript("0.02 touch 0 down 167 110\n0.05 touch 0 move 168 110\n0.07 touch 0 up\n");

        HeadlessHost.RunFrames(6);

        Assert.Equal(3f, slider.Value);
        Assert.Equal(new[] { 3f }, changes);
        Assert.Equal(0.3f, slider.FillRect!.AnchorMax.X, 4);
    }

    [Fact]
    public void Toggle_group_keeps_one_on_and_refuses_switching_the_last_off()
    {
        var canvas = MakeCanvas();
        var group = canvas.GameObject.AddComponent<ToggleGroup>();
        var a = MakeImage(canvas, "A", new Vector2(0, 0), new Vector2(50, 50)).GameObject.AddComponent<Toggle>();
        var b = MakeImage(canvas, "B", new Vector2(100, 0), new Vector2(50, 50)).GameObject.AddComponent<Toggle>();
        a.Group = group;
        b.Group = group;
        a.IsOn = true;
        // Both taps land on B, which spans 100 to 150. The first turns B on and A off; the second
        // asks to turn B off, which the group refuses because nothing else is on.
        UseScript("0.02 touch 0 down 120 20\n0.04 touch 0 up\n0.08 touch 0 down 120 20\n0.10 touch 0 up\n");

        // These frames must take in the first tap but stop before the second begins at 0.08, so
        // that the switch is seen by itself.
        HeadlessHost.RunFrames(4);
        Assert.False(a.IsOn);
        Assert.True(b.IsOn);
        HeadlessHost.RunFrames(4);
        Assert.True(b.IsOn);
    }

    [Fact]
    public void Toggle_shows_its_check_mark_only_while_on()
    {
        var canvas = MakeCanvas();
        var toggle = MakeImage(canvas, "Toggle", Vector2.Zero, new Vector2(40, 40)).GameObject.AddComponent<Toggle>();
        var check = MakeImage(toggle, "Check", Vector2.Zero, new Vector2(40, 40));
        toggle.Graphic = check;
        // The check mark's Enabled flag follows the setter immediately, so no frame is run.
        toggle.IsOn = false;
        Assert.False(check.Enabled);
        toggle.IsOn = true;
        Assert.True(check.Enabled);
    }

    [Fact]
    public void Paged_scroll_view_snaps_to_the_nearest_page_after_a_drag()
    {
        var canvas = MakeCanvas();
        var view = MakeImage(canvas, "View", new Vector2(100, 100), new Vector2(300, 200));
        view.GameObject.AddComponent<Mask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        var content = MakeRect(view, "Content", Vector2.Zero, new Vector2(1200, 200));
        for (var i = 0; i < 4; i++) MakeImage(content, $"Page {i}", new Vector2(i * 300, 0), new Vector2(300, 200));
        scroll.Content = content;
        var pages = view.GameObject.AddComponent<PagedScrollView>();
        var changes = new List<int>();
        pages.OnPageChanged.AddListener(changes.Add);
        // The finger travels from 350 to 130, pulling the content about 220 to the left. Page 1
        // rests at -300 and page 0 at 0, so page 1 is nearer.
        UseScript("""
            0.02 touch 0 down 350 200
            0.05 touch 0 move 300 200
            0.07 touch 0 move 200 200
            0.09 touch 0 move 130 200
            0.12 touch 0 up
            """);

        // The time past the release lets the snap finish, which is why IsSnapping is expected to
        // be false.
        HeadlessHost.RunSeconds(1.5f);

        Assert.Equal(1, pages.CurrentPage);
        Assert.Equal(new[] { 1 }, changes);
        Assert.False(pages.IsSnapping);
        Assert.Equal(-300f, content.AnchoredPosition.X, 1);
    }

    [Fact]
    public void Paged_scroll_view_goes_to_a_page_on_request_while_paused()
    {
        var canvas = MakeCanvas();
        var view = MakeImage(canvas, "View", Vector2.Zero, new Vector2(300, 200));
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = MakeRect(view, "Content", Vector2.Zero, new Vector2(900, 200));
        for (var i = 0; i < 3; i++) MakeImage(content, $"Page {i}", new Vector2(i * 300, 0), new Vector2(300, 200));
        scroll.Content = content;
        var pages = view.GameObject.AddComponent<PagedScrollView>();
        Time.TimeScale = 0f;

        // Three pages have indices 0 to 2, so a request for 7 is clamped to 2, at -2 * 300 = -600.
        // The content still gets there with the time scale at zero, so the snap uses unscaled
        // time.
        pages.GoToPage(7);
        HeadlessHost.RunSeconds(1.5f);

        Assert.Equal(2, pages.CurrentPage);
        Assert.Equal(-600f, content.AnchoredPosition.X, 1);
    }

    [Fact]
    public void Scroll_view_drag_moves_content_and_clamps_at_the_edges()
    {
        var canvas = MakeCanvas();
        var view = MakeImage(canvas, "View", new Vector2(0, 0), new Vector2(200, 200));
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        // The content is 600 high in a 200 view, so its Y can run from -400, with the tops
        // aligned, to 0, with the bottoms aligned. It starts at the top.
        var content = MakeRect(view, "Content", new Vector2(0, -400), new Vector2(200, 600));
        scroll.Content = content;
        // The drag goes up by 800 in all, far more than the 400 available. The content stops at 0,
        // where the normalized position is also 0, meaning the bottom.
        UseScript("0.02 touch 0 down 100 100\n0.05 touch 0 move 100 150\n0.07 touch 0 move 100 900\n0.09 touch 0 up\n");

        HeadlessHost.RunFrames(8);

        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
        Assert.Equal(0f, scroll.NormalizedPosition.Y, 3);
    }

    [Fact]
    public void Dropdown_opens_a_list_and_a_click_on_an_option_chooses_it()
    {
        var canvas = MakeCanvas();
        var root = MakeImage(canvas, "Dropdown", new Vector2(100, 400), new Vector2(200, 40));
        var dropdown = root.GameObject.AddComponent<Dropdown>();
        dropdown.Options.AddRange(new[] { "Low", "Medium", "High" });
        var caption = MakeRect(root, "Caption", Vector2.Zero, new Vector2(200, 40)).GameObject.AddComponent<Text>();
        dropdown.CaptionText = caption;
        dropdown.RefreshShownValue();
        var chosen = new List<int>();
        dropdown.OnValueChanged.AddListener(chosen.Add);
        // The first tap hits the dropdown and opens the list. The second, at Y 300, is 100 below
        // the dropdown's lower edge and lands on the third option, index 2.
        UseScript("0.02 touch 0 down 150 420\n0.04 touch 0 up\n0.10 touch 0 down 150 300\n0.12 touch 0 up\n");

        // The run is split so that the open list can be observed before the second tap closes it.
        HeadlessHost.RunFrames(5);
        Assert.True(dropdown.IsExpanded);
        HeadlessHost.RunFrames(5);

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(new[] { 2 }, chosen);
        Assert.Equal("High", caption.Content);
    }

    [Fact]
    public void Panel_animator_fades_on_unscaled_time_and_stops_blocking_when_closed()
    {
        var canvas = MakeCanvas();
        var panel = MakeImage(canvas, "Panel", Vector2.Zero, new Vector2(100, 100));
        var animator = panel.GameObject.AddComponent<PanelAnimator>();
        animator.SetOpenImmediate(false);
        Time.TimeScale = 0f;

        animator.SetBool(PanelAnimator.OpenParameter, true);
        HeadlessHost.RunFrames(6);
        // The alpha is sampled partway through, because a panel that jumped straight to open would
        // pass the final check too.
        var midway = animator.Group.Alpha;
        HeadlessHost.RunSeconds(0.5f);

        Assert.InRange(midway, 0.2f, 0.8f);
        Assert.Equal(1f, animator.Group.Alpha);
        Assert.True(animator.Group.BlocksRaycasts);
        animator.SetBool(PanelAnimator.OpenParameter, false);
        // Blocking ends as soon as closing is requested, before any frame runs, while the alpha
        // still has to fade to 0.
        Assert.False(animator.Group.BlocksRaycasts);
        HeadlessHost.RunSeconds(0.5f);
        Assert.Equal(0f, animator.Group.Alpha);
    }

    [Fact]
    public void Tween_on_game_time_waits_in_a_pause_while_one_on_unscaled_time_runs()
    {
        var canvas = MakeCanvas();
        var a = MakeRect(canvas, "A", Vector2.Zero, new Vector2(10, 10));
        var b = MakeRect(canvas, "B", Vector2.Zero, new Vector2(10, 10));
        Time.TimeScale = 0f;
        Tweens.Move(a, new Vector2(100, 0), 0.5f);
        Tweens.Scale(b, new Vector2(2, 2), 0.5f, ignoreTimeScale: true);

        // One second is twice the length of both tweens, so the one on unscaled time must have
        // finished, while the other has not left its start.
        HeadlessHost.RunSeconds(1f);

        Assert.Equal(Vector2.Zero, a.AnchoredPosition);
        Assert.Equal(new Vector2(2, 2), b.Scale);
    }

    [Fact]
    public void A_copied_button_keeps_its_own_click_listeners()
    {
        var template = MakeImage(MakeCanvas(), "Button", new Vector2(10, 10), new Vector2(50, 20)).GameObject.AddComponent<Button>();
        // The copy is made before any listener is added. If both buttons shared one OnClick event,
        // pressing the copy would also log "template".
        var copy = EngineObject.Instantiate(template.GameObject).GetComponent<Button>()!;
        var clicks = new List<string>();
        template.OnClick.AddListener(() => clicks.Add("template"));
        copy.OnClick.AddListener(() => clicks.Add("copy"));

        copy.Press();

        Assert.Equal(["copy"], clicks);
    }
}
