/*
 * Answers how two factions stand to each other and moves the player's standings as crimes happen
 * and time passes. The standings live in RelationManager, whose lists Awake must fill before
 * queries give meaningful results; ChangePlayerRelations alters them and raises
 * m_RelationChangeEvent. An attack enters at PlayerAttackHuman, which remembers the victim and
 * calls CommitedACrime. That lowers the police and their friends and stamps lastCrimeTime, which
 * SlowUpdate, driven from FixedUpdate, reads to decide when to warm them again. The pool callback
 * ForgetVictim clears remembered victims.
 */
using Engine.Core;
using Game.Character;
using Game.Frame;

namespace Game.Factions;

/// <summary>
/// Friend-or-foe between factions, the player's standing with each faction, crimes against people
/// the police protect, and the police cooling down 20 s after the last crime.
/// </summary>
public sealed class FactionsManager : Component
{
    public const string PlayerRelationsFactionsArrayName = "PlayerRelationsFactions";
    public const string PlayerRelationsValuesArrayName = "PlayerRelationsValues";
    public const float PolliceAttentionTime = 20f;
    public const float PoliceRelationWarmingValue = 0.5f;
    private const float SlowUpdatePeriod = 1f;
    private const float RelationScale = 10f;

    private static readonly SceneSingleton<FactionsManager> slot = new();

    public RelationManager m_RelationManager = new();
    public GameEvent? m_RelationChangeEvent;

    /// <summary>
    /// Holds victims already counted as a crime, so further hits on the same one cost nothing until
    /// its object returns to the pool.
    /// </summary>
    private readonly List<HitEntity> victimsList = [];
    private SlowUpdateProc slowUpdateProc = null!;
    private PoolEventProcessor.PoolEvent forgetVictim = null!;
    private float lastCrimeTime;

    /// <summary>The scene's factions manager; throws "FactionsManager is not initialized" when there is none.</summary>
    public static FactionsManager Instance => slot.Instance;

    public static bool HasInstance => slot.HasInstance;

    /// <summary>Deletes the stored standings of the player (the new-game wipe).</summary>
    public static void ClearPlayerRelations()
    {
        BaseProfile.ClearArray(PlayerRelationsFactionsArrayName);
        BaseProfile.ClearArray(PlayerRelationsValuesArrayName);
    }

    /// <summary>
    /// The order of the tests matters: NoneFaction is neutral even to itself, equal factions are
    /// friendly without a lookup, and a pair with the player on either side reads the player's
    /// standing instead of the NPC list.
    /// </summary>
    public Relations GetRelations(Faction entityFaction, Faction targetFaction)
    {
        if (entityFaction == Faction.NoneFaction || targetFaction == Faction.NoneFaction)
        {
            return Relations.Neutral;
        }

        if (entityFaction == targetFaction)
        {
            return Relations.Friendly;
        }

        if (entityFaction == Faction.Player)
        {
            return GetPlayerRelations(targetFaction);
        }

        return targetFaction == Faction.Player
            ? GetPlayerRelations(entityFaction)
            : m_RelationManager.GetNpcRelations(entityFaction, targetFaction);
    }

    public Relations GetPlayerRelations(Faction faction) => m_RelationManager.GetPlayerRelations(faction).CurrentRelations;

    public Relations GetNPCRelations(Faction first, Faction second) => m_RelationManager.GetNpcRelations(first, second);

    public float GetPlayerRelationsValue(Faction faction) => m_RelationManager.GetPlayerRelations(faction).RelationValue;

    /// <summary>
    /// Scales the standing so that the thresholds -10 and 10 become -1 and 1. Nothing is clamped: a
    /// standing of -15 gives -1.5.
    /// </summary>
    public float GetPlayerRelationNormalized(Faction faction) => GetPlayerRelationsValue(faction) / RelationScale;

    public void ChangePlayerRelations(Faction faction, float value)
    {
        m_RelationManager.GetPlayerRelations(faction).ChangeRelationValue(value);
        RelationChanged();
    }

    /// <summary>
    /// Overwrites the number instead of adding to it: Neutral sets 0, Hostile -10 and Friendly 10,
    /// whatever was there before.
    /// </summary>
    public void ChangePlayerRelations(Faction faction, Relations newRelations)
    {
        m_RelationManager.GetPlayerRelations(faction).CurrentRelations = newRelations;
        RelationChanged();
    }

    /// <summary>Changes the player's standing with every faction in a friendly pair with the root, once per pair.</summary>
    public void ChangeFriendlyFactionsRelation(Faction rootFaction, float amount)
    {
        // Looping by index while changing standings works because ChangePlayerRelations can add
        // only to the player list, not to the NPC list walked here. The change event is raised
        // once per matching pair.
        for (var i = 0; i < m_RelationManager.CountNPCRelations; i++)
        {
            if (FriendOf(rootFaction, m_RelationManager.GetNPCRelation(i)) is { } friend)
            {
                ChangePlayerRelations(friend, amount);
            }
        }
    }

    public void ChangeFriendlyFactionsRelation(Faction rootFaction, Relations newRelations)
    {
        for (var i = 0; i < m_RelationManager.CountNPCRelations; i++)
        {
            if (FriendOf(rootFaction, m_RelationManager.GetNPCRelation(i)) is { } friend)
            {
                ChangePlayerRelations(friend, newRelations);
            }
        }
    }

    /// <summary>Moves the live standing to the authored default.</summary>
    public void SetDefultPlayerRelations(Faction faction)
    {
        var live = m_RelationManager.GetPlayerRelations(faction);
        // Adds the difference so the live value lands on the default: live -4 and default 3 add 7.
        live.ChangeRelationValue(m_RelationManager.GetDefaultPlayerRelations(faction).RelationValue - live.RelationValue);
        RelationChanged();
    }

    public void RelationChanged() => m_RelationChangeEvent?.Raise();

    /// <summary>The player attacked a person: the first attack on someone the police befriend is a crime.</summary>
    public void PlayerAttackHuman(HitEntity victim)
    {
        // The lookup goes straight to the NPC list, so a pair missing there counts as neutral and
        // makes no crime, even when the victim's faction is Police itself.
        if (victimsList.Contains(victim) || m_RelationManager.GetNpcRelations(victim.Faction, Faction.Police) != Relations.Friendly)
        {
            return;
        }

        victimsList.Add(victim);
        CommitedACrime();
        if (PoolManager.HasInstance)
        {
            // A pooled object can come back as a different person, so the victim is forgotten on
            // its return and can count as a crime again.
            PoolManager.Instance.AddBeforeReturnEvent(victim, forgetVictim);
        }
    }

    /// <summary>Lowers the police and its friends by 1 unless the police are hostile already; notes the time.</summary>
    public void CommitedACrime()
    {
        // From 0, ten crimes bring the police to -10, which is hostile. Later crimes then lower
        // neither the police nor their friends, but still restart the cooling time below.
        if (GetPlayerRelations(Faction.Police) != Relations.Hostile)
        {
            ChangePlayerRelations(Faction.Police, -1f);
            ChangeFriendlyFactionsRelation(Faction.Police, -1f);
        }

        lastCrimeTime = Time.GameTime;
    }

    public void ResetPoliceRelations()
    {
        ChangePlayerRelations(Faction.Police, Relations.Neutral);
        ChangeFriendlyFactionsRelation(Faction.Police, Relations.Neutral);
    }

    /// <summary>Stores the player's standings (ignored factions left out) as two parallel arrays.</summary>
    public void SavePlayerRelations()
    {
        var factions = new List<int>();
        var values = new List<float>();
        m_RelationManager.SavePlayerRelations(factions, values);
        // Both arrays must come from the same save, because loading pairs them by index.
        BaseProfile.StoreArray(factions.ToArray(), PlayerRelationsFactionsArrayName);
        BaseProfile.StoreArray(values.ToArray(), PlayerRelationsValuesArrayName);
    }

    public void LoadPlayerRelations() =>
        m_RelationManager.LoadPlayerRalationVariables(
            BaseProfile.ResolveArray<int>(PlayerRelationsFactionsArrayName),
            BaseProfile.ResolveArray<float>(PlayerRelationsValuesArrayName));

    protected override void Awake()
    {
        slot.Claim(this);
        slowUpdateProc = new SlowUpdateProc(SlowUpdate, SlowUpdatePeriod);
        forgetVictim = ForgetVictim;
        // Order matters here. The defaults must be in the lists first, since loading does nothing
        // without stored factions; the reset comes last because it finds the friends of the police
        // in the NPC list and overwrites their loaded standings with 0.
        m_RelationManager.OnEnable();
        LoadPlayerRelations();
        ResetPoliceRelations();
    }

    protected override void FixedUpdate() => slowUpdateProc.ProceedOnFixedUpdate();

    protected override void OnDestroy() => slot.Release(this);

    /// <summary>
    /// Gives the other side of a friendly pair, or null when the pair is not friendly or does not
    /// contain the root. A faction paired with itself is skipped, otherwise a friendly Police pair
    /// would change the police twice per crime.
    /// </summary>
    private static Faction? FriendOf(Faction rootFaction, NpcRelations? pair)
    {
        if (pair == null || pair.TheirRelations != Relations.Friendly || pair.FirstFaction == pair.SecondFaction)
        {
            return null;
        }

        var other = pair.FirstFaction == rootFaction ? pair.SecondFaction
            : pair.SecondFaction == rootFaction ? pair.FirstFaction
            : Faction.NoneFaction;
        return other == Faction.NoneFaction ? null : other;
    }

    private void SlowUpdate()
    {
        // Warming is steered by the police standing alone: from -10, twenty steps of 0.5 reach 0
        // and stop it, and the friends get the same steps whatever their own standing is.
        if (Time.GameTime > lastCrimeTime + PolliceAttentionTime && GetPlayerRelationsValue(Faction.Police) < 0f)
        {
            ChangePlayerRelations(Faction.Police, PoliceRelationWarmingValue);
            ChangeFriendlyFactionsRelation(Faction.Police, PoliceRelationWarmingValue);
        }
    }

    private void ForgetVictim(GameObject pooledObject)
    {
        // Runs backwards so that RemoveAt does not shift an entry not yet checked.
        for (var i = victimsList.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(victimsList[i].GameObject, pooledObject))
            {
                victimsList.RemoveAt(i);
            }
        }
    }
}
