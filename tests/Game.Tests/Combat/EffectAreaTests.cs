using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Character.Stats;
using Game.Effects;
using Game.Tests.Player;

namespace Game.Tests.Combat;

public sealed class EffectAreaTests : BodyFixture
{
    [Fact]
    public void ADamageAreaHitsEachBodyInsideAHundredPerSecondAndDropsTheDead()
    {
        var tough = Inside("Tough", 1000f);
        var frail = Inside("Frail", 150f);
        var ignored = Inside("Ignored", 1000f);
        var area = Area();
        area.SetIgnorable([ignored]);
        Steps(1);
        area.Activate();
        Assert.Equal(2, area.AffectedHitEntities.Count);

        var steps = 0;
        while (tough.Health.Current == tough.Health.Max && steps++ < 51)
        {
            Steps(1);
        }

        Assert.Equal(900f, tough.Health.Current, 0.5f);
        Steps(51);

        Assert.Equal(800f, tough.Health.Current, 0.5f);
        Assert.True(frail.IsDead);
        Assert.DoesNotContain(frail, area.AffectedHitEntities);
        Assert.Equal(ignored.Health.Max, ignored.Health.Current);
    }

    [Fact]
    public void AKillAmongSeveralTargetsStillHitsTheRest()
    {
        var first = Inside("First", 50f);
        var second = Inside("Second", 50f);
        var area = Area();
        Steps(1);
        area.Activate();

        area.HitThemAll();

        Assert.True(first.IsDead && second.IsDead);
        Assert.Empty(area.AffectedHitEntities);
    }

    [Fact]
    public void ADeactivatedAreaActivatesAgainWithoutItsOldList()
    {
        var body = Inside("Body", 1000f);
        var area = Area();
        Steps(1);
        area.Activate();
        area.Activate();
        area.Deactivate();
        Assert.False(area.IsActive);
        Assert.Empty(area.AffectedHitEntities);

        area.Activate();

        Assert.True(area.IsActive);
        Assert.Contains(body, area.AffectedHitEntities);
    }

    [Fact]
    public void AGrowingAreaStopsOnTheFirstStepBeyondItsMaximum()
    {
        var area = Area();
        area.MinRadius = 1f;
        area.MaxRadius = 3f;
        area.GrowPerSecond = 1f;
        area.SetAreaRadius(1f);
        area.DamagePerTic = 0f;
        Steps(1);
        area.Activate();

        Steps(200);

        Assert.InRange(area.CurrentRadius, 3f, 3.02f + 0.001f);
    }

    [Theory]
    [InlineData(true, 10f)]
    [InlineData(false, 7f)]
    public void AVisualEffectStartedTwiceStopsByItsStacking(bool stackable, float stopsAfter)
    {
        var fx = new GameObject("Fx").AddComponent<BaseFX>();
        fx.StackableDuration = stackable;
        var start = Time.FixedTime;
        fx.StartEffect();
        Steps(100);
        fx.StartEffect();

        Assert.Equal(start + stopsAfter, fx.TimeToStop, 0.05f);
    }

    private static DamageOverTimeArea Area()
    {
        var go = new GameObject("Area");
        go.SetActive(false);
        go.AddComponent<SphereCollider>().Radius = 2f;
        var area = go.AddComponent<DamageOverTimeArea>();
        area.MinRadius = 2f;
        area.MaxRadius = 2f;
        area.TicPeriod = 1f;
        area.DamagePerTic = 100f;
        area.EffectDuration = 100f;
        go.SetActive(true);
        return area;
    }

    private static HitEntity Inside(string name, float health)
    {
        var entity = Entity<HitEntity>(name);
        entity.Health = new CharacterStat("Health", health, 0f);
        entity.GameObject.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        return entity;
    }
}
