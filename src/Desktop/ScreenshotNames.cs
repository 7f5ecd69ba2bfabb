/*
 * Picks a PNG path that is free when checked, without creating or reserving the file.
 */
using System.Globalization;

namespace Desktop;

/// <summary>Names screenshots by local time ("screenshot_2026-12-26_14-05-09.png"), adding "_2", "_3", ... when taken.</summary>
public static class ScreenshotNames
{
    public static string NextFreePath(string folder, DateTime localTime)
    {
        // Invariant culture keeps Gregorian dates whatever the user's locale.
        var stem = "screenshot_" + localTime.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, stem + ".png");
        for (var n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{stem}_{n}.png");
        return path;
    }
}
