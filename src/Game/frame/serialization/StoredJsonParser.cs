/*
 * Turns a stored text into a tree of JsonNode by recursive descent over one shared position. Parse
 * creates one parser per text, and ParseValue picks the reader for the next value from its first
 * character; ParseObject and ParseArray call ParseValue back for their contents. Each reader
 * starts on the first character of its construct and leaves position just past the last one. The
 * first mismatch throws a StoredJsonException built by Error, so a partial tree is never returned.
 */
using System.Globalization;
using System.Text;

namespace Game.Frame;

/// <summary>
/// Reads the stored JSON text: standard JSON plus the writer's escapes \a and \0 and raw control
/// characters inside strings.
/// </summary>
internal sealed class StoredJsonParser
{
    /// <summary>
    /// Bounds the recursion: 256 nested objects and arrays parse, the 257th throws, so the nesting
    /// of a text cannot grow the call stack without limit.
    /// </summary>
    private const int MaxDepth = 256;

    private readonly string text;
    /// <summary>
    /// Index of the next unread character; it only moves forward.
    /// </summary>
    private int position;
    /// <summary>
    /// Number of objects and arrays open now. Enter raises it, and both successful ways out of
    /// ParseObject and ParseArray lower it.
    /// </summary>
    private int depth;

    private StoredJsonParser(string text) => this.text = text;

    public static JsonNode Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            throw new StoredJsonException("Empty text");
        }

        var parser = new StoredJsonParser(text);
        var root = parser.ParseValue();
        parser.SkipWhitespace();
        // One value must fill the whole text: "1 2" stops here with position on the 2.
        if (parser.position != text.Length)
        {
            throw parser.Error("Unexpected text after the value");
        }

        return root;
    }

    private JsonNode ParseValue()
    {
        SkipWhitespace();
        if (position >= text.Length)
        {
            throw Error("Unexpected end of text");
        }

        var c = text[position];
        switch (c)
        {
            case '{':
                return ParseObject();
            case '[':
                return ParseArray();
            case '"':
                return JsonNode.String(ParseString());
            case 't':
                ExpectWord("true");
                return JsonNode.True;
            case 'f':
                ExpectWord("false");
                return JsonNode.False;
            case 'n':
                ExpectWord("null");
                return JsonNode.Null;
            default:
                // A number starts with a minus or a digit, so +1 and .5 end in the error below.
                if (c == '-' || char.IsAsciiDigit(c))
                {
                    return ParseNumber();
                }

                throw Error($"Unexpected character '{c}'");
        }
    }

    private JsonNode ParseObject()
    {
        Enter();
        var node = JsonNode.Object();
        position++;
        SkipWhitespace();
        if (TryConsume('}'))
        {
            // A closed object gives its level back; otherwise siblings would add up towards
            // MaxDepth.
            depth--;
            return node;
        }

        while (true)
        {
            SkipWhitespace();
            // Tested on each turn, so a comma must be followed by another name: {"a":1,} fails
            // here on the closing brace.
            if (position >= text.Length || text[position] != '"')
            {
                throw Error("Expected a member name");
            }

            var name = ParseString();
            SkipWhitespace();
            if (!TryConsume(':'))
            {
                throw Error("Expected ':'");
            }

            // Duplicate names are all kept, in text order; Member and LastMember of the node
            // choose between the first and the last.
            node.Members.Add(new KeyValuePair<string, JsonNode>(name, ParseValue()));
            SkipWhitespace();
            if (TryConsume('}'))
            {
                depth--;
                return node;
            }

            if (!TryConsume(','))
            {
                throw Error("Expected ',' or '}'");
            }
        }
    }

    private JsonNode ParseArray()
    {
        Enter();
        var node = JsonNode.Array();
        position++;
        SkipWhitespace();
        if (TryConsume(']'))
        {
            depth--;
            return node;
        }

        while (true)
        {
            // A value is required after each comma, so [1,] fails inside ParseValue on the closing
            // bracket.
            node.Items.Add(ParseValue());
            SkipWhitespace();
            if (TryConsume(']'))
            {
                depth--;
                return node;
            }

            if (!TryConsume(','))
            {
                throw Error("Expected ',' or ']'");
            }
        }
    }

    /// <summary>
    /// Starts on the opening quote. Characters other than a quote or a backslash are copied as they
    /// stand, line breaks included.
    /// </summary>
    private string ParseString()
    {
        position++;
        var builder = new StringBuilder();
        while (position < text.Length)
        {
            var c = text[position++];
            if (c == '"')
            {
                return HasBrokenSurrogate(builder) ? throw Error("Broken UTF-16 surrogate pair in a string") : builder.ToString();
            }

            if (c != '\\')
            {
                builder.Append(c);
                continue;
            }

            // A backslash at the very end has nothing to escape; leaving the loop leads to the
            // unterminated string error.
            if (position >= text.Length)
            {
                break;
            }

            var escape = text[position++];
            switch (escape)
            {
                case '"': builder.Append('"'); break;
                case '\\': builder.Append('\\'); break;
                case '/': builder.Append('/'); break;
                case 'a': builder.Append('\a'); break;
                case 'b': builder.Append('\b'); break;
                case 'f': builder.Append('\f'); break;
                case 'n': builder.Append('\n'); break;
                case 'r': builder.Append('\r'); break;
                case 't': builder.Append('\t'); break;
                case '0': builder.Append('\0'); break;
                case 'u': builder.Append(ParseHexCode()); break;
                default: throw Error($"Unknown escape '\\{escape}'");
            }
        }

        throw Error("Unterminated string");
    }

    /// <summary>A lone half of a surrogate pair is not text: the preference store refuses to keep it.</summary>
    private static bool HasBrokenSurrogate(StringBuilder builder)
    {
        for (var i = 0; i < builder.Length; i++)
        {
            if (char.IsHighSurrogate(builder[i]) && i + 1 < builder.Length && char.IsLowSurrogate(builder[i + 1]))
            {
                // Steps over the low half, which would count as broken if the next turn met it
                // alone.
                i++;
            }
            else if (char.IsSurrogate(builder[i]))
            {
                return true;
            }
        }

        return false;
    }

    private char ParseHexCode()
    {
        // The length test must come first, since AsSpan throws its own exception past the end.
        // AllowHexSpecifier admits neither signs nor blanks, so all four characters must be hex
        // digits: 0041 gives 65, the letter A.
        if (position + 4 > text.Length
            || !ushort.TryParse(text.AsSpan(position, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
        {
            throw Error("Bad \\u escape");
        }

        position += 4;
        return (char)code;
    }

    /// <summary>
    /// Checks the form without converting, so no precision is lost and no overflow can occur here:
    /// -12.5e+3 keeps exactly that text, with IsInteger false.
    /// </summary>
    private JsonNode ParseNumber()
    {
        var start = position;
        TryConsume('-');
        if (!ConsumeDigits())
        {
            throw Error("Expected digits");
        }

        var isInteger = true;
        if (TryConsume('.'))
        {
            isInteger = false;
            if (!ConsumeDigits())
            {
                throw Error("Expected digits after '.'");
            }
        }

        if (position < text.Length && (text[position] == 'e' || text[position] == 'E'))
        {
            isInteger = false;
            position++;
            // At most one sign is taken. After a plus the minus is not tried, so 1e+-5 fails for
            // lack of digits.
            if (!TryConsume('+'))
            {
                TryConsume('-');
            }

            if (!ConsumeDigits())
            {
                throw Error("Expected exponent digits");
            }
        }

        return JsonNode.Number(text[start..position], isInteger);
    }

    /// <summary>
    /// Returns false, with position unchanged, when there is no digit to take.
    /// </summary>
    private bool ConsumeDigits()
    {
        var start = position;
        while (position < text.Length && char.IsAsciiDigit(text[position]))
        {
            position++;
        }

        return position > start;
    }

    private void ExpectWord(string word)
    {
        // A text cut short, such as "tru", simply compares unequal. What follows the word is not
        // examined here: in "truex" the x is left to the caller, which rejects it.
        if (string.CompareOrdinal(text, position, word, 0, word.Length) != 0)
        {
            throw Error("Unknown literal");
        }

        position += word.Length;
    }

    /// <summary>
    /// Moves position only on a match, so callers can try one character after another; at the end
    /// of the text it returns false.
    /// </summary>
    private bool TryConsume(char c)
    {
        if (position < text.Length && text[position] == c)
        {
            position++;
            return true;
        }

        return false;
    }

    private void SkipWhitespace()
    {
        // The "or" patterns all belong to the "is" test, so the bounds check guards all four
        // comparisons.
        while (position < text.Length && text[position] is ' ' or '\t' or '\n' or '\r')
        {
            position++;
        }
    }

    private void Enter()
    {
        if (++depth > MaxDepth)
        {
            throw Error("Nesting too deep");
        }
    }

    /// <summary>
    /// The position is a zero-based index and may already be past the offending character, as after
    /// an unknown escape.
    /// </summary>
    private StoredJsonException Error(string what) => new($"{what} at position {position}");
}
