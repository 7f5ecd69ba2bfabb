using Engine.Core;
using Game.Character.Stats;
using Game.UI;

namespace Game.Scenes;

/// <summary>Each time the pause panel opens, fills its stat rows from the player's stats, from 0 to the last step's value.</summary>
public sealed class PauseStatusFeed : Component
{
    public StatView[] Rows = [];
    public StatsList[] Stats = [];

    protected override void OnEnable()
    {
        var upgrades = StatsManager.Instance?.upgradeValues;
        for (var i = 0; i < Rows.Length && i < Stats.Length; i++)
        {
            if (upgrades?.GetStatMas(Stats[i]) is not { } stat)
            {
                continue;
            }

            Rows[i].SetName(stat.stat.ToString());
            Rows[i].SetSlider(0f, stat.values[^1]);
            Rows[i].SetValue(stat.ActualValue);
        }
    }
}
