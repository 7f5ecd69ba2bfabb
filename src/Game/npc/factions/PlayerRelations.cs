namespace Game.Factions;

/// <summary>The player's standing with one faction, a number without bounds.</summary>
[Serializable]
public sealed class PlayerRelations
{
    public const float HostileRelationsTreshold = -10f;
    public const float FriendlyRelationsTreshold = 10f;

    /// <summary>Relation units per wanted star.</summary>
    public const float OneStarWeight = 2f;

    public Faction NpcFaction;
    public float RelationValue;

    public PlayerRelations()
    {
    }

    public PlayerRelations(Faction npcFaction, float relationValue)
    {
        NpcFaction = npcFaction;
        RelationValue = relationValue;
    }

    /// <summary>At or below -10 hostile, at or above 10 friendly, neutral between; writing stores -10, 0 or 10.</summary>
    public Relations CurrentRelations
    {
        get => RelationValue <= HostileRelationsTreshold ? Relations.Hostile
            : RelationValue >= FriendlyRelationsTreshold ? Relations.Friendly
            : Relations.Neutral;
        set
        {
            switch (value)
            {
                case Relations.Friendly:
                    RelationValue = FriendlyRelationsTreshold;
                    break;
                case Relations.Hostile:
                    RelationValue = HostileRelationsTreshold;
                    break;
                case Relations.Neutral:
                    RelationValue = 0f;
                    break;
            }
        }
    }

    public void ChangeRelationValue(float value) => RelationValue += value;
}
