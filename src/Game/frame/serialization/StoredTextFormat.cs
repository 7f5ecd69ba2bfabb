/*
 * Appends numbers and strings to a caller's StringBuilder in their stored JSON form, formats
 * dates, and reads dates and non-finite numbers back. Floats are rounded first and then take the
 * double path, so both share one number form. Number and date conversions use the invariant
 * culture, so the text does not change with the machine's locale.
 */
using System.Globalization;
using System.Text;

namespace Game.Frame;

/// <summary>The stored forms of numbers, strings and dates.</summary>
internal static class StoredTextFormat
{
    private const string HexDigits = "0123456789abcdef";

    public static void AppendFloat(StringBuilder builder, float value)
    {
        if (!float.IsFinite(value))
        {
            AppendNonFinite(builder, value);
            return;
        }

        // Widening 0.1f directly would write 0.100000001490116. Rounding to seven digits and
        // parsing again gives the double 0.1, which is written as 0.1.
        var rounded = double.Parse(value.ToString("G7", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        AppendDouble(builder, rounded);
    }

    public static void AppendDouble(StringBuilder builder, double value)
    {
        if (!double.IsFinite(value))
        {
            AppendNonFinite(builder, value);
            return;
        }

        var literal = value.ToString("G15", CultureInfo.InvariantCulture);
        builder.Append(literal);
        // A whole value gets a fraction so that its text stays distinct from an integer literal: 3
        // becomes 3.0, while 1E+20 already has an exponent and is left alone.
        if (literal.AsSpan().IndexOfAny('.', 'e', 'E') < 0)
        {
            builder.Append(".0");
        }
    }

    /// <summary>NaN and the infinities have no JSON number form; they are stored as the strings the reader takes back.</summary>
    public static bool TryParseNonFinite(string text, out double value)
    {
        switch (text)
        {
            case "NaN":
                value = double.NaN;
                return true;
            case "Infinity":
                value = double.PositiveInfinity;
                return true;
            case "-Infinity":
                value = double.NegativeInfinity;
                return true;
            default:
                value = 0;
                return false;
        }
    }

    public static void AppendString(StringBuilder builder, string value)
    {
        builder.Append('"');
        foreach (var c in value)
        {
            switch (c)
            {
                case '"': builder.Append("\\\""); break;
                case '\\': builder.Append("\\\\"); break;
                case '\a': builder.Append("\\a"); break;
                case '\b': builder.Append("\\b"); break;
                case '\f': builder.Append("\\f"); break;
                case '\n': builder.Append("\\n"); break;
                case '\r': builder.Append("\\r"); break;
                case '\t': builder.Append("\\t"); break;
                case '\0': builder.Append("\\0"); break;
                default:
                    if (c > 127)
                    {
                        builder.Append("\\u")
                            .Append(HexDigits[(c >> 12) & 0xF])
                            .Append(HexDigits[(c >> 8) & 0xF])
                            .Append(HexDigits[(c >> 4) & 0xF])
                            .Append(HexDigits[c & 0xF]);
                    }
                    else
                    {
                        builder.Append(c);
                    }

                    break;
            }
        }

        builder.Append('"');
    }

    public static string FormatDate(DateTime value) => value.ToString("o", CultureInfo.InvariantCulture);

    /// <summary>
    /// The exact form written by FormatDate is tried first, then the looser forms the invariant
    /// culture accepts. RoundtripKind keeps a UTC value UTC instead of converting it to local time.
    /// </summary>
    public static bool TryParseDate(string text, out DateTime value) =>
        DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out value)
        || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out value);

    private static void AppendNonFinite(StringBuilder builder, double value) =>
        builder.Append(double.IsNaN(value) ? "\"NaN\"" : value > 0 ? "\"Infinity\"" : "\"-Infinity\"");
}
