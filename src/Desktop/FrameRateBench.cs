/*
 * Measures the time between successive presented frames. FramePresented skips the warm-up and then
 * stores one interval per call, and Report turns the stored intervals into one line of text once
 * the run is over.
 */
using System.Diagnostics;
using System.Globalization;

namespace Desktop;

/// <summary>Times rendered frames after a warm-up and reports the mean frame rate and slow frames.</summary>
internal sealed class FrameRateBench
{
    private readonly int warmupFrames;
    private readonly List<double> frameMilliseconds = new();
    private readonly Stopwatch clock = new();
    private int seen;

    /// <summary>
    /// Without a given warm-up a fifth of the run is used, at most 60 frames: 100 frames give 20,
    /// 600 give 60.
    /// </summary>
    public FrameRateBench(int totalFrames, int? warmupFrames = null) =>
        this.warmupFrames = warmupFrames ?? Math.Min(60, totalFrames / 5);

    /// <summary>Call once per frame, after presenting it.</summary>
    public void FramePresented()
    {
        // With a warm-up of 20, call 20 starts the clock and call 21 stores the first interval.
        if (seen++ < warmupFrames)
        {
            clock.Restart();
            return;
        }
        frameMilliseconds.Add(clock.Elapsed.TotalMilliseconds);
        clock.Restart();
    }

    public string Report(string scene, int width, int height, int drawCalls)
    {
        if (frameMilliseconds.Count == 0) return "bench: no frames timed";
        var total = 0.0;
        foreach (var ms in frameMilliseconds) total += ms;
        var sorted = frameMilliseconds.ToArray();
        Array.Sort(sorted);
        var mean = total / sorted.Length;
        // For 80 samples this is index 76 of the sorted times; the Min keeps the index inside the
        // array.
        var p95 = sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.95))];
        return string.Create(CultureInfo.InvariantCulture,
            $"bench: scene {scene}, {width}x{height}, {sorted.Length} frames timed after {warmupFrames} warm-up: {1000.0 / mean:F1} FPS, mean {mean:F2} ms, p95 {p95:F2} ms, {drawCalls} draw calls per frame");
    }
}
