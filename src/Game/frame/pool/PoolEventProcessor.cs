using Engine.Core;
using Engine.Diagnostics;

namespace Game.Frame;

/// <summary>One-shot callbacks run just before a pooled copy goes back, last registered first.</summary>
public sealed class PoolEventProcessor
{
    /// <summary>A callback given the copy that is about to be returned.</summary>
    public delegate void PoolEvent(GameObject pooledObject);

    private readonly Dictionary<GameObject, List<PoolEvent>> beforeReturnToPoolEvent = new(ReferenceEqualityComparer.Instance);

    /// <summary>Room for the callbacks of one use of a copy: an NPC's five fighting states, a delayed return, a respawner.</summary>
    private const int CallbackCapacity = 8;

    /// <summary>Makes the copy's callback list up front, so its first registrations make no garbage.</summary>
    public void MakeRoom(GameObject pooledObject) =>
        beforeReturnToPoolEvent.TryAdd(pooledObject, new List<PoolEvent>(CallbackCapacity));

    /// <summary>Adds the callback unless an equal one (same target and method) is already registered.</summary>
    public void AddBeforeReturnToPoolEvent(GameObject pooledObject, PoolEvent callback)
    {
        ArgumentNullException.ThrowIfNull(pooledObject);
        ArgumentNullException.ThrowIfNull(callback);
        if (!beforeReturnToPoolEvent.TryGetValue(pooledObject, out var callbacks))
        {
            callbacks = [];
            beforeReturnToPoolEvent.Add(pooledObject, callbacks);
        }

        if (!callbacks.Contains(callback))
        {
            callbacks.Add(callback);
        }
    }

    /// <summary>
    /// Runs the copy's callbacks from the last registered to the first, logging any that throws,
    /// then forgets them all, so each registration fires once (also those made meanwhile).
    /// </summary>
    public void InvokeBeforeReturnToPoolEvents(GameObject pooledObject)
    {
        if (!beforeReturnToPoolEvent.Remove(pooledObject, out var callbacks))
        {
            return;
        }

        for (var i = callbacks.Count - 1; i >= 0; i--)
        {
            try
            {
                callbacks[i](pooledObject);
            }
            catch (Exception exception)
            {
                Log.Error(exception.Message + "\n" + exception.StackTrace);
            }
        }

        callbacks.Clear();
        beforeReturnToPoolEvent[pooledObject] = callbacks;
    }
}
