using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Game.Character;
using Game.Character.CharacterController;
using Game.Factions;
using Game.Frame;
using Game.GlobalComponent;
using Game.PlayerControls;
using Game.Weapons;

namespace Game.Vehicle;

/// <summary>
/// The turret of a tank under the chase driver: while the player is wanted by the police it turns the turret and
/// raises the gun toward the player (or the player's vehicle) and fires the shell launcher when the player is close
/// before the muzzle; each shot kicks the turret back and starts the reload.
/// </summary>
public sealed class AutoPilotGunController : Component
{
    /// <summary>The player must be within this angle of the muzzle's aim to be fired at (degrees).</summary>
    public const float FireAngle = 35f;

    /// <summary>The player must be closer than this to the muzzle to be fired at.</summary>
    public const float FireDistance = 15f;

    public GameObject? Tower;
    public GameObject? MainGun;
    public Transform? MainGunOut;
    public GameObject? LauncherTemplate;
    public int FirekickForce = 500;
    public int RotationTorque = 100;
    public int MainGunSlerpSpeed = 5;
    public float MaximumAngularVelocity = 1f;
    public int MaximumRotaitonLimit = 160;
    public float MinElevationLimit = 10f;
    public float MaxElevationLimit = 25f;
    public bool UseLimitsForRotation = true;
    public RelationManager? m_RelationManager;

    [NonSerialized] private Rigidbody? rigidBody;
    [NonSerialized] private RangeWeaponProjectile? tankWeapon;
    [NonSerialized] private HingeJoint? joint;
    [NonSerialized] private JointLimits jointRotationLimit;
    [NonSerialized] private float inputSteer;
    [NonSerialized] private TankController? currTankController;
    [NonSerialized] private Autopilot? m_AutoPilot;
    [NonSerialized] private bool isInit;
    [NonSerialized] private AttackEvent? attackHandler;
    [NonSerialized] private Func<float, float>? clampPitch;
    [NonSerialized] private Transform? hull;

    public bool IsInit => isInit;

    public RangeWeaponProjectile? Launcher => tankWeapon;

    public JointLimits JointRotationLimit => jointRotationLimit;

    /// <summary>The last turn input of the turret: the target's sideways share of its distance, -1..1.</summary>
    public float InputSteer => inputSteer;

    public TankController? TankController => currTankController;

    /// <summary>On the chase start: the gun is worked when the driven vehicle is a tank with a seated driver.</summary>
    public void Setup()
    {
        if (m_AutoPilot?.Vehicle is DrivableTank tank && tank.DummyDriver is { HaveDriver: true, DriverStatus: { } driver })
        {
            Init(tank, driver);
        }
    }

    /// <summary>Takes the launcher under the tank's muzzle for <paramref name="driver"/> and the turret's body and hinge; once until <see cref="DeInit"/>.</summary>
    public void Init(DrivableTank tank, HitEntity driver)
    {
        if (isInit)
        {
            return;
        }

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
        }

        joint = Tower?.GetComponent<HingeJoint>();
        TankLauncherMount.LimitHinge(joint, UseLimitsForRotation, MaximumRotaitonLimit, ref jointRotationLimit);

        isInit = true;
    }

    /// <summary>On the chase's end: the launcher is taken down and goes back to the pool, and the gun is raised to its top.</summary>
    public void DeInit()
    {
        if (!isInit)
        {
            return;
        }

        TankLauncherMount.Return(tankWeapon, MainGun, MaxElevationLimit);
        tankWeapon = null;
        rigidBody = null;
        joint = null;
        hull = null;
        currTankController = null;
        inputSteer = 0f;
        isInit = false;
    }

    /// <summary>
    /// Turns the turret by torque toward <paramref name="target"/> and the gun by rotation, its pitch held within the
    /// elevation limits. A target behind the turret turns it with the full torque (its sideways share alone would all but
    /// vanish right behind), and the turret goes the long way round when the short way runs into its hinge's stop.
    /// </summary>
    public void MoveBarrel(Vector3 target)
    {
        if (Tower != null && rigidBody != null)
        {
            var tower = Tower.Transform;
            var local = tower.InverseTransformPoint(target);
            var distance = local.Length();
            inputSteer = distance > 1e-4f ? local.X / distance : 0f;
            var sign = TurnSign(local.X < 0f ? -1f : 1f, local);
            var share = local.Z < 0f ? 1f : MathF.Abs(inputSteer);
            rigidBody.AddRelativeTorque(Vector3.UnitY * (sign * RotationTorque * share));
        }

        if (MainGun == null)
        {
            return;
        }

        TankBarrel.TurnToward(MainGun.Transform, target, MainGunSlerpSpeed, clampPitch ??= ClampPitch);
    }

    /// <summary>
    /// The way to turn: the short way (<paramref name="shortWay"/>) unless the turret, turned by the hinge's limits, would
    /// pass its stop that way and can reach the target round the other way.
    /// </summary>
    private float TurnSign(float shortWay, Vector3 local)
    {
        if (joint is not { UseLimits: true } || hull == null || Tower == null)
        {
            return shortWay;
        }

        var turned = Vector3Math.SignedAngle(Vector3Math.ProjectOnPlane(hull.Forward, hull.Up), Vector3Math.ProjectOnPlane(Tower.Transform.Forward, hull.Up), hull.Up);
        var wanted = turned + MathF.Atan2(local.X, local.Z) * (180f / MathF.PI);
        var limits = joint.Limits;
        if (wanted > limits.Max && wanted - 360f >= limits.Min)
        {
            return -1f;
        }

        if (wanted < limits.Min && wanted + 360f <= limits.Max)
        {
            return 1f;
        }

        return shortWay;
    }

    /// <summary>A pitch in [0, 360): pointing down within <see cref="MinElevationLimit"/>, up within <see cref="MaxElevationLimit"/>.</summary>
    public float ClampPitch(float e)
    {
        if (e > 0f && e < 180f)
        {
            return Math.Clamp(e, -MinElevationLimit, MinElevationLimit);
        }

        if (e > 180f && e < 360f)
        {
            return Math.Clamp(e - 360f, -MaxElevationLimit, MaxElevationLimit);
        }

        return e;
    }

    /// <summary>Whether a target at <paramref name="target"/> is close enough before the muzzle to be fired at.</summary>
    public bool InFiringCone(Vector3 target)
    {
        if (MainGunOut == null)
        {
            return false;
        }

        var toTarget = target - MainGunOut.Position;
        return toTarget.LengthSquared() < FireDistance * FireDistance && Vector3Math.Angle(MainGunOut.Forward, toTarget) <= FireAngle;
    }

    protected override void Awake() => m_AutoPilot = GetComponent<Autopilot>();

    protected override void FixedUpdate()
    {
        if (!isInit || m_AutoPilot == null || m_AutoPilot.DriverExit || m_AutoPilot.DriverWasKilled || m_RelationManager == null
            || m_RelationManager.GetPlayerRelations(Faction.Police).RelationValue >= 0f || PlayerTarget() is not { } target)
        {
            return;
        }

        var position = target.Position;
        MoveBarrel(position);
        if (tankWeapon != null && MainGunOut != null && InFiringCone(position))
        {
            tankWeapon.Attack(null, MainGunOut.Forward);
        }
    }

    /// <summary>The player's vehicle body while the player drives, else the player's body; none while the player lies as a ragdoll.</summary>
    private static Rigidbody? PlayerTarget()
    {
        if (PlayerInteractionsManager.InstanceOrNull is { IsDrivingAVehicle: true, LastDrivableVehicle: { } vehicle })
        {
            return vehicle.MainRigidbody;
        }

        var player = PlayerManager.InstanceOrNull?.Player;
        return player == null || player.CurrentRagdoll != null ? null : player.MainRigidbody();
    }

    /// <summary>A shot: its sound at the muzzle and flash, the turret's recoil, and the reload.</summary>
    private void WeaponAttackEvent(Weapon weapon) =>
        TankLauncherMount.Shot(weapon, MainGunOut?.Position ?? weapon.Transform.Position, rigidBody, Tower, FirekickForce);
}
