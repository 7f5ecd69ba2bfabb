namespace Game.Character.Stats;

/// <summary>One upgradable stat: its value after 0, 1, 2 … upgrade steps, the steps taken and the outfit bonus.</summary>
[Serializable]
public sealed class StatsMas
{
    public const int DefaultStepCount = 6;

    public string name = "";
    public StatsList stat;
    public float[] values = new float[DefaultStepCount];

    /// <summary>Upgrade steps taken, loaded from the store.</summary>
    public int SpentPoints;

    /// <summary>Bonus from equipped outfits.</summary>
    public float bonusvalue;

    public float ActualValue => values[SpentPoints] + bonusvalue;

    /// <summary>The highest step the values allow.</summary>
    public int MaxSteps => values.Length - 1;
}
