using Game.Frame;

namespace Game.Character.Stats;

/// <summary>The pictures and names of the stats.</summary>
public sealed class StatIconList : BaseListScriptable<StatIcon>
{
    /// <summary>The first definition of the stat, else an empty one (no picture, no name).</summary>
    public StatIcon GetDefinition(StatsList typeStat)
    {
        for (var i = 0; i < Count; i++)
        {
            if (this[i].statType == typeStat)
            {
                return this[i];
            }
        }

        return default;
    }
}
