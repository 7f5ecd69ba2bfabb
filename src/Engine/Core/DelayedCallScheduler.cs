using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>One-off and repeating delayed calls in game time, and one-off calls in real time, owned by components.</summary>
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
    private bool running;

    public void Add(Component owner, Action action, float delay, float rate, bool realTime = false)
        => entries.Add(new Entry
        {
            Owner = owner,
            Action = action,
            Due = Now(realTime) + Math.Max(0f, delay),
            Rate = rate,
            AddedFrame = GameLoop.CurrentFrameIndex,
            RealTime = realTime,
        });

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
                    AllocationTrace.End(traced, e.Action.Method.DeclaringType ?? typeof(DelayedCallScheduler), "delayed call");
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

    private void Compact()
    {
        if (!running) entries.RemoveAll(static e => e.Cancelled);
    }
}
