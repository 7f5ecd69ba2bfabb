/*
 * Stores a text parameter, serialized as a type tag followed by the text; a failed read keeps the
 * old text.
 */
namespace Game.Character.Config;

public sealed class StringParam : Param
{
    public string value = "";

    public ConfigValue Type => ConfigValue.String;

    public object[] Serialize() => ["String", value];

    public bool Deserialize(IReadOnlyList<object?> values)
    {
        if (!ParamValues.TryString(values, 1, out var v))
        {
            return false;
        }
        value = v;
        return true;
    }

    /// <summary>
    /// Text has no in-between state, so p1's value is taken at once, even at t = 0.
    /// </summary>
    public void Interpolate(Param p0, Param p1, float t) => value = ((StringParam)p1).value;

    public void Set(Param p) => value = ((StringParam)p).value;

    public Param Clone() => new StringParam { value = value };
}
