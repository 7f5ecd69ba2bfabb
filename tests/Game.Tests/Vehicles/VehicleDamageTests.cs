/*
 * Exercises a car's damage cycle through the Status object that the fixture supplies: smoke
 * stages, fire, repair, destruction and return to the pool. Most tests push health down with a
 * bullet hit, then read the state at once or advance the simulation with Steps to let timed
 * effects run. Health carries over between hits within a test, so their order matters.
 */
using System.Numerics;
using Game.Character;
using Game.Vehicle;

namespace Game.Tests.Vehicles;

public sealed class VehicleDamageTests : CarFixture
{
    [Fact]
    public void HealthFallingByTenthsSmokesInStagesAndTheCriticalStageSetsTheCarOnFire()
    {
        var expected = new (float Health, SmokeState Stage)[]
        {
            (80f, SmokeState.None), (70f, SmokeState.Low), (50f, SmokeState.Medium), (30f, SmokeState.Medium),
        };
        // Hits accumulate on one car, so the healths must descend; 50 and 30 both stay Medium,
        // which pins the band's width.
        foreach (var (health, stage) in expected)
        {
            HitTo(health);
            Assert.Equal(stage, Status.CurrentSmokeState);
            Assert.False(Status.Burned);
        }

        HitTo(20f);

        Assert.Equal(SmokeState.Critical, Status.CurrentSmokeState);
        Assert.True(Status.Burned);
        // Exactly one burn deduction must already have landed within the hit itself, since no step
        // runs before this check.
        Assert.Equal(20f - VehicleStatus.BurnDamage, Status.Health.Current);
        Assert.NotNull(Status.SmokePoint!.GetComponentInChildren<Engine.Effects.ParticleSystem>());
    }

    [Theory]
    [InlineData(75f, 0.8f, SmokeState.None)]
    [InlineData(25f, 0.2f, SmokeState.Critical)]
    [InlineData(45f, 0.4f, SmokeState.Medium)]
    public void TheHealthShareRoundsHalvesToTheEvenTenth(float health, float share, SmokeState stage)
    {
        // Set bypasses OnHit, so the stage is taken from an explicit UpdateSmokeState call. A raw
        // share of 0.75 goes up to 0.8, while 0.25 goes down to 0.2.
        Status.Health.Set(health);

        Assert.Equal(share, Status.HealthProcent);
        Assert.Equal(stage, Status.UpdateSmokeState());
    }

    [Fact]
    public void RepairPutsOutTheFireAndClearsTheSmoke()
    {
        HitTo(20f);

        Status.Repair(90f);

        Assert.False(Status.Burned);
        Assert.Equal(SmokeState.None, Status.CurrentSmokeState);
        // Read after the repair, so any burn tick still running during the 100 steps would break
        // the equality.
        var health = Status.Health.Current;
        Steps(100);
        Assert.Equal(health, Status.Health.Current);
    }

    [Fact]
    public void ADeadCarLeavesABurningWreckAndABlastAndGoesBackToThePool()
    {
        var bystander = Entity<HitEntity>("Bystander");
        bystander.Transform.Position = Car.Transform.Position + new Vector3(3f, 0.5f, 0f);
        bystander.GameObject.AddComponent<Engine.Physics.SphereCollider>().Radius = 0.4f;
        Steps(1);

        Status.OnHit(DamageType.Bullet, null, 1000f, Car.Transform.Position, Vector3.UnitX, 0f);

        Assert.False(Car.GameObject.ActiveSelf);
        // The car is already reset for reuse: not dead and at full health, despite the 1000
        // damage.
        Assert.False(Status.Dead);
        Assert.Equal(Status.Health.Max, Status.Health.Current);
        var wreck = Status.DestroyedObject!;
        Assert.True(wreck.ActiveSelf);
        Assert.NotNull(wreck.GetComponent<DestroyedCar>());
        Assert.True(bystander.Health.Current < bystander.Health.Max);

        // The cast drops any fraction of a step, and ten extra steps carry the run past the
        // wreck's lifetime.
        Steps((int)(Status.ReplacementDestroyTime / Step) + 10);

        Assert.False(wreck.ActiveSelf);
    }

    [Fact]
    public void ABurningCarBurnsDownByItself()
    {
        HitTo(20f);

        Steps((int)(3f / Step));

        Assert.False(Car.GameObject.ActiveSelf);
    }

    [Fact]
    public void AHitAfterTheCarWentBackToThePoolChangesNothing()
    {
        Status.OnHit(DamageType.Bullet, null, 1000f, Car.Transform.Position, Vector3.UnitX, 0f);
        var wreck = Status.DestroyedObject;

        Status.OnHit(DamageType.Bullet, null, 10f, Car.Transform.Position, Vector3.UnitX, 0f);

        // The same wreck instance shows that the second hit spawned no replacement.
        Assert.Same(wreck, Status.DestroyedObject);
        Assert.False(Status.Burned);
    }

    /// <summary>
    /// Damage is the gap to the current health, so a target above it would give a negative amount.
    /// </summary>
    private void HitTo(float health) =>
        Status.OnHit(DamageType.Bullet, null, Status.Health.Current - health, Car.Transform.Position, Vector3.UnitX, 0f);
}
