/*
 * Exercises starting, stopping and awaiting routines when the record of an ended routine is taken
 * over by a later one. Runner supplies iterators that write to its Log as they finish, so the
 * tests read the order of events from that list, while FrameCount is a reusable iterator for the
 * allocation check. StartRoutine runs a routine up to its first yield before returning, and
 * HeadlessHost.RunFrames carries it on from there.
 */
using System.Collections;
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>Routines reuse the records of ended ones; a handle goes on naming only the start that gave it.</summary>
public sealed class RoutineTests : EngineFixture
{
    private sealed class Runner : Component
    {
        public readonly List<string> Log = new();
        public Routine Awaited;

        public IEnumerator Logged(string name, int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                yield return null;
            }

            Log.Add(name);
        }

        public IEnumerator WaitForAwaited()
        {
            yield return null;
            // Awaited is read only on the resume after the first yield, so a test can start this
            // waiter first and assign the field afterwards.
            yield return Awaited;
            Log.Add("waiter");
        }

        public IEnumerator StopsItselfAndStartsAnother()
        {
            // This stops the routine that is executing right now. Its code still runs on to the
            // next line, so the new routine starts while the stopped one is unwinding.
            StopAllRoutines();
            StartRoutine(Logged("second", 1));
            yield break;
        }
    }

    /// <summary>A sequence that can be run again, so a start builds no iterator.</summary>
    private sealed class FrameCount : IEnumerator
    {
        private int left;

        public object? Current => null;

        public int Ended { get; private set; }

        public void Restart(int frames) => left = frames;

        public bool MoveNext()
        {
            // After Restart(2) the calls give true, true, false, and the third one raises Ended.
            if (left-- > 0) return true;
            Ended++;
            return false;
        }

        public void Reset() => left = 0;
    }

    [Fact]
    public void A_routine_started_once_warm_makes_no_garbage()
    {
        var runner = new GameObject("R").AddComponent<Runner>();
        var sequence = new FrameCount();
        sequence.Restart(2);
        // The warm-up run creates the record and whatever else a first start needs, so that the
        // measured loop can reuse it.
        runner.StartRoutine(sequence);
        HeadlessHost.RunFrames(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3; i++)
        {
            sequence.Restart(2);
            runner.StartRoutine(sequence);
            HeadlessHost.RunFrames(3);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // One warm-up run plus three measured ones; this proves that the loop's routines ran to
        // their end.
        Assert.Equal(4, sequence.Ended);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_handle_of_an_ended_routine_stays_done_and_stops_nothing_started_after_it()
    {
        var runner = new GameObject("R").AddComponent<Runner>();
        var first = runner.StartRoutine(runner.Logged("first", 1));
        HeadlessHost.RunFrames(2);
        var second = runner.StartRoutine(runner.Logged("second", 2));

        // The first routine ended during the two frames above, so stopping its handle must not
        // reach the second, which may now use the same record.
        runner.StopRoutine(first);
        HeadlessHost.RunFrames(3);

        Assert.True(first.IsDone);
        Assert.True(second.IsDone);
        Assert.NotEqual(first, second);
        Assert.Equal(new[] { "first", "second" }, runner.Log);
    }

    [Fact]
    public void A_wait_on_an_ended_routine_ends_though_a_later_routine_took_its_record()
    {
        var runner = new GameObject("R").AddComponent<Runner>();
        runner.StartRoutine(runner.WaitForAwaited());
        runner.Awaited = runner.StartRoutine(runner.Logged("awaited", 1));
        HeadlessHost.RunFrames(1);
        Assert.Equal(new[] { "awaited" }, runner.Log);
        // This routine needs 100 frames. A waiter that mistook it for the awaited one would still
        // be waiting after the two frames below.
        var later = runner.StartRoutine(runner.Logged("later", 100));

        HeadlessHost.RunFrames(2);

        Assert.False(later.IsDone);
        Assert.Equal(new[] { "awaited", "waiter" }, runner.Log);
    }

    [Fact]
    public void A_routine_that_stops_itself_and_starts_another_leaves_the_other_running()
    {
        var runner = new GameObject("R").AddComponent<Runner>();
        // With zero frames the routine ends inside StartRoutine, leaving an ended record for the
        // next start to take.
        runner.StartRoutine(runner.Logged("warm", 0));

        var stopper = runner.StartRoutine(runner.StopsItselfAndStartsAnother());
        Assert.Equal(new[] { "warm" }, runner.Log);
        HeadlessHost.RunFrames(3);

        Assert.True(stopper.IsDone);
        Assert.Equal(new[] { "warm", "second" }, runner.Log);
    }
}
