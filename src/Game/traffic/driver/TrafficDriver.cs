using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Game.Frame;
using Game.Vehicle;

namespace Game.Traffic;

/// <summary>
/// Drives a citizen car along the lanes of the car road map: steers toward the end of its lane, holds a cruise speed
/// (slower in bends, capped near speed limits, stopping behind anything in its front trigger), honks when blocked and
/// hands the car back once it is outside the active sectors and out of sight.
/// </summary>
public sealed partial class TrafficDriver : Component, ITriggerHandler
{
    public const float StabilizationForce = 1000000f;
    public const float ReturnToLineSpeed = 3f;
    public const float LineFollowAccuracy = 0.1f;
    public const float SpeedAccuracy = 0.1f;
    public const float MinSpeedValue = 0.2f;
    public const float StayTimeout = 0.3f;
    public const float CollideTriggerSpeedCoef = 1.2f;
    public const float MinTriggerSize = 2f;
    public const float KlaxonTimeoutMax = 15f;
    public const float KlaxonTimeoutMin = 3f;
    public const float SpeedLimitDistance = 30f;
    public const float SpeedLimit = 100f;
    public const float OnBrakeForceMultiplier = 3f;
    public const float OnBrakeForceRate = 3f;
    public const float AccelerationImitationRate = 0.4f;
    public const float MinPitch = 0.35f;
    public const float MaxPitch = 1.1f;
    public const string PseudoObstaclesLayerName = "TrafficPseudoObstacles";
    public const float CalculateStartSpeedTime = 1f;
    public const float KmhToMs = 0.2777778f;
    public const float SlowUpdatePeriod = 0.5f;

    /// <summary>For this long after <see cref="Init"/> a car whose spawn point is in an active sector stays.</summary>
    public const float SpawnGraceTime = 2f;

    /// <summary>Within this distance of its lane's end the car takes the next stretch.</summary>
    public const float NextStretchDistance = 3f;

    /// <summary>Two cars whose headings are closer than this dot product count as driving the same way.</summary>
    public const float SameHeading = 0.99f;

    public static int PseudoObstacleLayerNumber = -1;

    public Rigidbody? RootBody;
    public Transform? InitialPoint;
    public AudioSource? EngineAudioSource;
    public bool IsControlled;
    public int pullForce = 300000;
    public int engineTorque = 10000;
    public int rotateForce = 10000;
    public float brakeTorque = 50f;
    public int steerMaxAngle = 60;

    [NonSerialized] public RoadMapPoint? fromPoint;
    [NonSerialized] public RoadMapPoint? toPoint;
    [NonSerialized] public RoadMap? m_Map;
    [NonSerialized] public Vector3 target;
    [NonSerialized] public Vector3 startLine;
    [NonSerialized] public int line;
    [NonSerialized] public float cruiseVel = 20f;
    [NonSerialized] public DrivableVehicle? drivableVehicle;
    [NonSerialized] public WheelCollider[] wheels = [];
    [NonSerialized] public WheelCollider[] steeringWheels = [];
    [NonSerialized] public float speed;
    [NonSerialized] public float stayTimeout;
    [NonSerialized] private SlowUpdateProc? slowUpdateProc;
    [NonSerialized] private BoxCollider? trigger;
    [NonSerialized] public float klaxonTimeout;
    [NonSerialized] public float initTime;
    [NonSerialized] public Vector3 initPoint;
    [NonSerialized] public bool roadBlocked;
    [NonSerialized] public float accelerationImitation = 1f;
    [NonSerialized] public float steer;
    [NonSerialized] public DrivableVehicle? lastVehicle;
    [NonSerialized] public GameObject? pseudoObsacleObject;
    [NonSerialized] public bool calculateStartSpeed;
    [NonSerialized] public float onBrakeForceMultiplier = OnBrakeForceMultiplier;

    /// <summary>The front sensor: the box trigger on the driver's own object.</summary>
    public BoxCollider? FrontTrigger => trigger;

    /// <summary>Starts driving the car of <paramref name="rb"/> on lane <paramref name="line"/> of the stretch from <paramref name="fromPoint"/> to <paramref name="toPoint"/>.</summary>
    public void Init(RoadMap map, Rigidbody rb, Transform initialPoint, RoadMapPoint fromPoint, RoadMapPoint toPoint, int line)
    {
        m_Map = map;
        this.fromPoint = fromPoint;
        this.toPoint = toPoint;
        this.line = line;
        initPoint = fromPoint.Point;
        stayTimeout = 0f;
        initTime = Time.TimeSinceLevelLoad;
        RootBody = rb;
        InitialPoint = initialPoint;
        IsControlled = true;
        slowUpdateProc ??= new SlowUpdateProc(SlowUpdate, SlowUpdatePeriod);
        trigger ??= GetComponent<BoxCollider>();
        Transform.SetPositionAndRotation(initialPoint.Position, initialPoint.Rotation);
        if (trigger != null)
        {
            var size = trigger.Size;
            trigger.Center = new Vector3(0f, size.Y * 0.51f, size.Z * 0.51f);
        }

        CalcTargetPoint();
        drivableVehicle = rb.GetComponent<DrivableVehicle>();
        steeringWheels = rb.GetComponent<SteeringWheels>()?.Wheels ?? [];
        wheels = rb.GetComponentsInChildren<WheelCollider>();
        drivableVehicle?.ConstraintsSetup(true);
        var tuning = drivableVehicle?.Specific;
        if (tuning != null)
        {
            pullForce = tuning.PullForce;
            engineTorque = tuning.EngineTorque;
            rotateForce = tuning.RotateForce;
            brakeTorque = tuning.BrakeTorque;
            steerMaxAngle = tuning.SteerMaxAngle;
        }

        cruiseVel = MathF.Min((drivableVehicle?.MaxSpeed ?? cruiseVel) * RandomSources.Gameplay.Next(20, 40) * 0.01f, SpeedLimit);
        roadBlocked = false;
        StartRoutine(CalculateSpeedForwardVehicles());
        foreach (var wheel in wheels)
        {
            wheel.MotorTorque = 0f;
            wheel.BrakeTorque = 0f;
        }

        if (EngineAudioSource != null && tuning is CarSpecific { EngineSounds.Length: > 0 } car)
        {
            EngineAudioSource.Clip = car.EngineSounds[0];
            EngineAudioSource.Play();
        }
    }

    public void DeInit()
    {
        if (EngineAudioSource != null)
        {
            EngineAudioSource.Stop();
            EngineAudioSource.Clip = null;
        }

        IsControlled = false;
        RootBody = null;
        InitialPoint = null;
    }

    /// <summary>Lets go of the car, braking its wheels (the car is taken over).</summary>
    public void DisableControll()
    {
        IsControlled = false;
        foreach (var wheel in wheels)
        {
            wheel.MotorTorque = 0f;
            wheel.BrakeTorque = brakeTorque;
        }
    }

    /// <summary>Cruise speed now, m/s: 0 while blocked, capped by the next point's limit within 30 m of it.</summary>
    public float CalcCurrentCruiseVel()
    {
        if (roadBlocked)
        {
            return 0f;
        }

        var kmh = cruiseVel;
        if (toPoint != null && RootBody != null && Vector3.Distance(RootBody.Position, toPoint.Point) < SpeedLimitDistance)
        {
            kmh = MathF.Min(kmh, toPoint.SpeedLimit);
        }

        return kmh * KmhToMs;
    }

    public void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>Anything solid, or a traffic light's obstacle, in front stops the car until 0.3 s after it left.</summary>
    public void OnTriggerStay(Collider other)
    {
        var pseudoObstacle = other.GameObject.Layer == PseudoObstacleLayerNumber;
        if (!IsControlled || (other.IsTrigger && !pseudoObstacle))
        {
            return;
        }

        stayTimeout = StayTimeout;
        roadBlocked = true;
        if (calculateStartSpeed)
        {
            lastVehicle = other.AttachedRigidbody?.GetComponent<DrivableVehicle>();
            pseudoObsacleObject = pseudoObstacle ? other.GameObject : null;
        }
    }

    public void OnTriggerExit(Collider other)
    {
    }

    protected override void Awake()
    {
        if (PseudoObstacleLayerNumber == -1)
        {
            PseudoObstacleLayerNumber = LayerMask.NameToLayer(PseudoObstaclesLayerName);
        }

        slowUpdateProc ??= new SlowUpdateProc(SlowUpdate, SlowUpdatePeriod);
        trigger ??= GetComponent<BoxCollider>();
    }

    private void CalcTargetPoint()
    {
        if (m_Map != null && fromPoint != null && toPoint != null && TrafficManager.InstanceOrNull is { } traffic)
        {
            traffic.CalcTargetPoint(m_Map, fromPoint, toPoint, line, out startLine, out target);
        }
    }

    /// <summary>
    /// For its first second a new car looks ahead: it matches a car driving its way, stands at a red light, or sets off
    /// at cruise speed along its lane; a car that has reached its next stretch by then drives on as it is.
    /// </summary>
    private IEnumerator CalculateSpeedForwardVehicles()
    {
        var spawnedOn = toPoint;
        calculateStartSpeed = true;
        lastVehicle = null;
        pseudoObsacleObject = null;
        var timeLeft = CalculateStartSpeedTime;
        while (timeLeft > 0f)
        {
            if (RootBody == null)
            {
                calculateStartSpeed = false;
                yield break;
            }

            if (lastVehicle?.MainRigidbody is { } ahead && Vector3.Dot(lastVehicle.Transform.Forward, RootBody.Transform.Forward) >= SameHeading)
            {
                RootBody.Velocity = ahead.Velocity;
                calculateStartSpeed = false;
                yield break;
            }

            if (pseudoObsacleObject != null)
            {
                RootBody.Velocity = Vector3.Zero;
                calculateStartSpeed = false;
                yield break;
            }

            timeLeft -= Time.DeltaTime;
            yield return WaitForEndOfFrame.Instance;
        }

        if (RootBody != null && ReferenceEquals(toPoint, spawnedOn))
        {
            RootBody.Velocity = Unit(target - startLine) * (cruiseVel * KmhToMs);
        }

        calculateStartSpeed = false;
    }

    private static Vector3 Unit(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.Zero;
}
