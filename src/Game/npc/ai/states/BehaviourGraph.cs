namespace Torvik.AI.StateSystem;

/// <summary>A graph of states for owners of kind <typeparamref name="T"/>, with the state a controller starts in.</summary>
public sealed class BehaviourGraph<T>(string name) : IBehaviourGraph where T : notnull
{
    private readonly List<BehaviourState<T>> nodes = [];

    public string name { get; } = name;

    public BehaviourState<T>? StartState { get; set; }

    public IReadOnlyList<BehaviourState<T>> Nodes => nodes;

    BehaviourState? IBehaviourGraph.StartState
    {
        get => StartState;
        set => StartState = value as BehaviourState<T>;
    }

    /// <summary>Adds a state to the graph.</summary>
    public TState AddNode<TState>(TState state) where TState : BehaviourState<T>
    {
        state.graph = this;
        nodes.Add(state);
        return state;
    }
}
