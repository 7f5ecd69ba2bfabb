/*
 * Follows an offer of help through HelpfullAdsManager: it shows the yes/no panel, asks the host
 * for a video on yes, and grants the help and answers the callback once the main thread queue
 * runs. Declined, replaced, unknown and unanswerable offers are covered too. CountingHelp stands
 * in for the stamina help, so tests can count grants without needing a player.
 */
using Engine.Core;
using Engine.Diagnostics;
using Game.Ads;
using Game.Frame;
using Game.GlobalComponent.HelpfulAds;
using Game.Tests.Interface;
using Game.UI;
using UITemplate;

namespace Game.Tests.Services;

public sealed class HelpOfferTests : SoundFixture
{
    private readonly UniversalYesNoPanel panel;
    private readonly HelpfullAdsManager manager;
    private readonly CountingHelp stamina;
    private readonly List<bool> answers = [];

    public HelpOfferTests()
    {
        HostActivity.Current = new DesktopHostActivity();
        new GameObject("MainThread").AddComponent<MainThreadExecuter>();
        new GameObject("Ads").AddComponent<AdsController>();
        new GameObject("RewardManager").AddComponent<RewardManager>();
        panel = new GameObject("YesNo").AddComponent<UniversalYesNoPanel>();
        panel.Content = new GameObject("Content");
        panel.Content.SetActive(false);

        var holder = new GameObject("HelpfulAds");
        // Kept inactive while the two helps are attached, so the manager finds them when it starts
        // up. Helps for other types are left out, which the Ammo test relies on.
        holder.SetActive(false);
        stamina = new GameObject("Stamina").AddComponent<CountingHelp>();
        stamina.Transform.SetParent(holder.Transform);
        new GameObject("Ressurect").AddComponent<RessurectAds>().Transform.SetParent(holder.Transform);
        manager = holder.AddComponent<HelpfullAdsManager>();
        holder.SetActive(true);
        HeadlessHost.RunFrames(1);
    }

    private sealed class CountingHelp : HelpfulAds
    {
        public int Granted;

        public CountingHelp() => Message = "HelpOfferStamina";

        public override HelpfullAdsType HelpType() => HelpfullAdsType.Stamina;

        public override void HelpAccepted() => Granted++;
    }

    [Fact]
    public void An_accepted_offer_is_answered_by_the_desktop_host_and_granted_from_the_main_thread_queue()
    {
        manager.OfferAssistance(HelpfullAdsType.Stamina, answers.Add);
        Assert.True(panel.IsShown);

        panel.YesClick();
        // Nothing is granted or answered inside the click; both wait for the frames run below.
        Assert.Equal(0, stamina.Granted);
        Assert.Empty(answers);

        HeadlessHost.RunFrames(3);
        Assert.Equal(1, stamina.Granted);
        Assert.Equal([true], answers);
        Assert.False(GameplayUtils.OnPause);
    }

    [Fact]
    public void Declining_answers_false_and_starts_the_cooldown_in_game_time()
    {
        manager.OfferAssistance(HelpfullAdsType.Stamina, answers.Add);
        panel.NoClick();
        Assert.Equal([false], answers);

        // During the cooldown an offer is refused at once: the callback gets false and no panel
        // opens.
        manager.OfferAssistance(HelpfullAdsType.Stamina, answers.Add);
        Assert.Equal([false, false], answers);
        Assert.False(panel.IsShown);

        // With game time stopped, 61 seconds of frames do not shorten the cooldown. The same span
        // at normal speed ends it.
        Time.TimeScale = 0f;
        HeadlessHost.RunSeconds(61f);
        Assert.False(manager.IsReady);
        Time.TimeScale = 1f;
        HeadlessHost.RunSeconds(61f);
        Assert.True(manager.IsReady);
        Assert.Equal(0, stamina.Granted);
    }

    [Fact]
    public void A_newer_offer_while_the_panel_waits_replaces_the_callback()
    {
        var first = new List<bool>();
        manager.OfferAssistance(HelpfullAdsType.Stamina, first.Add);
        // The second offer takes over both the type and the callback of the open panel. One yes
        // therefore answers the newer caller, grants no stamina, and the first caller hears
        // nothing, not even false.
        manager.OfferAssistance(HelpfullAdsType.Ressurect, answers.Add);

        panel.YesClick();
        HeadlessHost.RunFrames(3);

        Assert.Empty(first);
        Assert.Equal([true], answers);
        Assert.Equal(0, stamina.Granted);
    }

    [Fact]
    public void A_type_without_help_throws_before_any_panel()
    {
        // The fixture has no help for Ammo, so the lookup fails before the panel is touched.
        var error = Assert.Throws<InvalidOperationException>(() => manager.OfferAssistance(HelpfullAdsType.Ammo, null));

        Assert.Equal("HelpfullAds for Ammo type not found!", error.Message);
        Assert.False(panel.IsShown);
    }

    [Fact]
    public void Without_a_host_the_video_request_is_logged_and_nothing_is_granted()
    {
        // The host is static, but the constructor sets it again for the next test.
        HostActivity.Current = null;
        using var log = Log.Capture();
        manager.OfferAssistance(HelpfullAdsType.Stamina, answers.Add);

        panel.YesClick();
        HeadlessHost.RunFrames(3);

        Assert.Contains(log.Lines, line => line.Text == "接口：ShowVideo(String ObjectName,String Method,String CallbackValue)没有实现");
        // Without a host the callback stays unanswered; the caller gets neither true nor false.
        Assert.Empty(answers);
        Assert.Equal(0, stamina.Granted);
    }

    [Fact]
    public void Without_a_manager_the_accessor_logs_and_gives_nothing()
    {
        // Once the manager is gone, Instance returns null and logs a message instead of throwing,
        // so callers must check for null.
        EngineObject.DestroyImmediate(manager.GameObject);
        using var log = Log.Capture();

        Assert.Null(HelpfullAdsManager.Instance);
        Assert.Contains(log.Lines, line => line.Text == "HelpfullAdsManager is not initialized");
    }
}
