/*
 * Holds one friend-or-foe entry between two NPC factions. Which faction comes first carries no
 * meaning, because the lookups in RelationManager and FactionsManager test both orders.
 */
namespace Game.Factions;

/// <summary>The relation of two NPC factions, in either order.</summary>
[Serializable]
public sealed class NpcRelations
{
    public Faction FirstFaction;
    public Faction SecondFaction;
    public Relations TheirRelations = Relations.Neutral;

    public NpcRelations()
    {
    }

    public NpcRelations(Faction firstFaction, Faction secondFaction, Relations theirRelations)
    {
        FirstFaction = firstFaction;
        SecondFaction = secondFaction;
        TheirRelations = theirRelations;
    }
}
