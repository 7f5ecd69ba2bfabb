using Engine.Storage;

namespace Game.Frame;

public static partial class BaseProfile
{
    /// <summary>The new-game wipe: every stored value goes except the system settings.</summary>
    public static void ClearBaseProfileWithoutSystemSettings()
    {
        var kept = new List<KeyValuePair<string, string>>();
        foreach (var setting in Enum.GetNames<SystemSettingsList>())
        {
            var key = SerializationPrefix + setting;
            if (PlayerPrefs.HasKey(key))
            {
                kept.Add(new(key, PlayerPrefs.GetString(key)));
            }
        }

        PlayerPrefs.DeleteAll();
        foreach (var entry in kept)
        {
            PlayerPrefs.SetString(entry.Key, entry.Value);
        }

        PlayerPrefs.Save();
    }
}
