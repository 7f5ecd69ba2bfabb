/*
 * Feeds a WindowPauseWatch a run of minimized flags and checks that it calls back on changes, not
 * on repeats or a first false.
 */
using Desktop;

namespace Desktop.Tests;

public sealed class WindowPauseWatchTests
{
    [Fact]
    public void OnlyMinimizingAndRestoringTheWindowNotifyThePause()
    {
        var notified = new List<bool>();
        var watch = new WindowPauseWatch(notified.Add);

        foreach (var minimized in new[] { false, false, true, true, false, true })
        {
            watch.Update(minimized);
        }

        Assert.Equal([true, false, true], notified);
    }
}
