using System.Globalization;

namespace Engine.Diagnostics;

/// <summary>
/// The engine's log: every line goes to the console (info to standard output, warnings and errors to standard
/// error), to the file <c>citystorm.log</c> in the data folder (opened on the first line, the previous run's file
/// kept as <c>citystorm.prev.log</c>) and to every open <see cref="LogCapture"/>. A log file that cannot be opened
/// never stops the game. All members are thread-safe.
/// </summary>
public static class Log
{
    public const string FileName = "citystorm.log";
    public const string PreviousFileName = "citystorm.prev.log";

    private static readonly object gate = new();
    private static readonly List<LogCapture> captures = new();
    private static readonly LogFile file = new();

    /// <summary>The path of the open log file, or null while none is open.</summary>
    public static string? FilePath
    {
        get
        {
            lock (gate)
            {
                return file.FilePath;
            }
        }
    }

    public static void Info(string text) => Write(LogLevel.Info, text, null);

    public static void Warning(string text) => Write(LogLevel.Warning, text, null);

    public static void Error(string text) => Write(LogLevel.Error, text, null);

    /// <summary>
    /// Logs one error line "text: type: message" on the console; the full exception (inner exceptions and stack
    /// traces) follows it in the file only.
    /// </summary>
    public static void Error(string text, Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Write(LogLevel.Error, $"{text}: {exception.GetType().FullName}: {exception.Message}", null, exception.ToString());
    }

    /// <summary>
    /// Logs an error line "context: type: message"; the full exception (inner exceptions and stack traces) follows it
    /// on the console and in the file.
    /// </summary>
    public static void Exception(Exception exception, string? context = null)
    {
        ArgumentNullException.ThrowIfNull(exception);
        var summary = $"{exception.GetType().FullName}: {exception.Message}";
        var text = string.IsNullOrEmpty(context) ? summary : $"{context}: {summary}";
        var details = exception.ToString();
        Write(LogLevel.Error, text, details, details);
    }

    /// <summary>Starts collecting every line logged from now until the returned capture is disposed.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture();
        lock (gate)
        {
            captures.Add(capture);
        }
        return capture;
    }

    /// <summary>Closes the log file; the next line opens it again in the current data folder.</summary>
    public static void CloseFile()
    {
        lock (gate)
        {
            file.Close();
        }
    }

    internal static void EndCapture(LogCapture capture)
    {
        lock (gate)
        {
            captures.Remove(capture);
        }
    }

    private static void Write(LogLevel level, string text, string? consoleDetails, string? fileDetails = null)
    {
        text ??= string.Empty;
        var now = DateTime.Now;
        var tag = level switch
        {
            LogLevel.Warning => "[Warning] ",
            LogLevel.Error => "[Error] ",
            _ => "[Info] ",
        };
        lock (gate)
        {
            foreach (var capture in captures)
            {
                capture.Add(new LogLine(level, text));
            }
            var consoleLine = now.ToString("HH:mm:ss.fff ", CultureInfo.InvariantCulture) + tag + text;
            WriteConsole(level, consoleDetails is null ? consoleLine : consoleLine + Environment.NewLine + consoleDetails);
            var fileLine = now.ToString("yyyy-MM-dd HH:mm:ss.fff ", CultureInfo.InvariantCulture) + tag + text;
            file.Write(fileDetails is null ? fileLine : fileLine + Environment.NewLine + fileDetails);
        }
    }

    private static void WriteConsole(LogLevel level, string line)
    {
        try
        {
            var console = level == LogLevel.Info ? Console.Out : Console.Error;
            console.WriteLine(line);
        }
        catch (IOException)
        {
            // A closed console must not take the game down.
        }
    }
}
