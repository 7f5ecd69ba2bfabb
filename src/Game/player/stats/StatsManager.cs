using Game.Frame;

namespace Game.Character.Stats;

/// <summary>The player's stat holder; here only the points spent on a stat, as stored under the stat's member name.</summary>
public sealed class StatsManager
{
    public static int GetStat(string name) => BaseProfile.ResolveValue(name, 0);
}
