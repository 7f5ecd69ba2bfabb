using System.Numerics;
using Engine.Audio;
using Game.Frame;

namespace Game.Managers;

/// <summary>
/// The two volume settings (sound effects and music, 0 to 1, stored as "SoundVolume" and "MusicVolume") with
/// three mutes: all sounds, the game-world sounds (the pause) and music. Created on first use, never destroyed.
/// Main thread only; listeners run inside the setters.
/// </summary>
public sealed class SoundManager
{
    private static SoundManager? s_Instance;

    private float _soundValue;
    private float _musicValue;
    private bool _soundMuted;
    private bool _gameSoundMuted;
    private bool _musicMuted;

    private SoundManager()
    {
        _soundValue = BaseProfile.SoundVolume;
        _musicValue = BaseProfile.MusicVolume;
    }

    public delegate void ValueChanged(float newValue);

    public enum SoundType
    {
        Sound = 0,
        Music = 1,
        GameSound = 2,
    }

    /// <summary>Menu and game sounds: 0 while <see cref="SoundMuted"/>.</summary>
    public event ValueChanged? SoundChanged;

    /// <summary>Game-world sounds: 0 while <see cref="GameSoundMuted"/>.</summary>
    public event ValueChanged? GameSoundChanged;

    public event ValueChanged? MusicChanged;

    public static SoundManager instance => s_Instance ??= new SoundManager();

    public bool SoundMuted
    {
        get => _soundMuted;
        set
        {
            _soundMuted = value;
            SetSoundValue(_soundValue);
        }
    }

    public bool GameSoundMuted
    {
        get => _gameSoundMuted;
        set
        {
            _gameSoundMuted = value;
            SetSoundValue(_soundValue);
        }
    }

    public bool MusicMuted
    {
        get => _musicMuted;
        set
        {
            _musicMuted = value;
            SetMusicValue(_musicValue);
        }
    }

    /// <summary>Tells the sound listeners (0 where muted), then takes and stores the value.</summary>
    public void SetSoundValue(float value)
    {
        SoundChanged?.Invoke(_soundMuted ? 0f : value);
        GameSoundChanged?.Invoke(_gameSoundMuted ? 0f : value);
        _soundValue = value;
        BaseProfile.SoundVolume = value;
    }

    public void SetMusicValue(float value)
    {
        MusicChanged?.Invoke(_musicMuted ? 0f : value);
        _musicValue = value;
        BaseProfile.MusicVolume = value;
    }

    public float GetSoundValue() => _soundValue;

    public float GetMusicValue() => _musicValue;

    public float GetValueByType(SoundType type) => type == SoundType.Music ? _musicValue : _soundValue;

    public void SetValueByType(float value, SoundType type)
    {
        if (type == SoundType.Music)
        {
            SetMusicValue(value);
        }
        else
        {
            SetSoundValue(value);
        }
    }

    public void AddValueChangeByType(SoundType type, ValueChanged handler)
    {
        switch (type)
        {
            case SoundType.Sound:
                SoundChanged += handler;
                break;
            case SoundType.Music:
                MusicChanged += handler;
                break;
            case SoundType.GameSound:
                GameSoundChanged += handler;
                break;
        }
    }

    public void RemoveValueChangeByType(SoundType type, ValueChanged handler)
    {
        switch (type)
        {
            case SoundType.Sound:
                SoundChanged -= handler;
                break;
            case SoundType.Music:
                MusicChanged -= handler;
                break;
            case SoundType.GameSound:
                GameSoundChanged -= handler;
                break;
        }
    }

    /// <summary>Plays a clip once at a point at the music volume (music) or the sound volume (other kinds); mutes do not apply.</summary>
    public static void PlaySoundAtPosition(AudioClip clip, Vector3 position, SoundType type) =>
        AudioSource.PlayClipAtPoint(clip, position, instance.GetValueByType(type));

    /// <summary>Forgets the settings object; the next use reads the stored values again (tests, profile wipes).</summary>
    internal static void Reset() => s_Instance = null;
}
