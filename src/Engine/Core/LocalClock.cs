namespace Engine.Core;

/// <summary>The local date and time, replaceable so tests can set the day.</summary>
public static class LocalClock
{
    private static Func<DateTime>? s_Override;

    public static DateTime Now => s_Override?.Invoke() ?? DateTime.Now;

    public static DateTime UtcNow => s_Override?.Invoke().ToUniversalTime() ?? DateTime.UtcNow;

    /// <summary>Makes <see cref="Now"/> answer <paramref name="now"/>; null restores the system clock.</summary>
    public static void Use(Func<DateTime>? now) => s_Override = now;
}
