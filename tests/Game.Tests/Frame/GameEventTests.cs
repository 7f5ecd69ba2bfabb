/*
 * Checks the order and membership rules of GameEvent. Listeners join when enabled and leave when
 * disabled, and Raise calls them from the last registered to the first, which the shared heard
 * list records by name.
 */
using Engine.Core;
using Game.Frame;

namespace Game.Tests.Frame;

public sealed class GameEventTests : EngineFixture
{
    private readonly GameEvent gameEvent = new();
    private readonly List<string> heard = [];

    private GameEventListener Listener(string name)
    {
        var listener = new GameObject(name).AddComponent<GameEventListener>();
        listener.Response.Add(() => heard.Add(name));
        listener.Event = gameEvent;
        // The event is assigned after the component was added, so switching it off and on makes
        // the listener register with this event.
        listener.Enabled = false;
        listener.Enabled = true;
        return listener;
    }

    [Fact]
    public void RaiseRunsTheLastRegisteredFirst()
    {
        Listener("A");
        Listener("B");

        gameEvent.Raise();

        Assert.Equal(["B", "A"], heard);
    }

    [Fact]
    public void DisabledListenerIsNotCalledAndRegistersOnce()
    {
        var a = Listener("A");
        // The helper has already registered this listener; a second registration must not make it
        // answer twice.
        gameEvent.RegisterListener(a);
        var b = Listener("B");
        b.Enabled = false;

        gameEvent.Raise();

        Assert.Equal(["A"], heard);
    }

    [Fact]
    public void ListenerThatLeavesDuringTheRaiseDoesNotSkipTheOthers()
    {
        Listener("A");
        var b = Listener("B");
        // B runs first and removes itself in the middle of the raise. A must still be called
        // although the list shrank.
        b.Response.Add(() => b.Enabled = false);

        gameEvent.Raise();

        Assert.Equal(["B", "A"], heard);
    }
}
