using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.UI;
using Game.Character;
using Game.Character.CharacterController;
using Game.Frame;
using Game.GlobalComponent;
using Game.PlayerControls;
using Game.Weapons;

namespace Game.Vehicle;

/// <summary>
/// The tank's gun while the player drives: the turret turns toward where the camera looks, the gun rises toward the
/// aimed point within its elevation limits, "Fire" shoots the shell launcher at the muzzle, each shot kicks the
/// turret back, and the control panel shows the reload.
/// </summary>
public sealed class TankGunController : Component
{
    public const string ShootStateName = "Fire";
    public const float TurretDegreesPerSecond = 100f;
    public const float TurretAimDistance = 50f;

    public GameObject? Tower;
    public GameObject? MainGun;
    public Transform? MainGunOut;
    public GameObject? LauncherTemplate;
    public AudioSource? AudioSource;
    public int FirekickForce = 500;
    public int MainGunSlerpSpeed = 5;
    public float MaximumAngularVelocity = 1f;
    public int MaximumRotaitonLimit = 160;
    public float MinElevationLimit = 10f;
    public float MaxElevationLimit = 25f;
    public bool UseLimitsForRotation = true;

    [NonSerialized] private Rigidbody? rigidBody;
    [NonSerialized] private RangeWeaponProjectile? tankWeapon;
    [NonSerialized] private HingeJoint? joint;
    [NonSerialized] private JointLimits jointRotationLimit;
    [NonSerialized] private Image? shootIndicator;
    [NonSerialized] private TankController? currTankController;
    [NonSerialized] private Transform? hull;
    [NonSerialized] private AttackEvent? attackHandler;
    [NonSerialized] private Func<float, float>? clampPitch;
    [NonSerialized] private AttackEvent? rechargeHandler;

    public RangeWeaponProjectile? Launcher => tankWeapon;

    public JointLimits JointRotationLimit => jointRotationLimit;

    private bool EngineOn => tankWeapon != null && currTankController is { IsInitialized: true, EngineEnabled: true };

    public void Init(DrivableTank tank, HitEntity driver)
    {
        currTankController = tank.controller as TankController;
        hull = tank.Transform;
        Tower = tank.Tower;
        MainGun = tank.MainGun;
        MainGunOut = tank.MainGunOut;
        tankWeapon = TankLauncherMount.Take(LauncherTemplate, MainGunOut, driver);
        rigidBody = Tower?.GetComponent<Rigidbody>();
        if (rigidBody != null)
        {
            rigidBody.MaxAngularVelocity = MaximumAngularVelocity;
        }

        if (tankWeapon != null)
        {
            tankWeapon.PerformAttackEvent = attackHandler ??= WeaponAttackEvent;
            tankWeapon.RechargeStartedEvent += rechargeHandler ??= RechargeStartedEvent;
        }

        joint = Tower?.GetComponent<HingeJoint>();
        JointConfiguration();
    }

    public void DeInit()
    {
        if (tankWeapon != null)
        {
            tankWeapon.RechargeStartedEvent -= rechargeHandler;
        }

        TankLauncherMount.Return(tankWeapon, MainGun, MaxElevationLimit);

        tankWeapon = null;
        currTankController = null;
        shootIndicator = null;
    }

    /// <summary>The turret's hinge turns within ±<see cref="MaximumRotaitonLimit"/> degrees, or freely without limits.</summary>
    public void JointConfiguration()
    {
        TankLauncherMount.LimitHinge(joint, UseLimitsForRotation, MaximumRotaitonLimit, ref jointRotationLimit);
    }

    /// <summary>The gun turns toward <paramref name="target"/>, its pitch held between 10 degrees down and 25 up.</summary>
    public void MoveBarrel(Vector3 target)
    {
        if (MainGun == null)
        {
            return;
        }

        TankBarrel.TurnToward(MainGun.Transform, target, MainGunSlerpSpeed, clampPitch ??= ClampPitch);
    }

    /// <summary>A pitch in [0, 360): pointing down at most <see cref="MinElevationLimit"/>, up at most <see cref="MaxElevationLimit"/>.</summary>
    public float ClampPitch(float x)
    {
        if (x > 0f && x < 180f)
        {
            return MathF.Min(x, MinElevationLimit);
        }

        if (x > 180f && x < 360f)
        {
            return MathF.Max(x - 360f, -MaxElevationLimit);
        }

        return x;
    }

    /// <summary>Turns the turret about the hull's up axis toward <paramref name="point"/>, at most 100 degrees a second.</summary>
    public void TurnTurret(Vector3 point, float dt)
    {
        if (Tower == null || hull == null)
        {
            return;
        }

        var tower = Tower.Transform;
        var up = hull.Up;
        var direction = Vector3Math.ProjectOnPlane(point - tower.Position, up);
        if (direction.LengthSquared() < 1e-8f)
        {
            return;
        }

        if (UseLimitsForRotation)
        {
            var angle = Math.Clamp(Vector3Math.SignedAngle(hull.Forward, direction, up), -MaximumRotaitonLimit, MaximumRotaitonLimit);
            direction = Vector3.Transform(hull.Forward, QuaternionMath.AngleAxis(angle, up));
        }

        var current = rigidBody?.Rotation ?? tower.Rotation;
        var goal = QuaternionMath.LookRotation(direction, up);
        var between = QuaternionMath.Angle(current, goal);
        var turned = between < 1e-4f ? goal : QuaternionMath.Slerp(current, goal, MathF.Min(1f, dt / (between / TurretDegreesPerSecond)));

        // The simulated pose, not the one drawn between steps: the hinge keeps its anchor where the body is.
        tower.SetPositionAndRotation(rigidBody?.Position ?? tower.Position, turned);
    }

    protected override void Update()
    {
        if (!EngineOn)
        {
            return;
        }

        var weapon = tankWeapon!;
        if (shootIndicator == null && TankControlPanel.HasInstance)
        {
            shootIndicator = TankControlPanel.Instance.ReloadIndicator;
        }

        if (shootIndicator != null)
        {
            shootIndicator.FillAmount = weapon.RechargeDelay > 0f ? Math.Clamp(1f - weapon.GetRechargeStatus(), 0f, 1f) : 0f;
        }

        if (Controls.GetButton(ShootStateName))
        {
            weapon.Attack(null, weapon.Transform.Forward);
        }
    }

    protected override void FixedUpdate()
    {
        if (!EngineOn || !TargetManager.HasInstance)
        {
            return;
        }

        var weapon = tankWeapon!;
        var targets = TargetManager.Instance;
        MoveBarrel(targets.ShootFromCamera(weapon.WeaponOwner, weapon.GetScatterVector(), weapon).HitPosition);
        if (targets.GetCameraScreenPointToRay() is { } ray)
        {
            TurnTurret(ray.Origin + ray.Direction * TurretAimDistance, Time.FixedDeltaTime);
        }
    }

    /// <summary>A shot: its sound and flash, the turret's recoil, and the reload.</summary>
    private void WeaponAttackEvent(Weapon weapon) => TankLauncherMount.Shot(weapon, weapon.Transform.Position, rigidBody, Tower, FirekickForce);

    private void RechargeStartedEvent(Weapon weapon) => Weapon.PlaySound(AudioSource, tankWeapon?.RechargeSound);
}
