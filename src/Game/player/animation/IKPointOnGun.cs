/*
 * Links a gun to the ShootinIKHandler above it in the hierarchy for as long as the component is
 * enabled. Enabling turns the handler's hand IK on and caches its targets, Update moves those
 * targets to the gun, and disabling turns the IK off.
 */
using Engine.Core;
using Game.Character.CharacterController;

namespace IKanimations;

/// <summary>The left-hand grip of a gun: while the gun is out, the holder's hand target follows it.</summary>
public sealed class IKPointOnGun : Component
{
    public Transform? LeftHandHintOnWeapon;

    [NonSerialized] private ShootinIKHandler? IKHandler;
    [NonSerialized] private Transform? LeftHandTargetOnPlayer;
    [NonSerialized] private Transform? LeftHandHintOnPlayer;

    protected override void OnEnable()
    {
        // The search runs only on enable, so the gun must already be parented to its holder;
        // otherwise the targets stay null and Update moves nothing.
        IKHandler = GetComponentInParent<ShootinIKHandler>();
        if (IKHandler == null)
        {
            return;
        }

        IKHandler.DoIKAnimation = true;
        LeftHandTargetOnPlayer = IKHandler.leftIKHandTarget;
        LeftHandHintOnPlayer = IKHandler.leftIKHandHint;
    }

    protected override void OnDisable()
    {
        if (IKHandler != null)
        {
            IKHandler.DoIKAnimation = false;
        }

        // Dropping the references stops a gun later enabled elsewhere from moving its former
        // holder's targets.
        IKHandler = null;
        LeftHandTargetOnPlayer = null;
        LeftHandHintOnPlayer = null;
    }

    protected override void Update()
    {
        if (LeftHandTargetOnPlayer != null)
        {
            LeftHandTargetOnPlayer.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        }

        if (LeftHandHintOnWeapon != null && LeftHandHintOnPlayer != null)
        {
            LeftHandHintOnPlayer.Position = LeftHandHintOnWeapon.Position;
        }
    }
}
