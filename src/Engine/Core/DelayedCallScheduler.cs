using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>
/// One-off and repeating delayed calls in game time, and one-off calls in real time, owned by components. The records
/// of ended calls are kept for later ones, so a call with a kept delegate makes no garbage once warm.
/// </summary>
internal sealed class DelayedCallScheduler
{
    private sealed class Entry
    {
        public required Component Owner;
        public required Action Action;
        public float Due;
        public float Rate;
        public int AddedFrame;
        public bool RealTime;
        public bool Cancelled;
    }

    private readonly List<Entry> entries = new();
    private readonly Stack<Entry> spare = new();
    private bool running;

    public void Add(Component owner, Action action, float delay, float rate, bool realTime = false)
    {
        var entry = spare.Count > 0 ? spare.Pop() : new Entry { Owner = owner, Action = action };
        entry.Owner = owner;
        entry.Action = action;
        entry.Due = Now(realTime) + Math.Max(0f, delay);
        entry.Rate = rate;
        entry.AddedFrame = GameLoop.CurrentFrameIndex;
        entry.RealTime = realTime;
        entry.Cancelled = false;
        entries.Add(entry);
    }

    public void Cancel(Component owner, Action action)
    {
        foreach (var e in entries)
        {
            if (ReferenceEquals(e.Owner, owner) && e.Action == action) e.Cancelled = true;
        }
        Compact();
    }

    public void CancelAll(Component owner)
    {
        foreach (var e in entries)
        {
            if (ReferenceEquals(e.Owner, owner)) e.Cancelled = true;
        }
        Compact();
    }

    public bool IsPending(Component owner, Action? action)
    {
        foreach (var e in entries)
        {
            if (!e.Cancelled && ReferenceEquals(e.Owner, owner) && (action is null || e.Action == action)) return true;
        }
        return false;
    }

    public void Clear() => entries.Clear();

    /// <summary>Runs every call whose time has come; a repeating call runs at most once per frame.</summary>
    public void Run()
    {
        running = true;
        try
        {
            var count = entries.Count;
            for (var i = 0; i < count; i++)
            {
                var e = entries[i];
                if (e.Cancelled) continue;
                if (e.Owner.IsDestroyed)
                {
                    e.Cancelled = true;
                    continue;
                }
                var now = Now(e.RealTime);
                if (e.AddedFrame >= Time.FrameCount || now < e.Due) continue;
                if (e.Rate > 0f) e.Due = Math.Max(e.Due + e.Rate, now);
                else e.Cancelled = true;
                try
                {
                    var traced = AllocationTrace.Begin();
                    e.Action();
                    AllocationTrace.End(traced, PlaceOf(e.Action), "delayed call");
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, e.Owner.ToString());
                }
            }
        }
        finally
        {
            running = false;
            Compact();
        }
    }

    private static float Now(bool realTime) => realTime ? Time.RealtimeSinceStartup : Time.GameTime;

    /// <summary>The type a call is counted to: its target's, read without the method look-up that would allocate.</summary>
    private static Type PlaceOf(Action action) =>
        action.Target?.GetType() ?? action.Method.DeclaringType ?? typeof(DelayedCallScheduler);

    /// <summary>Outside a run the cancelled calls leave, the others keep their order; their records are kept for reuse.</summary>
    private void Compact()
    {
        if (running) return;
        var kept = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (!e.Cancelled)
            {
                entries[kept++] = e;
                continue;
            }
            e.Owner = null!;
            e.Action = null!;
            spare.Push(e);
        }
        entries.RemoveRange(kept, entries.Count - kept);
    }
}
