/*
 * Checks the traffic between the game and its host activity on the desktop, in both directions.
 * Outgoing calls enter through ZQADManager and reach the DesktopHostActivity that the constructor
 * installs; answers come back through HostActivity.Deliver, addressed by object name, to a
 * component that implements IHostMessageReceiver. Recorder plays that receiver and refuses what it
 * does not know, so the tests can tell a taken answer from a refused one.
 */
using Engine.Core;
using Engine.Diagnostics;
using Game.Ads;
using Game.Frame;
using Game.Tests.Frame;

namespace Game.Tests.Services;

public sealed class HostBridgeTests : EngineFixture
{
    public HostBridgeTests() => HostActivity.Current = new DesktopHostActivity();

    private sealed class Recorder : Component, IHostMessageReceiver
    {
        public readonly List<(string, string)> Messages = [];

        /// <summary>
        /// The return value tells the sender whether the message was taken; a refused one is not
        /// recorded, and the test of unanswered messages relies on that false.
        /// </summary>
        public bool OnHostMessage(string method, string value)
        {
            if (method != "setEmail")
            {
                return false;
            }

            Messages.Add((method, value));
            return true;
        }
    }

    [Fact]
    public void HostExit_closes_the_window_on_the_desktop()
    {
        ZQADManager.HostExit();

        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void Advert_calls_are_taken_silently_and_unknown_calls_are_logged_as_not_implemented()
    {
        using var log = Log.Capture();

        ZQADManager.ShowAD("ShowADOnPlay");
        ZQADManager.ShowAD("NoSuchMethod", "Obj");

        Assert.Equal(["接口：NoSuchMethod(String ObjectName)没有实现"], log.Lines.Select(l => l.Text));
    }

    [Fact]
    public void Answers_are_queued_and_delivered_by_object_name_to_the_receiver_that_knows_them()
    {
        new GameObject("MainThread").AddComponent<MainThreadExecuter>();
        var recorder = new GameObject("ZQ_EmailManager").AddComponent<Recorder>();

        ZQADManager.ShowAD("SetEmail", "ZQ_EmailManager", "setEmail", "1234567890");
        // Nothing has arrived yet because the answer is queued; it takes a frame with a
        // MainThreadExecuter in the scene to deliver it.
        Assert.Empty(recorder.Messages);
        HeadlessHost.RunFrames(1);

        Assert.Equal([("setEmail", DesktopHostActivity.HideAnswer)], recorder.Messages);
    }

    [Fact]
    public void An_answer_nobody_takes_is_logged()
    {
        using var log = Log.Capture();
        new GameObject("Target").AddComponent<Recorder>();

        // Two different failures, which together must give two warnings: Target exists but its
        // Recorder refuses Unknown, while no object called Missing was ever made.
        HostActivity.Deliver("Target", "Unknown", "");
        HostActivity.Deliver("Missing", "setEmail", "");

        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Warning));
    }
}
