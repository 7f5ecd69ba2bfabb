/*
 * Tests motorcycles as part of citizen traffic: their share in the spawn list, a longer ride along
 * the lanes, and the loss of the rider by a shot or a crash. The riding tests start from
 * SpawnMotorcycle, which turns ordinary spawning off, narrows the citizen list to the motorcycle
 * and places one ahead of the player. They then step the game and read the state of the body, the
 * rider and the TrafficDriver. A motorcycle with its rider gone is recognised by HaveDriver being
 * false and by a body without constraints.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Enemy;
using Game.Scenes;
using Game.Tests.Frame;
using Game.Traffic;
using Game.Vehicle;

namespace Game.Tests.Traffic;

/// <summary>Citizens on motorcycles in the real game's traffic: listed at a low weight, ridden along the lanes, knocked off when shot.</summary>
public sealed class GameTrafficMotorcycleSceneTests : SceneFixture
{
    [Fact]
    public void TheCitizenTrafficListsTheMotorcycleOnceAndEachCarThreeTimes()
    {
        LoadGame();
        var list = TrafficManager.Instance.m_CitizenSpawnVehicles!.m_VehicleList!;
        // Counts by instance, so the repeated entries of one template add up and two templates are
        // not merged even if they compare as equal.
        var counts = new Dictionary<DrivableVehicle, int>(ReferenceEqualityComparer.Instance);
        for (var i = 0; i < list.Count; i++)
        {
            counts[list[i]] = counts.GetValueOrDefault(list[i]) + 1;
        }

        Assert.Equal(1, counts.Count(c => c.Key is DrivableMotorcycle));
        // Entries in the list act as weights: one for the motorcycle against
        // CarWeightAgainstMotorcycle for each car.
        Assert.All(counts, c => Assert.Equal(c.Key is DrivableMotorcycle ? 1 : GameTraffic.CarWeightAgainstMotorcycle, c.Value));
        Assert.All(counts.Keys, v => Assert.True(v is DrivableMotorcycle or DrivableCar));
    }

    [Fact]
    public void ASpawnedMotorcycleCarriesACitizenRiderAndFollowsItsLanes()
    {
        LoadGame();
        var (motorcycle, driver) = SpawnMotorcycle();
        var rider = motorcycle.DummyDriver;
        Assert.True(rider is { HaveDriver: true });
        Assert.Same(rider!.DriverStatus, motorcycle.CurrentDriver);
        // A ridden motorcycle runs on its wheels, with the substrate collider switched off.
        Assert.True(motorcycle.Wheels!.ActiveSelf);
        Assert.False(motorcycle.VehicleSubstrateColider!.ActiveSelf);

        var body = motorcycle.MainRigidbody!;
        var map = TrafficManager.Instance.m_RoadMapCars!;
        var start = body.Position;
        var travelled = 0f;
        var previous = start;
        var stretches = 0;
        var lastTo = driver.toPoint;
        var worstLean = 0f;
        // Up to 1500 frames; the loop also ends when the motorcycle is deactivated, which the
        // first assertion after it reports.
        for (var frame = 0; frame < 60 * 25 && motorcycle.GameObject.ActiveSelf; frame++)
        {
            Step();
            // The player is set 12 m behind and a metre above the motorcycle at each step, so that
            // it does not ride out of the area around him and get handed back.
            Player.Transform.Position = body.Position - body.Transform.Forward * 12f + Vector3.UnitY;
            // Adds up the way of each step, so a ride round a block counts in full though it may
            // end near its start.
            travelled += Vector3.Distance(previous, body.Position);
            previous = body.Position;
            // The height of the unit up vector is the cosine of the tilt: 0.866 gives 30 degrees.
            // The clamp matters because rounding just above 1 would make Acos return NaN.
            worstLean = MathF.Max(worstLean, MathF.Acos(Math.Clamp(body.Transform.Up.Y, -1f, 1f)) * 180f / MathF.PI);
            // A different toPoint object means that the driver has gone on to another stretch of
            // road.
            if (!ReferenceEquals(driver.toPoint, lastTo))
            {
                stretches++;
                lastTo = driver.toPoint;
            }
        }

        Assert.True(motorcycle.GameObject.ActiveSelf, "the motorcycle was handed back");
        Assert.True(travelled > 100f, $"travelled {travelled} m from {start} to {body.Position}");
        Assert.True(stretches >= 2, $"{stretches} stretches");
        Assert.True(worstLean < 35f, $"leaned {worstLean} degrees");
        Assert.True(motorcycle.DummyDriver is { HaveDriver: true });
        Assert.True(GameTrafficSceneTests.OffRoad(map, TrafficManager.Instance, body.Position) <= TrafficManager.Instance.RoadLineSize);
    }

    [Fact]
    public void AShotRiderFallsOffAndTheMotorcycleRollsFree()
    {
        LoadGame();
        var (motorcycle, _) = SpawnMotorcycle();
        StepSeconds(2f);
        var rider = motorcycle.DummyDriver!;
        // The rider's status is fetched while he is still seated, as the hit is dealt to him and
        // not to the vehicle.
        var seat = rider.DriverStatus!;
        // Taken right before the shot, with spawning off, so that the one extra pedestrian found
        // below is the fallen rider.
        var pedestrians = TrafficManager.Instance.SpawnedNpcs.Count;

        seat.OnHit(DamageType.Bullet, Player.GetComponent<HitEntity>(), 10f, seat.Transform.Position, Vector3.UnitX, 0f);
        Step();

        Assert.False(rider.HaveDriver);
        // Once the rider is gone the body is no longer held by any constraint and can tip over.
        Assert.Equal(RigidbodyConstraints.None, motorcycle.MainRigidbody!.Constraints);
        Assert.Equal(pedestrians + 1, TrafficManager.Instance.SpawnedNpcs.Count);
        Assert.Contains(EngineObject.FindObjectsOfType<RagdollStatus>(), r => Vector3.Distance(r.Transform.Position, motorcycle.Transform.Position) < 5f);
    }

    [Fact]
    public void RunningIntoAWallAtSpeedThrowsTheRiderOff()
    {
        LoadGame();
        var (motorcycle, _) = SpawnMotorcycle();
        StepSeconds(2f);
        var rider = motorcycle.DummyDriver!;
        var body = motorcycle.MainRigidbody!;
        // The heading is flattened so that the wall and the push lie level even if the motorcycle
        // is pitched.
        var forward = body.Transform.Forward with { Y = 0f };
        var wall = new GameObject("Wall");
        wall.Transform.Position = body.Position + Vector3.Normalize(forward) * 4f + Vector3.UnitY;
        // Turned like the motorcycle, so the wall stands across its way with its six metres of
        // width.
        wall.Transform.Rotation = body.Transform.Rotation;
        wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 3f, 0.5f);
        // At 20 m/s the four metres to the wall take about 0.2 s, well inside the wait below.
        body.Velocity = Vector3.Normalize(forward) * 20f;

        Assert.True(StepUntil(() => !rider.HaveDriver, 60), "the rider stayed on");
        Assert.Equal(RigidbodyConstraints.None, body.Constraints);
    }

    /// <summary>The spawner places the motorcycle of its citizen list on a stretch 100 m ahead of the player.</summary>
    private static (DrivableMotorcycle Motorcycle, TrafficDriver Driver) SpawnMotorcycle()
    {
        var traffic = TrafficManager.Instance;
        traffic.EnableTrafficSpawn(false);
        var citizens = traffic.m_CitizenSpawnVehicles!;
        DrivableVehicle? template = null;
        for (var i = 0; i < citizens.m_VehicleList!.Count; i++)
        {
            if (citizens.m_VehicleList[i] is DrivableMotorcycle)
            {
                template = citizens.m_VehicleList[i];
            }
        }

        // With the motorcycle as the sole entry, the choice from the list cannot fall on a car.
        var onlyMotorcycles = new CarList();
        onlyMotorcycles.Add(template!);
        citizens.m_VehicleList = onlyMotorcycles;
        var (from, _) = GameTrafficSceneTests.StretchAhead(traffic.m_RoadMapCars!, Player.Transform.Position, 100f);
        Assert.True(traffic.SpawnVehicleAtPoint(from));
        // Relies on new vehicles being added at the end of the list; the cast fails if the last
        // one is no motorcycle.
        var motorcycle = (DrivableMotorcycle)traffic.SpawnedVehicles[^1];
        return (motorcycle, motorcycle.GetComponentInChildren<TrafficDriver>()!);
    }
}
