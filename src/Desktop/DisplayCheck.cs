namespace Desktop;

/// <summary>Tells whether a window can open: raylib crashes the process when there is no display.</summary>
public static class DisplayCheck
{
    public const string MissingDisplayMessage =
        "Citystorm needs a display: neither DISPLAY nor WAYLAND_DISPLAY is set (start it from a desktop session, or under xvfb-run).";

    /// <summary>True on Windows and macOS, and on other systems when an X11 or Wayland display is named.</summary>
    public static bool HasDisplay(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;
        return !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
    }
}
