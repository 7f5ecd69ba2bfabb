/*
 * Turns a string into positioned, single-style runs in passes over shared static buffers. Prepare
 * fills the characters, styles and advances, BreakLines turns those into line ranges, and EmitRuns
 * cuts each line wherever the style changes. Layout goes through all the passes, Measure stops
 * once the lines are known, and BestFitSize repeats Measure at different font sizes. Each call
 * overwrites the buffers, so the passes must run in that order and nothing in them outlives the
 * next call.
 */
using System.Numerics;
using System.Text;

namespace Engine.UI;

/// <summary>
/// Lays text out in a rectangle: rich-text styles, line breaks at spaces and between wide East Asian
/// characters, alignment, vertical truncation and best fit. All sizes are canvas units.
/// Not thread-safe: one shared scratch buffer, main thread only.
/// </summary>
public static class TextLayout
{
    /// <summary>
    /// Indexed in step with s_StyleOfChar and s_Advances: one entry per UTF-16 unit, at the same
    /// index.
    /// </summary>
    private static readonly StringBuilder s_Chars = new();
    private static readonly List<int> s_StyleOfChar = new();
    private static readonly List<TextStyle> s_Styles = new();
    private static readonly List<float> s_Advances = new();
    /// <summary>
    /// End is exclusive and already excludes trailing spaces, so Width covers only what shows.
    /// </summary>
    private static readonly List<(int Start, int End, float Width, float Height)> s_Lines = new();

    /// <summary>Settings of one layout.</summary>
    public readonly record struct Settings(
        Font Font,
        float FontSize,
        TextAnchor Alignment,
        HorizontalWrapMode HorizontalOverflow,
        VerticalWrapMode VerticalOverflow,
        bool RichText,
        float LineSpacing);

    /// <summary>True for wide East Asian characters (CJK, kana, hangul, full-width forms).</summary>
    public static bool IsWide(int codepoint)
        => codepoint is >= 0x1100 and <= 0x115F or >= 0x2E80 and <= 0xA4CF or >= 0xAC00 and <= 0xD7A3
            or >= 0xF900 and <= 0xFAFF or >= 0xFE30 and <= 0xFE4F or >= 0xFF00 and <= 0xFF60 or >= 0xFFE0 and <= 0xFFE6;

    /// <summary>Lays <paramref name="text"/> out in a box of <paramref name="size"/>; fills <paramref name="runs"/>; returns the used size.</summary>
    public static Vector2 Layout(string text, in Settings settings, Vector2 size, ITextMeasurer measurer, List<TextRun> runs)
    {
        runs.Clear();
        Prepare(text, settings, measurer);
        var wrapWidth = settings.HorizontalOverflow == HorizontalWrapMode.Wrap ? size.X : float.PositiveInfinity;
        BreakLines(settings, measurer, wrapWidth);
        var total = TotalHeight(settings);
        // Alignment is read as row * 3 + column: value 5 gives row 1 (middle) and column 2
        // (right). In a box 100 high, 40 of text in the middle row starts at 30.
        var top = ((int)settings.Alignment / 3) switch { 0 => 0f, 1 => (size.Y - total) * 0.5f, _ => size.Y - total };
        // Too much text would make top negative for the middle and bottom rows; starting at 0
        // keeps the first lines and drops the last.
        if (settings.VerticalOverflow == VerticalWrapMode.Truncate && total > size.Y) top = 0f;
        var column = (int)settings.Alignment % 3;
        var y = top;
        var widest = 0f;
        foreach (var line in s_Lines)
        {
            var lineHeight = line.Height * settings.LineSpacing;
            // Tests the line's own height without the spacing factor, so a last line that just
            // fits is kept. If even the first line is too tall, no runs come out.
            if (settings.VerticalOverflow == VerticalWrapMode.Truncate && y + line.Height > size.Y + 0.01f) break;
            var x = column switch { 0 => 0f, 1 => (size.X - line.Width) * 0.5f, _ => size.X - line.Width };
            EmitRuns(line.Start, line.End, x, y, line.Height, measurer, settings.Font, runs);
            widest = MathF.Max(widest, line.Width);
            y += lineHeight;
        }
        // The height still counts lines dropped by truncation, while the width covers only the
        // lines emitted.
        return new Vector2(widest, total);
    }

    /// <summary>Size the text needs: the widest line without wrapping (or wrapped at <paramref name="wrapWidth"/>) and the height of all lines.</summary>
    public static Vector2 Measure(string text, in Settings settings, ITextMeasurer measurer, float wrapWidth = float.PositiveInfinity)
    {
        Prepare(text, settings, measurer);
        BreakLines(settings, measurer, wrapWidth);
        var widest = 0f;
        foreach (var line in s_Lines) widest = MathF.Max(widest, line.Width);
        return new Vector2(widest, TotalHeight(settings));
    }

    /// <summary>The largest whole size in [min, max] at which the text fits <paramref name="size"/>; min when none does.</summary>
    public static float BestFitSize(string text, Settings settings, Vector2 size, ITextMeasurer measurer, int min, int max)
    {
        var low = Math.Max(1, min);
        var high = Math.Max(low, max);
        // Stays the answer when no size fits.
        var best = low;
        // Binary search, which relies on a size fitting whenever a larger one does. For 10 to 40
        // it tries 25 first, then 33 if that fits or 17 if not.
        while (low <= high)
        {
            var mid = (low + high) / 2;
            var wrap = settings.HorizontalOverflow == HorizontalWrapMode.Wrap ? size.X : float.PositiveInfinity;
            var used = Measure(text, settings with { FontSize = mid }, measurer, wrap);
            if (used.Y <= size.Y + 0.01f && used.X <= size.X + 0.01f)
            {
                best = mid;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }
        return best;
    }

    private static void Prepare(string text, in Settings settings, ITextMeasurer measurer)
    {
        RichTextParser.Parse(text, settings.FontSize, settings.RichText, s_Chars, s_StyleOfChar, s_Styles);
        s_Advances.Clear();
        for (var i = 0; i < s_Chars.Length; i++)
        {
            var c = s_Chars[i];
            var codepoint = c;
            var advance = 0f;
            // A surrogate pair puts its whole advance on the high half and 0 on the low half,
            // which keeps one entry per UTF-16 unit.
            if (char.IsHighSurrogate(c) && i + 1 < s_Chars.Length && char.IsLowSurrogate(s_Chars[i + 1]))
                advance = measurer.Advance(settings.Font, s_Styles[s_StyleOfChar[i]].Size, char.ConvertToUtf32(c, s_Chars[i + 1]));
            else if (!char.IsLowSurrogate(c) && c != '\n' && c != '\r')
                advance = measurer.Advance(settings.Font, s_Styles[s_StyleOfChar[i]].Size, codepoint);
            s_Advances.Add(advance);
        }
    }

    private static void BreakLines(in Settings settings, ITextMeasurer measurer, float wrapWidth)
    {
        s_Lines.Clear();
        var start = 0;
        var i = 0;
        var x = 0f;
        // The latest break opportunity: where the current line would end and where the next would
        // start, or -1 for none. At a space they differ by one, so the space belongs to neither
        // line.
        var breakEnd = -1;
        var breakStart = -1;
        var n = s_Chars.Length;
        while (i < n)
        {
            var c = s_Chars[i];
            if (c == '\n')
            {
                // The newline itself is in neither line; "a\n" therefore gives two lines, the
                // second empty.
                AddLine(settings, measurer, start, i);
                start = i + 1;
                i = start;
                x = 0f;
                breakEnd = breakStart = -1;
                continue;
            }
            var wide = IsWide(c);
            // A line may also break before a wide character that follows other text, such as a
            // Latin word.
            if (wide && i > start)
            {
                breakEnd = i;
                breakStart = i;
            }
            var advance = s_Advances[i];
            // Requiring i > start puts at least one character on each line, so the loop advances
            // even in a box narrower than a glyph. Spaces may run past the edge, as AddLine trims
            // them.
            if (x + advance > wrapWidth + 0.01f && i > start && c != ' ')
            {
                if (breakEnd > start)
                {
                    // With advances of 10 and a width of 45, "ab cd" overflows at d; the line
                    // becomes "ab" and the next starts at c.
                    AddLine(settings, measurer, start, breakEnd);
                    start = breakStart;
                }
                else
                {
                    // No usable break, so the word is cut before the character that overflows:
                    // "abcd" at width 25 gives "ab" and "cd".
                    AddLine(settings, measurer, start, i);
                    start = i;
                }
                // Goes back to the new line's start, so characters carried over are added to x
                // again.
                i = start;
                x = 0f;
                breakEnd = breakStart = -1;
                continue;
            }
            x += advance;
            if (c == ' ')
            {
                breakEnd = i;
                breakStart = i + 1;
            }
            else if (wide)
            {
                breakEnd = i + 1;
                breakStart = i + 1;
            }
            i++;
        }
        // Runs even for empty text, so there is always at least one line.
        AddLine(settings, measurer, start, n);
    }

    private static void AddLine(in Settings settings, ITextMeasurer measurer, int start, int end)
    {
        // Trimming keeps trailing spaces from shifting centred or right-aligned lines.
        var visibleEnd = end;
        while (visibleEnd > start && (s_Chars[visibleEnd - 1] == ' ' || s_Chars[visibleEnd - 1] == '\r')) visibleEnd--;
        var width = 0f;
        var maxSize = 0f;
        for (var i = start; i < visibleEnd; i++)
        {
            width += s_Advances[i];
            maxSize = MathF.Max(maxSize, s_Styles[s_StyleOfChar[i]].Size);
        }
        // A line with nothing visible takes the base size, so blank lines keep their height.
        if (maxSize <= 0f) maxSize = settings.FontSize;
        s_Lines.Add((start, visibleEnd, width, measurer.LineHeight(settings.Font, maxSize)));
    }

    private static float TotalHeight(in Settings settings)
    {
        var total = 0f;
        // Spacing applies between lines, not after the last: two lines of 20 at factor 1.5 give 30
        // + 20 = 50.
        for (var i = 0; i < s_Lines.Count; i++)
            total += i == s_Lines.Count - 1 ? s_Lines[i].Height : s_Lines[i].Height * settings.LineSpacing;
        return total;
    }

    private static void EmitRuns(int start, int end, float x, float y, float lineHeight, ITextMeasurer measurer, Font font, List<TextRun> runs)
    {
        var i = start;
        while (i < end)
        {
            var style = s_StyleOfChar[i];
            var runStart = i;
            var width = 0f;
            while (i < end && s_StyleOfChar[i] == style)
            {
                width += s_Advances[i];
                i++;
            }
            var s = s_Styles[style];
            var text = s_Chars.ToString(runStart, i - runStart);
            var runHeight = measurer.LineHeight(font, s.Size);
            // Lines up the bottoms of mixed sizes: a run 16 high in a line of 24 moves down 8.
            // Whitespace-only runs are skipped, but x still advances past them.
            if (text.Trim().Length > 0) runs.Add(new TextRun(text, new Vector2(x, y + lineHeight - runHeight), s.Size, s.Color, s.Bold, width));
            x += width;
        }
    }
}
