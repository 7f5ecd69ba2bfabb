/*
 * Bakes one mesh for walkers and one for cars over the same flat ground, then checks that queries,
 * agents, obstacles and surfaces use the mesh of the right agent type. The car mesh covers only a
 * strip along the Z axis, so a point at x = 10 or beyond is reachable for walkers and off the mesh
 * for cars, and most checks rest on that difference. Meshes live in the static NavMesh, so the
 * constructor clears it and the tests bake what they need before they query.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Tests.Core;

namespace Engine.Tests.NavigationTests;

/// <summary>Each agent type plans on a mesh of its own; an area rule narrows a mesh to a road strip.</summary>
public sealed class AgentTypeMeshTests : EngineFixture
{
    private const int CarType = 1;

    /// <summary>
    /// Must stay above s_Cars: static initialisers run in textual order, and the with expression
    /// there copies this value.
    /// </summary>
    private static readonly NavMeshBuildSettings s_Walkers = new()
    {
        Min = new Vector3(-30, -5, -30),
        Max = new Vector3(30, 20, 30),
    };

    /// <summary>The cars' mesh: only the strip |x| below 4 is a road; the rest is kept off.</summary>
    private static readonly NavMeshBuildSettings s_Cars = s_Walkers with
    {
        AgentTypeID = CarType,
        CellSize = 1f,
        AgentRadius = 1f,
        AreaRule = static (point, area) => MathF.Abs(point.X) < 4f ? area : 1,
    };

    /// <summary>
    /// xUnit builds a new instance for each test, so this runs before every one and drops meshes
    /// baked by the last. The ground box is 1 high and centred at y = -0.5, which puts its top at y
    /// = 0, the height the tests use.
    /// </summary>
    public AgentTypeMeshTests()
    {
        PhysicsLayers.Define();
        NavMesh.Clear();
        var ground = new GameObject("Ground") { Layer = PhysicsLayers.Terrain };
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(60, 1, 60);
    }

    [Fact]
    public void EachAgentTypePlansOnItsOwnMesh()
    {
        NavMesh.Bake(s_Walkers);
        NavMesh.Bake(s_Cars);
        var from = new Vector3(0, 0, -20);
        var across = new Vector3(20, 0, 20);

        var walker = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(from, across, NavMesh.AllAreas, walker));
        Assert.Equal(NavMeshPathStatus.PathComplete, walker.Status);

        var car = new NavMeshPath();
        // A partial path still returns true, so the status has to be read to learn that x = 20 was
        // out of reach.
        Assert.True(NavMesh.CalculatePath(from, across, new NavMeshQueryFilter(CarType, NavMesh.AllAreas), car));
        Assert.Equal(NavMeshPathStatus.PathPartial, car.Status);
        Assert.All(car.corners, c => Assert.True(MathF.Abs(c.X) < 4f, $"Corner {c} leaves the road."));

        Assert.True(NavMesh.SamplePosition(new Vector3(10, 0, 0), out _, 1f, NavMesh.AllAreas));
        // The point is 6 units from the road's edge at x = 4, well beyond the search distance of
        // 1.
        Assert.False(NavMesh.SamplePosition(CarType, new Vector3(10, 0, 0), out _, 1f, NavMesh.AllAreas));
        // No mesh was baked for type 7, so the call fails instead of falling back to another
        // type's mesh.
        Assert.False(NavMesh.CalculatePath(7, from, across, NavMesh.AllAreas, new NavMeshPath()));
    }

    [Fact]
    public void AnAgentFollowsTheMeshOfItsType()
    {
        NavMesh.Bake(s_Walkers);
        NavMesh.Bake(s_Cars);
        var go = new GameObject("Car");
        go.Transform.Position = new Vector3(0, 0, -20);
        var agent = go.AddComponent<NavMeshAgent>();
        agent.AgentTypeID = CarType;
        agent.SetDestination(new Vector3(15, 0, 20));

        Assert.Equal(NavMeshPathStatus.PathPartial, agent.PathStatus);
        Assert.False(agent.SamplePathPosition(NavMesh.AllAreas, 100f, out _));
        Assert.True(MathF.Abs(agent.Path.corners[^1].X) < 4f);
        // Warp refuses a point off the agent's own mesh, though the walkers' mesh covers it.
        Assert.False(agent.Warp(new Vector3(15, 0, 0)));
    }

    [Fact]
    public void AnAgentOffItsMeshWithinItsReachIsLedBackToTheMeshFirst()
    {
        NavMesh.Bake(s_Cars);
        var go = new GameObject("Car on the verge");
        go.Transform.Position = new Vector3(12, 0, -20);
        var agent = go.AddComponent<NavMeshAgent>();
        agent.AgentTypeID = CarType;
        agent.UpdatePosition = false;
        agent.SetDestination(new Vector3(0, 0, 20));
        // The body stands at x = 12, 8 units outside the road, which is more than the default
        // reach allows.
        Assert.False(agent.HasPath);

        // The destination is set again because the first request left no path; a reach of 15
        // covers the 8 units.
        agent.OffMeshReach = 15f;
        agent.SetDestination(new Vector3(0, 0, 20));
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);
        var back = agent.Path.corners[1];
        Assert.True(MathF.Abs(back.X) < 4f && MathF.Abs(back.Z + 20f) < 1.5f, $"the way back to the road goes to {back}");
        // The first corner is skipped because the route begins off the road.
        Assert.All(agent.Path.corners.Skip(1), c => Assert.True(MathF.Abs(c.X) < 4f, $"Corner {c} leaves the road."));
    }

    [Fact]
    public void ObstaclesCarveEveryMeshAndReleaseThemAfterARebake()
    {
        NavMesh.Bake(s_Walkers);
        NavMesh.Bake(s_Cars);
        var box = new GameObject("Parked");
        box.Transform.Position = new Vector3(0, 0.7f, 0);
        // The box has no collider, so a bake cannot see it; holes in the meshes come from carving
        // alone.
        var obstacle = box.AddComponent<NavMeshObstacle>();
        obstacle.Size = new Vector3(2, 1.4f, 4);
        obstacle.Carving = true;
        obstacle.CarveOnlyStationary = false;
        HeadlessHost.RunFrames(1);
        Assert.False(NavMesh.SamplePosition(Vector3.Zero, out _, 0.1f, NavMesh.AllAreas));
        Assert.False(NavMesh.SamplePosition(CarType, Vector3.Zero, out _, 0.1f, NavMesh.AllAreas));

        // The new bake replaces the carved car mesh, so the obstacle has to cut its hole again in
        // the next frame.
        NavMesh.Bake(s_Cars);
        HeadlessHost.RunFrames(1);
        Assert.False(NavMesh.SamplePosition(CarType, Vector3.Zero, out _, 0.1f, NavMesh.AllAreas));

        // Switching the box off must fill the hole in both meshes, the one baked once and the one
        // baked twice.
        box.SetActive(false);
        HeadlessHost.RunFrames(1);
        Assert.True(NavMesh.SamplePosition(Vector3.Zero, out _, 0.1f, NavMesh.AllAreas));
        Assert.True(NavMesh.SamplePosition(CarType, Vector3.Zero, out _, 0.1f, NavMesh.AllAreas));
    }

    [Fact]
    public void ASurfaceTakesOnlyItsOwnMeshAlongWhenDestroyed()
    {
        // Baked directly and not through the surface, so this mesh must outlive the surface
        // destroyed below.
        NavMesh.Bake(s_Walkers);
        var go = new GameObject("CarSurface");
        var surface = go.AddComponent<NavMeshSurface>();
        surface.AgentTypeID = CarType;
        surface.Size = new Vector3(60, 25, 60);
        surface.AreaRule = s_Cars.AreaRule;
        surface.BuildNavMesh();
        Assert.True(NavMesh.IsBakedFor(CarType));

        EngineObject.Destroy(go);
        // The frame lets the destruction take effect before the meshes are checked.
        HeadlessHost.RunFrames(1);
        Assert.False(NavMesh.IsBakedFor(CarType));
        Assert.True(NavMesh.IsBakedFor(NavMesh.DefaultAgentTypeID));
    }
}
