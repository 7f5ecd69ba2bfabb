/*
 * Turns a store's typed values into JSON text and back, without touching the disk itself. Write
 * goes through the sorted keys once per kind, so a value's kind is recorded solely by the group it
 * lands in. Read parses the text and hands the three groups in turn to ReadGroup, with the
 * matching ValueReader, to fill one dictionary. Text that is not a JSON object throws
 * FormatException, while a single bad entry goes to the caller's dropped list. PreferenceStore
 * calls Write while saving and Read while opening.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// The JSON text of a preference file: one object per kind, <c>{"strings":{...},"ints":{...},"floats":{...}}</c>,
/// keys in ordinal order. Floats are written in their shortest exact form; NaN and the infinities as the
/// strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class PreferenceFile
{
    /// <summary>
    /// Write and Read share these names. A renamed group would be skipped in existing files without
    /// a report, because ReadGroup takes a missing group as empty.
    /// </summary>
    private const string Strings = "strings";
    private const string Ints = "ints";
    private const string Floats = "floats";

    public static string Write(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);
        using var buffer = new MemoryStream();
        // The writer must be disposed before the buffer is read, since disposal flushes its last
        // bytes into the stream.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            writer.WriteStartObject();
            WriteGroup(writer, Strings, PreferenceKind.String, keys, values);
            WriteGroup(writer, Ints, PreferenceKind.Int, keys, values);
            WriteGroup(writer, Floats, PreferenceKind.Float, keys, values);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// Reads the values of a preference file. A value that does not read as its group's kind (an integer out of
    /// range, a string that is not valid text, a group that is not an object) is left out and named in
    /// <paramref name="dropped"/>; every other value is kept.
    /// </summary>
    /// <exception cref="FormatException">The text is not JSON or its top level is not an object; the message says why.</exception>
    public static Dictionary<string, PreferenceValue> Read(string text, List<string> dropped)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            throw new FormatException($"not valid JSON ({e.Message})", e);
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("the top level is not a JSON object");
            }
            var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            // The order matters for a key found in two groups, where the later readable value
            // wins: "a" under both strings and ints becomes the int.
            ReadGroup(root, Strings, values, dropped, ReadString);
            ReadGroup(root, Ints, values, dropped, ReadInt);
            ReadGroup(root, Floats, values, dropped, ReadFloat);
            return values;
        }
    }

    private static void WriteGroup(
        Utf8JsonWriter writer, string name, PreferenceKind kind, List<string> keys, IReadOnlyDictionary<string, PreferenceValue> values)
    {
        writer.WriteStartObject(name);
        foreach (var key in keys)
        {
            var value = values[key];
            if (value.Kind != kind)
            {
                continue;
            }
            writer.WritePropertyName(key);
            switch (kind)
            {
                case PreferenceKind.String:
                    writer.WriteStringValue(value.Text);
                    break;
                case PreferenceKind.Int:
                    writer.WriteNumberValue(value.Int);
                    break;
                default:
                    WriteFloat(writer, value.Float);
                    break;
            }
        }
        writer.WriteEndObject();
    }

    private static void WriteFloat(Utf8JsonWriter writer, float number)
    {
        if (float.IsFinite(number))
        {
            // The invariant culture keeps the decimal separator a point, as JSON demands; 0.5
            // written as 0,5 would not be a valid value.
            writer.WriteRawValue(number.ToString("R", CultureInfo.InvariantCulture));
        }
        else
        {
            // JSON has no number for these. NaN is tested first because NaN > 0 is false and it
            // would otherwise come out as "-Infinity".
            writer.WriteStringValue(float.IsNaN(number) ? "NaN" : number > 0 ? "Infinity" : "-Infinity");
        }
    }

    private delegate bool ValueReader(JsonElement element, out PreferenceValue value);

    private static void ReadGroup(
        JsonElement root, string name, Dictionary<string, PreferenceValue> values, List<string> dropped, ValueReader read)
    {
        if (!root.TryGetProperty(name, out var group))
        {
            return;
        }
        if (group.ValueKind != JsonValueKind.Object)
        {
            dropped.Add($"the group \"{name}\" (not an object)");
            return;
        }
        var position = 0;
        foreach (var property in group.EnumerateObject())
        {
            // Counted from 1 and before the name is read, so a key whose name cannot be printed
            // can still be reported by its place.
            position++;
            if (!TryName(property, out var key))
            {
                dropped.Add($"key {position} of \"{name}\" (not valid text)");
                continue;
            }
            if (read(property.Value, out var value))
            {
                values[key] = value;
            }
            else
            {
                dropped.Add($"\"{key}\" ({name}: {Shorten(property.Value.GetRawText())})");
            }
        }
    }

    /// <summary>A name escaped as a lone UTF-16 surrogate cannot be read as text.</summary>
    private static bool TryName(JsonProperty property, out string name)
    {
        try
        {
            // The name is unescaped on access, not by Parse, so a broken one throws here; catching
            // it costs one key instead of the whole file.
            name = property.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            name = "";
            return false;
        }
    }

    private static bool ReadString(JsonElement element, out PreferenceValue value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.String)
        {
            return false;
        }
        try
        {
            // GetString returns null just for a JSON null, which the kind test above has ruled
            // out.
            value = PreferenceValue.Of(element.GetString()!);
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static bool ReadInt(JsonElement element, out PreferenceValue value)
    {
        value = default;
        // TryGetInt32 throws on anything but a number, so the kind is tested first. It returns
        // false for 1.5 and for 2147483648.
        if (element.ValueKind != JsonValueKind.Number || !element.TryGetInt32(out var integer))
        {
            return false;
        }
        value = PreferenceValue.Of(integer);
        return true;
    }

    private static bool ReadFloat(JsonElement element, out PreferenceValue value)
    {
        value = default;
        if (element.ValueKind == JsonValueKind.Number)
        {
            // A number beyond float's range, such as 1e39, can parse as infinity, so the finite
            // test drops it; infinities are accepted only in their string form below.
            if (!float.TryParse(element.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || !float.IsFinite(number))
            {
                return false;
            }
            value = PreferenceValue.Of(number);
            return true;
        }
        if (element.ValueKind != JsonValueKind.String)
        {
            return false;
        }
        // The raw text includes the quotes and is not unescaped, so a broken escape cannot throw
        // here and just the exact spellings match.
        switch (element.GetRawText())
        {
            case "\"NaN\"":
                value = PreferenceValue.Of(float.NaN);
                return true;
            case "\"Infinity\"":
                value = PreferenceValue.Of(float.PositiveInfinity);
                return true;
            case "\"-Infinity\"":
                value = PreferenceValue.Of(float.NegativeInfinity);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// A text of 41 characters becomes its first 37 plus three dots, 40 in all.
    /// </summary>
    private static string Shorten(string raw) => raw.Length <= 40 ? raw : raw[..37] + "...";
}
