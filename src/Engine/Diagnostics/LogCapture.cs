namespace Engine.Diagnostics;

/// <summary>
/// Collects every line logged while it is open (from any thread). Created by <see cref="Log.Capture"/>;
/// disposing it stops the collection. Captures may be nested; each sees every line logged during its life.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogLine> lines = new();
    private bool disposed;

    internal LogCapture()
    {
    }

    /// <summary>A snapshot of the lines collected so far, oldest first.</summary>
    public IReadOnlyList<LogLine> Lines
    {
        get
        {
            lock (lines)
            {
                return lines.ToArray();
            }
        }
    }

    /// <summary>The texts of the collected lines of one level, oldest first.</summary>
    public IReadOnlyList<string> TextsOf(LogLevel level)
    {
        lock (lines)
        {
            var texts = new List<string>();
            foreach (var line in lines)
            {
                if (line.Level == level)
                {
                    texts.Add(line.Text);
                }
            }
            return texts;
        }
    }

    /// <summary>Stops collecting; the lines gathered so far stay readable.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        Log.EndCapture(this);
    }

    internal void Add(LogLine line)
    {
        lock (lines)
        {
            lines.Add(line);
        }
    }
}
