/*
 * Drives the animator into, out of and inside vehicles, and puts the player back on foot once the
 * exit clip has mostly played. GetInOutVehicle, on a way out, and StartInCar raise isGetinOutState
 * and schedule ExitAnimEnd after a delay that ClipDelay reads from the clip on the base layer.
 * ExitAnimEnd lowers the flag again for a player. ExitAnimStart raises the same flag but schedules
 * nothing, so its caller has to arrange the end.
 */
using System.Collections.Generic;
using Engine.Animation;
using Engine.Core;
using Game.Vehicle;

namespace Game.Character.CharacterController;

public sealed partial class AnimationController : IAnimationEventReceiver
{
    private static readonly int CharacterLeftFromVehicleId = Animator.StringToHash("CharacterLeftFromVehicle");
    private static readonly int JumpOutId = Animator.StringToHash("JumpOut");
    private static readonly int VehicleTypeId = Animator.StringToHash("VehicleType");
    private static readonly int GetInId = Animator.StringToHash("GetIn");
    private static readonly int GetOutId = Animator.StringToHash("GetOut");
    private static readonly int ForceGetId = Animator.StringToHash("ForceGet");
    private static readonly int OnGroundId = Animator.StringToHash("OnGround");
    private static readonly int DeadInCarId = Animator.StringToHash("DeadInCar");
    private static readonly int StartInCarId = Animator.StringToHash("StartInCar");

    /// <summary>
    /// One list reused for each clip query, so ClipDelay clears it first and its contents mean
    /// nothing between calls.
    /// </summary>
    private readonly List<AnimatorClipInfo> clipInfos = new();
    /// <summary>
    /// ExitAnimEnd as a delegate made on first use and then kept, so that cancelling and scheduling
    /// are given the same object.
    /// </summary>
    private Action? exitAnimEnd;

    /// <summary>The get-in animation has reached the seat; the vehicle interactions align the skeleton while it is set.</summary>
    public bool tweakStart;

    /// <summary>The events the humanoid's clips raise: the climb's start and end, the seat reached, the ground smash.</summary>
    public void RegisterAnimationEvents(AnimationEventTable table)
    {
        // The first two keys follow the method names, so renaming ClimbStart or ClimbEnd also
        // changes the event name the clips have to raise. The two literal keys are independent of
        // their methods' names.
        table.Add(nameof(ClimbStart), ClimbStart);
        table.Add(nameof(ClimbEnd), ClimbEnd);
        table.Add("StartTweak", StartTweak);
        table.Add("Smash", Smash);
    }

    public void StartTweak() => tweakStart = true;

    /// <summary>Plays the way into or out of a vehicle; an animated way out ends the get-in/get-out state after 70 % of the clip.</summary>
    public void GetInOutVehicle(VehicleInOutType vehicleType, bool isGettingIn, bool force, bool isLeft, bool jump, bool jumpInAir)
    {
        if (MainAnimator is not { } animator)
        {
            return;
        }

        animator.SetBool(CharacterLeftFromVehicleId, isLeft);
        animator.SetBool(JumpOutId, jump);
        if (isGettingIn)
        {
            animator.SetInteger(VehicleTypeId, (int)vehicleType);
            animator.SetTrigger(GetInId);
            animator.SetBool(ForceGetId, force);
        }
        else
        {
            // One integer parameter selects both directions: a way out is the vehicle type plus
            // 100, so type 2 is written as 2 for getting in and 102 for getting out.
            animator.SetInteger(VehicleTypeId, (int)vehicleType + 100);
            animator.SetTrigger(GetOutId);
            // A jump out leaves ForceGet at its previous value; only a jump in the air clears
            // OnGround here.
            if (!jump)
            {
                animator.SetBool(ForceGetId, force);
            }
            else if (jumpInAir)
            {
                animator.SetBool(OnGroundId, false);
            }
        }

        // An inactive animator object gets the parameters but neither the state flag nor a
        // scheduled end.
        if (!isGettingIn && animator.GameObject.ActiveInHierarchy)
        {
            isGetinOutState = true;
            ExitAnimEndDelay(ClipDelay(animator));
        }
    }

    /// <summary>
    /// Only fires the trigger and sets the type; unlike GetInOutVehicle it leaves the side, jump
    /// and force parameters as they were.
    /// </summary>
    public void SetGetInTrigger(DrivableVehicle vehicle)
    {
        if (MainAnimator is not { } animator)
        {
            return;
        }

        animator.SetTrigger(GetInId);
        animator.SetInteger(VehicleTypeId, (int)vehicle.GetVehicleType());
    }

    public void StartInCar(VehicleType vehicleType, bool force, bool driverDead)
    {
        if (MainAnimator is not { } animator)
        {
            return;
        }

        // Uses the plain type without the offset of 100, as getting in does.
        animator.SetInteger(VehicleTypeId, (int)vehicleType);
        animator.SetBool(ForceGetId, force);
        animator.SetBool(DeadInCarId, driverDead);
        animator.SetTrigger(StartInCarId);
        isGetinOutState = true;
        ExitAnimEndDelay(ClipDelay(animator));
    }

    /// <summary>
    /// Disables the player on the first call only; while the flag is already up, a repeated call
    /// changes nothing.
    /// </summary>
    public void ExitAnimStart()
    {
        if (isGetinOutState)
        {
            return;
        }

        if (body is Player player)
        {
            player.Enabled = false;
        }

        isGetinOutState = true;
    }

    /// <summary>Back on foot: the player, its collider and its weapon come back; the body is detached and keeps only its yaw.</summary>
    public void ExitAnimEnd()
    {
        // The flag makes this work once per exit: a delayed call that arrives after the state has
        // ended has no effect.
        if (!isGetinOutState || body is not Player player)
        {
            return;
        }

        player.Enabled = true;
        if (player.collider != null)
        {
            player.collider.Enabled = true;
        }

        player.WeaponController?.ShowWeapon();
        // A transformer stays under its current parent; other players are detached with their
        // world pose kept.
        if (!player.IsTransformer)
        {
            player.Transform.SetParent(null, true);
        }

        player.ResetRotation();
        isGetinOutState = false;
    }

    public void ExitAnimEndDelay(float delay)
    {
        exitAnimEnd ??= ExitAnimEnd;
        // Dropping the pending call first means the latest delay wins: a request for 2 s followed
        // by one for 0.5 s ends the state once, 0.5 s after the second.
        CancelInvoke(exitAnimEnd);
        Invoke(exitAnimEnd, delay);
    }

    /// <summary>
    /// The object is hidden when on is true and shown when it is false; null is ignored.
    /// </summary>
    public void NotAnimatedGetInOutVehicle(bool on, GameObject? hidedObject) => hidedObject?.SetActive(!on);

    private float ClipDelay(Animator animator)
    {
        clipInfos.Clear();
        animator.GetCurrentAnimatorClipInfo(BaseLayer, clipInfos);
        // A clip of 2 s gives 1.4 s with the factor 0.7. With no clip on the base layer the end
        // comes after one fixed step.
        return clipInfos.Count > 0 ? clipInfos[0].Clip.Length * ExitTimeMultipler : Time.FixedDeltaTime;
    }
}
