using System.Runtime.InteropServices;
using System.Text;

namespace Engine.Storage;

/// <summary>
/// Replaces files so that a reader always finds either the old or the new content, never a torn write:
/// the content goes to a temporary file beside the target, is flushed to the disk, the temporary file is
/// then renamed over the target and the folder is flushed so the rename survives a power loss. A crash
/// before the rename leaves the old file as it was; the leftover temporary file is overwritten by the next
/// write. Writers of one target must not run at the same time.
/// </summary>
public static partial class AtomicFile
{
    private const int InputOutputError = 5;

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
        ArgumentNullException.ThrowIfNull(text);
        WriteAllBytes(path, Utf8.GetBytes(text));
    }

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/>, creating its folder.</summary>
    /// <exception cref="IOException">The folder, the temporary file (a full disk included) or the rename failed, the target unchanged; or the disk failed to flush the folder after the rename.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or target may not be written; the target is unchanged.</exception>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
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
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            AfterTemporaryWritten?.Invoke(temporary);
            File.Move(temporary, target, overwrite: true);
            SyncFolder(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Flushes a folder's entries (a rename in it) to the disk where the system allows it (Linux, macOS).
    /// </summary>
    /// <returns>Whether the folder was flushed; false where folders cannot be flushed.</returns>
    /// <exception cref="IOException">The disk reported an error while flushing.</exception>
    internal static bool SyncFolder(string? folder)
    {
        if (string.IsNullOrEmpty(folder) || !(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()))
        {
            return false;
        }
        var handle = OpenReadOnly(folder, 0);
        if (handle < 0)
        {
            return false;
        }
        try
        {
            if (Fsync(handle) == 0)
            {
                return true;
            }
            if (Marshal.GetLastPInvokeError() == InputOutputError)
            {
                throw new IOException($"The disk failed to flush the folder '{folder}'.");
            }
            return false;
        }
        finally
        {
            Close(handle);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenReadOnly(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);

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
