using Game.Frame;

namespace Game.Character.Stats;

/// <summary>
/// The player's stat holder: the stamina and the upgradable stats, whose spent points are stored one key per
/// stat (its member name). A stat reads as its value after the spent steps plus the outfit bonus.
/// </summary>
[Serializable]
public sealed class StatsManager
{
    private static readonly string[] statKeys = BuildStatKeys();

    public int TimeForFullStaminaRegeneration = 60;
    public CharacterStat stamina = new() { Name = "Stamina" };
    public UpgradeList? upgradeValues;

    /// <summary>The first stat holder initialised.</summary>
    public static StatsManager? Instance { get; private set; }

    /// <summary>The points spent on the stat; 0 when none were stored.</summary>
    public static int GetStat(StatsList name)
    {
        var key = StatKey(name);
        return BaseProfile.HasKey(key) ? BaseProfile.ResolveValue(key, 0) : 0;
    }

    /// <summary>Stores the points spent on the stat, then re-reads the stats of <see cref="Instance"/>.</summary>
    public static void SaveStat(StatsList name, int value)
    {
        BaseProfile.StoreValue(value, StatKey(name));
        Instance?.Init();
    }

    /// <summary>The key the stat's spent points are stored under.</summary>
    public static string StatKey(StatsList name) => statKeys[(int)name - (int)StatsList.none];

    public void Init()
    {
        Instance ??= this;
        UpdateSpentPoints();
        UpdateStats(true);
    }

    /// <summary>Lets the next stat holder initialised become <see cref="Instance"/> when this one was it.</summary>
    public void Release()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    /// <summary>Each stat's spent points from the store, kept within its steps.</summary>
    public void UpdateSpentPoints()
    {
        if (upgradeValues == null)
        {
            return;
        }

        for (var i = 0; i < upgradeValues.Count; i++)
        {
            var entry = upgradeValues[i];
            entry.SpentPoints = Math.Clamp(GetStat(entry.stat), 0, Math.Max(0, entry.MaxSteps));
        }
    }

    /// <summary>The stamina's maximum and regeneration from the stat; with <paramref name="resetCurrent"/> it is refilled.</summary>
    public void UpdateStats(bool resetCurrent)
    {
        var max = GetPlayerStat(StatsList.Stamina);
        stamina.Setup(resetCurrent ? max : stamina.Current, max);
        stamina.RegenPerSecond = max / TimeForFullStaminaRegeneration;
        stamina.UpdateRegenModifier();
    }

    /// <summary>The stat's current value; 0 when it has no entry.</summary>
    public float GetPlayerStat(StatsList stat) => upgradeValues?.GetStatMas(stat)?.ActualValue ?? 0f;

    private static string[] BuildStatKeys()
    {
        var stats = Enum.GetValues<StatsList>();
        var keys = new string[stats.Length];
        foreach (var stat in stats)
        {
            keys[(int)stat - (int)StatsList.none] = stat.ToString();
        }

        return keys;
    }
}
