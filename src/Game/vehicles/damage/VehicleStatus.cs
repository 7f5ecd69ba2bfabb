/*
 * Receives hits for a vehicle and drives its smoke, fire and reuse through the pool. OnHit lets
 * the base apply the damage, then refreshes the smoke stage and calls IgniteCar at the critical
 * one. The fire is a routine that feeds its damage back through OnHit, held to a single instance
 * by the burned flag, until Repair or OnDisable stops it. Death enters through OnDie, and the hook
 * registered in OnEnable restores health and flags when the vehicle goes back to the pool.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Physics;
using Game.Character;
using Game.Character.CollisionSystem;
using Game.Enemy;
using Game.Factions;
using Game.Frame;

namespace Game.Vehicle;

/// <summary>
/// A vehicle's damage receiver: damage turns into smoke stages, fire from the critical stage on, and at death the
/// wreck, the explosion and the vehicle's return to the pool; the driver inside dies with it.
/// </summary>
public sealed partial class VehicleStatus : HitEntity, IVehicleDriverSource, IVehiclePart
{
    /// <summary>
    /// Serves both as the upward force on the wreck and as the limit of its random torque on each
    /// axis.
    /// </summary>
    public const float DeadVelocity = 250000f;
    public const float CorpseVelocityPower = 10f;
    public const float BurnDamage = 10f;
    public const float BurnPeriod = 1f;

    /// <summary>Room for the particle systems of one smoke stage, so hanging a smoke grows no list.</summary>
    private const int SmokeSystemsCapacity = 8;

    public bool IsArmored;
    public Collider[] AdditionalColliders = [];
    public GameObject? DestroyReplace;
    public Vector3 DestroyOffset;
    public GameObject? SmokePoint;
    public Smoke[] CarSmokes = [];
    public GameObject? Explosion;
    public float ReplacementDestroyTime = 5f;
    public Collider? MainCollider;

    [NonSerialized] private DrivableVehicle? rootDrivableVehicle;
    [NonSerialized] private SmokeState currentSmokeState;
    [NonSerialized] private GameObject? rootObject;
    [NonSerialized] private GameObject? destroyedObject;
    [NonSerialized] private GameObject? currentSmoke;
    [NonSerialized] private readonly List<ParticleSystem> currentSmokeParticleSystems = new(SmokeSystemsCapacity);
    [NonSerialized] private bool burned;
    [NonSerialized] private readonly List<IgnoreCollision> ignoreCollisionsInstance = new();
    /// <summary>
    /// Both pool callbacks are kept in fields, so registering again passes the same delegate
    /// instead of creating a new one.
    /// </summary>
    [NonSerialized] private PoolEventProcessor.PoolEvent? resetOnReturn;
    [NonSerialized] private PoolEventProcessor.PoolEvent? removeIgnoreOnReturn;
    [NonSerialized] private WaitForSeconds? burnWait;

    /// <summary>Health over its maximum, rounded to one decimal with halves to the even digit.</summary>
    public float HealthProcent => Health.Max > 0f
        ? (float)Math.Round(Health.Current / Health.Max, 1, MidpointRounding.ToEven)
        : 0f;

    public SmokeState CurrentSmokeState => currentSmokeState;

    public bool Burned => burned;

    public GameObject? DestroyedObject => destroyedObject;

    public GameObject? VehicleObject => rootObject ?? RootVehicle?.GameObject;

    /// <summary>
    /// The parent search runs until it finds a vehicle, which is then kept; a null result is looked
    /// up again on the next read.
    /// </summary>
    public DrivableVehicle? RootVehicle => rootDrivableVehicle ??= GetComponentInParent<DrivableVehicle>(true);

    public HitEntity? GetVehicleDriver() => RootVehicle?.CurrentDriver;

    public override void Initialization(bool setUpHealth, bool registerIManager)
    {
        // The base receives true here whatever registerIManager holds.
        base.Initialization(setUpHealth, true);
        if (setUpHealth)
        {
            // Health is set up before the smoke update, because the stage is worked out from it.
            Health.Setup();
            UpdateSmokeState();
        }

        Dead = false;
        MainCollider ??= GetComponent<Collider>();
    }

    public override void OnHit(DamageType damageType, HitEntity? owner, float damage, Vector3 hitPos, Vector3 hitVector, float defenceReduction)
    {
        var vehicle = RootVehicle;
        var interactions = PlayerInteractionsManager.InstanceOrNull;
        // Read before the base handles the hit, so the branch below depends on who was driving
        // when it landed, even if the hit changes that.
        var playersOwn = interactions is { inVehicle: true } && vehicle != null && ReferenceEquals(interactions.LastDrivableVehicle, vehicle);
        base.OnHit(damageType, owner, damage, hitPos, hitVector, defenceReduction);
        // Once this part or the vehicle is inactive after the hit, smoke, fire and faction reports
        // are skipped.
        if (!IsActiveAndEnabled || vehicle == null || !vehicle.IsActiveAndEnabled)
        {
            return;
        }

        if (!playersOwn)
        {
            if (UpdateSmokeState() == SmokeState.Critical)
            {
                IgniteCar();
            }

            // A player's hit on a vehicle with someone else at the wheel counts as an attack on
            // that driver.
            if (owner is Player && vehicle.CurrentDriver is { } driver && FactionsManager.HasInstance)
            {
                FactionsManager.Instance.PlayerAttackHuman(driver);
            }
        }
        else if (interactions?.Player is not { IsTransformer: true })
        {
            // The player's own vehicle smokes and burns the same way but reports nothing to the
            // factions; with a transformer player it does neither.
            if (UpdateSmokeState() == SmokeState.Critical)
            {
                IgniteCar();
            }
        }
    }

    public override void SpecifficEffect(Vector3 hitPos) => HitEffects.Of(HitEffectType.Sparks)?.Emit(hitPos);

    public override void OnDie() => OnDieAction(false);

    /// <summary>Adds health, updates the smoke and puts out a fire.</summary>
    public void Repair(float amount)
    {
        Health.Change(amount);
        UpdateSmokeState();
        if (!burned)
        {
            return;
        }

        // Reached only when a fire was burning, since IgniteCar is what stopped the engine.
        // Clearing burned lets a later critical hit ignite the vehicle again.
        RootVehicle?.GetComponentInChildren<VehicleController>()?.EnableEngine();
        StopAllRoutines();
        burned = false;
    }

    /// <summary>Camera-collision ignore markers on the body and its extra colliders while the player drives.</summary>
    public void SetCameraIgnoreCollision()
    {
        ignoreCollisionsInstance.Add(GameObject.AddComponent<IgnoreCollision>());
        foreach (var collider in AdditionalColliders)
        {
            if (collider != null)
            {
                ignoreCollisionsInstance.Add(collider.GameObject.AddComponent<IgnoreCollision>());
            }
        }

        // Covers a vehicle that goes back to the pool while still driven: its markers are removed
        // then, not carried into its next use.
        if (rootObject != null && PoolManager.HasInstance)
        {
            removeIgnoreOnReturn ??= _ => RemoveCameraIgnoreCollision();
            PoolManager.Instance.AddBeforeReturnEvent(rootObject, removeIgnoreOnReturn);
        }
    }

    public void RemoveCameraIgnoreCollision()
    {
        foreach (var marker in ignoreCollisionsInstance)
        {
            // A marker may already have been destroyed elsewhere, so only living ones are
            // destroyed before the list is emptied.
            if (IsAlive(marker))
            {
                Destroy(marker);
            }
        }

        ignoreCollisionsInstance.Clear();
    }

    protected override void OnEnable()
    {
        if (rootObject == null && RootVehicle is { } vehicle)
        {
            rootObject = vehicle.GameObject;
        }

        // The hook hangs on the vehicle's root object, because that is what the pool takes back,
        // not this part.
        if (rootObject != null && PoolManager.HasInstance)
        {
            resetOnReturn ??= _ => ResetForPool();
            PoolManager.Instance.AddBeforeReturnEvent(rootObject, resetOnReturn);
        }
    }

    protected override void OnDisable()
    {
        // Stopping the routine and clearing the flag go together: with burned left true, IgniteCar
        // would refuse to start a fire after the next enable.
        StopAllRoutines();
        burned = false;
    }

    /// <summary>
    /// Passes false for setUpHealth, so starting clears Dead but does not refill health or touch
    /// the smoke.
    /// </summary>
    protected override void Start() => Initialization(false, true);

    /// <summary>
    /// Runs before the vehicle enters the pool. Health is refilled ahead of UpdateSmokeState, so
    /// the stage is computed from the restored value and not from the damage that ended the last
    /// use.
    /// </summary>
    private void ResetForPool()
    {
        Dead = false;
        burned = false;
        Health.Setup();
        EntityManager.Instance.Register(this);
        UpdateSmokeState();
    }

    /// <summary>Sets the vehicle on fire: the engine stops, and 10 damage burns at once and every second until repaired.</summary>
    public void IgniteCar()
    {
        if (!GameObject.ActiveInHierarchy || burned)
        {
            return;
        }

        // Set before the routine starts, because each burn hit returns here through OnHit while
        // the stage is critical; the flag keeps those calls from starting a second fire.
        burned = true;
        rootObject?.GetComponentInChildren<VehicleController>()?.DisableEngine();
        StartRoutine(CarBurned());
    }

    private IEnumerator CarBurned()
    {
        burnWait ??= new WaitForSeconds(BurnPeriod);
        // The loop has no exit of its own; StopAllRoutines in Repair or OnDisable ends it.
        while (true)
        {
            // The null owner keeps burn damage from being reported as a player's attack.
            OnHit(DamageType.Instant, null, BurnDamage, Transform.Position, Transform.Up, 0f);
            yield return burnWait;
        }
    }
}
