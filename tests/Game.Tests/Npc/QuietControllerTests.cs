/*
 * Checks how an NPC moves while nothing is wrong, and that a hit ends this. The constructor builds
 * the road map, the managers and one body with three controller templates; each test then switches
 * the body to a controller and runs frames. Strolling tests go through Stroller, which starts the
 * controller at the body's current position, and Arrive, which moves the body instead of waiting
 * for it to walk.
 */
using Game.Traffic;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Game.Character;
using Game.Character.Humanoid;
using Game.Enemy;
using Game.Factions;
using Game.Frame;
using Game.Scenes;
using Game.Tests.Player;
using Game.World;

namespace Game.Tests.Npc;

/// <summary>The quiet walker and the sidewalk stroller on a three-point sidewalk: A - B - C, C a dead end.</summary>
public sealed class QuietControllerTests : DamageFixture
{
    private static readonly Vector3 A = new(5f, 0f, 5f);
    private static readonly Vector3 B = new(5f, 0f, 15f);
    private static readonly Vector3 C = new(5f, 0f, 25f);

    private readonly RoadMap map;
    private readonly BaseNPC npc;
    private readonly BaseStatusNPC status;

    public QuietControllerTests()
    {
        new GameObject("Pools").AddComponent<PoolManager>();
        new GameObject("Sectors").AddComponent<SectorManager>();
        Factions(new NpcRelations(Faction.Civilian, Faction.Police, Relations.Friendly));
        // Links name their target by its index in this array: A is 0, B is 1, C is 2. B leads both
        // ways, while A and C lead back to B alone.
        map = new RoadMap(
        [
            new RoadMapPoint(A, [new RoadMapLink(1, 0f)], 1, float.MaxValue),
            new RoadMapPoint(B, [new RoadMapLink(0, 0f), new RoadMapLink(2, 0f)], 1, float.MaxValue),
            new RoadMapPoint(C, [new RoadMapLink(1, 0f)], 1, float.MaxValue),
        ]);
        var routes = new GameObject("Routes").AddComponent<TrafficManager>();
        routes.m_RoadMapPedestrian = map;
        // Needs the map assigned first. Strollers look for their first point among those of their
        // sector.
        routes.SortSidewalkPoints();

        var body = HumanoidBuilder.Build("Walker", HumanoidOutfit.Casual, NpcAnimatorController.Shared);
        npc = body.AddComponent<BaseNPC>();
        npc.QuietControllerType = BaseNPC.NPCControllerType.Pedestrian;
        npc.Controllers =
        [
            new NPCControllerLink { ControllerType = BaseNPC.NPCControllerType.Simple, Controller = GameObject.CreateTemplate("Simple").AddComponent<SimpleHumanoidController>() },
            new NPCControllerLink { ControllerType = BaseNPC.NPCControllerType.Pedestrian, Controller = GameObject.CreateTemplate("Stroller").AddComponent<PedestrianHumanoidController>() },
            new NPCControllerLink { ControllerType = BaseNPC.NPCControllerType.Smart, Controller = GameObject.CreateTemplate("Fighter").AddComponent<SmartHumanoidController>() },
        ];
        status = body.AddComponent<BaseStatusNPC>();
        status.Faction = Faction.Civilian;
        // Status and NPC must know each other: a hit arrives at the status, and the controller
        // changes on the NPC.
        status.BaseNPC = npc;
        npc.StatusNpc = status;
    }

    [Fact]
    public void AWalkerWithinItsStoppingDistanceStandsStill()
    {
        npc.ChangeController(BaseNPC.NPCControllerType.Simple, out var controller);
        var walker = Assert.IsType<SimpleHumanoidController>(controller);

        // A target 0.8 away is inside the stopping distance, so neither the moving flag nor the
        // walk animation may switch on.
        walker.MoveToPoint(npc.Transform.Position + new Vector3(0.8f, 0f, 0f));
        HeadlessHost.RunFrames(2);

        Assert.False(walker.IsMoving);
        Assert.False(npc.GetComponent<Animator>()!.GetBool(NpcAnimatorController.WalkParameter));
    }

    [Fact]
    public void AStrollerJoinsTheNearestPointWalksOnAndTurnsBackAtADeadEnd()
    {
        // Half a unit from A and about 10 from B, so A is the nearest point and its one link makes
        // B the target.
        npc.Transform.Position = A + new Vector3(0.5f, 0f, 0f);
        var stroller = Stroller();
        Assert.Same(map[0], stroller.CurrentFromPoint);
        Assert.Same(map[1], stroller.CurrentToPoint);

        Arrive(stroller);
        // B also links back to A, but the stroller goes on to C as long as there is a way forward.
        Assert.Same(map[2], stroller.CurrentToPoint);

        Arrive(stroller);
        Assert.Same(map[2], stroller.CurrentFromPoint);
        Assert.Same(map[1], stroller.CurrentToPoint);
    }

    [Fact]
    public void AStrollerWithNoSidewalkInItsSectorKeepsStanding()
    {
        // Far from all three points, so no start is found and the move point stays on the body
        // itself.
        npc.Transform.Position = new Vector3(300f, 0f, 300f);

        var stroller = Stroller();

        Assert.Null(stroller.CurrentFromPoint);
        Assert.Equal(npc.Transform.Position, stroller.MovePoint);
    }

    [Fact]
    public void EvenAFriendsHitMakesTheWalkerAFighter()
    {
        Stroller();

        // Police and civilians are friendly and the damage is just 1, yet the walker must turn
        // into a fighter.
        status.OnHit(DamageType.Bullet, Entity<HitEntity>("Cop", Faction.Police), 1f, Vector3.Zero, Vector3.Zero, 0f);

        Assert.Equal(BaseNPC.NPCControllerType.Smart, npc.CurrentControllerType);
    }

    private PedestrianHumanoidController Stroller()
    {
        // Place the body before this call, because the stroller picks its first point when it
        // takes over.
        npc.ChangeController(BaseNPC.NPCControllerType.Pedestrian, out var controller);
        return Assert.IsType<PedestrianHumanoidController>(controller);
    }

    /// <summary>Puts the body on its move point and lets the stroller's half-second check see it arrived.</summary>
    private void Arrive(PedestrianHumanoidController stroller)
    {
        npc.Transform.Position = stroller.MovePoint;
        // Slightly longer than the check interval, so a check falls inside the wait.
        HeadlessHost.RunSeconds(0.6f);
    }
}
