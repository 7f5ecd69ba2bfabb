namespace Managers.Localization;

/// <summary>Text helpers of the translator: blanks and '~'-joined key chains.</summary>
public static class LocalizationUtils
{
    public const char KeySeparator = '~';

    /// <summary>True when the text holds nothing but blanks (character 32; tabs count as text).</summary>
    public static bool StringIsWhiteSpaces(string text) => text.AsSpan().Trim(' ').IsEmpty;

    /// <summary>
    /// Appends to <paramref name="keys"/> the pieces of <paramref name="text"/> between '~' characters, in order,
    /// skipping empty pieces and, with <paramref name="exceptWhiteSpaces"/>, blank ones.
    /// </summary>
    public static void SplitTextOnKeys(string text, List<string> keys, bool exceptWhiteSpaces)
    {
        var start = 0;
        while (start <= text.Length)
        {
            var end = text.IndexOf(KeySeparator, start);
            if (end < 0)
            {
                end = text.Length;
            }

            if (end > start)
            {
                var piece = text.Substring(start, end - start);
                if (!exceptWhiteSpaces || !StringIsWhiteSpaces(piece))
                {
                    keys.Add(piece);
                }
            }

            start = end + 1;
        }
    }
}
