/*
 * Arms a helicopter while it is flown. Init, called by DrivableHelicopter once a controller is
 * attached, takes a minigun and a launcher from the pool, fixes them to the gun points and hooks
 * up their events; DeInit unhooks and returns them. In between, FixedUpdate works only while the
 * flight controller is initialized and off the ground: it refreshes the reload indicator, then
 * fires at most one weapon through Shoot. Shoot asks TargetManager for the camera's aim and bends
 * it into the weapon's angle limits. The launcher's attack event moves on to the next rocket
 * point.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.UI;
using Game.Character;
using Game.Character.CharacterController;
using Game.Frame;
using Game.PlayerControls;
using Game.Weapons;

namespace Game.Vehicle;

/// <summary>
/// The flown helicopter's guns: a minigun under the nose on "Fire" and rockets from the launcher points in turn on
/// "Fire2", both along the camera's aim within their angle limits, only in the air; the reload shows on the panel.
/// </summary>
public sealed class HelicopterGunController : Component
{
    public const string MinigunShootStateName = "Fire";
    public const string LauncherShootStateName = "Fire2";
    /// <summary>
    /// Degrees to either side of the nose, so the minigun covers 90 in all and the rockets, at 10,
    /// only 20.
    /// </summary>
    public const float MinigunXMaxAngle = 45f;
    public const float MinigunYMaxAngle = 70f;
    public const float LauncherXMaxAngle = 10f;
    public const float LauncherYMaxAngle = 70f;

    /// <summary>
    /// Without this template, or without a minigun point on the helicopter, the machine flies with
    /// no minigun; the launcher is decided separately.
    /// </summary>
    public GameObject? MinigunTemplate;
    public GameObject? LauncherTemplate;
    public AudioSource? audioSource;

    [NonSerialized] private GameObject[] launcherPoints = [];
    /// <summary>
    /// Index of the point the next rocket leaves from; Init sets it to 0 and it stays below the
    /// number of points.
    /// </summary>
    [NonSerialized] [StateHash] private int currentLauncherPointIndex;
    [NonSerialized] private RangedWeapon? minigunInstance;
    [NonSerialized] private RangeWeaponProjectile? launcherInstance;
    [NonSerialized] private DrivableHelicopter? currentHelicopter;
    [NonSerialized] private HelicopterController? helicopterController;
    [NonSerialized] private VehicleStatus? vehStatus;
    [NonSerialized] private Image? shootIndicator;
    /// <summary>
    /// Set at the first lookup, whatever it finds, so the panel is not searched on each physics
    /// step.
    /// </summary>
    [NonSerialized] private bool indicatorLookedUp;
    /// <summary>
    /// The handlers are created once and kept, so each Init hooks up the same delegates and DeInit
    /// can remove the one it added.
    /// </summary>
    private readonly DamageEvent inflictDamage;
    private readonly AttackEvent overallAttack;
    private readonly AttackEvent launcherAttacks;
    private readonly AttackEvent rechargeStarted;

    public HelicopterGunController()
    {
        inflictDamage = InflictDamageEvent;
        overallAttack = OverallWeaponAttackEvent;
        // A combined delegate calls its parts in order: first the point advances, then the attack
        // sound plays. The minigun gets only the sound part.
        launcherAttacks = (AttackEvent)LauncherAttackEvent + overallAttack;
        rechargeStarted = RechargeStartedEvent;
    }

    public RangedWeapon? Minigun => minigunInstance;

    public RangeWeaponProjectile? Launcher => launcherInstance;

    public int CurrentLauncherPointIndex => currentLauncherPointIndex;

    public VehicleStatus? VehicleStatus => vehStatus;

    /// <summary>Takes the two weapons from the pool onto the helicopter's gun points, owned by the driver.</summary>
    public void Init(DrivableHelicopter helicopter, HitEntity driver)
    {
        currentHelicopter = helicopter;
        // Null when another kind of controller drives the helicopter; FixedUpdate then does
        // nothing.
        helicopterController = helicopter.controller as HelicopterController;
        vehStatus = helicopter.GetVehicleStatus();
        currentLauncherPointIndex = 0;
        // With no pool there are no weapons to take, and the helicopter is flown unarmed.
        if (!PoolManager.HasInstance)
        {
            return;
        }

        if (helicopter.MinigunPoint is { } minigunPoint && MinigunTemplate != null)
        {
            minigunInstance = Take(MinigunTemplate, minigunPoint, driver)?.GetComponent<RangedWeapon>();
            if (minigunInstance != null)
            {
                minigunInstance.InflictDamageEvent = inflictDamage;
                minigunInstance.PerformAttackEvent = overallAttack;
            }
        }

        launcherPoints = helicopter.RocketsPoints;
        if (launcherPoints.Length > 0 && LauncherTemplate != null)
        {
            // The launcher hangs under the first point for the whole flight; only its Muzzle moves
            // from point to point.
            launcherInstance = Take(LauncherTemplate, launcherPoints[0], driver)?.GetComponent<RangeWeaponProjectile>();
            if (launcherInstance != null)
            {
                // Gives the launcher the helicopter's own body; DeInit clears it so that the
                // pooled weapon doesn't hold on to this machine.
                launcherInstance.BaseRigidbody = helicopter.MainRigidbody;
                launcherInstance.PerformAttackEvent = launcherAttacks;
                launcherInstance.RechargeStartedEvent = rechargeStarted;
            }
        }
    }

    /// <summary>Both weapons go back to the pool.</summary>
    public void DeInit()
    {
        if (minigunInstance != null)
        {
            var minigun = minigunInstance;
            // The field is emptied before the weapon is shut down, so a repeated DeInit skips it
            // and can't return it to the pool twice.
            minigunInstance = null;
            minigun.DeInit();
            // Pooled weapons live on after this controller; a handler left here would still call
            // it when the weapon is used elsewhere.
            minigun.PerformAttackEvent = null;
            minigun.InflictDamageEvent = null;
            Return(minigun.GameObject);
        }

        if (launcherInstance != null)
        {
            var launcher = launcherInstance;
            launcherInstance = null;
            // Takes off just this controller's handler, which works because it is the same
            // delegate Init assigned.
            launcher.RechargeStartedEvent -= rechargeStarted;
            launcher.DeInit();
            launcher.PerformAttackEvent = null;
            launcher.BaseRigidbody = null;
            Return(launcher.GameObject);
        }

        // An empty array, not null, so the length tests elsewhere need no null check.
        launcherPoints = [];
        currentHelicopter = null;
        helicopterController = null;
        vehStatus = null;
    }

    /// <summary>
    /// The shot direction in the helicopter's frame: never backwards, at most <paramref name="sideMaxAngle"/> degrees
    /// to the side and <paramref name="verticalMaxAngle"/> up or down; a unit vector in world space.
    /// </summary>
    public static Vector3 AimWithinLimits(Transform helicopter, Vector3 direction, float sideMaxAngle, float verticalMaxAngle)
    {
        var local = helicopter.InverseTransformDirection(direction);
        // An aim behind the machine is moved onto its side plane: (1, 0, -1) becomes (1, 0, 0),
        // which the side limit then turns forward.
        local.Z = MathF.Max(0f, local.Z);
        // An aim straight back has nothing left after that step and can't be normalized, so the
        // nose direction is used.
        if (local.LengthSquared() < 1e-12f)
        {
            return helicopter.Forward;
        }

        local = Vector3.Normalize(local);
        // The angle from the nose in radians. For the minigun, an aim straight to the side, (1, 0,
        // 0), gives 90 degrees and is cut to 45, resulting in about (0.71, 0, 0.71).
        var side = Math.Clamp(MathF.Atan2(local.X, local.Z), -sideMaxAngle * Engine.Maths.Mathf.Deg2Rad, sideMaxAngle * Engine.Maths.Mathf.Deg2Rad);
        // The inner clamp guards against rounding: a Y slightly above 1 after normalizing would
        // make Asin return NaN.
        var vertical = Math.Clamp(MathF.Asin(Math.Clamp(local.Y, -1f, 1f)), -verticalMaxAngle * Engine.Maths.Mathf.Deg2Rad, verticalMaxAngle * Engine.Maths.Mathf.Deg2Rad);
        // Scaling the horizontal parts by this cosine keeps the length at 1. Straight up is cut to
        // 70 degrees and gives about (0, 0.94, 0.34).
        var horizontal = MathF.Cos(vertical);
        var limited = new Vector3(MathF.Sin(side) * horizontal, MathF.Sin(vertical), MathF.Cos(side) * horizontal);
        return helicopter.TransformDirection(limited);
    }

    protected override void FixedUpdate()
    {
        // The pattern also fails on a null controller, so this covers the time before Init and
        // after DeInit.
        if (helicopterController is not { IsInitialized: true, IsGrounded: false } || currentHelicopter == null)
        {
            return;
        }

        ShowReload();
        // The minigun has priority: with both buttons held, no rocket is fired.
        if (Controls.GetButton(MinigunShootStateName))
        {
            Shoot(minigunInstance, MinigunXMaxAngle, MinigunYMaxAngle);
        }
        else if (Controls.GetButton(LauncherShootStateName) && launcherInstance != null && launcherPoints.Length > 0)
        {
            // Set before Shoot so that the rocket leaves from the point whose turn it is.
            launcherInstance.Muzzle = launcherPoints[currentLauncherPointIndex].Transform;
            Shoot(launcherInstance, LauncherXMaxAngle, LauncherYMaxAngle);
        }
    }

    private void ShowReload()
    {
        if (launcherInstance == null)
        {
            return;
        }

        if (!indicatorLookedUp)
        {
            indicatorLookedUp = true;
            shootIndicator = HelicopterControlPanel.InstanceOrNull?.ReloadIndicator;
        }

        if (shootIndicator != null)
        {
            // The indicator shows what is left of the reload: a status of 0.25 fills it to 0.75. A
            // launcher without a delay shows 0, which also avoids asking for a status.
            var left = launcherInstance.RechargeDelay > 0f ? 1f - launcherInstance.GetRechargeStatus() : 0f;
            shootIndicator.FillAmount = Math.Clamp(left, 0f, 1f);
        }
    }

    private void Shoot(RangedWeapon? weapon, float sideMaxAngle, float verticalMaxAngle)
    {
        if (weapon == null || currentHelicopter == null || !TargetManager.HasInstance)
        {
            return;
        }

        // The direction comes from the camera and may point anywhere, so it is limited below
        // before the weapon gets it.
        TargetManager.Instance.ShootFromCamera(weapon.WeaponOwner, weapon.GetScatterVector(), out var direction, weapon.AttackDistance, weapon, false);
        weapon.Attack(currentHelicopter.CurrentDriver, AimWithinLimits(currentHelicopter.Transform, direction, sideMaxAngle, verticalMaxAngle));
    }

    /// <summary>
    /// Hooked to the minigun only, so its hits count as bullet damage with the weapon's own damage
    /// value.
    /// </summary>
    private void InflictDamageEvent(Weapon weapon, HitEntity? owner, HitEntity victim, Vector3 hitPos, Vector3 hitVector, float defenceReduction) =>
        victim.OnHit(DamageType.Bullet, owner, weapon.Damage, hitPos, hitVector, defenceReduction);

    private void OverallWeaponAttackEvent(Weapon weapon) => Weapon.PlaySound(audioSource, weapon.SoundAttack);

    private void RechargeStartedEvent(Weapon weapon) => Weapon.PlaySound(audioSource, (weapon as RangedWeapon)?.RechargeSound);

    /// <summary>
    /// Runs when the launcher reports an attack, not when the button is pressed, so a press that
    /// fires nothing keeps its point.
    /// </summary>
    private void LauncherAttackEvent(Weapon weapon)
    {
        if (launcherPoints.Length > 0)
        {
            // The remainder wraps the index: with four points it goes 0, 1, 2, 3 and back to 0.
            currentLauncherPointIndex = (currentLauncherPointIndex + 1) % launcherPoints.Length;
        }
    }

    private static GameObject? Take(GameObject template, GameObject point, HitEntity driver)
    {
        var copy = PoolManager.Instance.GetFromPool(template);
        copy.Transform.SetParent(point.Transform, false);
        // A pooled copy may still have the placement of its last use, so it is set exactly onto
        // the point.
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        if (copy.GetComponent<RangedWeapon>() is not { } weapon)
        {
            return copy;
        }

        weapon.Muzzle = point.Transform;
        weapon.Init();
        // The driver becomes the owner; Shoot later passes this owner to TargetManager.
        weapon.SetWeaponOwner(driver);
        weapon.SetScatterCalculateFromMuzzle();
        return copy;
    }

    private static void Return(GameObject weapon)
    {
        // The pool may already be gone when DeInit runs; the weapon is then left where it is.
        if (PoolManager.HasInstance)
        {
            PoolManager.Instance.ReturnToPool(weapon);
        }
    }
}
