namespace Engine.Diagnostics;

/// <summary>
/// Bytes allocated on the main thread, summed by the place that allocated them: a component hook, a routine, a
/// delayed call, a system phase, a physics callback or a stage of the physics step. Nested places count apart (a
/// hook called from the physics step is not counted again in the step). Off unless a bench turns it on; a caller
/// marks each frame kept or dropped, so only the frames it cares about are summed.
/// </summary>
public static class AllocationTrace
{
    private const int MaxDepth = 64;

    private static readonly long[] s_ChildBytes = new long[MaxDepth];
    private static readonly Dictionary<(Type, string), long> s_Frame = new();
    private static readonly Dictionary<(Type, string), (long Bytes, int Frames)> s_Kept = new();
    private static int s_Depth;

    public static bool Enabled { get; set; }

    /// <summary>Opens a place; pass the result to <see cref="End"/>.</summary>
    public static long Begin()
    {
        if (!Enabled || s_Depth == MaxDepth) return -1;
        s_ChildBytes[s_Depth++] = 0;
        return GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Closes the place opened by <paramref name="start"/> and counts what it allocated itself to <paramref name="owner"/>'s <paramref name="place"/>.</summary>
    public static void End(long start, Type owner, string place)
    {
        if (start < 0) return;
        var total = GC.GetAllocatedBytesForCurrentThread() - start;
        var own = total - s_ChildBytes[--s_Depth];
        if (own > 0)
        {
            var key = (owner, place);
            s_Frame[key] = s_Frame.GetValueOrDefault(key) + own;
        }
        var withBookkeeping = GC.GetAllocatedBytesForCurrentThread() - start;
        if (s_Depth > 0) s_ChildBytes[s_Depth - 1] += withBookkeeping;
    }

    /// <summary>Ends a frame: its counts are added to the sums when <paramref name="keep"/>, else dropped.</summary>
    public static void EndFrame(bool keep)
    {
        if (keep)
        {
            foreach (var (key, bytes) in s_Frame)
            {
                var sum = s_Kept.GetValueOrDefault(key);
                s_Kept[key] = (sum.Bytes + bytes, sum.Frames + 1);
            }
        }
        s_Frame.Clear();
    }

    /// <summary>The places that allocated most over the kept frames, largest first.</summary>
    public static IReadOnlyList<AllocationSite> Top(int count) => s_Kept
        .OrderByDescending(p => p.Value.Bytes)
        .Take(count)
        .Select(p => new AllocationSite(p.Key.Item1.FullName ?? p.Key.Item1.Name, p.Key.Item2, p.Value.Bytes, p.Value.Frames))
        .ToList();

    public static void Clear()
    {
        s_Frame.Clear();
        s_Kept.Clear();
        s_Depth = 0;
    }
}

/// <summary>What one place allocated over the kept frames, and in how many of them.</summary>
public readonly record struct AllocationSite(string Owner, string Place, long Bytes, int Frames);
