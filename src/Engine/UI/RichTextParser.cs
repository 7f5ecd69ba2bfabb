/*
 * Turns marked-up text into the characters to show, a style index for each of them, and the list
 * of distinct styles those indexes point into. Parse walks the text once and hands whatever lies
 * between '<' and '>' to TryApplyTag, which derives the next style from the current one. The
 * stacks and the bold counter belong to one Parse call and are passed down, so no state survives
 * between calls. TryParseColor serves the color tag and can also be called on its own.
 */
using System.Globalization;
using System.Text;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Splits text into characters and styles. Understood tags: &lt;color=#rrggbb&gt; (also #rrggbbaa and the
/// names red, green, blue, white, black, yellow, orange, grey, gray, cyan, magenta, lime, purple),
/// &lt;size=n&gt; and &lt;b&gt;, each closed by its end tag; anything else is shown as written.
/// </summary>
internal static class RichTextParser
{
    /// <summary>
    /// Empties the caller's collections first, so they can be reused. chars and styleOfChar then
    /// grow together and stay equal in length; with rich off, each character gets style 0, the base
    /// style.
    /// </summary>
    public static void Parse(string text, float baseSize, bool rich, StringBuilder chars, List<int> styleOfChar, List<TextStyle> styles)
    {
        chars.Clear();
        styleOfChar.Clear();
        styles.Clear();
        styles.Add(new TextStyle(baseSize, null, false));
        var colours = new Stack<Color?>();
        var sizes = new Stack<float>();
        var bold = 0;
        var current = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (rich && text[i] == '<')
            {
                var close = text.IndexOf('>', i + 1);
                // IndexOf gives -1 when no '>' follows, which fails the first test. A refused tag
                // writes only its '<' and the scan resumes at the next character, so in "<<b>x"
                // the first '<' is shown and the bold tag after it still works.
                if (close > i && TryApplyTag(text.AsSpan(i + 1, close - i - 1), colours, sizes, ref bold, styles[current], out var style))
                {
                    // Reuses the index of an equal style, so returning to an earlier look adds no
                    // entry.
                    current = IndexOf(styles, style);
                    i = close;
                    continue;
                }
            }
            chars.Append(text[i]);
            styleOfChar.Add(current);
        }
    }

    private static int IndexOf(List<TextStyle> styles, TextStyle style)
    {
        var index = styles.IndexOf(style);
        if (index >= 0) return index;
        styles.Add(style);
        return styles.Count - 1;
    }

    /// <summary>
    /// Opening tags push the value they replace and closing tags restore only that property, so
    /// different kinds may overlap: in "&lt;size=9&gt;&lt;b&gt;x&lt;/size&gt;y&lt;/b&gt;" the y is
    /// bold at the base size. On false, style equals current and the stacks are untouched.
    /// </summary>
    private static bool TryApplyTag(ReadOnlySpan<char> tag, Stack<Color?> colours, Stack<float> sizes, ref int bold, TextStyle current, out TextStyle style)
    {
        style = current;
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            if (!TryParseColor(tag[6..].Trim('"'), out var colour)) return false;
            colours.Push(current.Color);
            style = current with { Color = colour };
            return true;
        }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (colours.Count == 0) return false;
            style = current with { Color = colours.Pop() };
            return true;
        }
        if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            // Written as a negated comparison so that NaN is refused along with zero and negative
            // sizes.
            if (!float.TryParse(tag[5..], NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || !(size > 0f)) return false;
            sizes.Push(current.Size);
            style = current with { Size = size };
            return true;
        }
        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            if (sizes.Count == 0) return false;
            style = current with { Size = sizes.Pop() };
            return true;
        }
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            bold++;
            style = current with { Bold = true };
            return true;
        }
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase))
        {
            if (bold == 0) return false;
            bold--;
            // Counts nesting, so text after an inner end tag stays bold until the outermost one
            // closes.
            style = current with { Bold = bold > 0 };
            return true;
        }
        return false;
    }

    /// <summary>Reads "#rrggbb", "#rrggbbaa" or a colour name.</summary>
    public static bool TryParseColor(ReadOnlySpan<char> value, out Color colour)
    {
        colour = Color.White;
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
            // Each cast keeps the low eight bits: FF8000 gives FF, 80 and 00. With eight digits
            // everything sits one byte higher and alpha is the lowest byte.
            colour = hex.Length == 6
                ? Color.FromBytes((byte)(v >> 16), (byte)(v >> 8), (byte)v)
                : Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
            return true;
        }
        Color? named = value.ToString().ToLowerInvariant() switch
        {
            "red" => Color.FromHex(0xFF0000),
            "green" => Color.FromHex(0x008000),
            "blue" => Color.FromHex(0x0000FF),
            "white" => Color.White,
            "black" => Color.Black,
            "yellow" => Color.FromHex(0xFFFF00),
            "orange" => Color.FromHex(0xFFA500),
            "grey" or "gray" => Color.FromHex(0x808080),
            "cyan" => Color.FromHex(0x00FFFF),
            "magenta" => Color.FromHex(0xFF00FF),
            "lime" => Color.FromHex(0x00FF00),
            "purple" => Color.FromHex(0x800080),
            _ => null,
        };
        if (named is null) return false;
        colour = named.Value;
        return true;
    }
}
