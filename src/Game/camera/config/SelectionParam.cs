namespace Game.Character.Config;

/// <summary>One option of a list; copies share the option list.</summary>
public sealed class SelectionParam : Param
{
    public int index;
    public List<string> value = new();

    public ConfigValue Type => ConfigValue.Selection;

    /// <summary>The option at <see cref="index"/>, or null when the index lies outside the list.</summary>
    public string? Selected => index >= 0 && index < value.Count ? value[index] : null;

    public object[] Serialize()
    {
        var result = new object[value.Count + 2];
        result[0] = "Selection";
        result[1] = index;
        for (var i = 0; i < value.Count; i++)
        {
            result[i + 2] = value[i];
        }
        return result;
    }

    public bool Deserialize(IReadOnlyList<object?> values)
    {
        if (!ParamValues.TryInt(values, 1, out var i))
        {
            return false;
        }
        var options = new List<string>();
        for (var k = 2; k < values.Count; k++)
        {
            if (!ParamValues.TryString(values, k, out var option))
            {
                return false;
            }
            options.Add(option);
        }
        index = i;
        value = options;
        return true;
    }

    /// <summary>The position of the first option equal to the text, or −1.</summary>
    public int Find(string text) => value.IndexOf(text);

    public void Interpolate(Param p0, Param p1, float t) => index = ((SelectionParam)p1).index;

    public void Set(Param p) => index = ((SelectionParam)p).index;

    public Param Clone() => new SelectionParam { index = index, value = value };
}
