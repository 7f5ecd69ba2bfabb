using System.Diagnostics.CodeAnalysis;

namespace Engine.Core;

/// <summary>
/// Items that come due at a game time, each no sooner than the frame after the one it was added in, taken in the order
/// added. Its owner serves it from one routine, so adding an item makes no garbage once the list has its room.
/// </summary>
public sealed class DueList<T>(int capacity) where T : class
{
    private readonly List<Entry> entries = new(capacity);

    public int Count => entries.Count;

    /// <summary>Adds <paramref name="item"/>, due at game time <paramref name="due"/>.</summary>
    public void Add(T item, float due) =>
        entries.Add(new Entry(item, due, GameLoop.InFrame ? Time.FrameCount : Time.FrameCount - 1));

    /// <summary>Takes the first item, in the order added, whose time has come.</summary>
    public bool TakeDue([MaybeNullWhen(false)] out T item)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (Time.FrameCount <= entry.Frame || Time.GameTime < entry.Due) continue;
            entries.RemoveAt(i);
            item = entry.Item;
            return true;
        }

        item = null;
        return false;
    }

    public bool Contains(T item)
    {
        foreach (var entry in entries)
        {
            if (ReferenceEquals(entry.Item, item)) return true;
        }

        return false;
    }

    /// <summary>Removes the first entry of <paramref name="item"/>; false when it has none.</summary>
    public bool RemoveFirst(T item)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (!ReferenceEquals(entries[i].Item, item)) continue;
            entries.RemoveAt(i);
            return true;
        }

        return false;
    }

    /// <summary>Removes every entry of <paramref name="item"/>.</summary>
    public void RemoveAll(T item)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(entries[i].Item, item)) entries.RemoveAt(i);
        }
    }

    public void Clear() => entries.Clear();

    private readonly record struct Entry(T Item, float Due, int Frame);
}
