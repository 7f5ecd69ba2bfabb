/*
 * Watches the cars around one avenue crossing for a long run and gathers faults: driving through a
 * red light, standing on after green, and leaving the lane. Every step first updates which
 * stop-line obstacles are up and since when, then takes each controlled car through three checks
 * that rely on those times. Dictionaries keyed by driver carry the state from step to step, and
 * Lanes holds the path a car may follow through a turn. Faults are collected and reported together
 * at the end, along with proof that cars did stop at red and drive on.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Tests.Frame;
using Game.Traffic;
using Game.World;

namespace Game.Tests.Traffic;

/// <summary>Three minutes of the game's traffic around a player standing at the avenue's first four-way crossing, checked every frame.</summary>
public sealed class GameTrafficCrossingSoakTests : SceneFixture
{
    private const float SoakSeconds = 180f;

    /// <summary>A car entering a stop-line obstacle faster than this, once the obstacle has stood long enough to stop for, drove through a red light.</summary>
    private const float ThroughRedKmh = 10f;

    /// <summary>A car that was too close to stop when the light turned yellow may still roll over the line within this time.</summary>
    private const float YellowGrace = 2f;

    /// <summary>
    /// Serves two checks: below it a car at an obstacle counts as standing, and below it a car is
    /// not judged for its lane.
    /// </summary>
    private const float StandingKmh = 1f;

    /// <summary>A car that stood at a red light is moving again this fast within <see cref="DriveOnWithin"/> of its green.</summary>
    private const float DrivingOnKmh = 5f;

    private const float DriveOnWithin = 10f;

    /// <summary>Lane widths a car may swing out in a turn, as on a straight.</summary>
    private const float TurnLaneWidths = 1f;

    [Fact]
    public void CarsStopAtRedLightsDriveOnAtGreenAndKeepTheirLanesThroughTheCrossings()
    {
        LoadGame();
        var layout = EngineObject.FindObjectOfType<CityInfo>()!.Layout!;
        var crossing = layout.Junctions.First(j => j.Ways == 4 && j.StreetAlongX.Kind == StreetKind.Avenue);
        // Half the street's width leads to the kerb and half a sidewalk more to the middle of the
        // pavement, so the player stands clear of the cars.
        var sidewalk = crossing.Position.Z - crossing.StreetAlongX.HalfWidth - CityDimensions.SidewalkWidth * 0.5f;
        Assert.True(TeleportPlayer(new Vector3(crossing.Position.X - 25f, CityDimensions.KerbHeight + 0.05f, sidewalk)), "the player did not arrive at the crossing");
        var traffic = TrafficManager.Instance;
        // The player has to be in place before the spawner wakes, so that the traffic grows up
        // around this crossing from the start.
        Assert.False(traffic.Awaked);
        Assert.True(StepUntil(() => traffic.Awaked, 700));

        var container = GameObject.Find(TrafficLightsGenerator.ContainerName)!;
        Assert.All(container.GetComponentsInChildren<TrafficLight>(includeInactive: true).Where(light => Vector3.Distance(light.Transform.Position, crossing.Position) < 0.01f),
            light => Assert.True(light.GameObject.ActiveInHierarchy, "the crossing's lights are off"));
        // Inactive colliders are included because the obstacles of a green light are switched off
        // now and will come up during the run.
        var obstacles = container.GetComponentsInChildren<BoxCollider>(includeInactive: true)
            .Where(c => c.GameObject.Layer == PhysicsLayers.TrafficPseudoObstacles).ToArray();
        var onSince = new Dictionary<BoxCollider, float>();
        // The key holds initTime beside the driver, so a driver set up anew starts a fresh path
        // instead of being measured against the lanes of its former trip.
        var lanes = new Dictionary<(TrafficDriver, float), Lanes>();
        // Green is NaN while the light still holds the car, and the time of the obstacle's
        // disappearance after that.
        var standing = new Dictionary<TrafficDriver, (BoxCollider Obstacle, float Green)>();
        var inside = new HashSet<(TrafficDriver, BoxCollider)>();
        var faults = new List<string>();
        var offLane = new Dictionary<string, float>();
        var stoodAtRed = 0;
        var droveOn = 0;
        var start = Time.GameTime;
        while (Time.GameTime - start < SoakSeconds)
        {
            Step();
            var now = Time.GameTime;
            var at = $"{now - start:F1} s";
            foreach (var obstacle in obstacles)
            {
                if (obstacle.GameObject.ActiveInHierarchy)
                {
                    // TryAdd keeps the first time, so the value is the start of the unbroken red
                    // or yellow phase; switching off removes it and the next phase starts anew.
                    onSince.TryAdd(obstacle, now);
                }
                else
                {
                    onSince.Remove(obstacle);
                }
            }

            foreach (var car in traffic.SpawnedVehicles)
            {
                if (car.GetComponentInChildren<TrafficDriver>() is not { IsControlled: true, FrontTrigger: { } trigger, RootBody: { } body } driver)
                {
                    continue;
                }

                var kmh = body.Velocity.Length() * 3.6f;
                // The hash tells apart cars of the same template, whose names may be equal.
                var name = $"{car.GameObject.Name} #{car.GameObject.GetHashCode()}";
                if (standing.TryGetValue(driver, out var stand))
                {
                    if (kmh >= DrivingOnKmh)
                    {
                        standing.Remove(driver);
                        // A car that creeps off while its obstacle is still up leaves the list
                        // without counting as having driven on at green.
                        droveOn += float.IsNaN(stand.Green) ? 0 : 1;
                    }
                    else if (float.IsNaN(stand.Green) && !onSince.ContainsKey(stand.Obstacle))
                    {
                        standing[driver] = (stand.Obstacle, now);
                    }
                    else if (now - stand.Green > DriveOnWithin)
                    {
                        faults.Add($"{at}: {name} still stands at {body.Position} {DriveOnWithin} s after its green (blocked: {driver.roadBlocked})");
                        standing.Remove(driver);
                    }
                }

                foreach (var (obstacle, since) in onSince)
                {
                    // The front trigger touching the obstacle shows what the car waits for. TryAdd
                    // comes last, so a car is counted once per stop, however many steps it stands.
                    if (kmh < StandingKmh && trigger.Bounds.Intersects(obstacle.Bounds) && standing.TryAdd(driver, (obstacle, float.NaN)))
                    {
                        stoodAtRed++;
                    }

                    // The test point is one metre above the body's position.
                    var entered = obstacle.Bounds.Contains(body.Position + Vector3.UnitY);
                    // The pair is added before speed and time are looked at, so one entry is
                    // judged once, at the moment of crossing. An obstacle up since 50 s forgives a
                    // car entering at 51.5 s, but reports one entering at 53 s at 20 km/h.
                    if (entered && inside.Add((driver, obstacle)) && kmh > ThroughRedKmh && now - since > YellowGrace)
                    {
                        faults.Add($"{at}: {name} drove through a red light at {kmh:F0} km/h at {body.Position}");
                    }
                    else if (!entered)
                    {
                        inside.Remove((driver, obstacle));
                    }
                }

                if (!lanes.TryGetValue((driver, driver.initTime), out var path))
                {
                    // A car seen for the first time has no lane behind it, so the first two
                    // stretches shrink to its start point and just the current lane counts.
                    lanes[(driver, driver.initTime)] = path = new Lanes(driver.startLine, driver.startLine, driver.startLine, driver.target);
                }
                else if (path.Target != driver.target)
                {
                    // A new target means the next lane: the former current lane becomes the one
                    // left behind, and the way between its end and the new start is allowed as
                    // well.
                    lanes[(driver, driver.initTime)] = path = new Lanes(path.NextStart, path.Target, driver.startLine, driver.target);
                }

                var off = path.Distance(body.Position);
                var allowed = traffic.RoadLineSize * (path.Turns ? TurnLaneWidths : 1f);
                // Reports a car again only when it strays farther than its worst so far, so the
                // list keeps one line per car.
                if (off > allowed && kmh >= StandingKmh && (!offLane.TryGetValue(name, out var worst) || worst < off))
                {
                    offLane[name] = off;
                    // Drops the car's milder report first. The space after the name keeps #12 from
                    // matching #123, and the word off spares its red-light faults.
                    faults.RemoveAll(fault => fault.Contains(name + " ", StringComparison.Ordinal) && fault.Contains(" off ", StringComparison.Ordinal));
                    faults.Add($"{at}: {name} {off:F1} m off its lane at {body.Position}, {kmh:F0} km/h, {path}");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // Without these two counts the run would also pass if no car had ever met a red light.
        Assert.True(stoodAtRed > 0, "no car stood at a red light");
        Assert.True(droveOn > 0, "no car drove on at green");
    }

    /// <summary>The lane a car left, the way across to its lane now, and that lane: where the car may drive.</summary>
    private sealed record Lanes(Vector3 Start, Vector3 End, Vector3 NextStart, Vector3 Target)
    {
        /// <summary>The lane now heads another way than the lane the car left.</summary>
        public bool Turns => End != Start && Vector2.Dot(Flat(End - Start), Flat(Target - NextStart)) < 0.9f;

        /// <summary>
        /// Distance to the nearest of the three stretches, so cutting from the old lane to the new
        /// one is no fault while the car stays near the line between them.
        /// </summary>
        public float Distance(Vector3 p) =>
            MathF.Min(MathF.Min(FlatDistance(p, Start, End), FlatDistance(p, End, NextStart)), FlatDistance(p, NextStart, Target));

        /// <summary>
        /// Unit vectors make the dot product in Turns a cosine; its limit of 0.9 is about 26
        /// degrees.
        /// </summary>
        private static Vector2 Flat(Vector3 v) => Vector2.Normalize(new Vector2(v.X, v.Z));

        private static float FlatDistance(Vector3 p, Vector3 a, Vector3 b)
        {
            var p2 = new Vector2(p.X, p.Z);
            var a2 = new Vector2(a.X, a.Z);
            var ab = new Vector2(b.X, b.Z) - a2;
            // Clamping holds the nearest point between the ends, and a stretch of almost no length
            // counts as the point a, which avoids dividing by zero. From (0,0) to (10,0), a car at
            // (12,3) gives 1.2, cut to 1, and a distance of about 3.6.
            var t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p2 - a2, ab) / ab.LengthSquared(), 0f, 1f);
            return Vector2.Distance(p2, a2 + (ab * t));
        }
    }
}
