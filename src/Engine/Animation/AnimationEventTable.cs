using Engine.Diagnostics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Handlers for the function names of animation events. An event whose name has no handler is
/// reported once per name and otherwise ignored. Main thread.
/// </summary>
public sealed class AnimationEventTable
{
    private readonly Dictionary<int, Action<AnimationEvent>> handlers = new();
    private readonly HashSet<int> reportedMissing = new();

    /// <summary>Registers (or replaces) the handler for <paramref name="functionName"/>.</summary>
    public void Add(string functionName, Action<AnimationEvent> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        handlers[Animator.StringToHash(functionName)] = handler;
    }

    /// <summary>Registers a handler that takes no argument.</summary>
    public void Add(string functionName, Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        handlers[Animator.StringToHash(functionName)] = _ => handler();
    }

    public bool Remove(string functionName) => handlers.Remove(Animator.StringToHash(functionName));

    public bool Contains(string functionName) => handlers.ContainsKey(Animator.StringToHash(functionName));

    public void Clear() => handlers.Clear();

    internal void Dispatch(AnimationEvent animationEvent, Animator source)
    {
        if (handlers.TryGetValue(animationEvent.FunctionHash, out var handler))
        {
            try
            {
                handler(animationEvent);
            }
            catch (Exception e)
            {
                Log.Exception(e, source?.ToString());
            }
            return;
        }
        if (reportedMissing.Add(animationEvent.FunctionHash))
            Log.Error($"Animation event {animationEvent.FunctionName} on {source.Name} has no handler.");
    }
}
