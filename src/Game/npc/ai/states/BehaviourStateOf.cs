/*
 * Holds a state's actions and transitions twice: as untyped stored arrays in the base class and as
 * typed arrays built from them on first read. Running code works on the typed ones;
 * OnBeforeSerialize copies them back and OnAfterDeserialize drops them for a rebuild. A controller
 * calls exit and unsubscribe on the old state, then enter and subscribe on the new one, passing
 * the owner each time, so this class keeps nothing per owner. The base class runs SetupStates when
 * a port is connected or removed.
 */
namespace Torvik.AI.StateSystem;

/// <summary>A state for owners of kind <typeparamref name="T"/>, with typed views of its stored arrays.</summary>
public abstract class BehaviourState<T> : BehaviourState where T : notnull
{
    /// <summary>
    /// Null means not built yet; an empty array is a finished result and is not rebuilt.
    /// </summary>
    private StateAction<T>[]? actions;
    private ProcessedTransition<T>[]? processedTransitions;
    private EventTransition<T>[]? eventTransitions;

    protected BehaviourState(string name)
        : base(name)
    {
    }

    public StateAction<T>[] Actions
    {
        // Null entries and entries of another kind are dropped here, so a stored [A, null, B]
        // gives two actions when both are of this kind, and the next OnBeforeSerialize stores just
        // those two.
        get => actions ??= Typed.Of<StateAction, StateAction<T>>(m_Actions);
        set => actions = value;
    }

    public ProcessedTransition<T>[] ProcessedTransitions
    {
        get => processedTransitions ??= Typed.Of<ProcessedTransition, ProcessedTransition<T>>(m_ProcessedTransitions);
        set => processedTransitions = value;
    }

    public EventTransition<T>[] EventTransitions
    {
        get => eventTransitions ??= Typed.Of<EventTransition, EventTransition<T>>(m_EventTransitions);
        set => eventTransitions = value;
    }

    public void OnStateEnter(T entity)
    {
        foreach (var action in Actions)
        {
            action.OnStateEnter(entity);
        }
    }

    public void OnStateExit(T entity)
    {
        foreach (var action in Actions)
        {
            action.OnStateExit(entity);
        }
    }

    public void OnStateUpdate(T entity)
    {
        foreach (var action in Actions)
        {
            action.OnStateUpdate(entity);
        }
    }

    public void SubscribeTransitions(T entity, TransitionHandler<T> transitionActivate)
    {
        foreach (var transition in EventTransitions)
        {
            transition.Subscribe(entity, transitionActivate);
        }
    }

    /// <summary>
    /// Must get the delegate given to SubscribeTransitions, since each transition removes it by
    /// equality; another one would leave the owner's callback in place.
    /// </summary>
    public void UnsubscribeTransitions(T entity, TransitionHandler<T> transitionActivate)
    {
        foreach (var transition in EventTransitions)
        {
            transition.Unsubscribe(entity, transitionActivate);
        }
    }

    /// <summary>The state at the port's connection as a state of this kind, or null.</summary>
    public BehaviourState<T>? GetValue(string portName) => GetPort(portName) as BehaviourState<T>;

    /// <summary>Points each processed transition at the states connected to its named ports; a missing true port skips it.</summary>
    public override void SetupStates()
    {
        foreach (var transition in ProcessedTransitions)
        {
            // A skipped transition keeps the states it had. A port that exists but is not
            // connected gives null, and the controller then stays in the current state.
            if (!HasPort(transition.TruePortName))
            {
                continue;
            }

            transition.TrueState = GetValue(transition.TruePortName);
            if (HasPort(transition.FalsePortName))
            {
                transition.FalseState = GetValue(transition.FalsePortName);
            }
        }
    }

    public ProcessedTransition<T> CreateProcessedTransition()
    {
        var transition = new ProcessedTransition<T>();
        // Makes a new array, so a loop already running over the old one is not disturbed.
        ProcessedTransitions = [.. ProcessedTransitions, transition];
        OnBeforeSerialize();
        return transition;
    }

    public EventTransition<T> CreateEventTransition()
    {
        var transition = new EventTransition<T>();
        EventTransitions = [.. EventTransitions, transition];
        OnBeforeSerialize();
        return transition;
    }

    /// <summary>Writes the live arrays back to the stored ones.</summary>
    public void OnBeforeSerialize()
    {
        // Reading the properties builds any array not built yet, so stored entries of this kind
        // survive when nothing has touched them.
        m_Actions = Typed.Back<StateAction, StateAction<T>>(Actions);
        m_ProcessedTransitions = Typed.Back<ProcessedTransition, ProcessedTransition<T>>(ProcessedTransitions);
        m_EventTransitions = Typed.Back<EventTransition, EventTransition<T>>(EventTransitions);
        foreach (var transition in ProcessedTransitions)
        {
            transition.OnBeforeSerialize();
        }

        foreach (var transition in EventTransitions)
        {
            transition.OnBeforeSerialize();
        }
    }

    /// <summary>Rebuilds the live arrays from the stored ones.</summary>
    public void OnAfterDeserialize()
    {
        // Cleared first, because the loops below read through the properties and would otherwise
        // visit the old transitions. Actions are rebuilt on their next read.
        actions = null;
        processedTransitions = null;
        eventTransitions = null;
        foreach (var transition in ProcessedTransitions)
        {
            transition.OnAfterDeserialize();
        }

        foreach (var transition in EventTransitions)
        {
            transition.OnAfterDeserialize();
        }
    }
}
