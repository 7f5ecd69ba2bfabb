using System.Collections;

namespace Engine.Core;

/// <summary>
/// A routine body kept for restarts: it waits a frame, then runs its step once a frame until stopped, as
/// <c>while (true) { yield return null; step(); }</c> would; restarting it builds no new iterator.
/// </summary>
public sealed class FrameLoop : IEnumerator
{
    private readonly Action step;
    private bool started;

    public FrameLoop(Action step) => this.step = step;

    public object? Current => null;

    /// <summary>The loop set back to its start, for a new routine.</summary>
    public FrameLoop Restarted()
    {
        started = false;
        return this;
    }

    public bool MoveNext()
    {
        if (started)
        {
            step();
        }

        started = true;
        return true;
    }

    public void Reset() => started = false;
}
