using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Effects;
using Game.Enemy;
using Game.Frame;
using Game.Tests.Player;

namespace Game.Tests.Combat;

public sealed class ExplosionTests : BodyFixture
{
    private const float Range = 4f;
    private const float Damage = 60f;

    private readonly PoolManager pool;
    private readonly GameObject template;

    public ExplosionTests()
    {
        pool = new GameObject("Pool").AddComponent<PoolManager>();
        template = GameObject.CreateTemplate("TestExplosion");
        var explosion = template.AddComponent<Explosion>();
        explosion.ExplosionRange = Range;
        explosion.MaxDamage = Damage;
        explosion.MaxForce = 100f;
        explosion.ExplosionBlockerLayerMask = 1 << PhysicsLayers.Terrain;
    }

    [Theory]
    [InlineData(0f, Damage)]
    [InlineData(Range / 2f, Damage / 2f)]
    [InlineData(Range - 0.001f, 0f)]
    public void DamageFallsOffLinearlyToNothingAtTheEdge(float distance, float expected)
    {
        var target = Target("Target", new Vector3(distance + 0.25f, 0f, 0f));

        Blast(Vector3.Zero);

        Assert.Equal(target.Health.Max - expected, target.Health.Current, 0.05f);
    }

    [Fact]
    public void ABodyWithManyCollidersInsideIsHitOnce()
    {
        var target = Target<ThrowingEntity>("Body", new Vector3(1.25f, 0f, 0f));
        target.Throws = false;
        foreach (var offset in new[] { 0.6f, -0.6f, 1.2f })
        {
            var part = new GameObject("Part");
            part.Transform.SetParent(target.Transform, false);
            part.Transform.LocalPosition = new Vector3(0f, offset, 0f);
            part.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
            part.AddComponent<BodyPartDamageReciever>().RerouteEntity = target;
        }

        Blast(Vector3.Zero);

        Assert.Equal(1, target.Hits);
    }

    [Fact]
    public void AWallBetweenGivesCoverButAWallTheBlastSitsOnDoesNot()
    {
        var wall = new GameObject("Wall") { Layer = PhysicsLayers.Terrain };
        wall.Transform.Position = new Vector3(1.5f, 0f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 4f, 4f);
        var behind = Target("Behind", new Vector3(2.5f, 0f, 0f));
        Blast(Vector3.Zero);
        Assert.Equal(behind.Health.Max, behind.Health.Current);

        var front = Target("Front", new Vector3(0.5f, 0f, 0f));
        Blast(new Vector3(1.4f, 0f, 0f));

        Assert.True(front.Health.Current < front.Health.Max);
    }

    [Fact]
    public void ACentreInsideABodyPushesItFinitely()
    {
        var part = new GameObject("Ragdoll part");
        part.AddComponent<BoxCollider>().Size = Vector3.One;
        part.AddComponent<RagdollMark>();
        var body = part.AddComponent<Rigidbody>();
        body.Mass = 10f;
        body.UseGravity = false;

        Blast(Vector3.Zero);
        Steps(1);

        Assert.True(float.IsFinite(body.Velocity.Length()));
        Assert.True(body.Velocity.Length() > 0.1f);
    }

    [Fact]
    public void ACopyTakenAgainForgetsTheValuesAnEarlierBlastSet()
    {
        var first = pool.GetFromPool(template).GetComponent<Explosion>()!;
        first.Init(null, 5f, 1f, 10f, null);
        var target = Target("Target", new Vector3(1.25f, 0f, 0f));

        var again = pool.GetFromPool(template).GetComponent<Explosion>()!;
        Assert.Same(first, again);
        again.Init(null, null);

        Assert.Equal(target.Health.Max - Damage * 0.75f, target.Health.Current, 0.05f);
    }

    [Fact]
    public void AHitThatThrowsLeavesNoStaleHitListAndIgnoredObjectsAreSpared()
    {
        var thrower = Target<ThrowingEntity>("Thrower", new Vector3(1.25f, 0f, 0f));
        var ignored = Target("Ignored", new Vector3(-1.25f, 0f, 0f));

        Assert.Throws<InvalidOperationException>(() => Blast(Vector3.Zero, ignored.GameObject));
        thrower.Throws = false;
        Blast(Vector3.Zero, ignored.GameObject);

        Assert.True(thrower.Health.Current < thrower.Health.Max);
        Assert.Equal(ignored.Health.Max, ignored.Health.Current);
    }

    private void Blast(Vector3 centre, params GameObject[] ignored)
    {
        var explosion = pool.GetFromPool(template, centre, Quaternion.Identity).GetComponent<Explosion>()!;
        explosion.Init(null, ignored);
    }

    private static HitEntity Target(string name, Vector3 position) => Target<HitEntity>(name, position);

    /// <summary>A half-metre box whose face nearest the origin lies 0.25 before its centre.</summary>
    private static T Target<T>(string name, Vector3 position) where T : HitEntity, new()
    {
        var entity = Entity<T>(name);
        entity.Transform.Position = position;
        entity.GameObject.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        return entity;
    }

    /// <summary>Counts its hits; throws from them while <see cref="Throws"/> is set.</summary>
    private sealed class ThrowingEntity : HitEntity
    {
        public bool Throws = true;

        public int Hits { get; private set; }

        public override void OnHit(DamageType damageType, HitEntity? owner, float damage, Vector3 hitPos, Vector3 hitVector, float defenceReduction)
        {
            if (Throws)
            {
                throw new InvalidOperationException("hit failed");
            }

            Hits++;
            base.OnHit(damageType, owner, damage, hitPos, hitVector, defenceReduction);
        }
    }
}
