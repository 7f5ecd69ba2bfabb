/*
 * Names the three attitudes; a player's standing is mapped to them by thresholds.
 */
namespace Game.Factions;

public enum Relations
{
    Friendly = 0,
    Neutral = 1,
    Hostile = 2,
}
