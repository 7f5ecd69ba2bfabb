using System.Globalization;
using System.Text;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// Key-value preferences of three kinds (string, 32-bit integer, float) kept in memory and written to one JSON
/// file by <see cref="Save"/>, atomically (<see cref="AtomicFile"/>). A key holds one kind at a time; setting
/// another kind replaces it, and reading it as another kind yields the caller's default. On opening, values that
/// cannot be read are left out and the rest kept; a file that cannot be read at all, or a folder in the file's
/// place, is moved aside as <c>prefs.json.corrupt-&lt;UTC time&gt;</c> and the store starts empty. Either way one
/// line is logged and the original is kept beside the file. A store opened without writing never touches the
/// disk. All members are thread-safe.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";
    public const string CorruptSuffix = ".corrupt-";

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private static readonly byte[] Utf8ByteOrderMark = [0xEF, 0xBB, 0xBF];

    private readonly object gate = new();
    private readonly Dictionary<string, PreferenceValue> values;
    private bool dirty;
    private bool lastSaveFailed;

    /// <summary>Opens the store kept in <paramref name="filePath"/>, reading the file when it exists.</summary>
    /// <param name="filePath">The backing file.</param>
    /// <param name="writable">False keeps every change in memory: nothing is saved, moved aside or repaired on disk.</param>
    public PreferenceStore(string filePath, bool writable = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = Path.GetFullPath(filePath);
        IsWritable = writable;
        values = Load();
        if (dirty)
        {
            Save();
        }
    }

    /// <summary>The full path of the backing file.</summary>
    public string FilePath { get; }

    /// <summary>Whether <see cref="Save"/> writes the file; false for a store opened on a folder that cannot be written.</summary>
    public bool IsWritable { get; }

    /// <summary>Opens the store kept in <c>prefs.json</c> in <paramref name="folder"/>; the folder is created on the first save.</summary>
    public static PreferenceStore OpenIn(string folder, bool writable = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        return new PreferenceStore(Path.Combine(folder, FileName), writable);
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
    /// Writes the values to the file when they changed since the last successful save. A folder standing in the
    /// file's place is moved aside first. A failure is logged as an error (once until a save succeeds again) and
    /// keeps the changes in memory for the next save. A store that is not writable saves nothing.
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
            if (!IsWritable)
            {
                return false;
            }
            try
            {
                if (Directory.Exists(FilePath))
                {
                    Log.Error($"Preferences path '{FilePath}' is a folder, not a file; {MoveAside(FilePath)}.");
                }
                AtomicFile.WriteAllText(FilePath, PreferenceFile.Write(values));
                dirty = false;
                lastSaveFailed = false;
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!lastSaveFailed)
                {
                    Log.Error($"Cannot save preferences to '{FilePath}': {e.Message}");
                }
                lastSaveFailed = true;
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

    private Dictionary<string, PreferenceValue> Load()
    {
        var path = FilePath;
        if (Directory.Exists(path))
        {
            var kept = IsWritable ? MoveAside(path) : "left it in place (the folder is not written)";
            Log.Error($"Preferences path '{path}' is a folder, not a file; {kept}, starting with empty preferences.");
            return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        }
        if (!File.Exists(path))
        {
            return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        }
        var problems = new List<string>();
        Dictionary<string, PreferenceValue> read;
        try
        {
            var dropped = new List<string>();
            read = PreferenceFile.Read(ReadText(path, problems), dropped);
            if (dropped.Count > 0)
            {
                problems.Insert(0, "dropped the unreadable values " + string.Join(", ", dropped));
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            var kept = IsWritable ? MoveAside(path) : "left it in place (the folder is not written)";
            Log.Error($"Preferences file '{path}' is unreadable ({e.Message}); {kept}, starting with empty preferences.");
            return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        }
        if (problems.Count > 0)
        {
            var kept = IsWritable ? CopyAside(path) : "left the file as it was (the folder is not written)";
            Log.Warning($"Preferences file '{path}': {string.Join("; ", problems)}; {read.Count} values kept; {kept}.");
            dirty = IsWritable;
        }
        return read;
    }

    /// <summary>The file as UTF-8 text; bytes that are not UTF-8 read as U+FFFD and are reported in <paramref name="problems"/>.</summary>
    private static string ReadText(string path, List<string> problems)
    {
        var bytes = File.ReadAllBytes(path);
        var start = bytes.AsSpan().StartsWith(Utf8ByteOrderMark) ? Utf8ByteOrderMark.Length : 0;
        try
        {
            return StrictUtf8.GetString(bytes, start, bytes.Length - start);
        }
        catch (DecoderFallbackException)
        {
            problems.Add("bytes that are not UTF-8 were read as U+FFFD");
            return Encoding.UTF8.GetString(bytes, start, bytes.Length - start);
        }
    }

    private static string AsidePath(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var aside = path + CorruptSuffix + stamp;
        for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
        {
            aside = path + CorruptSuffix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
        return aside;
    }

    private static string MoveAside(string path)
    {
        var aside = AsidePath(path);
        try
        {
            if (Directory.Exists(path))
            {
                Directory.Move(path, aside);
            }
            else
            {
                File.Move(path, aside);
            }
            return $"kept it as '{Path.GetFileName(aside)}'";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not move it aside ({e.Message})";
        }
    }

    private static string CopyAside(string path)
    {
        var aside = AsidePath(path);
        try
        {
            File.Copy(path, aside);
            return $"the original is kept as '{Path.GetFileName(aside)}'";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not keep a copy of the original ({e.Message})";
        }
    }
}
