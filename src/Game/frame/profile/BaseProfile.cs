using Engine.Diagnostics;
using Engine.Storage;

namespace Game.Frame;

/// <summary>
/// The profile store: every saved value as stored JSON under "v1_3_" + key in the preference store,
/// written through at once. Reads take a default that also repairs a missing or unreadable entry.
/// Main thread only.
/// </summary>
public static partial class BaseProfile
{
    public const string SerializationPrefix = "v1_3_";
    public const string ArrayLengthInteline = "Length";
    private const string SkipTrainingKey = "SkipTraining";

    /// <summary>The sound volume, stored as a double.</summary>
    public static float SoundVolume
    {
        get => ResolveFiniteValue(nameof(SystemSettingsList.SoundVolume), 1.0f);
        set => StoreValue((double)value, nameof(SystemSettingsList.SoundVolume));
    }

    public static float MusicVolume
    {
        get => ResolveFiniteValue(nameof(SystemSettingsList.MusicVolume), 1.0f);
        set => StoreValue(value, nameof(SystemSettingsList.MusicVolume));
    }

    public static bool SkipTraining
    {
        get => ResolveValue(SkipTrainingKey, false);
        set => StoreValue(value, SkipTrainingKey);
    }

    /// <summary>Writes the value text under the prefixed key and flushes the preference store.</summary>
    public static void StoreValue<T>(T value, string key)
    {
        PlayerPrefs.SetString(SerializationPrefix + key, ZelvaSerializier.JSONSerialize(value));
        PlayerPrefs.Save();
    }

    /// <summary>
    /// The stored value; a missing, null or unreadable entry is overwritten by the default, which is returned.
    /// Replacing an entry that held something unreadable logs one warning naming the key.
    /// </summary>
    public static T ResolveValue<T>(string key, T defaultValue)
    {
        if (TryRead(key, out var value, out var problem) && value != null)
        {
            try
            {
                return ConvertTo<T>(value);
            }
            catch (Exception exception) when (IsUnreadable(exception))
            {
                problem = exception.Message;
            }
        }

        if (problem != null)
        {
            Log.Warning($"BaseProfile: value with key = {key} is unreadable ({problem}); replaced by its default {defaultValue}.");
        }

        StoreValue(defaultValue, key);
        return defaultValue;
    }

    /// <summary>
    /// A stored number the game uses as a factor or size: like <see cref="ResolveValue{T}"/>, and a stored NaN or
    /// infinity is replaced by the default as well (one warning).
    /// </summary>
    public static float ResolveFiniteValue(string key, float defaultValue)
    {
        var value = ResolveValue(key, defaultValue);
        if (float.IsFinite(value))
        {
            return value;
        }

        Log.Warning($"BaseProfile: value with key = {key} is {value}, not a finite number; replaced by its default {defaultValue}.");
        StoreValue(defaultValue, key);
        return defaultValue;
    }

    /// <summary>The stored value, or the type's empty value when it is missing or unreadable (logged); never writes.</summary>
    public static T? ResolveValueWitoutDefault<T>(string key)
    {
        if (TryRead(key, out var value, out _))
        {
            if (value == null)
            {
                return default;
            }

            try
            {
                return ConvertTo<T>(value);
            }
            catch (Exception exception) when (IsUnreadable(exception))
            {
                // Logged below.
            }
        }

        Log.Error(string.Format("BaseProfile: Error loading value with key = {0}", key));
        return default;
    }

    /// <summary>
    /// The stored value. A stored null raises <see cref="NullValueStoredExeption"/>, a missing key or
    /// malformed text <see cref="StoredJsonException"/>, a value of another type <see cref="InvalidCastException"/>.
    /// </summary>
    public static T GetValue<T>(string key)
    {
        var value = Read(key) ?? throw new NullValueStoredExeption();
        return (T)value;
    }

    /// <summary>Stores the count under key + "Length", then each element under key + index.</summary>
    public static void StoreArray<T>(T[] values, string key)
    {
        ArgumentNullException.ThrowIfNull(values);
        StoreValue(values.Length, key + ArrayLengthInteline);
        for (var i = 0; i < values.Length; i++)
        {
            StoreValue(values[i], key + i);
        }
    }

    /// <summary>Appends one element to a stored array.</summary>
    public static void StoreLastElementOfArray<T>(T value, string key)
    {
        var count = ResolveValue(key + ArrayLengthInteline, 0);
        StoreValue(count + 1, key + ArrayLengthInteline);
        StoreValue(value, key + count);
    }

    /// <summary>The stored array, or null when its count is 0 (a missing count is stored as 0).</summary>
    public static T?[]? ResolveArray<T>(string key)
    {
        var count = ResolveValue(key + ArrayLengthInteline, 0);
        if (count <= 0)
        {
            return null;
        }

        var values = new T?[count];
        for (var i = 0; i < count; i++)
        {
            values[i] = ResolveValueWitoutDefault<T>(key + i);
        }

        return values;
    }

    public static void ClearArray<T>(string key) => ClearArray(key);

    /// <summary>Deletes every element of a stored array and stores its count as 0.</summary>
    public static void ClearArray(string key)
    {
        var count = ResolveValue(key + ArrayLengthInteline, 0);
        if (count == 0)
        {
            return;
        }

        for (var i = 0; i < count; i++)
        {
            PlayerPrefs.DeleteKey(SerializationPrefix + key + i);
        }

        StoreValue(0, key + ArrayLengthInteline);
    }

    /// <summary>Deletes one value (no flush).</summary>
    public static void ClearValue(string key) => PlayerPrefs.DeleteKey(SerializationPrefix + key);

    public static bool HasKey(string key) => PlayerPrefs.HasKey(SerializationPrefix + key);

    /// <summary>Deletes every key of the preference store.</summary>
    public static void ClearProfile() => PlayerPrefs.DeleteAll();

    private static object? Read(string key) => ZelvaSerializier.JSONDeserialize(PlayerPrefs.GetString(SerializationPrefix + key, ""));

    /// <summary>
    /// Reads and builds the stored value (a stored null gives null). False when it cannot be read; then
    /// <paramref name="problem"/> says why, or is null when the key is simply missing.
    /// </summary>
    private static bool TryRead(string key, out object? value, out string? problem)
    {
        value = null;
        problem = null;
        if (!PlayerPrefs.HasKey(SerializationPrefix + key))
        {
            return false;
        }

        try
        {
            if (ZelvaSerializier.TryDeserialize(PlayerPrefs.GetString(SerializationPrefix + key, ""), out value))
            {
                return true;
            }

            problem = "it names no stored type or does not fit it";
        }
        catch (Exception exception) when (IsUnreadable(exception))
        {
            problem = exception.Message;
        }

        return false;
    }

    /// <summary>Scalars convert with the standard numeric and text conversions; anything else must already be a T.</summary>
    private static T ConvertTo<T>(object value)
    {
        if (value is T typed)
        {
            return typed;
        }

        var target = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        if (value is IConvertible && !target.IsEnum && (target.IsPrimitive || target == typeof(string) || target == typeof(DateTime)))
        {
            return (T)Convert.ChangeType(value, target, System.Globalization.CultureInfo.InvariantCulture);
        }

        throw new InvalidCastException($"Stored {value.GetType()} is not a {typeof(T)}");
    }

    private static bool IsUnreadable(Exception exception) =>
        exception is FormatException or InvalidCastException or OverflowException;
}
