/*
 * Keeps a list of listeners without duplicates and calls them synchronously from the end, so an
 * exception in one stops the raise.
 */
using Engine.Resources;

namespace Game.Frame;

/// <summary>A designer-wired event channel: raising it runs every registered listener, the last registered first.</summary>
public sealed class GameEvent : DataAsset
{
    private readonly List<GameEventListener> eventListeners = [];

    public void Raise()
    {
        for (var i = eventListeners.Count - 1; i >= 0; i--)
        {
            // A listener may unregister others while running; if it empties the list, the next
            // index would be out of range.
            if (i < eventListeners.Count)
            {
                eventListeners[i].OnEventRaised();
            }
        }
    }

    public void RegisterListener(GameEventListener listener)
    {
        if (!eventListeners.Contains(listener))
        {
            eventListeners.Add(listener);
        }
    }

    public void UnregisterListener(GameEventListener listener) => eventListeners.Remove(listener);
}
