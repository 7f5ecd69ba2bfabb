using Engine.Audio;
using Game.Character;
using Engine.Core;
using Game.Frame;

namespace Game.Managers;

/// <summary>
/// The music player that outlives scene loads: random clips one after another in the menu once the device
/// benchmark has run, and the audio source the vehicle radio plays through. One instance.
/// </summary>
public sealed class BackgroundMusic : Component
{
    private static readonly SceneSingleton<BackgroundMusic> s_Slot = new();

    private AudioSource? _thisAudio;
    private bool playClips;
    private AudioClip? lastClip;

    public AudioClip[] Clips = [];

    /// <summary>Share of the music volume setting the source plays at, 0 to 1.</summary>
    public float MusicVolumeFactor = 0.5f;

    /// <summary>The looping clip of a timed quest; it blocks the radio while it plays.</summary>
    public AudioClip? TimeQuestClip;

    public Random Random = RandomSources.Cosmetic;

    public static BackgroundMusic? instance => s_Slot.Find();

    public AudioSource? GetAudioSource() => _thisAudio;

    /// <summary>Menu clips play only in the scene "Menu" once the stored flag "PerformanceDetected" is set.</summary>
    public bool HasPlayClips()
    {
        playClips = SceneManager.ActiveScene?.Name == nameof(Constants.Scenes.Menu)
            && BaseProfile.ResolveValue(nameof(SystemSettingsList.PerformanceDetected), false);
        return playClips;
    }

    /// <summary>Plays a random clip, never the one just played while there is another.</summary>
    public void PlayOther()
    {
        if (_thisAudio is null || Clips.Length == 0)
        {
            return;
        }

        var index = Random.Next(Clips.Length);
        if (ReferenceEquals(Clips[index], lastClip))
        {
            index = (index + 1) % Clips.Length;
        }

        lastClip = Clips[index];
        _thisAudio.Clip = lastClip;
        _thisAudio.Play();
    }

    /// <summary>A timed quest starts: the radio stops and is blocked, and the quest's clip loops.</summary>
    public void PlayTimeQuestClip()
    {
        if (RadioManager.Instance is { } radio)
        {
            radio.DisableRadio();
            radio.BlockRadio = true;
        }

        if (_thisAudio is null)
        {
            return;
        }

        _thisAudio.Clip = TimeQuestClip;
        _thisAudio.Loop = true;
        if (!_thisAudio.IsPlaying && TimeQuestClip is not null)
        {
            _thisAudio.Play();
        }
    }

    /// <summary>The timed quest is over: the quest's clip stops, and the radio comes back on in a vehicle that has one.</summary>
    public void StopTimeQuestClip()
    {
        var radio = RadioManager.Instance;
        if (radio is not null)
        {
            radio.BlockRadio = false;
        }

        if (_thisAudio is not null)
        {
            _thisAudio.Stop();
            _thisAudio.Loop = false;
        }

        if (radio is not null && PlayerInteractionsManager.InstanceOrNull is { inVehicle: true, LastDrivableVehicle.Specific.HasRadio: true })
        {
            radio.EnableRadio();
        }
    }

    protected override void Awake()
    {
        HasPlayClips();
        if (s_Slot.Claimed is { } music && !ReferenceEquals(music, this))
        {
            Destroy(GameObject);
            return;
        }

        DontDestroyOnLoad(GameObject);
        _thisAudio = GameObject.GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        _thisAudio.Group = AudioGroup.Music;
        OnMusicChanged(SoundManager.instance.GetMusicValue());
        SoundManager.instance.MusicChanged += OnMusicChanged;
        s_Slot.Claim(this);
    }

    protected override void OnEnable() => SceneManager.SceneLoaded += OnSceneLoaded;

    protected override void OnDisable() => SceneManager.SceneLoaded -= OnSceneLoaded;

    protected override void FixedUpdate()
    {
        if (playClips && _thisAudio is { IsPlaying: false })
        {
            PlayOther();
        }
    }

    protected override void OnDestroy()
    {
        if (!s_Slot.Release(this))
        {
            return;
        }

        SoundManager.instance.MusicChanged -= OnMusicChanged;
    }

    private void OnMusicChanged(float value)
    {
        if (_thisAudio is not null)
        {
            _thisAudio.Volume = MusicVolumeFactor * value;
        }
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        HasPlayClips();
        _thisAudio?.Stop();
    }
}
