/*
 * Mounts, aims and fires the pooled weapons of a mech while it is driven. DrivableMech calls Init
 * when a driver takes over; Init stores the mech and its status, which the mounting methods then
 * read, and from then on Update polls the fire buttons each frame until DeInit clears the mech. A
 * shot gets its direction or target from TargetManager's cast through the camera and goes to the
 * weapon, whose event hooks lead back here for sound, flash, reload and damage.
 * MechAnimationController also asks DirectionPermittedForShooting before it takes the shooting
 * pose.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.UI;
using Game.Character;
using Game.Character.CharacterController;
using Game.Frame;
using Game.GlobalComponent;
using Game.PlayerControls;
using Game.Weapons;

namespace Game.Vehicle;

/// <summary>
/// The driven mech's guns: two laser guns on "Fire" that may be limited to the mech's front, and a launcher on
/// "Fire2" that fires anywhere, both aimed through the crosshair; the launcher's reload shows on the mech panel.
/// </summary>
public sealed class MechGunController : Component
{
    /// <summary>
    /// Both names are passed to Controls.GetButton as button names. "Fire" is also the button
    /// MechController reads for the shooting pose, so the two must stay equal.
    /// </summary>
    public const string FirstWeaponShootStateName = "Fire";
    public const string SecondWeaponShootStateName = "Fire2";

    public bool LimitedShotDirections;
    /// <summary>
    /// Degrees to either side of the front, both ends included; read only while
    /// LimitedShotDirections is set.
    /// </summary>
    public int PermittedAngleForShooting = 25;
    public GameObject? RangedWeaponTemplate;
    public GameObject? LauncherTemplate;

    [NonSerialized] private AudioSource? audioSource;
    [NonSerialized] private RangedWeapon? rangedWeapon1;
    [NonSerialized] private RangedWeapon? rangedWeapon2;
    [NonSerialized] private RangeWeaponProjectile? rangeWeaponProjectile;
    /// <summary>
    /// Borrowed from the mech panel once per Init; if there was no panel then, the reload display
    /// stays off until the next Init.
    /// </summary>
    [NonSerialized] public Image? RechargeIndicator;
    /// <summary>
    /// Asked for the driver again at each shot, so an attack is credited to whoever drives at that
    /// moment.
    /// </summary>
    [NonSerialized] private VehicleStatus? vehStatus;
    [NonSerialized] private DrivableMech? currentMech;
    /// <summary>
    /// The delegates are built once and reused, since each conversion of an instance method to a
    /// delegate would allocate a new one at every mounting.
    /// </summary>
    private readonly AttackEvent weaponAttack;
    private readonly AttackEvent overallAttack;
    private readonly DamageEvent inflictDamage;

    public MechGunController()
    {
        weaponAttack = WeaponAttackEvent;
        overallAttack = OverallWeaponAttackEvent;
        inflictDamage = InflictDamageEvent;
    }

    public RangedWeapon? RangedWeapon1 => rangedWeapon1;

    public RangedWeapon? RangedWeapon2 => rangedWeapon2;

    public RangeWeaponProjectile? Launcher => rangeWeaponProjectile;

    /// <summary>Takes the launcher and the two laser guns onto the mech's mounts, owned by whoever the mech's status names as driver.</summary>
    public void Init(DrivableMech drivableMech, HitEntity driver)
    {
        // These two come first: mounting reads the muzzle points from the mech and the weapon
        // owner from the status.
        currentMech = drivableMech;
        vehStatus = drivableMech.GetComponentInChildren<VehicleStatus>(true);
        RechargeIndicator = MechControlPanel.InstanceOrNull?.ReloadIndicator;
        InitLauncher();
        InitRangedWeapons();
    }

    /// <summary>The three weapons are de-initialised and go back to the pool, first gun, second gun, launcher.</summary>
    public void DeInit()
    {
        Release(rangedWeapon1);
        Release(rangedWeapon2);
        Release(rangeWeaponProjectile);
        rangedWeapon1 = null;
        rangedWeapon2 = null;
        rangeWeaponProjectile = null;
        // Update shoots only while this is set, so clearing it ends the firing even if the
        // component goes on updating.
        currentMech = null;
        vehStatus = null;
        RechargeIndicator = null;
    }

    /// <summary>Any direction without limits; otherwise only into the mech's front half, within the permitted angle to the side.</summary>
    public bool DirectionPermittedForShooting(Vector3 shootingDirection)
    {
        if (!LimitedShotDirections)
        {
            return true;
        }

        // A zero, infinite or NaN direction has no usable angle and is refused before Normalize
        // could spread NaN into the tests.
        if (currentMech == null || shootingDirection.LengthSquared() < 1e-12f || !float.IsFinite(shootingDirection.LengthSquared()))
        {
            return false;
        }

        var n = Vector3.Normalize(shootingDirection);
        var f = currentMech.Transform.Forward;
        // The front is −f, so a forward aim gives a negative dot product. At −0.2 the aim is about
        // 78 degrees off the front. This test must stay, because the sine below reads the same for
        // 10 and 170 degrees.
        if (Vector3.Dot(f, n) > -0.2f)
        {
            return false;
        }

        // With f = (0, 0, 1), n = (0.5, 0, −0.866) gives −0.5, thus −30 degrees, refused at a
        // limit of 25; n.X = 0.342 gives −20 and passes. Pitch shrinks the reading: 30 degrees
        // aside and 45 up reads about 21. The clamp keeps rounding just past 1 from turning Asin
        // into NaN.
        var side = MathF.Asin(Math.Clamp(Vector3.Cross(n, f).Y, -1f, 1f)) * 57.29578f;
        return side >= -PermittedAngleForShooting && side <= PermittedAngleForShooting;
    }

    public void InitLauncher()
    {
        if (LauncherTemplate == null || currentMech?.LauncherPoint1 is not { } muzzle || !PoolManager.HasInstance)
        {
            return;
        }

        var copy = PoolManager.Instance.GetFromPool(LauncherTemplate);
        // The launcher sits at the origin of the muzzle's parent, not at the muzzle itself, which
        // it gets separately below.
        copy.Transform.SetParent(muzzle.Parent ?? currentMech.Transform, false);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalEulerAngles = Vector3.Zero;
        rangeWeaponProjectile = copy.GetComponent<RangeWeaponProjectile>();
        if (rangeWeaponProjectile == null)
        {
            return;
        }

        rangeWeaponProjectile.Muzzle = muzzle;
        rangeWeaponProjectile.Init();
        rangeWeaponProjectile.SetWeaponOwner(vehStatus?.GetVehicleDriver());
        rangeWeaponProjectile.PerformAttackEvent = weaponAttack;
    }

    public void InitRangedWeapons()
    {
        if (RangedWeaponTemplate == null || currentMech == null || !PoolManager.HasInstance)
        {
            return;
        }

        rangedWeapon1 = TakeGun(currentMech.LasergunPoint1);
        rangedWeapon2 = TakeGun(currentMech.LasergunPoint2);
        if (rangedWeapon1 != null)
        {
            // Only the first gun carries this hook, which is how a double shot makes a single
            // sound.
            rangedWeapon1.PerformAttackEvent = overallAttack;
            rangedWeapon1.SetScatterCalculateFromMuzzle();
        }
    }

    /// <summary>"Fire2" fires the launcher, "Fire" the lasers, both in one frame when both are held; then the reload shows.</summary>
    public void Shooting()
    {
        if (Controls.GetButton(SecondWeaponShootStateName))
        {
            ShootFromRangeWeaponProjectile();
        }

        if (Controls.GetButton(FirstWeaponShootStateName))
        {
            ShootFromRangedWeapons();
        }

        UpdateRechargeIndicator();
    }

    public void ShootFromRangeWeaponProjectile()
    {
        if (rangeWeaponProjectile is not { } launcher || !TargetManager.HasInstance)
        {
            return;
        }

        var owner = vehStatus?.GetVehicleDriver();
        // Looks for the homing component on the projectile; a launcher with no projectile set
        // counts as not homing.
        var homing = launcher.Projectile?.GetComponent<HomingProjectile>() != null;
        // The cast serves both cases: a homing launch uses the entity or point it hit, a plain one
        // only the direction.
        var cast = TargetManager.Instance.ShootFromCamera(owner, launcher.ScatterVector, out var direction, launcher.AttackDistance, launcher, false);
        if (homing)
        {
            HomingMissileLaunch(cast.HitEntity, cast.HitPosition);
        }
        else
        {
            launcher.Attack(owner, direction);
        }
    }

    /// <summary>Both guns aim first, then each fires when its own direction is permitted.</summary>
    public void ShootFromRangedWeapons()
    {
        if (!TargetManager.HasInstance)
        {
            return;
        }

        var targets = TargetManager.Instance;
        var owner = vehStatus?.GetVehicleDriver();
        var first = Vector3.Zero;
        var second = Vector3.Zero;
        if (rangedWeapon1 != null)
        {
            targets.ShootFromCamera(owner, rangedWeapon1.ScatterVector, out first, rangedWeapon1.AttackDistance, rangedWeapon1, false);
        }

        if (rangedWeapon2 != null)
        {
            targets.ShootFromCamera(owner, rangedWeapon2.ScatterVector, out second, rangedWeapon2.AttackDistance, rangedWeapon2, false);
        }

        // Each gun has its own cast result, so near the limit one may fire while the other holds
        // back.
        if (rangedWeapon1 != null && DirectionPermittedForShooting(first))
        {
            rangedWeapon1.Attack(owner, first);
        }

        if (rangedWeapon2 != null && DirectionPermittedForShooting(second))
        {
            rangedWeapon2.Attack(owner, second);
        }
    }

    /// <summary>The reload image fills as the launcher recharges; a launcher without a recharge time shows it full.</summary>
    public void UpdateRechargeIndicator()
    {
        if (RechargeIndicator == null || rangeWeaponProjectile is not { } launcher)
        {
            return;
        }

        // The delay is checked first, so the recharge status is read only for a launcher that has
        // a delay.
        RechargeIndicator.FillAmount = launcher.RechargeDelay > 0f ? Math.Clamp(launcher.GetRechargeStatus(), 0f, 1f) : 1f;
    }

    /// <summary>A homing launch at the entity under the crosshair, or at the aimed point without one.</summary>
    public void HomingMissileLaunch(HitEntity? hitEntity, Vector3 targetPosition)
    {
        if (rangeWeaponProjectile is not { } launcher)
        {
            return;
        }

        var owner = vehStatus?.GetVehicleDriver();
        if (hitEntity != null)
        {
            launcher.HomingAttack(owner, hitEntity);
        }
        else
        {
            launcher.HomingAttack(owner, targetPosition);
        }
    }

    /// <summary>The launcher fired: its sound and flash where it is, and its reload.</summary>
    public void WeaponAttackEvent(Weapon weapon)
    {
        PointSoundManager.Instance?.PlayCustomClipAtPoint(weapon.Transform.Position, weapon.SoundAttack, null);
        if (weapon is RangedWeapon ranged)
        {
            if (WeaponManager.HasInstance)
            {
                WeaponManager.Instance.StartShootSFX(ranged.Transform, ranged.ShotSfx);
            }

            // Outside the WeaponManager check, so the reload starts even when no flash can be
            // shown.
            ranged.RechargeCall();
        }
    }

    /// <summary>The first laser gun fired: one sound serves both guns.</summary>
    public void OverallWeaponAttackEvent(Weapon weapon) => weapon.PlayAttackSound(audioSource);

    /// <summary>
    /// Hooked to the laser guns by TakeGun; the victim takes the weapon's own damage as a bullet
    /// hit.
    /// </summary>
    public void InflictDamageEvent(Weapon weapon, HitEntity? owner, HitEntity victim, Vector3 hitPos, Vector3 hitVector, float defenceReduction) =>
        victim.OnHit(DamageType.Bullet, owner, weapon.Damage, hitPos, hitVector, defenceReduction);

    protected override void Awake() => audioSource = GetComponent<AudioSource>();

    protected override void Update()
    {
        if (currentMech != null)
        {
            Shooting();
        }
    }

    /// <summary>
    /// Relies on InitRangedWeapons having checked the template and the pool. A missing mount gives
    /// null, and the other gun still works alone.
    /// </summary>
    private RangedWeapon? TakeGun(Transform? mount)
    {
        if (mount == null)
        {
            return null;
        }

        var copy = PoolManager.Instance.GetFromPool(RangedWeaponTemplate!);
        copy.Transform.SetParent(mount, false);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        var gun = copy.GetComponent<RangedWeapon>();
        if (gun == null)
        {
            return null;
        }

        gun.Init();
        gun.SetWeaponOwner(vehStatus?.GetVehicleDriver());
        gun.InflictDamageEvent = inflictDamage;
        return gun;
    }

    /// <summary>
    /// Accepts null, so DeInit can pass weapons that were never mounted.
    /// </summary>
    private static void Release(RangedWeapon? weapon)
    {
        if (weapon == null)
        {
            return;
        }

        weapon.DeInit();
        // The hooks point at this controller; left in place, a pooled weapon would keep it
        // referenced and could call into it from its next user.
        weapon.PerformAttackEvent = null;
        weapon.InflictDamageEvent = null;
        if (PoolManager.HasInstance)
        {
            PoolManager.Instance.ReturnToPool(weapon.GameObject);
        }
    }
}
