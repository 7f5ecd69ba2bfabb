using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Navigation;
using Engine.Physics;
using Game.Character;
using Game.Frame;

namespace Game.Vehicle;

/// <summary>
/// An AI driver that chases the player or tours waypoints by pushing the vehicle's body directly: five box sensors
/// slow it down and steer it around obstacles, a stuck detector backs it out, and near a standing player it stops and
/// lets its passengers out. It pushes with its own constants below; the AI tuning of <see cref="VehicleSpecific"/> is
/// the traffic driver's.
/// </summary>
public partial class Autopilot : Component
{
    public const string WaterAreaName = "Water";
    public const float SteerMaxAngle = 60f;
    public const float RotateForce = 10000f;
    public const float PullForce = 300000f;
    public const float EngineTorque = 10000f;
    public const float BrakeTorque = 10f;
    public const float OnBrakeForceMultiplier = 3f;
    public const float StabilizationForce = 1000000f;
    public const float CheckDistance = 10f;
    public const float SpeedLimit = 100f;
    public const float SpeedAccuracy = 5f;
    public const float CheckChaseDistance = 2f;
    public const float NavigatorToUseDistance = 30f;
    public const float TargetForwardShift = 5f;
    public const float SensorSizeVelocityFactor = 0.6f;
    public const float MaxSensorVelocity = 50f;
    public const float StackVelocity = 3f;
    public const float StackTimeToAction = 3f;
    public const float OneWayTime = 1f;

    /// <summary>Back-outs in a row that leave a chase car where it got stuck before its crew gives up the car.</summary>
    public const int BackOutsBeforeGivingUp = 3;

    /// <summary>A car stuck again within this of where it first got stuck has not been freed by backing out.</summary>
    public const float WedgedRadius = 3f;
    public const float MaxTargetVelocityToDrop = 10f;
    public const float ExitBlockedCheckFreq = 2f;
    public const float SlowUpdatePeriod = 0.5f;
    public const float SetDestinationTimeout = 1f;

    /// <summary>How far along the agent's path the way must be clear before the passengers get out.</summary>
    public const float DropPathCheckDistance = 50f;

    /// <summary>How far from the car the way on foot may begin (a car stands over kerbs and posts that keep walkers off).</summary>
    public const float DropWalkReach = 3f;

    /// <summary>A tank's body turns this much harder.</summary>
    public const float TankRotateFactor = 2000f;

    public const float MsToKmh = 3.6f;

    /// <summary>The object whose children carry the five sensor boxes.</summary>
    public GameObject? Triggers;

    public NavMeshAgent? NavigationAgent;
    public LayerMask DropPassengersBlockingLayer;
    public float MaxDistanceToDrop = 20f;

    /// <summary>Raised at the end of a chase start.</summary>
    public List<Action> m_OnInit = [];

    /// <summary>Raised at the end of <see cref="DeInit"/>.</summary>
    public List<Action> m_DeInit = [];

    public bool DriverExit;
    public bool DriverWasKilled;

    [NonSerialized] protected float lastTimeSetDestination = float.NegativeInfinity;
    [NonSerialized] protected readonly List<Vector3> waypoints = [];
    [NonSerialized] protected int waypointIndex;
    [NonSerialized] protected Tactic tactic;
    [NonSerialized] protected Rigidbody? target;
    [NonSerialized] protected int waterMask;
    [NonSerialized] protected DrivableVehicle? drivableVehicle;
    [NonSerialized] protected WheelCollider[] wheels = [];
    [NonSerialized] protected SteeringWheels? steeringWheels;
    [NonSerialized] protected Rigidbody? rootBody;
    [NonSerialized] protected AudioSource? engineAudioSource;
    [NonSerialized] protected HitEntity? instanceDriver;
    [NonSerialized] protected float speed;
    [NonSerialized] protected SlowUpdateProc? slowUpdateProc;
    [NonSerialized] protected float cruiseVel = 20f;
    [NonSerialized] protected bool frontS;
    [NonSerialized] protected bool leftS;
    [NonSerialized] protected bool leftBlockS;
    [NonSerialized] protected bool rightS;
    [NonSerialized] protected bool rightBlockS;
    [NonSerialized] protected bool leftBlockStaticS;
    [NonSerialized] protected bool rightBlockStaticS;
    [NonSerialized] protected bool followsPath;
    [NonSerialized] protected float stackTimer;
    [NonSerialized] protected bool isStacked;
    [NonSerialized] protected bool isWorking;
    [NonSerialized] protected float exitBlockTime;
    [NonSerialized] protected int stackSteerSign;
    [NonSerialized] private int stacksInOnePlace;
    [NonSerialized] private Vector3 firstStackPosition;
    [NonSerialized] protected readonly BoxCollider?[] sensors = new BoxCollider?[SensorCount];

    private const int SensorCount = 5;

    public DrivableVehicle? Vehicle => drivableVehicle;

    public Rigidbody? Root => rootBody;

    public Tactic CurrentTactic => tactic;

    public bool IsWorking => isWorking;

    public bool IsStacked => isStacked;

    /// <summary>Seconds the vehicle has stood still in all; it only runs down while backing out.</summary>
    public float StackTimer => stackTimer;

    /// <summary>Forward speed, m/s, signed.</summary>
    public float Speed => speed;

    /// <summary>Cruise speed, km/h.</summary>
    public float CruiseVelocity => cruiseVel;

    /// <summary>The throttle applied at the last physics step, -1..1.</summary>
    public float Throttle { get; private set; }

    /// <summary>The steer applied at the last physics step, -1..1.</summary>
    public float Steer { get; private set; }

    /// <summary>The speed the last step aimed at, km/h.</summary>
    public float GoalSpeed { get; private set; }

    public int WaypointIndex => waypointIndex;

    /// <summary>The NPC that got out of the vehicle.</summary>
    public HitEntity? InstanceDriver => instanceDriver;

    /// <summary>The sensor box of <paramref name="sensor"/>; null when the template has none.</summary>
    public BoxCollider? SensorBox(Sensor sensor) => sensors[(int)sensor];

    /// <summary>Starts the chase of the player with the vehicle owning <paramref name="vehicleBody"/>.</summary>
    public void InitChase(Rigidbody vehicleBody)
    {
        Init(Tactic.Chase, vehicleBody);
        cruiseVel = drivableVehicle?.MaxSpeed ?? cruiseVel;
        vehicleBody.Velocity = vehicleBody.Transform.Forward * (MathF.Min(cruiseVel, SpeedLimit) / MsToKmh);
        foreach (var action in m_OnInit)
        {
            action();
        }
    }

    /// <summary>Starts a cyclic tour of <paramref name="waypoints"/> from the one nearest to the vehicle.</summary>
    public void InitWaypointTour(List<Vector3> waypoints, Rigidbody vehicleBody)
    {
        Init(Tactic.WaypointTour, vehicleBody);
        this.waypoints.Clear();
        this.waypoints.AddRange(waypoints);
        if (this.waypoints.Count >= 2)
        {
            waypointIndex = Nearest(this.waypoints, vehicleBody.Position);
            lastTimeSetDestination = float.NegativeInfinity;
            SetDestination(this.waypoints[waypointIndex]);
        }

        cruiseVel = MathF.Min((drivableVehicle?.MaxSpeed ?? cruiseVel) * RandomSources.Gameplay.Next(20, 70) * 0.01f, SpeedLimit);
    }

    /// <summary>Stops and forgets everything.</summary>
    public void DeInit()
    {
        isWorking = false;
        if (NavigationAgent != null)
        {
            NavigationAgent.ResetPath();
            NavigationAgent.GameObject.SetActive(false);
            NavigationAgent.Transform.LocalPosition = Vector3.Zero;
        }

        speed = 0f;
        stackTimer = 0f;
        exitBlockTime = 0f;
        stackSteerSign = 0;
        stacksInOnePlace = 0;
        followsPath = false;
        isStacked = false;
        ClearSensorFlags();
        if (engineAudioSource != null)
        {
            engineAudioSource.Stop();
            engineAudioSource.Clip = null;
        }

        foreach (var wheel in wheels)
        {
            wheel.BrakeTorque = 0f;
            wheel.MotorTorque = 0f;
            wheel.SteerAngle = 0f;
        }

        target = null;
        waypoints.Clear();
        instanceDriver = null;
        steeringWheels = null;
        rootBody = null;
        drivableVehicle = null;
        wheels = [];
        DriverExit = false;
        DriverWasKilled = false;
        foreach (var action in m_DeInit)
        {
            action();
        }
    }

    protected override void Awake()
    {
        waterMask = 1 << NavMesh.GetAreaFromName(WaterAreaName);
        if (NavigationAgent == null && GameManager.ShowDebugs)
        {
            Log.Error("NavMeshAgent not found");
        }

        SetUp();
    }

    protected override void Update()
    {
        if (isWorking && NavigationAgent != null)
        {
            NavigationAgent.Transform.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>The start both tactics share.</summary>
    protected void Init(Tactic tactic, Rigidbody vehicleBody)
    {
        this.tactic = tactic;
        SetUp();
        rootBody = vehicleBody;
        drivableVehicle = vehicleBody.GetComponent<DrivableVehicle>();
        steeringWheels = vehicleBody.GetComponent<SteeringWheels>();
        wheels = vehicleBody.GetComponentsInChildren<WheelCollider>();
        if (engineAudioSource != null && drivableVehicle?.Specific is CarSpecific { EngineSounds.Length: > 0 } car)
        {
            engineAudioSource.Clip = car.EngineSounds[0];
            engineAudioSource.Play();
        }

        foreach (var wheel in wheels)
        {
            wheel.BrakeTorque = 0f;
        }

        InitSensors();
        if (NavigationAgent != null)
        {
            NavigationAgent.GameObject.SetActive(true);
            NavigationAgent.Transform.LocalPosition = Vector3.Zero;
            NavigationAgent.IsStopped = false;
        }

        isWorking = true;
    }

    /// <summary>Sends the agent to <paramref name="destination"/>, at most once per second.</summary>
    protected void SetDestination(Vector3 destination)
    {
        var now = Time.TimeSinceLevelLoad;
        if (NavigationAgent == null || !NavigationAgent.GameObject.ActiveInHierarchy || now - lastTimeSetDestination < SetDestinationTimeout)
        {
            return;
        }

        lastTimeSetDestination = now;
        NavigationAgent.SetDestination(destination);
    }

    /// <summary>The engine sound, the sensor update and the sensor boxes under <see cref="Triggers"/>, once (at creation, or at a start that comes first).</summary>
    private void SetUp()
    {
        if (slowUpdateProc != null)
        {
            return;
        }

        engineAudioSource = GetComponent<AudioSource>();
        slowUpdateProc = new SlowUpdateProc(UpdateSensors, SlowUpdatePeriod);
        dropedCopKill = DropedCopKillEvent;
        if (Triggers == null)
        {
            return;
        }

        foreach (var trigger in Triggers.GetComponentsInChildren<CollisionTrigger>(true))
        {
            sensors[(int)trigger.SensorType] = trigger.GetComponent<BoxCollider>();
        }
    }

    private static int Nearest(List<Vector3> points, Vector3 position)
    {
        var nearest = 0;
        var best = float.PositiveInfinity;
        for (var i = 0; i < points.Count; i++)
        {
            var distance = Vector3.DistanceSquared(points[i], position);
            if (distance < best)
            {
                best = distance;
                nearest = i;
            }
        }

        return nearest;
    }
}
