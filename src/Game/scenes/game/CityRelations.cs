using Game.Factions;

namespace Game.Scenes;

/// <summary>
/// The city's relation table: the police stand with themselves, the army and every kind of civilian (so an attack
/// on any of them is a crime), the gangs fight the police and each other, and the player starts neutral to the
/// law and hostile to the gangs and the boss.
/// </summary>
public static class CityRelations
{
    private static readonly Faction[] Civilians =
        [Faction.Civilian, Faction.Civilian_Samson, Faction.Civilian_Clerks, Faction.Civilian_Fatso, Faction.Civilian_Hot_Girl];

    public static RelationManager Create()
    {
        var relations = new RelationManager();
        var pairs = relations.m_DefaultNPCRelations;
        pairs.Add(new NpcRelations(Faction.Police, Faction.Police, Relations.Friendly));
        pairs.Add(new NpcRelations(Faction.Police, Faction.Military, Relations.Friendly));
        foreach (var civilian in Civilians)
        {
            pairs.Add(new NpcRelations(Faction.Police, civilian, Relations.Friendly));
            pairs.Add(new NpcRelations(Faction.Military, civilian, Relations.Friendly));
        }

        pairs.Add(new NpcRelations(Faction.Police, Faction.Gangster, Relations.Hostile));
        pairs.Add(new NpcRelations(Faction.Police, Faction.Yakuza, Relations.Hostile));
        pairs.Add(new NpcRelations(Faction.Military, Faction.Gangster, Relations.Hostile));
        pairs.Add(new NpcRelations(Faction.Military, Faction.Yakuza, Relations.Hostile));
        pairs.Add(new NpcRelations(Faction.Gangster, Faction.Yakuza, Relations.Hostile));
        pairs.Add(new NpcRelations(Faction.Police, Faction.Boss, Relations.Hostile));

        var standings = relations.m_DefaultPlayerRaltions;
        standings.Add(new PlayerRelations(Faction.Police, 0f));
        standings.Add(new PlayerRelations(Faction.Gangster, PlayerRelations.HostileRelationsTreshold));
        standings.Add(new PlayerRelations(Faction.Yakuza, PlayerRelations.HostileRelationsTreshold));
        standings.Add(new PlayerRelations(Faction.Boss, PlayerRelations.HostileRelationsTreshold));
        return relations;
    }
}
