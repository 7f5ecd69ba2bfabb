/*
 * Carries a vehicle through its pooled life and its fixed-step upkeep. Awake finds the parts once,
 * Init prepares each take-out from the pool, and DeInit detaches what the last use left behind.
 * While enabled, a routine refreshes DeepInWater every DeepWaterCheckPeriod from the water height
 * that FixedUpdate stores, and FixedUpdate acts on that flag to drown drivers, so the flag may lag
 * the water by up to half a second.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Factions;
using Game.Frame;
using Game.GlobalComponent;
using Game.GlobalComponent.Qwest;

namespace Game.Vehicle;

public partial class DrivableVehicle
{
    [NonSerialized] private WaitForSeconds? deepWaterWait;

    /// <summary>Taken from the pool: a colour, the damage receiver at full health, the centre of mass, the water sensor.</summary>
    public virtual void Init()
    {
        // Chosen before ChangeColor below, which reads this index; with no colours it stays 0 and
        // GetVehicleColor falls back to white.
        m_ColorIndex = m_Colors.Length == 0 ? 0 : RandomSources.Cosmetic.Next(m_Colors.Length);
        if (VehicleControllerTemplate == null)
        {
            throw new InvalidOperationException($"{Name} DrivableVehicle is missing VehicleControllerTemplate");
        }

        GetVehicleStatus()?.Initialization(true, true);
        ApplyCenterOfMass(VehiclePoints.CenterOfMass);
        ChangeColor(m_Renderers);
        WaterSensor ??= GetComponentInChildren<WaterSensor>(true);
        WaterSensor?.Init();
    }

    /// <summary>Returned to the pool: an attached controller goes back too.</summary>
    public virtual void DeInit()
    {
        oldController?.CompleteDeInit();
        // OnControllerDone compares this count with the one taken at GetOut. A callback arriving
        // after this point still returns its controller to the pool, but no longer switches the
        // substrate or raises the exit event for a vehicle already reused.
        takeOutCount++;
        AnimateGetInOut = true;
        if (controller != null)
        {
            if (PoolManager.HasInstance)
            {
                PoolManager.Instance.ReturnToPool(controller.GameObject);
            }

            controller = null;
        }

        RemoveObstacle();
        WaterSensor?.Reset();
    }

    protected override void Awake()
    {
        AnimateGetInOut = true;
        isTransformer = GetComponent<CarTransformer>() != null;
        vehicleSource = GetComponentInChildren<VehicleSource>(true);
        boxSource = vehicleSource?.SourceCollider;
        if (vehicleSource != null)
        {
            vehicleSource.RootVehicle = this;
        }

        verySlowUpdateProc = new SlowUpdateProc(VerySlowUpdate, VerySlowUpdatePeriod);
        GameObject.GetComponentsInChildren(wheelsToStop, true);
    }

    protected override void OnEnable()
    {
        StopVehicle();
        deepWaterWait ??= new WaitForSeconds(DeepWaterCheckPeriod);
        deepWaterRoutine = StartRoutine(DeepWaterCheck());
    }

    protected override void OnDisable()
    {
        // Without this stop, the next OnEnable would start a second check beside the first.
        StopRoutine(deepWaterRoutine);
        deepWaterRoutine = null;
    }

    protected override void FixedUpdate()
    {
        verySlowUpdateProc?.ProceedOnFixedUpdate();
        // The countdown ends once it reaches -1 or less; it must pass below zero because the
        // light-body sound in Effects needs a negative timer.
        if (hitTimer > -1f)
        {
            hitTimer -= 2f * Time.FixedDeltaTime;
        }

        waterDepth = WaterSensor?.CurrWaterSurfaceHeight ?? WaterSensor.defaultSurfaceHeight;
        if (WaterSensor is { InWater: true } && DeepInWater && CurrentDriver != null)
        {
            CurrentDriver.Drowning(waterDepth, 1f);
            if (GameEventManager.HasInstance)
            {
                GameEventManager.Instance.Event.VehicleDrawingEvent(this);
            }
        }

        DrowningDummyDriver();
        CheckLocationOnGround();
    }

    /// <summary>A seated NPC in deep water drops out as a ragdoll floating on the water; the seat is emptied.</summary>
    protected virtual void DrowningDummyDriver()
    {
        if (!DeepInWater || DummyDriver is not { HaveDriver: true } dummy)
        {
            return;
        }

        dummy.DropRagdoll(null, Vector3.Zero, true, true, waterDepth);
        // With the seat emptied, the return callback from SetDummyDriver finds another dummy or
        // none and does nothing, so it cannot clear a later driver.
        DummyDriver = null;
        ResetDriver();
    }

    private IEnumerator DeepWaterCheck()
    {
        while (true)
        {
            // The tested point lies MaxAcceptableWaterHigh along the vehicle's own up axis. With
            // 1.5 and a position at height 10, an upright vehicle is deep once the water passes
            // 11.5, an overturned one already above 8.5.
            DeepInWater = (Transform.Position + Transform.Up * MaxAcceptableWaterHigh).Y < waterDepth;
            yield return deepWaterWait;
        }
    }

    /// <summary>
    /// A car outside the active sectors goes back; a chasing car only while out of view as well.
    /// </summary>
    private void VerySlowUpdate()
    {
        if (!SectorManager.HasInstance || SectorManager.Instance.IsInActiveSector(Transform.Position)
            || controller != null || ReferenceEquals(PlayerInteractionsManager.InstanceOrNull?.LastDrivableVehicle, this))
        {
            return;
        }

        // With no camera manager the view test is skipped and a car with an autopilot is removed
        // like the others.
        if (GetComponentInChildren<Autopilot>() != null && CameraManager.InstanceOrNull is { } camera && camera.IsInCameraFrustrum(Transform.Position))
        {
            return;
        }

        DestroyVehicle();
    }
}
