using System.Diagnostics;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Storage;
using Game.Ads;
using Game.Character.CharacterController;
using Game.Factions;
using Game.Frame;
using Game.Scenes;
using Game.Traffic;

namespace Bench;

/// <summary>
/// The Game scene's simulation step, headless, at four times the default population: 20 traffic cars, 20 pedestrians,
/// 10 gangsters fighting the (immortal) player and the police chasing at two stars. Times every 0.02 s step of all game
/// logic and physics once the quotas are reached, and counts the bytes allocated per step, apart for the steady steps
/// (no car or pedestrian coming or going and no pool copy made, in the step or the one before, where a new object
/// starts and first meets the physics) and the others. An audio system without a device runs as
/// in the game, so one-shot sounds end and give their voices back.
/// </summary>
public static class TrafficBenchCommand
{
    public const int PopulationFactor = 4;

    /// <summary>The spawner's authored quota; a fresh profile's Low quality level lowers it to 3.</summary>
    public const int DefaultQuota = 5;
    public const int CombatNpcs = 10;
    public const float PoliceRelation = -4f;
    public const float StepSeconds = 0.02f;
    private const int WarmupStepsMax = 6000;
    private const int TracedSites = 30;

    public static int Run(int steps, bool traceAllocations)
    {
        var folder = Directory.CreateTempSubdirectory("citystorm-bench-").FullName;
        DataFolder.Use(folder);
        PlayerPrefs.Use(PreferenceStore.OpenIn(folder));
        Screen.SetSize(1280, 720);
        HostActivity.Current = new DesktopHostActivity();
        GameLoop.Reset();
        GameLoop.AddSystem(new InputSystem(new ScriptedInputBackend([]), KeyboardMouseMap.CreateDefault()));
        GameLoop.AddSystem(new AudioSystem(new NullAudioBackend()));
        SceneCatalog.RegisterAll(seed: 1);
        var clock = Stopwatch.StartNew();
        SceneManager.LoadScene(GameScene.Name);
        GameLoop.RunFrame(StepSeconds);
        Print($"Game scene build: {clock.Elapsed.TotalMilliseconds:F0} ms");

        var traffic = TrafficManager.Instance;
        var player = PlayerManager.Instance.Player!;
        player.Immortal = true;
        var warmup = 0;
        while (!traffic.Awaked && warmup++ < WarmupStepsMax)
        {
            GameLoop.RunFrame(StepSeconds);
        }

        traffic.MaxCountVehicles = DefaultQuota * PopulationFactor;
        traffic.MaxCountPedestrians = DefaultQuota * PopulationFactor;
        PlaceGangsters(player.Transform.Position);
        while ((traffic.currentVehicleCount < traffic.MaxCountVehicles || traffic.currentPedestrianCount < traffic.MaxCountPedestrians) && warmup++ < WarmupStepsMax)
        {
            WantedByThePolice();
            GameLoop.RunFrame(StepSeconds);
        }

        Print($"warm-up {warmup} steps: {traffic.currentVehicleCount} cars (police {traffic.currentCopsVehicleCount}), {traffic.currentPedestrianCount} pedestrians");
        var times = new double[steps];
        var pools = PoolManager.Instance;
        var steady = new StepAllocations();
        var changing = new StepAllocations();
        var before = GC.GetTotalAllocatedBytes(true);
        var changedBefore = false;
        AllocationTrace.Enabled = traceAllocations;
        for (var i = 0; i < steps; i++)
        {
            if (i % 50 == 0)
            {
                WantedByThePolice();
            }

            var population = Population(traffic);
            var copies = pools.TotalItemsCount;
            var all = GC.GetTotalAllocatedBytes(true);
            var thread = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            GameLoop.RunFrame(StepSeconds);
            times[i] = clock.Elapsed.TotalMilliseconds;
            var threadBytes = GC.GetAllocatedBytesForCurrentThread() - thread;
            var allBytes = GC.GetTotalAllocatedBytes(true) - all;
            var changed = Population(traffic) != population || pools.TotalItemsCount != copies;
            var kind = changed || changedBefore ? changing : steady;
            changedBefore = changed;
            kind.Add(allBytes, threadBytes);
            AllocationTrace.EndFrame(keep: kind == steady);
        }

        var allocated = GC.GetTotalAllocatedBytes(true) - before;
        Array.Sort(times);
        Print($"{steps} steps of {StepSeconds} s with {traffic.currentVehicleCount} cars (police {traffic.currentCopsVehicleCount}), {traffic.currentPedestrianCount} pedestrians, {CombatNpcs} gangsters:"
              + $" median {times[steps / 2]:F2} ms, mean {Mean(times):F2} ms, p95 {times[(int)(steps * 0.95)]:F2} ms, max {times[^1]:F2} ms;"
              + $" {allocated / (double)steps:F0} bytes allocated per step (all threads)");
        Print($"steady steps (no car or pedestrian coming or going, no pool copy, in the step or the one before): {steady.Describe()}");
        Print($"steps with or right after a population change or a pool copy: {changing.Describe()}");
        if (traceAllocations) PrintAllocationSites();
        GameLoop.Reset();
        PlayerPrefs.Use(null);
        DataFolder.Use(null);
        return 0;
    }

    /// <summary>Where the steady steps allocated on the main thread, largest first.</summary>
    private static void PrintAllocationSites()
    {
        AllocationTrace.Enabled = false;
        Print("allocations of the steady steps by place (bytes, steps):");
        foreach (var site in AllocationTrace.Top(TracedSites))
        {
            Print($"{site.Bytes,10} B {site.Frames,6}  {site.Owner} {site.Place}");
        }

        AllocationTrace.Clear();
    }

    /// <summary>Gangsters in a ring 25 m around the player, who fight it as long as the run lasts.</summary>
    private static void PlaceGangsters(Vector3 around)
    {
        var template = EngineObject.FindObjectOfType<GameNpcs>()?.GangsterTemplate ?? throw new InvalidOperationException("The Game scene has no gangster template.");
        for (var i = 0; i < CombatNpcs; i++)
        {
            var angle = i * MathF.Tau / CombatNpcs;
            PoolManager.Instance.GetFromPool(template, around + new Vector3(MathF.Cos(angle) * 25f, 0.1f, MathF.Sin(angle) * 25f), Quaternion.Identity);
        }
    }

    /// <summary>Holds the police standing at two stars, which would otherwise cool down.</summary>
    private static void WantedByThePolice()
    {
        var factions = FactionsManager.Instance;
        factions.ChangePlayerRelations(Faction.Police, PoliceRelation - factions.GetPlayerRelationsValue(Faction.Police));
    }

    /// <summary>Who is out: a car or pedestrian coming or going is no steady step.</summary>
    private static (int, int) Population(TrafficManager traffic) => (traffic.SpawnedVehicles.Count, traffic.SpawnedNpcs.Count);

    private static double Mean(double[] values)
    {
        var total = 0.0;
        foreach (var value in values)
        {
            total += value;
        }

        return total / values.Length;
    }

    /// <summary>Bytes allocated over a kind of step, on all threads and on the main thread.</summary>
    private sealed class StepAllocations
    {
        private long steps;
        private long allThreads;
        private long mainThread;
        private long allocatingSteps;

        public void Add(long allThreadsBytes, long mainThreadBytes)
        {
            steps++;
            allThreads += allThreadsBytes;
            mainThread += mainThreadBytes;
            allocatingSteps += mainThreadBytes > 0 ? 1 : 0;
        }

        public string Describe() => steps == 0
            ? "none"
            : $"{steps} steps, {allThreads / (double)steps:F0} bytes per step (all threads), {mainThread / (double)steps:F0} on the main thread, {allocatingSteps} allocating on the main thread";
    }

    private static void Print(string line) => Console.WriteLine("bench: " + line);
}
