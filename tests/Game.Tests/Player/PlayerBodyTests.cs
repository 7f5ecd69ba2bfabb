/*
 * Checks what falling, swimming, drowning and resetting do to the player's health and stamina.
 * Each test spawns a player through the fixture and lets the simulation run, except the landing
 * formula, which is called directly with a velocity. Water tests start submerged beyond the floor
 * and take their baseline after a few steps, once swimming has been detected.
 */
using System.Numerics;
using Engine.Core;
using Game.Character;
using Game.PlayerControls;

namespace Game.Tests.Player;

public sealed class PlayerBodyTests : PlayerFixture
{
    /// <summary>Beyond the edge of the fixture's 400 m floor, so a swimmer touches nothing.</summary>
    private const float OpenWaterX = 250f;

    /// <summary>Near the pool's back edge: the stroke carries an idle swimmer forward (+Z) at about 1.5 m/s.</summary>
    private const float PoolStartZ = -9f;

    /// <summary>
    /// The damage is (speed - 10) squared times mass / 75: 12 m/s at 75 kg gives 4, and 20 m/s at
    /// 70 kg gives about 93.3. At exactly 10 nothing is dealt, so the last damage type keeps its
    /// initial Instant.
    /// </summary>
    [Theory]
    [InlineData(12f, 75f, 4f)]
    [InlineData(10f, 75f, 0f)]
    [InlineData(20f, 70f, 100f * 70f / 75f)]
    public void LandingDamageIsTheSquaredExcessSpeedTimesMassOver75(float speed, float mass, float damage)
    {
        Spawn(Vector3.Zero);
        Settle();
        Hero.MainRigidbody()!.Mass = mass;
        // With 200 health the 93.3-point landing stays well clear of death, so the full loss can
        // be measured.
        Hero.Health.Setup(200f, 200f);

        Hero.OnFallImpact(new Vector3(0f, -speed, 0f));

        Assert.Equal(200f - damage, Hero.Health.Current, 2);
        Assert.Equal(damage > 0f ? DamageType.Collision : DamageType.Instant, Hero.LastDamageType);
    }

    [Fact]
    public void FallDamageGrowsWithTheHeightOfTheFall()
    {
        var lost = new List<float>();
        foreach (var height in new[] { 3f, 12f, 25f })
        {
            Spawn(new Vector3(lost.Count * 20f, height, 0f));
            var before = Hero.Health.Current;
            HeadlessHost.RunUntil(() => Hero.AnimController!.AnimOnGround, 400, Step);
            // Lets the landing take effect before health is read.
            Steps(2);
            lost.Add(before - Hero.Health.Current);
            EngineObject.DestroyImmediate(Hero.GameObject);
            // The registry goes together with the player, so the next height starts from a fresh
            // spawn.
            EngineObject.DestroyImmediate(Registry.GameObject);
        }

        Assert.Equal(0f, lost[0]);
        Assert.True(lost[1] > 0f, $"12 m cost {lost[1]}");
        Assert.True(lost[2] > lost[1] + 10f, $"25 m cost {lost[2]}, 12 m {lost[1]}");
    }

    [Fact]
    public void ASwimmerOutOfStaminaDrownsInDamagePerDrowSeconds()
    {
        Water(surface: 0f, centre: new Vector3(OpenWaterX, 0f, 0f), depth: 20f);
        Spawn(new Vector3(OpenWaterX, -3f, PoolStartZ));
        Steps(5);
        Assert.True(Hero.IsSwiming);
        Assert.False(Hero.IsDrowning);
        var full = Hero.Health.Current;
        Hero.Health.RegenPerSecond = 0f;
        // Regeneration would offset the drowning, so its rate is zeroed and the modifier refreshed
        // to apply that.
        Hero.Health.UpdateRegenModifier();

        Stats.stamina.Set(0f);
        // DamagePerDrow acts as the seconds a full health bar lasts: half that time costs half the
        // health, and the rest, plus 0.1 s of slack, kills.
        Seconds(Hero.DamagePerDrow / 2f);
        var half = Hero.Health.Current;
        Seconds(Hero.DamagePerDrow / 2f + 0.1f);

        Assert.Equal(full / 2f, half, 0);
        Assert.True(Hero.Dead);
        Assert.Equal(DamageType.Water, Hero.LastDamageType);
    }

    [Fact]
    public void SwimmingCostsStaminaAndNeverRefills()
    {
        Water(surface: 0f, centre: new Vector3(OpenWaterX, 0f, 0f), depth: 20f);
        Spawn(new Vector3(OpenWaterX, -3f, PoolStartZ));
        Steps(5);
        var stamina = Stats.stamina.Current;

        Seconds(5f);

        Assert.True(Hero.IsSwiming);
        // Five seconds cost five times StaminaPerSwim. Any refill in between would break the
        // equality, and full health shows that drowning has not begun.
        Assert.Equal(stamina - 5f * Hero.StaminaPerSwim, Stats.stamina.Current, 1);
        Assert.Equal(Hero.Health.Max, Hero.Health.Current);
    }

    [Fact]
    public void ResetSlotResurrectsADeadPlayer()
    {
        Spawn(Vector3.Zero);
        Settle();
        Hero.Die();
        Assert.True(Hero.Dead);

        // The player is revived through the held input slot, which needs steps to be read.
        Hold(InputType.Reset);
        Steps(2);

        Assert.False(Hero.Dead);
        Assert.Equal(Hero.Health.Max, Hero.Health.Current);
    }
}
