using Game.Frame;

namespace Game.Character.Stats;

/// <summary>The list asset of the player's upgradable stats.</summary>
public sealed class UpgradeList : BaseListScriptable<StatsMas>
{
    /// <summary>The first entry of the stat, or null.</summary>
    public StatsMas? GetStatMas(StatsList typeStat)
    {
        for (var i = 0; i < Count; i++)
        {
            if (this[i].stat == typeStat)
            {
                return this[i];
            }
        }

        return null;
    }

    public void ResetBonusValues()
    {
        for (var i = 0; i < Count; i++)
        {
            this[i].bonusvalue = 0f;
        }
    }
}
