/*
 * Turns the argument list into a LaunchOptions record, one option per loop step. Parse starts from
 * the defaults and replaces the record with a changed copy for each option it meets. Options with
 * a value fetch it through Value, which moves the loop index, and most then pass it to a helper
 * that converts and checks it. The first argument that fails a check ends the parse with a
 * LaunchOptionsException whose message names the option.
 */
using System.Globalization;

namespace Desktop;

/// <summary>Reads the command line into <see cref="LaunchOptions"/>; bad values raise <see cref="LaunchOptionsException"/>.</summary>
public static class LaunchOptionsParser
{
    /// <summary>
    /// The defaults for scene, size and bench frames are written out here as text, so a change to
    /// the constants in LaunchOptions has to be repeated in this string.
    /// </summary>
    public const string Usage = """
        Usage: Citystorm.Desktop [options]
          --frames N               quit after N frames
          --screenshot PATH        save a PNG of the last frame to PATH
          --data-dir DIR           folder for saves, settings and screenshots
          --seed N                 seed of the world's random source
          --input FILE             replay scripted input from FILE, stepping 1/60 s per frame
          --scene NAME             start scene (default "Menu")
          --size WxH               window size at the start (default 1280x720)
          --bench                  print the rendered frame rate at the end (600 frames unless --frames)
          --bench-warmup N         frames the bench leaves untimed at the start (default: a fifth, at most 60)
          --no-population          no traffic cars or spawned pedestrians (for comparing frame rates)
          --check-screenshot FILE  check that a screenshot shows a scene (sky above ground), then exit
          --help                   show this help
        """;

    /// <summary>
    /// A repeated option overwrites its earlier value. Help is only recorded as a flag and does not
    /// stop the loop, so "--help --frames 0" still raises the exception for --frames.
    /// </summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            switch (name)
            {
                case "--frames":
                    options = options with { Frames = PositiveInt(name, Value(args, ref i)) };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = PngPath(name, Value(args, ref i)) };
                    break;
                case "--data-dir":
                    options = options with { DataDirectory = FullPath(name, Value(args, ref i)) };
                    break;
                case "--seed":
                    options = options with { Seed = AnyInt(name, Value(args, ref i)) };
                    break;
                case "--input":
                    options = options with { InputReplayPath = ExistingFile(name, Value(args, ref i)) };
                    break;
                case "--scene":
                    var scene = Value(args, ref i);
                    // Only blank names are refused here; whether the scene exists is checked in
                    // Program once the scenes are registered.
                    if (string.IsNullOrWhiteSpace(scene)) throw new LaunchOptionsException("--scene needs a scene name.");
                    options = options with { Scene = scene };
                    break;
                case "--size":
                    var (width, height) = Size(name, Value(args, ref i));
                    options = options with { WindowWidth = width, WindowHeight = height };
                    break;
                case "--bench":
                    options = options with { Bench = true };
                    break;
                case "--bench-warmup":
                    // Zero is refused like any other value that is not positive, so a bench cannot
                    // be asked to run without warm-up.
                    options = options with { BenchWarmupFrames = PositiveInt(name, Value(args, ref i)) };
                    break;
                case "--no-population":
                    options = options with { NoPopulation = true };
                    break;
                case "--check-screenshot":
                    options = options with { CheckScreenshotPath = ExistingFile(name, Value(args, ref i)) };
                    break;
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                default:
                    throw new LaunchOptionsException($"Unknown option \"{name}\". Run with --help for the list.");
            }
        }
        // Runs after the loop so that the order of options does not matter: "--bench --frames 100"
        // and "--frames 100 --bench" both keep 100, and "--bench" alone gets 600.
        if (options.Bench && options.Frames is null) options = options with { Frames = LaunchOptions.DefaultBenchFrames };
        return options;
    }

    /// <summary>
    /// Returns the argument after the option and leaves the index on it, so the loop's own
    /// increment moves on to the next option. A following argument that starts with two dashes
    /// counts as a missing value, as in "--frames --bench"; a single dash passes, which lets
    /// "--seed -5" through.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new LaunchOptionsException($"{args[i]} needs a value.");
        return args[++i];
    }

    private static (int Width, int Height) Size(string name, string text)
    {
        // The separator is a lowercase x: "1600x900" gives two parts, while "1600X900" stays in
        // one part and is refused.
        var parts = text.Split('x');
        // The part count is tested first, so parts[1] is read only when it exists.
        // NumberStyles.None takes digits alone, which refuses signs and spaces, and the limits
        // themselves are allowed sizes.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            || width < 320 || height < 240 || width > 7680 || height > 4320)
            throw new LaunchOptionsException($"{name} needs a size such as 1600x900 (320x240 to 7680x4320), not \"{text}\".");
        return (width, height);
    }

    private static int PositiveInt(string name, string text)
    {
        // A number too large for an int, such as 3000000000, fails TryParse and gets the same
        // message as text that is no number.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) || value <= 0)
            throw new LaunchOptionsException($"{name} needs a whole number above 0, not \"{text}\".");
        return value;
    }

    private static int AnyInt(string name, string text)
    {
        // Only a leading sign is allowed beside the digits, so "-7" passes while "1,000" and " 7"
        // are refused in every culture.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            throw new LaunchOptionsException($"{name} needs a whole number, not \"{text}\".");
        return value;
    }

    /// <summary>
    /// Resolves a relative path against the current directory without asking whether anything
    /// exists there. The path errors listed in the filter, among them the one for an empty string,
    /// become a command-line error; other exceptions pass through.
    /// </summary>
    private static string FullPath(string name, string text)
    {
        try
        {
            return Path.GetFullPath(text);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new LaunchOptionsException($"{name}: \"{text}\" is not a usable path ({e.Message}).");
        }
    }

    private static string PngPath(string name, string text)
    {
        var path = FullPath(name, text);
        // The case of the ending is ignored, so "shot.PNG" passes.
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new LaunchOptionsException($"{name} writes PNG files; the path must end in .png, not \"{text}\".");
        // A folder can also be named "shots.png" and pass the test above, so it is refused
        // separately.
        if (Directory.Exists(path)) throw new LaunchOptionsException($"{name}: \"{text}\" is a folder.");
        return path;
    }

    private static string ExistingFile(string name, string text)
    {
        var path = FullPath(name, text);
        // File.Exists is false for folders too, so a folder gets this message. It shows the
        // resolved path, which reveals the directory a relative path was taken from.
        if (!File.Exists(path)) throw new LaunchOptionsException($"{name}: file \"{path}\" does not exist.");
        return path;
    }
}
