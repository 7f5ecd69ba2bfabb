/*
 * Decodes an image file, has ScreenshotAnalysis judge its pixels and turns the verdict into a
 * console line and an exit code: 0 for a pass, 1 for a failed check or an unreadable file.
 */
using static Raylib_cs.Raylib;

namespace Desktop;

/// <summary>Loads a PNG on the CPU (no window) and tells whether it shows a scene.</summary>
internal static unsafe class ScreenshotCheck
{
    public static int Run(string path)
    {
        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        var image = LoadImage(path);
        if (image.Data is null || image.Width <= 0)
        {
            Console.Error.WriteLine($"Screenshot check failed: cannot read \"{path}\" as an image.");
            return 1;
        }
        var colors = LoadImageColors(image);
        try
        {
            // LoadImageColors yields four bytes per pixel whatever the file's format, so 100 by 50
            // pixels make 20000 bytes.
            var bytes = new ReadOnlySpan<byte>(colors, image.Width * image.Height * 4);
            var (passed, summary) = ScreenshotAnalysis.Evaluate(bytes, image.Width, image.Height);
            Console.WriteLine(passed ? $"Screenshot check passed: {summary}" : $"Screenshot check failed: {summary}");
            return passed ? 0 : 1;
        }
        finally
        {
            UnloadImageColors(colors);
            UnloadImage(image);
        }
    }
}
