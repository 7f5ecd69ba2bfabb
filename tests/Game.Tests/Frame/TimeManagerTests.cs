/*
 * Checks the cooldown, calendar-day and first-game-date logic of TimeManager against a controlled
 * clock. The constructor points LocalClock at Noon before each test, and a test moves time by
 * calling LocalClock.Use again. Start moments are file times in 100 ns ticks, while cooldown
 * lengths are in seconds.
 */
using Engine.Core;
using Game.Frame;

namespace Game.Tests.Frame;

public sealed class TimeManagerTests : ProfileFixture
{
    private static readonly DateTime Noon = new(2024, 3, 10, 12, 0, 0, DateTimeKind.Local);

    public TimeManagerTests() => LocalClock.Use(() => Noon);

    [Fact]
    public void CooldownFromAStoredFileTimeEnds()
    {
        var start = Noon.ToFileTime();

        Assert.True(TimeManager.OnCoolDown(start, 60));
        Assert.Equal(60, TimeManager.RemainingCooldawn(start, 60));

        LocalClock.Use(() => Noon.AddSeconds(61));

        Assert.False(TimeManager.OnCoolDown(start, 60));
        // The remainder is not clamped at zero: 60 - 61 gives -1.
        Assert.Equal(-1, TimeManager.RemainingCooldawn(start, 60));
    }

    /// <summary>
    /// Elapsed time equals the length exactly, so the boundary counts as finished.
    /// </summary>
    [Fact]
    public void PurchaseStyleStartOneCooldownAgoIsNotCooling() =>
        Assert.False(TimeManager.OnCoolDown(TimeManager.NowFileTime - (30 * TimeSpan.TicksPerSecond), 30));

    /// <summary>
    /// 23:59 yesterday is only about twelve hours before Noon yet is another day, so dates are
    /// compared, not elapsed time.
    /// </summary>
    [Theory]
    [InlineData(-1, 23, 59, true)]
    [InlineData(0, 0, 1, false)]
    [InlineData(0, 11, 0, false)]
    [InlineData(-400, 12, 0, true)]
    public void AnotherDayComparesLocalCalendarDays(int days, int hour, int minute, bool expected)
    {
        var moment = Noon.Date.AddDays(days).AddHours(hour).AddMinutes(minute);

        Assert.Equal(expected, TimeManager.AnotherDay(moment.ToFileTime()));
    }

    /// <summary>
    /// Negative values and long.MaxValue lie outside the range DateTime.FromFileTime accepts, so
    /// they must be handled without an exception escaping.
    /// </summary>
    [Theory]
    [InlineData(0L)]
    [InlineData(-5L)]
    [InlineData(long.MaxValue)]
    public void StoredZeroOrGarbageCountsAsLongAgo(long stored) => Assert.True(TimeManager.AnotherDay(stored));

    [Fact]
    public void FirstGameDateIsStoredOnceAndCached()
    {
        Assert.Equal(Noon, TimeManager.GetDateOfTheFirstGame());
        Assert.True(BaseProfile.HasKey("RetentionDateOfTheFirstGame"));

        LocalClock.Use(() => Noon.AddHours(49.5));
        TimeManager.SaveDateOfTheFirstGame(Noon.AddHours(40));

        // 49.5 hours are cut to 49 and still counted from the cached Noon. Counting from the date
        // just saved would give 9, while the load below does return that saved date.
        Assert.Equal(49, TimeManager.GetHoursFromFirstGame());
        Assert.Equal(Noon.AddHours(40), TimeManager.LoadDateOfTheFirstGame());
    }
}
