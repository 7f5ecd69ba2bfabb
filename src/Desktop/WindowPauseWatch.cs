using Engine.Core;

namespace Desktop;

/// <summary>
/// Tells the game that the application pauses while the window is minimized, and resumes when it is shown
/// again, as a phone's activity does when it leaves and returns to the screen.
/// </summary>
public sealed class WindowPauseWatch
{
    private readonly Action<bool> notifyPause;
    private bool paused;

    public WindowPauseWatch(Action<bool> notifyPause) => this.notifyPause = notifyPause;

    public WindowPauseWatch()
        : this(GameLoop.NotifyPause)
    {
    }

    /// <summary>Called once a frame with whether the window is minimized; notifies only the changes.</summary>
    public void Update(bool minimized)
    {
        if (minimized == paused)
        {
            return;
        }

        paused = minimized;
        notifyPause(paused);
    }
}
