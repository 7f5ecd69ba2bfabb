/*
 * Maps type names from JSON to factories, so the text can create just the kinds registered here.
 * Setup code chains State, Action, Decision and Event, each returning the same list;
 * BehaviourGraphJson then asks the Create methods for instances while reading. Each kind has its
 * own table, so one name may serve both a state and an action.
 */
namespace Torvik.AI.StateSystem;

/// <summary>
/// The closed list of kinds a behaviour graph read from JSON may name in "$type": states, actions and
/// both kinds of decisions, each made by its own factory. A name outside the list is an error.
/// </summary>
public sealed class BehaviourTypeList<T> where T : notnull
{
    private readonly Dictionary<string, Func<string, BehaviourState<T>>> states = [];
    private readonly Dictionary<string, Func<StateAction<T>>> actions = [];
    private readonly Dictionary<string, Func<ProcessedDecision<T>>> processedDecisions = [];
    private readonly Dictionary<string, Func<EventDecision<T>>> eventDecisions = [];

    /// <summary>
    /// The factory must give the state the name it receives: the reader files states under
    /// state.name but looks them up by the name in the JSON.
    /// </summary>
    public BehaviourTypeList<T> State(string typeName, Func<string, BehaviourState<T>> create) => Add(states, typeName, create);

    public BehaviourTypeList<T> Action(string typeName, Func<StateAction<T>> create) => Add(actions, typeName, create);

    public BehaviourTypeList<T> Decision(string typeName, Func<ProcessedDecision<T>> create) => Add(processedDecisions, typeName, create);

    public BehaviourTypeList<T> Event(string typeName, Func<EventDecision<T>> create) => Add(eventDecisions, typeName, create);

    internal BehaviourState<T> CreateState(string typeName, string name) => Find(states, typeName, "state")(name);

    internal StateAction<T> CreateAction(string typeName) => Find(actions, typeName, "action")();

    internal ProcessedDecision<T> CreateDecision(string typeName) => Find(processedDecisions, typeName, "decision")();

    internal EventDecision<T> CreateEvent(string typeName) => Find(eventDecisions, typeName, "event decision")();

    private BehaviourTypeList<T> Add<TFactory>(Dictionary<string, TFactory> table, string typeName, TFactory create)
    {
        // Throws ArgumentException when the name is already in this table, so a later registration
        // cannot replace an earlier one.
        table.Add(typeName, create);
        return this;
    }

    private static TFactory Find<TFactory>(Dictionary<string, TFactory> table, string typeName, string kind) =>
        table.TryGetValue(typeName, out var create)
            ? create
            : throw new FormatException($"The {kind} type \"{typeName}\" is not one the behaviour graphs know.");
}
