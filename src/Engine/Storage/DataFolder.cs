namespace Engine.Storage;

/// <summary>
/// The user's data folder (preferences, log, screenshots). Resolution order: the folder set by the host
/// (<see cref="Use"/>, from <c>--data-dir DIR</c>), else the environment variable <c>CITYSTORM_DATA_DIR</c>,
/// else <c>$XDG_DATA_HOME/Citystorm</c>, else <c>~/.local/share/Citystorm</c> (on Windows the local
/// application data folder stands in for the last two). Thread-safe.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "CITYSTORM_DATA_DIR";
    public const string CommandLineOption = "--data-dir";
    public const string FolderName = "Citystorm";

    private static string? chosenFolder;
    private static int generation;

    /// <summary>Rises every time <see cref="Use"/> changes the choice, so lazy users know to reopen their files.</summary>
    internal static int Generation => Volatile.Read(ref generation);

    /// <summary>Sets the folder to use (made absolute against the working directory); null returns to the default resolution.</summary>
    /// <exception cref="ArgumentException">The path is empty or blank.</exception>
    public static void Use(string? path)
    {
        if (path is not null && string.IsNullOrWhiteSpace(path))
        {
            throw new ArgumentException("The data folder path is empty.", nameof(path));
        }
        Volatile.Write(ref chosenFolder, path is null ? null : System.IO.Path.GetFullPath(path));
        Interlocked.Increment(ref generation);
    }

    /// <summary>
    /// Applies <c>--data-dir DIR</c> or <c>--data-dir=DIR</c> from the host's command line, when present.
    /// </summary>
    /// <returns>Whether the option was found and applied.</returns>
    /// <exception cref="ArgumentException">The option has no folder after it.</exception>
    public static bool ApplyCommandLine(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (arg == CommandLineOption)
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    throw new ArgumentException($"{CommandLineOption} needs a folder after it.", nameof(args));
                }
                Use(args[i + 1]);
                return true;
            }
            if (arg.StartsWith(CommandLineOption + "=", StringComparison.Ordinal))
            {
                var value = arg[(CommandLineOption.Length + 1)..];
                if (string.IsNullOrWhiteSpace(value))
                {
                    throw new ArgumentException($"{CommandLineOption} needs a folder after it.", nameof(args));
                }
                Use(value);
                return true;
            }
        }
        return false;
    }

    /// <summary>The absolute path of the data folder, without creating it.</summary>
    public static string Resolve() =>
        Resolve(Volatile.Read(ref chosenFolder), Environment.GetEnvironmentVariable, HomeFolder(), OperatingSystem.IsWindows());

    /// <summary>The absolute path of the data folder, created when missing.</summary>
    /// <exception cref="IOException">The folder cannot be created; the message names it.</exception>
    public static string Ensure()
    {
        var folder = Resolve();
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new IOException($"Cannot create the data folder '{folder}': {e.Message}", e);
        }
        return folder;
    }

    internal static string Resolve(string? chosen, Func<string, string?> environment, string home, bool windows)
    {
        if (!string.IsNullOrWhiteSpace(chosen))
        {
            return System.IO.Path.GetFullPath(chosen);
        }
        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return System.IO.Path.GetFullPath(fromEnvironment);
        }
        if (windows)
        {
            return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), FolderName);
        }
        // The XDG base directory rules ignore relative values.
        var xdgDataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdgDataHome) && System.IO.Path.IsPathRooted(xdgDataHome))
        {
            return System.IO.Path.Combine(xdgDataHome, FolderName);
        }
        return System.IO.Path.Combine(home, ".local", "share", FolderName);
    }

    private static string HomeFolder()
    {
        var home = Environment.GetEnvironmentVariable("HOME");
        return string.IsNullOrWhiteSpace(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home;
    }
}
