/*
 * Checks the in-game message log: how lines queue, appear one per interval, expire, pause and get
 * their translated text. The constructor builds a pool, a line template and a log with known
 * timings, and the tests register messages and run frames of 0.1 seconds. A registered line first
 * waits in QueuedLines and moves to ShownLines only while frames run, so most checks compare these
 * two lists.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Frame;
using Game.GlobalComponent;
using Managers.Localization;

namespace Game.Tests.Interface;

public sealed class InGameLogManagerTests : LocalizationFixture
{
    private const float Frame = 0.1f;
    private readonly InGameLogManager log;

    public InGameLogManagerTests()
    {
        // The log's lines come from this pool, whose use count later shows that expired lines were
        // given back.
        new GameObject("Pools").AddComponent<PoolManager>();
        var sample = GameObject.CreateTemplate("LogLine");
        sample.AddComponent<Text>();
        var panel = new GameObject("LogPanel");
        var start = new GameObject("LogStart").AddComponent<RectTransform>();
        start.AnchoredPosition = new(12f, -40f);
        log = new GameObject("Log").AddComponent<InGameLogManager>();
        log.TextSample = sample.GetComponent<Text>();
        log.InGameLogPanel = panel;
        log.StartTextPosition = start;
        log.StartedShowTime = 0.5f;
        log.MessageLifeTime = 3f;
    }

    private static string TextOf(GameObject line) => line.GetComponent<Text>()!.Content;

    [Fact]
    public void Missing_log_throws_its_not_initialized_error()
    {
        EngineObject.DestroyImmediate(log.GameObject);

        var error = Assert.Throws<InvalidOperationException>(() => InGameLogManager.Instance);
        Assert.Equal("InGameLogManager is not initialized", error.Message);
    }

    [Fact]
    public void Lines_registered_together_show_one_per_interval_in_order()
    {
        // One second passes first, longer than the 0.5 second interval, so the first line may
        // appear on the next frame.
        HeadlessHost.RunFrames(10, Frame);
        for (var i = 1; i <= 3; i++)
        {
            log.RegisterNewMessage(MessageType.Item, "item" + i);
        }

        Assert.All(log.QueuedLines, line => Assert.False(line.ActiveSelf));
        HeadlessHost.RunFrames(1, Frame);
        Assert.Equal(["item1"], log.ShownLines.Select(TextOf));
        Assert.Equal(new(12f, -40f), log.ShownLines[0].GetComponent<RectTransform>()!.AnchoredPosition);

        // Six frames are 0.6 seconds: enough for one interval of 0.5 despite rounding, too short
        // for two.
        HeadlessHost.RunFrames(6, Frame);
        Assert.Equal(["item1", "item2"], log.ShownLines.Select(TextOf));
        HeadlessHost.RunFrames(6, Frame);
        Assert.Equal(["item1", "item2", "item3"], log.ShownLines.Select(TextOf));
        Assert.Empty(log.QueuedLines);
    }

    [Fact]
    public void Showing_the_fourth_line_removes_the_oldest_in_the_same_frame_and_lines_expire()
    {
        // Without an interval one line appears per frame, so four frames show four lines, and the
        // fourth pushes out item1 because only three stay visible.
        log.StartedShowTime = 0f;
        HeadlessHost.RunFrames(1, Frame);
        for (var i = 1; i <= 4; i++)
        {
            log.RegisterNewMessage(MessageType.Item, "item" + i);
        }

        HeadlessHost.RunFrames(4, Frame);
        Assert.Equal(["item2", "item3", "item4"], log.ShownLines.Select(TextOf));

        // Slightly more than the 3 second life, so that item4, the newest line, has expired too.
        HeadlessHost.RunSeconds(3.05f, Frame);
        Assert.Empty(log.ShownLines);
        Assert.Equal(0, PoolManager.Instance.ItemInUseCount);
    }

    [Fact]
    public void Lines_shown_once_the_log_is_warm_make_no_garbage()
    {
        HeadlessHost.RunFrames(10, Frame);
        // Four lines go through showing, removal and expiry once, so the pool and the lists have
        // grown before anything is measured. The 100 frames are 10 seconds, enough for all four to
        // vanish.
        for (var i = 0; i < 4; i++)
        {
            log.RegisterNewMessage(MessageType.Item, "warm");
        }

        HeadlessHost.RunFrames(100, Frame);
        Assert.Empty(log.ShownLines);
        // Registering happens before the measurement; only showing the lines has to be free of
        // allocation.
        log.RegisterNewMessage(MessageType.Item, "first");
        log.RegisterNewMessage(MessageType.Item, "second");

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Ten frames are one second, which covers the first line and the second one 0.5 seconds
        // later.
        for (var frame = 0; frame < 10; frame++)
        {
            HeadlessHost.RunFrames(1, Frame);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(["first", "second"], log.ShownLines.Select(TextOf));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_pause_holds_queued_and_shown_lines_until_resumed()
    {
        HeadlessHost.RunFrames(10, Frame);
        log.RegisterNewMessage(MessageType.Item, "first");
        HeadlessHost.RunFrames(1, Frame);
        log.RegisterNewMessage(MessageType.Item, "second");

        Time.TimeScale = 0f;
        // Ten seconds of frames exceed both the interval and the line life, yet at time scale 0
        // neither may run out.
        HeadlessHost.RunSeconds(10f, Frame);
        Assert.Equal(["first"], log.ShownLines.Select(TextOf));
        Assert.Single(log.QueuedLines);

        Time.TimeScale = 1f;
        HeadlessHost.RunSeconds(1f, Frame);
        Assert.Equal(["first", "second"], log.ShownLines.Select(TextOf));
    }

    [Fact]
    public void An_inactive_start_position_freezes_the_log()
    {
        HeadlessHost.RunFrames(10, Frame);
        log.RegisterNewMessage(MessageType.Item, "held");
        log.StartTextPosition!.GameObject.SetActive(false);

        HeadlessHost.RunSeconds(2f, Frame);
        Assert.Empty(log.ShownLines);

        log.StartTextPosition.GameObject.SetActive(true);
        HeadlessHost.RunFrames(1, Frame);
        Assert.Single(log.ShownLines);
    }

    [Fact]
    public void Money_without_translation_shows_the_template_text_in_its_colour()
    {
        // No localization manager exists here, so the argument is put straight into the built-in
        // template.
        log.RegisterNewMessage(MessageType.Money, "100");

        var text = log.QueuedLines[0].GetComponent<Text>()!;
        Assert.Equal("100 现金", text.Content);
        Assert.Equal(new Color(0.8f, 1f, 0.8f), text.Color);
    }

    /// <summary>
    /// With the argument 100 the text to look up is first "100 现金"; if the file lacks it, the
    /// template "{0} 现金" is looked up and filled in, giving "Cash: 100". In the fourth case the
    /// translation asks for a second argument that does not exist, so the untranslated text is
    /// shown instead.
    /// </summary>
    [Theory]
    [InlineData("{0} 现金;Cash: {0}\n", MessageType.Money, "100", "Cash: 100")]
    [InlineData("{0} 现金;Cash: {0}\n", MessageType.NegativeMoney, "-500", "Cash: -500")]
    [InlineData("{0} 现金;Cash: {0}\n100 现金;A hundred\n", MessageType.Money, "100", "A hundred")]
    [InlineData("+{0} 能量;{0} {1}\n", MessageType.Enegry, "35", "+35 能量")]
    [InlineData("", MessageType.HealthPack, "25% ", "+25% ")]
    public void Texts_use_the_exact_translation_then_the_translated_template(
        string file, MessageType type, string argument, string expected)
    {
        // The file and the device language must be in place before the manager is added, because
        // it loads its language at creation.
        WriteLanguageFile(LanguageType.En, file);
        UseDeviceLanguage("en_US.UTF-8");
        new GameObject("Localization").AddComponent<LocalizationManager>();

        log.RegisterNewMessage(type, argument);

        Assert.Equal(expected, TextOf(log.QueuedLines[0]));
    }
}
