namespace Game.Enemy;

/// <summary>How an NPC behaves in combat, and whether area alarms reach it.</summary>
public enum ActionType
{
    Coward = 0,
    Neutral = 1,
    Agressive = 2,
}
