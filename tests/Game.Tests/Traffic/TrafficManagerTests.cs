/*
 * Tests the traffic spawner with the camera fixed in sector 55, covering police limits, spawn
 * points, lanes, routes, pedestrian mixes and counters. The constructor builds the camera, pools
 * and sectors before the spawner that relies on them, and each test then sets the maps and
 * counters it needs. Sector numbers are ten times the row along z plus the column along x, counted
 * from -500 m, so (450, 0, 50) lies in column 9 of row 5, sector 59. Tests that need the
 * pedestrian mixes wait out the ten second set-up first. Where spawning must be controlled,
 * automatic spawning is switched off and the spawn method is called directly.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Game.Enemy;
using Game.Factions;
using Game.Frame;
using Game.Scenes;
using Game.Tests.Player;
using Game.Traffic;

namespace Game.Tests.Traffic;

/// <summary>
/// The spawner on a 10 x 10 grid of 100 m sectors centred on the origin, the camera in sector 55 at (50, 0, 50): the
/// police rule, the point visits, the lane geometry, the set-up with its pedestrian mixes, and sidewalk spawns.
/// </summary>
public sealed class TrafficManagerTests : DamageFixture
{
    private static readonly Vector3 Camera = new(50f, 0f, 50f);

    private readonly FactionsManager factions;
    private readonly TrafficManager traffic;

    public TrafficManagerTests()
    {
        // Layers are defined first because the collision mask at the end is built from their
        // numbers.
        PhysicsLayers.Define();
        new GameObject("Main Camera") { Tag = SectorManager.MainCameraTag }.Transform.Position = Camera;
        new GameObject("Pools").AddComponent<PoolManager>();
        new GameObject("Sectors").AddComponent<SectorManager>();
        factions = Factions();
        traffic = new GameObject("Traffic").AddComponent<TrafficManager>();
        traffic.CollisionDetectionLayes = new LayerMask(1 << PhysicsLayers.BigDynamic);
    }

    /// <summary>A chain of points along +z at <paramref name="x"/>, each linked both ways to its neighbours.</summary>
    private static RoadMap Chain(float x, int lines, params float[] zs) => new(
    [
        .. zs.Select((z, i) => new RoadMapPoint(new Vector3(x, 0f, z),
            [.. new[] { i - 1, i + 1 }.Where(k => k >= 0 && k < zs.Length).Select(k => new RoadMapLink(k, 0f))], lines, float.MaxValue)),
    ]);

    /// <summary>
    /// Stars are half the size of the relation, rounded down: -1.9 gives 0 and -12 gives 6. The
    /// maximum of police cars is stars times CopsPerStar, so 6 stars at 2 each allow 12. A friendly
    /// 4 still counts 2 stars but spawns nothing, since the sign decides about spawning.
    /// </summary>
    [Theory]
    [InlineData(-1.9f, 1, false, 0, 0)]
    [InlineData(-2f, 1, true, 1, 1)]
    [InlineData(-10f, 1, true, 5, 5)]
    [InlineData(-12f, 1, true, 6, 6)]
    [InlineData(-12f, 2, true, 6, 12)]
    [InlineData(4f, 1, false, 2, 2)]
    public void TheRelationWithThePoliceGivesTheStarsAndThePoliceCarsAtMost(float relation, int copsPerStar, bool spawns, int stars, int most)
    {
        factions.ChangePlayerRelations(Faction.Police, relation);
        traffic.CopsPerStar = copsPerStar;
        // Just over a second passes so that the spawn cooldown cannot be what refuses the car.
        HeadlessHost.RunSeconds(1.1f);

        Assert.Equal(spawns, traffic.CheckCopsSpawn());
        Assert.Equal(stars, traffic.currStarsCount);
        Assert.Equal(most, traffic.maxCopsVehicle);
    }

    /// <summary>
    /// Each of the three limits is pushed over its edge while the others permit a spawn: two cars
    /// leave room and three do not, a spawn just made blocks until 1.1 s later, and three
    /// transformers block where two do not.
    /// </summary>
    [Fact]
    public void PoliceCarsStopAtTheMaximumAfterTheCooldownAndWithThreeTransformers()
    {
        factions.ChangePlayerRelations(Faction.Police, -8f);
        HeadlessHost.RunSeconds(1.1f);
        traffic.currentCopsVehicleCount = 2;
        Assert.True(traffic.CheckCopsSpawn());

        traffic.currentCopsVehicleCount = 3;
        Assert.False(traffic.CheckCopsSpawn());

        traffic.currentCopsVehicleCount = 0;
        // Stamping the last spawn with the present time restarts the cooldown without spawning a
        // car.
        traffic.lastCopsSpawnTime = Time.GameTime;
        Assert.False(traffic.CheckCopsSpawn());
        HeadlessHost.RunSeconds(1.1f);
        Assert.True(traffic.CheckCopsSpawn());

        traffic.currentTransformersCount = 3;
        Assert.False(traffic.CheckCopsSpawn());
        traffic.currentTransformersCount = 2;
        Assert.True(traffic.CheckCopsSpawn());
    }

    /// <summary>
    /// With the camera at z = 50 the far points lie 110, 130 and 145 m away, beyond the 100 m
    /// limit. The point at z = 120 shares their sector but is only 70 m away, so distance decides
    /// and not the sector. The point at z = 420 is in a sector too far from the camera to be
    /// visited.
    /// </summary>
    [Fact]
    public void EveryPointBeyondTheDynamicSectorSizeIsTriedOnceFromAnyStartAndNearerOnesNever()
    {
        var near = Chain(50f, 1, 20f, 60f, 120f);
        var far = Chain(50f, 1, 160f, 180f, 195f);
        var outside = Chain(50f, 1, 420f);
        var sectors = new Dictionary<int, List<RoadMapPoint>>
        {
            [55] = [near[0], near[1]],
            [65] = [near[2], far[0], far[1], far[2]],
            [95] = [outside[0]],
        };
        var tried = new List<RoadMapPoint>();
        // The callback reports success for each point, so the returned count equals the number of
        // points tried.
        TrafficManager.SpawnAtPoint record = point =>
        {
            tried.Add(point);
            return true;
        };

        // The walk may begin at a different point each time, so repeated runs exercise several
        // starts, and the points are compared sorted by z instead of in visiting order.
        for (var run = 0; run < 12; run++)
        {
            tried.Clear();
            Assert.Equal(3, traffic.SpawnTraffic(10, sectors, record));
            Assert.Equal(far.Points.OrderBy(p => p.Point.Z), tried.OrderBy(p => p.Point.Z));
        }

        tried.Clear();
        // A limit of 2 stops after two points, a limit of 0 tries none, and a list of near points
        // alone gives 0. The closing count of 2 proves that the last two calls never reached the
        // callback.
        Assert.Equal(2, traffic.SpawnTraffic(2, sectors, record));
        Assert.Equal(0, traffic.SpawnTraffic(0, sectors, record));
        Assert.Equal(0, traffic.SpawnTraffic(5, new Dictionary<int, List<RoadMapPoint>> { [55] = [near[0], near[1]] }, record));
        Assert.Equal(2, tried.Count);
    }

    [Fact]
    public void APassOverPointsWhereNothingCanBePlacedAllocatesNothing()
    {
        var points = Chain(50f, 1, 160f, 170f, 180f, 190f);
        var sectors = new Dictionary<int, List<RoadMapPoint>> { [65] = [.. points.Points] };
        // A static lambda captures nothing, and returning false makes each pass go through all
        // four points instead of stopping at the first success.
        TrafficManager.SpawnAtPoint never = static _ => false;
        // One pass before the measurement lets buffers reach their size and one-time work finish,
        // so that the loop shows the steady cost alone.
        traffic.SpawnTraffic(1, sectors, never);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            traffic.SpawnTraffic(1, sectors, never);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// A position at z = 20 is equally far from the points at 10 and 30, and the earlier one wins.
    /// At z = 99 the sidewalk point at 120 is nearer than the one at 40 but lies in the next
    /// sector, so only the full search could return it.
    /// </summary>
    [Fact]
    public void PointSearchesFindTheNearestFirstOfEqualsAndTheSectorSearchStaysInItsSector()
    {
        var cars = Chain(50f, 1, 10f, 30f, 50f);
        var sidewalks = Chain(90f, 1, 20f, 40f, 120f);
        // Without maps the searches return null instead of throwing.
        Assert.Null(traffic.FindClosestRoadPointFullSearch(Vector3.Zero));
        Assert.Null(traffic.FindClosestPedestrianPoint(Camera));
        traffic.m_RoadMapCars = cars;
        traffic.m_RoadMapPedestrian = sidewalks;
        // The sector search reads points grouped by sector, so the grouping has to be done after
        // the map is assigned.
        traffic.SortSidewalkPoints();

        Assert.Same(cars[1], traffic.FindClosestRoadPointFullSearch(new Vector3(50f, 0f, 30.4f)));
        Assert.Same(cars[0], traffic.FindClosestRoadPointFullSearch(new Vector3(50f, 0f, 20f)));
        Assert.Same(sidewalks[2], traffic.FindClosestPedestrianPointFullSearch(new Vector3(90f, 0f, 101f)));
        Assert.Same(sidewalks[1], traffic.FindClosestPedestrianPoint(new Vector3(90f, 0f, 99f)));
        // Sector 56 holds no sidewalk point, and the search does not spill over into its
        // neighbour.
        Assert.Null(traffic.FindClosestPedestrianPoint(new Vector3(150f, 0f, 50f)));
    }

    [Fact]
    public void ADeadEndSendsTheNextRouteBackTheWayItCame()
    {
        var map = Chain(0f, 2, 0f, 20f, 40f);
        var from = map[1];
        var to = map[2];
        // The route, including the lane, is passed by reference and replaced in place. The last
        // point links only to the one before it, so the pair is reversed. The new lane may be
        // either of the two, so only its range is checked.
        var line = 2;

        traffic.GetNextRoute(map, ref from, ref to, ref line);

        Assert.Same(map[2], from);
        Assert.Same(map[1], to);
        Assert.InRange(line, 1, 2);
    }

    /// <summary>
    /// The origin has three links and is therefore a crossing, while the far ends are not. The
    /// pull-back is (3 + 1) * 2 = 8 m for a lane size of 3, an offset of 1 and two lanes. It
    /// applies when leaving the crossing and when arriving at it, but the end at z = 50 stays put.
    /// </summary>
    [Fact]
    public void ACarLaneOnACrossingStartsPulledBackByTheLaneSizeAndOffsetTimesItsLanes()
    {
        var map = new RoadMap(
        [
            new RoadMapPoint(Vector3.Zero, [new RoadMapLink(1, 0f), new RoadMapLink(2, 0f), new RoadMapLink(3, 0f)], 2, float.MaxValue),
            new RoadMapPoint(new Vector3(0f, 0f, 50f), [new RoadMapLink(0, 0f)], 2, float.MaxValue),
            new RoadMapPoint(new Vector3(50f, 0f, 0f), [new RoadMapLink(0, 0f)], 2, float.MaxValue),
            new RoadMapPoint(new Vector3(0f, 0f, -50f), [new RoadMapLink(0, 0f)], 2, float.MaxValue),
        ]);
        traffic.OffsetFromCrossRoadPoint = 1f;

        traffic.CalcTargetPoint(map, map[0], map[1], 1, out var start, out var end);
        traffic.CalcTargetPoint(map, map[1], map[0], 1, out _, out var arrival);

        // For travel along +z this vector is +x, the right-hand side. Lane 1 runs half a lane
        // width, 1.5 m, out from the middle line.
        var side = Vector3.Cross(-Vector3.UnitZ, Vector3.UnitY);
        Assert.Equal(new Vector3(0f, 0.5f, 8f) + side * 1.5f, start);
        Assert.Equal(new Vector3(0f, 50.5f - 50f, 50f) + side * 1.5f, end);
        Assert.Equal(8f, arrival.Z, 3);
    }

    /// <summary>
    /// Both links of the origin point along +z, so the difference of their directions has no
    /// length, and normalising such a vector gives NaN. The lane must still end at a plain sideways
    /// offset: travelling along -z, the right side is -x, hence -1.5.
    /// </summary>
    [Fact]
    public void APointWhoseTwoLinksTurnStraightBackGivesAFiniteLane()
    {
        var map = new RoadMap(
        [
            new RoadMapPoint(Vector3.Zero, [new RoadMapLink(1, 0f), new RoadMapLink(2, 0f)], 1, float.MaxValue),
            new RoadMapPoint(new Vector3(0f, 0f, 10f), [new RoadMapLink(0, 0f)], 1, float.MaxValue),
            new RoadMapPoint(new Vector3(0f, 0f, 20f), [new RoadMapLink(0, 0f)], 1, float.MaxValue),
        ]);

        traffic.CalcTargetPoint(map, map[1], map[0], 1, out var start, out var end);

        Assert.True(float.IsFinite(start.X) && float.IsFinite(end.X), $"{start} {end}");
        Assert.Equal(new Vector3(-1.5f, 0.5f, 0f), end);
    }

    /// <summary>
    /// The bracket is 9.8 s and 10.2 s. Set-up completes without maps, logs one error for each, and
    /// leaves pedestrian spawning returning false.
    /// </summary>
    [Fact]
    public void TheSetUpWaitsTenSecondsAndLogsMissingMaps()
    {
        using var log = Log.Capture();
        HeadlessHost.RunSeconds(9.8f);
        Assert.False(traffic.Awaked);

        HeadlessHost.RunSeconds(0.4f);

        Assert.True(traffic.Awaked);
        Assert.Equal(["Missing SerializedMapForVehicle", "Missing SerializedMapForPedestrian"], log.TextsOf(LogLevel.Error));
        Assert.Equal(0, traffic.SpawnPedestrtianAtPoint(Chain(50f, 1, 160f, 180f)[0]) ? 1 : 0);
    }

    /// <summary>
    /// Sector 55 has weight objects in itself and in neighbouring sector 56, so these two share it
    /// evenly. Sector 59 has none around it and takes the three nearest of all: Here, Next Door and
    /// Far. Farthest and the two lots are further away and stay out of its mix.
    /// </summary>
    [Fact]
    public void EachSidewalkSectorMixesTheWeightObjectsAroundItOrElseTheNearestThreeByDistance()
    {
        var a = NpcTemplate("A");
        var b = NpcTemplate("B");
        var c = NpcTemplate("C");
        var d = NpcTemplate("D");
        var prop = GameObject.CreateTemplate("Lamp");
        traffic.m_RoadMapPedestrian = new RoadMap(
        [
            new RoadMapPoint(new Vector3(50f, 0f, 50f), [], 1, float.MaxValue),
            new RoadMapPoint(new Vector3(450f, 0f, 50f), [], 1, float.MaxValue),
        ]);
        traffic.CiviliansWeightPoints = new GameObject("Weights");
        WeightObject("Here", new Vector3(40f, 0f, 40f), a);
        WeightObject("Next Door", new Vector3(150f, 0f, 50f), b);
        WeightObject("Far", new Vector3(-350f, 0f, -350f), c, prop);
        WeightObject("Farthest", new Vector3(-450f, 0f, -450f), d);
        WeightObject("Lot 1", new Vector3(-450f, 0f, 450f), d);
        WeightObject("Lot 2", new Vector3(-440f, 0f, 440f), d);
        // The log is captured before the set-up runs, because the errors checked below are written
        // during it.
        using var log = Log.Capture();

        HeadlessHost.RunSeconds(10.1f);

        var here = traffic.SectorToPedestrianDestribution[55];
        Assert.Equal([a, b], here.Chances.Select(chance => chance.Template));
        Assert.Equal([50f, 50f], here.Chances.Select(chance => chance.Percent));
        var far = traffic.SectorToPedestrianDestribution[59];
        Assert.Equal([a, b, c, prop], far.Chances.Select(chance => chance.Template));
        // The ratio matches weights inverse to the distance in whole sectors: Here is 4 away and
        // Next Door 3, so (1/3) / (1/4) = 4/3. Distances in metres, about 410 and 300, would give
        // 1.37.
        Assert.Equal(4f / 3f, far.Chances[1].Percent / far.Chances[0].Percent, 2);
        // A template without a BaseNPC is reported and gets no pool, yet it stays in the list of
        // chances, as the comparison for sector 59 shows.
        Assert.Single(log.TextsOf(LogLevel.Error), "Weight object 'Far' contains not suitable template = Lamp");
        // Two weight objects in one sector without a sidewalk conflict: the second is reported and
        // the sector keeps a single chance.
        Assert.Single(log.TextsOf(LogLevel.Error), "Weight object 'Lot 2' lies in sector 90, which has another one and no sidewalk");
        Assert.Same(d, Assert.Single(traffic.SectorToPedestrianDestribution[90].Chances).Template);
        Assert.NotNull(PoolManager.Instance.GetConfig(a));
        Assert.Null(PoolManager.Instance.GetConfig(prop));
    }

    /// <summary>
    /// Lane 1 is blocked first, so the spawner has to fall through to lane 2. Once that is blocked
    /// too, no lane is left and the spawn fails.
    /// </summary>
    [Fact]
    public void APedestrianWalksFromTheFirstFreeSidewalkLaneAndLeavesTheCountWhenItGoesBack()
    {
        var walker = NpcTemplates.Body("Walker", Character.Humanoid.HumanoidOutfit.Casual, Faction.Civilian, ActionType.Coward, null,
            BaseNPC.NPCControllerType.Pedestrian);
        var map = Chain(50f, 2, 160f, 180f);
        traffic.m_RoadMapPedestrian = map;
        traffic.CollisionDetectionLayes = new LayerMask(1 << PhysicsLayers.SmallDynamic);
        // Lanes 5 m apart keep the one metre blocker of the first from reaching into the second.
        traffic.SideWalkLineSize = 5f;
        traffic.CiviliansWeightPoints = new GameObject("Weights");
        WeightObject("Walkers", map[0].Point, walker);
        // Automatic spawning is turned off before the set-up finishes, so the only pedestrian is
        // the one requested below.
        traffic.EnableTrafficSpawn(false);
        HeadlessHost.RunSeconds(10.1f);
        traffic.CalcTargetSidewalkPoint(map, map[0], map[1], 1, out var lane1, out _);
        traffic.CalcTargetSidewalkPoint(map, map[0], map[1], 2, out var lane2, out _);
        Blocker(lane1);
        // The new collider gets two frames to take effect before the spawner tests the lane for
        // free space.
        HeadlessHost.RunFrames(2);

        Assert.True(traffic.SpawnPedestrtianAtPoint(map[0]));

        var npc = Assert.Single(traffic.SpawnedNpcs);
        Assert.Equal(lane2, npc.Transform.Position);
        Assert.Equal(BaseNPC.NPCControllerType.Pedestrian, npc.CurrentControllerType);
        var stroller = Assert.IsType<PedestrianHumanoidController>(npc.CurrentController);
        Assert.Same(map[0], stroller.CurrentFromPoint);
        Assert.Same(map[1], stroller.CurrentToPoint);

        Blocker(lane2);
        HeadlessHost.RunFrames(2);
        Assert.False(traffic.SpawnPedestrtianAtPoint(map[0]));

        // The count is set by hand so that the return to the pool can be seen taking one off it.
        // It also has to drop the pedestrian from the list.
        traffic.currentPedestrianCount = 1;
        PoolManager.Instance.ReturnToPool(npc.GameObject);
        Assert.Empty(traffic.SpawnedNpcs);
        Assert.Equal(0, traffic.currentPedestrianCount);
    }

    /// <summary>
    /// The template asks for the pedestrian controller, but hostile relations make the spawner
    /// choose the smart one. The relation must be set before the spawn, which is when the choice is
    /// made.
    /// </summary>
    [Fact]
    public void APedestrianOfTheDriversEnemiesGoesForThePlayer()
    {
        var gangster = NpcTemplates.Body("Gangster", Character.Humanoid.HumanoidOutfit.Casual, Faction.Gangster, ActionType.Agressive, null,
            BaseNPC.NPCControllerType.Pedestrian);
        var map = Chain(50f, 1, 160f, 180f);
        traffic.m_RoadMapPedestrian = map;
        traffic.CiviliansWeightPoints = new GameObject("Weights");
        WeightObject("Gang", map[0].Point, gangster);
        factions.ChangePlayerRelations(Faction.Gangster, Relations.Hostile);
        traffic.EnableTrafficSpawn(false);
        HeadlessHost.RunSeconds(10.1f);

        Assert.True(traffic.SpawnPedestrtianAtPoint(map[0]));

        Assert.Equal(BaseNPC.NPCControllerType.Smart, Assert.Single(traffic.SpawnedNpcs).CurrentControllerType);
    }

    /// <summary>
    /// A slot taken from outside counts at once, even for null, where there is nobody to list.
    /// Returning the NPC removes it from the list but leaves the count at 2, because the taker has
    /// to release the slot itself. This differs from a pedestrian made by the spawner, whose return
    /// lowers the count.
    /// </summary>
    [Fact]
    public void APedestrianSlotTakenOutsideTheSpawnerIsListedWhileOutAndGivenBackByTheCaller()
    {
        var template = NpcTemplates.Body("Driver", Character.Humanoid.HumanoidOutfit.Casual, Faction.Civilian, ActionType.Coward, null);
        var npc = PoolManager.Instance.GetFromPool(template).GetComponent<BaseNPC>()!;

        traffic.TakePedestrianSlot(npc);
        traffic.TakePedestrianSlot(null);
        Assert.Equal(2, traffic.currentPedestrianCount);
        Assert.Same(npc, Assert.Single(traffic.SpawnedNpcs));

        PoolManager.Instance.ReturnToPool(npc.GameObject);
        Assert.Empty(traffic.SpawnedNpcs);
        Assert.Equal(2, traffic.currentPedestrianCount);
        traffic.FreePedestrianSlot();
        Assert.Equal(1, traffic.currentPedestrianCount);
    }

    [Fact]
    public void TheFastSpawnAreaHoldsThePlayerForOneSecondAfterTheLastContact()
    {
        var area = new GameObject("Area").AddComponent<FastSpawnArea>();
        var player = new GameObject("Player") { Tag = FastSpawnArea.PlayerTag }.AddComponent<BoxCollider>();
        var other = new GameObject("Crate").AddComponent<BoxCollider>();
        // Half a second is less than the one second hold, so a last contact time defaulting to 0
        // would wrongly read as a recent visit here.
        HeadlessHost.RunSeconds(0.5f);
        Assert.False(FastSpawnArea.PlayerInArea);

        // Contact is reported by direct calls, and the untagged crate shows that only the player's
        // tag counts.
        area.OnTriggerStay(other);
        Assert.False(FastSpawnArea.PlayerInArea);
        area.OnTriggerStay(player);
        Assert.True(FastSpawnArea.PlayerInArea);
        // The cooldown is not tied to the area by itself. It changes when the update is called, so
        // the test calls it after entering and again after leaving.
        traffic.UpdateTransformerSpawnRate();
        Assert.Equal(1f, traffic.TransformerSpawnCooldown);

        // The hold is bracketed at 0.9 s and 1.1 s after the only contact.
        HeadlessHost.RunSeconds(0.9f);
        Assert.True(FastSpawnArea.PlayerInArea);
        HeadlessHost.RunSeconds(0.2f);
        Assert.False(FastSpawnArea.PlayerInArea);
        traffic.UpdateTransformerSpawnRate();
        Assert.Equal(traffic.deffTransformerSpawnTime, traffic.TransformerSpawnCooldown);
    }

    /// <summary>
    /// A fractional density is cut off and not rounded, so 7.9 becomes 7 for vehicles and
    /// pedestrians alike. The transformer property does not read back what was assigned: 8 gives 6
    /// for the high level and 3 for the property itself.
    /// </summary>
    [Fact]
    public void DensityQuotasAndTheTransformerCountFollowTheirRules()
    {
        traffic.ChangeTrafficDensity(7.9f);
        traffic.TransformersMaxCount = 8;

        Assert.Equal(7, traffic.MaxCountVehicles);
        Assert.Equal(7, traffic.MaxCountPedestrians);
        Assert.Equal(6, traffic.TransformersMaxCountOnHighLevel);
        Assert.Equal(3, traffic.TransformersMaxCount);
    }

    /// <summary>
    /// The BaseNPC component is what makes a template acceptable to the set-up. The bare Lamp
    /// template lacks it on purpose.
    /// </summary>
    private static GameObject NpcTemplate(string name)
    {
        var template = GameObject.CreateTemplate(name);
        template.AddComponent<BaseNPC>();
        return template;
    }

    /// <summary>
    /// CiviliansWeightPoints must be assigned before this is called, since the marker becomes its
    /// child. The templates of one object weigh the same, so differences in the final percentages
    /// come from distance.
    /// </summary>
    private void WeightObject(string name, Vector3 position, params GameObject[] templates)
    {
        var marker = new GameObject(name);
        marker.Transform.SetParent(traffic.CiviliansWeightPoints!.Transform, false);
        marker.Transform.Position = position;
        marker.AddComponent<CivilianWeightObject>().Distribution = new TemplateDistribution([.. templates.Select(t => new Chance(t, 1f))]);
    }

    /// <summary>
    /// The box blocks a lane only for a spawner whose collision mask includes the small dynamic
    /// layer, which the constructor's default does not.
    /// </summary>
    private static void Blocker(Vector3 at)
    {
        var box = new GameObject("Blocker") { Layer = PhysicsLayers.SmallDynamic };
        box.Transform.Position = at;
        box.AddComponent<BoxCollider>().Size = Vector3.One;
    }
}
