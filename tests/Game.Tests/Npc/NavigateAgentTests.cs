/*
 * Checks NavigateAgent on a flat square of ground: its area mask event, following a target, and
 * planning to a goal outside the mesh. The constructor builds the ground for every test, but the
 * mesh is baked just where a path is needed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Game.Tests.Frame;
using Torvik.AI;

namespace Game.Tests.Npc;

public sealed class NavigateAgentTests : EngineFixture
{
    private readonly NavigateAgent agent;

    public NavigateAgentTests()
    {
        // Layers are defined before the ground takes its layer from them.
        PhysicsLayers.Define();
        var ground = new GameObject("Ground") { Layer = PhysicsLayers.Terrain };
        // The box is 1 high, so a centre at -0.5 puts its top at height 0.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 60f);
        agent = new GameObject("Agent").AddComponent<NavigateAgent>();
    }

    [Fact]
    public void ANewAreaMaskIsReportedOnceAndTheSameOneNotAtAll()
    {
        var changes = new List<(int, int)>();
        agent.OnAreaMaskUpdate += (old, mask) => changes.Add((old, mask));

        agent.AreaMask = agent.AreaMask;
        agent.AreaMask = 1;
        agent.AreaMask = 1;

        Assert.Equal([(NavMesh.AllAreas, 1)], changes);
        Assert.Equal(1, agent.QueryFilter.AreaMask);
    }

    [Fact]
    public void FollowingNobodyClearsTheDestinationAndANegativeRadiusIsZero()
    {
        agent.FollowTarget(new GameObject("Target").Transform, -3f, null);
        Assert.Equal(0f, agent.RadiusFollow);
        Assert.True(agent.HasDestination);

        agent.FollowTarget(null, 1f, null);

        Assert.False(agent.HasDestination);
    }

    [Fact]
    public void AGoalOffTheMeshIsPlannedToTheNearestPointAndItsEndCountsAsReached()
    {
        NavMesh.Bake(new NavMeshBuildSettings { Min = new Vector3(-30f, -5f, -30f), Max = new Vector3(30f, 20f, 30f) });
        // The ground ends at x = 30, so this goal lies 5 beyond it.
        var goal = new Vector3(35f, 0f, 0f);

        agent.SetDestination(goal);

        Assert.Equal(goal, agent.Destination);
        Assert.True(agent.HasPath);
        Assert.False(agent.HasReachedDestination);
        var corners = new Vector3[agent.CornersCount];
        agent.GetCornersNonAlloc(corners);
        // Standing on the path's last corner and asking again must count as arrival, although
        // Destination still holds the unreachable goal.
        agent.Transform.Position = corners[^1];
        agent.SetDestination(goal);
        Assert.True(agent.HasReachedDestination);
    }
}
