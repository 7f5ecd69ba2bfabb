/*
 * Turns a car graph and a pedestrian graph, with the city seed they belong to, into JSON text and
 * back. Writing goes through one string builder, with the same graph writer called for both
 * graphs. Loading reads the file's text and hands it to the parser, which checks the header before
 * it builds either graph. Failures to open the file, broken JSON and bad values surface as the
 * same exception type. Writer and reader share member names, so a change to one side needs the
 * same change in the other.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Game.Traffic;

/// <summary>
/// Reads and writes the two road graphs as JSON (format described in content/data/roadmaps.md).
/// Reading checks every field and link and reports the first fault with its place in the file.
/// </summary>
public static class RoadMapFile
{
    /// <summary>
    /// The reader compares this and the version for exact equality, so changing either one rejects
    /// files written before.
    /// </summary>
    public const string FormatName = "citystorm-roadmaps";
    public const int FormatVersion = 1;

    /// <summary>Path of the stored graphs of the default city seed next to the game's binaries.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", "data", "roadmaps.json");

    /// <summary>The car lanes and sidewalks of a layout, as stored text.</summary>
    public static string Write(int seed, RoadMap cars, RoadMap pedestrians)
    {
        // The text is put together by hand with "\n" line ends, so the output does not vary with
        // the platform.
        var text = new StringBuilder();
        text.Append("{\n  \"format\": \"").Append(FormatName).Append("\",\n");
        text.Append("  \"version\": ").Append(FormatVersion).Append(",\n");
        text.Append("  \"seed\": ").Append(seed.ToString(CultureInfo.InvariantCulture)).Append(",\n");
        WriteGraph(text, "cars", cars);
        text.Append(",\n");
        WriteGraph(text, "pedestrians", pedestrians);
        text.Append("\n}\n");
        return text.ToString();
    }

    public static StoredRoadMaps Load(string path)
    {
        string json;
        try
        {
            // Only I/O and access errors are wrapped; others, such as an ArgumentException for an
            // empty path, reach the caller unchanged.
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new RoadMapFormatException($"Road map file \"{path}\" cannot be read: {e.Message}", e);
        }
        return Parse(json);
    }

    public static StoredRoadMaps Parse(string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new RoadMapFormatException($"Road map file is not valid JSON: {e.Message}", e);
        }
        // The JSON elements are valid only until the document is disposed, so the graphs must be
        // completely built from copied values inside this block.
        using (document)
        {
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw Fault("$", "an object");
            if (Member(root, "format", "$").GetString() != FormatName) throw Fault("$.format", $"\"{FormatName}\"");
            if (Int(Member(root, "version", "$"), "$.version") != FormatVersion) throw Fault("$.version", FormatVersion.ToString(CultureInfo.InvariantCulture));
            int seed = Int(Member(root, "seed", "$"), "$.seed");
            return new StoredRoadMaps(seed, ReadGraph(root, "cars"), ReadGraph(root, "pedestrians"));
        }
    }

    /// <summary>
    /// Leaves out the newline after the closing bracket, because the caller puts either a comma or
    /// the end of the object there.
    /// </summary>
    private static void WriteGraph(StringBuilder text, string name, RoadMap graph)
    {
        text.Append("  \"").Append(name).Append("\": [");
        for (int i = 0; i < graph.Count; i++)
        {
            RoadMapPoint point = graph[i];
            // The separator goes before each point, so the last has no trailing comma, and an
            // empty graph still gives a valid empty array.
            text.Append(i == 0 ? "\n    " : ",\n    ");
            text.Append("{\"Point\": [").Append(F(point.Point.X)).Append(", ").Append(F(point.Point.Y)).Append(", ").Append(F(point.Point.Z)).Append("], ");
            text.Append("\"links\": [");
            for (int k = 0; k < point.Links.Length; k++)
            {
                if (k > 0) text.Append(", ");
                text.Append("{\"index\": ").Append(point.Links[k].Index.ToString(CultureInfo.InvariantCulture))
                    .Append(", \"SpacerLineWidth\": ").Append(F(point.Links[k].SpacerLineWidth)).Append('}');
            }
            text.Append("], \"LineCount\": ").Append(point.LineCount.ToString(CultureInfo.InvariantCulture));
            text.Append(", \"SpeedLimit\": ").Append(F(point.SpeedLimit)).Append('}');
        }
        text.Append("\n  ]");
    }

    /// <summary>
    /// "R" gives text that parses back to the same float, and the invariant culture keeps the
    /// decimal separator a point, as JSON requires.
    /// </summary>
    private static string F(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static RoadMap ReadGraph(JsonElement root, string name)
    {
        JsonElement array = Member(root, name, "$");
        string where = "$." + name;
        if (array.ValueKind != JsonValueKind.Array) throw Fault(where, "an array of points");
        // Taken before the loop so that a link can be checked against points not read yet.
        int count = array.GetArrayLength();
        var points = new RoadMapPoint[count];
        int i = 0;
        foreach (JsonElement item in array.EnumerateArray())
        {
            string at = $"{where}[{i}]";
            if (item.ValueKind != JsonValueKind.Object) throw Fault(at, "an object");
            JsonElement position = Member(item, "Point", at);
            if (position.ValueKind != JsonValueKind.Array || position.GetArrayLength() != 3) throw Fault(at + ".Point", "three numbers");
            var point = new Vector3(
                Float(position[0], at + ".Point[0]"), Float(position[1], at + ".Point[1]"), Float(position[2], at + ".Point[2]"));
            JsonElement links = Member(item, "links", at);
            if (links.ValueKind != JsonValueKind.Array) throw Fault(at + ".links", "an array");
            var read = new RoadMapLink[links.GetArrayLength()];
            int k = 0;
            foreach (JsonElement link in links.EnumerateArray())
            {
                string linkAt = $"{at}.links[{k}]";
                if (link.ValueKind != JsonValueKind.Object) throw Fault(linkAt, "an object");
                int index = Int(Member(link, "index", linkAt), linkAt + ".index");
                // With 3 points, point 0 may link to 1 or 2; -1, 3 and its own index 0 are
                // rejected.
                if (index < 0 || index >= count || index == i) throw Fault(linkAt + ".index", $"the index of another point (0 to {count - 1})");
                read[k++] = new RoadMapLink(index, Float(Member(link, "SpacerLineWidth", linkAt), linkAt + ".SpacerLineWidth"));
            }
            int lines = Int(Member(item, "LineCount", at), at + ".LineCount");
            if (lines < 0) throw Fault(at + ".LineCount", "zero or more");
            points[i] = new RoadMapPoint(point, read, lines, Float(Member(item, "SpeedLimit", at), at + ".SpeedLimit"));
            i++;
        }
        return new RoadMap(points);
    }

    /// <summary>
    /// The element must already be known to be an object, since TryGetProperty throws on other
    /// kinds. A member holding null counts as present and is left to the caller's type check.
    /// </summary>
    private static JsonElement Member(JsonElement element, string name, string where) =>
        element.TryGetProperty(name, out JsonElement value) ? value : throw new RoadMapFormatException($"Road map file: {where} has no \"{name}\".");

    /// <summary>
    /// The kind is tested first because TryGetInt32 throws on non-numbers. It returns false for 1.5
    /// or 3000000000, which then become faults too.
    /// </summary>
    private static int Int(JsonElement element, string where) =>
        element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out int value) ? value : throw Fault(where, "an integer");

    private static float Float(JsonElement element, string where)
    {
        // A number too large for a float, such as 1e39, can be read as infinity, hence the finite
        // test. float.MaxValue, which stands for no speed limit, passes it.
        if (element.ValueKind != JsonValueKind.Number || !element.TryGetSingle(out float value) || !float.IsFinite(value))
            throw Fault(where, "a finite number");
        return value;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw" inside
    /// conditional expressions. A negative lane count in the fourth car point reads
    /// "$.cars[3].LineCount must be zero or more."
    /// </summary>
    private static RoadMapFormatException Fault(string where, string expected) =>
        new($"Road map file: {where} must be {expected}.");
}
