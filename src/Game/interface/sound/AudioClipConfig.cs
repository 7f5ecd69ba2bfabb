using Engine.Audio;
using Engine.Core;

namespace Game.GlobalComponent;

/// <summary>One clip the point-sound service can play, by name or by kind.</summary>
[Serializable]
public sealed class AudioClipConfig
{
    public string name = string.Empty;

    /// <summary>Sound-object template used instead of the service's default one; may be empty.</summary>
    public GameObject? specificPointSound;

    public AudioClip? clip;

    /// <summary>Volume factor of this clip.</summary>
    public float volume = 1f;

    public TypeOfSound type = TypeOfSound.None;
}
