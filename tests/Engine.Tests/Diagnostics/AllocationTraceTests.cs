/*
 * Measures AllocationTrace with components whose allocations are known in size. Tracing is
 * switched on only around the frames of interest, EndFrame closes each of them and decides whether
 * it is kept, and Top then returns the totals by owner and place.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tests.Core;

namespace Engine.Tests.Diagnostics;

/// <summary>The allocation trace counts bytes to the hook that allocated them, nested places apart, kept frames only.</summary>
public sealed class AllocationTraceTests : EngineFixture
{
    /// <summary>
    /// The trace is static, so entries left by an earlier test would otherwise show up in Top.
    /// </summary>
    public AllocationTraceTests() => AllocationTrace.Clear();

    [Fact]
    public void A_routine_started_by_a_hook_counts_to_the_routine_not_to_the_hook()
    {
        var go = new GameObject("Spender");
        go.AddComponent<Spender>();
        // Two untraced frames come first, to keep one-time allocations out of the figures.
        GameLoop.RunFrame(0.02f);
        GameLoop.RunFrame(0.02f);

        AllocationTrace.Enabled = true;
        GameLoop.RunFrame(0.02f);
        AllocationTrace.EndFrame(keep: true);
        GameLoop.RunFrame(0.02f);
        // This frame allocates just as much but is dropped, so Frames stays 1 and the bytes are
        // those of one frame.
        AllocationTrace.EndFrame(keep: false);
        AllocationTrace.Enabled = false;

        var sites = AllocationTrace.Top(10);
        var update = Assert.Single(sites, s => s.Owner == typeof(Spender).FullName && s.Place == "Update");
        // The 1000-byte array plus small overhead. The routine's 2000 bytes, allocated while
        // Update is still running, would push the sum past 1400.
        Assert.InRange(update.Bytes, 1000, 1400);
        Assert.Equal(1, update.Frames);
        var routine = Assert.Single(sites, s => s.Place == "routine");
        Assert.InRange(routine.Bytes, 2000, 2400);
    }

    [Fact]
    public void Switched_off_it_allocates_nothing_in_a_frame()
    {
        var go = new GameObject("Idle");
        go.AddComponent<Idle>();
        GameLoop.RunFrame(0.02f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        GameLoop.RunFrame(0.02f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Empty(AllocationTrace.Top(10));
    }

    private sealed class Spender : Component
    {
        public static byte[]? Kept;

        protected internal override void Update()
        {
            Kept = new byte[1000];
            StartRoutine(Spend());
        }

        private static System.Collections.IEnumerator Spend()
        {
            // Runs inside StartRoutine, before the first yield, and so nested within the Update
            // hook.
            Kept = new byte[2000];
            yield break;
        }
    }

    private sealed class Idle : Component
    {
        protected internal override void Update()
        {
        }
    }
}
