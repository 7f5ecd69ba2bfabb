using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Game.Character;
using Game.Character.CharacterController;
using Game.Factions;
using Game.Frame;
using Game.PickUps;
using Game.Weapons;

namespace Game.Enemy;

/// <summary>
/// The fighting brain of a humanoid NPC: every 0.5 s it picks the nearest valid target (grudges first, then what
/// its sight sensor sees, then its secondary sensor), fights or flees by its temperament, plans a path and picks its
/// weapon by distance; every frame it aims, attacks, steers and drives the animation. With no target left it searches
/// for a while and hands the NPC back to its quiet controller.
/// </summary>
public sealed partial class SmartHumanoidController : BaseControllerNPC
{
    public const float TargetHeightOffset = 1.4f;
    public const float LerpMult = 2f;
    public const float RunOutSpeedCounter = 2.5f;
    public const float TargetCornersError = 1f;
    public const float AimDelay = 2f;
    public const float StrafeTime = 1f;
    public const float BackToTargetSearchingTime = 0.5f;
    public const float BackToDummyTime = 3f;
    public const float EvadeTime = 1f;
    public const float RunOutEvadeTime = 5f;
    public const float AirAttackDistanceCounter = 2f;
    public const float SlowUpdatePeriod = 0.5f;
    public const float FlyingCheckHigh = 1f;

    public bool DebugLog;
    public ActionType NPCActionType;
    public float WalkSpeed = 0.5f;
    public float RunSpeed = 1f;
    public float SprintDurationTime = 2f;
    public float RangeAttackDistance = 15f;
    public float MeleeWeaponDistance = 2f;
    public float MeleeAttackDistance = 3.4f;

    /// <summary>Neutral entities are valid sensor targets too, not only hostile ones.</summary>
    public bool AttacksNeutrals;
    public bool VehiclesAsTargets;
    public SmartHumanoidAnimationController? AnimationController;
    public SmartHumanoidWeaponController? WeaponController;
    public Collider? AutoAimTrigger;
    public NavMeshAgent? NavigationAgent;

    /// <summary>Seconds left before the search for a lost target begins.</summary>
    public float BackToTargetSearching;

    /// <summary>
    /// Room for the targets of a busy street, made with each copy (not copied from the template, which would drop the
    /// room) so a fight's first sightings do not grow the lists.
    /// </summary>
    private const int TargetCapacity = 32;

    /// <summary>Room for everyone seen during one take-over: sightings are kept until the NPC is let go.</summary>
    private const int SightingCapacity = 128;

    [NonSerialized] private readonly List<HitEntity> personalTargets = new(TargetCapacity);
    [NonSerialized] private readonly List<HitEntity> targetInSightSensor = new(TargetCapacity);
    [NonSerialized] private readonly List<HitEntity> secondaryTargetInSightSensor = new(TargetCapacity);
    [NonSerialized] private readonly List<HitEntity> personalTargetsToAttack = new(TargetCapacity);
    [NonSerialized] private readonly List<HitEntity> targetsToAttack = new(TargetCapacity);
    [NonSerialized] private readonly List<HitEntity> secondaryTargetsToAttack = new(TargetCapacity);
    private readonly Dictionary<HitEntity, float> lastSeenTimes = new(SightingCapacity);
    private readonly NavMeshPath path = new();
    private SlowUpdateProc slowUpdateProc = null!;
    private Func<HitEntity?, bool> personalTargetPredicate = null!;
    private Func<HitEntity?, bool> sensorTargetPredicate = null!;
    private HitEntity.AliveStateChagedEvent? dropGunOnDeath;
    private HitEntity.HealthChagedEvent? onStatusHit;

    private BaseStatusNPC? currentStatus;
    private Transform? rootTransform;
    private bool changeOnDummy;
    private ActionState currentActionState;

    public IReadOnlyList<HitEntity> PersonalTargets => personalTargets;

    public IReadOnlyList<HitEntity> TargetsInSight => targetInSightSensor;

    public IReadOnlyList<HitEntity> SecondaryTargetsInSight => secondaryTargetInSightSensor;

    /// <summary>Whether the NPC goes back to its quiet controller once its targets are lost.</summary>
    public bool BackToQuietArmed => changeOnDummy;

    public ActionState CurrentActionState => currentActionState;

    public HitEntity? EnemyTarget => enemyTarget;

    public float AttackDistance => attackDistance;

    public float FollowDistance => attackDistance - 2f;

    /// <summary>Takes over the NPC: temperament and sprint time from its links, its status's hits as grudges, weapons and animation.</summary>
    public override void Init(BaseNPC controlledNPC)
    {
        base.Init(controlledNPC);
        if (controlledNPC.SpecificNpcLinks is { } links)
        {
            NPCActionType = links.SmartActionType;
            SprintDurationTime = links.SmartSprintTime;
        }

        currentStatus = controlledNPC.StatusNpc;
        if (currentStatus != null)
        {
            currentStatus.OnHitEvent += onStatusHit;
            currentStatus.DiedEvent += dropGunOnDeath;
        }

        rootTransform = controlledNPC.Transform;
        AnimationController?.Init(controlledNPC);
        WeaponController?.Init(controlledNPC);
        attackDistance = MeleeAttackDistance;
        if (WeaponController != null)
        {
            for (var i = WeaponController.Weapons.Count - 1; i >= 0; i--)
            {
                if (WeaponController.Weapons[i] is RangedWeapon ranged)
                {
                    RangeAttackDistance = ranged.RangedFireDistanceNPC;
                    break;
                }
            }
        }

        SwitchOnComfortWeapon(RangeAttackDistance);
        if (AutoAimTrigger != null)
        {
            AutoAimTrigger.Enabled = true;
        }

        if (NavigationAgent != null)
        {
            NavigationAgent.Enabled = true;
            NavigationAgent.UpdatePosition = false;
            NavigationAgent.UpdateRotation = false;
        }

        bigDynamicLM = 1 << LayerMask.NameToLayer("BigDynamic");
        smallDynamicLM = 1 << LayerMask.NameToLayer("SmallDynamic");
    }

    /// <summary>
    /// Lets the NPC go: the back-to-quiet wait and every target list are cleared, grudges included, so a pooled copy
    /// taken by another NPC starts without them.
    /// </summary>
    public override void DeInit()
    {
        if (currentStatus != null)
        {
            currentStatus.OnHitEvent -= onStatusHit;
            currentStatus.DiedEvent -= dropGunOnDeath;
        }

        BackToTargetSearching = 0f;
        changeOnDummy = false;
        SearchingStartTime = 0f;
        previousAim = false;
        smoothAim = false;
        stashedMoveVector = Vector3.Zero;
        evadeTimer = 0f;
        strafeTimer = 0f;
        smoothedSpeed = 0f;
        enemyTarget = null;
        personalTargets.Clear();
        targetInSightSensor.Clear();
        secondaryTargetInSightSensor.Clear();
        lastSeenTimes.Clear();
        currentActionState = ActionState.None;
        AnimationController?.DeInit();
        WeaponController?.DeInit();
        if (AutoAimTrigger != null)
        {
            AutoAimTrigger.Enabled = false;
        }

        if (NavigationAgent != null)
        {
            NavigationAgent.ResetPath();
            NavigationAgent.Enabled = false;
        }

        path.ClearCorners();
        currentStatus = null;
        rootTransform = null;
        base.DeInit();
    }

    /// <summary>Remembers a non-friend who attacked or alarmed the NPC, and makes it a target in sight.</summary>
    public void AddPersonalTarget(HitEntity? newTarget)
    {
        if (!IsInited || newTarget == null || !IsNotFriendly(newTarget))
        {
            return;
        }

        if (!personalTargets.Contains(newTarget))
        {
            personalTargets.Add(newTarget);
        }

        AddTarget(newTarget, false);
    }

    /// <summary>Adds a non-friend outside the NPC's own body to the sight list, or to the secondary list.</summary>
    public void AddTarget(HitEntity? newTarget, bool toSecondary)
    {
        if (!IsInited || newTarget == null || !IsNotFriendly(newTarget) || ReferenceEquals(newTarget, currentStatus)
            || IsInOwnHierarchy(newTarget))
        {
            return;
        }

        var list = toSecondary ? secondaryTargetInSightSensor : targetInSightSensor;
        if (!list.Contains(newTarget))
        {
            list.Add(newTarget);
        }

        lastSeenTimes[newTarget] = Time.GameTime;
    }

    /// <summary>A sensor exit never lets the player go; a fleeing NPC keeps its sight list.</summary>
    public void RemoveTarget(HitEntity oldTarget, bool fromSighnLine)
    {
        if (!IsInited || (fromSighnLine && oldTarget is Character.Player))
        {
            return;
        }

        if (targetInSightSensor.Contains(oldTarget) && currentActionState != ActionState.RunOut)
        {
            targetInSightSensor.Remove(oldTarget);
        }
        else
        {
            secondaryTargetInSightSensor.Remove(oldTarget);
        }
    }

    /// <summary>Arms the return to the quiet controller, once per take-over.</summary>
    public void InitBackToDummyLogic()
    {
        if (!IsInited || changeOnDummy)
        {
            return;
        }

        changeOnDummy = true;
        BackToTargetSearching = BackToTargetSearchingTime;
    }

    public void ResetSearchTimer(HitEntity? disturber) => BackToTargetSearching = BackToTargetSearchingTime;

    public void ChangeWeaponType(WeaponArchetype archetype, Action action)
    {
        if (WeaponController != null && WeaponController.ActivateWeaponByType(archetype))
        {
            action();
        }
    }

    /// <summary>A gun between melee reach and firing range, the melee weapon within reach.</summary>
    public void SwitchOnComfortWeapon(float rangeToClosestTarget)
    {
        var archetype = WeaponController?.CurrentArchetype;
        if (MeleeWeaponDistance < rangeToClosestTarget && rangeToClosestTarget < RangeAttackDistance && archetype != WeaponArchetype.Ranged)
        {
            if (WeaponController!.ActivateWeaponByType(WeaponArchetype.Ranged))
            {
                attackDistance = RangeAttackDistance;
            }
        }
        else if (rangeToClosestTarget < MeleeWeaponDistance && archetype != WeaponArchetype.Melee)
        {
            SwitchToMelee();
        }
    }

    public void UpdateSensorInfo(HumanoidSensorType sensorType)
    {
        switch (sensorType)
        {
            case HumanoidSensorType.Front:
                frontBlocked = true;
                break;
            case HumanoidSensorType.Right:
                rightBlocked = true;
                break;
            default:
                leftBlocked = true;
                break;
        }
    }

    public void DropSensorStatus()
    {
        frontBlocked = false;
        rightBlocked = false;
        leftBlocked = false;
    }

    /// <summary>A dead NPC with a gun in hand leaves that gun's ammunition one unit to its left (energy for a transformer in a transformer game).</summary>
    public void DropGunOnDeath()
    {
        if (rootTransform == null)
        {
            return;
        }

        var place = rootTransform.Position - rootTransform.Right;
        var transformersGame = GameManager.Instance is { IsTransformersGame: true };
        try
        {
            if (transformersGame && currentStatus is HumanoidStatusNPC { IsTransformer: true })
            {
                PickUpManager.Instance.GenerateEnergyOnPoint(place);
            }
            else if (!transformersGame && WeaponController?.CurrentWeapon is RangedWeapon ranged)
            {
                PickUpManager.Instance.GenerateBulletsOnPoint(place, ranged.AmmoType);
            }
        }
        catch (InvalidOperationException error)
        {
            Engine.Diagnostics.Log.Warning(Name + ": " + error.Message);
        }
    }

    protected override void Awake()
    {
        slowUpdateProc = new SlowUpdateProc(SlowUpdate, SlowUpdatePeriod);
        personalTargetPredicate = target => target != null && IsNotFriendly(target);
        sensorTargetPredicate = IsSensorTarget;
        dropGunOnDeath = DropGunOnDeath;
        onStatusHit = OnStatusHit;
    }

    protected override void FixedUpdate()
    {
        if (IsInited)
        {
            slowUpdateProc.ProceedOnFixedUpdate();
        }
    }

    /// <summary>A hit makes a grudge and, once the return to quiet is armed, renews its wait (one listener, so no multicast is built).</summary>
    private void OnStatusHit(HitEntity? disturber)
    {
        AddPersonalTarget(disturber);
        if (changeOnDummy)
        {
            ResetSearchTimer(disturber);
        }
    }

    private void SwitchToMelee()
    {
        if (WeaponController != null && WeaponController.ActivateWeaponByType(WeaponArchetype.Melee))
        {
            attackDistance = MeleeAttackDistance;
            previousAim = false;
        }
    }

    private bool IsNotFriendly(HitEntity target) =>
        currentStatus != null && FactionsManager.Instance.GetRelations(currentStatus.Faction, target.Faction) != Relations.Friendly;

    private bool IsSensorTarget(HitEntity? target)
    {
        if (target == null || currentStatus == null)
        {
            return false;
        }

        var relation = FactionsManager.Instance.GetRelations(currentStatus.Faction, target.Faction);
        return relation == Relations.Hostile || (AttacksNeutrals && relation != Relations.Friendly);
    }

    private bool IsInOwnHierarchy(HitEntity target) =>
        CurrentControlledNpc != null && target.Transform.IsChildOf(CurrentControlledNpc.Transform);
}
