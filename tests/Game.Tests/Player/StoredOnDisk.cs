using Engine.Storage;
using Game.Character;
using Game.Frame;

namespace Game.Tests.Player;

/// <summary>A stored value as a fresh preference store opened on the data folder reads it: what a crash would keep.</summary>
internal static class StoredOnDisk
{
    public static int? Read(string folder, PlayerInfoType type) => Read(folder, PlayerInfoManager.StoredKey(type));

    public static int? Read(string folder, string key)
    {
        var live = PlayerPrefs.Current;
        PlayerPrefs.Use(PreferenceStore.OpenIn(folder));
        try
        {
            return BaseProfile.HasKey(key) ? BaseProfile.GetValue<int>(key) : null;
        }
        finally
        {
            PlayerPrefs.Use(live);
        }
    }
}
