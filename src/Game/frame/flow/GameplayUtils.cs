using Engine.Core;
using Game.Managers;

namespace Game.Frame;

/// <summary>Pause and resume of the game: time scale 0 and the game-world sounds muted. Main thread only.</summary>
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

    /// <summary>Unmutes the game sounds and restores the remembered time scale.</summary>
    public static void ResumeGame()
    {
        SoundManager.instance.GameSoundMuted = false;
        Time.TimeScale = _currentTimeScale;
    }
}
