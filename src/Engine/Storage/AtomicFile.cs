using System.Text;

namespace Engine.Storage;

/// <summary>
/// Replaces files so that a reader always finds either the old or the new content, never a torn write:
/// the text goes to a temporary file beside the target, is flushed to the disk, and the temporary file is
/// then renamed over the target. A crash before the rename leaves the old file as it was; the leftover
/// temporary file is overwritten by the next write. Writers of one target must not run at the same time.
/// </summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Called with the temporary file's path once it is written and flushed, before the rename. Tests only.</summary>
    internal static Action<string>? AfterTemporaryWritten;

    /// <summary>The temporary file used while replacing <paramref name="path"/>.</summary>
    public static string TemporaryPathFor(string path) => Path.GetFullPath(path) + TemporarySuffix;

    /// <summary>Writes <paramref name="text"/> as UTF-8 (no byte order mark) to <paramref name="path"/>, creating its folder.</summary>
    /// <exception cref="IOException">The folder, the temporary file or the rename failed; the target is unchanged.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or target may not be written; the target is unchanged.</exception>
    public static void WriteAllText(string path, string text)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(text);
        var target = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(target);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        var temporary = target + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = Utf8.GetBytes(text);
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(flushToDisk: true);
            }
            AfterTemporaryWritten?.Invoke(temporary);
            File.Move(temporary, target, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next write overwrites it anyway.
        }
    }
}
