/*
 * Turns the text of an input script into a list of InputScriptEvent values, one for each event
 * line. Load reads a file and hands its text to Parse, which passes the trimmed lines to
 * ParseLine; that splits a line into words and picks the handler by the second one. Word counts
 * are checked before words are read by index, so a short line ends in a FormatException and not an
 * index error. The first bad line ends the parse with no partial list. Events stay in file order
 * here; ScriptedInputBackend sorts them by time, then line.
 */
using System.Globalization;
using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Reads input scripts: plain text, one event per line, "&lt;time&gt; &lt;kind&gt; &lt;arguments&gt;", with
/// time in seconds of unscaled time since the run started. Blank lines and lines starting with '#'
/// are skipped. Screen positions are pixels from the bottom-left corner, y up.
/// <code>
/// 0.50 key W down              key W up          (KeyCode names: W, Space, LeftShift, Alpha1 ...)
/// 0.50 mouse move 640 360      mouse delta 12 -4 (look while locked)   mouse wheel 1
/// 0.50 mouse down Left         mouse up Left     (Left, Right, Middle)
/// 0.50 touch 1 down 100 200    touch 1 move 150 200    touch 1 up
/// 0.50 axis Horizontal 0.5     (an on-screen axis value, held until changed)
/// 0.50 button Fire down        button Fire up    (an on-screen button)
/// 0.50 cursor lock             cursor unlock
/// </code>
/// Events apply at the first frame whose time reaches theirs, in file order.
/// </summary>
public static class InputScript
{
    /// <summary>Parses a whole script; throws <see cref="FormatException"/> naming the first bad line.</summary>
    public static List<InputScriptEvent> Parse(string text)
    {
        var events = new List<InputScriptEvent>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // Trim also removes the carriage return that Windows line endings leave after the
            // split, and lets an indented '#' start a comment.
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            events.Add(ParseLine(line, i + 1));
        }
        return events;
    }

    /// <summary>Reads and parses a script file; errors name the file and line.</summary>
    public static List<InputScriptEvent> Load(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (FormatException e)
        {
            throw new FormatException($"{path}: {e.Message}", e);
        }
    }

    private static InputScriptEvent ParseLine(string line, int number)
    {
        // A null separator splits on any white space, so tabs and repeated spaces work. A name
        // therefore cannot contain a space: "0.5 axis Mouse X 1" gives five words and fails the
        // count of four.
        var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2) throw Error(number, "expected \"<time> <kind> <arguments>\"");
        var time = Number(parts[0], number);
        if (time < 0f) throw Error(number, "time must not be negative");
        var kind = parts[1].ToLowerInvariant();
        // Keywords ignore case, but axis and button names keep theirs, because VirtualInput looks
        // them up case-sensitively. Where Expect is followed by "with", it runs first, so the
        // words read by index there exist.
        return kind switch
        {
            "key" => Key(parts, time, number),
            "mouse" => Mouse(parts, time, number),
            "touch" => TouchEvent(parts, time, number),
            "axis" => Expect(parts, 4, number, "axis <name> <value>")
                with { Time = time, Kind = InputScriptEventKind.Axis, Name = parts[2], Value = Number(parts[3], number) },
            "button" => Expect(parts, 4, number, "button <name> down|up")
                with { Time = time, Kind = DownUp(parts[3], number, InputScriptEventKind.ButtonDown, InputScriptEventKind.ButtonUp), Name = parts[2] },
            "cursor" => Expect(parts, 3, number, "cursor lock|unlock")
                with { Time = time, Kind = parts[2].ToLowerInvariant() switch
                {
                    "lock" => InputScriptEventKind.CursorLock,
                    "unlock" => InputScriptEventKind.CursorUnlock,
                    _ => throw Error(number, $"expected lock or unlock, found \"{parts[2]}\""),
                } },
            _ => throw Error(number, $"unknown event kind \"{parts[1]}\" (key, mouse, touch, axis, button, cursor)"),
        };
    }

    private static InputScriptEvent Key(string[] parts, float time, int number)
    {
        Expect(parts, 4, number, "key <KeyCode> down|up");
        // Enum.TryParse also accepts numbers, so the int check refuses them: "5" is an error and
        // the digit key is written Alpha5. None is a valid enum name but no key.
        if (!Enum.TryParse<KeyCode>(parts[2], true, out var key) || key == KeyCode.None || int.TryParse(parts[2], out _))
            throw Error(number, $"unknown key \"{parts[2]}\"");
        var kind = DownUp(parts[3], number, InputScriptEventKind.KeyDown, InputScriptEventKind.KeyUp);
        return new InputScriptEvent(time, kind, number, Key: key);
    }

    private static InputScriptEvent Mouse(string[] parts, float time, int number)
    {
        if (parts.Length < 3) throw Error(number, "expected mouse move|delta|down|up|wheel ...");
        switch (parts[2].ToLowerInvariant())
        {
            case "move":
                Expect(parts, 5, number, "mouse move <x> <y>");
                return new InputScriptEvent(time, InputScriptEventKind.MouseMove, number, Position: Point(parts, 3, number));
            case "delta":
                Expect(parts, 5, number, "mouse delta <dx> <dy>");
                // Position holds a movement here, not a place on screen; ScriptedInputBackend adds
                // it to the frame's delta and leaves the mouse position alone.
                return new InputScriptEvent(time, InputScriptEventKind.MouseDelta, number, Position: Point(parts, 3, number));
            case "wheel":
                Expect(parts, 4, number, "mouse wheel <notches>");
                return new InputScriptEvent(time, InputScriptEventKind.MouseWheel, number, Value: Number(parts[3], number));
            case "down":
            case "up":
                Expect(parts, 4, number, "mouse down|up Left|Right|Middle");
                // Numbers are refused as for keys: "1" fails although Right has that value.
                if (!Enum.TryParse<MouseButton>(parts[3], true, out var button) || int.TryParse(parts[3], out _))
                    throw Error(number, $"unknown mouse button \"{parts[3]}\"");
                var kind = parts[2].Equals("down", StringComparison.OrdinalIgnoreCase) ? InputScriptEventKind.MouseDown : InputScriptEventKind.MouseUp;
                return new InputScriptEvent(time, kind, number, Button: button);
            default:
                throw Error(number, $"unknown mouse event \"{parts[2]}\"");
        }
    }

    private static InputScriptEvent TouchEvent(string[] parts, float time, int number)
    {
        // Four words are enough for "up"; "down" and "move" need six and check that in their own
        // cases.
        if (parts.Length < 4) throw Error(number, "expected touch <id> down|move|up ...");
        if (!int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) || id < 0)
            throw Error(number, $"touch id must be a whole number from 0, found \"{parts[2]}\"");
        switch (parts[3].ToLowerInvariant())
        {
            case "down":
                Expect(parts, 6, number, "touch <id> down <x> <y>");
                return new InputScriptEvent(time, InputScriptEventKind.TouchDown, number, FingerId: id, Position: Point(parts, 4, number));
            case "move":
                Expect(parts, 6, number, "touch <id> move <x> <y>");
                return new InputScriptEvent(time, InputScriptEventKind.TouchMove, number, FingerId: id, Position: Point(parts, 4, number));
            case "up":
                Expect(parts, 4, number, "touch <id> up");
                return new InputScriptEvent(time, InputScriptEventKind.TouchUp, number, FingerId: id);
            default:
                throw Error(number, $"unknown touch event \"{parts[3]}\" (down, move, up)");
        }
    }

    /// <summary>
    /// Requires the exact word count, time and kind included, so surplus words fail too. Of the
    /// returned event only the line number matters: ParseLine overwrites time and kind through
    /// "with", while Key, Mouse and TouchEvent ignore the result and build their own.
    /// </summary>
    private static InputScriptEvent Expect(string[] parts, int count, int number, string form)
    {
        if (parts.Length != count) throw Error(number, $"expected \"<time> {form}\"");
        return new InputScriptEvent(0f, InputScriptEventKind.Axis, number);
    }

    private static InputScriptEventKind DownUp(string word, int number, InputScriptEventKind down, InputScriptEventKind up)
        => word.ToLowerInvariant() switch
        {
            "down" => down,
            "up" => up,
            _ => throw Error(number, $"expected down or up, found \"{word}\""),
        };

    /// <summary>
    /// Reads the words at index and index + 1, so the count must be checked first: index 3 of five
    /// words for the mouse, 4 of six for a touch.
    /// </summary>
    private static Vector2 Point(string[] parts, int index, int number) => new(Number(parts[index], number), Number(parts[index + 1], number));

    private static float Number(string text, int number)
    {
        // The invariant culture keeps the decimal point independent of the machine's settings, so
        // "0,5" is refused. The finite check stops NaN and infinity, which TryParse accepts.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)) return value;
        throw Error(number, $"\"{text}\" is not a number");
    }

    private static FormatException Error(int number, string message) => new($"line {number}: {message}");
}
