using Game.Frame;

namespace Game.GlobalComponent.Qwest;

/// <summary>The stored quest state: the finished non-repeatable quests and the quest-arrow switch.</summary>
public static class QwestProfile
{
    /// <summary>Names of finished quests (value always true); read and written whole.</summary>
    public static Dictionary<string, bool> QwestStatus
    {
        get => BaseProfile.ResolveValue(nameof(QwestProfileList.QwestStatus), new Dictionary<string, bool>());
        set => BaseProfile.StoreValue(value, nameof(QwestProfileList.QwestStatus));
    }

    /// <summary>Whether the quest arrow and the static HUD quest mark are shown; true by default.</summary>
    public static bool QwestArrow
    {
        get => BaseProfile.ResolveValue(nameof(QwestProfileList.QwestArrow), true);
        set => BaseProfile.StoreValue(value, nameof(QwestProfileList.QwestArrow));
    }
}
