using System.Globalization;

namespace Game.Character.Stats;

/// <summary>
/// The "F0" text of a stat value followed by a fixed suffix, made once per whole number from 0 to 9999, so a display
/// that changes on every hit builds no string. The numbers below <paramref name="madeUpFront"/> are made at once, so
/// even their first showing builds none. Main thread only.
/// </summary>
public sealed class WholeNumberTexts(string suffix = "", int madeUpFront = 0)
{
    public const int Cached = 10000;

    public static readonly WholeNumberTexts Plain = new();

    private readonly string?[] texts = MakeTexts(suffix, madeUpFront);

    /// <summary>The same text as <c>value.ToString("F0", InvariantCulture) + suffix</c>.</summary>
    public string Of(float value) =>
        TryIndex(value, out var index)
            ? texts[index] ??= index.ToString(CultureInfo.InvariantCulture) + suffix
            : value.ToString("F0", CultureInfo.InvariantCulture) + suffix;

    private static string?[] MakeTexts(string suffix, int madeUpFront)
    {
        var texts = new string?[Cached];
        for (var i = 0; i < Math.Min(madeUpFront, Cached); i++)
        {
            texts[i] = i.ToString(CultureInfo.InvariantCulture) + suffix;
        }

        return texts;
    }

    /// <summary>"F0" rounds half to even; a negative zero prints as "-0", so it is left to the formatter.</summary>
    private static bool TryIndex(float value, out int index)
    {
        index = 0;
        if (!(value >= 0f) || float.IsNegative(value) || value >= Cached - 1)
        {
            return false;
        }

        index = (int)MathF.Round(value, MidpointRounding.ToEven);
        return true;
    }
}
