using System.Globalization;
using System.Text;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// Key-value preferences of three kinds (string, 32-bit integer, float) kept in memory and written to one JSON
/// file by <see cref="Save"/>, atomically (<see cref="AtomicFile"/>). A key holds one kind at a time; setting
/// another kind replaces it, and reading it as another kind yields the caller's default. A file that cannot be
/// read is moved aside as <c>prefs.json.corrupt-&lt;UTC time&gt;</c>, one error line is logged and the store starts
/// empty. All members are thread-safe.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";
    public const string CorruptSuffix = ".corrupt-";

    private readonly object gate = new();
    private readonly Dictionary<string, PreferenceValue> values;
    private bool dirty;

    /// <summary>Opens the store kept in <paramref name="filePath"/>, reading the file when it exists.</summary>
    public PreferenceStore(string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = Path.GetFullPath(filePath);
        values = Load(FilePath);
    }

    /// <summary>The full path of the backing file.</summary>
    public string FilePath { get; }

    /// <summary>Opens the store kept in <c>prefs.json</c> in <paramref name="folder"/>; the folder is created on the first save.</summary>
    public static PreferenceStore OpenIn(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        return new PreferenceStore(Path.Combine(folder, FileName));
    }

    /// <exception cref="ArgumentException">The key or value holds a broken UTF-16 surrogate pair.</exception>
    public void SetString(string key, string value)
    {
        CheckText(key, nameof(key));
        ArgumentNullException.ThrowIfNull(value);
        CheckText(value, nameof(value));
        Set(key, PreferenceValue.Of(value));
    }

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/> when it is missing or of another kind.</summary>
    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.String, out var value) ? value.Text! : defaultValue;

    public void SetInt(string key, int value)
    {
        CheckText(key, nameof(key));
        Set(key, PreferenceValue.Of(value));
    }

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when it is missing or of another kind.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out var value) ? value.Int : defaultValue;

    /// <summary>Stores the float exactly, NaN and the infinities included.</summary>
    public void SetFloat(string key, float value)
    {
        CheckText(key, nameof(key));
        Set(key, PreferenceValue.Of(value));
    }

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/> when it is missing or of another kind.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PreferenceKind.Float, out var value) ? value.Float : defaultValue;

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            return values.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            dirty |= values.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            dirty |= values.Count > 0;
            values.Clear();
        }
    }

    /// <summary>
    /// Writes the values to the file when they changed since the last successful save. A failure is logged as an
    /// error and keeps the changes in memory for the next save.
    /// </summary>
    /// <returns>Whether the file now holds the current values.</returns>
    public bool Save()
    {
        lock (gate)
        {
            if (!dirty)
            {
                return true;
            }
            try
            {
                AtomicFile.WriteAllText(FilePath, PreferenceFile.Write(values));
                dirty = false;
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Cannot save preferences to '{FilePath}': {e.Message}");
                return false;
            }
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        lock (gate)
        {
            values[key] = value;
            dirty = true;
        }
    }

    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            return values.TryGetValue(key, out value) && value.Kind == kind;
        }
    }

    private static void CheckText(string text, string parameter)
    {
        ArgumentNullException.ThrowIfNull(text, parameter);
        if (!text.AsSpan().ContainsAnyInRange('\uD800', '\uDFFF'))
        {
            return;
        }
        try
        {
            new UTF8Encoding(false, throwOnInvalidBytes: true).GetByteCount(text);
        }
        catch (EncoderFallbackException)
        {
            throw new ArgumentException("The text holds a broken UTF-16 surrogate pair and cannot be stored.", parameter);
        }
    }

    private static Dictionary<string, PreferenceValue> Load(string path)
    {
        if (!File.Exists(path))
        {
            return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        }
        try
        {
            return PreferenceFile.Read(File.ReadAllText(path, Encoding.UTF8));
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            Log.Error($"Preferences file '{path}' is unreadable ({e.Message}); {MoveAside(path)}, starting with empty preferences.");
            return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        }
    }

    private static string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var aside = path + CorruptSuffix + stamp;
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = path + CorruptSuffix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
        try
        {
            File.Move(path, aside);
            return $"kept it as '{Path.GetFileName(aside)}'";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not move it aside ({e.Message})";
        }
    }
}
