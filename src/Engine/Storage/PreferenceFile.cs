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
    private const string Strings = "strings";
    private const string Ints = "ints";
    private const string Floats = "floats";

    public static string Write(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);
        using var buffer = new MemoryStream();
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

    /// <exception cref="FormatException">The text is not a preference file; the message says why.</exception>
    public static Dictionary<string, PreferenceValue> Read(string text)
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
            ReadGroup(root, Strings, values, ReadString);
            ReadGroup(root, Ints, values, ReadInt);
            ReadGroup(root, Floats, values, ReadFloat);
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
            writer.WriteRawValue(number.ToString("R", CultureInfo.InvariantCulture));
        }
        else
        {
            writer.WriteStringValue(float.IsNaN(number) ? "NaN" : number > 0 ? "Infinity" : "-Infinity");
        }
    }

    private static void ReadGroup(
        JsonElement root, string name, Dictionary<string, PreferenceValue> values, Func<string, JsonElement, PreferenceValue> read)
    {
        if (!root.TryGetProperty(name, out var group))
        {
            return;
        }
        if (group.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException($"\"{name}\" is not a JSON object");
        }
        foreach (var property in group.EnumerateObject())
        {
            values[property.Name] = read(property.Name, property.Value);
        }
    }

    private static PreferenceValue ReadString(string key, JsonElement element) =>
        element.ValueKind == JsonValueKind.String
            ? PreferenceValue.Of(element.GetString()!)
            : throw new FormatException($"the string \"{key}\" holds {element.ValueKind}");

    private static PreferenceValue ReadInt(string key, JsonElement element) =>
        element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var integer)
            ? PreferenceValue.Of(integer)
            : throw new FormatException($"the integer \"{key}\" holds {element.GetRawText()}");

    private static PreferenceValue ReadFloat(string key, JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Number
            && float.TryParse(element.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            && float.IsFinite(number))
        {
            return PreferenceValue.Of(number);
        }
        if (element.ValueKind == JsonValueKind.String)
        {
            switch (element.GetString())
            {
                case "NaN":
                    return PreferenceValue.Of(float.NaN);
                case "Infinity":
                    return PreferenceValue.Of(float.PositiveInfinity);
                case "-Infinity":
                    return PreferenceValue.Of(float.NegativeInfinity);
            }
        }
        throw new FormatException($"the float \"{key}\" holds {element.GetRawText()}");
    }
}
