using Game.Character;
using Game.Factions;

namespace Game.Enemy;

/// <summary>
/// The combat controller of a humanoid NPC: keeps who it fights (personal grudges, what its sight
/// sensor sees, what its secondary sensor sees) and, once armed, the wait before it hands the NPC
/// back to its quiet controller; every hit renews that wait.
/// </summary>
public sealed class SmartHumanoidController : BaseControllerNPC
{
    public const float BackToTargetSearchingTime = 0.5f;

    public ActionType NPCActionType;
    public float SprintDurationTime = 2f;

    /// <summary>Neutral entities are valid sensor targets too, not only hostile ones.</summary>
    public bool AttacksNeutrals;

    /// <summary>Seconds left before the search for a lost target begins.</summary>
    public float BackToTargetSearching;

    private readonly List<HitEntity> personalTargets = [];
    private readonly List<HitEntity> targetInSightSensor = [];
    private readonly List<HitEntity> secondaryTargetInSightSensor = [];

    private BaseStatusNPC? currentStatus;
    private bool changeOnDummy;

    public IReadOnlyList<HitEntity> PersonalTargets => personalTargets;

    public IReadOnlyList<HitEntity> TargetsInSight => targetInSightSensor;

    public IReadOnlyList<HitEntity> SecondaryTargetsInSight => secondaryTargetInSightSensor;

    /// <summary>Whether the NPC goes back to its quiet controller once its targets are lost.</summary>
    public bool BackToQuietArmed => changeOnDummy;

    /// <summary>Takes over the NPC: its temperament and sprint time from its links, its status's hits as grudges.</summary>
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
            currentStatus.OnHitEvent += AggroOnHitEvent;
        }
    }

    /// <summary>Lets the NPC go: the back-to-quiet wait is disarmed and the sensor lists emptied; grudges are kept.</summary>
    public override void DeInit()
    {
        if (currentStatus != null)
        {
            if (changeOnDummy)
            {
                currentStatus.OnHitEvent -= ResetSearchTimer;
            }

            currentStatus.OnHitEvent -= AggroOnHitEvent;
        }

        BackToTargetSearching = 0f;
        changeOnDummy = false;
        targetInSightSensor.Clear();
        secondaryTargetInSightSensor.Clear();
        currentStatus = null;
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
    }

    /// <summary>Arms the return to the quiet controller, once per take-over.</summary>
    public void InitBackToDummyLogic()
    {
        if (!IsInited || changeOnDummy)
        {
            return;
        }

        if (currentStatus != null)
        {
            currentStatus.OnHitEvent += ResetSearchTimer;
        }

        changeOnDummy = true;
        BackToTargetSearching = BackToTargetSearchingTime;
    }

    public void ResetSearchTimer(HitEntity? disturber) => BackToTargetSearching = BackToTargetSearchingTime;

    private void AggroOnHitEvent(HitEntity? disturber) => AddPersonalTarget(disturber);

    private bool IsNotFriendly(HitEntity target) =>
        currentStatus != null && FactionsManager.Instance.GetRelations(currentStatus.Faction, target.Faction) != Relations.Friendly;

    private bool IsInOwnHierarchy(HitEntity target) =>
        CurrentControlledNpc != null && target.Transform.IsChildOf(CurrentControlledNpc.Transform);
}
