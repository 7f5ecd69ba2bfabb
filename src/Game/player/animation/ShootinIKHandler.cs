/*
 * Applies left-hand IK during the animator's IK callback. Start caches the Animator and
 * AnimationController from the same object, while IKPointOnGun switches DoIKAnimation and moves
 * the two target transforms that OnAnimatorIK reads.
 */
using Engine.Animation;
using Engine.Core;

namespace Game.Character.CharacterController;

/// <summary>Puts the character's left hand on the gun's grip while it aims, from the targets the gun's grip point moves.</summary>
public sealed class ShootinIKHandler : Component, IAnimatorIKHandler
{
    public float ikWeightHand = 1f;
    public float ikWeightElbow = 1f;
    public bool DoIKAnimation;
    public Transform? leftIKHandTarget;
    public Transform? leftIKHandHint;

    [NonSerialized] private Animator? anim;
    [NonSerialized] private AnimationController? animationController;

    public void OnAnimatorIK(int layerIndex)
    {
        // The null tests also cover a callback that arrives before Start has run, and the aim test
        // comes last because it needs the controller.
        if (!DoIKAnimation || anim == null || animationController == null || !animationController.IsAming())
        {
            return;
        }

        if (leftIKHandTarget != null)
        {
            anim.SetIKPositionWeight(AvatarIKGoal.LeftHand, ikWeightHand);
            anim.SetIKPosition(AvatarIKGoal.LeftHand, leftIKHandTarget.Position);
            anim.SetIKRotation(AvatarIKGoal.LeftHand, leftIKHandTarget.Rotation);
        }

        // The elbow hint is handled apart from the hand, so either transform may be missing
        // without disabling the other.
        if (leftIKHandHint != null)
        {
            anim.SetIKHintPositionWeight(AvatarIKHint.LeftElbow, ikWeightElbow);
            anim.SetIKHintPosition(AvatarIKHint.LeftElbow, leftIKHandHint.Position);
        }
    }

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        animationController = GetComponent<AnimationController>();
    }
}
