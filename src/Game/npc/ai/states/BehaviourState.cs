namespace Torvik.AI.StateSystem;

/// <summary>
/// A node of a behaviour graph: its stored actions and transitions, the input port "Enter" and named
/// output ports, each connected to at most one other state.
/// </summary>
public abstract class BehaviourState : IBehaviourState
{
    public const string EnterPortName = "Enter";

    public StateAction?[]? m_Actions;
    public ProcessedTransition?[]? m_ProcessedTransitions;
    public EventTransition?[]? m_EventTransitions;

    private readonly Dictionary<string, BehaviourState?> outputs = [];

    protected BehaviourState(string name) => this.name = name;

    /// <summary>The marker type of the "Enter" port; it carries no data.</summary>
    public sealed class Connection
    {
    }

    public IBehaviourGraph? graph { get; internal set; }

    public string name { get; set; }

    public bool HasPort(string portName) => portName == EnterPortName || outputs.ContainsKey(portName);

    public void RemoveInstancePort(string portName)
    {
        if (outputs.Remove(portName))
        {
            SetupStates();
        }
    }

    /// <summary>Adds an output port under that name; only ports of the state's own kind connect.</summary>
    public void AddInstanceOutput(Type connectionType, string fieldName)
    {
        if (!connectionType.IsInstanceOfType(this))
        {
            throw new ArgumentException($"A port of {name} connects states of its own kind, not {connectionType.Name}.", nameof(connectionType));
        }

        outputs.TryAdd(fieldName, null);
    }

    /// <summary>Connects an output port to a state (or clears it with null), then keeps the transitions in step.</summary>
    public void Connect(string portName, BehaviourState? state)
    {
        if (!outputs.ContainsKey(portName))
        {
            throw new ArgumentException($"{name} has no output port \"{portName}\".", nameof(portName));
        }

        outputs[portName] = state;
        SetupStates();
    }

    /// <summary>The state connected at the port, or null when it is missing or not connected.</summary>
    public BehaviourState? GetPort(string portName) => outputs.GetValueOrDefault(portName);

    public abstract void SetupStates();
}
