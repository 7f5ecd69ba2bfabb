/*
 * Moves an owner to another state when one of its decisions reports. Subscribe records the owner's
 * callback and hands EventInvoke to every decision; a report for that owner looks the callback up
 * and runs it, which lets the controller change state. Callbacks are kept by owner, so controllers
 * sharing one graph do not fire each other's. Decisions and destination are typed copies of stored
 * fields, built on first read.
 */
namespace Torvik.AI.StateSystem;

/// <summary>A transition that fires when one of its event decisions reports.</summary>
public class EventTransition : IEventTransition
{
    public EventDecision?[]? m_Decisions;
    public BehaviourState? m_DestinationState;
    public string m_PortName = string.Empty;

    public string PortName
    {
        get => m_PortName;
        set => m_PortName = value;
    }
}

public sealed class EventTransition<T> : EventTransition where T : notnull
{
    private EventDecision<T>[]? decisions;
    private BehaviourState<T>? destination;
    /// <summary>
    /// Tells a destination resolved to null from one not resolved yet; the setter raises it too, so
    /// a later read cannot bring back the stored value.
    /// </summary>
    private bool destinationResolved;
    private EntityHandler<T>? eventInvoke;

    /// <summary>Per owner, what to run when this transition fires for it.</summary>
    public Dictionary<T, TransitionHandler<T>> TransitionActivateEvents { get; } = [];

    public EventDecision<T>[] Decisions
    {
        get => decisions ??= Typed.Of<EventDecision, EventDecision<T>>(m_Decisions);
        set => decisions = value;
    }

    public BehaviourState<T>? DestinationState
    {
        get
        {
            if (!destinationResolved)
            {
                destinationResolved = true;
                destination = m_DestinationState as BehaviourState<T>;
            }

            return destination;
        }
        set
        {
            destinationResolved = true;
            destination = value;
        }
    }

    private EntityHandler<T> EventInvokeHandler => eventInvoke ??= EventInvoke;

    public void Subscribe(T entity, TransitionHandler<T> transitionActivate)
    {
        // A second subscription of the same owner is added to the first, and both then run on one
        // report.
        TransitionActivateEvents[entity] = TransitionActivateEvents.TryGetValue(entity, out var existing)
            ? existing + transitionActivate
            : transitionActivate;
        foreach (var decision in Decisions)
        {
            decision.Subscribe(entity, EventInvokeHandler);
        }
    }

    public void Unsubscribe(T entity, TransitionHandler<T> transitionActivate)
    {
        if (TransitionActivateEvents.TryGetValue(entity, out var existing))
        {
            var left = existing - transitionActivate;
            // Subtracting the last callback gives null; removing the entry then stops the
            // dictionary from holding on to the owner.
            if (left == null)
            {
                TransitionActivateEvents.Remove(entity);
            }
            else
            {
                TransitionActivateEvents[entity] = left;
            }
        }

        foreach (var decision in Decisions)
        {
            decision.Unsubscribe(entity, EventInvokeHandler);
        }
    }

    /// <summary>A decision reported for <paramref name="entity"/>: its callbacks run with this transition.</summary>
    public void EventInvoke(T entity)
    {
        if (TransitionActivateEvents.TryGetValue(entity, out var handlers))
        {
            // The controller's callback may leave the state and so unsubscribe this transition
            // while it runs; this call is unaffected, because delegates are immutable and handlers
            // was already read.
            handlers(this);
        }
    }

    public void OnBeforeSerialize()
    {
        m_Decisions = Typed.Back<EventDecision, EventDecision<T>>(Decisions);
        m_DestinationState = DestinationState;
    }

    public void OnAfterDeserialize()
    {
        decisions = null;
        destinationResolved = false;
    }
}
