/*
 * Checks which entities a police NPC's combat controller accepts as targets, and what the
 * controller holds when it takes the NPC over and when it hands it back. The constructor builds
 * one "Cop" with a quiet controller and a combat controller, and leaves the quiet one driving.
 * Tests then switch through Fighter() or let an alarm do it, feed targets or hits, and read the
 * controller's public lists and timers. The last tests count allocated bytes, so work that
 * allocates by nature has to stay outside their measured span.
 */
using System.Numerics;
using Engine.Core;
using Game.Character;
using Game.Enemy;
using Game.Factions;
using Game.Frame;
using Game.Tests.Player;

namespace Game.Tests.Npc;

public sealed class CombatControllerTests : DamageFixture
{
    private readonly BaseNPC npc;
    private readonly BaseStatusNPC status;

    /// <summary>
    /// Wiring comes before the final ChangeController call: the links, both controller entries, the
    /// faction and the two-way tie between NPC and status are all set when the first controller
    /// takes over.
    /// </summary>
    public CombatControllerTests()
    {
        new GameObject("Pools").AddComponent<PoolManager>();
        // Yakuza is left out of this table on purpose of the cases below: an unlisted pair counts
        // as neutral, so the tests have a friend, an enemy and a neutral to work with.
        Factions(
            new NpcRelations(Faction.Police, Faction.Civilian, Relations.Friendly),
            new NpcRelations(Faction.Police, Faction.Gangster, Relations.Hostile));
        var go = new GameObject("Cop");
        var links = go.AddComponent<SpecificNPCLinks>();
        // Both values differ from what a test would see by accident and are read back after
        // take-over.
        links.SmartActionType = ActionType.Coward;
        links.SmartSprintTime = 4f;
        npc = go.AddComponent<BaseNPC>();
        npc.SpecificNpcLinks = links;
        npc.Controllers =
        [
            new NPCControllerLink { ControllerType = BaseNPC.NPCControllerType.Simple, Controller = Template<BaseControllerNPC>("Walker") },
            new NPCControllerLink { ControllerType = BaseNPC.NPCControllerType.Smart, Controller = Template<SmartHumanoidController>("Fighter") },
        ];
        status = go.AddComponent<BaseStatusNPC>();
        status.Faction = Faction.Police;
        status.BaseNPC = npc;
        npc.StatusNpc = status;
        npc.ChangeController(BaseNPC.NPCControllerType.Simple);
    }

    /// <summary>
    /// A neutral counts as a target just as an enemy does; only friends are refused. Police is
    /// refused without a table row, because a faction is friendly to itself.
    /// </summary>
    [Theory]
    [InlineData(Faction.Gangster, false, true)]
    [InlineData(Faction.Civilian, false, false)]
    [InlineData(Faction.Police, false, false)]
    [InlineData(Faction.Yakuza, false, true)]
    [InlineData(Faction.Gangster, true, true)]
    public void OnlyNonFriendsBecomeTargetsAndEachOnlyOnce(Faction faction, bool toSecondary, bool added)
    {
        var fighter = Fighter();
        var other = Entity<HitEntity>("Other", faction);

        fighter.AddTarget(other, toSecondary);
        // The second, identical call would leave two entries if the list did not reject
        // duplicates.
        fighter.AddTarget(other, toSecondary);

        var list = toSecondary ? fighter.SecondaryTargetsInSight : fighter.TargetsInSight;
        Assert.Equal(added ? [other] : [], list);
        // The list that was not asked for must stay empty, so a target cannot land in both through
        // one call.
        Assert.Empty(toSecondary ? fighter.TargetsInSight : fighter.SecondaryTargetsInSight);
    }

    [Fact]
    public void ItsOwnStatusAndBodyPartsAreNeverTargets()
    {
        var fighter = Fighter();
        status.Faction = Faction.Gangster;
        var part = Entity<HitEntity>("Hand", Faction.Gangster);
        // Parenting under the NPC's transform is what makes this entity a body part; it has its
        // own HitEntity, so comparing it with the NPC's status alone would not exclude it.
        part.Transform.SetParent(npc.Transform);

        fighter.AddTarget(status, false);
        fighter.AddTarget(part, false);
        fighter.AddPersonalTarget(part);

        Assert.Empty(fighter.TargetsInSight);
    }

    [Fact]
    public void ControllerNotDrivingAnNpcTakesNoTargets()
    {
        // This controller never goes through ChangeController, so it has no NPC. Both calls must
        // then return without storing a target or arming the timer.
        var idle = Template<SmartHumanoidController>("Idle");

        idle.AddPersonalTarget(Entity<HitEntity>("Thug", Faction.Gangster));
        idle.InitBackToDummyLogic();

        Assert.Empty(idle.PersonalTargets);
        Assert.False(idle.BackToQuietArmed);
    }

    [Fact]
    public void TakeOverReadsTemperamentAndSprintTimeFromTheModelLinks()
    {
        var fighter = Fighter();

        Assert.Equal(ActionType.Coward, fighter.NPCActionType);
        Assert.Equal(4f, fighter.SprintDurationTime);
    }

    [Fact]
    public void AlarmFromANeutralMakesAGrudgeAndArmsTheReturnToQuiet()
    {
        // Neutral to police, so the alarm has to be what turns it into an opponent.
        var yakuza = Entity<HitEntity>("Yakuza", Faction.Yakuza);

        // Fighter() is not called first: OnAlarm itself must switch from the quiet to the combat
        // controller before it records the disturber.
        npc.OnAlarm(yakuza);

        var fighter = Assert.IsType<SmartHumanoidController>(npc.CurrentController);
        Assert.Equal([yakuza], fighter.PersonalTargets);
        // A grudge is entered in the sight list as well as the personal one, with one entry in
        // each.
        Assert.Equal([yakuza], fighter.TargetsInSight);
        Assert.True(fighter.BackToQuietArmed);
        Assert.Equal(SmartHumanoidController.BackToTargetSearchingTime, fighter.BackToTargetSearching);
    }

    [Fact]
    public void AlarmFromAFriendKeepsTheQuietController()
    {
        // Civilians are friendly to police in the constructor's table, so the alarm must not cause
        // a switch.
        npc.OnAlarm(Entity<HitEntity>("Civilian", Faction.Civilian));

        Assert.Equal(BaseNPC.NPCControllerType.Simple, npc.CurrentControllerType);
    }

    [Fact]
    public void HitsRenewTheWaitAndMakeGrudgesOnlyWhileTheControllerDrivesTheNpcWhichForgetsThemOnReturn()
    {
        var fighter = Fighter();
        fighter.InitBackToDummyLogic();
        // Arming twice must still subscribe to the hit event once. A doubled handler would survive
        // a single removal and show up in the OnHitEvent check at the end.
        fighter.InitBackToDummyLogic();
        var thug = Entity<HitEntity>("Thug", Faction.Gangster);
        // Set below the renewed value, so the 0.5 read after the hit can only come from the hit.
        fighter.BackToTargetSearching = 0.1f;

        status.OnHit(DamageType.Bullet, thug, 1f, Vector3.Zero, Vector3.Zero, 0f);

        Assert.Equal(0.5f, fighter.BackToTargetSearching);
        Assert.Equal([thug], fighter.PersonalTargets);

        npc.ChangeController(BaseNPC.NPCControllerType.Simple);
        var late = Entity<HitEntity>("Late", Faction.Gangster);
        // This hit lands after the hand-back. A handler still attached would put "Late" into the
        // grudge list or renew the wait, and the checks below would fail.
        status.OnHit(DamageType.Bullet, late, 1f, Vector3.Zero, Vector3.Zero, 0f);

        Assert.False(fighter.BackToQuietArmed);
        Assert.Equal(0f, fighter.BackToTargetSearching);
        Assert.Empty(fighter.TargetsInSight);
        Assert.Empty(fighter.PersonalTargets);
        Assert.Null(status.OnHitEvent);
    }

    [Fact]
    public void AFreshTakeOversSightingsAndGrudgesMakeNoGarbage()
    {
        var fighter = Fighter();
        // The entities and their names are made before the first reading, since creating objects
        // and joining strings allocates.
        var thugs = new HitEntity[8];
        for (var i = 0; i < thugs.Length; i++)
        {
            thugs[i] = Entity<HitEntity>("Thug" + i, Faction.Gangster);
        }

        // The counter is the total for this thread and does not fall when garbage is collected, so
        // the difference is exactly what the loop allocated.
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var thug in thugs)
        {
            fighter.AddTarget(thug, false);
            fighter.AddTarget(thug, true);
            // Each thug passes through all three paths. Eight entries per list must fit without
            // growing a list, because growth would allocate.
            fighter.AddPersonalTarget(thug);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(thugs, fighter.PersonalTargets);
        Assert.Equal(thugs, fighter.SecondaryTargetsInSight);
    }

    [Fact]
    public void HandingTheNpcBackAndTakingItOverAgainMakesNoGarbageOnceWarm()
    {
        var fighter = Fighter();
        fighter.InitBackToDummyLogic();
        npc.ChangeController(BaseNPC.NPCControllerType.Simple);
        // Two full rounds of take-over, arming and hand-back warm things up; the third is
        // measured. Without them, first-use costs would be counted too.
        Fighter().InitBackToDummyLogic();
        npc.ChangeController(BaseNPC.NPCControllerType.Simple);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Fighter().InitBackToDummyLogic();
        npc.ChangeController(BaseNPC.NPCControllerType.Simple);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Null(status.OnHitEvent);
    }

    [Fact]
    public void TheFirstEntryOfAFightingStateMakesNoGarbage()
    {
        var fighter = Fighter();
        var animator = npc.GameObject.AddComponent<Engine.Animation.Animator>();
        // Throwaway instances pay for what is set up once per type. The measured ones are new, so
        // the count covers an instance's own first entry.
        new NPCMeleeHitAssistant().OnStateEnter(animator, default, 0);
        new NPCShootingAssistant().OnStateEnter(animator, default, 0);
        var melee = new NPCMeleeHitAssistant();
        var shooting = new NPCShootingAssistant();

        var before = GC.GetAllocatedBytesForCurrentThread();
        melee.OnStateEnter(animator, default, 0);
        shooting.OnStateEnter(animator, default, 0);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Entering the states must leave the same controller driving the NPC.
        Assert.Same(fighter, npc.CurrentController);
    }

    /// <summary>
    /// Hands the NPC to the combat controller and returns the instance ChangeController gives out,
    /// which is the one to inspect, not the template in npc.Controllers.
    /// </summary>
    private SmartHumanoidController Fighter()
    {
        npc.ChangeController(BaseNPC.NPCControllerType.Smart, out var controller);
        return Assert.IsType<SmartHumanoidController>(controller);
    }

    private static T Template<T>(string name) where T : BaseControllerNPC, new() =>
        GameObject.CreateTemplate(name).AddComponent<T>();
}
