using System.Text;
using Engine.Storage;

namespace Engine.Diagnostics;

/// <summary>
/// The log file in the data folder, opened on the first line. The file of the previous run is kept beside it.
/// A file that cannot be opened is reported once on the console and then left alone. Callers hold the log lock.
/// </summary>
internal sealed class LogFile
{
    private StreamWriter? writer;
    private int openedGeneration = -1;
    private bool unavailable;

    public string? FilePath { get; private set; }

    public void Write(string line)
    {
        if (openedGeneration != DataFolder.Generation)
        {
            Close();
            unavailable = false;
            openedGeneration = DataFolder.Generation;
        }
        if (writer is null && !unavailable)
        {
            Open();
        }
        if (writer is null)
        {
            return;
        }
        try
        {
            writer.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            ReportUnavailable(FilePath, e);
            Close();
            unavailable = true;
        }
    }

    public void Close()
    {
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            // Nothing more can be written to a file that fails on close.
        }
        writer = null;
        FilePath = null;
    }

    private void Open()
    {
        string? path = null;
        try
        {
            var folder = DataFolder.Ensure();
            path = Path.Combine(folder, Log.FileName);
            if (File.Exists(path))
            {
                File.Move(path, Path.Combine(folder, Log.PreviousFileName), overwrite: true);
            }
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
            FilePath = path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            ReportUnavailable(path, e);
            unavailable = true;
        }
    }

    private static void ReportUnavailable(string? path, Exception e)
    {
        try
        {
            Console.Error.WriteLine($"[Warning] Cannot write the log file '{path ?? Log.FileName}': {e.Message}; logging to the console only.");
        }
        catch (IOException)
        {
            // No console either: nothing left to tell.
        }
    }
}
