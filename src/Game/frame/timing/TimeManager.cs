using Engine.Core;

namespace Game.Frame;

/// <summary>
/// Cooldowns, daily resets and the date of the first game. Moments are file times
/// (100-nanosecond units since 1601-01-01 UTC, taken from the local clock), the form the callers store.
/// </summary>
public static class TimeManager
{
    private const string RetentionDateKey = "RetentionDateOfTheFirstGame";
    private const long TicksPerSecond = TimeSpan.TicksPerSecond;

    private static DateTime? dateOfTheFirstGame;

    /// <summary>The current moment as a file time.</summary>
    public static long NowFileTime => LocalClock.Now.ToFileTime();

    /// <summary>Whether now is earlier than <paramref name="cdStartTime"/> + <paramref name="cooldown"/> seconds.</summary>
    public static bool OnCoolDown(long cdStartTime, long cooldown) => NowFileTime < cdStartTime + (cooldown * TicksPerSecond);

    /// <summary>Whole seconds to the end of the cooldown, fraction dropped; negative once it has passed.</summary>
    public static int RemainingCooldawn(long cdStartTime, long cooldown) =>
        (int)((cdStartTime + (cooldown * TicksPerSecond) - NowFileTime) / TicksPerSecond);

    /// <summary>Whether the moment's local calendar day is earlier than today; a moment that is no file time counts as long ago.</summary>
    public static bool AnotherDay(long cdStartTime)
    {
        DateTime moment;
        try
        {
            moment = DateTime.FromFileTime(cdStartTime);
        }
        catch (ArgumentOutOfRangeException)
        {
            return true;
        }

        return moment.Date < LocalClock.Now.Date;
    }

    /// <summary>The stored date of the first game, read once per run; stored as now when missing.</summary>
    public static DateTime GetDateOfTheFirstGame() => dateOfTheFirstGame ??= LoadDateOfTheFirstGame();

    public static void SaveDateOfTheFirstGame(DateTime date) => BaseProfile.StoreValue(date, RetentionDateKey);

    public static DateTime LoadDateOfTheFirstGame() => BaseProfile.ResolveValue(RetentionDateKey, LocalClock.Now);

    /// <summary>Whole hours since the first game, fraction dropped.</summary>
    public static int GetHoursFromFirstGame() => (int)(LocalClock.Now - GetDateOfTheFirstGame()).TotalHours;

    /// <summary>Forgets the date read in this run, so the next request reads the store again.</summary>
    internal static void ForgetDateOfTheFirstGame() => dateOfTheFirstGame = null;
}
