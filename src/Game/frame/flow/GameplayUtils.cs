using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;
using Game.Managers;

namespace Game.Frame;

/// <summary>Pause and resume of the game (time scale 0 and the game-world sounds muted) and screenshots. Main thread only.</summary>
public static class GameplayUtils
{
    private static float _currentTimeScale = 1f;

    public static bool OnPause => Time.TimeScale == 0f;

    /// <summary>Remembers a running time scale, stops time and mutes the game sounds; pausing twice keeps the first value.</summary>
    public static void PauseGame()
    {
        if (Time.TimeScale > 0f)
        {
            _currentTimeScale = Time.TimeScale;
        }

        Time.TimeScale = 0f;
        SoundManager.instance.GameSoundMuted = true;
    }

    /// <summary>
    /// Unmutes the game sounds and, when time is stopped, restores the scale remembered by the pause (1 when none
    /// was). The remembered scale is used up, so resuming a game that is not paused leaves its time scale alone.
    /// </summary>
    public static void ResumeGame()
    {
        SoundManager.instance.GameSoundMuted = false;
        if (OnPause)
        {
            Time.TimeScale = _currentTimeScale;
        }

        _currentTimeScale = 1f;
    }

    public static void PerformScreenshot() => PerformScreenshot(0);

    /// <summary>Asks the host for a screenshot of the next frame, <paramref name="superSize"/> times the screen size, in the data folder.</summary>
    public static void PerformScreenshot(int superSize)
    {
        var path = ScreenshotFileName.NextFree(DataFolder.Resolve(), Screen.Width, Screen.Height, LocalClock.Now, IsTaken);
        ScreenCapture.CaptureScreenshot(path, superSize, ReportScreenshot);
    }

    private static bool IsTaken(string path) => File.Exists(path) || ScreenCapture.IsPending(path);

    private static void ReportScreenshot(string path, bool written)
    {
        if (written)
        {
            Log.Info("Screenshot saved to location: " + path);
        }
        else
        {
            Log.Warning("Screenshot could not be saved to " + path);
        }
    }

    /// <summary>Forgets a remembered time scale (tests).</summary>
    internal static void Reset() => _currentTimeScale = 1f;
}
