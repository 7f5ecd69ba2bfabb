/*
 * Covers the registry of living and killed entities: crediting the player's kills, spreading
 * alarms, finding the nearest entity and clearing an area into the pool. A ScriptedPlayerSide
 * stands in for the player's services, recording granted experience and answering whether NPCs are
 * seen. Alarm tests use Npc(), whose status only counts the alarms it receives. Kill tests call
 * Die with or without a killer and then read the recorded experience and the kill event.
 */
using System.Numerics;
using Engine.Core;
using Game.Character;
using Game.Enemy;
using Game.Factions;
using Game.Frame;
using Game.Tests.Player;

namespace Game.Tests.Npc;

public sealed class EntityManagerTests : DamageFixture
{
    private readonly ScriptedPlayerSide side = new();
    private readonly HitEntity player;

    public EntityManagerTests()
    {
        Factions(new NpcRelations(Faction.Police, Faction.Civilian, Relations.Friendly));
        player = Entity<HitEntity>("Player", Faction.Player);
        // The kill is credited by comparing with this player, so it is set before the side is
        // published through the static PlayerSide.Services.
        side.CurrentPlayer = player;
        PlayerSide.Services = side;
    }

    [Fact]
    public void PlayerKillOfANonFriendGrantsItsExperienceWithTheVipBonus()
    {
        var victim = Entity<HitEntity>("Gangster", Faction.Gangster);
        victim.ExperienceForAKill = 150f;
        var killed = new List<HitEntity>();
        EntityManager.Instance.PlayerKillEvent += killed.Add;

        victim.Die(player);

        // The float 150 arrives as a whole number, and the flag says that the VIP bonus applies.
        // One entry means it was granted once.
        Assert.Equal([(150, true)], side.Experience);
        Assert.Equal([victim], killed);
        Assert.True(EntityManager.Instance.EntityWasKilled(victim));
    }

    [Fact]
    public void FriendlyKillRaisesTheKillEventWithoutExperience()
    {
        // Without this the Yakuza would be neutral and the kill would earn experience. The kill
        // event must still fire.
        FactionsManager.Instance.ChangePlayerRelations(Faction.Yakuza, Relations.Friendly);
        var victim = Entity<HitEntity>("Yakuza", Faction.Yakuza);
        var killed = 0;
        EntityManager.Instance.PlayerKillEvent += _ => killed++;

        victim.Die(player);

        Assert.Empty(side.Experience);
        Assert.Equal(1, killed);
    }

    [Fact]
    public void KillsByOthersOrByNobodyAreNotCredited()
    {
        var killed = 0;
        EntityManager.Instance.PlayerKillEvent += _ => killed++;

        // Die without an argument means no killer; the next line has a killer who is not the
        // player. Neither may reach the player's event.
        Entity<HitEntity>("Drowned", Faction.Gangster).Die();
        Entity<HitEntity>("Shot", Faction.Gangster).Die(Entity<HitEntity>("Yakuza", Faction.Yakuza));

        Assert.Empty(side.Experience);
        Assert.Equal(0, killed);
    }

    [Fact]
    public void AreaAlarmOncePerTwoSecondsPerDisturberReachingCowardsPoliceAndFriendsOfTheVictim()
    {
        // The fixed step matches the 0.1 passed to RunSeconds below, so simulated time adds up as
        // written.
        Time.FixedDeltaTime = 0.1f;
        var victim = Npc("Victim", Faction.Civilian, At(0f));
        var coward = Npc("Coward", Faction.Yakuza, At(3f), ActionType.Coward);
        var cop = Npc("Cop", Faction.Police, At(4f));
        var bystander = Npc("Bystander", Faction.Gangster, At(5f));
        var farCop = Npc("FarCop", Faction.Police, At(50f));

        EntityManager.Instance.OverallAlarm(player, victim, Vector3.Zero, 10f);
        HeadlessHost.RunSeconds(1.5f, 0.1f);
        // Only 1.5 seconds after the first alarm, so this one is dropped. The third comes at 2.1
        // and passes, which also shows that a dropped alarm does not restart the two seconds.
        EntityManager.Instance.OverallAlarm(player, victim, Vector3.Zero, 10f);
        HeadlessHost.RunSeconds(0.6f, 0.1f);
        EntityManager.Instance.OverallAlarm(player, victim, Vector3.Zero, 10f);

        Assert.Equal(2, coward.Alarms);
        // Two alarms pass. The cop is reached twice by each, as police and as a friend of the
        // civilian victim, giving 4; the coward has one ground and gets 2.
        Assert.Equal(4, cop.Alarms);
        Assert.Equal(0, bystander.Alarms);
        Assert.Equal(0, victim.Alarms);
        Assert.Equal(0, farCop.Alarms);
    }

    [Fact]
    public void UnseenNpcsAreNeverAlarmed()
    {
        // The cop is police and well within the radius, so being unseen is the only thing that
        // holds the alarm back. The victim may be null.
        side.Sees = false;
        var cop = Npc("Cop", Faction.Police, At(2f));

        EntityManager.Instance.OverallAlarm(player, null, Vector3.Zero, 10f);

        Assert.Equal(0, cop.Alarms);
    }

    [Fact]
    public void FindKeepsTheNearestStrictlyWithinTheRadius()
    {
        var near = Entity<HitEntity>("Near");
        near.Transform.Position = At(2f);
        near.Initialization(true, true);
        var far = Entity<HitEntity>("Far");
        far.Transform.Position = At(5f);
        far.Initialization(true, true);

        Assert.Same(near, EntityManager.Instance.Find(Vector3.Zero, 10f, "Player"));
        // With radius 0 nothing is strictly nearer than the limit, so the result is null.
        Assert.Null(EntityManager.Instance.Find(Vector3.Zero, 0f, "Player"));
        // The string argument is a tag to leave out: once the nearest entity carries it, the
        // farther one is returned.
        near.GameObject.Tag = "Player";
        Assert.Same(far, EntityManager.Instance.Find(Vector3.Zero, 10f, "Player"));
    }

    [Fact]
    public void ClearingAnAreaSendsItsNpcsBackToThePool()
    {
        var pool = new GameObject("Pools").AddComponent<PoolManager>();
        var template = GameObject.CreateTemplate("Walker");
        template.AddComponent<AlarmCounter>().Faction = Faction.Civilian;
        // The two copies lie on either side of the 160 radius, and both come from the pool so that
        // they can go back to it.
        var close = pool.GetFromPool(template, At(100f), Quaternion.Identity);
        var away = pool.GetFromPool(template, At(200f), Quaternion.Identity);

        EntityManager.Instance.ReturnToPoolAllEnemiesAroundPoint(Vector3.Zero, 160f);

        Assert.False(close.ActiveSelf);
        Assert.True(away.ActiveSelf);
    }

    private static AlarmCounter Npc(string name, Faction faction, Vector3 position, ActionType action = ActionType.Neutral)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var links = go.AddComponent<SpecificNPCLinks>();
        links.SmartActionType = action;
        var npc = go.AddComponent<BaseNPC>();
        npc.SpecificNpcLinks = links;
        var status = go.AddComponent<AlarmCounter>();
        status.Faction = faction;
        status.BaseNPC = npc;
        // Called last, when position, temperament, faction and NPC are set, so the entity is
        // complete when it is initialised.
        status.Initialization(true, true);
        return status;
    }

    private sealed class AlarmCounter : BaseStatusNPC
    {
        public int Alarms;

        /// <summary>
        /// Does not call the base method, so an alarm is counted without the NPC reacting to it.
        /// </summary>
        public override void OnStatusAlarm(HitEntity disturber) => Alarms++;
    }
}
