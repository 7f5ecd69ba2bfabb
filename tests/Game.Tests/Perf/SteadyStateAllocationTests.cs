using Game.Tests.Frame;
using Game.Traffic;
using Xunit.Abstractions;

namespace Game.Tests.Perf;

/// <summary>
/// The Game scene at its default population, once traffic is up and the pools have grown to it, allocates only known
/// bytes per frame on the main thread while no car or pedestrian comes or goes and no pool makes a copy (the refill
/// after a first take, such as the transformer car's a minute in, builds whole objects).
/// </summary>
public sealed class SteadyStateAllocationTests(ITestOutputHelper output) : SceneFixture
{
    private const int MeasuredFrames = 500;

    /// <summary>Frames without a new pool copy after which the refills are taken as done (they make one per 0.6 s).</summary>
    private const int PoolsSettledFrames = 300;

    /// <summary>
    /// Not 0: the physics library allocates a little bookkeeping now and then (2 to 20 bytes per frame measured).
    /// </summary>
    private const long BytesPerFrameBound = 60;

    [Fact]
    public void TheMainThreadAllocatesAtMostTheKnownBytesPerFrame()
    {
        LoadGame();
        var traffic = TrafficManager.Instance;
        Assert.True(StepUntil(() => traffic.Awaked, 6000), "Traffic never started.");
        Assert.True(StepUntil(() => traffic.currentVehicleCount >= traffic.MaxCountVehicles && traffic.currentPedestrianCount >= traffic.MaxCountPedestrians, 6000),
            "The population never reached its quotas.");
        var pools = Game.Frame.PoolManager.Instance;
        var copies = -1;
        var sameFor = 0;
        Assert.True(StepUntil(() =>
        {
            sameFor = pools.TotalItemsCount == copies ? sameFor + 1 : 0;
            copies = pools.TotalItemsCount;
            return sameFor == PoolsSettledFrames;
        }, 12000), "The pools never stopped growing.");

        long bytes = 0;
        var steadyFrames = 0;
        for (var frame = 0; frame < MeasuredFrames; frame++)
        {
            var population = Population(traffic);
            var made = pools.TotalItemsCount;
            var before = GC.GetAllocatedBytesForCurrentThread();
            Step();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (Population(traffic) == population && pools.TotalItemsCount == made)
            {
                bytes += allocated;
                steadyFrames++;
            }
        }

        Assert.True(steadyFrames >= MeasuredFrames / 2, $"only {steadyFrames} of {MeasuredFrames} frames without a car or pedestrian coming or going or a pool copy made");
        var perFrame = bytes / steadyFrames;
        output.WriteLine($"{perFrame} bytes per frame over {steadyFrames} steady frames");
        Assert.InRange(perFrame, 0, BytesPerFrameBound);
    }

    /// <summary>Who is out: a car or pedestrian coming or going is no steady state.</summary>
    private static (int, int) Population(TrafficManager traffic) => (traffic.SpawnedVehicles.Count, traffic.SpawnedNpcs.Count);
}
