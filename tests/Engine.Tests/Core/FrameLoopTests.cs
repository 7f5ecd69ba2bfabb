/*
 * Compares a reusable frame loop with an ordinary iterator that waits a frame and then steps, and
 * checks that restarting the loop allocates nothing. A runner component hosts both as routines. In
 * the comparison, kept and new loops start side by side, and their logged frame numbers must agree
 * pair by pair.
 */
using System.Collections;
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>A kept frame loop steps in the frames a new waiting loop would, and restarting it makes no garbage.</summary>
public sealed class FrameLoopTests : EngineFixture
{
    private sealed class Runner : Component
    {
        public readonly List<string> Log = new();

        public IEnumerator Iterated(Action step)
        {
            while (true)
            {
                // The wait comes before the step, so starting the routine does not step at once;
                // the kept loop must show the same delay.
                yield return null;
                step();
            }
        }
    }

    [Fact]
    public void A_restarted_loop_steps_in_the_same_frames_as_a_new_iterator()
    {
        var runner = new GameObject("R").AddComponent<Runner>();
        var kept = new FrameLoop(() => runner.Log.Add($"kept {Time.FrameCount}"));
        Action iterated = () => runner.Log.Add($"new {Time.FrameCount}");

        for (var start = 0; start < 3; start++)
        {
            var keptRun = runner.StartRoutine(kept.Restarted());
            var newRun = runner.StartRoutine(runner.Iterated(iterated));
            HeadlessHost.RunFrames(start + 1);
            runner.StopRoutine(keptRun);
            runner.StopRoutine(newRun);
            // An extra frame after stopping would add log entries if either loop were still
            // running.
            HeadlessHost.RunFrames(1);
        }

        // The rounds last 1, 2 and 3 frames, so each loop steps 6 times. The kept loop starts
        // first, so its entries hold the even indices and its partner's the odd ones.
        Assert.Equal(12, runner.Log.Count);
        for (var i = 0; i < runner.Log.Count; i += 2)
        {
            Assert.Equal(runner.Log[i + 1].Replace("new", "kept"), runner.Log[i]);
        }
    }

    [Fact]
    public void Restarting_a_warm_loop_makes_no_garbage()
    {
        var runner = new GameObject("R").AddComponent<Runner>();
        var steps = 0;
        var loop = new FrameLoop(() => steps++);
        // Warms the start and stop path without a step, so the count below is exactly 3 rounds of
        // 3 frames.
        runner.StopRoutine(runner.StartRoutine(loop.Restarted()));
        HeadlessHost.RunFrames(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3; i++)
        {
            var run = runner.StartRoutine(loop.Restarted());
            HeadlessHost.RunFrames(3);
            runner.StopRoutine(run);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(9, steps);
        Assert.Equal(0, allocated);
    }
}
