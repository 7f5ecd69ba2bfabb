/*
 * Checks what the displays attached to a CharacterStat show after the stat is set up, set or
 * changed, along with the cached number texts, the upgrade badge's counter and the level-up
 * effect's switch. Each stat test assigns a display to StatDisplay and then drives the stat, so
 * the display is updated only through it. Holders whose components need neighbours or settings are
 * built inactive and activated last. Bar makes the slider bar with its blink animator, while the
 * world bars are built in their own tests.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI;
using Game.Character;
using Game.Character.Stats;
using Game.Scenes;
using Game.UI;

namespace Game.Tests.Player;

/// <summary>The bar, number and world bar of a stat, the upgrade badge's counter and the level-up effect's switch.</summary>
public sealed class StatDisplayTests : PlayerValuesFixture
{
    private static readonly Color Cyan = new(0.3f, 0.8f, 0.95f);

    [Fact]
    public void ABarOfHalfFillShowsAFullStatAsHalfASliderInItsColour()
    {
        var (bar, slider, _) = Bar(0.5f);
        var stat = new CharacterStat("Stamina", 100f, 0f) { StatDisplay = bar };

        stat.Setup();
        Assert.Equal(0.5f, slider.Value, 3);
        // The argument acts as a change, not as a new value: 100 - 50 leaves 50, and 50/100 of the
        // half fill puts the slider at 0.25.
        stat.SetAmount(-50f);
        Assert.Equal(0.25f, slider.Value, 3);
        Assert.Equal(Cyan, slider.FillRect!.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void AChangeWhileTheBarIsHiddenBlinksOnceTheBarShowsAgain()
    {
        var (bar, _, animator) = Bar(1f);
        var stat = new CharacterStat("Stamina", 100f, 0f) { StatDisplay = bar };
        animator.Advance(0.02f);

        // A hidden bar cannot play its blink, so the change is only remembered in HasDelayedBlink
        // and the animator stays in Idle.
        bar.GameObject.SetActive(false);
        stat.Change(-20f);
        Assert.True(bar.HasDelayedBlink);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));

        bar.GameObject.SetActive(true);
        // The first advance after the bar is shown uses up the remembered blink; the later one
        // runs past the blink's length, with 0.05 s to spare, and must end in Idle again.
        animator.Advance(0.02f);
        Assert.False(bar.HasDelayedBlink);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(PlayerBarsHud.BlinkStateName));
        animator.Advance(PlayerBarsHud.BlinkLength + 0.05f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void ABarThatColoursItsFillWithoutASliderSaysSoAndSwitchesOff()
    {
        using var log = Log.Capture();
        var holder = new GameObject("Bar");
        // Keeps the bar asleep until DoSetColor is set, because the search for the Slider has to
        // see that setting. The holder has no Slider, so activation logs the error and disables
        // the component.
        holder.SetActive(false);
        var bar = holder.AddComponent<StatBar>();
        bar.DoSetColor = true;
        holder.SetActive(true);

        Assert.False(bar.Enabled);
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Error && line.Text == "Can't find Slider");
    }

    [Fact]
    public void ANumberShowsTheStatWithoutDecimals()
    {
        var text = new GameObject("Health").AddComponent<Text>();
        var number = text.GameObject.AddComponent<StatText>();
        var stat = new CharacterStat("Health", 150f, 0f) { StatDisplay = number };

        stat.Setup();
        // 150 - 12.6 leaves 137.4, which is shown as 137.
        stat.Change(-12.6f);

        Assert.Equal("137", text.Content);
    }

    [Theory]
    [InlineData(100f, false, "")]
    [InlineData(30f, true, "30/100")]
    [InlineData(0f, false, "")]
    public void AWorldBarIsHiddenWhenFullOrEmptyAndShowsItsShareOtherwise(float health, bool shown, string text)
    {
        var holder = new GameObject("HealthBar");
        holder.SetActive(false);
        var front = new GameObject("Front").AddComponent<RectTransform>();
        front.Transform.SetParent(holder.Transform, false);
        var label = new GameObject("Value").AddComponent<Text>();
        label.Transform.SetParent(holder.Transform, false);
        var bar = holder.AddComponent<WorldStatBar>();
        bar.SpriteFrontTrf = front;
        holder.SetActive(true);
        var stat = new CharacterStat("Health", 100f, 0f) { StatDisplay = bar };
        // Fills the stat to 100 first, so the case of 100 sets a value it already has, while 30
        // and 0 are real drops.
        stat.Setup();

        stat.Set(health);

        Assert.Equal(shown, bar.IsShown);
        Assert.Equal(shown, front.GameObject.ActiveSelf);
        Assert.Equal(shown, label.GameObject.ActiveSelf);
        Assert.Equal(text, label.Content);
        // The front is scaled to the share, 30/100 = 0.3. At zero health the bar is hidden and the
        // front keeps the scale of 1 it had when full, rather than shrinking to nothing.
        Assert.Equal(shown ? 0.3f : 1f, front.Scale.X, 3);
    }

    [Fact]
    public void AWorldBarShownAgainAfterHitsOfEveryShareMakesNoGarbage()
    {
        var holder = new GameObject("HealthBar");
        holder.SetActive(false);
        var label = new GameObject("Value").AddComponent<Text>();
        label.Transform.SetParent(holder.Transform, false);
        var bar = holder.AddComponent<WorldStatBar>();
        holder.SetActive(true);
        var stat = new CharacterStat("Health", 100f, 0f) { StatDisplay = bar };
        stat.Setup();
        // Shows each whole share from 99 down to 1 once, so that their texts exist before
        // allocations are counted.
        for (var health = 99; health > 0; health--)
        {
            stat.Set(health);
        }

        stat.Setup();
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Nine hits of 11 take the refilled stat from 100 through 89, 78 and so on to 1. The first
        // of them also brings the bar back from hidden, which must not allocate either.
        for (var hit = 0; hit < 9; hit++)
        {
            stat.Change(-11f);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal("1/100", label.Content);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    [InlineData(2.5f)]
    [InlineData(0.49999997f)]
    [InlineData(99.5f)]
    [InlineData(137.4f)]
    [InlineData(9998.5f)]
    [InlineData(9999f)]
    [InlineData(123456.7f)]
    [InlineData(-0f)]
    [InlineData(-0.3f)]
    [InlineData(-2.5f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void AWholeNumberTextIsTheStatFormattedWithoutDecimals(float value)
    {
        // The expected text comes from the runtime's own formatting, so midpoints, negative zero,
        // large numbers and non-finite values must match it exactly instead of following a
        // rounding rule written here.
        var expected = value.ToString("F0", System.Globalization.CultureInfo.InvariantCulture);

        Assert.Equal(expected, WholeNumberTexts.Plain.Of(value));
        // Asked a second time because a repeated value may be answered from a kept text, which
        // must equal the first answer.
        Assert.Equal(expected, WholeNumberTexts.Plain.Of(value));
        Assert.Equal(expected + "/100", new WholeNumberTexts("/100").Of(value));
    }

    [Fact]
    public void TextsMadeUpFrontShowTheFirstTimeWithoutGarbage()
    {
        // 101 texts cover the whole shares 0 to 100. The call after it keeps any cost of first use
        // out of the measured span.
        var percents = new WholeNumberTexts("/100", madeUpFront: 101);
        percents.Of(3f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var share = percents.Of(57.2f);
        var full = percents.Of(100f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal("57/100", share);
        Assert.Equal("100/100", full);
        // 101 lies one past the prepared texts and must still be answered correctly; it is asked
        // after the measurement, so it may allocate.
        Assert.Equal("101/100", percents.Of(101f));
    }

    [Fact]
    public void TheUpgradeBadgeCountsOnlyWithAPointToSpend()
    {
        var count = new UpgradeCount();
        // No player values exist yet, and the counter must then stay hidden and read 0 instead of
        // failing.
        Assert.False(count.NeedShow());
        Assert.Equal("0", count.GetValue());

        CreateValues();
        Assert.False(count.NeedShow());
        PlayerInfoManager.UpgradePoints = 1;
        Assert.True(count.NeedShow());
        Assert.Equal("1", count.GetValue());
    }

    [Fact]
    public void TheLevelUpEffectWaitsForALevelManagerMadeAfterIt()
    {
        var effect = new GameObject("Effect");
        var enabler = new GameObject("Values").AddComponent<OnLevelUpEffectEnabler>();
        enabler.Effect = effect;
        HeadlessHost.RunFrames(1);
        Assert.False(effect.ActiveSelf);

        CreateValues();
        var levels = CreateLevels();
        levels.LevelUp();
        // The enabler has not run a frame since the manager was made, so this first level-up
        // passes unnoticed. One frame later it has found the manager and the next level-up
        // switches the effect on.
        Assert.False(effect.ActiveSelf);
        HeadlessHost.RunFrames(1);
        levels.LevelUp();

        Assert.True(effect.ActiveSelf);
        effect.SetActive(false);
        // Once destroyed, the enabler must no longer react to the manager, so the level-up below
        // leaves the effect off.
        EngineObject.DestroyImmediate(enabler.GameObject);
        levels.LevelUp();
        Assert.False(effect.ActiveSelf);
    }

    private static (StatBar Bar, Slider Slider, Animator Animator) Bar(float fill)
    {
        var holder = new GameObject("StaminaBar");
        // Inactive until the slider, the blink child and the bar's settings are in place, so that
        // StatBar wakes up with all of them.
        holder.SetActive(false);
        var fillRect = new GameObject("Fill").AddComponent<RectTransform>();
        fillRect.Transform.SetParent(holder.Transform, false);
        fillRect.GameObject.AddComponent<Image>();
        var slider = holder.AddComponent<Slider>();
        slider.FillRect = fillRect;
        var blink = new GameObject("Blink");
        blink.Transform.SetParent(holder.Transform, false);
        blink.AddComponent<Image>();
        var animator = blink.AddComponent<Animator>();
        animator.Controller = PlayerBarsHud.BlinkController;
        var bar = holder.AddComponent<StatBar>();
        bar.DoSetColor = true;
        bar.BarColor = Cyan;
        bar.fillAmountPercent = fill;
        holder.SetActive(true);
        return (bar, slider, animator);
    }
}
