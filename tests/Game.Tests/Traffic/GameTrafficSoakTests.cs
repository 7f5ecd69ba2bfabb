/*
 * Lets the game's own spawner run for a long time and checks its bookkeeping, the pools and the
 * driving of its cars. Both tests load the scene and wait until the traffic manager is awake
 * before they measure anything. The soak test samples once per game second, measuring lanes
 * through OffLane and red lights through Inside. The crime test raises the wanted level and then
 * watches the spawned cars for police autopilots.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Factions;
using Game.Frame;
using Game.Tests.Frame;
using Game.Traffic;
using Game.Vehicle;

namespace Game.Tests.Traffic;

/// <summary>Five minutes of the game's default traffic around a standing player, checked once a second.</summary>
public sealed class GameTrafficSoakTests : SceneFixture
{
    private const float SoakSeconds = 300f;

    /// <summary>
    /// Copies of one template in use beyond what the first second had: twice the two default quotas. A copy leaked per
    /// spawn or per despawn passes it within the first minutes, as cars and walkers come and go every few seconds.
    /// </summary>
    private const int CopiesInUseGrowthCap = 20;

    /// <summary>A traffic car crossing a red light's obstacle faster than this drove through it.</summary>
    private const float ThroughRedKmh = 10f;

    /// <summary>
    /// A reused buffer for the overlap query. Only the number of hits is read, so old entries left
    /// in it do no harm.
    /// </summary>
    private static readonly Collider[] Hits = new Collider[16];

    /// <summary>
    /// Broken quotas, pool growth and red lights fail at once, while lane departures are gathered
    /// and reported together at the end. Both quotas must also have been full at one of the
    /// samples, otherwise a spawner that produces too little would pass.
    /// </summary>
    [Fact]
    public void FiveMinutesOfTrafficKeepTheQuotasTheLanesAndThePoolsAndNoCarDrivesThroughARedLight()
    {
        LoadGame();
        var traffic = TrafficManager.Instance;
        var map = traffic.m_RoadMapCars!;
        Assert.True(StepUntil(() => traffic.Awaked, 700));
        var vehiclesFull = false;
        var pedestriansFull = false;
        var baseline = new Dictionary<string, int>();
        var offRoad = new List<string>();
        var start = Time.GameTime;
        while (Time.GameTime - start < SoakSeconds)
        {
            StepSeconds(1f);
            Assert.InRange(traffic.currentVehicleCount, 0, traffic.MaxCountVehicles);
            Assert.InRange(traffic.currentPedestrianCount, 0, traffic.MaxCountPedestrians);
            // The counter and the list must agree, and the set, which compares by reference, shows
            // that no car is listed twice.
            Assert.Equal(traffic.currentVehicleCount, traffic.SpawnedVehicles.Count);
            Assert.Equal(traffic.SpawnedVehicles.Count, new HashSet<DrivableVehicle>(traffic.SpawnedVehicles, ReferenceEqualityComparer.Instance).Count);
            vehiclesFull |= traffic.currentVehicleCount == traffic.MaxCountVehicles;
            pedestriansFull |= traffic.currentPedestrianCount == traffic.MaxCountPedestrians;
            foreach (var config in PoolManager.Instance.PoolConfigs)
            {
                // The first sample in which a template appears sets its baseline. With 4 copies at
                // first, 24 still pass and 25 fail.
                var first = baseline.TryAdd(config.Template.Name, config.ItemsInUse) ? config.ItemsInUse : baseline[config.Template.Name];
                Assert.True(config.ItemsInUse <= first + CopiesInUseGrowthCap,
                    $"{config.ItemsInUse} copies of {config.Template.Name} in use at {Time.GameTime - start:F0} s, {first} at first");
            }

            foreach (var car in traffic.SpawnedVehicles)
            {
                // Cars without a traffic driver, such as those run by an autopilot, and drivers
                // not in control or without both ends of a stretch have no lane to be measured
                // against.
                if (car.GetComponentInChildren<TrafficDriver>() is not { IsControlled: true, toPoint: not null, fromPoint: not null } driver)
                {
                    continue;
                }

                var position = car.MainRigidbody!.Position;
                var kmh = car.MainRigidbody.Velocity.Length() * 3.6f;
                var offLane = OffLane(traffic, map, driver, position);
                // A car slower than 1 km/h is not recorded, so standing beyond the lane is
                // tolerated and driving there is not.
                if (offLane > 0f && kmh >= 1f)
                {
                    offRoad.Add($"{car.GameObject.Name} {offLane:F2} m beyond its road at {position}, {Time.GameTime - start:F0} s, {kmh:F0} km/h");
                }

                // Touching the obstacle is allowed at a crawl. The limit of 10 km/h is about 2.8
                // m/s.
                Assert.False(kmh > ThroughRedKmh && Inside(position), $"{car.GameObject.Name} drove through a red light at {kmh:F0} km/h at {position}");
            }
        }

        Assert.True(offRoad.Count == 0, string.Join("\n", offRoad));
        Assert.True(vehiclesFull, "the vehicle quota was never reached");
        Assert.True(pedestriansFull, "the pedestrian quota was never reached");
    }

    /// <summary>
    /// Arrival and drop-off are noted separately and may come from different cars. The loop ends as
    /// soon as both have been seen, or after 60 game seconds.
    /// </summary>
    [Fact]
    public void CrimesBringPoliceCarsThatComeForThePlayerAndLetTheirOfficersOut()
    {
        LoadGame();
        var traffic = TrafficManager.Instance;
        Assert.True(StepUntil(() => traffic.Awaked, 700));
        // Both conditions have to hold before the wait begins: at least two stars, and police
        // relations down to -4 or lower.
        while (traffic.currStarsCount < 2 || FactionsManager.Instance.GetPlayerRelationsValue(Faction.Police) > -4f)
        {
            FactionsManager.Instance.CommitedACrime();
            FactionsManager.Instance.ChangePlayerRelations(Faction.Police, -1f);
            traffic.CheckCopsSpawn();
        }

        var came = false;
        var dropped = false;
        var start = Time.GameTime;
        while (Time.GameTime - start < 60f && !(came && dropped))
        {
            StepSeconds(0.5f);
            // A further crime at every sample keeps the player wanted while the cars are on their
            // way.
            FactionsManager.Instance.CommitedACrime();
            foreach (var car in traffic.SpawnedVehicles)
            {
                if (car.GetComponentInChildren<Autopilot>() is not { } autopilot)
                {
                    continue;
                }

                came |= Vector3.Distance(car.MainRigidbody!.Position, Player.Transform.Position) < Autopilot.NavigatorToUseDistance;
                // The autopilot's wish to let the driver out is not enough; an officer must really
                // have been created.
                dropped |= autopilot.DriverExit && autopilot.InstanceDriver != null;
            }
        }

        Assert.True(came, "no police car came within 30 m of the player");
        Assert.True(dropped, "no police car let its officer out");
    }

    /// <summary>
    /// Metres beyond the outer lane plus one lane (and the divider) of the car's own stretch or of a stretch joining
    /// it at either end, where the car turns; 0 when within.
    /// </summary>
    private static float OffLane(TrafficManager traffic, RoadMap map, TrafficDriver driver, Vector3 position)
    {
        // Only links at the two ends of the driver's stretch count, so a car that strays onto an
        // unrelated road nearby is still reported. With 2 and 1 lanes of 4 m and a 1.5 m divider,
        // 13.5 m are allowed, and a car at 15 m is 1.5 m off.
        var best = float.PositiveInfinity;
        foreach (var end in (ReadOnlySpan<RoadMapPoint>)[driver.fromPoint!, driver.toPoint!])
        {
            foreach (var link in end.Links)
            {
                var other = map[link.Index];
                var allowed = (Math.Max(end.LineCount, other.LineCount) + 1) * traffic.RoadLineSize + link.SpacerLineWidth;
                best = MathF.Min(best, MathF.Max(0f, FlatDistance(position, end.Point, other.Point) - allowed));
            }
        }

        return best;
    }

    /// <summary>
    /// Measured on the ground plane. A segment shorter than a millimetre is treated as a point,
    /// which avoids dividing by almost nothing.
    /// </summary>
    private static float FlatDistance(Vector3 p, Vector3 a, Vector3 b)
    {
        var p2 = new Vector2(p.X, p.Z);
        var a2 = new Vector2(a.X, a.Z);
        var ab = new Vector2(b.X, b.Z) - a2;
        var t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p2 - a2, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p2, a2 + (ab * t));
    }

    /// <summary>
    /// Probes with a small sphere 1 m above the car's position. Triggers are included in the query,
    /// so an obstacle is found even if it does not block the car physically.
    /// </summary>
    private static bool Inside(Vector3 position) =>
        Physics.OverlapSphereNonAlloc(position + Vector3.UnitY, 0.1f, Hits, 1 << PhysicsLayers.TrafficPseudoObstacles, QueryTriggerInteraction.Collide) > 0;
}
