/*
 * Carries a three-component vector parameter, flattened to a type tag followed by X, Y and Z when
 * serialized.
 */
using Game.Character.Utils;

namespace Game.Character.Config;

public sealed class Vector3Param : Param
{
    public System.Numerics.Vector3 value;

    public ConfigValue Type => ConfigValue.Vector3;

    public object[] Serialize() => ["Vector3", value.X, value.Y, value.Z];

    public bool Deserialize(IReadOnlyList<object?> values)
    {
        // Components sit at positions 1 to 3, after the tag. One unreadable component rejects the
        // whole list and keeps the old vector.
        if (!ParamValues.TryFloat(values, 1, out var x) || !ParamValues.TryFloat(values, 2, out var y) || !ParamValues.TryFloat(values, 3, out var z))
        {
            return false;
        }
        value = new System.Numerics.Vector3(x, y, z);
        return true;
    }

    public void Interpolate(Param p0, Param p1, float t) =>
        value = Interpolation.LerpS2(((Vector3Param)p0).value, ((Vector3Param)p1).value, t);

    /// <summary>
    /// Throws when given another kind of parameter.
    /// </summary>
    public void Set(Param p) => value = ((Vector3Param)p).value;

    public Param Clone() => new Vector3Param { value = value };
}
