/*
 * Moves the player between walking and sitting in a vehicle. While MoveToCar is set,
 * MoveToCarFunction replaces the stick's move on each physics step; reaching the door or timing
 * out goes through EndWalk to the interactions manager, and the other exits just stop the walk.
 * GetInOutVehicle switches the body's components and picks the animated or the instant way, while
 * JumpOut is a routine that spreads a leap from the vehicle over time. ProceedDriverStatus keeps a
 * pooled damageable object in the vehicle for the seated player, and its fields are cleared by the
 * pool's return callback.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Game.Character.CharacterController;
using Game.Enemy;
using Game.Factions;
using Game.Frame;
using Game.PlayerControls;
using Game.Vehicle;

namespace Game.Character;

public sealed partial class Player
{
    public const float MoveToCarTimeout = 10f;
    public const float BlocketMoveToCarSpeed = 7f;
    public const float RangeToStop = 15f;
    /// <summary>
    /// Compared with a squared distance on the ground plane, so the door counts as reached within
    /// about 0.71.
    /// </summary>
    public const float DistanceForDoor = 0.5f;
    public const float CriticalAngleUpVehicle = 30f;
    public const float CarToMoveUpdateTime = 0.1f;

    public Transform? CarToMove;
    /// <summary>
    /// Time spent walking, zeroed while the vehicle moves faster than BlocketMoveToCarSpeed and
    /// after an instant entry. From 10 on, GetInOutVehicle skips the entry animation.
    /// </summary>
    public float MoveToCarTimer;
    public LayerMask BlockedLayerMask = PhysicsLayers.Ground | (1 << PhysicsLayers.BigDynamic);
    public GameObject? DriverStatusTemplate;
    public Action<bool>? PlayerGetInOutVehicleEvent;

    [NonSerialized] private readonly InputFilter velocityFilter = new(10, 1f);
    [NonSerialized] private readonly Vector3 fakeRunningVector = new(0.4f, 0f, 0f);
    [NonSerialized] private Vector3 CarToMovePosition;
    [NonSerialized] private float CarToMoveTime = float.NegativeInfinity;
    [NonSerialized] private DriverStatus? InitiatedDriverStatus;
    [NonSerialized] private GameObject? initiatedDriverStatusGO;
    [NonSerialized] private PoolEventProcessor.PoolEvent? driverStatusReturned;
    [NonSerialized] private DrivableVehicle? driverStatusVehicle;
    [NonSerialized] private HitEntity.ApplyDamage? vehicleDamageHandler;
    [NonSerialized] private Action? delayedDriverStatusActivator;
    [NonSerialized] private Vector3 agentGoal;

    public DriverStatus? DriverStatus => InitiatedDriverStatus;

    /// <summary>Switches the body between walking and seated and animates, or skips, the way in or out.</summary>
    public void GetInOutVehicle(bool isIn, bool force, DrivableVehicle vehicle, bool crash)
    {
        var controller = AnimController;
        // The controller, collider, dontGoThroughThings and sensor are live only outside the
        // vehicle, and the rigidbody is kinematic inside it so that physics does not push the
        // seated body. A transformer's rigidbody is left alone.
        if (controller != null)
        {
            controller.Enabled = !isIn;
        }

        if (collider != null)
        {
            collider.Enabled = !isIn;
        }

        if (dontGoThroughThings != null)
        {
            dontGoThroughThings.Enabled = !isIn;
        }

        CharacterSensor?.GameObject.SetActive(!isIn);
        if (!IsTransformer && MainRigidbody() is { } body)
        {
            body.IsKinematic = isIn;
        }

        if (!isIn)
        {
            if (controller?.MainAnimator is { } animator)
            {
                animator.Enabled = true;
            }

            if (crash || !vehicle.HasExitAnimation())
            {
                WeaponController?.ShowWeapon();
            }

            // The door check stands first because it fills offset, which both branches use; after
            // a crash or without an exit animation the || would otherwise skip it.
            if (vehicle.IsDoorBlockedOffset(BlockedLayerMask, Transform, out var offset, false) || crash || !vehicle.HasExitAnimation())
            {
                ForcedOutOfTheVehicle(offset, vehicle);
            }
            else
            {
                vehicle.AnimateGetInOut = true;
                var toLeft = vehicle.PointOnTheLeft(Transform.Position + offset);
                if (!IsTransformer)
                {
                    Transform.Position = vehicle.GetExitPosition(toLeft);
                }

                controller?.GetInOutVehicle(vehicle.GetInOutType(), false, force, toLeft, false, false);
            }
        }
        else
        {
            Enabled = false;
            WaterEffect?.Stop();
            WeaponController?.HideWeapon();
            // The dot product is the cosine of the tilt, and cos 30° is about 0.866: a vehicle
            // tilted 20° gives 0.94 and passes, one tilted 40° gives 0.77 and is entered without
            // animation.
            var upright = Vector3.Dot(vehicle.Transform.Up, Vector3.UnitY) >= MathF.Cos(CriticalAngleUpVehicle * MathF.PI / 180f);
            if (MoveToCarTimer < MoveToCarTimeout && vehicle.HasEnterAnimation() && upright)
            {
                vehicle.AnimateGetInOut = true;
                if (controller?.MainAnimator is { } animator)
                {
                    animator.Enabled = true;
                }

                controller?.GetInOutVehicle(vehicle.GetInOutType(), true, force, vehicle.PointOnTheLeft(Transform.Position), false, false);
            }
            else
            {
                EnterToVehicleInstantly(vehicle);
                MoveToCarTimer = 0f;
            }
        }

        if (!isIn)
        {
            vehicle.ResetDriver();
        }

        WeaponController?.CheckReloadOnWakeUp();
        // Listeners are told last, after the components, the body's place and the driver have been
        // switched.
        PlayerGetInOutVehicleEvent?.Invoke(isIn);
    }

    /// <summary>Seats the body at once in the driver's pose, without the way in.</summary>
    public void EnterToVehicleInstantly(DrivableVehicle vehicle)
    {
        vehicle.AnimateGetInOut = false;
        if (AnimController?.MainAnimator is { } animator)
        {
            animator.Enabled = false;
        }

        if (!IsTransformer && vehicle.VehiclePoints.EnterPoint(0) is { } door)
        {
            Transform.SetPositionAndRotation(door.Position, Quaternion.Identity);
        }

        if (vehicle.IsControlsPlayerAnimations() || PlayerInteractionsManager.InstanceOrNull is not { } interactions)
        {
            return;
        }

        AnimController?.SetGetInTrigger(vehicle);
        if (interactions.CharacterHips is { } hips && interactions.DriverHips is { } seat)
        {
            interactions.MoveCharacterToSitPosition(hips, seat, 1f);
            interactions.TweakingSkeleton(hips, seat, 1f);
        }
    }

    /// <summary>Out of the vehicle at once, at the vehicle's position plus <paramref name="offset"/>.</summary>
    public void ForcedOutOfTheVehicle(Vector3 offset, DrivableVehicle vehicle)
    {
        Transform.SetParent(null, true);
        AnimController?.MainAnimator?.Rebind();
        vehicle.AnimateGetInOut = false;
        Enabled = true;
        Transform.Position = vehicle.Transform.Position + offset;
        // Start and end of the exit are run back to back, so the controller passes through both
        // although no exit animation is waited for.
        AnimController?.ExitAnimStart();
        AnimController?.ExitAnimEnd();
    }

    /// <summary>Leaves a moving vehicle by a jump; with <paramref name="isReplaceOnRagdoll"/> the body lands as a ragdoll.</summary>
    public void JumpOutFromVehicle(bool canWakeUp, float animationTimeLength, bool isReplaceOnRagdoll, bool lookOnVehicleFirst,
        bool jumpInAir, bool revertYRotateOnFinish, DrivableVehicle? vehicle)
    {
        if (IsTransformer)
        {
            return;
        }

        StartRoutine(JumpOut(canWakeUp, animationTimeLength, isReplaceOnRagdoll, jumpInAir, revertYRotateOnFinish));
        if (vehicle != null)
        {
            vehicle.CurrentDriver = null;
            if (vehicle.GetVehicleStatus() is { } status)
            {
                status.Faction = Faction.NoneFaction;
            }
        }
    }

    /// <summary>Places the seated player's damageable driver object in the vehicle, or takes it back.</summary>
    public void ProceedDriverStatus(DrivableVehicle vehicle, bool isGettingIn, float delayedActivateTime)
    {
        if (!isGettingIn)
        {
            // Only the return is asked for here; the callback registered on the way in detaches
            // the damage handler and clears the fields.
            if (initiatedDriverStatusGO != null && PoolManager.HasInstance)
            {
                PoolManager.Instance.ReturnToPool(initiatedDriverStatusGO);
            }

            return;
        }

        if (DriverStatusTemplate == null || !PoolManager.HasInstance)
        {
            return;
        }

        var pool = PoolManager.Instance;
        var driver = pool.GetFromPool(DriverStatusTemplate);
        initiatedDriverStatusGO = driver;
        // One delegate is created and reused for later rides; it reads the fields when the object
        // is returned, so it works on the latest driver object.
        driverStatusReturned ??= _ =>
        {
            if (InitiatedDriverStatus != null && vehicleDamageHandler != null)
            {
                InitiatedDriverStatus.DamageEvent -= vehicleDamageHandler;
            }

            initiatedDriverStatusGO = null;
            InitiatedDriverStatus = null;
            driverStatusVehicle = null;
        };
        pool.AddBeforeReturnEvent(driver, driverStatusReturned);
        var specific = vehicle.Specific;
        // Parent first: the local position and rotation that follow are relative to the vehicle,
        // and a vehicle without Specific gets zero for both.
        driver.Transform.SetParent(vehicle.Transform, false);
        driver.Transform.LocalPosition = specific?.PlayerDriverStatusPosition ?? Vector3.Zero;
        driver.Transform.LocalRotation = Engine.Maths.QuaternionMath.Euler(specific?.PlayerDriverStatusRotation ?? Vector3.Zero);
        InitiatedDriverStatus = driver.GetComponent<DriverStatus>();
        driverStatusVehicle = vehicle;
        if (InitiatedDriverStatus != null)
        {
            vehicleDamageHandler = vehicle.OnDriverStatusDamageEvent;
            InitiatedDriverStatus.DamageEvent += vehicleDamageHandler;
            InitiatedDriverStatus.Init(GameObject, vehicle.DriverIsVulnerable);
            vehicle.CurrentDriver = InitiatedDriverStatus;
        }

        // With a delay of 2 the object is set up at once but inactive, and becomes active 2 s
        // later; at zero or less its active state is not touched.
        if (delayedActivateTime > 0f)
        {
            driver.SetActive(false);
            delayedDriverStatusActivator ??= DelayedDriverStatusActivator;
            Invoke(delayedDriverStatusActivator, delayedActivateTime);
        }
    }

    /// <summary>
    /// The field is null if the object went back to the pool before the delay ran out, and then
    /// nothing happens.
    /// </summary>
    public void DelayedDriverStatusActivator() => initiatedDriverStatusGO?.SetActive(true);

    /// <summary>
    /// The walk to a vehicle's door, one physics step of it: gives up on stick input or at 15 m, enters at the door
    /// or after 10 s, and steers along the navigation path otherwise.
    /// </summary>
    public Vector3 MoveToCarFunction(Vector2 moveInput)
    {
        var interactions = PlayerInteractionsManager.InstanceOrNull;
        var vehicle = interactions?.LastDrivableVehicle;
        if (interactions == null || vehicle == null || CarToMove == null)
        {
            MoveToCar = false;
            return Vector3.Zero;
        }

        MoveToCarTimer += Time.FixedDeltaTime;
        // The timeout counts only while the vehicle is slow: at speed 8 the timer returns to zero
        // on each step, so the 10 s begin again once it drops to 7.
        if (vehicle.Speed() > BlocketMoveToCarSpeed)
        {
            MoveToCarTimer = 0f;
        }
        else if (MoveToCarTimer >= MoveToCarTimeout && interactions.IsAbleToInteractWithVehicle)
        {
            EndWalk(interactions, true);
            return Vector3.Zero;
        }

        if (Vector3.Distance(vehicle.Transform.Position, Transform.Position) > RangeToStop)
        {
            MoveToCar = false;
            SetAgent(false);
            return Vector3.Zero;
        }

        if (moveInput.LengthSquared() > 0f)
        {
            MoveToCar = false;
            SetAgent(false);
            interactions.RemoveObstacles();
            return Vector3.Zero;
        }

        var goal = GetCarToMovePosition();
        var flat = goal - Transform.Position;
        flat.Y = 0f;
        // Distance alone is not enough: with the door blocked or interaction refused the walk goes
        // on, until one of the exits above ends it.
        if (flat.LengthSquared() <= DistanceForDoor && interactions.IsAbleToInteractWithVehicle
            && !vehicle.IsDoorBlockedOffset(BlockedLayerMask, Transform, out _, true))
        {
            EndWalk(interactions, true);
            return Vector3.Zero;
        }

        var steering = goal;
        // Planning needs the body within 1 of the mesh; off it, or while no path is ready, the
        // goal itself is the steering point and the walk goes straight.
        if (agent != null && NavMesh.SamplePosition(Transform.Position, out _, 1f, agent.AreaMask))
        {
            // A new destination is set only when the agent was off or the goal moved by more than
            // 0.1, which is 0.01 squared; setting it on each step would keep asking for a new
            // path.
            if (!agent.Enabled || Vector3.DistanceSquared(agentGoal, goal) > 0.01f)
            {
                SetAgent(true);
                agentGoal = goal;
                agent.SetDestination(goal);
            }

            if (agent.HasPath)
            {
                steering = agent.SteeringTarget;
            }
        }

        var direction = steering - Transform.Position;
        direction.Y = 0f;
        var moveVector = SmoothVelocityVector(direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) : Vector3.Zero);
        // The smoothed vector has length 1 or 0, so this swaps only the zero case, for instance
        // when opposite samples cancel, for (0.4, 0, 0) and keeps the body moving.
        return moveVector.Length() < fakeRunningVector.X ? fakeRunningVector : moveVector;
    }

    /// <summary>The door point on the navigation mesh near <see cref="CarToMove"/>, sampled at most every 0.1 s.</summary>
    public Vector3 GetCarToMovePosition()
    {
        if (CarToMove == null)
        {
            return Transform.Position;
        }

        var now = Time.FixedTime;
        // Between samples the cached point is returned, so a new CarToMove can take up to 0.1 s to
        // show.
        if (now - CarToMoveTime >= CarToMoveUpdateTime)
        {
            CarToMoveTime = now;
            // With an agent radius of 0.5 the search reaches 2.5 around the target; if no mesh is
            // found there, the raw point is used.
            var radius = 5f * (agent?.Radius ?? 0.5f);
            CarToMovePosition = NavMesh.SamplePosition(CarToMove.Position, out var hit, radius, agent?.AreaMask ?? NavMesh.AllAreas)
                ? hit.Position
                : CarToMove.Position;
        }

        return CarToMovePosition;
    }

    public Vector3 SmoothVelocityVector(Vector3 v)
    {
        // The filter is two-dimensional, so Z travels in its Y. The result is normalized again:
        // smoothing bends the heading but not the pace.
        velocityFilter.AddSample(new Vector2(v.X, v.Z));
        var filtered = velocityFilter.GetValue();
        var result = new Vector3(filtered.X, 0f, filtered.Y);
        return result.LengthSquared() > 1e-8f ? Vector3.Normalize(result) : Vector3.Zero;
    }

    private void EndWalk(PlayerInteractionsManager interactions, bool enter)
    {
        // The walk is closed before the interaction starts, so entering does not begin with the
        // agent on or MoveToCar still set.
        SetAgent(false);
        MoveToCar = false;
        if (enter)
        {
            interactions.InteractionWithVehicle();
        }
    }

    /// <summary>The agent only plans the walk; the body moves by its own animation and physics.</summary>
    private void SetAgent(bool on)
    {
        if (agent == null || agent.Enabled == on)
        {
            return;
        }

        // Both flags go off before the agent is enabled; otherwise it could move the body by
        // itself.
        agent.UpdatePosition = false;
        agent.UpdateRotation = false;
        agent.Enabled = on;
    }

    private IEnumerator JumpOut(bool canWakeUp, float animationTimeLength, bool isReplaceOnRagdoll, bool jumpInAir, bool revertYRotateOnFinish)
    {
        var controller = AnimController;
        // Taken once, so the steps after the waits still refer to the vehicle the player left,
        // even if the manager's last vehicle changes.
        var vehicle = PlayerInteractionsManager.InstanceOrNull?.LastDrivableVehicle;
        if (controller != null)
        {
            controller.tweakStart = false;
            controller.Enabled = true;
            controller.ExitAnimStart();
            if (controller.MainAnimator is { } animator)
            {
                animator.Enabled = true;
            }

            if (vehicle != null)
            {
                controller.GetInOutVehicle(vehicle.GetInOutType(), false, false, true, true, jumpInAir);
            }
        }

        yield return new WaitForFixedUpdate();
        if (vehicle?.VehiclePoints.JumpOutPosition is { } jumpOut && !Dead)
        {
            Transform.Position = jumpOut.Position;
        }

        CameraManager.InstanceOrNull?.SetCameraTarget(Transform);
        yield return new WaitForSeconds(animationTimeLength);
        // Only after the animation time does the body leave its parent and regain collider,
        // physics and sensor; done earlier, it could collide with the vehicle during the jump.
        Transform.SetParent(null, true);
        if (collider != null)
        {
            collider.Enabled = true;
        }

        if (MainRigidbody() is { } body)
        {
            body.IsKinematic = false;
        }

        Enabled = true;
        CharacterSensor?.GameObject.SetActive(true);
        controller?.ExitAnimEnd();
        if (isReplaceOnRagdoll)
        {
            ReplaceOnRagdoll(canWakeUp, out var ragdoll, false);
            if (GetRagdollHips() is { } hips)
            {
                CameraManager.InstanceOrNull?.SetCameraTarget(hips);
                if (hips.GameObject.GetComponent<Rigidbody>() is { } hipsBody && vehicle?.MainRigidbody is { } vehicleBody)
                {
                    // The ragdoll is thrown along with the vehicle: at a vehicle velocity of (10,
                    // 0, 0) this adds (30, 0.2, 0) to the hips.
                    hipsBody.AddForce(vehicleBody.Velocity * 3f + Vector3.UnitY * 0.2f, ForceMode.VelocityChange);
                }
            }
        }

        if (revertYRotateOnFinish)
        {
            Transform.Rotation = Engine.Maths.QuaternionMath.LookRotation(-Transform.Forward, Transform.Up);
        }

        if (dontGoThroughThings != null)
        {
            dontGoThroughThings.Enabled = true;
        }

        ResetRotation();
    }
}
