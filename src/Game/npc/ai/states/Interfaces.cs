namespace Torvik.AI.StateSystem;

public interface IStateAction
{
}

public interface IProcessedDecision
{
}

public interface IBehaviourGraph
{
    BehaviourState? StartState { get; set; }
}

public interface IBehaviourState
{
    IBehaviourGraph? graph { get; }

    string name { get; }

    bool HasPort(string portName);

    void RemoveInstancePort(string portName);

    void AddInstanceOutput(Type connectionType, string fieldName);
}

public interface IProcessedTransition
{
    string TruePortName { get; set; }

    string FalsePortName { get; set; }
}

public interface IEventTransition
{
    string PortName { get; set; }
}

public interface IBehaviourController
{
    void ProcessUpdate();
}

/// <summary>A callback that names the owner it is for.</summary>
public delegate void EntityHandler<in T>(T entity);

/// <summary>The callback run when an event transition fires for an owner.</summary>
public delegate void TransitionHandler<T>(EventTransition<T> transition) where T : notnull;
