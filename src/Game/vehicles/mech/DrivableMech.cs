using Engine.Core;
using Engine.Physics;
using Game.Character;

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

    [NonSerialized] private readonly VehicleGunMount<MechGunController> gunMount = new(static gun => gun.DeInit());

    public MechGunController? gunControll => gunMount.Current;

    public MechGunController? GunController => gunMount.Current;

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
        gunMount.Return();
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
        gunMount.Take(GunControllerTemplate, Transform)?.Init(this, driver);
    }

    public override void GetOut()
    {
        base.GetOut();
        FreezeRotation(false);
        gunMount.Return();
    }
}
