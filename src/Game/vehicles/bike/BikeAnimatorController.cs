/*
 * Plays the seating sequence and feeds the bicycle's animator. BikeController calls Init, which
 * locks the rider's input through the crashed flag; the first Update that finds the player in the
 * vehicle then starts the Sitting routine. The routine raises isTweaking, and LateUpdate bends the
 * skeleton while it is up, then switches skeletons and lowers it. The routine waits slightly
 * longer than that bend before it sets the animator's entry parameters and unlocks the controller.
 */
using System.Collections;
using Engine.Animation;
using Engine.Core;
using Game.Character;

namespace Game.Vehicle;

/// <summary>
/// Beside the bicycle's controller: seats the rider (the body bends into the seat pose, then the bicycle's animator
/// takes its skeleton) and drives the pedalling from the controller's steer, pedal and speed.
/// </summary>
public sealed class BikeAnimatorController : Component
{
    public const float maxAnimatorSpid = 4f;
    public const float tweakingTimeout = 0.3f;
    public const string SteerParameter = "Steer";
    public const string DirectionParameter = "Direction";
    public const string SpeedParameter = "Speed";
    public const string ReversParameter = "Revers";
    public const string SitParameter = "Sit";
    public const string EnterParameter = "Enter";

    public float TimeToSit = 0.6f;

    /// <summary>
    /// Keeps Update from starting the seating again on later frames; DeInit lowers it for the next
    /// ride.
    /// </summary>
    [NonSerialized] public bool sit;
    [NonSerialized] private Animator? animator;
    [NonSerialized] private BikeController? bikeController;
    [NonSerialized] public bool isTweaking;
    [NonSerialized] private PlayerInteractionsManager? playerInteractionsManager;
    [NonSerialized] private float tweakingTimer;
    [NonSerialized] private Routine? sitting;

    public Animator? Animator => animator;

    /// <summary>The rider's input stays locked until the seating has played.</summary>
    public void Init(Animator bikeAnimator)
    {
        animator = bikeAnimator;
        tweakingTimer = 0f;
        bikeController = GetComponent<BikeController>();
        if (bikeController != null)
        {
            bikeController.crashed = true;
        }

        playerInteractionsManager = PlayerInteractionsManager.InstanceOrNull;
        animator.Enabled = true;
    }

    public void DeInit()
    {
        // Stopping the routine halfway skips its unlock at the end, so BikeController.DeInit
        // clears crashed itself after calling this.
        StopRoutine(sitting);
        sitting = null;
        isTweaking = false;
        if (animator != null)
        {
            animator.Rebind();
            animator.Enabled = false;
        }

        sit = false;
    }

    protected override void Update()
    {
        if (animator == null || bikeController == null)
        {
            return;
        }

        if (playerInteractionsManager is { inVehicle: true } && !sit)
        {
            sitting = StartRoutine(Sitting());
            sit = true;
        }

        // Shifts the steer from -1..1 to 0..1: straight ahead gives 0.5, and -1 gives 0.
        animator.SetFloat(SteerParameter, (bikeController.steerInput + 1f) * 0.5f);
        // The cast cuts toward zero, so a throttle of 0.7 gives 0 and only a full 1 or -1 gives a
        // direction.
        animator.SetInteger(DirectionParameter, (int)bikeController.MotorInput);
        animator.SetFloat(SpeedParameter, TwoWheelers.Ratio(bikeController.Speed, bikeController.maxSpeed) * maxAnimatorSpid);
        animator.SetBool(ReversParameter, bikeController.reversing);
    }

    protected override void LateUpdate()
    {
        if (!isTweaking || playerInteractionsManager is not { } interactions)
        {
            return;
        }

        tweakingTimer += Time.DeltaTime;
        if (interactions.CharacterHips is { } hips && interactions.DriverHips is { } seat)
        {
            interactions.TweakingSkeleton(hips, seat, tweakingTimer);
        }

        if (tweakingTimer >= tweakingTimeout)
        {
            interactions.SwitchSkeletons(true, true);
            tweakingTimer = 0f;
            isTweaking = false;
        }
    }

    private IEnumerator Sitting()
    {
        isTweaking = true;
        // Two physics steps longer than the bend in LateUpdate, which leaves it time to switch
        // skeletons before Enter is set; with a 0.02 s step the wait is 0.34 s.
        yield return new WaitForSeconds(2f * Time.FixedDeltaTime + tweakingTimeout);
        animator?.SetBool(EnterParameter, true);
        yield return new WaitForSeconds(TimeToSit);
        animator?.SetBool(SitParameter, true);
        if (bikeController != null)
        {
            bikeController.crashed = false;
        }

        sitting = null;
    }
}
