using System.Collections;

namespace Engine.Core;

/// <summary>A running resumable sequence started by <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    private IEnumerator? body;
    private Stack<IEnumerator>? nested;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        this.body = body;
    }

    /// <summary>The innermost running sequence; null once all have ended.</summary>
    internal IEnumerator? Top => nested is { Count: > 0 } ? nested.Peek() : body;

    /// <summary>Runs <paramref name="inner"/> before the rest of the current sequence; the stack is made only for nesting.</summary>
    internal void Push(IEnumerator inner)
    {
        if (body is null) body = inner;
        else (nested ??= new Stack<IEnumerator>()).Push(inner);
    }

    internal void Pop()
    {
        if (nested is { Count: > 0 }) nested.Pop();
        else body = null;
    }

    public Component Owner { get; }

    /// <summary>True once the sequence ran to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }

    internal WaitKind Wait { get; set; }
    internal float ResumeAt { get; set; }
    internal int WaitFrame { get; set; }
    internal int WaitFixedStep { get; set; }
    internal object? WaitTarget { get; set; }
}

internal enum WaitKind
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    FixedStep,
    EndOfFrame,
    Condition,
    Other,
}
