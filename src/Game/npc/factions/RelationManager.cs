using Engine.Resources;

namespace Game.Factions;

/// <summary>
/// The authored default relations and the live ones used during play. Police and civilians are
/// never written to or read from the profile.
/// </summary>
public sealed class RelationManager : DataAsset
{
    public PlayerRelationsList m_DefaultPlayerRaltions = new();
    public PlayerRelationsList m_PlayerRelationsListVariable = new();
    public NpcRelationsList m_DefaultNPCRelations = new();
    public NpcRelationsList m_NPCRelationsListVariable = new();

    private readonly List<Faction> ignoredFactionsToSave = [Faction.Police, Faction.Civilian];

    public IReadOnlyList<Faction> IgnoredFactionToSave => ignoredFactionsToSave;

    public int CountNPCRelations => m_NPCRelationsListVariable.Count;

    public int CountPlayerRelations => m_PlayerRelationsListVariable.Count;

    /// <summary>The asset is enabled: the live lists start from the defaults.</summary>
    public void OnEnable() => LoadDefaults();

    public void OnDisable() => LoadDefaults();

    public NpcRelations? GetNPCRelation(int index) => m_NPCRelationsListVariable[index];

    public PlayerRelations? GetPlayerRelation(int index) => m_PlayerRelationsListVariable[index];

    public void LoadDefaultPlayerRelationValues()
    {
        m_PlayerRelationsListVariable.Clear();
        for (var i = 0; i < m_DefaultPlayerRaltions.Count; i++)
        {
            if (m_DefaultPlayerRaltions[i] is { } relation)
            {
                m_PlayerRelationsListVariable.Add(new PlayerRelations(relation.NpcFaction, relation.RelationValue));
            }
        }
    }

    public void LoadDefaultNPCRelationValues()
    {
        m_NPCRelationsListVariable.Clear();
        for (var i = 0; i < m_DefaultNPCRelations.Count; i++)
        {
            if (m_DefaultNPCRelations[i] is { } pair)
            {
                m_NPCRelationsListVariable.Add(new NpcRelations(pair.FirstFaction, pair.SecondFaction, pair.TheirRelations));
            }
        }
    }

    /// <summary>The live standing with a faction; a missing one is added with value 0.</summary>
    public PlayerRelations GetPlayerRelations(Faction faction)
    {
        for (var i = 0; i < m_PlayerRelationsListVariable.Count; i++)
        {
            if (m_PlayerRelationsListVariable[i] is { } relation && relation.NpcFaction == faction)
            {
                return relation;
            }
        }

        var created = new PlayerRelations(faction, 0f);
        m_PlayerRelationsListVariable.Add(created);
        return created;
    }

    /// <summary>The authored default standing with a faction; a new unlisted one with value 0 when there is none.</summary>
    public PlayerRelations GetDefaultPlayerRelations(Faction faction)
    {
        for (var i = 0; i < m_DefaultPlayerRaltions.Count; i++)
        {
            if (m_DefaultPlayerRaltions[i] is { } relation && relation.NpcFaction == faction)
            {
                return relation;
            }
        }

        return new PlayerRelations(faction, 0f);
    }

    /// <summary>The live relation of two factions in either order; a missing pair is added as neutral.</summary>
    public Relations GetNpcRelations(Faction first, Faction second)
    {
        for (var i = 0; i < m_NPCRelationsListVariable.Count; i++)
        {
            if (m_NPCRelationsListVariable[i] is { } pair
                && ((pair.FirstFaction == first && pair.SecondFaction == second)
                    || (pair.FirstFaction == second && pair.SecondFaction == first)))
            {
                return pair.TheirRelations;
            }
        }

        m_NPCRelationsListVariable.Add(new NpcRelations(first, second, Relations.Neutral));
        return Relations.Neutral;
    }

    /// <summary>Appends each stored standing (faction number and value), skipping the ignored factions.</summary>
    public void SavePlayerRelations(List<int> factions, List<float> values)
    {
        for (var i = 0; i < m_PlayerRelationsListVariable.Count; i++)
        {
            if (m_PlayerRelationsListVariable[i] is { } relation && !ignoredFactionsToSave.Contains(relation.NpcFaction))
            {
                factions.Add((int)relation.NpcFaction);
                values.Add(relation.RelationValue);
            }
        }
    }

    /// <summary>
    /// Resets the live standings from the defaults, then applies the stored pairs of factions that are
    /// not ignored. Nothing happens without stored factions; a values array shorter than the factions
    /// array applies only the pairs it completes.
    /// </summary>
    public void LoadPlayerRalationVariables(int[]? factions, float[]? values)
    {
        if (factions == null || factions.Length == 0)
        {
            return;
        }

        LoadDefaultPlayerRelationValues();
        var count = Math.Min(factions.Length, values?.Length ?? 0);
        for (var i = 0; i < count; i++)
        {
            var faction = (Faction)factions[i];
            if (!ignoredFactionsToSave.Contains(faction))
            {
                GetPlayerRelations(faction).RelationValue = values![i];
            }
        }
    }

    private void LoadDefaults()
    {
        LoadDefaultPlayerRelationValues();
        LoadDefaultNPCRelationValues();
    }
}
