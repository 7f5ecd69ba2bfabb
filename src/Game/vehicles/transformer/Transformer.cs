using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Game.Character;
using Game.Character.CharacterController;
using Game.Character.Stats;
using Game.Enemy;
using Game.Frame;
using Game.GlobalComponent;
using Game.PlayerControls;

namespace Game.Vehicle;

/// <summary>
/// Turns a humanoid, the player's robot or an NPC robot, into its car and back: a timed transformation model plays
/// while a growing box pushes the surroundings away, then a car is taken from the pool and the humanoid rides in it.
/// Tries are at least <see cref="transformationTryCD"/> apart and need room for the new shape.
/// </summary>
public sealed partial class Transformer : Component, ICollisionHandler
{
    public const float relativeSpeedForHitSmallDynamic = 7f;
    public const float relativeSpeedForStrongHit = 30f;
    public const string SpeedMultiplerParameter = "SpeedMultipler";
    public const string TransformatingParameter = "Transformating";
    public const string DefaultCameraConfig = "Default";

    /// <summary>The robot's headroom ray starts this high above its future feet and reaches this far up.</summary>
    public const float RobotSpaceRayLift = 0.2f;
    public const float RobotSpaceRayLength = 4f;

    /// <summary>How long the Action key must be up before a new press counts (s).</summary>
    public const float ActionReleaseSeconds = 0.1f;

    public bool DebugLog;
    public GameObject? robotModel;
    public GameObject? transformationModel;
    public float timeToTPose = 0.3f;
    public float timeToTransformation = 3.54f;
    public DrivableVehicle? carTemplate;

    /// <summary>Where the car stands relative to the humanoid, in the humanoid's axes.</summary>
    public Vector3 carOffset;
    public BoxCollider? transformationCollider;
    public bool isPlayer;
    public float animationDirection = 1f;
    public LayerMask SpaceCheckMask;
    public float transformationTryCD = 1f;

    public TransformerForm currentForm;
    public bool transformating;
    public DrivableVehicle? car;

    [NonSerialized] private Animator? mainAnimator;
    [NonSerialized] private Animator? transformAnimator;
    [NonSerialized] private AnimationController? mainController;
    [NonSerialized] private BaseNPC? baseNpc;
    [NonSerialized] private Vector3 trColSize;
    [NonSerialized] private Vector3 trColCenter;
    [NonSerialized] private HitEntity? owner;
    [NonSerialized] private DontGoThroughThings? dontGoThroughThings;
    [NonSerialized] private float transformationStartTime;
    [NonSerialized] private Rigidbody? rb;
    [NonSerialized] private bool inited;
    [NonSerialized] private int bigDynamicLayer;
    [NonSerialized] private float transformationTryTime = float.NegativeInfinity;
    [NonSerialized] private bool actionHeld;
    [NonSerialized] private float actionUpSince = float.NaN;
    [NonSerialized] private PoolEventProcessor.PoolEvent? releaseCarStat;

    public bool Inited => inited;

    /// <summary>The designed size of the transformation box, read at set-up.</summary>
    public Vector3 TransformationBoxSize => trColSize;

    /// <summary>Sets the robot up once with <paramref name="form"/>; again only after <see cref="DeInit"/>.</summary>
    public void Init(TransformerForm form)
    {
        if (inited)
        {
            return;
        }

        if (DebugLog)
        {
            Log.Info("Заинициэйтился");
        }

        robotModel?.SetActive(true);
        currentForm = form;
        mainAnimator = GetComponent<Animator>();
        transformAnimator = transformationModel?.GetComponent<Animator>();
        transformationModel?.SetActive(false);
        mainController = GetComponent<AnimationController>();
        baseNpc = GetComponent<BaseNPC>();
        owner = GetComponent<HitEntity>() ?? GetComponentInChildren<HitEntity>(true);
        dontGoThroughThings = GetComponent<DontGoThroughThings>();
        rb = GetComponent<Rigidbody>();
        if (transformationCollider != null)
        {
            trColSize = transformationCollider.Size;
            trColCenter = transformationCollider.Center;
            transformationCollider.Size = Vector3.Zero;
            transformationCollider.Enabled = false;
        }

        inited = true;
    }

    /// <summary>Stops the transformation where it is and switches its model and box off.</summary>
    public void DeInit()
    {
        StopAllRoutines();
        transformating = false;
        if (transformationCollider != null)
        {
            transformationCollider.Enabled = false;
        }

        transformationModel?.SetActive(false);
        inited = false;
    }

    public new bool Transform() => Transform(null, null);

    /// <summary>
    /// Tries to change form: nothing while a transformation runs or within the cooldown of the last try; a start plays
    /// the transformation sound, a lack of room the fail sound. True when a transformation started.
    /// </summary>
    public new bool Transform(DrivableVehicle? existingCar, HitEntity? target)
    {
        if (existingCar != null)
        {
            // A robot just taken from the pool is set up here, in the form its caller gave it.
            Init(currentForm);
        }

        if (!inited || transformating || owner is { Dead: true } || Time.GameTime - transformationTryTime < transformationTryCD)
        {
            return false;
        }

        transformationTryTime = Time.GameTime;
        var started = false;
        if (currentForm == TransformerForm.Car)
        {
            if (EnoughSpaceForRobot())
            {
                StartRoutine(TransformToRobotRoutine(existingCar, target));
                started = true;
            }
        }
        else if (EnoughSpaceForCar())
        {
            StartRoutine(TransformToCarRoutine());
            started = true;
        }

        PointSoundManager.Instance?.PlaySoundAtPoint(Body.Position, started ? TypeOfSound.TransformationMain : TypeOfSound.Fail);
        return started;
    }

    /// <summary>Room for the car: nothing of <see cref="SpaceCheckMask"/> but the ground inside the full transformation box.</summary>
    public bool EnoughSpaceForCar()
    {
        if (currentForm == TransformerForm.Car || transformationCollider == null)
        {
            return true;
        }

        var box = transformationCollider.Transform;
        var center = box.Position + Vector3.Transform(trColCenter, box.Rotation);
        var halfExtents = trColSize * box.LocalScale * 0.5f;
        var mask = SpaceCheckMask.Value & ~bigDynamicLayer;
        return !Physics.CheckBox(center, halfExtents, box.Rotation, mask, QueryTriggerInteraction.Ignore);
    }

    /// <summary>Room for the robot: nothing of <see cref="SpaceCheckMask"/> within 4 m above where it will stand.</summary>
    public bool EnoughSpaceForRobot()
    {
        if (currentForm == TransformerForm.Robot || Body.Parent is not { } parent)
        {
            return true;
        }

        var origin = RobotPosition(parent) + Vector3.UnitY * RobotSpaceRayLift;
        return !Physics.Raycast(origin, Vector3.UnitY, RobotSpaceRayLength, SpaceCheckMask, QueryTriggerInteraction.Ignore);
    }

    /// <summary>Back to robot form at once, where the car stands.</summary>
    public void ResetToRobotForm()
    {
        StopAllRoutines();
        transformating = false;
        if (IsPlayer)
        {
            mainController?.ExitAnimStart();
            dontGoThroughThings?.SetPrevPostion();
            PlayerInteractionsManager.InstanceOrNull?.InstantExitVehicle(false);
        }
        else
        {
            Body.SetParent(null, true);
        }

        if (car != null)
        {
            PlaceAtCar(car);
            ReleaseCar();
        }

        if (transformationCollider != null)
        {
            transformationCollider.Enabled = false;
        }

        transformationModel?.SetActive(false);
        robotModel?.SetActive(true);
        if (mainAnimator != null)
        {
            mainAnimator.Enabled = true;
        }

        if (rb != null)
        {
            rb.IsKinematic = false;
        }

        currentForm = TransformerForm.Robot;
    }

    protected override void Start()
    {
        bigDynamicLayer = 1 << PhysicsLayers.Terrain;
        Init(TransformerForm.Robot);
    }

    protected override void Update()
    {
        if (transformating && mainAnimator != null)
        {
            mainAnimator.ApplyRootMotion = false;
        }

        if (!IsPlayer)
        {
            return;
        }

        // A press, not a held key: one press flips the form once. The key counts as let go only after a short
        // while up, so the release of the old key map when the control panel switches is no new press.
        var held = InputManager.Instance.GetInput(InputType.Action, false);
        if (held)
        {
            if (!actionHeld && !transformating)
            {
                Transform();
            }

            actionHeld = true;
            actionUpSince = float.NaN;
        }
        else if (actionHeld)
        {
            if (float.IsNaN(actionUpSince))
            {
                actionUpSince = Time.UnscaledTime;
            }
            else if (Time.UnscaledTime - actionUpSince >= ActionReleaseSeconds)
            {
                actionHeld = false;
            }
        }
    }

    protected override void FixedUpdate()
    {
        if (!transformating || currentForm != TransformerForm.Robot || transformationCollider == null || timeToTransformation <= 0f)
        {
            return;
        }

        var t = Math.Clamp((Time.GameTime - transformationStartTime) / timeToTransformation, 0f, 1f);
        transformationCollider.Size = trColSize * t;
        transformationCollider.Center = trColCenter * t;
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.ContactCount == 0 || collision.GameObject.Layer == PhysicsLayers.Terrain)
        {
            return;
        }

        var contact = collision.GetContact(0);
        var impact = MathF.Abs(Vector3.Dot(collision.RelativeVelocity, contact.Normal));
        var layer = collision.GameObject.Layer;
        TypeOfSound? sound = null;
        if (layer == PhysicsLayers.Character && impact > relativeSpeedForHitSmallDynamic)
        {
            sound = TypeOfSound.CarHitHuman;
        }
        else if (layer == PhysicsLayers.SmallDynamic && impact > relativeSpeedForHitSmallDynamic && collision.Rigidbody == null)
        {
            sound = impact >= relativeSpeedForStrongHit ? TypeOfSound.StrongCarHit : TypeOfSound.CarHit;
        }

        if (sound is { } type)
        {
            PointSoundManager.Instance?.PlaySoundAtPoint(contact.Point, type);
        }
    }

    public void OnCollisionStay(Collision collision)
    {
    }

    public void OnCollisionExit(Collision collision)
    {
    }

    private bool IsPlayer => isPlayer && mainController != null;

    /// <summary>The humanoid's own transform (the name <c>Transform</c> is the transformation).</summary>
    private Transform Body => GameObject.Transform;

    /// <summary>Where the robot stands for a car at <paramref name="carTransform"/>: the car's place less the offset in its axes.</summary>
    private Vector3 RobotPosition(Transform carTransform) => carTransform.Position - OffsetIn(carTransform.Rotation);

    private Vector3 OffsetIn(Quaternion rotation) => Vector3.Transform(carOffset, rotation);

    /// <summary>The humanoid stands beside the car, facing the car's heading on the ground plane.</summary>
    private void PlaceAtCar(DrivableVehicle vehicle)
    {
        var position = RobotPosition(vehicle.Transform);
        var forward = vehicle.Transform.Forward;
        forward.Y = 0f;
        var rotation = forward.LengthSquared() > 1e-6f
            ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(forward.X, forward.Z))
            : Body.Rotation;
        Body.SetPositionAndRotation(position, rotation);
        if (rb != null)
        {
            rb.Position = position;
            rb.Rotation = rotation;
        }
    }

    /// <summary>The car gets a health stat of its own again and goes back to the pool.</summary>
    private void ReleaseCar()
    {
        if (car == null)
        {
            return;
        }

        GiveOwnStat(car.GameObject);
        if (PoolManager.HasInstance)
        {
            PoolManager.Instance.ReturnToPool(car.GameObject);
        }

        car = null;
    }

    /// <summary>
    /// The car went back to the pool (turned back, exploded or despawned): it is no longer the robot's car, and when it
    /// still carries the robot's health stat it takes a fresh one, so that nothing it does later reaches the robot.
    /// </summary>
    private void OnCarReturn(GameObject carObject)
    {
        if (car != null && ReferenceEquals(car.GameObject, carObject))
        {
            car = null;
        }

        GiveOwnStat(carObject);
    }

    private void GiveOwnStat(GameObject carObject)
    {
        if (carObject.GetComponentInChildren<VehicleStatus>(true) is { } status && owner != null && ReferenceEquals(status.Health, owner.Health))
        {
            status.Health = new CharacterStat(status.Health.Name, status.Health.Max, status.Health.RegenPerSecond);
        }
    }
}
