namespace Engine.Animation;

/// <summary>
/// States and nested state machines of a layer. Any-state transitions belong to the layer's root
/// machine and are tested before the current state's own, in the order added.
/// </summary>
public sealed class AnimatorStateMachine
{
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorStateMachine> stateMachines = new();
    private readonly List<AnimatorStateTransition> anyStateTransitions = new();

    internal AnimatorStateMachine(string name, AnimatorStateMachine? parent)
    {
        Name = name;
        Parent = parent;
        Path = parent is null ? name : parent.Path + "." + name;
    }

    public string Name { get; }

    public AnimatorStateMachine? Parent { get; }

    /// <summary>Dotted path from the layer ("Base Layer.Airborne").</summary>
    public string Path { get; }

    public IReadOnlyList<AnimatorState> States => states;

    public IReadOnlyList<AnimatorStateMachine> StateMachines => stateMachines;

    public IReadOnlyList<AnimatorStateTransition> AnyStateTransitions => anyStateTransitions;

    /// <summary>Entered first, and when a transition targets this machine; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    public AnimatorState AddState(string name, Motion? motion = null)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A state needs a name.", nameof(name));
        foreach (var s in states)
        {
            if (s.Name == name) throw new ArgumentException($"State {name} already exists in {Path}.", nameof(name));
        }
        var state = new AnimatorState(name, motion, this);
        states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorStateMachine AddStateMachine(string name)
    {
        var machine = new AnimatorStateMachine(name, this);
        stateMachines.Add(machine);
        return machine;
    }

    /// <summary>A transition tested from every state of the layer; only valid on the layer's root machine.</summary>
    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        if (Parent is not null) throw new InvalidOperationException("Any-state transitions belong to the layer's root state machine.");
        var t = new AnimatorStateTransition(destination, null);
        anyStateTransitions.Add(t);
        return t;
    }

    /// <summary>The state entered when this machine is the target: its default, or its first nested machine's.</summary>
    internal AnimatorState? ResolveEntry()
    {
        if (DefaultState is not null) return DefaultState;
        foreach (var m in stateMachines)
        {
            var s = m.ResolveEntry();
            if (s is not null) return s;
        }
        return null;
    }
}
