/*
 * Tests three small HUD parts by running headless frames of a chosen length: a money label, a
 * button that repeats while held, and a count badge that fades. Each test wires the component by
 * hand, drives its input and reads the resulting text, clicks or position.
 */
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Game.Character;
using Game.Tests.Player;
using Game.UI;

namespace Game.Tests.Interface;

public sealed class HudDisplayTests : PlayerValuesFixture
{
    /// <summary>A frame time exact in binary, so the repeat times fall on frames without rounding.</summary>
    private const float Frame = 1f / 64f;

    [Fact]
    public void A_money_display_shows_its_prefix_before_the_short_number_and_stops_writing_once_destroyed()
    {
        CreateValues();
        var text = new GameObject("Text").AddComponent<Text>();
        var holder = new GameObject("Money");
        // The holder stays inactive while the fields are set, so the display is first enabled with
        // its type, prefix and text in place.
        holder.SetActive(false);
        var display = holder.AddComponent<PlayerIntInfoDisplay>();
        display.InfoType = PlayerInfoType.Money;
        display.m_Prefix = "$ ";
        display.TextLink = text;
        holder.SetActive(true);

        PlayerInfoManager.Money = 12345;
        // 12345 is 12.345 thousand, shown with two decimals as 12.35k.
        Assert.Equal("$ 12.35k", text.Content);

        EngineObject.DestroyImmediate(holder);
        PlayerInfoManager.Money = 50;
        Assert.Equal("$ 12.35k", text.Content);
    }

    [Fact]
    public void A_held_button_clicks_after_the_delay_and_then_at_the_curves_interval()
    {
        var button = new GameObject("Button").AddComponent<Button>();
        var clicks = new List<int>();
        // Stores frame numbers, so the gaps between clicks can be compared as whole frames.
        button.OnClick.AddListener(() => clicks.Add(Time.FrameCount));
        var repeat = button.GameObject.AddComponent<ButtonRepeat>();
        repeat.m_repeatDelay = 1f;
        repeat.m_RepeatRetriggerIntervalCurve = AnimationCurve.Constant(Frame * 8);
        HeadlessHost.RunFrames(1, Frame);

        repeat.OnPointerDown(new PointerEventData());
        // The delay of 1 second is 64 frames. After 63 there is no click, the 64th brings the
        // first, and 24 more frames hold three intervals of 8, which makes four clicks.
        HeadlessHost.RunFrames(63, Frame);
        Assert.Empty(clicks);
        HeadlessHost.RunFrames(1, Frame);
        Assert.Single(clicks);
        HeadlessHost.RunFrames(24, Frame);
        Assert.Equal(4, clicks.Count);
        Assert.Equal([8, 8, 8], clicks.Zip(clicks.Skip(1), (a, b) => b - a));

        repeat.OnPointerUp(new PointerEventData());
        HeadlessHost.RunFrames(100, Frame);
        Assert.Equal(4, clicks.Count);
    }

    [Fact]
    public void A_badge_whose_counter_has_nothing_to_show_fades_out_and_slides_right()
    {
        var counter = new FixedCount { Show = true, Value = "3", updateDelay = 0.1f };
        var holder = new GameObject("Badge");
        holder.SetActive(false);
        var view = new GameObject("View").AddComponent<RectTransform>();
        view.Transform.SetParent(holder.Transform, false);
        var badge = holder.AddComponent<SimpleCountView>();
        badge.m_Counter = counter;
        badge.m_CountLabel = new GameObject("Label").AddComponent<Text>();
        badge.m_CanvasGroup = holder.AddComponent<CanvasGroup>();
        badge.m_ViewHolder = view;
        badge.m_AnimationSpeed = 2f;
        holder.SetActive(true);

        // One second leaves room for the counter's 0.1 second update delay and for the animation
        // at speed 2 to settle.
        HeadlessHost.RunFrames(60, 1f / 60f);
        Assert.Equal("3", badge.m_CountLabel.Content);
        Assert.Equal(1f, badge.m_CanvasGroup.Alpha, 2);
        Assert.Equal(0f, view.AnchoredPosition.X, 0);

        counter.Show = false;
        HeadlessHost.RunFrames(60, 1f / 60f);
        Assert.False(badge.IsVisible);
        Assert.Equal(0f, badge.m_CanvasGroup.Alpha, 2);
        // The fade and the slide end together: alpha near 0 and the view moved right by
        // SlideDistance, compared to the nearest whole unit.
        Assert.Equal(SimpleCountView.SlideDistance, view.AnchoredPosition.X, 0);
    }

    /// <summary>
    /// A counter whose answers the test sets directly; flipping Show changes what the badge reads
    /// at its next update.
    /// </summary>
    private sealed class FixedCount : CountScriptable
    {
        public bool Show;
        public string Value = "";

        public override bool NeedShow() => Show;

        public override string GetValue() => Value;
    }
}
