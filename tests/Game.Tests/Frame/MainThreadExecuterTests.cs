/*
 * Checks the queue that carries actions from other threads to the main thread. Run accepts an
 * action, and each frame executes up to five in arrival order, leaving the rest for the next
 * frame. One instance owns the queue, lives in the persistent scene, and causes later ones to
 * destroy themselves.
 */
using Engine.Core;
using Engine.Diagnostics;
using Game.Frame;

namespace Game.Tests.Frame;

public sealed class MainThreadExecuterTests : EngineFixture
{
    private readonly MainThreadExecuter executer;

    public MainThreadExecuterTests() => executer = new GameObject("Queue").AddComponent<MainThreadExecuter>();

    [Fact]
    public void RunsFiveActionsAFrameInArrivalOrderFedFromAWorker()
    {
        var ran = new List<int>();
        var mainThread = Environment.CurrentManagedThreadId;
        var threads = new HashSet<int>();
        var worker = new Thread(() =>
        {
            for (var i = 0; i < 7; i++)
            {
                // The loop variable is shared by the closures, so without this copy they would add
                // its final value, 7.
                var n = i;
                executer.Run(() =>
                {
                    ran.Add(n);
                    threads.Add(Environment.CurrentManagedThreadId);
                });
            }
        });
        worker.Start();
        // Waiting for the worker ensures that all seven actions are queued before the first frame,
        // which makes the split of five and two certain.
        worker.Join();

        HeadlessHost.RunFrames(1);
        Assert.Equal([0, 1, 2, 3, 4], ran);
        HeadlessHost.RunFrames(1);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], ran);
        Assert.Equal([mainThread], threads);
    }

    [Fact]
    public void ActionQueuedByAnActionRunsInTheSameFrameWithinTheLimit()
    {
        var ran = new List<string>();
        executer.Run(() =>
        {
            ran.Add("first");
            // This is queued while the frame is already draining the queue. It still runs in that
            // frame, as two actions are within the limit of five.
            executer.Run(() => ran.Add("queued by first"));
        });

        HeadlessHost.RunFrames(1);

        Assert.Equal(["first", "queued by first"], ran);
    }

    [Fact]
    public void FailingActionIsLoggedAndTheQueueGoesOn()
    {
        var ran = 0;
        // The exception must be logged and stay inside its own action, so that the one behind it
        // still runs.
        executer.Run(() => throw new InvalidOperationException("reward failed"));
        executer.Run(() => ran++);
        using var log = Log.Capture();

        HeadlessHost.RunFrames(1);

        Assert.Equal(1, ran);
        Assert.Contains("reward failed", Assert.Single(log.TextsOf(LogLevel.Error)));
    }

    [Fact]
    public void SecondQueueDestroysItselfAndTheFirstSurvivesSceneLoads()
    {
        var second = new GameObject("Queue 2").AddComponent<MainThreadExecuter>();
        // The frame gives the second object's destruction time to take effect before it is
        // checked.
        HeadlessHost.RunFrames(1);

        Assert.True(second.IsDestroyed);
        Assert.Same(executer, MainThreadExecuter.Instance);
        Assert.Equal(SceneManager.PersistentSceneName, executer.GameObject.Scene!.Name);
    }
}
