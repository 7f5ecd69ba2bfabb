using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Effects;
using Engine.Navigation;
using Engine.Physics;
using Game.Character.CameraEffects;
using Game.Character.CharacterController;
using Game.Character.Modes;
using Game.Character.Stats;
using Game.Enemy;
using Game.GlobalComponent.HelpfulAds;
using Game.PlayerControls;

namespace Game.Character;

/// <summary>
/// The player's humanoid body. Every physics step it turns the input slots into a camera-relative
/// move and a <see cref="MoveState"/>, spends and refills stamina, keeps the camera's parameter set
/// in step with the state, and hands one request to the animation controller. It also takes fall
/// damage on landing, swims and drowns.
/// </summary>
public sealed partial class Player : Human
{
    public const float FallVelocityTreshhold = 10f;
    public const float StaminaRefillDelayTimeout = 1.5f;
    public const float needStaminaKoef = 5f;
    public const float FlyToggleInterval = 0.3f;
    public const float LowStaminaShare = 0.15f;
    public const float LookDistance = 100f;
    public const float FallEffectDelay = 5f;
    public const float SuperLandingDelay = 2f;

    public static int smallDynamicLayerNumber = -1;

    public bool DebugLog;
    public AudioSource? StaminaAduioSource;
    public bool WalkByDefault;
    public bool MoveToCar;
    public NavMeshAgent? agent;
    public Collider? collider;

    /// <summary>The proximity trigger among the children.</summary>
    public CharacterSensor? CharacterSensor;
    public float StaminaPerSprint = 0.4f;
    public float StaminaPerFlySprint = 0.4f;
    public float StaminaPerSwim = 0.4f;
    public float StaminaPerJump = 5f;
    public float StaminaRefillDelay = StaminaRefillDelayTimeout;
    public float TriggerSpeed = 5f;
    public Vector3 TriggerSpeedMults = new(0f, 1f, 0f);
    public AudioClip[] FlySounds = [];

    /// <summary>The water ring under a swimming or low-flying player.</summary>
    public ParticleSystem? WaterEffect;

    /// <summary>Flight height limit, metres; above it the player takes <see cref="OverHighDamagePerTic"/> per second.</summary>
    public float MaxHigh = 100f;

    public float OverHighDamagePerTic = 25f;

    public Action? PlayerDisableEvent;
    public Action? PlayerEnableEvent;

    [NonSerialized]
    private readonly Inputs inputs = new();
    private Vector3 lookPos;
    private Transform? cam;
    private Vector3 camForward;
    [StateHash] private Vector3 move;
    private InputManager? inputManager;
    [StateHash] private MoveState state = MoveState.Default;
    [StateHash] private MoveState defMoveState = MoveState.Default;
    private CameraMode? mode;
    private DontGoThroughThings? dontGoThroughThings;
    private HelpfullAdsManager? helpfullAds;
    private SprintShake? sprintShake;
    private float moveStateSwitchTime = float.NegativeInfinity;
    private bool needToSwitchDefMoveState;
    private bool nearWalls;
    private bool FlyingSound;

    /// <summary>The player's vehicle side; null while it has none (always on foot).</summary>
    [field: NonSerialized]
    public IPlayerInteractions? Interactions { get; set; }

    /// <summary>The player's stats; its stamina is the player's.</summary>
    public StatsManager stats = new();

    public MoveState State => state;

    public Inputs CurrentInputs => inputs;

    public bool IsFlying => defMoveState == MoveState.Fly;

    public bool IsSprinting => state is MoveState.Sprint or MoveState.FlySprint;

    public bool ToHighToFly => IsFlying && (MainRigidbody()?.Position.Y ?? Transform.Position.Y) > MaxHigh;

    public Vector3 LookPos => lookPos;

    public DontGoThroughThings? AntiTunnelling => dontGoThroughThings;

    /// <summary>The camera forward, mirrored onto the body's side when it points behind the body.</summary>
    public Vector3 LookVector
    {
        get
        {
            var bodyForward = Transform.Forward;
            if (cam == null)
            {
                return bodyForward;
            }

            var forward = cam.Forward;
            return Vector3.Dot(forward, bodyForward) < 0f ? Vector3.Reflect(forward, bodyForward) : forward;
        }
    }

    private bool InVehicle => Interactions is { inVehicle: true };

    public override void Initialization(bool setUpHealth, bool registerIManager)
    {
        base.Initialization(setUpHealth, registerIManager);
        stats.Init();
        UpdateStats(true);
        EntityManager.Instance.RegisterPlayer(this);
        dontGoThroughThings = GameObject.GetComponent<DontGoThroughThings>();
        collider ??= GameObject.GetComponent<Collider>();
        CharacterSensor ??= GameObject.GetComponentInChildren<CharacterSensor>(true);
        agent ??= GameObject.GetComponent<NavMeshAgent>();
        if (agent == null)
        {
            Log.Error("Can't find agent");
        }
        else
        {
            agent.Enabled = false;
        }

        cam = CameraManager.InstanceOrNull?.ViewCamera?.Transform;
        inputManager = InputManager.Instance;
        helpfullAds = FindObjectOfType<HelpfullAdsManager>();
        WeaponController?.Hold();
        UpdateOnFallImpact();
        state = MoveState.Default;
        if (AnimController != null)
        {
            AnimController.JumpEvent -= ChangeStaminaForJump;
            AnimController.JumpEvent += ChangeStaminaForJump;
        }

        WaterEffect?.Stop();
    }

    /// <summary>Health, regeneration, the sprint-flight cost and the defences from the stats.</summary>
    public void UpdateStats(bool resetCurrent)
    {
        var health = stats.GetPlayerStat(StatsList.Health);
        Health.Setup(resetCurrent ? health : Health.Current, health);
        Health.RegenPerSecond = stats.GetPlayerStat(StatsList.HealthRegeneration);
        Health.UpdateRegenModifier();
        StaminaPerFlySprint = stats.GetPlayerStat(StatsList.SuperFlySprintStaminaCost);
        Defence.SetValue(DamageType.Bullet, stats.GetPlayerStat(StatsList.BulletsDefence));
        Defence.SetValue(DamageType.Energy, stats.GetPlayerStat(StatsList.EnergyDefence));
        Defence.SetValue(DamageType.Explosion, stats.GetPlayerStat(StatsList.ExplosionsDefence));
        stats.UpdateStats(resetCurrent);
        AnimController?.UpdatePlayerStats();
        WeaponController?.UpdatePlayerStats();
    }

    public void ResetMoveState()
    {
        defMoveState = MoveState.Default;
        AnimController?.ResetDrag();
    }

    /// <summary>Keeps only the yaw of the body's rotation.</summary>
    public void ResetRotation()
    {
        var forward = Transform.Forward;
        var yaw = MathF.Atan2(forward.X, forward.Z);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }

    public void AddHealth(float amount) => Health.Change(amount);

    /// <summary>The camera the move is relative to; the registry sets it when the view camera changes.</summary>
    public void SetMoveCamera(Transform? camera) => cam = camera;

    protected override void Start()
    {
        if (smallDynamicLayerNumber == -1)
        {
            smallDynamicLayerNumber = LayerMask.NameToLayer("SmallDynamic");
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        PlayerEnableEvent?.Invoke();
        if (AnimController?.GetComponent<CapsuleCollider>() is { Direction: not 1 } capsule)
        {
            capsule.Direction = 1;
            capsule.Center = Vector3.UnitY;
        }
    }

    protected override void OnDisable() => PlayerDisableEvent?.Invoke();

    protected override void OnDestroy() => stats.Release();
}
