using Engine.Audio;
using Engine.Core;
using Game.Managers;

namespace Game.GlobalComponent;

/// <summary>Keeps the audio source on its object at the set volume: game-world or menu channel, optionally music.</summary>
public sealed class BaseSoundController : Component
{
    private AudioSource? source;
    private SoundManager.ValueChanged? onChanged;
    private bool subscribedToGameSound;

    public float VolumeEffect = 1f;

    /// <summary>Follows the game-world channel (muted by the pause) instead of the menu channel; read at creation.</summary>
    public bool IsInGameSound;

    /// <summary>Also scales by the music volume.</summary>
    public bool IsMusicPlayer;

    protected override void Awake()
    {
        source = GetComponent<AudioSource>();
        if (source is null)
        {
            return;
        }

        var sounds = SoundManager.instance;
        source.Volume = Scaled(sounds.GetSoundValue() * VolumeEffect);
        onChanged = value =>
        {
            if (IsAlive(source))
            {
                source!.Volume = Scaled(VolumeEffect * value);
            }
        };
        subscribedToGameSound = IsInGameSound;
        sounds.AddValueChangeByType(subscribedToGameSound ? SoundManager.SoundType.GameSound : SoundManager.SoundType.Sound, onChanged);
    }

    protected override void OnDestroy()
    {
        if (onChanged is not null)
        {
            SoundManager.instance.RemoveValueChangeByType(
                subscribedToGameSound ? SoundManager.SoundType.GameSound : SoundManager.SoundType.Sound, onChanged);
        }
    }

    private float Scaled(float value) => IsMusicPlayer ? value * SoundManager.instance.GetMusicValue() : value;
}
