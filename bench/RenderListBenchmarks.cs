/*
 * Runs the frame that FrameCostCommand times by hand under BenchmarkDotNet instead, once with a
 * static and once with a moving BenchWorld; Setup builds the world and warms it up, and Frame
 * measures the loop and list together.
 */
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Rendering;

namespace Bench;

/// <summary>BenchmarkDotNet view of one headless frame with 2,000 objects.</summary>
[MemoryDiagnoser]
public class RenderListBenchmarks
{
    /// <summary>
    /// Reused from frame to frame, so its construction isn't part of the measurement.
    /// </summary>
    private readonly RenderList list = new();
    private Camera camera = null!;

    [Params(false, true)]
    public bool Moving { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        camera = BenchWorld.Build(2000, Moving);
        for (var i = 0; i < 60; i++)
        {
            GameLoop.RunFrame(HeadlessHost.DefaultFrameTime);
            list.Build(camera);
        }
    }

    /// <summary>
    /// Returning a count from the list gives BenchmarkDotNet a result to consume, which keeps the
    /// work from being optimised away.
    /// </summary>
    [Benchmark]
    public int Frame()
    {
        GameLoop.RunFrame(HeadlessHost.DefaultFrameTime);
        list.Build(camera);
        return list.Opaque.Length;
    }

    [GlobalCleanup]
    public void Cleanup() => GameLoop.Reset();
}
