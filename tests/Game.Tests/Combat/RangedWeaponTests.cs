/*
 * Checks ammunition, reloading, shot counts and damage of the ranged weapons. Gun builds a weapon
 * held by the shared police owner, and ReloadableGun adds a reserve and a reload time. Reload
 * tests start a reload with RechargeCall or GetRangedAttackState and then let Steps pass its
 * delay, while RechargeFinish moves the rounds at once. The shotgun tests need a TargetManager in
 * the scene and the launcher test a PoolManager, so they create these before attacking.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Character.CharacterController;
using Game.Character.Stats;
using Game.Factions;
using Game.Frame;
using Game.Tests.Player;
using Game.Weapons;

namespace Game.Tests.Combat;

public sealed class RangedWeaponTests : BodyFixture
{
    private readonly HitEntity owner;

    public RangedWeaponTests()
    {
        owner = Entity<HitEntity>("Shooter", Faction.Police);
    }

    /// <summary>
    /// The rounds moved are the smaller of the free room and the reserve. With room for 18, a
    /// reserve of 10 gives 22 and 0, and a reserve of 100 gives 30 and 82. Infinite ammunition
    /// fills up without a reserve. An overfull cartridge of 31 keeps its extra round instead of
    /// handing one back.
    /// </summary>
    [Theory]
    [InlineData(30, 12, 10, true, 22, 0)]
    [InlineData(30, 12, 100, true, 30, 82)]
    [InlineData(30, 12, 0, false, 30, 0)]
    [InlineData(30, 31, 5, true, 31, 5)]
    public void AReloadMovesWhatFitsFromTheReserve(int capacity, int cartridge, int reserve, bool finite, int cartridgeAfter, int reserveAfter)
    {
        var gun = Gun<RangedWeapon>();
        gun.AmmoCartridgeCapacity = capacity;
        gun.AmmoInCartridgeCount = cartridge;
        gun.AmmoOutOfCartridgeCount = reserve;
        gun.IsFiniteAmmo = finite;

        gun.RechargeFinish();

        Assert.Equal((cartridgeAfter, reserveAfter), (gun.AmmoInCartridgeCount, gun.AmmoOutOfCartridgeCount));
    }

    [Fact]
    public void AWeaponPutAwayMidReloadKeepsItsRounds()
    {
        var gun = ReloadableGun();
        // Init fills the empty cartridge at once: 12 of the 30 rounds move, which leaves the 18
        // expected below.
        gun.Init();
        gun.AmmoInCartridgeCount = 0;
        // Asking for the state with an empty cartridge is what starts the reload here.
        Assert.Equal(RangedAttackState.Recharge, gun.GetRangedAttackState());

        gun.DeInit();
        gun.GameObject.SetActive(false);
        Steps(50);

        Assert.False(gun.IsRecharging);
        Assert.Equal((0, 18), (gun.AmmoInCartridgeCount, gun.AmmoOutOfCartridgeCount));
        gun.GameObject.SetActive(true);
        gun.Init();
        // Taking the gun out again loads without a delay, so the reserve goes from 18 to 6. Had
        // the cancelled reload still finished, these numbers would be reached too early.
        Assert.Equal((12, 6), (gun.AmmoInCartridgeCount, gun.AmmoOutOfCartridgeCount));
    }

    /// <summary>
    /// The first reload runs with half a second and the second with a full one. Still recharging
    /// after 40 steps proves that the second did not reuse the first delay; 20 more steps complete
    /// it.
    /// </summary>
    [Fact]
    public void AReloadLastsTheDelaySetWhenItStartsAlsoAfterAnUpgradeChangedIt()
    {
        var gun = ReloadableGun();
        gun.RechargeCall();
        Steps(30);
        Assert.False(gun.IsRecharging);

        gun.AmmoInCartridgeCount = 0;
        gun.RechargeDelay = 1f;
        gun.RechargeCall();
        Steps(40);
        Assert.True(gun.IsRecharging);
        Steps(20);

        Assert.False(gun.IsRecharging);
        Assert.Equal((12, 6), (gun.AmmoInCartridgeCount, gun.AmmoOutOfCartridgeCount));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AReloadOfAWeaponThatHasReloadedMakesNoGarbage(bool putAwayAfterEachReload)
    {
        var gun = ReloadableGun();
        // Whatever a first reload allocates must happen before measuring. The put-away case needs
        // a second round, so that one reload has already run after the gun was switched off and on
        // again.
        var warmReloads = putAwayAfterEachReload ? 2 : 1;
        for (var i = 0; i < warmReloads; i++)
        {
            gun.RechargeCall();
            Steps(30);
            if (putAwayAfterEachReload)
            {
                gun.GameObject.SetActive(false);
                gun.GameObject.SetActive(true);
            }
            gun.AmmoInCartridgeCount = 0;
        }

        // The counter covers this thread only, and everything up to the second reading counts, so
        // the steps themselves must not allocate either.
        var before = GC.GetAllocatedBytesForCurrentThread();
        gun.RechargeCall();
        Steps(30);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.False(gun.IsRecharging);
        // One warm reload leaves 18 in reserve, so the measured one ends at 12 and 6. After two
        // warm reloads only 6 rounds are left, and these numbers cannot come out.
        if (!putAwayAfterEachReload)
        {
            Assert.Equal((12, 6), (gun.AmmoInCartridgeCount, gun.AmmoOutOfCartridgeCount));
        }
    }

    /// <summary>
    /// The second call starts 10 steps into the first reload and does not replace it. DeInit stops
    /// the second, the first still runs to its end, and so the event fires once rather than twice
    /// or not at all.
    /// </summary>
    [Fact]
    public void PuttingAWeaponAwayCancelsOnlyTheLatestOfTwoOverlappingReloads()
    {
        var gun = ReloadableGun();
        var reloadsEnded = 0;
        gun.RechargeSuccessfullEvent = _ => reloadsEnded++;
        gun.RechargeCall();
        Steps(10);
        gun.RechargeCall();

        gun.DeInit();
        Steps(40);

        Assert.Equal(1, reloadsEnded);
    }

    /// <summary>
    /// Two ways for a shot to fail: first the test has made no TargetManager to cast the ray, then
    /// there is one but the shotgun has zero pellets. Neither may cost a round.
    /// </summary>
    [Fact]
    public void NoAmmunitionIsSpentWhenTheShotCannotGo()
    {
        var gun = Gun<RangedWeapon>();
        gun.AmmoInCartridgeCount = 5;

        gun.Attack(owner, Vector3.UnitX);
        Assert.Equal(5, gun.AmmoInCartridgeCount);

        new GameObject("Targets").AddComponent<TargetManager>();
        gun.RangedWeaponType = RangedWeaponType.Shotgun;
        gun.ShotgunBulletsCount = 0;
        gun.Attack(owner, Vector3.UnitX);
        Assert.Equal(5, gun.AmmoInCartridgeCount);
    }

    [Fact]
    public void AShotgunBlastTakesOneCartridgeShotAndCastsEightPellets()
    {
        new GameObject("Targets").AddComponent<TargetManager>();
        var victim = Entity<HitEntity>("Victim", Faction.Gangster);
        victim.Transform.Position = new Vector3(6f, 0f, 0f);
        // The face turned to the shooter is 4 by 4 units, wide enough at this distance to catch
        // the spread of the pellets.
        victim.GameObject.AddComponent<BoxCollider>().Size = new Vector3(1f, 4f, 4f);
        var gun = Gun<RangedWeapon>();
        gun.RangedWeaponType = RangedWeaponType.Shotgun;
        gun.AmmoInCartridgeCount = 3;
        gun.AttackDistance = 20f;
        var pellets = 0;
        var hits = new List<HitEntity>();
        // This event is raised once per pellet and not once per blast, which is why it can count
        // them.
        gun.AfterAttackEvent = _ => pellets++;
        gun.InflictDamageEvent = (_, _, hit, _, _, _) => hits.Add(hit);

        gun.Attack(owner, Vector3.UnitX);

        Assert.Equal(2, gun.AmmoInCartridgeCount);
        Assert.Equal(8, pellets);
        Assert.Equal(8, hits.Count);
        Assert.All(hits, hit => Assert.Same(victim, hit));
    }

    /// <summary>
    /// The four queries run with no step between them, so the attack delay of 0.1 seconds cannot
    /// pass and even a spun-up gun must answer Idle. The six steps that follow let it pass.
    /// </summary>
    [Fact]
    public void AMinigunAnswersIdleUntilSpunUpAndFirstShootsAnAttackDelayLater()
    {
        var minigun = Gun<MinigunRangedWeapon>();
        minigun.RotateToShooting = 0.5f;
        minigun.CrankingCounter = 10f;
        minigun.AttackDelay = 0.1f;
        minigun.AmmoInCartridgeCount = 10;

        var states = new[] { minigun.GetRangedAttackState(), minigun.GetRangedAttackState(), minigun.GetRangedAttackState(), minigun.GetRangedAttackState() };
        Steps(6);

        Assert.Equal([RangedAttackState.Idle, RangedAttackState.Idle, RangedAttackState.Idle, RangedAttackState.Idle], states);
        Assert.Equal(RangedAttackState.Shoot, minigun.GetRangedAttackState());
    }

    /// <summary>The thin, fast case moves the projectile farther in one step than the victim is thick.</summary>
    [Theory]
    [InlineData(1f, 20f)]
    [InlineData(0.2f, 60f)]
    public void ALauncherThrowsAPooledProjectileThatHurtsWhatItHitsAndGoesBack(float victimThickness, float speed)
    {
        new GameObject("Pools").AddComponent<PoolManager>();
        var victim = Entity<HitEntity>("Victim", Faction.Gangster);
        victim.Transform.Position = new Vector3(8f, 1f, 0f);
        victim.GameObject.AddComponent<BoxCollider>().Size = new Vector3(victimThickness, 3f, 3f);
        var rocket = GameObject.CreateTemplate("Rocket");
        rocket.AddComponent<SphereCollider>().Radius = 0.1f;
        rocket.AddComponent<Rigidbody>().UseGravity = false;
        // Differs from the launcher's 40 on purpose of the check below: losing 40 health proves
        // that the launcher's damage replaces the projectile's own 5.
        rocket.AddComponent<BallisticProjectile>().ProjectileDamage = 5f;
        var launcher = Gun<RangeWeaponProjectile>();
        launcher.Transform.Position = new Vector3(0f, 1f, 0f);
        launcher.Projectile = rocket;
        launcher.Damage = 40f;
        launcher.ProjectileSpeedRate = speed;
        launcher.AmmoInCartridgeCount = 1;

        launcher.Attack(owner, Vector3.UnitX);
        Steps(40);

        Assert.Equal(0, launcher.AmmoInCartridgeCount);
        Assert.Equal(victim.Health.Max - 40f, victim.Health.Current, 3);
        Assert.Same(owner, victim.LastHitOwner);
        // No item in use means the rocket went back to the pool after the hit.
        Assert.Equal(0, PoolManager.Instance.ItemInUseCount);
    }

    /// <summary>
    /// A finite weapon shows its reserve even when that is zero; an infinite one shows the
    /// cartridge alone.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0, "0 / 0")]
    [InlineData(true, 7, 120, "7 / 120")]
    [InlineData(false, 7, 0, "7")]
    public void TheAmmunitionTextShowsTheReserveOnlyForFiniteAmmunition(bool finite, int cartridge, int reserve, string expected)
    {
        var gun = Gun<RangedWeapon>();
        gun.IsFiniteAmmo = finite;
        gun.AmmoInCartridgeCount = cartridge;
        gun.AmmoOutOfCartridgeCount = reserve;

        Assert.Equal(expected, gun.AmmoCountText);
    }

    /// <summary>
    /// Levels outside the table take its nearest end: -4 gives the same 2 as level 0, and 99 gives
    /// the last entry, 100.
    /// </summary>
    [Theory]
    [InlineData(0, 2f)]
    [InlineData(3, 25f)]
    [InlineData(99, 100f)]
    [InlineData(-4, 2f)]
    public void TheFireEyesDamageLevelIsClampedToItsTable(int level, float damage)
    {
        // The level has to be in the profile first, since ApplyLevels reads it from there.
        BaseProfile.StoreValue(level, nameof(StatsList.FireEyesDamage));
        var eyes = Gun<FireEyes>();

        eyes.ApplyLevels();

        Assert.Equal(damage, eyes.Damage);
    }

    /// <summary>
    /// Attaches the weapon to the owner both in the hierarchy and as its wielder. The cartridge
    /// size is 12, but no rounds are loaded, so a test sets the counts it needs.
    /// </summary>
    private T Gun<T>() where T : RangedWeapon, new()
    {
        var gun = new GameObject(typeof(T).Name).AddComponent<T>();
        gun.Transform.SetParent(owner.Transform, false);
        gun.SetWeaponOwner(owner);
        gun.AmmoCartridgeCapacity = 12;
        return gun;
    }

    /// <summary>A gun of 12 rounds with 30 in reserve that reloads in half a second.</summary>
    private RangedWeapon ReloadableGun()
    {
        var gun = Gun<RangedWeapon>();
        gun.AmmoCartridgeCapacity = 12;
        gun.AmmoOutOfCartridgeCount = 30;
        gun.RechargeDelay = 0.5f;
        return gun;
    }
}
