/*
 * Puts a spawned player through death and checks its health, ragdoll and return. The tests spawn a
 * hero on the fixture's floor or in water, call Die directly and advance fixed steps before
 * looking at the outcome. Return is tried through the held Reset slot, and for the swimmer through
 * Resurrect itself.
 */
using System.Numerics;
using Game.Character;
using Game.PlayerControls;

namespace Game.Tests.Player;

/// <summary>A dead player lies as its ragdoll until the Reset slot brings it back; dead, it does not heal.</summary>
public sealed class PlayerDeathTests : PlayerFixture
{
    [Fact]
    public void ADeadPlayerDoesNotRegenerateHealth()
    {
        // With no Ragdoll to swap in, the hero's own object stays active after Die, so two seconds
        // of its updates would show any healing.
        Spawn(Vector3.Zero, go => go.GetComponent<Character.Player>()!.Ragdoll = null);
        Settle();
        Assert.True(Hero.Health.RegenPerSecond > 0f);

        Hero.Die();
        Seconds(2f);

        Assert.True(Hero.Dead);
        Assert.True(Hero.GameObject.ActiveSelf);
        Assert.Equal(0f, Hero.Health.Current);
    }

    [Fact]
    public void TheResetSlotBringsADeadPlayerBackStandingWithFullHealthAndStamina()
    {
        Spawn(Vector3.Zero);
        Settle();
        Stats.stamina.Set(10f);
        Hero.Die();
        Steps(2);
        // Kept in a local because Hero.CurrentRagdoll is null after the reset, while the old body
        // must still be checked as inactive.
        var ragdoll = Hero.CurrentRagdoll!;
        Assert.True(ragdoll.ActiveSelf);
        Assert.False(Hero.GameObject.ActiveSelf);

        Seconds(1f);
        Assert.True(Hero.Dead);
        Hold(InputType.Reset);
        Steps(2);
        Hold();
        Settle();

        Assert.False(Hero.Dead);
        Assert.True(Hero.GameObject.ActiveSelf);
        Assert.Null(Hero.CurrentRagdoll);
        Assert.False(ragdoll.ActiveSelf);
        Assert.Equal(Hero.Health.Max, Hero.Health.Current);
        Assert.Equal(Stats.stamina.Max, Stats.stamina.Current);
        Assert.True(Hero.AnimController!.AnimOnGround);
    }

    [Fact]
    public void TheResetSlotLeavesALivingPlayerAsItIs()
    {
        Spawn(Vector3.Zero);
        Settle();
        Hero.OnHit(DamageType.Bullet, null, 30f, Vector3.Zero, Vector3.Zero, 0f);
        var health = Hero.Health.Current;

        Hold(InputType.Reset);
        Steps(2);

        Assert.False(Hero.Dead);
        // The upper margin of 0.1 leaves room for two steps of regeneration but not for a refill.
        Assert.InRange(Hero.Health.Current, health, health + 0.1f);
    }

    [Fact]
    public void DyingWhileKnockedDownLeavesThatRagdollAsTheCorpse()
    {
        Spawn(Vector3.Zero);
        Settle();
        Hero.ReplaceOnRagdoll(true, false);
        var ragdoll = Hero.CurrentRagdoll!;

        Hero.Die();
        Steps(2);

        Assert.True(Hero.Dead);
        Assert.Same(ragdoll, Hero.CurrentRagdoll);
        Assert.True(ragdoll.ActiveSelf);
        Assert.False(Hero.GameObject.ActiveSelf);
    }

    [Fact]
    public void ASwimmerDiesIntoASinkingRagdollThatTheResetClears()
    {
        Water(surface: 0f, centre: new Vector3(250f, 0f, 0f), depth: 20f);
        Spawn(new Vector3(250f, -3f, -9f));
        Steps(5);
        Assert.True(Hero.IsSwiming);

        Hero.Die();
        // Read with no step after Die, so the ragdoll must already exist when that call returns.
        var ragdoll = Hero.CurrentRagdoll!;
        Assert.NotNull(ragdoll.GetComponent<Game.Enemy.RagdollDrowning>());

        Hero.Resurrect(true);
        Steps(1);
        Assert.Null(ragdoll.GetComponent<Game.Enemy.RagdollDrowning>());
    }
}
