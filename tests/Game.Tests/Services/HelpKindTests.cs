/*
 * Tests what the healing and stamina helps do to a real player, and one complete offer from
 * exhausted stamina to the granted refill. Most tests call HelpAccepted directly; the last goes
 * through the player's own update, the yes/no panel, the desktop host and the main thread queue.
 * The constructor builds those services before it spawns the player.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.Ads;
using Game.Frame;
using Game.GlobalComponent;
using Game.GlobalComponent.HelpfulAds;
using Game.Tests.Player;
using Game.UI;
using UITemplate;

namespace Game.Tests.Services;

/// <summary>The help kinds granted to the scene's player, and the player's own stamina offer answered on the desktop.</summary>
public sealed class HelpKindTests : PlayerFixture
{
    private readonly UniversalYesNoPanel panel;
    private readonly HelpfullAdsManager manager;
    private readonly HealingAds healing;
    private readonly SecondBreathAds secondBreath;

    public HelpKindTests()
    {
        GameLoop.AddSystem(new AudioSystem(new NullAudioBackend()));
        HostActivity.Current = new DesktopHostActivity();
        new GameObject("MainThread").AddComponent<MainThreadExecuter>();
        new GameObject("Ads").AddComponent<AdsController>();
        new GameObject("RewardManager").AddComponent<RewardManager>();
        new GameObject("Pools").AddComponent<PoolManager>();
        panel = new GameObject("YesNo").AddComponent<UniversalYesNoPanel>();
        panel.Content = new GameObject("Content");
        panel.MessageText = new GameObject("Message").AddComponent<Text>();
        panel.Content.SetActive(false);

        var holder = new GameObject("HelpfulAds");
        // The holder stays inactive until both helps are its children and the manager is added, so
        // the manager starts up with its helps already in place.
        holder.SetActive(false);
        healing = new GameObject("Heal").AddComponent<HealingAds>();
        healing.Transform.SetParent(holder.Transform);
        secondBreath = new GameObject("SecondBreath").AddComponent<SecondBreathAds>();
        secondBreath.Transform.SetParent(holder.Transform);
        manager = holder.AddComponent<HelpfullAdsManager>();
        holder.SetActive(true);
        Spawn(Vector3.Zero);
        Settle();
    }

    /// <summary>
    /// Builds the log that healing writes to. A text template is supplied because each queued line
    /// is an object with its own Text.
    /// </summary>
    private static InGameLogManager EventLog()
    {
        var sample = GameObject.CreateTemplate("LogLine");
        sample.AddComponent<Text>();
        var log = new GameObject("Log").AddComponent<InGameLogManager>();
        log.TextSample = sample.GetComponent<Text>();
        return log;
    }

    /// <summary>
    /// The gain is 25% of the maximum, not of the current health: 40 + 25 = 65, while 90 + 25 = 115
    /// is cut to 100. The logged line says +25% in both cases, even where only 10 points were
    /// gained.
    /// </summary>
    [Theory]
    [InlineData(40f, 65f)]
    [InlineData(90f, 100f)]
    public void Healing_adds_a_quarter_of_the_maximum_health_and_logs_the_share(float before, float after)
    {
        var log = EventLog();
        Hero.Health.Setup(before, 100f);

        healing.HelpAccepted();

        Assert.Equal(after, Hero.Health.Current, 3);
        Assert.Equal("+25% ", log.QueuedLines.Single().GetComponent<Text>()!.Content);
    }

    [Fact]
    public void Healing_below_zero_starts_from_one()
    {
        Hero.Health.Setup(100f, 100f);
        // Set directly to get below zero. Healing first lifts the value to 1 and then adds 25, so
        // the result is 26 and not 5.
        Hero.Health.Current = -20f;

        healing.HelpAccepted();

        Assert.Equal(26f, Hero.Health.Current, 3);
    }

    [Fact]
    public void Second_breath_restores_half_the_stamina_maximum()
    {
        Stats.stamina.Set(10f);

        secondBreath.HelpAccepted();

        Assert.Equal(10f + 0.5f * Stats.stamina.Max, Stats.stamina.Current, 3);
    }

    [Fact]
    public void Without_a_player_the_grants_warn_and_change_nothing()
    {
        // Removes the player's object, so both helps must cope without one by logging a warning.
        EngineObject.DestroyImmediate(Registry.GameObject);
        using var log = Log.Capture();

        healing.HelpAccepted();
        secondBreath.HelpAccepted();

        Assert.Contains(log.Lines, line => line.Text == "HealingAds: no player to heal.");
        Assert.Contains(log.Lines, line => line.Text == "SecondBreathAds: no player stamina to restore.");
    }

    [Fact]
    public void Exhausted_stamina_is_offered_a_second_breath_that_the_desktop_grants_on_yes()
    {
        Stats.stamina.Set(0f);
        // A long refill delay keeps stamina from recovering by itself, so the rise checked below
        // comes from the help.
        Hero.StaminaRefillDelay = 100f;
        Steps(2);
        Assert.True(panel.IsShown);
        Assert.Equal("HelpOfferStamina", panel.MessageText!.Content);

        panel.YesClick();
        // The grant arrives through the main thread queue, so frames have to run after the click.
        Steps(3);

        Assert.True(Stats.stamina.Current >= 0.5f * Stats.stamina.Max, $"{Stats.stamina.Current}");
        // A granted offer also starts the waiting time before the next one.
        Assert.False(manager.IsReady);
        Assert.False(GameplayUtils.OnPause);
    }
}
