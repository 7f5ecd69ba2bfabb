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

    [Fact]
    public void APoliceCarFromFarOffReachesTheStandingPlayer()
    {
        var chase = Chase();
        Assert.True(chase.Start > 80f, $"the police car came {chase.Start} m from the player");
        Assert.True(chase.Reached, $"after {ChaseSeconds} s the police car from {chase.Start} m is at {chase.End}, {FlatDistance(chase.End)} m from the player at {Player.Transform.Position}");
    }

    [Fact]
    public void APoliceCarFromFarOffDrivesToThePlayerOnTheRoadway()
    {
        var chase = Chase();
        Assert.True(chase.Reached, $"after {ChaseSeconds} s the police car is at {chase.End}");
        Assert.True(chase.LongestOffRoadway <= MostSecondsOffRoadway, $"the police car drove {chase.LongestOffRoadway} s off the roadway, at {chase.WorstOffRoadway}");
    }

    /// <summary>
    /// From this sidewalk the first police car comes facing away, swerves onto the sidewalk of the next block and
    /// wedges between the facade and a hydrant: backing out never frees it.
    /// </summary>
    private static readonly Vector3 WedgingStart = new(318.8916f, 0.15f, -179.33868f);

    /// <summary>Longer than the back-outs a wedged car tries before its crew gives it up.</summary>
    private const float LongestStandstill = 30f;

    [Fact]
    public void AWedgedPoliceCarIsGivenUpAndNoChaseCarStandsStillFarFromThePlayer()
    {
        LoadGame();
        Assert.True(TeleportPlayer(WedgingStart), "the player did not arrive at the start");
        Player.Immortal = true;
        var traffic = TrafficManager.Instance;
        Assert.True(StepUntil(() => traffic.Awaked, 700));

        var standing = new Dictionary<Autopilot, (float Seconds, Vector3 Last)>();
        var begin = Time.GameTime;
        while (Time.GameTime - begin < 150f)
        {
            KeepWanted();
            Step();
            foreach (var vehicle in traffic.SpawnedVehicles)
            {
                if (vehicle.GetComponentInChildren<Autopilot>() is not { IsWorking: true, Root: not null } police)
                {
                    continue;
                }

                var position = police.Root!.Position;
                var seconds = 0f;
                if (standing.TryGetValue(police, out var last) && Vector3.Distance(position, last.Last) < 0.5f * Time.DeltaTime && FlatDistance(position) > 15f)
                {
                    seconds = last.Seconds + Time.DeltaTime;
                }

                Assert.True(seconds <= LongestStandstill, $"a chase car has stood at {position} for {seconds} s, {FlatDistance(position)} m from the player");
                standing[police] = (seconds, position);
            }
        }
    }

    /// <summary>Calls one police car at one star and follows it to the player, timing its longest run off the cars' mesh while it is far.</summary>
    private ChaseRecord Chase()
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
        var record = new ChaseRecord { Start = FlatDistance(car.Position) };
        var begin = Time.GameTime;
        var offSince = float.NaN;
        while (Time.GameTime - begin < ChaseSeconds && !record.Reached)
        {
            KeepWanted();
            Step();
            var distance = FlatDistance(car.Position);
            record.End = car.Position;
            record.Reached = distance < police.MaxDistanceToDrop || police.DriverExit;
            if (distance <= Autopilot.NavigatorToUseDistance || OnRoadway(car.Position))
            {
                offSince = float.NaN;
                continue;
            }

            if (float.IsNaN(offSince))
            {
                offSince = Time.GameTime;
            }

            if (Time.GameTime - offSince > record.LongestOffRoadway)
            {
                record.LongestOffRoadway = Time.GameTime - offSince;
                record.WorstOffRoadway = car.Position;
            }
        }

        return record;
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

    private sealed class ChaseRecord
    {
        public float Start;
        public bool Reached;
        public Vector3 End;
        public float LongestOffRoadway;
        public Vector3 WorstOffRoadway;
    }
}
