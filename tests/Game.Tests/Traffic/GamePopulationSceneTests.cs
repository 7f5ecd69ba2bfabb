/*
 * Checks how the traffic manager fills the streets: the idle start, the pace and limits of
 * spawning, the return of vehicles to the pool, the police response to a bad relation, and the
 * shorter transformer cooldown inside a fast spawn area. Each test loads the game and waits for
 * the manager to become Awaked before it judges the counts. The first test feeds the counts to two
 * CountWatch objects after every step, and these keep the pace for the assertions at the end.
 * Assertions that follow a return or a calming down run without a step in between, so the spawner
 * cannot refill the places first.
 */
using Engine.Core;
using Game.Factions;
using Game.Frame;
using Game.Scenes;
using Game.Tests.Frame;
using Game.Enemy;
using Game.Traffic;
using Game.Vehicle;

namespace Game.Tests.Traffic;

/// <summary>The population spawner in the real game: idle for 10 s, then traffic and pedestrians one per 0.5 s up to the quotas.</summary>
public sealed class GamePopulationSceneTests : SceneFixture
{
    [Fact]
    public void AfterTheSetUpCarsAndPedestriansComeOnePerHalfSecondUpToTheQuotasAndStayThere()
    {
        LoadGame();
        var traffic = TrafficManager.Instance;
        // Citizen traffic only: the transformer cars of the minute's window are another test's.
        traffic.TransformerVehicleTemplates = [];
        // Stops half a second short of the ten idle seconds, to show that nothing has come early;
        // the wait below then covers the moment of waking.
        StepSeconds(9.5f);
        Assert.False(traffic.Awaked);
        Assert.Equal(0, traffic.currentVehicleCount);
        Assert.True(StepUntil(() => traffic.Awaked, 120));

        var vehicles = new CountWatch();
        var pedestrians = new CountWatch();
        var start = Time.GameTime;
        // Runs far longer than the filling may take, so the remaining time shows that the counts
        // hold within their limits.
        while (Time.GameTime - start < 120f)
        {
            Step();
            vehicles.See(traffic.currentVehicleCount);
            pedestrians.See(traffic.currentPedestrianCount);
            Assert.InRange(traffic.currentVehicleCount, 0, traffic.MaxCountVehicles);
            Assert.InRange(traffic.currentPedestrianCount, 0, traffic.MaxCountPedestrians);
            // The counters are kept apart from the lists, so comparing them at each step catches a
            // spawn or a return that updates one and not the other.
            Assert.Equal(traffic.currentVehicleCount, traffic.SpawnedVehicles.Count);
            Assert.Equal(traffic.currentPedestrianCount, traffic.SpawnedNpcs.Count);
        }

        // ReachedAt counts from the level load, so the idle ten seconds are part of the 30; a
        // value of 0 means the quota was never met.
        Assert.True(vehicles.ReachedAt is > 0f and < 30f, $"vehicles reached the quota at {vehicles.ReachedAt}");
        Assert.True(pedestrians.ReachedAt is > 0f and < 30f, $"pedestrians reached the quota at {pedestrians.ReachedAt}");
        // The hundredth below half a second allows for times that fall on whole steps and for
        // float rounding.
        Assert.True(vehicles.ShortestGap >= 0.49f, $"two vehicles within {vehicles.ShortestGap} s");
        Assert.True(pedestrians.ShortestGap >= 0.49f, $"two pedestrians within {pedestrians.ShortestGap} s");
        Assert.Equal(traffic.MaxCountVehicles, traffic.currentVehicleCount);
        foreach (var car in traffic.SpawnedVehicles)
        {
            Assert.True(car.GameObject.ActiveInHierarchy);
            Assert.Same(traffic.Transform, car.Transform.Parent);
            Assert.NotNull(car.GetComponentInChildren<TrafficDriver>());
            Assert.NotNull(car.GetComponentInChildren<DummyDriver>());
        }

        foreach (var npc in traffic.SpawnedNpcs)
        {
            Assert.Contains(npc.CurrentControllerType, new[] { BaseNPC.NPCControllerType.Pedestrian, BaseNPC.NPCControllerType.Smart });
        }

        var returned = traffic.SpawnedVehicles[0];
        // Driver and dummy are fetched before the return, since afterwards they are no longer
        // children of the car and could not be found through it.
        var driver = returned.GetComponentInChildren<TrafficDriver>()!;
        var seated = returned.GetComponentInChildren<DummyDriver>()!;
        PoolManager.Instance.ReturnToPool(returned);
        Assert.Equal(traffic.MaxCountVehicles - 1, traffic.currentVehicleCount);
        Assert.DoesNotContain(returned, traffic.SpawnedVehicles);
        // Returning a car must also switch off its driver and its dummy and detach both, so that
        // they do not go along with the car when it is used again.
        Assert.False(driver.GameObject.ActiveSelf);
        Assert.False(seated.GameObject.ActiveSelf);
        Assert.False(driver.Transform.IsChildOf(returned.Transform));
        Assert.False(seated.Transform.IsChildOf(returned.Transform));
    }

    [Fact]
    public void ARelationOfMinusFourWithThePoliceBringsPoliceCarsUpToTheTableAndCalmingDownSendsThemBack()
    {
        LoadGame();
        var traffic = TrafficManager.Instance;
        Assert.True(StepUntil(() => traffic.Awaked, 700));
        FactionsManager.Instance.CommitedACrime();
        // The method takes a change, so the current relation is subtracted: from 1 the call passes
        // -5 and lands on -4.
        FactionsManager.Instance.ChangePlayerRelations(Faction.Police, -4f - FactionsManager.Instance.GetPlayerRelationsValue(Faction.Police));
        var most = 0;
        var start = Time.GameTime;
        while (Time.GameTime - start < 15f)
        {
            Step();
            // Keeps the peak, because the count may drop again before the 15 s are over; the final
            // assertion wants exactly two at the peak.
            most = Math.Max(most, traffic.currentCopsVehicleCount);
            Assert.InRange(traffic.currentCopsVehicleCount, 0, traffic.CalculateMaxCopsVehicle(2));
        }

        var police = 0;
        // Counts police cars by their Autopilot, independently of the manager's own counter, which
        // must agree.
        foreach (var car in traffic.SpawnedVehicles)
        {
            police += car.GetComponentInChildren<Autopilot>() != null ? 1 : 0;
        }

        Assert.Equal(traffic.currentCopsVehicleCount, police);

        var vehicles = traffic.currentVehicleCount;
        traffic.CalmDownCops();
        Assert.Equal(0, traffic.currentCopsVehicleCount);
        // Ordinary traffic must survive the calming down: with 10 vehicles of which 2 are police,
        // 8 remain.
        Assert.Equal(vehicles - police, traffic.currentVehicleCount);
        foreach (var car in traffic.SpawnedVehicles)
        {
            Assert.Null(car.GetComponentInChildren<Autopilot>());
        }

        // The stars are still two after the cars were called off, so calming down does not change
        // the player's standing.
        Assert.Equal(2, traffic.currStarsCount);
        Assert.Equal(2, most);
    }

    [Fact]
    public void ThePlayerInAFastSpawnAreaCutsTheTransformerCooldownToOneSecond()
    {
        LoadGame();
        var traffic = TrafficManager.Instance;
        Assert.True(StepUntil(() => traffic.Awaked, 700));
        var area = EngineObject.FindObjectOfType<FastSpawnArea>()!;
        // The area is moved instead of the player, and its first place is kept so that it can be
        // taken away again below.
        var away = area.Transform.Position;
        Assert.False(FastSpawnArea.PlayerInArea);

        area.Transform.Position = Player.Transform.Position;
        // Gives the area time to notice the player; the flag is not expected to change at the
        // instant of the move.
        StepSeconds(0.6f);
        Assert.True(FastSpawnArea.PlayerInArea);
        Assert.Equal(1f, traffic.TransformerSpawnCooldown);

        area.Transform.Position = away;
        // Leaving is given a longer wait than entering, after which the normal cooldown must be
        // back.
        StepSeconds(1.6f);
        Assert.False(FastSpawnArea.PlayerInArea);
        Assert.Equal(GameTraffic.TransformerSpawnCooldown, traffic.TransformerSpawnCooldown);
    }

    /// <summary>When a count first reached its quota and the shortest time between two rises.</summary>
    private sealed class CountWatch
    {
        private int last;
        /// <summary>
        /// Negative infinity makes the first rise an infinite gap, so it cannot lower ShortestGap.
        /// </summary>
        private float lastRise = float.NegativeInfinity;

        public float ReachedAt { get; private set; }

        public float ShortestGap { get; private set; } = float.PositiveInfinity;

        public void See(int count)
        {
            if (count > last)
            {
                // Two arrivals within one step would show as a rise of two, which fails here
                // before any gap is measured.
                Assert.Equal(last + 1, count);
                ShortestGap = MathF.Min(ShortestGap, Time.GameTime - lastRise);
                lastRise = Time.GameTime;
                // Zero doubles as not yet reached, so a later return to this count does not
                // overwrite the first time.
                if (count == TrafficManager.Instance.MaxCountVehicles && ReachedAt == 0f)
                {
                    ReachedAt = Time.TimeSinceLevelLoad;
                }
            }

            // Falls are stored too, so a place that is emptied and filled again counts as a new
            // rise.
            last = count;
        }
    }
}
