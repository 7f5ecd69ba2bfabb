/*
 * Holds a float with its two limits and converts it to and from a flat list whose first element is
 * the type tag.
 */
using Game.Character.Utils;

namespace Game.Character.Config;

/// <summary>A number with its editing limits; the limits are not enforced on the value.</summary>
public sealed class RangeParam : Param
{
    public float value;
    public float min;
    public float max;

    public ConfigValue Type => ConfigValue.Range;

    public object[] Serialize() => ["Range", value, min, max];

    public bool Deserialize(IReadOnlyList<object?> values)
    {
        // Element 0 is the tag, so numbers start at 1. All three are read into locals first, so a
        // failed read leaves the fields unchanged.
        if (!ParamValues.TryFloat(values, 1, out var v) || !ParamValues.TryFloat(values, 2, out var lo) || !ParamValues.TryFloat(values, 3, out var hi))
        {
            return false;
        }
        value = v;
        min = lo;
        max = hi;
        return true;
    }

    /// <summary>
    /// Both arguments must be RangeParam, or the cast throws. The limits are interpolated along
    /// with the value.
    /// </summary>
    public void Interpolate(Param p0, Param p1, float t)
    {
        var a = (RangeParam)p0;
        var b = (RangeParam)p1;
        value = Interpolation.LerpS2(a.value, b.value, t);
        min = Interpolation.LerpS2(a.min, b.min, t);
        max = Interpolation.LerpS2(a.max, b.max, t);
    }

    public void Set(Param p)
    {
        var r = (RangeParam)p;
        value = r.value;
        min = r.min;
        max = r.max;
    }

    public Param Clone() => new RangeParam { value = value, min = min, max = max };
}
