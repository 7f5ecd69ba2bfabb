namespace Torvik.AI.StateSystem;

/// <summary>Something a state does while it is current; stored as an asset of the graph.</summary>
public abstract class StateAction : IStateAction
{
}

/// <summary>An action for owners of kind <typeparamref name="T"/>.</summary>
public abstract class StateAction<T> : StateAction
{
    public abstract void OnStateEnter(T entity);

    public abstract void OnStateExit(T entity);

    public abstract void OnStateUpdate(T entity);
}
