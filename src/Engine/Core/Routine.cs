using System.Collections;

namespace Engine.Core;

/// <summary>
/// The handle of a routine started by <see cref="Component.StartRoutine"/>. The engine reuses a finished routine's
/// record for later starts; a handle names only the start that gave it, so once that one ended it stays done and
/// stops nothing.
/// </summary>
public readonly struct Routine : IEquatable<Routine>
{
    private readonly RoutineRun? run;
    private readonly int generation;

    internal Routine(RoutineRun run)
    {
        this.run = run;
        generation = run.Generation;
        Owner = run.Owner;
    }

    public Component Owner { get; }

    /// <summary>True once the sequence ran to its end or was stopped.</summary>
    public bool IsDone => Run is not { IsDone: false };

    /// <summary>The record of this start while it still holds it; null once it went back for reuse.</summary>
    internal RoutineRun? Run => run is not null && run.Generation == generation ? run : null;

    public bool Equals(Routine other) => ReferenceEquals(run, other.run) && generation == other.generation;

    public override bool Equals(object? obj) => obj is Routine other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(run, generation);

    public static bool operator ==(Routine left, Routine right) => left.Equals(right);

    public static bool operator !=(Routine left, Routine right) => !left.Equals(right);
}

/// <summary>The state of one running routine; reused for a later start once it ended, under a new generation.</summary>
internal sealed class RoutineRun
{
    private IEnumerator? body;
    private Stack<IEnumerator>? nested;

    /// <summary>Counts the starts this record served; a handle of an earlier start no longer matches.</summary>
    public int Generation { get; private set; }

    public Component Owner { get; private set; } = null!;

    public bool IsDone { get; set; }

    /// <summary>On the scheduler's list of routines.</summary>
    public bool Listed { get; set; }

    /// <summary>Its sequence is being moved on; it may not be reused until that returns.</summary>
    public bool Advancing { get; set; }

    /// <summary>The innermost running sequence; null once all have ended.</summary>
    public IEnumerator? Top => nested is { Count: > 0 } ? nested.Peek() : body;

    public WaitKind Wait { get; set; }
    public float ResumeAt { get; set; }
    public int WaitFrame { get; set; }
    public int WaitFixedStep { get; set; }
    public object? WaitTarget { get; set; }

    public void Begin(Component owner, IEnumerator sequence)
    {
        Owner = owner;
        body = sequence;
        IsDone = false;
    }

    /// <summary>Runs <paramref name="inner"/> before the rest of the current sequence; the stack is made only for nesting.</summary>
    public void Push(IEnumerator inner)
    {
        if (body is null) body = inner;
        else (nested ??= new Stack<IEnumerator>()).Push(inner);
    }

    public void Pop()
    {
        if (nested is { Count: > 0 }) nested.Pop();
        else body = null;
    }

    /// <summary>Lets go of the ended start's sequences and owner; its handles no longer match.</summary>
    public void Retire()
    {
        Generation++;
        body = null;
        nested?.Clear();
        WaitTarget = null;
        Owner = null!;
    }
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
