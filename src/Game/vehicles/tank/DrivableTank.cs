using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Character;

namespace Game.Vehicle;

/// <summary>
/// The tank: a skid-steered hull on two rows of road wheels with their tracks, and a turret on a hinge whose gun,
/// while the player drives, is worked by a pooled gun controller. What the tank runs into it crushes.
/// </summary>
public sealed class DrivableTank : DrivableVehicle
{
    public const float CrushDamage = 100f;

    public GameObject? GunController;
    public Transform[] WheelTransformLeft = [];
    public Transform[] WheelTransformsRight = [];
    public WheelCollider[] WheelCollidersLeft = [];
    public WheelCollider[] WheelCollidersRight = [];
    public Transform[] UselessGearTransformsLeft = [];
    public Transform[] UselessGearTransformsRight = [];
    public Transform[] TrackBoneTransformsLeft = [];
    public Transform[] TrackBoneTransformsRight = [];
    public MeshRenderer? TrackObjectLeft;
    public MeshRenderer? TrackObjectRight;
    public Transform? ExhaustGasPoint;
    public GameObject? Tower;
    public GameObject? MainGun;
    public Transform? MainGunOut;

    [NonSerialized] private readonly VehicleGunMount<TankGunController> gunMount = new(static gun => gun.DeInit());
    [NonSerialized] private Vector3 towerRestPosition;
    [NonSerialized] private Quaternion towerRestRotation = Quaternion.Identity;
    [NonSerialized] private Quaternion gunRestRotation = Quaternion.Identity;

    public TankGunController? gunControll => gunMount.Current;

    public override VehicleType GetVehicleType() => VehicleType.Tank;

    public override bool HasExitAnimation() => false;

    public override bool HasEnterAnimation() => false;

    public override bool IsControlsPlayerAnimations() => false;

    /// <summary>A tank under an AI driver opens only once that driver got out or was killed.</summary>
    public override bool IsAbleToEnter()
    {
        var autopilot = GetComponentInChildren<Autopilot>();
        if (autopilot != null && !autopilot.DriverExit && !autopilot.DriverWasKilled)
        {
            return false;
        }

        return base.IsAbleToEnter();
    }

    /// <summary>Takes the wheel, then hangs the pooled gun controller under the tank.</summary>
    public override void Drive(Player driver)
    {
        base.Drive(driver);
        TakeGunController(driver);
    }

    /// <summary>The pooled gun controller under the tank for <paramref name="driver"/>, unless one is out.</summary>
    public void TakeGunController(HitEntity driver) => gunMount.Take(GunController, Transform)?.Init(this, driver);

    public override void GetOut()
    {
        base.GetOut();
        gunMount.Return();
    }

    /// <summary>Back to the pool: the gun controller goes too, and the turret and gun return to their rest pose.</summary>
    public override void DeInit()
    {
        base.DeInit();
        gunMount.Return();
        if (Tower != null)
        {
            Tower.Transform.SetLocalPositionAndRotation(towerRestPosition, towerRestRotation);
        }

        if (MainGun != null)
        {
            MainGun.Transform.LocalRotation = gunRestRotation;
        }
    }

    /// <summary>Whatever the tank runs into hard enough takes the crushing hit.</summary>
    public override void CollisionSpecific(Collision collision)
    {
        if (collision.ContactCount == 0 || collision.GameObject.GetComponent<HitEntity>() is not { } receiver)
        {
            return;
        }

        var contact = collision.GetContact(0);
        receiver.OnHit(DamageType.Collision, CurrentDriver, CrushDamage, contact.Point, contact.Normal, 0f);
    }

    protected override void Awake()
    {
        base.Awake();
        if (Tower != null)
        {
            towerRestPosition = Tower.Transform.LocalPosition;
            towerRestRotation = Tower.Transform.LocalRotation;
        }

        if (MainGun != null)
        {
            gunRestRotation = MainGun.Transform.LocalRotation;
        }

        OwnMaterial(TrackObjectLeft);
        OwnMaterial(TrackObjectRight);
    }

    /// <summary>Each copy scrolls its own tracks.</summary>
    private static void OwnMaterial(MeshRenderer? track)
    {
        if (track?.Material is { } shared)
        {
            track.Material = shared.Copy();
        }
    }
}
