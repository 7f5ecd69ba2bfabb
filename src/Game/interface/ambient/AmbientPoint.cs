using Engine.Audio;

namespace Game.GlobalComponent;

/// <summary>One looping sound of an ambient zone and the volume it fades between.</summary>
[Serializable]
public sealed class AmbientPoint
{
    public string Name = string.Empty;

    /// <summary>The pooled source playing it; set when the zone starts.</summary>
    public AudioSource? AudioSource;

    /// <summary>The volume group of that source; set when the zone starts.</summary>
    public AudioGroup AudioMixer;

    /// <summary>Volume before the game-sound factor, between <see cref="MinVolume"/> and <see cref="MaxVolume"/>.</summary>
    public float CurrentVolume;

    public AudioClip? AmbientSound;
    public float MaxVolume = 1f;
    public float MinVolume;
}
