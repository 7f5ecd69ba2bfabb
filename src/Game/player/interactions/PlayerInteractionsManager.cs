/*
 * Takes the player from standing near vehicles to sitting in one. NewNearestVehicle collects
 * candidates, and SlowUpdate prunes them on a slow physics tick and stores its pick in
 * LastDrivableVehicle, which the other steps work on. The Vehicle button leads to GetIntoVehicle,
 * which sends the player walking to an enter point, or seats them directly in a tank or mech.
 * InteractionWithVehicle then starts the drive, records both skeletons and sets isInVehicle, which
 * stops the search and turns the same button into the way out. Button changes go through
 * SwitchInOutVehicleButtons, which may delay them.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.Character.CharacterController;
using Game.Frame;
using Game.GlobalComponent;
using Game.GlobalComponent.Qwest;
using Game.Managers;
using Game.PlayerControls;
using Game.UI;
using Game.Vehicle;

namespace Game.Character;

/// <summary>
/// The player's side of vehicles: offers the nearest enterable vehicle, runs getting in and out by the vehicle's kind,
/// slides the body to the door and aligns its bones to the driver's seat, and shows the get-in and get-out buttons.
/// </summary>
public sealed partial class PlayerInteractionsManager : Component, IPlayerInteractions
{
    public const float DropFromSpeedCar = 15f;
    public const float DropFromSpeedMoto = 7f;
    public const float DropFromSpeedFastMoto = 20f;
    public const float waitingTimeForVehicleButtons = 5f;
    public const float distanceForDisableGetIn = 6f;
    public const float JumpOutFromCarAnimationLenght = 1.05f;
    public const float JumpOutFromMotoAnimationLenght = 0.2f;
    public const float JumpOutFromHelicopterAnimationLenght = 2.7f;
    public const int GetInMotorcycleAnimationLength = 2;
    public const float NearbyUpdatePeriod = 0.1f;
    public const string VehicleButtonName = "Vehicle";
    public const string HipsName = "hips";
    public const string MetarigName = "metarig";

    /// <summary>
    /// SlowUpdate writes the offered vehicle here while the player is on foot and returns early
    /// once isInVehicle is set, so its search cannot replace the vehicle during a ride.
    /// </summary>
    public DrivableVehicle? LastDrivableVehicle;
    public float MovePlayerToVehicleSpeed = 10f;
    public float RotatePlayerToVehicleSpeed = 1f;
    public bool MovePlayerToVehicle;
    public GameObject? GetInVehicleButton;
    public GameObject? GetOutVehicleButton;
    public GameObject? GetInMetroButton;
    public float TweakingTic = 0.2f;

    private static readonly SceneSingleton<PlayerInteractionsManager> slot = new();

    private Transform? skeletonOfCharacter;
    private Transform? characterHips;
    private Transform? skeletonInVehicle;
    private Transform? driverHips;
    /// <summary>
    /// Start copies the initial TweakingTic here, so the starting value survives later changes to
    /// the public field.
    /// </summary>
    private float defoultTic;
    private float tweakTimer;
    private float tweakTimeOut = 3f;
    private bool forceEnter;
    /// <summary>
    /// Holds just the vehicles whose AddObstacle returned true, so RemoveObstacles leaves alone an
    /// obstacle that this class did not switch on.
    /// </summary>
    private readonly List<DrivableVehicle> vehiclesWithObstacles = new();
    private readonly List<DrivableVehicle> nearestVehicles = new();
    /// <summary>
    /// While true, even requests without a wait take the delayed path in SwitchInOutVehicleButtons.
    /// ResetGetInOutButtons sets it and ShowGetOutButtonLater clears it.
    /// </summary>
    private bool outFromCar;
    /// <summary>
    /// The latest wanted state of the get-in button. The delayed routine reads it when its wait
    /// ends, so requests made during the wait still count.
    /// </summary>
    private bool currentStateForGetInButton;
    private SlowUpdateProc? slowUpdateProc;
    private bool isInVehicle;
    private bool isSitInVehicle;
    private Routine? getInButtonRoutine;
    private Routine? getOutButtonRoutine;
    private Routine? m_TeleportRoutine;
    private WaitForSeconds? buttonWait;
    /// <summary>
    /// One array is reused for each trigger, so a receiver that keeps it will see its element
    /// change at the next PullTrigger.
    /// </summary>
    private readonly object[] triggerArguments = new object[1];

    public static PlayerInteractionsManager Instance => slot.Instance;

    public static PlayerInteractionsManager? InstanceOrNull => slot.Find();

    public bool inVehicle => isInVehicle;

    public bool sitInVehicle => isSitInVehicle;

    public Player? Player => PlayerManager.InstanceOrNull?.Player;

    public AnimationController? animationController => PlayerManager.InstanceOrNull?.AnimationController;

    public Transform? SkeletonOfCharacter => skeletonOfCharacter;

    public Transform? CharacterHips => characterHips;

    public Transform? SkeletonInVehicle => skeletonInVehicle;

    public Transform? DriverHips => driverHips;

    public IReadOnlyList<DrivableVehicle> NearestVehicles => nearestVehicles;

    /// <summary>
    /// False only while a ranged weapon in hand is recharging. The negated pattern also matches
    /// null, so a missing manager, weapon controller or weapon counts as allowed.
    /// </summary>
    public bool InteractionsAllowed => PlayerManager.InstanceOrNull?.WeaponController?.CurrentWeapon is not Game.Weapons.RangedWeapon { IsRecharging: true };

    public bool IsDrivingAVehicle => LastDrivableVehicle != null && LastDrivableVehicle.controller != null;

    /// <summary>
    /// A missing animation controller does not block getting out, because the negated pattern
    /// accepts null. MovePlayerToVehicle must be false, so the player cannot leave while still
    /// being moved to the seat.
    /// </summary>
    public bool IsPossibleGetOut =>
        LastDrivableVehicle != null && animationController is not { tweakStart: true } && isInVehicle && !MovePlayerToVehicle;

    public bool IsReplaceOnRagdollAfterAnimation => LastDrivableVehicle is { } vehicle && vehicle.GetVehicleType() == VehicleType.Motorbike;

    public bool IsAbleToInteractWithVehicle => LastDrivableVehicle != null && LastDrivableVehicle.IsAbleToEnter();

    /// <summary>
    /// Tries the driven vehicle first, then the ragdoll's hips, then the player's own transform.
    /// Without a player the result is the zero vector, which a caller cannot tell from a real
    /// position at the origin.
    /// </summary>
    public Vector3 GetPlayerPosition
    {
        get
        {
            if (IsDrivingAVehicle)
            {
                return LastDrivableVehicle!.Transform.Position;
            }

            if (Player is not { } player)
            {
                return Vector3.Zero;
            }

            return player.GetRagdollHips() is { } hips ? hips.Position : player.Transform.Position;
        }
    }

    /// <summary>The proximity sensor reports a vehicle near the player.</summary>
    public void NewNearestVehicle(DrivableVehicle vehicle)
    {
        // A repeated report changes nothing, so the list count that SlowUpdate branches on is a
        // count of distinct vehicles.
        if (!nearestVehicles.Contains(vehicle))
        {
            nearestVehicles.Add(vehicle);
        }
    }

    /// <summary>Switches on the vehicle's navigation obstacle and remembers it when it did.</summary>
    public void AddObstacle(DrivableVehicle vehicle)
    {
        if (vehicle.AddObstacle())
        {
            vehiclesWithObstacles.Add(vehicle);
        }
    }

    /// <summary>
    /// A vehicle can be destroyed while the player walks to it, so each entry is checked before
    /// use. The list is emptied at the end, which makes a second call harmless.
    /// </summary>
    public void RemoveObstacles()
    {
        foreach (var vehicle in vehiclesWithObstacles)
        {
            if (IsAlive(vehicle))
            {
                vehicle.RemoveObstacle();
            }
        }

        vehiclesWithObstacles.Clear();
    }

    /// <summary>
    /// LastDrivableVehicle is left as it is, so InteractionWithVehicle can empty the candidates and
    /// go on using the vehicle just entered.
    /// </summary>
    public void ClearNearestVehicle() => nearestVehicles.Clear();

    /// <summary>The get-in button: the player starts walking to the offered vehicle's door.</summary>
    public void GetIntoVehicle()
    {
        var vehicle = LastDrivableVehicle;
        var player = Player;
        // A press is ignored unless every condition holds: a vehicle that can be entered, no entry
        // or ride under way, no kick between press and impact, and an active player on the ground.
        // A missing animation controller passes both of its checks.
        if (vehicle == null || player == null || animationController is { tweakStart: true } || isInVehicle || MovePlayerToVehicle
            || !vehicle.IsAbleToEnter() || SuperKick.isInKickState || animationController is { AnimOnGround: false }
            || !player.IsActiveAndEnabled)
        {
            return;
        }

        switch (vehicle.GetVehicleType())
        {
            case VehicleType.Car:
                // MoveToCar starts the walk towards CarToMove. While it is set, SlowUpdate stops
                // choosing among several candidates and SuperKick.KickConditions is false.
                player.MoveToCar = true;
                player.CarToMove = vehicle.VehiclePoints.EnterPoint(0);
                skeletonOfCharacter = CharacterSkeleton(player);
                tweakTimeOut = 3f;
                AddObstacle(vehicle);
                break;
            case VehicleType.Motorbike:
                // Levelling moves and turns the bike, so it comes before the side test below,
                // which then works on the upright pose.
                LevelMotorcycle(vehicle);
                player.MoveToCar = true;
                // A player on the left is sent to enter point 0, one on the right to enter point
                // 1.
                player.CarToMove = vehicle.VehiclePoints.EnterPoint(vehicle.PointOnTheLeft(player.Transform.Position) ? 0 : 1);
                tweakTimeOut = 3f;
                AddObstacle(vehicle);
                break;
            case VehicleType.Bicycle:
                var bikeEuler = vehicle.Transform.EulerAngles;
                // Only the roll is removed: angles of (10, 90, 35) become (10, 90, 0), so the
                // bicycle keeps its heading and pitch.
                vehicle.Transform.EulerAngles = bikeEuler with { Z = 0f };
                if (vehicle.MainRigidbody is { } bikeBody)
                {
                    // Adding the flag with a bitwise or keeps whatever constraints the body
                    // already has.
                    bikeBody.Constraints |= Engine.Physics.RigidbodyConstraints.FreezeRotationZ;
                }

                player.MoveToCar = true;
                player.CarToMove = vehicle.VehiclePoints.EnterPoint(0);
                tweakTimeOut = 3f;
                AddObstacle(vehicle);
                break;
            case VehicleType.Tank:
            case VehicleType.Mech:
                // Tanks and mechs have no walk to a door: the model is hidden and the seating step
                // runs in the same call.
                player.RootModel?.SetActive(false);
                InteractionWithVehicle();
                break;
            case VehicleType.Copter:
                // Leaving the switch here, before MoveToCar is set, means that a copter in water
                // cannot be boarded.
                if (vehicle.WaterSensor is { InWater: true })
                {
                    break;
                }

                player.MoveToCar = true;
                var euler = vehicle.Transform.EulerAngles;
                vehicle.Transform.EulerAngles = euler with { Z = 0f };
                player.CarToMove = vehicle.VehiclePoints.EnterPoint(0);
                AddObstacle(vehicle);
                break;
        }
    }

    /// <summary>At the door: the vehicle is driven, the body is seated and the buttons switch.</summary>
    public void InteractionWithVehicle()
    {
        if (!InteractionsAllowed || LastDrivableVehicle is not { } vehicle || Player is not { } player)
        {
            return;
        }

        // The walk is over, so the obstacles switched on for it are no longer needed.
        RemoveObstacles();
        var dummy = vehicle.DummyDriver;
        // Read once before the drive starts, so GetInOutVehicle and InitOutOfVehicle below receive
        // the same answer even if the dummy changes in between. It is true only for a living
        // driver, and false when there is no dummy.
        forceEnter = dummy is { DriverDead: false, HaveDriver: true };
        if (vehicle.Specific is { HasRadio: true })
        {
            RadioManager.Instance?.EnableRadio();
        }

        MovePlayerToVehicle = true;
        // SeatSkeleton and the Animate call below both go through vehicle.controller, so keep
        // Drive ahead of them.
        vehicle.Drive(player);
        skeletonOfCharacter = CharacterSkeleton(player);
        characterHips = skeletonOfCharacter?.Find(HipsName);
        skeletonInVehicle = SeatSkeleton(vehicle);
        driverHips = skeletonInVehicle?.Find(HipsName);
        player.Transform.SetParent(vehicle.Transform, true);
        player.GetInOutVehicle(true, forceEnter, vehicle, false);
        vehicle.controller?.Animate(vehicle);
        // A motorcycle with a dummy driver passes 2 as the last argument; any other case passes 0.
        player.ProceedDriverStatus(vehicle, true, vehicle.GetVehicleType() == VehicleType.Motorbike && dummy != null ? GetInMotorcycleAnimationLength : 0f);
        ClearNearestVehicle();
        // With the wait set, neither button changes now. Both switch when the five seconds are
        // over.
        SwitchInOutVehicleButtons(false, true, true);
        dummy?.InitOutOfVehicle(forceEnter, player, IsReplaceOnRagdollAfterAnimation);
        if (InGameLogManager.HasInstance)
        {
            InGameLogManager.Instance.RegisterNewMessage(MessageType.SitInCar, (vehicle.Specific?.Name ?? VehicleList.None).ToString());
        }

        Game.Map.MiniMap.Instance?.SetTarget(vehicle.GameObject);
        // From here on SlowUpdate returns at once and the Vehicle button calls GetOutFromVehicle
        // instead of GetIntoVehicle.
        isInVehicle = true;
        PullTrigger(PlayerActionTriggerTypes.OnVehicleEnterStart, vehicle);
        RefreshQuestArrow();
    }

    /// <summary>Shows or hides the two buttons now, or after <see cref="waitingTimeForVehicleButtons"/> while just out of a vehicle.</summary>
    public void SwitchInOutVehicleButtons(bool vehicleIn, bool vehicleOut, bool wait)
    {
        if (Player is { IsTransformer: true })
        {
            return;
        }

        if (GetInVehicleButton == null || GetOutVehicleButton == null)
        {
            Log.Warning("GetOutButton or GetInButton is not set");
            return;
        }

        // Stored before the early return below, so a routine that is already waiting will show the
        // newest state.
        currentStateForGetInButton = vehicleIn;
        if (!wait && !outFromCar)
        {
            StopButtonRoutines();
            GetInVehicleButton.SetActive(vehicleIn);
            GetOutVehicleButton.SetActive(vehicleOut);
            return;
        }

        // SlowUpdate asks again about every 0.1 s. Restarting the routines on each of those calls
        // would push the five-second end back for ever, so a pending wait is left to finish.
        if (!wait && getInButtonRoutine != null)
        {
            return;
        }

        // An older pair must not finish after the new one and overwrite its result.
        StopButtonRoutines();
        buttonWait ??= new WaitForSeconds(waitingTimeForVehicleButtons);
        getInButtonRoutine = StartRoutine(ShowGetInButtonLater());
        // The get-out state is fixed now as an argument, unlike the get-in state, which is read
        // from its field after the wait.
        getOutButtonRoutine = StartRoutine(ShowGetOutButtonLater(vehicleOut));
    }

    /// <summary>After a driven vehicle blew up: back on foot as far as the buttons and triggers go.</summary>
    public void ResetGetInOutButtons()
    {
        // The forced wait starts both routines. With outFromCar then set, later SlowUpdate
        // requests only update the stored get-in state until the wait ends.
        SwitchInOutVehicleButtons(true, false, true);
        outFromCar = true;
        isInVehicle = false;
        MovePlayerToVehicle = false;
        PullTrigger(PlayerActionTriggerTypes.OnVehicleExitStart, LastDrivableVehicle);
    }

    protected override void Awake()
    {
        // The first instance to wake keeps the slot; a later one does not displace it.
        if (slot.Claimed == null)
        {
            slot.Claim(this);
        }

        slowUpdateProc = new SlowUpdateProc(SlowUpdate, NearbyUpdatePeriod);
    }

    protected override void Start()
    {
        defoultTic = TweakingTic;
        if (Player is { } player)
        {
            player.Interactions = this;
        }
    }

    protected override void FixedUpdate() => slowUpdateProc?.ProceedOnFixedUpdate();

    protected override void Update()
    {
        // One button serves both directions, and isInVehicle decides which.
        if (Controls.GetButtonDown(VehicleButtonName))
        {
            if (isInVehicle)
            {
                GetOutFromVehicle(false);
            }
            else
            {
                GetIntoVehicle();
            }
        }

        SlideToSeat();
    }

    protected override void LateUpdate() => AlignToSeat();

    protected override void OnDestroy() => slot.Release(this);

    /// <summary>Every 0.1 s: the nearest enterable vehicle within 6 m is offered.</summary>
    private void SlowUpdate()
    {
        if (isInVehicle)
        {
            return;
        }

        // With no candidates, a recharging weapon or no player, the offer is withdrawn, but the
        // list is kept for the next tick.
        if (nearestVehicles.Count == 0 || !InteractionsAllowed || Player is not { } player)
        {
            SwitchButtonsQuietly(false);
            return;
        }

        var position = player.Transform.Position;
        // A lone candidate needs no comparison. If it fails any check, including being exactly 6
        // units away, it is dropped and must be reported again before it can be offered.
        if (nearestVehicles.Count == 1)
        {
            var only = nearestVehicles[0];
            if (!IsAlive(only) || !only.GameObject.ActiveInHierarchy || !only.IsAbleToEnter()
                || Vector3.Distance(position, only.Transform.Position) >= distanceForDisableGetIn)
            {
                nearestVehicles.Clear();
                SwitchButtonsQuietly(false);
                return;
            }

            LastDrivableVehicle = only;
            SwitchButtonsQuietly(true);
            return;
        }

        // Among several candidates the choice must not change while the player is already walking
        // to one.
        if (player.MoveToCar)
        {
            return;
        }

        // Starting from the first entry's distance lets that entry match itself through the <=
        // test. With enterable vehicles at 4, 5 and 3 units, the first is offered, the second
        // skipped, and the third replaces the first.
        var reference = Vector3.Distance(position, nearestVehicles[0].Transform.Position);
        for (var i = 0; i < nearestVehicles.Count; i++)
        {
            var vehicle = nearestVehicles[i];
            // A destroyed or inactive vehicle gets the largest distance, so the range check below
            // removes it.
            var distance = IsAlive(vehicle) && vehicle.GameObject.ActiveInHierarchy
                ? Vector3.Distance(position, vehicle.Transform.Position)
                : float.MaxValue;
            if (distance >= distanceForDisableGetIn)
            {
                // Removal shifts the next vehicle into this index, so stepping back keeps it from
                // being skipped.
                nearestVehicles.RemoveAt(i--);
                continue;
            }

            if (distance <= reference && vehicle.IsAbleToEnter())
            {
                LastDrivableVehicle = vehicle;
                SwitchButtonsQuietly(true);
                reference = distance;
            }
        }
    }

    private void SwitchButtonsQuietly(bool vehicleIn)
    {
        // Checking the buttons here keeps a scene without them from logging the warning on every
        // tick.
        if (GetInVehicleButton != null && GetOutVehicleButton != null)
        {
            SwitchInOutVehicleButtons(vehicleIn, false, false);
        }
    }

    private IEnumerator ShowGetInButtonLater()
    {
        yield return buttonWait;
        GetInVehicleButton?.SetActive(currentStateForGetInButton);
        getInButtonRoutine = null;
    }

    private IEnumerator ShowGetOutButtonLater(bool vehicleOut)
    {
        yield return buttonWait;
        GetOutVehicleButton?.SetActive(vehicleOut);
        outFromCar = false;
        getOutButtonRoutine = null;
    }

    /// <summary>
    /// Clearing the references matters as much as stopping: a non-null getInButtonRoutine is read
    /// as a wait in progress.
    /// </summary>
    private void StopButtonRoutines()
    {
        StopRoutine(getInButtonRoutine);
        StopRoutine(getOutButtonRoutine);
        getInButtonRoutine = null;
        getOutButtonRoutine = null;
    }

    private void PullTrigger(PlayerActionTriggerTypes trigger, DrivableVehicle? vehicle)
    {
        // Without a current action controller the trigger is dropped, not queued.
        if (PlayerManager.InstanceOrNull?.CurrentActionController is not { } actions)
        {
            return;
        }

        triggerArguments[0] = vehicle!;
        actions.PullActionTrigger(trigger, triggerArguments);
    }

    /// <summary>The seat pose the rider's skeleton aligns to: a bicycle's own, else the "metarig" of the controller's player skeleton.</summary>
    private static Transform? SeatSkeleton(DrivableVehicle vehicle) => vehicle is DrivableBike bike
        ? bike.metarig
        : vehicle.controller?.Specific?.PlayerSkeleton?.Find(MetarigName) ?? vehicle.controller?.Specific?.PlayerSkeleton;

    /// <summary>A motorcycle on its side is lifted, its wheels reset and the body levelled along its heading, held upright and still.</summary>
    private static void LevelMotorcycle(DrivableVehicle vehicle)
    {
        var t = vehicle.Transform;
        // The dot product is 1 for an upright bike and 0 for one on its side. At 0.2 or less, a
        // tilt of about 78 degrees or more, it is raised one unit to give it room to turn upright.
        if (Vector3.Dot(t.Up, Vector3.UnitY) <= 0.2f)
        {
            t.Position += Vector3.UnitY;
        }

        foreach (var wheel in vehicle.GetComponentsInChildren<SimpleWheelController>())
        {
            wheel.ResetWheelCollider();
        }

        var ahead = t.Forward;
        ahead.Y = 0f;
        // A bike pointing almost straight up or down has no usable heading once Y is removed, and
        // normalizing a near-zero vector would give no valid direction, so its rotation is left
        // alone.
        if (ahead.LengthSquared() > 1e-6f)
        {
            t.Rotation = Engine.Maths.QuaternionMath.LookRotation(Vector3.Normalize(ahead) * 2f, Vector3.UnitY);
        }

        if (vehicle.MainRigidbody is { } body)
        {
            // Freezing roll keeps the bike upright, and clearing both velocities stops leftover
            // motion from carrying it away from the approaching player. KickVehicle can lift the
            // freeze again.
            body.Constraints |= Engine.Physics.RigidbodyConstraints.FreezeRotationZ;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    /// <summary>The character's bone root: under its model, or on the body itself when the body is the model.</summary>
    private static Transform? CharacterSkeleton(Player player) => player.GetMetarig() ?? player.Transform.Find(MetarigName);

    private static void RefreshQuestArrow()
    {
        if (GameEventManager.HasInstance)
        {
            GameEventManager.Instance.RefreshQwestArrow();
        }
    }
}
