/*
 * Keeps its callbacks in an array that adding and removing replace rather than modify, so Invoke
 * can finish walking the one it began with while listeners change the list.
 */
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.UI;

/// <summary>A list of callbacks with one argument (a slider's value); same rules as <see cref="UIEvent"/>.</summary>
public sealed class UIEvent<T>
{
    private Action<T>[] listeners = Array.Empty<Action<T>>();

    public int ListenerCount => listeners.Length;

    public void AddListener(Action<T> listener) => listeners = [.. listeners, listener];

    public void RemoveListener(Action<T> listener)
    {
        // Removes only the first equal entry, so a listener added twice still runs once; an
        // unknown one is ignored.
        var index = Array.IndexOf(listeners, listener);
        if (index < 0) return;
        var list = new List<Action<T>>(listeners);
        list.RemoveAt(index);
        listeners = list.ToArray();
    }

    public void RemoveAllListeners() => listeners = Array.Empty<Action<T>>();

    public void Invoke(T value)
    {
        foreach (var listener in listeners)
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
