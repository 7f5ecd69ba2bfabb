/*
 * Carries a two-component vector parameter, flattened to a type tag plus X and Y when serialized.
 */
using Game.Character.Utils;

namespace Game.Character.Config;

public sealed class Vector2Param : Param
{
    public System.Numerics.Vector2 value;

    public ConfigValue Type => ConfigValue.Vector2;

    public object[] Serialize() => ["Vector2", value.X, value.Y];

    public bool Deserialize(IReadOnlyList<object?> values)
    {
        // Both components must be readable before the vector is replaced, so false means the old
        // value stands.
        if (!ParamValues.TryFloat(values, 1, out var x) || !ParamValues.TryFloat(values, 2, out var y))
        {
            return false;
        }
        value = new System.Numerics.Vector2(x, y);
        return true;
    }

    /// <summary>
    /// The result overwrites this instance; p0 and p1 must both be Vector2Param.
    /// </summary>
    public void Interpolate(Param p0, Param p1, float t) =>
        value = Interpolation.LerpS2(((Vector2Param)p0).value, ((Vector2Param)p1).value, t);

    public void Set(Param p) => value = ((Vector2Param)p).value;

    public Param Clone() => new Vector2Param { value = value };
}
