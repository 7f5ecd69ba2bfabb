/*
 * Numbers the sides that relations are kept between; saved standings hold these numbers, so
 * renumbering would misread them.
 */
namespace Game.Factions;

public enum Faction
{
    NoneFaction = 0,
    Player = 1,
    Gangster = 2,
    Yakuza = 3,
    Police = 4,
    Military = 5,
    Transformer = 6,
    Civilian = 7,
    Civilian_Samson = 8,
    Civilian_Clerks = 9,
    Civilian_Fatso = 10,
    Civilian_Hot_Girl = 11,
    Boss = 12,
}
