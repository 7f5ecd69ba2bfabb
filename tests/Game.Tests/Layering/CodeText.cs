using System.Text;

namespace Game.Tests.Layering;

/// <summary>
/// C# source with comments, string and character literals and preprocessor lines blanked out, so a scan
/// of identifiers sees only code. The code inside interpolation holes is kept; line breaks are kept.
/// </summary>
public static class CodeText
{
    public static string Of(string source)
    {
        var code = new StringBuilder(source.Length);
        var index = 0;
        CopyCode(source, ref index, code, closesOnBrace: false);
        return code.ToString();
    }

    private static void CopyCode(string source, ref int index, StringBuilder code, bool closesOnBrace)
    {
        var depth = 0;
        var lineStart = true;
        while (index < source.Length)
        {
            var c = source[index];
            if (lineStart && c == '#' && !closesOnBrace)
            {
                Blank(source, ref index, code, source.IndexOf('\n', index) is var end and >= 0 ? end : source.Length);
                continue;
            }

            if (c is not (' ' or '\t'))
            {
                lineStart = c == '\n';
            }

            if (c == '/' && Next(source, index) == '/')
            {
                Blank(source, ref index, code, source.IndexOf('\n', index) is var end and >= 0 ? end : source.Length);
            }
            else if (c == '/' && Next(source, index) == '*')
            {
                Blank(source, ref index, code, source.IndexOf("*/", index + 2, StringComparison.Ordinal) is var end and >= 0 ? end + 2 : source.Length);
            }
            else if (c == '\'')
            {
                Blank(source, ref index, code, EndOfQuoted(source, index + 1, '\''));
            }
            else if (c is '"' or '$' or '@' && StringStart(source, index) is { } literal)
            {
                Blank(source, ref index, code, literal.BodyStart);
                CopyString(source, ref index, code, literal.Dollars, literal.Verbatim, literal.Quotes);
            }
            else if (closesOnBrace && c == '{')
            {
                depth++;
                code.Append(c);
                index++;
            }
            else if (closesOnBrace && c == '}')
            {
                if (depth == 0)
                {
                    return;
                }

                depth--;
                code.Append(c);
                index++;
            }
            else
            {
                code.Append(c);
                index++;
            }
        }
    }

    /// <summary>The prefix of a string literal at <paramref name="index"/>: interpolation, verbatim, quote count and where the body starts.</summary>
    private static (int Dollars, bool Verbatim, int Quotes, int BodyStart)? StringStart(string source, int index)
    {
        var at = index;
        var dollars = 0;
        var verbatim = false;
        while (at < source.Length && (source[at] == '$' || source[at] == '@'))
        {
            if (source[at] == '$')
            {
                dollars++;
            }
            else
            {
                verbatim = true;
            }

            at++;
        }

        if (at >= source.Length || source[at] != '"')
        {
            return null;
        }

        var quotes = 0;
        while (at + quotes < source.Length && source[at + quotes] == '"')
        {
            quotes++;
        }

        if (quotes == 2)
        {
            return (dollars, verbatim, 1, at + 1);
        }

        return quotes >= 3 ? (dollars, false, quotes, at + quotes) : (dollars, verbatim, 1, at + 1);
    }

    private static void CopyString(string source, ref int index, StringBuilder code, int dollars, bool verbatim, int quotes)
    {
        var holeBraces = Math.Max(dollars, 1);
        while (index < source.Length)
        {
            var c = source[index];
            if (quotes == 1 && !verbatim && c == '\\')
            {
                Blank(source, ref index, code, Math.Min(index + 2, source.Length));
            }
            else if (c == '"' && quotes == 1 && verbatim && Next(source, index) == '"')
            {
                Blank(source, ref index, code, index + 2);
            }
            else if (c == '"' && Run(source, index, '"') >= quotes)
            {
                Blank(source, ref index, code, index + quotes);
                return;
            }
            else if (dollars > 0 && c == '{')
            {
                var run = Run(source, index, '{');
                if (quotes == 1 && run >= 2)
                {
                    Blank(source, ref index, code, index + 2);
                    continue;
                }

                Blank(source, ref index, code, index + run);
                if (run >= holeBraces)
                {
                    CopyCode(source, ref index, code, closesOnBrace: true);
                    Blank(source, ref index, code, index + Math.Min(Run(source, index, '}'), holeBraces));
                }
            }
            else
            {
                Blank(source, ref index, code, index + 1);
            }
        }
    }

    private static int EndOfQuoted(string source, int at, char quote)
    {
        while (at < source.Length && source[at] != quote && source[at] != '\n')
        {
            at += source[at] == '\\' ? 2 : 1;
        }

        return Math.Min(at + 1, source.Length);
    }

    private static void Blank(string source, ref int index, StringBuilder code, int end)
    {
        for (; index < end; index++)
        {
            code.Append(source[index] == '\n' ? '\n' : ' ');
        }
    }

    private static int Run(string source, int at, char c)
    {
        var run = 0;
        while (at + run < source.Length && source[at + run] == c)
        {
            run++;
        }

        return run;
    }

    private static char Next(string source, int index) => index + 1 < source.Length ? source[index + 1] : '\0';
}
