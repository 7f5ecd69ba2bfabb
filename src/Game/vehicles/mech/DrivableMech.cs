using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Frame;

namespace Game.Vehicle;

/// <summary>
/// The walking mech: moved by its animations only, locked against tipping while driven, with a pooled gun controller
/// (two lasers and a launcher) while someone is at the controls. Its front is its negative forward axis.
/// </summary>
public sealed class DrivableMech : DrivableVehicle
{
    public GameObject? GunControllerTemplate;
    public MechAnimationController? AnimationController;
    public Transform? rotatedPart;
    public Transform? LasergunPoint1;
    public Transform? LasergunPoint2;
    public Transform? LauncherPoint1;

    /// <summary>What the camera follows: the mech's root turned to face its front.</summary>
    public Transform? CameraTarget;

    [NonSerialized] public MechGunController? gunControll;
    [NonSerialized] private PoolEventProcessor.PoolEvent? gunReturned;

    public MechGunController? GunController => gunControll;

    public override VehicleType GetVehicleType() => VehicleType.Mech;

    public override bool HasExitAnimation() => false;

    public override bool HasEnterAnimation() => false;

    public override void Init()
    {
        base.Init();
        MainRigidbody?.ResetInertiaTensor();
        AnimationController ??= GetComponent<MechAnimationController>();
    }

    public override void DeInit()
    {
        base.DeInit();
        ReturnGunController();
        MainRigidbody?.ResetInertiaTensor();
    }

    /// <summary>Locked: only the turn about the vertical axis stays free. Unlocked: nothing is frozen.</summary>
    public void FreezeRotation(bool freeze)
    {
        if (MainRigidbody is not { } body)
        {
            return;
        }

        body.Constraints = freeze
            ? (body.Constraints & ~RigidbodyConstraints.FreezeRotation) | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ
            : body.Constraints & ~RigidbodyConstraints.FreezeRotation;
    }

    public override void Drive(Player driver)
    {
        base.Drive(driver);
        FreezeRotation(true);
        TakeGunController(driver);
    }

    public override void GetOut()
    {
        base.GetOut();
        FreezeRotation(false);
        ReturnGunController();
    }

    /// <summary>A pooled gun controller under the mech, unless one is out; it de-initialises on its return.</summary>
    private void TakeGunController(HitEntity driver)
    {
        if (GunControllerTemplate == null || gunControll != null || !PoolManager.HasInstance)
        {
            return;
        }

        var pool = PoolManager.Instance;
        var copy = pool.GetFromPool(GunControllerTemplate);
        gunReturned ??= _ =>
        {
            gunControll?.DeInit();
            gunControll = null;
        };
        pool.AddBeforeReturnEvent(copy, gunReturned);
        copy.Transform.SetParent(Transform, false);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalEulerAngles = Vector3.Zero;
        gunControll = copy.GetComponent<MechGunController>();
        gunControll?.Init(this, driver);
    }

    private void ReturnGunController()
    {
        if (gunControll == null)
        {
            return;
        }

        if (PoolManager.HasInstance)
        {
            PoolManager.Instance.ReturnToPool(gunControll.GameObject);
        }
        else
        {
            gunControll.DeInit();
        }

        gunControll = null;
    }
}
