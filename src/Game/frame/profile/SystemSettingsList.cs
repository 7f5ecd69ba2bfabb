namespace Game.Frame;

/// <summary>The profile settings that survive a new game; a member's name is its key.</summary>
public enum SystemSettingsList
{
    QualityLevel = 0,
    FarClipPlane = 1,
    SoundVolume = 2,
    MusicVolume = 3,
    PerformanceDetected = 4,
}
