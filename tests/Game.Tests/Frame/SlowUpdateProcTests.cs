/*
 * Checks when SlowUpdateProc runs its job if it is pumped on every fixed step. RunsOverPumps hangs
 * a Pumper on a new object, steps the host and returns the numbers of the steps on which the job
 * ran, counted from 1.
 */
using Engine.Core;
using Game.Frame;

namespace Game.Tests.Frame;

public sealed class SlowUpdateProcTests : EngineFixture
{
    private sealed class Pumper : Component
    {
        public SlowUpdateProc? Proc;

        protected override void FixedUpdate() => Proc!.ProceedOnFixedUpdate();
    }

    private static List<int> RunsOverPumps(float period, float step, int pumps, Action<SlowUpdateProc, int>? onRun = null)
    {
        Time.FixedDeltaTime = step;
        var runs = new List<int>();
        var pumper = new GameObject("Owner").AddComponent<Pumper>();
        // Declared before it is built because the job passes the proc on to onRun. The job first
        // runs when pumped, by which time the variable is set.
        SlowUpdateProc? proc = null;
        proc = new SlowUpdateProc(() =>
        {
            runs.Add(Time.FixedStepCount + 1);
            onRun?.Invoke(proc!, runs.Count);
        }, period);
        pumper.Proc = proc;
        HeadlessHost.RunFrames(pumps, step);
        return runs;
    }

    [Theory]
    [InlineData(0.5f, 0.125f, 12, new[] { 1, 5, 9 })]
    [InlineData(0.375f, 0.125f, 10, new[] { 1, 4, 7, 10 })]
    [InlineData(0.3f, 0.125f, 10, new[] { 1, 4, 6, 9 })]
    public void RunsAtTheFirstPumpThenEveryPeriod(float period, float step, int pumps, int[] expected) =>
        Assert.Equal(expected, RunsOverPumps(period, step, pumps));

    [Fact]
    public void PeriodChangedInsideTheJobAppliesToTheIntervalItStarts()
    {
        var runs = RunsOverPumps(0.5f, 0.125f, 12, (proc, count) =>
        {
            if (count == 1)
            {
                proc.UpdateTime = 0.25f;
            }
        });

        // The new 0.25 s period is 2 steps and already applies to the gap after the first run.
        Assert.Equal([1, 3, 5, 7, 9, 11], runs);
    }

    [Fact]
    public void DeltaTimeInsideTheJobIsTheTimeSinceThePreviousRun()
    {
        var deltas = new List<float>();
        RunsOverPumps(0.5f, 0.125f, 9, (proc, _) => deltas.Add(proc.DeltaTime));

        // The first run has no predecessor and reports the full period.
        Assert.Equal([0.5f, 0.5f, 0.5f], deltas);
    }

    [Fact]
    public void NothingRunsWhilePaused()
    {
        Time.TimeScale = 0f;

        // Not even the run due at the first pump takes place.
        Assert.Empty(RunsOverPumps(0.5f, 0.125f, 20));
    }
}
