/*
 * Checks how pooled projectiles fly, choose what they hurt and go back to their pool. The
 * constructor makes the pool for the test; Rocket and Homing build templates, and projectiles are
 * taken from the pool as copies of them. Fire launches a copy and then calls Init on it. After
 * that a test mostly lets Steps move the simulation on and looks at health, position or pool
 * state. Template settings have to be made before the copy is taken.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Game.Character;
using Game.Effects;
using Game.Factions;
using Game.Frame;
using Game.Tests.Player;
using Game.Weapons;

namespace Game.Tests.Combat;

public sealed class ProjectileTests : BodyFixture
{
    private readonly PoolManager pool;

    public ProjectileTests()
    {
        pool = new GameObject("Pool").AddComponent<PoolManager>();
    }

    /// <summary>
    /// Nothing stands in the flight path, so only the lifetime can end this flight. MaxLifeTime is
    /// set on the launched copy, after Init has run.
    /// </summary>
    [Fact]
    public void AMissGoesBackToThePoolAfterItsLifetime()
    {
        var template = Rocket("Missing rocket");
        var rocket = Fire(template, Vector3.Zero, Vector3.UnitZ * 20f, null);
        rocket.MaxLifeTime = 1f;

        Steps(60);

        Assert.False(rocket.GameObject.ActiveSelf);
        Assert.Equal(0, pool.GetConfig(template)!.ItemsInUse);
    }

    /// <summary>
    /// Fifteen steps at 40 units per second carry the rocket well beyond the ally at z = 4. Full
    /// health alone would also fit a rocket that went off harmlessly, so IsArmed shows that it flew
    /// on.
    /// </summary>
    [Fact]
    public void APlayersRocketSparesItsOwnSide()
    {
        var shooter = Body("Shooter", Faction.Player, new Vector3(0f, 0f, -50f));
        var ally = Body("Ally", Faction.Player, new Vector3(0f, 0f, 4f));

        var rocket = Fire(Rocket("Rocket"), Vector3.Zero, Vector3.UnitZ * 40f, shooter);
        Steps(15);

        Assert.Equal(ally.Health.Max, ally.Health.Current);
        Assert.True(rocket.IsArmed);
    }

    [Fact]
    public void ARocketHurtsTheEnemyItFliesIntoAndGoesBackToThePool()
    {
        // The shooter stands behind the launch point, so its own body is out of the flight path.
        var shooter = Body("Shooter", Faction.Player, new Vector3(0f, 0f, -50f));
        var enemy = Body("Enemy", Faction.Gangster, new Vector3(0f, 0f, 10f));

        var rocket = Fire(Rocket("Rocket"), Vector3.Zero, Vector3.UnitZ * 40f, shooter);
        Steps(30);

        // The 30 is the damage Fire passes to Init, so the hit must take exactly that and nothing
        // on top.
        Assert.Equal(enemy.Health.Max - 30f, enemy.Health.Current, 0.01f);
        Assert.False(rocket.GameObject.ActiveSelf);
    }

    [Fact]
    public void AHomingMissileWithNoWaypointOffsetStopsExactlyAtItsPoint()
    {
        var homing = Homing();
        var goal = new Vector3(3f, 1f, 4f);

        homing.Init(goal, null, -1f, -1f, DamageType.Explosion, 0f);
        Steps(60);

        Assert.Equal(goal, homing.Transform.Position);
    }

    [Fact]
    public void AHomingMissileDropsATargetThatDiesAndEndsAtItsLastAimPoint()
    {
        var target = Body("Target", Faction.Gangster, new Vector3(0f, 0f, 20f));
        var homing = Homing();
        homing.Init(target, null, -1f, -1f, DamageType.Explosion, 0f);
        Steps(20);
        // The aim point is stored before the target moves. A missile that kept following the dead
        // target would head for (50, 0, 50) and fail the distance check.
        var lastAim = target.Transform.Position;
        target.Transform.Position = new Vector3(50f, 0f, 50f);
        target.GameObject.SetActive(false);

        Steps(120);

        Assert.True(Vector3.Distance(homing.Transform.Position, lastAim) < 0.5f);
        // Guards against a NaN position, which a direction computed from a zero offset could
        // produce.
        Assert.True(float.IsFinite(homing.Transform.Position.X));
    }

    [Fact]
    public void AnAreaLeftByAProjectileIsSwitchedOffBeforeItsPooledAndActivatesWhenReused()
    {
        var areaTemplate = GameObject.CreateTemplate("Fire area");
        areaTemplate.AddComponent<SphereCollider>().Radius = 1f;
        var area = areaTemplate.AddComponent<DamageOverTimeArea>();
        // Long enough that the area cannot run out during the test, so only the return to the pool
        // can switch it off.
        area.EffectDuration = 100f;
        var template = Rocket<EffectAreaProjectile>("Fire shell");
        var shell = template.GetComponent<EffectAreaProjectile>()!;
        shell.AreaEffectTemplate = areaTemplate;
        shell.ReturnToPoolDelay = 0f;
        var copy = pool.GetFromPool(template).GetComponent<EffectAreaProjectile>()!;
        copy.Init(null, -1f, -1f, DamageType.Explosion, 0f);

        copy.onHit();
        // Single throws unless exactly one area is active, which also proves that the hit placed
        // one.
        var placed = EngineObject.FindObjectsOfType<DamageOverTimeArea>().Single(a => a.IsActive);
        pool.ReturnToPool(placed);
        Assert.False(placed.IsActive);

        var reused = pool.GetFromPool(areaTemplate).GetComponent<DamageOverTimeArea>()!;
        reused.Activate();
        Assert.True(reused.IsActive);
    }

    /// <summary>
    /// With -1 the projectile keeps its own 33, while 25 replaces it. The blast damage stays 70 in
    /// both cases although Init is given 10 for it.
    /// </summary>
    [Theory]
    [InlineData(-1f, 33f)]
    [InlineData(25f, 25f)]
    public void AHomingShotWithoutATargetKeepsTheTemplatesDamageForMinusOneAndItsBlastDamageAlways(float projectileDamage, float expected)
    {
        var homing = Homing();
        homing.ProjectileDamage = 33f;
        homing.ExplosionDamage = 70f;

        homing.Init(null, 10f, projectileDamage, DamageType.Bullet, 0f);

        Assert.Equal((expected, 70f), (homing.ProjectileDamage, homing.ExplosionDamage));
    }

    /// <summary>
    /// Takes a copy from the pool facing along its velocity, pushes it and then hands it its owner
    /// and 30 damage. The velocity must not be zero, because normalizing a zero vector gives NaN.
    /// </summary>
    private BallisticProjectile Fire(GameObject template, Vector3 from, Vector3 velocity, HitEntity? owner)
    {
        var copy = pool.GetFromPool(template, from, QuaternionMath.LookRotation(Vector3.Normalize(velocity)));
        copy.GetComponent<Rigidbody>()!.AddForce(velocity, ForceMode.VelocityChange);
        var projectile = copy.GetComponent<BallisticProjectile>()!;
        projectile.Init(owner, -1f, 30f, DamageType.Explosion, 0f);
        return projectile;
    }

    private static GameObject Rocket(string name) => Rocket<BallisticProjectile>(name);

    private static GameObject Rocket<T>(string name) where T : BallisticProjectile, new()
    {
        var rocket = GameObject.CreateTemplate(name);
        rocket.AddComponent<SphereCollider>().Radius = 0.1f;
        var body = rocket.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = 2f;
        rocket.AddComponent<T>();
        return rocket;
    }

    /// <summary>
    /// Speed is set on the template's component before the pool copies it; the returned component
    /// belongs to the copy. The body is kinematic, so forces do not drive it.
    /// </summary>
    private HomingProjectile Homing()
    {
        var template = GameObject.CreateTemplate("Missile");
        template.AddComponent<SphereCollider>().Radius = 0.1f;
        var body = template.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var homing = template.AddComponent<HomingProjectile>();
        homing.Speed = 20f;
        return pool.GetFromPool(template).GetComponent<HomingProjectile>()!;
    }

    /// <summary>
    /// The box is 2 high and only 0.3 deep along Z, the axis the rockets fly on.
    /// </summary>
    private static HitEntity Body(string name, Faction faction, Vector3 position)
    {
        var entity = Entity<HitEntity>(name, faction);
        entity.Transform.Position = position;
        entity.GameObject.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 2f, 0.3f);
        return entity;
    }
}
