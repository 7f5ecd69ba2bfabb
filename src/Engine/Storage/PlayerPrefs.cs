namespace Engine.Storage;

/// <summary>
/// The game's preference store: a static facade over the current <see cref="PreferenceStore"/>. Until a store is
/// set with <see cref="Use"/>, the first call opens <c>prefs.json</c> in the <see cref="DataFolder"/>. Changes are
/// kept in memory until <see cref="Save"/>. Thread-safe.
/// </summary>
public static class PlayerPrefs
{
    private static readonly object gate = new();
    private static PreferenceStore? current;

    /// <summary>The store in use, opened in the data folder on first use.</summary>
    public static PreferenceStore Current
    {
        get
        {
            lock (gate)
            {
                return current ??= PreferenceStore.OpenIn(DataFolder.Resolve());
            }
        }
    }

    /// <summary>Makes <paramref name="store"/> the store in use; null lets the next call open the default store again.</summary>
    public static void Use(PreferenceStore? store)
    {
        lock (gate)
        {
            current = store;
        }
    }

    public static void SetString(string key, string value) => Current.SetString(key, value);

    public static string GetString(string key, string defaultValue = "") => Current.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Current.SetInt(key, value);

    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);

    public static void SetFloat(string key, float value) => Current.SetFloat(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) => Current.GetFloat(key, defaultValue);

    public static bool HasKey(string key) => Current.HasKey(key);

    public static void DeleteKey(string key) => Current.DeleteKey(key);

    public static void DeleteAll() => Current.DeleteAll();

    /// <summary>Writes pending changes to the file; a failure is logged and the changes stay for the next save.</summary>
    /// <returns>Whether the file now holds the current values.</returns>
    public static bool Save() => Current.Save();
}
