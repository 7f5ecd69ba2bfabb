using System.Globalization;

namespace Game.Frame;

/// <summary>The level records in the profile store: two values per level, keyed "LevelInfo_" + level + "_" + value name.</summary>
public static class LevelsProfile
{
    public const string LevelInfo_isAvaiable = "LevelInfo.isAvaiable";
    public const string LevelInfo_StarsCount = "LevelInfo.StarsCount";

    public static string GetLevelId(int level, string param) =>
        "LevelInfo_" + level.ToString(CultureInfo.InvariantCulture) + "_" + param;

    /// <summary>Reads both values; a missing one is stored with its default (locked, no stars).</summary>
    public static LevelInfo GetLevelInfo(int level) => new()
    {
        IsAvailable = BaseProfile.ResolveValue(GetLevelId(level, LevelInfo_isAvaiable), false),
        StarsCount = BaseProfile.ResolveValue(GetLevelId(level, LevelInfo_StarsCount), 0),
    };

    public static void SetLevelInfo(int level, LevelInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        BaseProfile.StoreValue(info.IsAvailable, GetLevelId(level, LevelInfo_isAvaiable));
        BaseProfile.StoreValue(info.StarsCount, GetLevelId(level, LevelInfo_StarsCount));
    }
}
