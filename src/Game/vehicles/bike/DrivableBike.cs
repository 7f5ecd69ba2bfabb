using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Game.Character;

namespace Game.Vehicle;

/// <summary>
/// The bicycle: pedalled by the rider, whose body its own animator moves while seated. It makes no crash sounds and
/// takes no damage; a hard hit, the air or anything entering the trigger around the rider throws the rider off.
/// </summary>
public sealed class DrivableBike : DrivableVehicle
{
    public Transform? metarig;
    public Transform? DriverStatPoint;
    public BikeTrigger? BikeTrigger;
    public Animator? animator;

    public override VehicleType GetVehicleType() => VehicleType.Bicycle;

    public override bool HasExitAnimation() => false;

    public override bool HasEnterAnimation() => false;

    public override bool IsControlsPlayerAnimations() => true;

    public override void Init()
    {
    }

    public override void Drive(Player driver)
    {
        base.Drive(driver);
        if (BikeTrigger != null)
        {
            BikeTrigger.GameObject.SetActive(true);
            BikeTrigger.Init();
        }
    }

    public override void GetOut()
    {
        base.GetOut();
        BikeTrigger?.GameObject.SetActive(false);
    }

    /// <summary>Only the ridden bicycle reacts to a hit: hard enough, or in the air, the rider falls.</summary>
    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.ContactCount == 0 || PlayerInteractionsManager.InstanceOrNull is not { inVehicle: true } || controller is not BikeController bike)
        {
            return;
        }

        bike.DropFromSpeed(Impact(collision));
    }

    private static float Impact(Collision collision) => System.Numerics.Vector3.Dot(collision.RelativeVelocity, collision.GetContact(0).Normal);
}
