using Engine.Audio;
using Engine.Core;
using Game.Managers;

namespace Game.GlobalComponent;

/// <summary>Keeps a list of audio sources at the set volume while enabled: game-world or menu channel, optionally music.</summary>
public sealed class BaseDinamicSoundController : Component
{
    private SoundManager.ValueChanged? onChanged;
    private SoundManager.SoundType subscribedTo;
    private bool subscribed;

    public float VolumeEffect = 1f;

    /// <summary>Follows the game-world channel (muted by the pause) instead of the menu channel.</summary>
    public bool IsInGameSound;

    /// <summary>Also scales by the music volume.</summary>
    public bool IsMusicPlayer;

    /// <summary>The sources kept at the volume; empty entries are skipped.</summary>
    public AudioSource?[] sources = [];

    protected override void OnEnable()
    {
        var sounds = SoundManager.instance;
        Apply(sounds.GetSoundValue());
        onChanged ??= Apply;
        subscribedTo = IsInGameSound ? SoundManager.SoundType.GameSound : SoundManager.SoundType.Sound;
        sounds.AddValueChangeByType(subscribedTo, onChanged);
        subscribed = true;
    }

    protected override void OnDisable()
    {
        if (subscribed)
        {
            SoundManager.instance.RemoveValueChangeByType(subscribedTo, onChanged!);
            subscribed = false;
        }
    }

    private void Apply(float value)
    {
        var volume = VolumeEffect * value;
        if (IsMusicPlayer)
        {
            volume *= SoundManager.instance.GetMusicValue();
        }

        foreach (var source in sources)
        {
            if (IsAlive(source))
            {
                source!.Volume = volume;
            }
        }
    }
}
