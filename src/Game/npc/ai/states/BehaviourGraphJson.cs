/*
 * Turns JSON text into a ready behaviour graph in two passes. The first creates every state with
 * its actions and transitions, because an output port may lead to a state listed later. The second
 * adds and connects the ports, which fills in the processed transitions' states through
 * SetupStates, then resolves event destinations and copies the live arrays to the stored ones.
 * Malformed JSON, values of the wrong kind and unknown names end as a FormatException.
 */
using System.Text.Json;

namespace Torvik.AI.StateSystem;

/// <summary>
/// Reads a behaviour graph from JSON: "name", "start" (a state name) and "states", each with "$type",
/// "name", "actions", "outputs" (port name to state name), "processed" (decisions, "true" and "false"
/// port names) and "events" (decisions and the "port" leading to the destination). Every "$type"
/// resolves only through the given <see cref="BehaviourTypeList{T}"/>.
/// </summary>
public static class BehaviourGraphJson
{
    /// <exception cref="FormatException">The text is not a graph, or names a type or state that does not exist.</exception>
    public static BehaviourGraph<T> Read<T>(string json, BehaviourTypeList<T> types) where T : notnull
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return Read(document.RootElement, types);
        }
        catch (JsonException error)
        {
            throw new FormatException("A behaviour graph is not valid JSON: " + error.Message, error);
        }
        catch (Exception error) when (error is InvalidOperationException or KeyNotFoundException)
        {
            // A number where text is expected raises InvalidOperationException and a missing
            // "states" raises KeyNotFoundException; a FormatException thrown inside passes through
            // unchanged.
            throw new FormatException("A behaviour graph has a value of the wrong kind: " + error.Message, error);
        }
    }

    private static BehaviourGraph<T> Read<T>(JsonElement root, BehaviourTypeList<T> types) where T : notnull
    {
        var graph = new BehaviourGraph<T>(Text(root, "name"));
        var byName = new Dictionary<string, BehaviourState<T>>();
        var states = root.GetProperty("states");
        foreach (var element in states.EnumerateArray())
        {
            var state = graph.AddNode(types.CreateState(Text(element, "$type"), Text(element, "name")));
            // Names are the keys of the second pass, so a repeat is refused; two states without a
            // name also collide, since both read as empty.
            if (!byName.TryAdd(state.name, state))
            {
                throw new FormatException($"Two states are named \"{state.name}\".");
            }

            state.Actions = [.. Each(element, "actions", item => types.CreateAction(Text(item, "$type")))];
            state.ProcessedTransitions = [.. Each(element, "processed", item => new ProcessedTransition<T>
            {
                Decisions = [.. Each(item, "decisions", decision => types.CreateDecision(Text(decision, "$type")))],
                TruePortName = Text(item, "true"),
                FalsePortName = Text(item, "false"),
            })];
            state.EventTransitions = [.. Each(element, "events", item => new EventTransition<T>
            {
                Decisions = [.. Each(item, "decisions", decision => types.CreateEvent(Text(decision, "$type")))],
                PortName = Text(item, "port"),
            })];
        }

        foreach (var element in states.EnumerateArray())
        {
            var state = byName[Text(element, "name")];
            if (element.TryGetProperty("outputs", out var outputs))
            {
                foreach (var port in outputs.EnumerateObject())
                {
                    // Connect throws for an unknown port, so the port comes first. Each Connect
                    // reruns SetupStates: with "true": "a" and "false": "b", connecting a sets
                    // TrueState, and connecting b then sets FalseState.
                    state.AddInstanceOutput(state.GetType(), port.Name);
                    state.Connect(port.Name, Named(byName, port.Value.GetString() ?? string.Empty));
                }
            }

            foreach (var transition in state.EventTransitions)
            {
                // Must follow the outputs loop: SetupStates leaves event transitions alone, and a
                // port that is not connected gives null, on which the controller stays where it
                // is.
                transition.DestinationState = state.GetValue(transition.PortName);
            }

            state.OnBeforeSerialize();
        }

        var start = Text(root, "start");
        // An absent start gives a graph without a start state, for which the controller logs an
        // error and does nothing on update.
        graph.StartState = start.Length == 0 ? null : Named(byName, start);
        return graph;
    }

    private static BehaviourState<T> Named<T>(Dictionary<string, BehaviourState<T>> byName, string name) where T : notnull =>
        byName.TryGetValue(name, out var state) ? state : throw new FormatException($"No state is named \"{name}\".");

    private static string Text(JsonElement element, string property) =>
        element.TryGetProperty(property, out var value) ? value.GetString() ?? string.Empty : string.Empty;

    /// <summary>
    /// A missing array gives an empty list; otherwise the items are read at once, in order, while
    /// the document is still open.
    /// </summary>
    private static List<TItem> Each<TItem>(JsonElement element, string property, Func<JsonElement, TItem> read)
    {
        var items = new List<TItem>();
        if (element.TryGetProperty(property, out var array))
        {
            foreach (var item in array.EnumerateArray())
            {
                items.Add(read(item));
            }
        }

        return items;
    }
}
