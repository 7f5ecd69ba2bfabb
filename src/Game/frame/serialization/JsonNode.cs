namespace Game.Frame;

/// <summary>One parsed JSON value; numbers keep their text so integers and floats read back exactly.</summary>
internal sealed class JsonNode
{
    public static readonly JsonNode Null = new(JsonKind.Null);
    public static readonly JsonNode True = new(JsonKind.Boolean) { Boolean = true };
    public static readonly JsonNode False = new(JsonKind.Boolean);

    private JsonNode(JsonKind kind) => Kind = kind;

    public JsonKind Kind { get; }

    public bool Boolean { get; private init; }

    /// <summary>The text of a string, or the literal of a number.</summary>
    public string Text { get; private init; } = "";

    /// <summary>Whether a number was written without fraction or exponent.</summary>
    public bool IsInteger { get; private init; }

    public List<JsonNode> Items { get; } = [];

    public List<KeyValuePair<string, JsonNode>> Members { get; } = [];

    public static JsonNode String(string text) => new(JsonKind.String) { Text = text };

    public static JsonNode Number(string literal, bool isInteger) => new(JsonKind.Number) { Text = literal, IsInteger = isInteger };

    public static JsonNode Array() => new(JsonKind.Array);

    public static JsonNode Object() => new(JsonKind.Object);

    /// <summary>The first member of that name, or null.</summary>
    public JsonNode? Member(string name)
    {
        foreach (var member in Members)
        {
            if (member.Key == name)
            {
                return member.Value;
            }
        }

        return null;
    }

    /// <summary>The last member of that name, or null.</summary>
    public JsonNode? LastMember(string name)
    {
        for (var i = Members.Count - 1; i >= 0; i--)
        {
            if (Members[i].Key == name)
            {
                return Members[i].Value;
            }
        }

        return null;
    }
}
