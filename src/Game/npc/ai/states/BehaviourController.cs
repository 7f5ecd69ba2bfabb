using Engine.Diagnostics;

namespace Torvik.AI.StateSystem;

/// <summary>Runs one owner's behaviour graph: the current state's actions and transitions on every update.</summary>
public sealed class BehaviourController<T> : IBehaviourController where T : notnull
{
    private readonly T m_entity;
    private BehaviourGraph<T>? m_behaviour;
    private BehaviourState<T>? m_currentState;
    private readonly TransitionHandler<T> eventTransitionActivate;

    /// <summary>Starts in the graph's start state as it is: its enter actions do not run and its event transitions stay unsubscribed.</summary>
    public BehaviourController(T entity, BehaviourGraph<T> graph)
    {
        m_entity = entity;
        eventTransitionActivate = EventTransitionActivate;
        SetBehaviourGraph(graph);
    }

    public T Entity => m_entity;

    public BehaviourGraph<T>? Behaviour => m_behaviour;

    public BehaviourState<T>? CurrentState => m_currentState;

    public void SetBehaviourGraph(BehaviourGraph<T> newBehaviourGraph)
    {
        m_behaviour = newBehaviourGraph;
        m_currentState = newBehaviourGraph.StartState;
        if (m_currentState == null)
        {
            Log.Error("Start state of " + newBehaviourGraph.name + " is null ");
        }
    }

    /// <summary>The current state's actions, then its processed transitions in order; the first that changes the state ends the update.</summary>
    public void ProcessUpdate()
    {
        if (m_behaviour == null || m_currentState == null)
        {
            return;
        }

        m_currentState.OnStateUpdate(m_entity);
        foreach (var transition in m_currentState.ProcessedTransitions)
        {
            var next = transition.CheckCondition(m_entity) ? transition.TrueState : transition.FalseState;
            if (TransitionToState(next))
            {
                return;
            }
        }
    }

    /// <summary>Leaves the current state for <paramref name="nextState"/>; false when it is none or already current.</summary>
    public bool TransitionToState(BehaviourState<T>? nextState)
    {
        if (nextState == null || ReferenceEquals(nextState, m_currentState))
        {
            return false;
        }

        if (m_currentState != null)
        {
            m_currentState.OnStateExit(m_entity);
            m_currentState.UnsubscribeTransitions(m_entity, eventTransitionActivate);
        }

        m_currentState = nextState;
        nextState.OnStateEnter(m_entity);
        nextState.SubscribeTransitions(m_entity, eventTransitionActivate);
        return true;
    }

    public void EventTransitionActivate(EventTransition<T> transition) => TransitionToState(transition.DestinationState);
}
