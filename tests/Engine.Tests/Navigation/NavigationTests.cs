/*
 * Checks path planning, mesh queries and agent steering on flat ground 60 units square. Tests
 * place their boxes first and bake afterwards, since the mesh is built from the colliders present
 * at that moment; obstacles that carve are the exception and change a finished mesh. HeadlessHost
 * then runs frames so that agents move or replan. Several tests turn UpdatePosition off and place
 * the body by hand, which lets them check steering apart from movement. The expected ranges follow
 * from box sizes plus the agent radius of 0.5, with slack for the cell grid.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Tests.Core;

namespace Engine.Tests.NavigationTests;

public sealed class NavigationTests : EngineFixture
{
    /// <summary>
    /// The bounds match the ground's edges at 30 units from the centre. The radius of 0.5 keeps the
    /// mesh that far from walls, so a building reaching x = 5 leaves walkable ground from about
    /// 5.5.
    /// </summary>
    private static readonly NavMeshBuildSettings s_Settings = new()
    {
        Min = new Vector3(-30, -5, -30),
        Max = new Vector3(30, 20, 30),
        CellSize = 0.5f,
        AgentRadius = 0.5f,
    };

    /// <summary>
    /// Runs before each test, as xUnit creates an instance per test. The mesh is static, so it is
    /// cleared to keep one test's bake out of the next.
    /// </summary>
    public NavigationTests()
    {
        PhysicsLayers.Define();
        NavMesh.Clear();
        var ground = new GameObject("Ground") { Layer = PhysicsLayers.Terrain };
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(60, 1, 60);
    }

    /// <summary>
    /// The position is the box's centre, so a box stands on the ground when its Y is half its
    /// height. Call this before Bake, or the box is missing from the mesh.
    /// </summary>
    private static void Box(string name, Vector3 position, Vector3 size, int layer = PhysicsLayers.SimpleStaticObject)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
    }

    [Fact]
    public void PathGoesAroundABuilding()
    {
        Box("Building", new Vector3(0, 5, 0), new Vector3(10, 10, 10));
        NavMesh.Bake(s_Settings);
        var path = new NavMeshPath();

        Assert.True(NavMesh.CalculatePath(new Vector3(-10, 0, 0), new Vector3(10, 0, 0), NavMesh.AllAreas, path));

        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        // Three corners is the least a detour can have: start, one bend and end.
        Assert.True(path.CornerCount >= 3);
        Assert.Equal(new Vector3(-10, 0, 0), path.corners[0]);
        Assert.Equal(new Vector3(10, 0, 0), path.corners[^1]);
        for (var i = 1; i < path.CornerCount; i++)
        {
            // Raycast returns true when the mesh edge blocks the line, so false means the leg
            // stays on the mesh.
            Assert.False(NavMesh.Raycast(path.corners[i - 1], path.corners[i], out _, NavMesh.AllAreas), $"Leg {i} crosses the building.");
        }
        // The limit of 5.4 is the half width of 5 plus the radius of 0.5, less 0.1 for rounding to
        // cells.
        Assert.All(path.corners, c => Assert.True(MathF.Abs(c.X) > 5.4f || MathF.Abs(c.Z) > 5.4f, $"Corner {c} is inside the building."));
        // The straight line is 20 long. Round the corners at 5.5 the way is about 7.1 + 11 + 7.1 =
        // 25.2, so 28 leaves room for the grid but rejects a wide detour.
        Assert.InRange(path.Length, 20f, 28f);
    }

    [Fact]
    public void PlanningAWindingPathIntoAFreshPathMakesNoGarbage()
    {
        for (var i = 0; i < 5; i++)
        {
            // The walls stand at x = -20 to 20 and are 48 long. Even ones span z = -30 to 18 and
            // odd ones -18 to 30, so the gaps alternate between the two ends and force a winding
            // route.
            var x = -20 + i * 10;
            Box("Wall" + i, new Vector3(x, 1.5f, i % 2 == 0 ? -6 : 6), new Vector3(1, 3, 48));
        }
        NavMesh.Bake(s_Settings);
        // A short query first, so that one-time allocations such as compilation and growing
        // buffers fall outside the measurement.
        NavMesh.CalculatePath(new Vector3(-28, 0, 0), new Vector3(-27, 0, 0), NavMesh.AllAreas, new NavMeshPath());
        var path = new NavMeshPath();

        // The counter covers this thread only. The path is created before it is read, and the
        // result is kept in a local and asserted later, so that neither adds to the count.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var found = NavMesh.CalculatePath(new Vector3(-28, 0, -28), new Vector3(28, 0, 28), NavMesh.AllAreas, path);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(found);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        Assert.True(path.CornerCount >= 6, $"{path.CornerCount} corners");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void UnreachablePointGivesAPartialPath()
    {
        // The four walls overlap at the corners and close off the area x = 11.5 to 18.5, z = 12.5
        // to 19.5, with the goal in its middle.
        Box("North", new Vector3(15, 1.5f, 20), new Vector3(8, 3, 1));
        Box("South", new Vector3(15, 1.5f, 12), new Vector3(8, 3, 1));
        Box("East", new Vector3(19, 1.5f, 16), new Vector3(1, 3, 9));
        Box("West", new Vector3(11, 1.5f, 16), new Vector3(1, 3, 9));
        NavMesh.Bake(s_Settings);
        var path = new NavMeshPath();

        Assert.True(NavMesh.CalculatePath(new Vector3(-10, 0, -10), new Vector3(15, 0, 16), NavMesh.AllAreas, path));

        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
        var end = path.corners[^1];
        // The nearest ground outside is 5 from the goal: 4.5 to a wall's outer face plus the
        // radius. A limit of 7 allows for the grid and still demands an end close to the pen.
        Assert.True(Vector3.Distance(end, new Vector3(15, 0, 16)) < 7f, $"The partial path ends at {end}, far from the pen.");
        Assert.False(end.X > 11.5f && end.X < 18.5f && end.Z > 12.5f && end.Z < 19.5f, "The end is outside the pen.");

        // The start lies just above the north wall's top at y = 3. The path object is reused on
        // purpose: a failed call must replace its earlier partial status with PathInvalid.
        Assert.False(NavMesh.CalculatePath(new Vector3(15, 3.2f, 20), new Vector3(0, 0, 0), NavMesh.AllAreas, path), "A wall top is no start.");
        Assert.Equal(NavMeshPathStatus.PathInvalid, path.Status);
    }

    [Fact]
    public void SamplePositionAndMeshRayCast()
    {
        Box("Building", new Vector3(0, 5, 0), new Vector3(10, 10, 10));
        NavMesh.Bake(s_Settings);

        // The point is inside the building, 1.5 from the mesh edge at z = 5.5, so a search of 3
        // finds it. From the centre the edge is 5.5 away and a search of 2 fails.
        Assert.True(NavMesh.SamplePosition(new Vector3(0, 0, 4), out var hit, 3f, NavMesh.AllAreas));
        Assert.InRange(hit.Position.Z, 5.4f, 6.5f);
        Assert.Equal(0f, hit.Position.Y, 2);
        Assert.False(NavMesh.SamplePosition(new Vector3(0, 0, 0), out _, 2f, NavMesh.AllAreas));

        Assert.True(NavMesh.Raycast(new Vector3(-10, 0, 0), new Vector3(10, 0, 0), out var blocked, NavMesh.AllAreas));
        Assert.InRange(blocked.Position.X, -6.5f, -5.4f);
        // At z = -8 the line passes 2.5 clear of the mesh edge, so nothing blocks it.
        Assert.False(NavMesh.Raycast(new Vector3(-10, 0, -8), new Vector3(10, 0, -8), out _, NavMesh.AllAreas));
    }

    [Fact]
    public void WaterIsAnAreaPathsCanAvoid()
    {
        // The pond's top is at y = 0.05, low enough above the ground for a path to cross.
        Box("Pond", new Vector3(0, -0.45f, 0), new Vector3(8, 1, 40), PhysicsLayers.Water);
        NavMesh.Bake(s_Settings);
        var path = new NavMeshPath();
        var water = NavMesh.GetAreaFromName("Water");

        Assert.True(NavMesh.CalculatePath(new Vector3(-10, 0, 0), new Vector3(10, 0, 0), NavMesh.AllAreas, path));
        // Start and end alone: with water allowed the path runs straight across the pond.
        Assert.Equal(2, path.CornerCount);
        // GetAreaFromName gives an index, not a mask, so it is shifted into a bit before that bit
        // is cleared.
        Assert.True(NavMesh.CalculatePath(new Vector3(-10, 0, 0), new Vector3(10, 0, 0), ~(1 << water), path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        Assert.All(path.corners, c => Assert.False(MathF.Abs(c.X) < 4f && MathF.Abs(c.Z) < 20f, $"Corner {c} is in the water."));
    }

    [Fact]
    public void WaterTriggerVolumesAreBakedAsWaterAtTheirTop()
    {
        var pool = new GameObject("Pool") { Layer = PhysicsLayers.Water };
        pool.Transform.Position = new Vector3(0, 0.5f, 0);
        var volume = pool.AddComponent<BoxCollider>();
        volume.Size = new Vector3(8, 3, 40);
        // The volume reaches from y = -1 to y = 2. Though it is a trigger, the bake must include
        // it and place the water surface at its top.
        volume.IsTrigger = true;
        NavMesh.Bake(s_Settings);
        var water = 1 << NavMesh.GetAreaFromName("Water");

        Assert.True(NavMesh.SamplePosition(new Vector3(0, 2f, 0), out var hit, 0.5f, NavMesh.AllAreas));
        Assert.Equal(water, hit.Mask);
        Assert.Equal(2f, hit.Position.Y, 3);
        Assert.True(NavMesh.SamplePosition(new Vector3(10, 0, 0), out hit, 0.5f, NavMesh.AllAreas));
        Assert.Equal(1 << NavMesh.GetAreaFromName("Walkable"), hit.Mask);
    }

    [Fact]
    public void AgentWalksItsPathAndStops()
    {
        Box("Building", new Vector3(0, 5, 0), new Vector3(10, 10, 10));
        NavMesh.Bake(s_Settings);
        var go = new GameObject("Walker");
        go.Transform.Position = new Vector3(-10, 0, 0);
        var agent = go.AddComponent<NavMeshAgent>();
        agent.Speed = 4f;
        agent.StoppingDistance = 0.5f;

        Assert.True(agent.SetDestination(new Vector3(10, 0, 0)));
        Assert.True(agent.HasPath);
        // The path is ready as soon as SetDestination returns, without a frame in between.
        Assert.False(agent.PathPending);
        var total = agent.RemainingDistance;
        Assert.Equal(agent.Path.Length, total, 3);
        HeadlessHost.RunSeconds(1f);
        Assert.True(agent.Velocity.Length() > 3f);
        Assert.True(agent.DesiredVelocity.Length() > 3f);
        // One second at speed 4 covers 4 units at most; the lower bound of 2.5 allows for the time
        // spent speeding up.
        Assert.InRange(agent.RemainingDistance, total - 4.1f, total - 2.5f);
        // The first leg is about 7 long, so after one second the agent is still steering at the
        // first bend.
        Assert.Equal(agent.Path.corners[1], agent.SteeringTarget);

        // About 25 units at speed 4 take a little over 6 seconds, so 12 more is ample for arriving
        // and coming to rest.
        HeadlessHost.RunSeconds(12f);
        Assert.True(Vector3.Distance(go.Transform.Position, new Vector3(10, 0, 0)) < 0.8f, $"Agent ended at {go.Transform.Position}.");
        Assert.True(agent.RemainingDistance <= 0.6f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void PathSampleStopsWhereThePathLeavesTheAreasAndReportsTheAreaItReaches()
    {
        Box("Pond", new Vector3(0, -0.45f, 0), new Vector3(8, 1, 40), PhysicsLayers.Water);
        NavMesh.Bake(s_Settings);
        var water = 1 << NavMesh.GetAreaFromName("Water");
        var go = new GameObject("Driven");
        go.Transform.Position = new Vector3(-12, 0, 0);
        var agent = go.AddComponent<NavMeshAgent>();
        agent.UpdatePosition = false;
        agent.SetDestination(new Vector3(12, 0, 0));

        // True means the walk along the path met an area outside the mask; here it stops at the
        // pond's edge, x = -4.
        Assert.True(agent.SamplePathPosition(~water, 50f, out var hit));
        Assert.InRange(hit.Position.X, -5f, -3.5f);
        // Ten units from x = -12 ends at x = -2, in the pond. No area is excluded, so the result
        // is false, yet the hit still reports where the walk ended and in which area.
        Assert.False(agent.SamplePathPosition(NavMesh.AllAreas, 10f, out hit));
        Assert.Equal(water, hit.Mask);
        Assert.Equal(-2f, hit.Position.X, 1);
        // The path is only 24 long, so a distance of 50 ends at the destination.
        Assert.False(agent.SamplePathPosition(NavMesh.AllAreas, 50f, out hit));
        Assert.Equal(12f, hit.Position.X, 1);
        Assert.NotEqual(water, hit.Mask);
    }

    /// <summary>
    /// The body is put 1.5 past the corner. With a reach of 0.1 it steers back, giving sign -1; a
    /// reach of 3 covers the 1.5, and skipping passed corners does the same with a small reach, so
    /// both give +1.
    /// </summary>
    [Theory]
    [InlineData(0.1f, false, -1f)]
    [InlineData(3f, false, 1f)]
    [InlineData(0.1f, true, 1f)]
    public void ACornerWithinTheReachOrPassedAlongTheNextLegCountsAsPassed(float reach, bool skipPassed, float steerSign)
    {
        Box("Building", new Vector3(0, 5, 0), new Vector3(10, 10, 10));
        NavMesh.Bake(s_Settings);
        var go = new GameObject("Driven");
        go.Transform.Position = new Vector3(-10, 0, -8);
        var agent = go.AddComponent<NavMeshAgent>();
        agent.UpdatePosition = false;
        agent.CornerReach = reach;
        agent.SkipPassedCorners = skipPassed;
        agent.SetDestination(new Vector3(10, 0, 8));
        var corner = agent.Path.corners[1];
        // Moved after planning, so the corners still belong to the route from the old position.
        go.Transform.Position = corner + new Vector3(1.5f, 0, 0);

        HeadlessHost.RunFrames(1);

        Assert.Equal(steerSign, MathF.Sign(Vector3.Dot(agent.DesiredVelocity, agent.Path.corners[2] - corner)));
    }

    [Fact]
    public void ACornerShortOfItOnTheLegInIsNotPassedHoweverFarToTheInsideTheBodyLies()
    {
        Box("Building", new Vector3(0, 5, 0), new Vector3(10, 10, 10));
        NavMesh.Bake(s_Settings);
        var go = new GameObject("Driven");
        go.Transform.Position = new Vector3(0, 0, -8);
        var agent = go.AddComponent<NavMeshAgent>();
        agent.UpdatePosition = false;
        agent.SkipPassedCorners = true;
        agent.SetDestination(new Vector3(8, 0, 8));
        var corner = agent.Path.corners[1];
        var into = Vector3.Normalize(corner - agent.Path.corners[0]);
        var onward = Vector3.Normalize(agent.Path.corners[2] - corner);
        // Along the leg in, the body lies at -2 plus the cosine of the bend, so at least 1 short
        // of the corner whatever the angle, while its side offset points towards the next leg.
        go.Transform.Position = corner - into * 2f + onward;

        HeadlessHost.RunFrames(1);

        Assert.Equal(1, agent.SteeringCorner);
        // Half a unit along the next leg is past the corner, so the agent now steers at the one
        // after it.
        go.Transform.Position = corner + onward * 0.5f;
        HeadlessHost.RunFrames(1);
        Assert.Equal(2, agent.SteeringCorner);
    }

    [Fact]
    public void AgentWithoutPositionUpdatesOnlySteers()
    {
        NavMesh.Bake(s_Settings);
        var go = new GameObject("Driven");
        var agent = go.AddComponent<NavMeshAgent>();
        agent.UpdatePosition = false;
        agent.SetDestination(new Vector3(0, 0, 10));

        HeadlessHost.RunSeconds(1f);

        Assert.Equal(Vector3.Zero, go.Transform.Position);
        Assert.True(agent.DesiredVelocity.Z > 3f);
        // The agent measures from the transform even when it does not move it, so 0.1 is left
        // after one frame.
        go.Transform.Position = new Vector3(0, 0, 9.9f);
        HeadlessHost.RunFrames(1);
        Assert.True(agent.RemainingDistance < 0.2f);
        // Warp sets the transform itself, even with UpdatePosition off.
        Assert.True(agent.Warp(new Vector3(5, 0, 5)));
        Assert.Equal(new Vector3(5, 0, 5), go.Transform.Position);
    }

    [Fact]
    public void CarvedObstacleReroutesAnAgent()
    {
        // The walls end at z = 0 and z = -6, leaving a gap 6 wide around z = -3, in line with the
        // agent and its destination.
        Box("WallNorth", new Vector3(0, 1.5f, 14.5f), new Vector3(2, 3, 29));
        Box("WallSouth", new Vector3(0, 1.5f, -17.5f), new Vector3(2, 3, 23));
        NavMesh.Bake(s_Settings);
        var go = new GameObject("Walker");
        go.Transform.Position = new Vector3(-10, 0, -3);
        var agent = go.AddComponent<NavMeshAgent>();
        agent.SetDestination(new Vector3(10, 0, -3));
        var direct = agent.Path.Length;
        Assert.True(direct < 22f, "The gap in the wall is open.");

        var car = new GameObject("ParkedCar");
        car.Transform.Position = new Vector3(0, 0.7f, -3);
        var obstacle = car.AddComponent<NavMeshObstacle>();
        // At 4.5 long the car leaves 0.75 on either side of it in the gap, less than the 1 unit an
        // agent of radius 0.5 needs.
        obstacle.Size = new Vector3(2, 1.4f, 4.5f);
        obstacle.Carving = true;
        // CarveOnlyStationary keeps its default here, so the car gets time to count as stationary,
        // not just one frame.
        HeadlessHost.RunSeconds(0.7f);

        Assert.True(obstacle.IsCarving);
        // Either outcome shows a replan: a long way round the walls, or a partial path if their
        // far ends are too narrow to pass.
        Assert.True(agent.Path.Length > direct + 10f || agent.PathStatus == NavMeshPathStatus.PathPartial, $"Path length {agent.Path.Length} did not change.");
        Assert.All(agent.Path.corners, c => Assert.False(MathF.Abs(c.X) < 1.5f && MathF.Abs(c.Z + 3f) < 2.5f, $"Corner {c} crosses the parked car."));

        car.SetActive(false);
        // No new destination is set; the agent must replan by itself once the hole is filled.
        HeadlessHost.RunFrames(2);
        Assert.False(obstacle.IsCarving);
        Assert.True(agent.Path.Length < 22f, "With the car gone the agent takes the gap again.");
    }
}
