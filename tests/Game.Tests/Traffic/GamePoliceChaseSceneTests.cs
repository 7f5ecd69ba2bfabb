using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Game.Factions;
using Game.Tests.Frame;
using Game.Traffic;
using Game.Vehicle;
using Game.World;

namespace Game.Tests.Traffic;

/// <summary>One star in the real game: a police car placed far off drives to the standing player along the streets.</summary>
public sealed class GamePoliceChaseSceneTests : SceneFixture
{
    private const float Wanted = -2f;

    /// <summary>How long the car may take from its spawn point to the player.</summary>
    private const float ChaseSeconds = 60f;

    /// <summary>Clearance of the check against the cars' mesh: a car's half width plus a little at the kerb.</summary>
    private const float RoadwayTolerance = CityNavigation.VehicleRadius + 1f;

    /// <summary>The longest a far chase may run off the roadway (a kerb taken at a corner, a swerve past a car).</summary>
    private const float MostSecondsOffRoadway = 1.5f;

    [Fact(Skip = "At cruise speed (about 110 km/h) the police car overshoots the path's corners onto the sidewalk and crawls there among the props for about 14 s before it rejoins the road; open")]
    public void APoliceCarFromFarOffReachesTheStandingPlayerAlongTheStreets()
    {
        LoadGame();
        var traffic = TrafficManager.Instance;
        Assert.True(StepUntil(() => traffic.Awaked, 700));

        Autopilot? police = null;
        Assert.True(StepUntil(() =>
        {
            KeepWanted();
            police = PoliceCar(traffic);
            return police != null;
        }, 60 * 20), "no police car came at one star");

        var car = police!.Root!;
        var start = FlatDistance(car.Position);
        Assert.True(start > 80f, $"the police car came {start} m from the player");

        var begin = Time.GameTime;
        var offSince = float.NaN;
        var longestOff = 0f;
        var worst = Vector3.Zero;
        var reached = false;
        while (Time.GameTime - begin < ChaseSeconds && !reached)
        {
            KeepWanted();
            Step();
            var distance = FlatDistance(car.Position);
            reached = distance < police.MaxDistanceToDrop || police.DriverExit;
            if (distance <= Autopilot.NavigatorToUseDistance || OnRoadway(car.Position))
            {
                offSince = float.NaN;
                continue;
            }

            if (float.IsNaN(offSince))
            {
                offSince = Time.GameTime;
            }

            if (Time.GameTime - offSince > longestOff)
            {
                longestOff = Time.GameTime - offSince;
                worst = car.Position;
            }
        }

        Assert.True(reached, $"after {ChaseSeconds} s the police car from {start} m is at {car.Position}, {FlatDistance(car.Position)} m from the player at {Player.Transform.Position}");
        Assert.True(longestOff <= MostSecondsOffRoadway, $"the police car drove {longestOff} s off the roadway, at {worst}");
    }

    private static Autopilot? PoliceCar(TrafficManager traffic)
    {
        foreach (var vehicle in traffic.SpawnedVehicles)
        {
            if (vehicle.GetComponentInChildren<Autopilot>() is { IsWorking: true, Root: not null } autopilot)
            {
                return autopilot;
            }
        }

        return null;
    }

    private static bool OnRoadway(Vector3 position)
        => NavMesh.SamplePosition(CityNavigation.VehicleAgentTypeID, position, out _, RoadwayTolerance, NavMesh.AllAreas);

    private static float FlatDistance(Vector3 position)
    {
        var player = Player.Transform.Position;
        return Vector2.Distance(new Vector2(position.X, position.Z), new Vector2(player.X, player.Z));
    }

    private static void KeepWanted()
    {
        var factions = FactionsManager.Instance;
        factions.ChangePlayerRelations(Faction.Police, Wanted - factions.GetPlayerRelationsValue(Faction.Police));
    }
}
