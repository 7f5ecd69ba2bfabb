namespace Game.Character.Stats;

/// <summary>What the player's body reads of its stat holder: the stamina and the numbers of the stats.</summary>
public interface IPlayerStats
{
    /// <summary>The player's stamina.</summary>
    CharacterStat stamina { get; }

    /// <summary>Prepares the stats once, before the first read.</summary>
    void Init();

    /// <summary>The current number of a stat.</summary>
    float GetPlayerStat(StatsList stat);

    /// <summary>Re-applies the stats after a change; with <paramref name="resetCurrent"/> the stamina is refilled.</summary>
    void UpdateStats(bool resetCurrent);
}
