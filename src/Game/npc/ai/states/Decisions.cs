namespace Torvik.AI.StateSystem;

/// <summary>A condition a processed transition evaluates on every update.</summary>
public abstract class ProcessedDecision : IProcessedDecision
{
}

public abstract class ProcessedDecision<T> : ProcessedDecision
{
    public abstract bool GetDecision(T entity);
}

/// <summary>A condition that reports by itself, through the callback it was given for an owner.</summary>
public abstract class EventDecision
{
}

public abstract class EventDecision<T> : EventDecision
{
    public abstract void Subscribe(T entity, EntityHandler<T> callback);

    public abstract void Unsubscribe(T entity, EntityHandler<T> callback);
}
