using System.Collections;

namespace Engine.Core;

/// <summary>A running resumable sequence started by <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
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
