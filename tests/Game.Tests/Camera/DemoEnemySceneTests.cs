/*
 * Checks the demo enemies from sight to death: walking up, attacking, turning aggressive when hit,
 * and leaving corpses. The tests place characters or call OnHit and Die directly, then step the
 * scene and read the results. EnemyAI.Living and EnemyAI.Corpses are static lists covering all
 * enemies of the scene, and Die moves an enemy from the first to the second.
 */
using System.Numerics;
using Engine.Core;
using Game.Character;
using Game.Character.Demo;

namespace Game.Tests.CameraInput;

/// <summary>The camera test's demo enemies: they walk to the player and hit him, a hit makes them aggressive, corpses are cleared.</summary>
public sealed class DemoEnemySceneTests : DemoFixture
{
    private static DummyPlayer Dummy => GameObject.Find("Player")!.GetComponent<DummyPlayer>()!;

    private static EnemyAI Plain => GameObject.Find("Enemy")!.GetComponent<EnemyAI>()!;

    [Fact]
    public void AnEnemyInSightWalksToThePlayerAndHitsHimForTenEverySecond()
    {
        LoadDemo("");
        Step();
        // Puts the player 8 units from the enemy on its negative Z side, near enough to be seen,
        // so that the walk begins without a hit.
        Dummy.Transform.Position = Plain.Transform.Position - new Vector3(0f, 0f, 8f);
        var body = Dummy.Body!;

        Assert.True(StepUntil(() => body.Health.Current < body.Health.Max, 900));
        var enemy = Plain;
        Assert.True(Vector3.Distance(enemy.Transform.Position, Dummy.Transform.Position) <= enemy.AttackDistance + 0.05f);
        StepSeconds(3f);

        var attacks = 0;
        // Other enemies may reach the player as well, so the damage is reckoned from everyone's
        // attacks, at 10 health each.
        foreach (var attacker in EnemyAI.Living) attacks += attacker.Attacks;
        // One attack has already landed when the three seconds begin, and about one more follows
        // each second; the range allows for where the last ones fall.
        Assert.InRange(enemy.Attacks, 3, 5);
        Assert.Equal(body.Health.Max - 10f * attacks, body.Health.Current, 3);
        Assert.Equal(DamageType.Bullet, body.LastDamageType);
    }

    [Fact]
    public void AnEnemyOutOfSightStandsUntilAHitMakesItAggressiveAndItRunsAtThePlayer()
    {
        LoadDemo("");
        var enemy = Plain;
        var start = enemy.Transform.Position;
        StepSeconds(1f);
        // The comparison is exact: an enemy that sees no one must not drift at all.
        Assert.Equal(start, enemy.Transform.Position);
        Assert.False(enemy.Aggressive);

        enemy.OnHit(DamageType.Bullet, null, 5f, start, Vector3.UnitZ, 0f);
        StepSeconds(1f);

        Assert.True(enemy.Aggressive);
        Assert.Equal(95f, enemy.Health.Current, 3);
        Assert.Equal(enemy.RunSpeed, enemy.CurrentSpeed);
        // It must have come more than 2 units closer within one second, so a mere turn or a slow
        // start is not enough.
        Assert.True(Vector3.Distance(enemy.Transform.Position, Dummy.Transform.Position) < Vector3.Distance(start, Dummy.Transform.Position) - 2f);
    }

    [Fact]
    public void CorpsesGoAfterFiveSecondsWhileMoreThanTenLieAndTheHudCountsTheKills()
    {
        LoadDemo("");
        Step();
        var spawner = EngineObject.FindObjectOfType<ZombieSpawner>()!;
        spawner.SpawnHell();
        Step();
        // Hell adds HellCount zombies and as many worms to the three enemies already there. The
        // total of 23 asserted below means that HellCount is 10: 2 × 10 + 3.
        Assert.Equal(2 * ZombieSpawner.HellCount + 3, EnemyAI.Living.Count);
        // Iterates over a copy, because Die takes the enemy out of Living and would upset a loop
        // over the list itself.
        foreach (var enemy in EnemyAI.Living.ToArray()) enemy.Die();

        Assert.Equal(23, EnemyAI.Corpses.Count);
        // Stops half a second short of the lifetime, when all corpses must still lie; the next
        // second carries the clock past it.
        StepSeconds(EnemyAI.CorpseLifetime - 0.5f);
        Assert.Equal(23, EnemyAI.Corpses.Count);
        StepSeconds(1f);
        Assert.Equal(EnemyAI.MaxCorpses, EnemyAI.Corpses.Count);
        // The removed corpses are gone from the scene too, not just from the list.
        Assert.Equal(EnemyAI.MaxCorpses, EngineObject.FindObjectsOfType<EnemyAI>().Length);

        var hud = EngineObject.FindObjectOfType<ZombieHUD>()!;
        // Ten from hell and one already in the scene make 11 of each kind. That is 22 of the 23
        // deaths, so the plain enemy counts for neither.
        Assert.Equal(ZombieSpawner.HellCount + 1, hud.ZombiesKilled);
        Assert.Equal(ZombieSpawner.HellCount + 1, hud.WormsKilled);
    }

    [Fact]
    public void TenCorpsesOrFewerStay()
    {
        LoadDemo("");
        Step();
        foreach (var enemy in EnemyAI.Living.ToArray()) enemy.Die();
        // The lifetime has passed for all three, yet they stay, because age alone does not clear a
        // corpse while the count is within the limit.
        StepSeconds(EnemyAI.CorpseLifetime + 1f);

        Assert.Equal(3, EnemyAI.Corpses.Count);
        Assert.All(EnemyAI.Corpses, corpse => Assert.True(corpse.Dead));
    }

    [Fact]
    public void TheZombieTellsItsAnimatorItsSpeedAndItsDeath()
    {
        LoadDemo("");
        var zombie = EngineObject.FindObjectOfType<Zombie>()!;
        var animator = zombie.GetComponent<Engine.Animation.Animator>()!;
        // Makes the zombie run without a hit, so the injured flag checked later can come only from
        // the 60 damage below.
        zombie.Aggressive = true;
        StepSeconds(0.5f);
        Assert.Equal(zombie.RunSpeed, animator.GetFloat(Zombie.SpeedParameter), 3);

        zombie.OnHit(DamageType.Bullet, null, 60f, Vector3.Zero, Vector3.UnitZ, 0f);
        StepSeconds(0.2f);
        Assert.True(animator.GetBool(Zombie.InjuredParameter));
        zombie.Die();
        // The animator needs time to move into its "Die" state, so the state is read a second
        // after the death.
        StepSeconds(1f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Die"));
    }
}
