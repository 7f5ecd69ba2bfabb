using Engine.Storage;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop;

/// <summary>
/// Saves the frame being drawn as a PNG: encoded in memory, then written atomically, so a full disk or a killed
/// run leaves the previous file or none, never a cut one. Call between BeginDrawing and EndDrawing.
/// </summary>
internal static unsafe class ScreenshotWriter
{
    /// <param name="superSize">Scale of the image against the screen (1 or less: screen size).</param>
    /// <returns>Whether the file was written; a failure is reported on standard error.</returns>
    public static bool Save(string path, int superSize = 1)
    {
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            if (superSize > 1) ImageResize(&image, image.Width * superSize, image.Height * superSize);
            var size = 0;
            byte* png;
            fixed (byte* fileType = ".png\0"u8)
            {
                png = ExportImageToMemory(image, (sbyte*)fileType, &size);
            }
            if (png is null || size <= 0)
            {
                Console.Error.WriteLine($"Screenshot could not be written to {path}: the image could not be encoded.");
                return false;
            }
            try
            {
                AtomicFile.WriteAllBytes(path, new ReadOnlySpan<byte>(png, size));
            }
            finally
            {
                MemFree(png);
            }
            Console.WriteLine($"Screenshot saved: {path}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Screenshot could not be written to {path}: {e.Message}");
            return false;
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
