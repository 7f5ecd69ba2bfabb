using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Game.Character;
using Game.Enemy;
using Game.Factions;
using Game.Frame;
using Game.Traffic;

namespace Game.Vehicle;

/// <summary>
/// The light driver model seated in an NPC-driven vehicle, with the seat's damage receiver under its hips. When the
/// driver leaves the seat the dummy is swapped for a real pooled NPC, thrown out as a ragdoll or walked out of the door.
/// </summary>
public sealed class DummyDriver : Component
{
    public const float CorpseFallAnimationLength = 1.7f;
    public const float DropForce = 20000f;

    /// <summary>A dropped driver's ragdoll floats this far below the water surface it was given.</summary>
    public const float WaterHeightBelowSurface = 1.6f;

    public const string MetarigName = "metarig";
    public const string HipsName = "hips";

    public GameObject? DriverModel;
    public GameObject? DriverNPC;
    public GameObject? DriverVehStatusTemplate;
    public float getOutAnimationLength = 2.8f;

    [NonSerialized] public bool DriverDead;
    [NonSerialized] public DriverStatus? DriverStatus;

    /// <summary>Invoked once when a walk-out is over.</summary>
    [NonSerialized] public Action? DummyExitEvent;

    [NonSerialized] private Transform? driverIdeal;
    [NonSerialized] private GameObject? initedDriverModel;
    [NonSerialized] private GameObject? driverStatusGO;
    [NonSerialized] private DrivableVehicle? localDrivableVehicle;
    [NonSerialized] private HumanoidStatusNPC? initedStatusNpc;
    [NonSerialized] private bool driverOnVehicle;
    [NonSerialized] private PoolEventProcessor.PoolEvent? forgetStatusObject;
    [NonSerialized] private PoolEventProcessor.PoolEvent? emptySeatOnReturn;
    [NonSerialized] private PoolEventProcessor.PoolEvent? returnWithVehicle;

    /// <summary>A seated model sits in the vehicle.</summary>
    public bool HaveDriver => initedDriverModel != null;

    /// <summary>The status of the NPC that got out.</summary>
    public HumanoidStatusNPC? InitedStatusNPC => initedStatusNpc;

    /// <summary>
    /// Seats the model in <paramref name="vehicle"/> in its seated pose, with the seat's damage receiver under the hips.
    /// The dummy hangs under the vehicle, whose return to the pool sends it back too.
    /// </summary>
    public void InitDriver(DrivableVehicle vehicle)
    {
        if (DriverModel == null || !PoolManager.HasInstance)
        {
            return;
        }

        DeInitDriver();
        var pool = PoolManager.Instance;
        Transform.SetParent(vehicle.Transform, false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        driverOnVehicle = true;
        initedDriverModel = pool.GetFromPool(DriverModel, vehicle.Transform.Position, vehicle.Transform.Rotation);
        initedDriverModel.Transform.SetParent(Transform, true);
        localDrivableVehicle = vehicle;
        var specific = vehicle.Specific;
        if (driverStatusGO == null && DriverVehStatusTemplate != null)
        {
            driverStatusGO = pool.GetFromPool(DriverVehStatusTemplate);
            var hips = initedDriverModel.Transform.Find(MetarigName)?.Find(HipsName) ?? initedDriverModel.Transform;
            driverStatusGO.Transform.SetParent(hips, false);
            driverStatusGO.Transform.LocalPosition = specific?.DriverStatusPosition ?? Vector3.Zero;
            driverStatusGO.Transform.LocalRotation = QuaternionMath.Euler(specific?.DriverStatusRotation ?? Vector3.Zero);
            forgetStatusObject ??= ForgetStatusObject;
            pool.AddBeforeReturnEvent(driverStatusGO, forgetStatusObject);
        }

        DriverStatus = driverStatusGO?.GetComponent<DriverStatus>();
        DriverStatus?.Init(GameObject, vehicle.DriverIsVulnerable);
        vehicle.SetDummyDriver(this);
        emptySeatOnReturn ??= _ => DeInitDriver();
        pool.AddBeforeReturnEvent(GameObject, emptySeatOnReturn);
        returnWithVehicle ??= ReturnWithVehicle;
        pool.AddBeforeReturnEvent(vehicle.GameObject, returnWithVehicle);
        DriverDead = false;
        driverIdeal = specific?.Skeleton;
        CopyTransformRecurse(driverIdeal, initedDriverModel.Transform);
    }

    /// <summary>Empties the seat: the model and the seat's damage receiver go back to the pool. Without a seated model nothing happens.</summary>
    public void DeInitDriver()
    {
        initedStatusNpc = null;
        driverIdeal = null;
        ReleaseSeatModel();
    }

    /// <summary>The seat's health ran out: the driver slumps, its vehicle's drivers let go and the vehicle brakes.</summary>
    public void DriverDie()
    {
        CopyTransformRecurse(localDrivableVehicle?.Specific?.SkeletonDead, initedDriverModel?.Transform);
        DriverDead = true;
        DeInitTrafficDriver();
        if (localDrivableVehicle == null)
        {
            return;
        }

        localDrivableVehicle.GetComponentInChildren<Autopilot>(true)?.DropPassangers();
        localDrivableVehicle.StopVehicle();
    }

    /// <summary>
    /// Throws the driver out at once: a real NPC takes the seated pose and health and falls as a ragdoll pushed along
    /// <paramref name="direction"/>; a disturber is alarmed at and made a target, and the player as disturber commits a
    /// crime. A ragdoll that cannot wake up (or a dead driver's) is a corpse: its NPC goes back to the pool.
    /// </summary>
    public void DropRagdoll(HitEntity? disturber, Vector3 direction, bool canWakeUp, bool isOnWater, float waterHight)
    {
        if (initedDriverModel == null || !driverOnVehicle || DriverNPC == null || !PoolManager.HasInstance)
        {
            return;
        }

        var (npc, status) = TakeDriverNpc();
        driverOnVehicle = false;
        if (SeatHealth() is { } health)
        {
            status.Health.Set(health);
        }

        var model = npc.RootModel != null ? npc.RootModel.Transform : npc.Transform;
        CopyTransformRecurse(driverIdeal, model);
        npc.Transform.SetPositionAndRotation(initedDriverModel.Transform.Position, initedDriverModel.Transform.Rotation);
        if (!ReferenceEquals(model, npc.Transform))
        {
            model.LocalPosition = Vector3.Zero;
        }

        npc.QuietControllerType = BaseNPC.NPCControllerType.Pedestrian;
        if (!DriverDead)
        {
            TakePedestrianSlot(npc);
        }

        if (disturber != null)
        {
            npc.ChangeController(BaseNPC.NPCControllerType.Smart, out var controller);
            status.OnStatusAlarm(disturber);
            if (controller is SmartHumanoidController smart)
            {
                smart.AddPersonalTarget(disturber);
                smart.InitBackToDummyLogic();
            }

            if (disturber.Faction == Faction.Player)
            {
                if (canWakeUp && DriverStatus != null)
                {
                    FactionsManager.Instance.PlayerAttackHuman(DriverStatus);
                }
                else
                {
                    FactionsManager.Instance.CommitedACrime();
                }
            }
        }

        status.IsInWater = isOnWater;
        status.LastWaterHeight = waterHight - WaterHeightBelowSurface;
        var wakesUp = canWakeUp && !DriverDead;
        status.ReplaceOnRagdoll(wakesUp, out var ragdoll);
        ragdoll?.Transform.Find(HumanoidStatusNPC.HipsPath)?.GameObject.GetComponent<Rigidbody>()?.AddForce(direction * DropForce);
        if (!wakesUp)
        {
            PoolManager.Instance.ReturnToPool(npc.GameObject);
        }

        LeaveVehicle();
    }

    /// <summary>
    /// Starts the walk-out: a real NPC plays the get-out at the door (the forced one when pulled out, the far rear one
    /// for a corpse) and walks off as a pedestrian, or falls as a ragdoll with <paramref name="isReplaceOnRagdoll"/>.
    /// </summary>
    public void InitOutOfVehicle(bool force, HitEntity? disturber, bool isReplaceOnRagdoll)
    {
        if (initedDriverModel == null || !driverOnVehicle || localDrivableVehicle == null || DriverNPC == null || !PoolManager.HasInstance)
        {
            return;
        }

        var vehicle = localDrivableVehicle;
        var (npc, status) = TakeDriverNpc();
        driverOnVehicle = false;
        if (vehicle.CurrentDriver == null && vehicle.GetVehicleStatus() is { } vehicleStatus)
        {
            vehicleStatus.Faction = Faction.NoneFaction;
        }

        initedStatusNpc = status;
        var exitTime = DriverDead ? CorpseFallAnimationLength : force ? vehicle.Specific?.forceGetOutAnimationLength ?? getOutAnimationLength : getOutAnimationLength;
        var walk = new DriverWalkOut(this, vehicle, npc, status, force, disturber, isReplaceOnRagdoll, DriverDead);
        walk.Begin(SeatHealth(), exitTime);
    }

    /// <summary>The seated model goes back to the pool, and first the seat's damage receiver under its hips, so that it is not carried off inside the model.</summary>
    internal void ReleaseSeatModel()
    {
        if (initedDriverModel == null)
        {
            return;
        }

        var model = initedDriverModel;
        initedDriverModel = null;
        if (!PoolManager.HasInstance)
        {
            return;
        }

        if (driverStatusGO != null)
        {
            PoolManager.Instance.ReturnToPool(driverStatusGO);
        }

        PoolManager.Instance.ReturnToPool(model);
    }

    /// <summary>A walk-out is over: its one-shot callback, then the dummy leaves the vehicle.</summary>
    internal void EndWalkOut()
    {
        var exited = DummyExitEvent;
        DummyExitEvent = null;
        exited?.Invoke();
        LeaveVehicle();
    }

    /// <summary>Counts the NPC as a pedestrian of the spawner until it goes back to the pool.</summary>
    internal static void TakePedestrianSlot(BaseNPC npc)
    {
        if (TrafficManager.InstanceOrNull is not { } traffic)
        {
            return;
        }

        traffic.TakePedestrianSlot(npc);
        PoolManager.Instance.AddBeforeReturnEvent(npc.GameObject, static _ => TrafficManager.InstanceOrNull?.FreePedestrianSlot());
    }

    /// <summary>The lane-following driver of the vehicle, when there is one, goes back to the pool.</summary>
    public void DeInitTrafficDriver()
    {
        if (localDrivableVehicle?.GetComponentInChildren<TrafficDriver>(true) is not { } trafficDriver)
        {
            return;
        }

        trafficDriver.DisableControll();
        if (PoolManager.HasInstance)
        {
            PoolManager.Instance.ReturnToPool(trafficDriver);
        }
    }

    /// <summary>
    /// Poses <paramref name="model"/> like <paramref name="ideal"/>: local position, rotation and scale of the node, then
    /// of every child that has a namesake among the ideal node's children, recursively.
    /// </summary>
    public static void CopyTransformRecurse(Transform? ideal, Transform? model)
    {
        if (ideal == null || model == null)
        {
            return;
        }

        model.LocalPosition = ideal.LocalPosition;
        model.LocalRotation = ideal.LocalRotation;
        model.LocalScale = ideal.LocalScale;
        for (var i = 0; i < model.ChildCount; i++)
        {
            var child = model.GetChild(i);
            CopyTransformRecurse(ChildNamed(ideal, child.Name), child);
        }
    }

    private static Transform? ChildNamed(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>The seat is over: the vehicle brakes, its traffic driver goes, the seat is emptied and the dummy goes back to the pool.</summary>
    private void LeaveVehicle()
    {
        localDrivableVehicle?.StopVehicle();
        DeInitTrafficDriver();
        DeInitDriver();
        if (PoolManager.HasInstance)
        {
            PoolManager.Instance.ReturnToPool(GameObject);
        }
    }

    private float? SeatHealth() => driverStatusGO != null && DriverStatus != null ? DriverStatus.Health.Current : null;

    private (BaseNPC Npc, HumanoidStatusNPC Status) TakeDriverNpc()
    {
        var seat = initedDriverModel!.Transform;
        var copy = PoolManager.Instance.GetFromPool(DriverNPC!, seat.Position, seat.Rotation);
        if (copy.GetComponent<BaseNPC>() is { } npc && copy.GetComponent<HumanoidStatusNPC>() is { } status)
        {
            return (npc, status);
        }

        PoolManager.Instance.ReturnToPool(copy);
        throw new InvalidOperationException(DriverNPC!.Name + " has no BaseNPC with a HumanoidStatusNPC");
    }

    private void ForgetStatusObject(GameObject statusObject)
    {
        if (ReferenceEquals(driverStatusGO, statusObject))
        {
            driverStatusGO = null;
        }
    }

    /// <summary>The vehicle went back to the pool with the dummy still seated in it.</summary>
    private void ReturnWithVehicle(GameObject vehicle)
    {
        if (localDrivableVehicle != null && ReferenceEquals(localDrivableVehicle.GameObject, vehicle) && Transform.IsChildOf(vehicle.Transform)
            && PoolManager.HasInstance)
        {
            PoolManager.Instance.ReturnToPool(GameObject);
        }
    }
}
