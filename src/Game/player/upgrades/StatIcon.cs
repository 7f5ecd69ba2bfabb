using Engine.UI;

namespace Game.Character.Stats;

/// <summary>How a stat is shown: its picture, the localization key of its name and the range of its bonus.</summary>
[Serializable]
public struct StatIcon
{
    public Sprite? icon;
    public StatsList statType;
    public string statShowName;
    public float statMinBonusValue;
    public float statMaxBonusValue;

    public readonly Sprite? Icon => icon;

    public readonly StatsList StatType => statType;

    public readonly string ShowedName => statShowName ?? "";

    public readonly float StatMinBonusValue => statMinBonusValue;

    public readonly float StatMaxBonusValue => statMaxBonusValue;
}
