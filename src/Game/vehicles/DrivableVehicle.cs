using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Game.Character;
using Game.Enemy;
using Game.Factions;
using Game.Frame;
using Game.GlobalComponent.Qwest;

namespace Game.Vehicle;

/// <summary>
/// The component on the root of every vehicle. Parked, it is a passive body that knows its doors, tuning and damage
/// receiver, damages what it hits, notices deep water and goes back to the pool outside the active sectors; driven
/// by the player, it hangs a pooled driving controller under itself that turns input into forces.
/// </summary>
public partial class DrivableVehicle : Component, IInitable, ICollisionHandler
{
    public const float MaxSpeedToEnter = 20f;
    public const float MagicConstant = 0.083f;
    public const float AverageHumanHeight = 2f;
    public const float AverageHumanRadius = 0.2f;
    public const float relativeSpeedForStrongHit = 30f;
    public const float VerySlowUpdatePeriod = 10f;
    public const float DeepWaterCheckPeriod = 0.5f;

    public bool DebugLog;
    public GameObject? VehicleSubstrateColider;
    public GameObject? Wheels;
    public GameObject? VehicleControllerTemplate;
    public GameObject? VehicleSpecificTemplate;
    public VehicleSound? SoundsTemplate;
    public GameObject? SimpleModel;
    public int m_ColorIndex;
    public MeshRenderer[] m_Renderers = [];
    public Color[] m_Colors = [];
    public bool Tuning;
    public bool OnGround;
    public float Acceleration = 1f;
    public float MaxSpeed = 100f;
    public float DamagePerSpeed = 10f;
    public float SpeedForImpact = 7f;
    public bool DamagingFromCollision = true;
    public VehiclePointsContainer VehiclePoints = new();
    public WaterSensor? WaterSensor;
    public float MaxAcceptableWaterHigh;
    public float ToSitPositionLerpTic = 0.2f;
    public float ExitRightMinDistance = 1.5f;
    public float ExitLeftMinDistance = 1.5f;
    public float ExitUpMinDistance = 2.5f;

    [NonSerialized] protected Material? m_PropertyBlock;
    [NonSerialized] public HitEntity? CurrentDriver;
    [NonSerialized] public bool AnimateGetInOut = true;
    [NonSerialized] public bool DeepInWater;
    [NonSerialized] public DummyDriver? DummyDriver;

    /// <summary>The active wheels a stop brakes, gathered afresh each stop; room for all of them is made at wake-up.</summary>
    [NonSerialized] protected readonly List<WheelCollider> wheelsToStop = new();
    [NonSerialized] protected NavMeshObstacle? obstacle;
    [NonSerialized] protected BoxCollider? boxSource;
    [NonSerialized] protected SlowUpdateProc? verySlowUpdateProc;
    [NonSerialized] protected float waterDepth = WaterSensor.defaultSurfaceHeight;
    [NonSerialized] protected float hitTimer;
    [NonSerialized] protected bool isTransformer;
    [NonSerialized] protected VehicleSource? vehicleSource;
    [NonSerialized] public VehicleController? controller;
    [NonSerialized] protected VehicleController? oldController;
    [NonSerialized] protected VehicleStatus? vehStatus;
    [NonSerialized] private Rigidbody? mainRigidbody;
    [NonSerialized] private Routine? deepWaterRoutine;
    [NonSerialized] private PoolEventProcessor.PoolEvent? showSimpleModel;
    [NonSerialized] private int takeOutCount;

    public Rigidbody? MainRigidbody => mainRigidbody ??= GetComponent<Rigidbody>();

    public bool DriverIsVulnerable => GetVehicleStatus() is not { IsArmored: true };

    public VehicleSpecific? Specific => VehicleSpecificTemplate?.GetComponent<VehicleSpecific>();

    public virtual VehicleType GetVehicleType() => VehicleType.Car;

    public virtual VehicleInOutType GetInOutType() => Specific?.InOutType ?? VehicleInOutType.None;

    public virtual bool HasExitAnimation() => true;

    public virtual bool HasEnterAnimation() => true;

    public virtual bool IsControlsPlayerAnimations() => false;

    public virtual bool HasGPS() => true;

    public virtual void ApplyStabilization(float force)
    {
    }

    public virtual void OnDriverStatusDamageEvent(float damage, HitEntity? owner)
    {
    }

    public virtual void CheckLocationOnGround() => OnGround = true;

    public VehicleStatus? GetVehicleStatus() => vehStatus ??= GetComponentInChildren<VehicleStatus>(true);

    public VehicleSource? GetVehicleSource() => vehicleSource;

    public Color GetVehicleColor() => m_Colors.Length == 0 ? Color.White : m_Colors[Math.Clamp(m_ColorIndex, 0, m_Colors.Length - 1)];

    /// <summary>Speed along the vehicle's forward axis, km/h; negative when reversing.</summary>
    public float Speed() => MainRigidbody is { } body ? Vector3.Dot(body.Velocity, Transform.Forward) * 3.6f : 0f;

    /// <summary>Tints the renderers with the vehicle's colour while tinting is on.</summary>
    public void ChangeColor(MeshRenderer[] renderers)
    {
        if (!Tuning)
        {
            return;
        }

        m_PropertyBlock ??= new Material(Color.White, "Vehicle Tint");
        m_PropertyBlock.Color = GetVehicleColor();
        foreach (var renderer in renderers)
        {
            renderer.Material = m_PropertyBlock;
        }
    }

    public void ApplyCenterOfMass(Transform? marker)
    {
        if (MainRigidbody is { } body && marker != null)
        {
            var scale = Transform.LocalScale;
            body.CenterOfMass = marker.LocalPosition * scale;
        }

        CalculateInertiaTensor();
    }

    /// <summary>The inertia of the damage receiver's box, scaled by <see cref="MagicConstant"/>.</summary>
    public void CalculateInertiaTensor()
    {
        if (MainRigidbody is not { } body || GetVehicleStatus()?.GetComponent<BoxCollider>() is not { } box)
        {
            return;
        }

        var size = box.Size;
        var factor = body.Mass * MagicConstant;
        body.InertiaTensor = new Vector3(size.Y * size.Y + size.Z * size.Z, size.X * size.X + size.Z * size.Z, size.X * size.X + size.Y * size.Y) * factor;
        body.InertiaTensorRotation = Quaternion.Identity;
        body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>Shows the wheels while driven and the simplified collider while nobody drives.</summary>
    public void ChangeSubstrate(bool isSubstrate)
    {
        if (Wheels == null || VehicleSubstrateColider == null)
        {
            return;
        }

        Wheels.SetActive(!isSubstrate);
        VehicleSubstrateColider.SetActive(isSubstrate);
    }

    /// <summary>
    /// Seats an NPC dummy: it becomes the current driver through its seat. When the dummy goes back to the pool the
    /// seat is forgotten, and unless the player has taken this vehicle meanwhile so is the driver.
    /// </summary>
    public virtual void SetDummyDriver(DummyDriver? driver)
    {
        if (driver == null)
        {
            return;
        }

        DummyDriver = driver;
        CurrentDriver = driver.DriverStatus;
        if (PoolManager.HasInstance)
        {
            PoolManager.Instance.AddBeforeReturnEvent(driver.GameObject, _ =>
            {
                if (!ReferenceEquals(DummyDriver, driver))
                {
                    return;
                }

                DummyDriver = null;
                if (!ReferenceEquals(PlayerInteractionsManager.InstanceOrNull?.LastDrivableVehicle, this))
                {
                    ResetDriver();
                }
            });
        }
    }

    public void ResetDriver()
    {
        CurrentDriver = null;
        if (GetVehicleStatus() is { } status)
        {
            status.Faction = Faction.NoneFaction;
        }
    }

    public virtual bool IsAbleToEnter() =>
        (MainRigidbody?.Velocity.Length() ?? 0f) < MaxSpeedToEnter && !isTransformer;

    public virtual bool PointOnTheLeft(Vector3 point)
    {
        var position = MainRigidbody?.Position ?? Transform.Position;
        var right = Transform.Right;
        return Vector3.DistanceSquared(point, position + right) < Vector3.DistanceSquared(point, position - right);
    }

    public virtual void ConstraintsSetup(bool isIn)
    {
    }

    /// <summary>Takes the driving controller from the pool and hands the vehicle to the player.</summary>
    public virtual void Drive(Player driver)
    {
        if (VehicleControllerTemplate == null || controller != null || !PoolManager.HasInstance)
        {
            return;
        }

        ChangeSubstrate(false);
        var known = vehStatus != null;
        var status = GetVehicleStatus();
        if (status != null && !known)
        {
            status.Initialization(true, true);
        }

        status?.SetCameraIgnoreCollision();
        if (status != null)
        {
            status.Faction = driver.Faction;
        }

        if (MainRigidbody is { } body)
        {
            body.Velocity = Vector3.Zero;
        }

        var pool = PoolManager.Instance;
        var taken = pool.GetFromPool(VehicleControllerTemplate);
        controller = taken.GetComponent<VehicleController>();
        showSimpleModel ??= _ => SimpleModel?.SetActive(true);
        pool.AddBeforeReturnEvent(taken, showSimpleModel);
        taken.Transform.SetParent(Transform, false);
        taken.Transform.LocalPosition = Vector3.Zero;
        taken.Transform.LocalRotation = Quaternion.Identity;
        controller?.Init(this);
        SimpleModel?.SetActive(false);
        if (GameEventManager.HasInstance)
        {
            GameEventManager.Instance.Event.GetIntoVehicleEvent(this);
        }

        AnimateGetInOut = true;
    }

    public virtual void SteerStabilization(float steer)
    {
    }

    /// <summary>Hands the controller back; it calls back once it has finished (a car after its door animation).</summary>
    public virtual void GetOut()
    {
        CurrentDriver = null;
        if (controller != null)
        {
            var handedBack = controller;
            var takeOut = takeOutCount;
            oldController = handedBack;
            controller = null;
            handedBack.DeInit(() => OnControllerDone(handedBack, takeOut));
        }

        var status = GetVehicleStatus();
        status?.RemoveCameraIgnoreCollision();
        if (status != null)
        {
            status.Faction = Faction.NoneFaction;
        }
    }

    public virtual bool AddObstacle()
    {
        if (obstacle != null)
        {
            return false;
        }

        obstacle = GameObject.AddComponent<NavMeshObstacle>();
        if (boxSource != null)
        {
            obstacle.Size = boxSource.Size;
            obstacle.Center = boxSource.Center;
        }

        obstacle.Carving = true;
        obstacle.CarveOnlyStationary = false;
        return true;
    }

    public virtual void RemoveObstacle()
    {
        if (obstacle != null)
        {
            Destroy(obstacle);
            obstacle = null;
        }
    }

    public virtual void StopVehicle()
    {
        GameObject.GetComponentsInChildren(wheelsToStop);
        foreach (var wheel in wheelsToStop)
        {
            wheel.BrakeTorque = 100f;
        }
    }

    public virtual void OpenVehicleDoor(VehicleDoor door, bool isGettingIn)
    {
    }

    /// <summary>The door the character leaves by: entry point 1 when <paramref name="toLeft"/>, else 0.</summary>
    public virtual Vector3 GetExitPosition(bool toLeft) =>
        VehiclePoints.EnterPoint(toLeft ? 1 : 0)?.Position ?? Transform.Position;

    /// <summary>
    /// True when the driver's door is blocked; <paramref name="offset"/> is always the way out: to the left, else to the
    /// right, else straight up.
    /// </summary>
    public virtual bool IsDoorBlockedOffset(LayerMask blocked, Transform? driver, out Vector3 offset, bool horizontalCheckOnly)
    {
        var height = Specific?.MaxHeight ?? 2f;
        var origin = Transform.Position + Transform.Up * (height * 0.5f);
        var right = Transform.Right;
        var leftBlocked = Physics.Raycast(origin, -right, out _, ExitLeftMinDistance, blocked.Value, QueryTriggerInteraction.Ignore);
        if (!leftBlocked && !horizontalCheckOnly && VehiclePoints.EnterPoint(0) is { } door)
        {
            var halfExtents = new Vector3(AverageHumanRadius, AverageHumanHeight * 0.5f, AverageHumanRadius);
            leftBlocked = Physics.CheckBox(door.Position + Vector3.UnitY, halfExtents, Transform.Rotation, blocked.Value, QueryTriggerInteraction.Ignore);
        }

        if (!leftBlocked)
        {
            offset = -right * ExitLeftMinDistance;
            return false;
        }

        offset = Physics.Raycast(origin, right, out _, ExitRightMinDistance, blocked.Value, QueryTriggerInteraction.Ignore)
            ? Vector3.UnitY * ExitUpMinDistance
            : right * ExitRightMinDistance;
        return true;
    }

    /// <summary>Removes the vehicle from the world: back to the pool, or destroyed when it is no pooled copy.</summary>
    public void DestroyVehicle()
    {
        if (!PoolManager.HasInstance)
        {
            return;
        }

        if (!PoolManager.Instance.ReturnToPool(GameObject))
        {
            if (GameManager.ShowDebugs)
            {
                Log.Info("Shouldn't happen: Vehicle Destroy on DrivableVehicle");
            }

            Destroy(GameObject);
        }
    }

    /// <summary>
    /// The controller handed back by one <see cref="GetOut"/> has finished: it goes back to the pool. The vehicle's own
    /// steps run only while it is still the same take-out from the pool and nobody took the wheel again meanwhile.
    /// </summary>
    protected virtual void OnControllerDone(VehicleController handedBack, int takeOut)
    {
        if (PoolManager.HasInstance)
        {
            PoolManager.Instance.ReturnToPool(handedBack.GameObject);
        }

        if (ReferenceEquals(oldController, handedBack))
        {
            oldController = null;
        }

        if (takeOut != takeOutCount || controller != null)
        {
            return;
        }

        ChangeSubstrate(true);
        if (GameEventManager.HasInstance)
        {
            GameEventManager.Instance.Event.GetOutVehicleEvent(this);
        }
    }
}
