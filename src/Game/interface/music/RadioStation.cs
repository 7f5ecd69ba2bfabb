using Engine.Audio;
using Engine.UI;

namespace Game.Managers;

/// <summary>One radio station and where its playback stood when the player last left it.</summary>
[Serializable]
public sealed class RadioStation
{
    public string Name = string.Empty;
    public Sprite? LogoSprite;
    public AudioClip[] AudioClips = [];
    public int CurrentClipIndex;

    /// <summary>The station has been played since the game started.</summary>
    public bool StationEnabled;

    /// <summary>Physics-clock time, seconds, when the player switched away.</summary>
    public float LastTime;

    /// <summary>Seconds into the current clip at that moment.</summary>
    public float LastClipTime;
}
