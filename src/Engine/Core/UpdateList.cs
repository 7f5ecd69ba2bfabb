using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>
/// Components sharing one hook, kept in execution order. Changes made during a pass (enable,
/// disable, destroy) take effect after it, so hooks may change the list freely.
/// </summary>
internal sealed class UpdateList(string hookName)
{
    private readonly List<Component> items = new();
    private readonly List<int> orders = new();
    private readonly List<(Component Component, int Order)> pendingAdds = new();
    private readonly HashSet<Component> pendingRemovals = new();
    private int iterating;

    public int Count => items.Count + pendingAdds.Count - pendingRemovals.Count;

    public void Add(Component component, int order)
    {
        if (iterating > 0)
        {
            if (!pendingRemovals.Remove(component)) pendingAdds.Add((component, order));
            return;
        }
        Insert(component, order);
    }

    public void Remove(Component component)
    {
        if (iterating > 0)
        {
            var pending = PendingAddIndex(component);
            if (pending >= 0) pendingAdds.RemoveAt(pending);
            else pendingRemovals.Add(component);
            return;
        }
        var index = items.IndexOf(component);
        if (index < 0) return;
        items.RemoveAt(index);
        orders.RemoveAt(index);
    }

    public void Clear()
    {
        items.Clear();
        orders.Clear();
        pendingAdds.Clear();
        pendingRemovals.Clear();
    }

    /// <summary>Calls <paramref name="hook"/> on every member present when the pass began and still present.</summary>
    public void Run(Action<Component> hook)
    {
        iterating++;
        try
        {
            for (var i = 0; i < items.Count; i++)
            {
                var c = items[i];
                if (pendingRemovals.Count > 0 && pendingRemovals.Contains(c)) continue;
                try
                {
                    var traced = AllocationTrace.Begin();
                    hook(c);
                    AllocationTrace.End(traced, c.GetType(), hookName);
                }
                catch (Exception e)
                {
                    Log.Exception(e, c.ToString());
                }
            }
        }
        finally
        {
            iterating--;
            if (iterating == 0) ApplyPending();
        }
    }

    /// <summary>Where the component waits to be added in this pass; -1 when it does not (a loop, as a search predicate would capture it).</summary>
    private int PendingAddIndex(Component component)
    {
        for (var i = 0; i < pendingAdds.Count; i++)
        {
            if (ReferenceEquals(pendingAdds[i].Component, component)) return i;
        }
        return -1;
    }

    private void ApplyPending()
    {
        if (pendingRemovals.Count > 0)
        {
            for (var i = items.Count - 1; i >= 0; i--)
            {
                if (!pendingRemovals.Contains(items[i])) continue;
                items.RemoveAt(i);
                orders.RemoveAt(i);
            }
            pendingRemovals.Clear();
        }
        foreach (var (component, order) in pendingAdds) Insert(component, order);
        pendingAdds.Clear();
    }

    private void Insert(Component component, int order)
    {
        var index = items.Count;
        while (index > 0 && orders[index - 1] > order) index--;
        items.Insert(index, component);
        orders.Insert(index, order);
    }
}
