/*
 * Tests behaviour graphs from JSON to running states. Read builds a graph through a closed list of
 * type names, and a BehaviourController then moves an Owner through it on ProcessUpdate or when
 * Noise is raised. Count writes each state callback into the owner's Calls, which makes the order
 * of steps visible.
 */
using Engine.Diagnostics;
using Game.Tests.Frame;
using Torvik.AI.StateSystem;

namespace Game.Tests.Npc;

public sealed class BehaviourGraphTests : EngineFixture
{
    /// <summary>
    /// Idle goes to Alert on its first update, and from Alert both calm and chase are open, so the
    /// order of the processed entries decides. Chase has no way out.
    /// </summary>
    private const string TwoWays = """
        {
          "name": "Guard",
          "start": "Idle",
          "states": [
            { "$type": "Step", "name": "Idle", "actions": [ { "$type": "Count" } ],
              "outputs": { "always": "Alert", "loud": "Chase" },
              "processed": [ { "decisions": [], "true": "always", "false": "" } ],
              "events": [ { "decisions": [ { "$type": "Noise" } ], "port": "loud" } ] },
            { "$type": "Step", "name": "Alert", "actions": [ { "$type": "Count" } ],
              "outputs": { "calm": "Idle", "chase": "Chase" },
              "processed": [ { "decisions": [ { "$type": "Never" } ], "true": "chase", "false": "calm" },
                             { "decisions": [], "true": "chase", "false": "" } ] },
            { "$type": "Step", "name": "Chase", "actions": [ { "$type": "Count" } ] }
          ]
        }
        """;

    /// <summary>
    /// The one instance that the type list hands to the graph, so raising it here reaches the
    /// controller's subscription.
    /// </summary>
    private readonly Noise noise = new();

    [Fact]
    public void NoDecisionsSelectTheTrueStateAndEnterItsActions()
    {
        var guard = new Owner();
        var controller = new BehaviourController<Owner>(guard, Read(TwoWays));

        controller.ProcessUpdate();

        Assert.Equal("Alert", controller.CurrentState!.name);
        // The start state gets no enter call. Idle is updated and left and Alert entered, all in
        // one ProcessUpdate, and Alert's own update waits for the next.
        Assert.Equal(["update", "exit", "enter"], guard.Calls);
    }

    [Fact]
    public void OnlyTheFirstTransitionThatChangesTheStateIsTaken()
    {
        var controller = new BehaviourController<Owner>(new Owner(), Read(TwoWays));
        controller.ProcessUpdate();

        // In Alert, Never fails and selects calm, which leads to Idle. The second entry has no
        // decisions and would select chase, but it is no longer taken.
        controller.ProcessUpdate();

        Assert.Equal("Idle", controller.CurrentState!.name);
    }

    [Fact]
    public void AnEventDecisionMovesTheOwnerOnlyWhileItsStateIsCurrent()
    {
        var guard = new Owner();
        var controller = new BehaviourController<Owner>(guard, Read(TwoWays));
        // Raised before any update, the event leaves the guard in Idle although its port leads to
        // Chase.
        noise.Raise(guard);
        Assert.Equal("Idle", controller.CurrentState!.name);

        // Two updates go to Alert and back, so Idle is now entered by a transition and its event
        // is heard.
        controller.ProcessUpdate();
        controller.ProcessUpdate();
        noise.Raise(guard);

        Assert.Equal("Chase", controller.CurrentState!.name);
        // Leaving Idle must also remove the subscription, or the event could still move the guard
        // later.
        Assert.Equal(0, noise.Listeners);
    }

    [Fact]
    public void AGraphWithoutAStartStateLogsAndDoesNothing()
    {
        using var log = Log.Capture();
        var graph = new BehaviourGraph<Owner>("Empty");

        var controller = new BehaviourController<Owner>(new Owner(), graph);
        controller.ProcessUpdate();

        Assert.Null(controller.CurrentState);
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Error && line.Text == "Start state of Empty is null ");
    }

    /// <summary>
    /// In turn: an unregistered state type, an unregistered action, a start that names no state,
    /// and cut-off JSON. Assert.Throws wants exactly FormatException, so a parser's own exception
    /// type would fail the test.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "G", "states": [ { "$type": "System.IO.File", "name": "A" } ] }""")]
    [InlineData("""{ "name": "G", "states": [ { "$type": "Step", "name": "A", "actions": [ { "$type": "Delete" } ] } ] }""")]
    [InlineData("""{ "name": "G", "start": "Nowhere", "states": [ { "$type": "Step", "name": "A" } ] }""")]
    [InlineData("""{ "name": "G" """)]
    public void TypesOutsideTheClosedListAndBrokenGraphsAreRejected(string json)
    {
        Assert.Throws<FormatException>(() => Read(json));
    }

    [Fact]
    public void StoredEntriesOfAnotherOwnerKindAreLeftOut()
    {
        // Of the three entries only Count acts on an Owner; Foreign acts on a string and the last
        // is null.
        var state = new Step("Mixed") { m_Actions = [new Count(), new Foreign(), null] };

        Assert.Single(state.Actions);
    }

    private BehaviourGraph<Owner> Read(string json) => BehaviourGraphJson.Read(json, new BehaviourTypeList<Owner>()
        .State("Step", name => new Step(name))
        .Action("Count", () => new Count())
        .Decision("Never", () => new Never())
        .Event("Noise", () => noise));

    private sealed class Owner
    {
        public List<string> Calls { get; } = [];
    }

    private sealed class Step(string name) : BehaviourState<Owner>(name);

    private sealed class Count : StateAction<Owner>
    {
        public override void OnStateEnter(Owner entity) => entity.Calls.Add("enter");

        public override void OnStateExit(Owner entity) => entity.Calls.Add("exit");

        public override void OnStateUpdate(Owner entity) => entity.Calls.Add("update");
    }

    private sealed class Foreign : StateAction<string>
    {
        public override void OnStateEnter(string entity)
        {
        }

        public override void OnStateExit(string entity)
        {
        }

        public override void OnStateUpdate(string entity)
        {
        }
    }

    /// <summary>
    /// Makes a transition take its false port.
    /// </summary>
    private sealed class Never : ProcessedDecision<Owner>
    {
        public override bool GetDecision(Owner entity) => false;
    }

    private sealed class Noise : EventDecision<Owner>
    {
        private readonly Dictionary<Owner, EntityHandler<Owner>> listeners = [];

        public int Listeners => listeners.Count;

        /// <summary>
        /// The callback is fetched before it is called, so it may unsubscribe its owner while
        /// running, as the move to Chase does.
        /// </summary>
        public void Raise(Owner owner)
        {
            if (listeners.TryGetValue(owner, out var callback))
            {
                callback(owner);
            }
        }

        /// <summary>
        /// Holds one callback per owner: subscribing again replaces the earlier one, and
        /// Unsubscribe drops the entry whichever callback it is given.
        /// </summary>
        public override void Subscribe(Owner entity, EntityHandler<Owner> callback) => listeners[entity] = callback;

        public override void Unsubscribe(Owner entity, EntityHandler<Owner> callback) => listeners.Remove(entity);
    }
}
