using System.Globalization;

namespace Game.Frame;

/// <summary>
/// Names screenshots by screen size and local time on a 24-hour clock ("screen-1280x720-261226-140509.png"),
/// adding "_2", "_3", ... while a file or a waiting capture holds the name.
/// </summary>
public static class ScreenshotFileName
{
    public static string NextFree(string folder, int width, int height, DateTime localTime, Func<string, bool> taken)
    {
        ArgumentNullException.ThrowIfNull(taken);
        var stem = "screen-" + width.ToString(CultureInfo.InvariantCulture) + "x" + height.ToString(CultureInfo.InvariantCulture)
            + "-" + localTime.ToString("yyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, stem + ".png");
        for (var n = 2; taken(path); n++)
        {
            path = Path.Combine(folder, stem + "_" + n.ToString(CultureInfo.InvariantCulture) + ".png");
        }

        return path;
    }
}
