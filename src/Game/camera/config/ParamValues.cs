/*
 * Converts single elements of a parsed JSON array to typed values, reporting failure by returning
 * false instead of throwing. An index past the end counts as a failure, so short arrays need no
 * check by the caller.
 */
using System.Globalization;

namespace Game.Character.Config;

/// <summary>Conversions of the generic values of a configuration array.</summary>
internal static class ParamValues
{
    public static bool TryFloat(IReadOnlyList<object?> values, int index, out float result)
    {
        result = 0f;
        // bool is IConvertible and would turn into 0 or 1, so it is excluded; numeric text such as
        // "2.5" is accepted.
        if (index >= values.Count || values[index] is not IConvertible value || values[index] is bool)
        {
            return false;
        }
        try
        {
            result = value.ToSingle(CultureInfo.InvariantCulture);
            // Refuses NaN and infinity, which would otherwise spread through every blend.
            return float.IsFinite(result);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            return false;
        }
    }

    public static bool TryInt(IReadOnlyList<object?> values, int index, out int result)
    {
        result = 0;
        // Only whole numbers pass: 3.0 gives 3, 2.5 is refused.
        if (!TryFloat(values, index, out var number) || number != MathF.Floor(number) || MathF.Abs(number) > int.MaxValue)
        {
            return false;
        }
        result = (int)number;
        return true;
    }

    public static bool TryBool(IReadOnlyList<object?> values, int index, out bool result)
    {
        result = false;
        // Only a real boolean passes; the text "true" and the number 1 are refused.
        if (index >= values.Count || values[index] is not bool flag)
        {
            return false;
        }
        result = flag;
        return true;
    }

    public static bool TryString(IReadOnlyList<object?> values, int index, out string result)
    {
        result = "";
        if (index >= values.Count || values[index] is not string text)
        {
            return false;
        }
        result = text;
        return true;
    }
}
