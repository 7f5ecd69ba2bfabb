namespace Engine.Core;

/// <summary>What the device offers: its memory as the runtime sees it, which tests may stand in for.</summary>
public static class SystemInfo
{
    private static int? memoryOverride;

    /// <summary>The memory available to the game, in MB.</summary>
    public static int SystemMemorySize =>
        memoryOverride ?? (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024L * 1024L));

    /// <summary>Reports <paramref name="megabytes"/> instead of the device's memory; null goes back to the device.</summary>
    public static void UseMemorySize(int? megabytes) => memoryOverride = megabytes;
}
