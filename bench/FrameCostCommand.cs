/*
 * Compares the cost of a headless frame for a static and a moving world of the same size, split
 * into engine loop and render-list build. For each world, Run builds the scene, runs untimed
 * warm-up frames through Frame, then fills one array per stage and prints the statistics.
 * BenchWorld.Build resets the engine at the start of each pass, so the worlds don't mix, and a
 * last reset clears the second one.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Core;
using Engine.Rendering;

namespace Bench;

/// <summary>Times headless frames (engine loop plus render list) of a world of N objects, static and moving.</summary>
public static class FrameCostCommand
{
    public static int Run(int objects, int frames)
    {
        foreach (var moving in new[] { false, true })
        {
            var camera = BenchWorld.Build(objects, moving);
            var list = new RenderList();
            // Sixty untimed frames let first-use work such as JIT compilation and buffer growth
            // happen before the measurement.
            for (var i = 0; i < 60; i++) Frame(list, camera);

            var loop = new double[frames];
            var build = new double[frames];
            // Read after the result arrays are created so that they don't count; the counter
            // covers this thread alone.
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var clock = new Stopwatch();
            for (var i = 0; i < frames; i++)
            {
                clock.Restart();
                GameLoop.RunFrame(HeadlessHost.DefaultFrameTime);
                // One clock serves both stages: a reading of 2.0 ms here and 2.5 ms after the list
                // build gives 2.0 for the loop and 0.5 for the list.
                var afterLoop = clock.Elapsed.TotalMilliseconds;
                list.Build(camera);
                loop[i] = afterLoop;
                build[i] = clock.Elapsed.TotalMilliseconds - afterLoop;
            }
            var allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)frames;
            var total = new double[frames];
            for (var i = 0; i < frames; i++) total[i] = loop[i] + build[i];
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"headless frame, {objects} {(moving ? "moving" : "static")} objects: mean {Mean(total):F3} ms (loop {Mean(loop):F3} + render list {Mean(build):F3}), "
                + $"p95 {Percentile(total, 0.95):F3} ms, {list.Opaque.Length} opaque + {list.Transparent.Length} transparent items drawn, {allocated:F0} bytes allocated per frame"));
        }
        GameLoop.Reset();
        return 0;
    }

    private static void Frame(RenderList list, Camera camera)
    {
        GameLoop.RunFrame(HeadlessHost.DefaultFrameTime);
        list.Build(camera);
    }

    private static double Mean(double[] values)
    {
        var sum = 0.0;
        foreach (var v in values) sum += v;
        return sum / values.Length;
    }

    /// <summary>
    /// Sorts a copy, so the caller's array keeps its frame order. For 600 values, p = 0.95 picks
    /// index 570; p = 1 would give 600, which the clamp lowers to 599. An empty array isn't
    /// supported.
    /// </summary>
    private static double Percentile(double[] values, double p)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * p))];
    }
}
