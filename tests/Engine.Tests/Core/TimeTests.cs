/*
 * Checks game time against real time: fixed steps, routine waits and delayed calls. Tests pass
 * explicit frame lengths to GameLoop or HeadlessHost, so results do not depend on the machine's
 * speed. StepCounter counts fixed updates, and Waiter logs when its routines resume. The expected
 * numbers rest on a fixed step of 0.02 seconds, and leftover time carries over to the next frame.
 */
using System.Collections;
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class TimeTests : EngineFixture
{
    private sealed class StepCounter : Component
    {
        public int Steps;
        protected internal override void FixedUpdate() => Steps++;
    }

    /// <summary>
    /// Sixty frames of 1/60 second make one second, which holds 50 steps of 0.02, or 25 at half
    /// speed. The check allows one step fewer because the summed floats may fall just short of the
    /// last step.
    /// </summary>
    [Theory]
    [InlineData(1f, 60, 50)]
    [InlineData(0.5f, 60, 25)]
    [InlineData(0f, 60, 0)]
    public void FixedStepsFollowGameTime(float timeScale, int frames, int expectedSteps)
    {
        var counter = new GameObject("C").AddComponent<StepCounter>();
        Time.TimeScale = timeScale;
        HeadlessHost.RunFrames(frames, 1f / 60f);
        Assert.InRange(counter.Steps, expectedSteps - 1, expectedSteps);
    }

    [Fact]
    public void LongFramesRunSeveralStepsUpToTheCap()
    {
        var counter = new GameObject("C").AddComponent<StepCounter>();
        // 0.105 seconds hold five steps of 0.02 and leave 0.005 over.
        GameLoop.RunFrame(0.105f);
        Assert.Equal(5, counter.Steps);
        // The frame limit is raised first, so that the one-second frame is not shortened and the
        // cap on steps is what holds the count down.
        Time.MaximumDeltaTime = 10f;
        GameLoop.RunFrame(1f);
        Assert.Equal(5 + GameLoop.MaxFixedStepsPerFrame, counter.Steps);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheClockStartsWhenALoadedSceneIsReady(bool loadedInAFrame)
    {
        StepCounter counter = null!;
        SceneManager.Register("Slow", _ => counter = new GameObject("C").AddComponent<StepCounter>());
        if (loadedInAFrame)
        {
            new GameObject("Loader").AddComponent<Loader>().SceneName = "Slow";
            // The load is requested in Update and carried out at the end of this frame; its zero
            // length adds no time.
            GameLoop.RunFrame(0f);
        }
        else
        {
            SceneManager.LoadScene("Slow");
        }

        // Two frames of 1.4 seconds count for only 0.04 seconds together, which is two steps, so
        // the time spent loading does not reach the new scene. The 0.1 second frame afterwards
        // counts in full and adds five.
        GameLoop.RunFrame(1.4f);
        GameLoop.RunFrame(1.4f);
        Assert.Equal(2, counter.Steps);
        Assert.Equal(0.04f, Time.TimeSinceLevelLoad, 4);

        GameLoop.RunFrame(0.1f);
        Assert.Equal(7, counter.Steps);
    }

    private sealed class Loader : Component
    {
        public string SceneName = string.Empty;

        protected internal override void Update() => SceneManager.LoadScene(SceneName);
    }

    private sealed class Waiter : Component
    {
        public readonly List<string> Log = new();

        public IEnumerator GameSeconds()
        {
            yield return new WaitForSeconds(1f);
            Log.Add($"game {Time.GameTime:0.00}");
        }

        public IEnumerator RealSeconds()
        {
            yield return new WaitForSecondsRealtime(1f);
            Log.Add($"real {Time.RealtimeSinceStartup:0.00}");
        }

        public IEnumerator Nested()
        {
            Log.Add("outer start");
            // Yielding another iterator makes the parent wait until that one has ended.
            yield return Inner();
            Log.Add("outer end");
        }

        private IEnumerator Inner()
        {
            yield return null;
            Log.Add("inner");
        }

        public IEnumerator Fixed()
        {
            yield return WaitForFixedUpdate.Instance;
            Log.Add($"fixed {Time.InFixedTimeStep}");
        }

        public IEnumerator Until(Func<bool> condition)
        {
            yield return new WaitUntil(condition);
            Log.Add("until");
        }
    }

    [Fact]
    public void GameTimeWaitPausesWithTimeScaleButRealTimeWaitDoesNot()
    {
        var waiter = new GameObject("W").AddComponent<Waiter>();
        Time.TimeScale = 0.5f;
        waiter.StartRoutine(waiter.GameSeconds());
        waiter.StartRoutine(waiter.RealSeconds());

        // 70 frames are about 1.17 real seconds but only 0.58 game seconds at half speed, so just
        // the real-time wait is over. Sixty more bring game time to about 1.08.
        HeadlessHost.RunFrames(70, 1f / 60f);
        Assert.Single(waiter.Log);
        Assert.StartsWith("real 1.0", waiter.Log[0]);
        HeadlessHost.RunFrames(60, 1f / 60f);
        Assert.Equal(2, waiter.Log.Count);
        Assert.StartsWith("game 1.0", waiter.Log[1]);
    }

    [Fact]
    public void NestedRoutineRunsInsideItsParent()
    {
        var waiter = new GameObject("W").AddComponent<Waiter>();
        waiter.StartRoutine(waiter.Nested());
        Assert.Equal(new[] { "outer start" }, waiter.Log);
        GameLoop.RunFrame(0.01f);
        // The parent goes on in the same frame in which the inner routine ends, without losing
        // one.
        Assert.Equal(new[] { "outer start", "inner", "outer end" }, waiter.Log);
    }

    [Fact]
    public void FixedWaitResumesInsideTheNextStep()
    {
        var waiter = new GameObject("W").AddComponent<Waiter>();
        waiter.StartRoutine(waiter.Fixed());
        // 0.01 seconds are too short for a step; with the 0.015 of the next frame they make 0.025,
        // enough for one.
        GameLoop.RunFrame(0.01f);
        Assert.Empty(waiter.Log);
        GameLoop.RunFrame(0.015f);
        Assert.Equal(new[] { "fixed True" }, waiter.Log);
    }

    [Fact]
    public void RoutinesStopWhenTheObjectIsDeactivated()
    {
        var flag = false;
        var waiter = new GameObject("W").AddComponent<Waiter>();
        var routine = waiter.StartRoutine(waiter.Until(() => flag));
        waiter.GameObject.SetActive(false);
        // The condition turns true while the object is inactive. A routine that was merely paused
        // would resume after reactivation and log, so the empty log shows that it was stopped.
        flag = true;
        waiter.GameObject.SetActive(true);
        HeadlessHost.RunFrames(3);
        Assert.True(routine.IsDone);
        Assert.Empty(waiter.Log);
    }

    [Fact]
    public void DelayedCallsRunOnceOrRepeatUntilCancelled()
    {
        var owner = new GameObject("O").AddComponent<Waiter>();
        var once = 0;
        var repeated = 0;
        owner.Invoke(() => once++, 0.5f);
        // Kept in a variable so that CancelInvoke can be given the same delegate as
        // InvokeRepeating.
        Action tick = () => repeated++;
        owner.InvokeRepeating(tick, 0f, 0.25f);

        HeadlessHost.RunSeconds(1.01f, 0.05f);
        Assert.Equal(1, once);
        // Calls fall due at 0, 0.25, 0.5, 0.75 and 1 second; rounding of the summed frames may
        // push the last one out of the run.
        Assert.InRange(repeated, 4, 5);

        owner.CancelInvoke(tick);
        var before = repeated;
        HeadlessHost.RunSeconds(1f, 0.05f);
        Assert.Equal(before, repeated);
        Assert.False(owner.IsInvoking());
    }

    [Fact]
    public void RealTimeDelayedCallsComeWithTimeStoppedAndOnAnInactiveObject()
    {
        var owner = new GameObject("O").AddComponent<Waiter>();
        var calls = 0;
        Time.TimeScale = 0f;
        // Real time must move this call along, since game time stands still and the object is
        // inactive: nothing after 0.4 seconds, one call by 0.6.
        owner.InvokeRealtime(() => calls++, 0.5f);
        owner.GameObject.SetActive(false);

        HeadlessHost.RunSeconds(0.4f, 0.05f);
        Assert.Equal(0, calls);
        HeadlessHost.RunSeconds(0.2f, 0.05f);
        Assert.Equal(1, calls);
        Assert.Equal(0f, Time.GameTime);
    }
}
