/*
 * Builds one synthetic city and measures three things on it in turn: simulation steps, ray casts
 * and navigation. Run resets the engine, defines the layers and sets the fixed step before it
 * creates objects, then adds the buildings, crates and cars and lets them run untimed for a while.
 * The later stages use the world as the steps left it, and one random generator feeds all of them,
 * so an added or moved draw changes the layout, rays and paths after it. Percentile sums up each
 * set of timings, and the navigation mesh and engine are cleared at the end.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Game.Scenes;
using Physics = Engine.Physics.Physics;

namespace Bench;

/// <summary>
/// Physics and navigation costs on a city-sized world: the median fixed step with 2,000 static
/// boxes, 200 dynamic bodies and 40 wheeled cars driving, the cost of 10,000 ray casts, and path
/// queries on the navigation grid baked over the 1,000 m x 1,000 m city.
/// </summary>
public static class PhysicsBenchCommand
{
    private const int StaticBoxes = 2000;
    private const int DynamicBodies = 200;
    private const int Cars = 40;
    /// <summary>
    /// Must stay equal to the ten batches of 1000 rays that the timing loop below walks through;
    /// fewer would run past the arrays.
    /// </summary>
    private const int Rays = 10000;
    /// <summary>
    /// Distance between building centres; with buildings 12 wide it leaves streets of 10.
    /// </summary>
    private const float Spacing = 22f;

    /// <summary>
    /// Expects at least one step, because the averages divide by the count and Percentile needs a
    /// value.
    /// </summary>
    public static int Run(int steps)
    {
        GameLoop.Reset();
        PhysicsLayers.Define();
        Time.FixedDeltaTime = 0.02f;
        var random = new Random(7);
        // The square root of 2000 is about 44.7, so side is 45 and the city measures 45 * 22 = 990
        // m across.
        var side = (int)MathF.Ceiling(MathF.Sqrt(StaticBoxes));
        var extent = side * Spacing;
        BuildCity(random, side);
        for (var i = 0; i < DynamicBodies; i++)
        {
            var crate = new GameObject("Crate") { Layer = PhysicsLayers.SmallDynamic };
            // StreetPoint lies on the ground, so crates start 1 to 5 m above it and drop during
            // the first steps.
            crate.Transform.Position = StreetPoint(random, side) + new Vector3(0f, 1f + (float)random.NextDouble() * 4f, 0f);
            crate.AddComponent<BoxCollider>();
            crate.AddComponent<Rigidbody>().Mass = 20f;
        }
        var drivers = new List<DemoCarDriver>();
        for (var i = 0; i < Cars; i++)
        {
            // Streets are numbered 1 to 44, so each of the 40 cars gets its own. Street 1 lies at
            // x = (1 - 22.5) * 22 = -473, and i / (side - 1) is 0 for all of them, which puts them
            // at z = -11.25 * 22 = -247.5. The offset of 8 spacings would apply only from the 45th
            // car on.
            var street = i % (side - 1) + 1;
            var position = new Vector3((street - side / 2f) * Spacing, 0.6f, (i / (side - 1) * 8f - side / 4f) * Spacing);
            var driver = DemoCar.Build(position, Quaternion.Identity);
            driver.Input = new ScriptedCarInput();
            driver.MaxSpeed = 60f;
            drivers.Add(driver);
        }

        // Fifty untimed frames, one second of simulation, let crates fall and cars pick up speed
        // before the clock starts.
        for (var i = 0; i < 50; i++) GameLoop.RunFrame(Time.FixedDeltaTime);
        var world = PhysicsWorld.Instance;
        var stepTimes = new double[steps];
        var clock = new Stopwatch();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < steps; i++)
        {
            clock.Restart();
            GameLoop.RunFrame(Time.FixedDeltaTime);
            stepTimes[i] = clock.Elapsed.TotalMilliseconds;
        }
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)steps;
        var speed = 0f;
        // Absolute values keep a car rolling backwards from cancelling out one that drives
        // forwards.
        foreach (var d in drivers) speed += MathF.Abs(d.SpeedKmh);
        Print($"fixed step ({StaticBoxes} static boxes, {DynamicBodies} dynamic bodies, {Cars} cars, {world.BodyCount} bodies): median {Percentile(stepTimes, 0.5):F3} ms, "
            + $"p95 {Percentile(stepTimes, 0.95):F3} ms, max {Percentile(stepTimes, 1.0):F3} ms, {allocated:F0} bytes allocated per step, cars at {speed / Cars:F0} km/h on average");

        var origins = new Vector3[Rays];
        var directions = new Vector3[Rays];
        for (var i = 0; i < Rays; i++)
        {
            origins[i] = new Vector3(((float)random.NextDouble() - 0.5f) * extent, 1.5f + (float)random.NextDouble() * 30f, ((float)random.NextDouble() - 0.5f) * extent);
            var angle = (float)random.NextDouble() * MathF.Tau;
            // Even rays point straight down; odd ones take a random heading and sink about 10 m
            // over their 200 m. The angle is drawn for both kinds, so the random sequence doesn't
            // depend on the split.
            directions[i] = i % 2 == 0 ? -Vector3.UnitY : new Vector3(MathF.Sin(angle), -0.05f, MathF.Cos(angle));
        }
        // The inverted mask leaves out the SmallDynamic layer, so rays ignore what lies on it.
        var mask = ~LayerMask.GetMask("SmallDynamic");
        var batches = new double[10];
        var hits = 0;
        for (var b = 0; b < batches.Length; b++)
        {
            clock.Restart();
            // Batch 3 covers rays 3000 to 3999. Timing a thousand at once keeps the clock's own
            // cost and resolution from swamping a single short cast.
            for (var i = b * 1000; i < (b + 1) * 1000; i++)
            {
                if (Physics.Raycast(origins[i], directions[i], 200f, mask)) hits++;
            }
            // The first 1000 turns milliseconds into microseconds and the second divides by the
            // rays in the batch, so 1.5 ms becomes 1.5 us per ray.
            batches[b] = clock.Elapsed.TotalMilliseconds * 1000.0 / 1000;
        }
        Print($"ray cast (200 m, layer mask; half vertical, half nearly horizontal): median {Percentile(batches, 0.5):F2} us per ray over {Rays} rays, {hits} hits");

        clock.Restart();
        // The bounds match the building grid, 990 m a side, which at 0.5 m per cell makes 1980
        // cells along each axis.
        NavMesh.Bake(new NavMeshBuildSettings
        {
            Min = new Vector3(-extent / 2f, -5f, -extent / 2f),
            Max = new Vector3(extent / 2f, 60f, extent / 2f),
            CellSize = 0.5f,
        });
        var bake = clock.Elapsed.TotalMilliseconds;
        var path = new NavMeshPath();
        var paths = new double[200];
        var complete = 0;
        for (var i = 0; i < paths.Length; i++)
        {
            var from = StreetPoint(random, side);
            var to = StreetPoint(random, side);
            clock.Restart();
            // One path object serves all the queries, so its status has to be read before the next
            // call.
            NavMesh.CalculatePath(from, to, NavMesh.AllAreas, path);
            paths[i] = clock.Elapsed.TotalMilliseconds;
            if (path.Status == NavMeshPathStatus.PathComplete) complete++;
        }
        Print($"navigation over {extent:F0} m x {extent:F0} m (0.5 m cells): bake {bake:F0} ms; {paths.Length} random street paths: median {Percentile(paths, 0.5):F2} ms, "
            + $"p95 {Percentile(paths, 0.95):F2} ms, max {Percentile(paths, 1.0):F2} ms, {complete} complete");
        NavMesh.Clear();
        GameLoop.Reset();
        return 0;
    }

    private static void BuildCity(Random random, int side)
    {
        var ground = new GameObject("Ground") { Layer = PhysicsLayers.Terrain };
        // The ground box is 1 m thick and centred at -0.5, which puts its top at y = 0, where
        // buildings and street points stand.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(side * Spacing + 50f, 1f, side * Spacing + 50f);
        for (var i = 0; i < StaticBoxes; i++)
        {
            var height = 6f + (float)random.NextDouble() * 40f;
            var building = new GameObject("Building") { Layer = PhysicsLayers.SimpleStaticObject };
            // The added half centres the grid on the origin: columns 0 and 44 lie at x = -484 and
            // 484. Raising the centre by half the height puts the base on the ground. The 2000
            // boxes fill 44 rows and 20 places of the last.
            building.Transform.Position = new Vector3((i % side - side / 2f + 0.5f) * Spacing, height * 0.5f, (i / side - side / 2f + 0.5f) * Spacing);
            building.AddComponent<BoxCollider>().Size = new Vector3(12f, height, 12f);
        }
    }

    /// <summary>A point on a street between the building blocks.</summary>
    private static Vector3 StreetPoint(Random random, int side)
    {
        // Gives 1 to 44, the gaps between neighbouring rows of buildings; half a spacing separates
        // a street's centre line from the building centres on either side.
        var street = random.Next(side - 1) + 1;
        var along = ((float)random.NextDouble() - 0.5f) * (side - 2) * Spacing;
        var across = (street - side / 2f) * Spacing;
        // A coin flip decides whether the street runs along z or along x; the other coordinate is
        // the position along it, up to 473 m from the middle.
        return random.Next(2) == 0 ? new Vector3(across, 0f, along) : new Vector3(along, 0f, across);
    }

    private static double Percentile(double[] values, double p)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        // Scales by the last index, so p = 1 gives the maximum directly: with 500 values the
        // median is at index 249 and p95 at 474.
        return sorted[Math.Min(sorted.Length - 1, (int)((sorted.Length - 1) * p))];
    }

    private static void Print(string line) => Console.WriteLine(line.ToString(CultureInfo.InvariantCulture));

    /// <summary>Steady throttle straight along the street.</summary>
    private sealed class ScriptedCarInput : IDemoCarInput
    {
        public float Throttle => 0.4f;

        public float Steer => 0f;

        public bool Handbrake => false;
    }
}
