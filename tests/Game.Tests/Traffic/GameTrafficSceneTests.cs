/*
 * Plays the loaded game scene step by step to check how NPC cars behave in it. Each test loads the
 * game, uses StretchAhead or Avenue to find a place on the road, and seats a driver in a pooled
 * car through CitizenCar or PoliceCar. It then steps the simulation and reads the car's rigidbody
 * and its driver. Distances are measured from the player or the camera along +X, so the checks
 * depend on the layout of the loaded city. OffRoad and FlatDistance turn a car's position into
 * metres beyond the road.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.Rendering;
using Game.Character;
using Game.Frame;
using Game.Scenes;
using Game.Tests.Frame;
using Game.Traffic;
using Game.Vehicle;
using Game.World;

namespace Game.Tests.Traffic;

/// <summary>NPC drivers in the real game: a citizen car following the lanes of the car map, a police car chasing the player.</summary>
public sealed class GameTrafficSceneTests : SceneFixture
{
    /// <summary>
    /// The drive lasts up to 3600 steps and ends early if the car is deactivated, which the first
    /// assertion then reports. The worst deviation is kept over the whole drive, so a single bad
    /// step is enough to fail.
    /// </summary>
    [Fact]
    public void ACitizenCarDrivesAlongItsLanesForAMinuteWithoutLeavingTheRoads()
    {
        using var log = Log.Capture();
        LoadGame();
        var traffic = TrafficManager.Instance;
        var map = traffic.m_RoadMapCars!;
        var (from, to) = StretchAhead(map, Player.Transform.Position, 100f);
        var (car, driver) = CitizenCar(traffic, map, from, to);
        var body = car.MainRigidbody!;
        var start = body.Position;
        var worst = 0f;
        var stretches = 0;
        var lastTo = to;
        var travelled = 0f;
        var previous = start;
        for (var frame = 0; frame < 60 * 60 && car.GameObject.ActiveSelf; frame++)
        {
            Step();
            // The player is carried along 12 m behind the car and 1 m above it, so that the car
            // does not drive away from the player during the run.
            Player.Transform.Position = body.Position - body.Transform.Forward * 12f + Vector3.UnitY;
            worst = MathF.Max(worst, OffRoad(map, traffic, body.Position));
            travelled += Vector3.Distance(previous, body.Position);
            previous = body.Position;
            // Points are compared by reference, so a stretch is counted once, at the step where
            // the driver moves on to another target point.
            if (!ReferenceEquals(driver.toPoint, lastTo))
            {
                stretches++;
                lastTo = driver.toPoint!;
            }
        }

        Assert.True(car.GameObject.ActiveSelf, "the car was handed back");
        // OffRoad already allows for the road's lanes and divider; the limit here grants one more
        // lane width on top of that.
        Assert.True(worst <= traffic.RoadLineSize, $"{worst} m off the road graph's lanes");
        Assert.True(travelled > 150f, $"travelled {travelled} m from {start} to {body.Position}");
        Assert.True(stretches >= 3, $"{stretches} stretches");
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// The car starts 120 m from the player on the avenue and faces them. Besides stopping, it must
    /// never have come within 3 m, and the player's health must be unchanged, so a stop after
    /// running the player over does not pass.
    /// </summary>
    [Fact]
    public void APoliceCarChasesTheStandingPlayerAndStopsNearThem()
    {
        using var log = Log.Capture();
        LoadGame();
        var start = Player.Transform.Position;
        var health = Player.Health.Current;
        // The avenue's Line serves as the Z coordinate, which makes X the direction of travel.
        var (car, autopilot) = PoliceCar(new Vector3(start.X + 120f, 0.25f, Avenue().Line), -Vector3.UnitX);
        var body = car.MainRigidbody!;
        var nearest = float.PositiveInfinity;
        for (var frame = 0; frame < 60 * 30 && autopilot.IsWorking; frame++)
        {
            Step();
            nearest = MathF.Min(nearest, Vector3.Distance(body.Position, Player.Transform.Position));
        }

        Assert.False(autopilot.IsWorking);
        Assert.True(nearest > 3f, $"came within {nearest} m of the player");
        Assert.True(autopilot.DriverExit);
        // The autopilot may stop working while the car is still rolling, so the car gets a second
        // to come to rest before its speed is checked.
        StepSeconds(1f);
        Assert.InRange(body.Velocity.Length(), 0f, 0.5f);
        Assert.InRange(Vector3.Distance(body.Position, Player.Transform.Position), 3f, autopilot.MaxDistanceToDrop);
        Assert.Equal(health, Player.Health.Current);
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// The car stands at +25 m on X and faces +X, so the player is behind it. The absolute value of
    /// the steering is checked because either side is a valid way to turn round.
    /// </summary>
    [Fact]
    public void APlayerBehindThePoliceCarGetsFullLockAtATenthOfTheCruiseSpeed()
    {
        LoadGame();
        var start = Player.Transform.Position;
        var (_, autopilot) = PoliceCar(new Vector3(start.X + 25f, 0.25f, Avenue().Line), Vector3.UnitX);

        Step();

        Assert.True(autopilot.IsWorking);
        Assert.Equal(1f, MathF.Abs(autopilot.Steer));
        Assert.Equal(autopilot.CruiseVelocity * 0.1f, autopilot.GoalSpeed, 2);
    }

    [Fact]
    public void APoliceCarFifteenMetresFromTheStandingPlayerStopsAndLetsItsDriverOut()
    {
        LoadGame();
        var start = Player.Transform.Position;
        var (car, autopilot) = PoliceCar(new Vector3(start.X + 15f, 0.25f, Avenue().Line), -Vector3.UnitX);
        // Clearing the speed left by the setup keeps a braking distance out of the final check,
        // which wants the car within 5 m of its 15 m starting distance.
        car.MainRigidbody!.Velocity = Vector3.Zero;

        Assert.True(StepUntil(() => !autopilot.IsWorking, 60));
        Assert.True(autopilot.DriverExit);
        Assert.Equal(0f, autopilot.GoalSpeed);
        StepSeconds(1f);
        Assert.InRange(car.MainRigidbody.Velocity.Length(), 0f, 0.5f);
        Assert.InRange(Vector3.Distance(car.Transform.Position, start), 10f, 20f);
    }

    /// <summary>
    /// Being outside the active sectors is not enough to send a car back: it must also be out of
    /// the camera's view. The first half holds the car in view beyond the sectors, and the second
    /// moves it to a place where neither condition protects it.
    /// </summary>
    [Fact]
    public void ATrafficCarOutsideTheActiveSectorsStaysWhileInViewAndGoesBackOutOfIt()
    {
        LoadGame();
        StepSeconds(1f);
        var traffic = TrafficManager.Instance;
        var map = traffic.m_RoadMapCars!;
        var sectors = SectorManager.Instance;
        var camera = CameraManager.Instance;
        var eye = Camera.Main!.Transform.Position;
        var (from, to) = StretchAhead(map, eye, 140f);
        var (car, _) = CitizenCar(traffic, map, from, to);
        var body = car.MainRigidbody!;
        Step(2);
        var lane = Vector3.Normalize(to.Point - from.Point);
        body.Position += lane * 15f;
        var standing = body.Position;
        // The block 6 m ahead keeps the driver from leaving the spot for which both conditions
        // were checked.
        Obstacle(standing + lane * 6f);
        Assert.False(sectors.IsInActiveSector(standing));
        Assert.True(camera.IsInCameraFrustrum(standing));

        // Waiting one second longer than the grace time rules out that the car stays only because
        // it has just spawned.
        StepSeconds(TrafficDriver.SpawnGraceTime + 1f);
        Assert.True(car.GameObject.ActiveSelf);
        Assert.True(Vector3.Distance(standing, body.Position) < 3f, $"moved from {standing} to {body.Position}");

        // 40 m along X and 170 m along Z is about 77 degrees away from the X axis, along which the
        // first spot was chosen. The nearest road point is used so that the car still stands on a
        // road.
        var aside = Nearest(map, eye + new Vector3(40f, 0f, 170f));
        body.Position = new Vector3(aside.X, body.Position.Y, aside.Z);
        Assert.False(sectors.IsInActiveSector(body.Position));
        Assert.False(camera.IsInCameraFrustrum(body.Position));
        Assert.True(StepUntil(() => !car.GameObject.ActiveSelf, 60), "the car out of view stayed");
    }

    /// <summary>
    /// The box is 2 m high and its centre is raised by 1 m, so its underside lies at the given
    /// height. It is not turned to the lane: it spans 3 m along X and 1 m along Z.
    /// </summary>
    private static void Obstacle(Vector3 ground)
    {
        var box = new GameObject("Road Block") { Layer = Engine.Physics.PhysicsLayers.SmallDynamic };
        box.Transform.Position = ground + Vector3.UnitY;
        box.AddComponent<Engine.Physics.BoxCollider>().Size = new Vector3(3f, 2f, 1f);
    }

    /// <summary>
    /// The search begins with the first point, so the map must not be empty. On equal distances the
    /// earlier point wins.
    /// </summary>
    private static Vector3 Nearest(RoadMap map, Vector3 position)
    {
        var best = map[0].Point;
        foreach (var point in map.Points)
        {
            if (Vector3.Distance(point.Point, position) < Vector3.Distance(best, position))
            {
                best = point.Point;
            }
        }

        return best;
    }

    /// <summary>
    /// The city is generated again from the default seed instead of being read from the scene, so
    /// the result fits the loaded streets only while the scene uses that same seed.
    /// </summary>
    private static Street Avenue()
    {
        foreach (var street in CityGenerator.Generate(CityGenerator.DefaultSeed).Streets)
        {
            if (street.Kind == StreetKind.Avenue)
            {
                return street;
            }
        }

        throw new InvalidOperationException("The city has no avenue.");
    }

    /// <summary>
    /// The car has to come out of the pool first, because its seat gives the officer's position and
    /// rotation. The chase is started last, once the officer is a child of the car.
    /// </summary>
    internal static (DrivableCar Car, Autopilot Autopilot) PoliceCar(Vector3 position, Vector3 facing)
    {
        var pool = PoolManager.Instance;
        var template = pool.GetConfig(CarModel.Police.Name)!.Template;
        var car = pool.GetFromPool(template, position, QuaternionMath.LookRotation(facing)).GetComponent<DrivableCar>()!;
        var seat = car.VehiclePoints.TrafficDriverPosition!;
        var autopilot = pool.GetFromPool(TrafficDriverTemplates.Police(), seat.Position, seat.Rotation).GetComponent<Autopilot>()!;
        autopilot.Transform.SetParent(car.Transform, true);
        autopilot.InitChase(car.MainRigidbody!);
        return (car, autopilot);
    }

    /// <summary>The stretch of the car map whose start lies nearest to <paramref name="distance"/> ahead of <paramref name="position"/>, between two plain road points.</summary>
    internal static (RoadMapPoint From, RoadMapPoint To) StretchAhead(RoadMap map, Vector3 position, float distance)
    {
        // Ahead means along +X, whatever way the player or the camera is facing.
        var wanted = position + Vector3.UnitX * distance;
        RoadMapPoint? best = null;
        foreach (var point in map.Points)
        {
            // Exactly two links mark a point in the middle of a road, not a junction or a dead
            // end. Only the start of the stretch is tested this way.
            if (point.Links.Length == 2 && (best == null || Vector3.Distance(point.Point, wanted) < Vector3.Distance(best.Point, wanted)))
            {
                best = point;
            }
        }

        var from = best!;
        // Of the start's neighbours the one with the greatest X is taken, so the stretch leads
        // away from the given position. With neighbours at X 90 and 140, the one at 140 becomes
        // the end.
        var to = map[from.Links[0].Index];
        foreach (var link in from.Links)
        {
            if (map[link.Index].Point.X > to.Point.X)
            {
                to = map[link.Index];
            }
        }

        return (from, to);
    }

    /// <summary>
    /// The same number 1 goes to CalcTargetPoint and to Init, so the car is placed and turned along
    /// the line its driver will then follow.
    /// </summary>
    internal static (DrivableCar Car, TrafficDriver Driver) CitizenCar(TrafficManager traffic, RoadMap map, RoadMapPoint from, RoadMapPoint to)
    {
        var pool = PoolManager.Instance;
        traffic.CalcTargetPoint(map, from, to, 1, out var start, out var end);
        var template = pool.GetConfig(CarModel.CityCar.Name)!.Template;
        var car = pool.GetFromPool(template, start, QuaternionMath.LookRotation(end - start)).GetComponent<DrivableCar>()!;
        var seat = car.VehiclePoints.TrafficDriverPosition!;
        var driver = pool.GetFromPool(TrafficDriverTemplates.Citizen(), seat.Position, seat.Rotation).GetComponent<TrafficDriver>()!;
        driver.Transform.SetParent(car.Transform, true);
        driver.Init(map, car.MainRigidbody!, seat, from, to, 1);
        return (car, driver);
    }

    /// <summary>How far a point lies beyond the lanes of the nearest stretch of the road graph.</summary>
    internal static float OffRoad(RoadMap map, TrafficManager traffic, Vector3 position)
    {
        var best = float.PositiveInfinity;
        foreach (var point in map.Points)
        {
            foreach (var link in point.Links)
            {
                var other = map[link.Index];
                // The wider end decides. With 2 and 1 lanes, a lane size of 4 m and a divider of
                // 1.5 m, the width is 9.5 m, so a car 11 m from the centre line is 1.5 m off. The
                // smallest result over the links wins.
                var width = MathF.Max(point.LineCount, other.LineCount) * traffic.RoadLineSize + link.SpacerLineWidth;
                best = MathF.Min(best, MathF.Max(0f, FlatDistance(position, point.Point, other.Point) - width));
            }
        }

        return best;
    }

    /// <summary>
    /// Height is ignored. The projection is clamped to the segment: for a segment from (0, 0) to
    /// (10, 0) and a point at (13, 4), t is cut from 1.3 to 1 and the distance is 5. A segment
    /// without length counts as its first point.
    /// </summary>
    private static float FlatDistance(Vector3 p, Vector3 a, Vector3 b)
    {
        var p2 = new Vector2(p.X, p.Z);
        var a2 = new Vector2(a.X, a.Z);
        var ab = new Vector2(b.X, b.Z) - a2;
        var t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(p2 - a2, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return Vector2.Distance(p2, a2 + ab * t);
    }
}
