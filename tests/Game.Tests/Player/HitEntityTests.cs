/*
 * Pins down the damage rules of HitEntity: how a hit is reduced, who absorbs it, which events
 * follow and what death and resurrection change. A test builds an entity with 100 health, or sets
 * its own amount, calls OnHit or Die, and reads back the health, the recorded last hit and the
 * events raised. Die goes through the same path as OnHit with a hit of twice the current health.
 * The player's cases add a scripted player side, which can take the hit on armour or spend a
 * health kit. Hit effects are static, so tests that install one clear it again at the end.
 */
using System.Numerics;
using Game.Character;
using Game.Enemy;
using Game.Factions;
using Game.GlobalComponent.Qwest;
using Engine.Core;

namespace Game.Tests.Player;

public sealed class HitEntityTests : DamageFixture
{
    /// <summary>
    /// The share removed is the factor less the reduction, never below zero. A factor of 0.5 with a
    /// reduction of 0.2 removes 0.3 of 40 and leaves 28; with a reduction of 0.9 nothing is removed
    /// and all 40 gets through.
    /// </summary>
    [Theory]
    [InlineData(DamageType.Bullet, 0f, 0f, 40f)]
    [InlineData(DamageType.Bullet, 0.25f, 0f, 30f)]
    [InlineData(DamageType.Bullet, 1f, 0f, 0f)]
    [InlineData(DamageType.Bullet, 0.5f, 0.2f, 28f)]
    [InlineData(DamageType.Bullet, 0.5f, 0.5f, 40f)]
    [InlineData(DamageType.Bullet, 0.5f, 0.9f, 40f)]
    [InlineData(DamageType.Explosion, 0.75f, 0f, 10f)]
    [InlineData(DamageType.MeleeHit, 0.1f, 0f, 36f)]
    [InlineData(DamageType.Water, 0.5f, 0f, 20f)]
    [InlineData(DamageType.Collision, 0.5f, 0.25f, 30f)]
    [InlineData(DamageType.Energy, 0f, 0.3f, 40f)]
    [InlineData(DamageType.Instant, 0.5f, 0f, 20f)]
    public void DefenceFactorLessReductionScalesTheDamageDown(DamageType type, float factor, float reduction, float expected)
    {
        var target = Entity<HitEntity>("Target");
        target.Defence.SetValue(type, factor);

        target.OnHit(type, null, 40f, Vector3.Zero, Vector3.UnitX, reduction);

        Assert.Equal(expected, target.LastDamage, 3);
        Assert.Equal(100f - expected, target.Health.Current, 3);
        Assert.Equal(type, target.LastDamageType);
        Assert.Equal(Vector3.UnitX, target.LastHitVector);
    }

    [Fact]
    public void DefenceOnlyCountsForItsOwnType()
    {
        var target = Entity<HitEntity>("Target");
        // A full bullet defence would stop the whole hit if it were applied to the explosion; the
        // loss of 40 shows it is not.
        target.Defence.SetValue(DamageType.Bullet, 1f);

        target.OnHit(DamageType.Explosion, null, 40f, Vector3.Zero, Vector3.Zero, 0f);

        Assert.Equal(60f, target.Health.Current);
    }

    [Fact]
    public void NegativeFactorLeavesTheDamageWhole()
    {
        var target = Entity<HitEntity>("Target");
        // The lower limit is moved first so that -0.5 is within the allowed range. The hit must
        // still be 20 and not grow to 30.
        target.Defence.MinLimit = -1f;
        target.Defence.SetValue(DamageType.Bullet, -0.5f);

        target.OnHit(DamageType.Bullet, null, 20f, Vector3.Zero, Vector3.Zero, 0f);

        Assert.Equal(20f, target.LastDamage, 3);
    }

    [Fact]
    public void FullDefenceStillRaisesBothEventsWithZeroAndShowsTheEffect()
    {
        var effect = new CountingEffect();
        HitEffects.Blood = effect;
        var target = Entity<HitEntity>("Target");
        var attacker = Entity<HitEntity>("Attacker");
        target.Defence.SetValue(DamageType.Bullet, 1f);
        HitEntity? hitBy = null;
        var damages = new List<float>();
        target.OnHitEvent = d => hitBy = d;
        target.DamageEvent += (damage, _) => damages.Add(damage);

        // Complete protection changes only the amount: listeners still learn of the attacker and
        // get a damage of 0, and the effect appears at the hit position.
        target.OnHit(DamageType.Bullet, attacker, 50f, At(3f), Vector3.Zero, 0f);

        Assert.Same(attacker, hitBy);
        Assert.Equal([0f], damages);
        Assert.Equal([At(3f)], effect.Points);
        // The effect is shared static state, so it is removed to keep later tests from emitting
        // into this counter.
        HitEffects.Blood = null;
    }

    [Fact]
    public void DeathAtZeroHealthRunsOnceAndLaterHitsAreIgnored()
    {
        var effect = new CountingEffect();
        HitEffects.Sparks = effect;
        var target = Entity<HitEntity>("Target");
        target.HitEffect = HitEffectType.Sparks;
        var deaths = 0;
        target.DiedEvent = () => deaths++;

        target.OnHit(DamageType.Bullet, null, 100f, Vector3.Zero, Vector3.Zero, 0f);
        // The target is already dead here. Neither this hit nor the direct OnDie call may raise
        // the event again, and the single effect point shows that the second hit stops before the
        // effect.
        target.OnHit(DamageType.Bullet, null, 100f, Vector3.Zero, Vector3.Zero, 0f);
        target.OnDie();

        Assert.True(target.IsDead);
        Assert.Equal(1, deaths);
        Assert.Single(effect.Points);
        Assert.True(EntityManager.Instance.EntityWasKilled(target));
        HitEffects.Sparks = null;
    }

    [Fact]
    public void DieIsAnInstantHitOfTwiceTheHealthThroughTheSameEvents()
    {
        var target = Entity<HitEntity>("Target");
        var killer = Entity<HitEntity>("Killer");
        // Sets current health apart from the maximum: Die must deal 60, twice the 30 left, and not
        // 200.
        target.Health.Setup(30f, 100f);
        var damages = new List<(float, HitEntity?)>();
        var hits = 0;
        var deaths = 0;
        target.DamageEvent += (damage, owner) => damages.Add((damage, owner));
        target.OnHitEvent = _ => hits++;
        target.DiedEvent = () => deaths++;

        target.Die(killer);

        Assert.True(target.Dead);
        Assert.Equal(DamageType.Instant, target.LastDamageType);
        Assert.Same(killer, target.LastHitOwner);
        Assert.Equal([(60f, (HitEntity?)killer)], damages);
        Assert.Equal(1, hits);
        Assert.Equal(1, deaths);
        Assert.Equal(0f, target.Health.Current);
    }

    [Fact]
    public void InstantDefenceCanSoftenDie()
    {
        var target = Entity<HitEntity>("Target");
        // Die deals 200 to an entity with 100 health. A defence of 0.75 lets 50 through, so the
        // entity survives with 50; callers cannot take death for granted after Die.
        target.Defence.SetValue(DamageType.Instant, 0.75f);

        target.Die();

        Assert.False(target.Dead);
        Assert.Equal(50f, target.Health.Current);
    }

    [Fact]
    public void ImmortalRecordsTheHitAndShowsTheEffectOnly()
    {
        var effect = new CountingEffect();
        HitEffects.Blood = effect;
        var target = Entity<HitEntity>("Target");
        target.Immortal = true;
        var events = 0;
        target.OnHitEvent = _ => events++;
        target.DamageEvent += (_, _) => events++;

        // The amount of 200 is recorded and the effect is shown, but health stays at 100 and
        // neither event is raised.
        target.Die();

        Assert.False(target.Dead);
        Assert.Equal(100f, target.Health.Current);
        Assert.Equal(200f, target.LastDamage);
        Assert.Equal(0, events);
        Assert.Single(effect.Points);
        HitEffects.Blood = null;
    }

    [Fact]
    public void HitsWithoutAnAttackerKillWithoutCrashing()
    {
        var human = Entity<Human>("Swimmer");
        Factions();
        PlayerSide.Services = new ScriptedPlayerSide { CurrentPlayer = Entity<HitEntity>("Player", Faction.Player) };
        Time.FixedDeltaTime = 0.02f;

        // Both hits pass null as the attacker, so the way from damage to death has to work without
        // one. The faction manager and player side are in place beforehand, leaving the owner as
        // the only thing absent.
        human.OnHit(DamageType.Collision, null, 99f, Vector3.Zero, Vector3.Zero, 0f);
        human.OnHit(DamageType.Water, null, 5f, Vector3.Zero, Vector3.Zero, 0f);

        Assert.True(human.Dead);
        Assert.Null(human.LastHitOwner);
    }

    [Fact]
    public void ResurrectionRefillsHealthRegistersAndRaisesItsEventOnlyWhenDead()
    {
        var target = Entity<HitEntity>("Target");
        var resurrected = 0;
        target.ResurrectedEvent = () => resurrected++;
        // Calling it on a living entity must not raise the event.
        target.Resurrect(true);
        Assert.Equal(0, resurrected);

        target.Die();
        Assert.True(EntityManager.Instance.EntityWasKilled(target));
        // Resurrection also takes the entity off the killed list, so code that asks the
        // EntityManager sees it as alive again.
        target.Resurrect(true);

        Assert.False(target.Dead);
        Assert.Equal(100f, target.Health.Current);
        Assert.Equal(1, resurrected);
        Assert.False(EntityManager.Instance.EntityWasKilled(target));

        // A further hit shows that damage works again, since a dead entity would have ignored it.
        target.OnHit(DamageType.Bullet, null, 10f, Vector3.Zero, Vector3.Zero, 0f);
        Assert.Equal(90f, target.Health.Current);
    }

    [Fact]
    public void InitializationDropsDeathListenersAndRefillsHealth()
    {
        var target = Entity<HitEntity>("Target");
        var deaths = 0;
        target.DiedEvent = () => deaths++;
        target.OnHit(DamageType.Bullet, null, 30f, Vector3.Zero, Vector3.Zero, 0f);
        target.LastDamageType = DamageType.Bullet;

        target.Initialization(true, false);
        target.Die();

        Assert.Equal(0, deaths);
        Assert.Equal(DamageType.Instant, target.LastDamageType);
        // Die deals twice the current health, so 200 proves the refill to 100. Without it the 70
        // left after the first hit would have given 140.
        Assert.Equal(200f, target.LastDamage);
    }

    [Fact]
    public void HealthPickUpHealsBelowMaximumAndAlwaysAnswersFalse()
    {
        var target = Entity<HitEntity>("Target");
        // The answer is false at full health and also after real healing, so the result cannot be
        // used to tell whether the pick-up helped.
        Assert.False(target.OnHealthPickUp(10f));
        Assert.Equal(100f, target.Health.Current);

        target.OnHit(DamageType.Bullet, null, 30f, Vector3.Zero, Vector3.Zero, 0f);
        // Health stops at the maximum: 70 plus 50 gives 100.
        Assert.False(target.OnHealthPickUp(50f));
        Assert.Equal(100f, target.Health.Current);
    }

    [Fact]
    public void BodyArmorTakesTheWholeHitOfThePlayerButNotWater()
    {
        var player = Entity<HitEntity>("Player", Faction.Player);
        player.Health.Setup(10f, 100f);
        var side = new ScriptedPlayerSide { CurrentPlayer = player, BodyArmor = 30f };
        PlayerSide.Services = side;

        // The hit of 50 uses up the 30 armour and the remaining 20 is dropped; passed on, it would
        // have killed a player with 10 health.
        player.OnHit(DamageType.Bullet, null, 50f, Vector3.Zero, Vector3.Zero, 0f);
        Assert.Equal(10f, player.Health.Current);
        Assert.Equal(0f, side.BodyArmor);

        side.BodyArmor = 30f;
        // Water goes past the armour: health falls from 10 to 6 and the armour keeps its 30.
        player.OnHit(DamageType.Water, null, 4f, Vector3.Zero, Vector3.Zero, 0f);
        Assert.Equal(6f, player.Health.Current);
        Assert.Equal(30f, side.BodyArmor);
    }

    [Fact]
    public void StockedHealthKitSavesThePlayerFromMeleeButNotFromExplosions()
    {
        var player = Entity<HitEntity>("Player", Faction.Player);
        var side = new ScriptedPlayerSide { CurrentPlayer = player, HealthKits = 1 };
        PlayerSide.Services = side;

        // 150 damage would kill at 100 health, but the kit is spent instead and the player ends
        // with full health. The recorded stock of 0 shows it was taken once.
        player.OnHit(DamageType.MeleeHit, null, 150f, Vector3.Zero, Vector3.Zero, 0f);

        Assert.False(player.Dead);
        Assert.Equal(100f, player.Health.Current);
        Assert.Equal(0, side.HealthKits);
        Assert.Equal([0], side.ShownStocks);

        side.HealthKits = 1;
        // The kit is still in stock after this death, so an explosion does not even try to use it.
        player.OnHit(DamageType.Explosion, null, 150f, Vector3.Zero, Vector3.Zero, 0f);
        Assert.True(player.Dead);
        Assert.Equal(1, side.HealthKits);
    }

    [Fact]
    public void DeathReachesTheQuestEventsWithPositionFactionVictimAndKiller()
    {
        var quests = new GameObject("Quests").AddComponent<GameEventManager>();
        var task = new RecordingTask();
        // The task hears of kills only through a quest in the manager's active list, so it has to
        // be added before the victim dies.
        quests.ActiveQwests.Add(new Qwest([task]));
        var victim = Entity<HitEntity>("Victim", Faction.Gangster);
        victim.Transform.Position = At(4f);
        var killer = Entity<HitEntity>("Killer");

        // The reported position is the victim's own, which is why it was moved away from the
        // origin.
        victim.Die(killer);

        Assert.Equal([(At(4f), Faction.Gangster, (HitEntity)victim, (HitEntity?)killer)], task.Kills);
    }

    [Fact]
    public void ShootOffsetTurnsWithTheObject()
    {
        var target = Entity<HitEntity>("Target");
        target.NPCShootVectorOffset = new Vector3(0f, 1.5f, 2f);
        // The offset is set before the turn and read after it, so the rotation must be applied on
        // reading. A quarter turn about Y carries +Z to +X: (0, 1.5, 2) becomes (2, 1.5, 0).
        target.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

        var offset = target.NPCShootVectorOffset;

        Assert.Equal(2f, offset.X, 4);
        Assert.Equal(1.5f, offset.Y, 4);
        Assert.Equal(0f, offset.Z, 4);
    }

    /// <summary>
    /// Stores each emitted position, so a test can check both how often the effect was shown and
    /// where.
    /// </summary>
    private sealed class CountingEffect : IHitEffect
    {
        public List<Vector3> Points { get; } = [];

        public void Emit(Vector3 position) => Points.Add(position);
    }

    /// <summary>
    /// Keeps the arguments of each kill as one tuple, so a single comparison covers all four values
    /// and the number of calls.
    /// </summary>
    private sealed class RecordingTask : BaseTask
    {
        public List<(Vector3, Faction, HitEntity, HitEntity?)> Kills { get; } = [];

        public override void NpcKilledEvent(Vector3 position, Faction npcFaction, HitEntity victim, HitEntity? killer) =>
            Kills.Add((position, npcFaction, victim, killer));
    }
}
