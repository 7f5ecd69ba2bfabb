namespace Game.Character.Stats;

/// <summary>A stat bonus an item carries.</summary>
[Serializable]
public readonly struct StatAttribute(StatsList statType, float value)
{
    public StatsList StatType => statType;

    public float GetStatValue => value;
}
