/*
 * Checks how relations are worked out between NPC factions, from a table, and towards the player,
 * from a numeric standing per faction. Tests build a manager with Factions(CityPairs), change
 * standings or commit crimes, and read the standing or the relation it turns into. Time-based
 * recovery runs on headless frames, and the storage test builds a second manager to see what it
 * loads from the profile. Standings build up within a test, so the order of the calls decides the
 * expected numbers.
 */
using Engine.Core;
using Game.Character;
using Game.Factions;
using Game.Frame;
using Game.Tests.Player;

namespace Game.Tests.Npc;

public sealed class FactionsManagerTests : DamageFixture
{
    /// <summary>
    /// Each pair is written in one order only. Pairs left out fall back to a rule: the same faction
    /// is friendly, different factions are neutral.
    /// </summary>
    private static readonly NpcRelations[] CityPairs =
    [
        new(Faction.Police, Faction.Police, Relations.Friendly),
        new(Faction.Police, Faction.Civilian, Relations.Friendly),
        new(Faction.Police, Faction.Military, Relations.Friendly),
        new(Faction.Police, Faction.Gangster, Relations.Hostile),
        new(Faction.Gangster, Faction.Yakuza, Relations.Hostile),
    ];

    /// <summary>
    /// Yakuza with Gangster is the reverse of the table's row and must give the same answer.
    /// Gangster with itself and Yakuza with Military have no row and test the fallback.
    /// </summary>
    [Theory]
    [InlineData(Faction.Police, Faction.NoneFaction, Relations.Neutral)]
    [InlineData(Faction.Gangster, Faction.Gangster, Relations.Friendly)]
    [InlineData(Faction.Gangster, Faction.Yakuza, Relations.Hostile)]
    [InlineData(Faction.Yakuza, Faction.Gangster, Relations.Hostile)]
    [InlineData(Faction.Police, Faction.Civilian, Relations.Friendly)]
    [InlineData(Faction.Yakuza, Faction.Military, Relations.Neutral)]
    public void NpcRelationsFollowTheTableInEitherOrder(Faction first, Faction second, Relations expected) =>
        Assert.Equal(expected, Factions(CityPairs).GetRelations(first, second));

    /// <summary>
    /// Both limits are inclusive: -10 is already hostile and 10 already friendly, while -9.5 and
    /// 9.99 are neutral. The standing starts at 0, so the change equals the value.
    /// </summary>
    [Theory]
    [InlineData(-10f, Relations.Hostile)]
    [InlineData(-9.5f, Relations.Neutral)]
    [InlineData(9.99f, Relations.Neutral)]
    [InlineData(10f, Relations.Friendly)]
    public void PlayerStandingTurnsIntoRelationsAtTheThresholdsBothWays(float value, Relations expected)
    {
        var factions = Factions(CityPairs);
        factions.ChangePlayerRelations(Faction.Yakuza, value);

        Assert.Equal(expected, factions.GetRelations(Faction.Player, Faction.Yakuza));
        Assert.Equal(expected, factions.GetRelations(Faction.Yakuza, Faction.Player));
    }

    [Fact]
    public void CrimeDropsThePoliceAndItsFriendsByOneUntilThePoliceAreHostile()
    {
        var factions = Factions(CityPairs);

        // One crime costs a point with the police and with each faction the table makes their
        // friend; gangsters keep 0.
        factions.CommitedACrime();

        Assert.Equal(-1f, factions.GetPlayerRelationsValue(Faction.Police));
        Assert.Equal(-1f, factions.GetPlayerRelationsValue(Faction.Civilian));
        Assert.Equal(-1f, factions.GetPlayerRelationsValue(Faction.Military));
        Assert.Equal(0f, factions.GetPlayerRelationsValue(Faction.Gangster));

        // Police go from -1 to -9.5, which is still neutral, so the next crime counts and gives
        // -10.5. That is hostile, and the crime after it changes nothing.
        factions.ChangePlayerRelations(Faction.Police, -8.5f);
        factions.CommitedACrime();
        Assert.Equal(-10.5f, factions.GetPlayerRelationsValue(Faction.Police));
        factions.CommitedACrime();
        Assert.Equal(-10.5f, factions.GetPlayerRelationsValue(Faction.Police));
    }

    [Fact]
    public void AttackingTheSameVictimIsOneCrimeUntilItReturnsToThePool()
    {
        var pool = new GameObject("Pools").AddComponent<PoolManager>();
        var factions = Factions(CityPairs);
        var template = GameObject.CreateTemplate("Citizen");
        template.AddComponent<HitEntity>().Faction = Faction.Civilian;
        // The victim comes from the pool because its return there is what makes it count as a new
        // victim.
        var citizen = pool.GetFromPool(template).GetComponent<HitEntity>()!;
        var gangster = Entity<HitEntity>("Gangster", Faction.Gangster);

        factions.PlayerAttackHuman(citizen);
        factions.PlayerAttackHuman(citizen);
        // Attacking a gangster is no crime, so after three attacks the police have lost only one
        // point.
        factions.PlayerAttackHuman(gangster);
        Assert.Equal(-1f, factions.GetPlayerRelationsValue(Faction.Police));

        pool.ReturnToPool(citizen.GameObject);
        factions.PlayerAttackHuman(citizen);
        Assert.Equal(-2f, factions.GetPlayerRelationsValue(Faction.Police));
    }

    [Fact]
    public void PoliceWarmUpHalfAUnitPerSecondAfterTwentySecondsWithoutCrime()
    {
        Time.FixedDeltaTime = 0.1f;
        var factions = Factions(CityPairs);
        factions.ChangePlayerRelations(Faction.Police, -3f);

        // Stops short of the 20 quiet seconds, so the standing must still be exactly -3.
        HeadlessHost.RunSeconds(19.5f, 0.1f);
        var waited = factions.GetPlayerRelationsValue(Faction.Police);
        // By 29.5 seconds about 9.5 have been spent recovering, worth 4.75 points at half a point
        // each. The police need only 3 and must stop at 0.
        HeadlessHost.RunSeconds(10f, 0.1f);

        Assert.Equal(-3f, waited);
        Assert.Equal(0f, factions.GetPlayerRelationsValue(Faction.Police));
        // Friends of the police gain the same 3 points, starting from 0. The comparison uses three
        // decimals because the gain is summed in small float steps.
        Assert.Equal(3f, factions.GetPlayerRelationsValue(Faction.Civilian), 3);
    }

    [Fact]
    public void StoredStandingsSkipPoliceAndCiviliansAndPoliceStartNeutral()
    {
        var first = Factions(CityPairs);
        first.ChangePlayerRelations(Faction.Yakuza, -4f);
        first.ChangePlayerRelations(Faction.Police, -7f);
        first.ChangePlayerRelations(Faction.Military, 3f);
        first.SavePlayerRelations();

        // Police are missing from the stored list, and Military precedes Yakuza although it was
        // changed later, so the order is not that of the changes.
        Assert.Equal([(int)Faction.Military, (int)Faction.Yakuza], BaseProfile.ResolveArray<int>(FactionsManager.PlayerRelationsFactionsArrayName)!);
        // A new manager shows what is loaded: Yakuza returns at -4, while Police and Military read
        // 0.
        var second = Factions(CityPairs);
        Assert.Equal(-4f, second.GetPlayerRelationsValue(Faction.Yakuza));
        Assert.Equal(0f, second.GetPlayerRelationsValue(Faction.Police));
        Assert.Equal(0f, second.GetPlayerRelationsValue(Faction.Military));

        FactionsManager.ClearPlayerRelations();
        Assert.Null(BaseProfile.ResolveArray<int>(FactionsManager.PlayerRelationsFactionsArrayName));
    }

    [Fact]
    public void MissingFactionsManagerSaysSo()
    {
        // No manager is built in this test. The getter must throw with a clear message and not
        // return null.
        var error = Assert.Throws<InvalidOperationException>(() => FactionsManager.Instance);
        Assert.Equal("FactionsManager is not initialized", error.Message);
    }
}
