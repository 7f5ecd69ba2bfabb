/*
 * Holds an on/off setting, stored as an array of the kind name and the flag.
 */
namespace Game.Character.Config;

public sealed class BoolParam : Param
{
    public bool value;

    public ConfigValue Type => ConfigValue.Bool;

    public object[] Serialize() => ["Bool", value];

    public bool Deserialize(IReadOnlyList<object?> values)
    {
        // Index 0 holds the kind name; a failed read leaves value as it was.
        if (!ParamValues.TryBool(values, 1, out var v))
        {
            return false;
        }
        value = v;
        return true;
    }

    /// <summary>
    /// A flag has no middle state, so p1 wins at once, even at t = 0.
    /// </summary>
    public void Interpolate(Param p0, Param p1, float t) => value = ((BoolParam)p1).value;

    public void Set(Param p) => value = ((BoolParam)p).value;

    public Param Clone() => new BoolParam { value = value };
}
