/*
 * Checks that delayed calls run once at their time, can be cancelled, and cost no allocation once
 * warm. Each test puts a bare component on a new object, schedules calls through Invoke, and runs
 * headless frames until they are due.
 */
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>Delayed calls reuse the records of ended ones.</summary>
public sealed class DelayedCallTests : EngineFixture
{
    private sealed class Caller : Component
    {
        public readonly List<string> Log = new();
    }

    [Fact]
    public void A_delayed_call_with_a_kept_delegate_makes_no_garbage_once_warm()
    {
        var caller = new GameObject("C").AddComponent<Caller>();
        var calls = 0;
        // The delegate is created once and kept, because a capturing lambda written inside the
        // loop would allocate on every pass and spoil the measurement.
        Action call = () => calls++;
        caller.Invoke(call, 0.05f);
        HeadlessHost.RunFrames(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3; i++)
        {
            caller.Invoke(call, 0.05f);
            HeadlessHost.RunFrames(10);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // One warm-up call plus three measured ones.
        Assert.Equal(4, calls);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Calls_added_after_ended_and_cancelled_ones_each_run_once_in_their_turn()
    {
        var caller = new GameObject("C").AddComponent<Caller>();
        Action cancelled = () => caller.Log.Add("cancelled");
        caller.Invoke(() => caller.Log.Add("first"), 0f);
        caller.Invoke(cancelled, 0.2f);
        HeadlessHost.RunFrames(2);
        caller.CancelInvoke(cancelled);

        // "late" is added before "soon" but is due after it, so due time must decide, not the
        // order of adding. The 0.5 s run also passes the cancelled call's 0.2 s, so it would show
        // up if it were still pending.
        caller.Invoke(() => caller.Log.Add("late"), 0.1f);
        caller.Invoke(() => caller.Log.Add("soon"), 0f);
        HeadlessHost.RunSeconds(0.5f);

        Assert.Equal(new[] { "first", "soon", "late" }, caller.Log);
        Assert.False(caller.IsInvoking());
    }
}
