using System.Numerics;
using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Plays clips from its object: one main clip (<see cref="Play"/>, <see cref="Stop"/>, <see cref="Pause"/>,
/// <see cref="Time"/>) and any number of one-shots. Volume 0..1, pitch as a speed factor; with
/// <see cref="SpatialBlend"/> 1 it is heard from its position relative to the audio listener, fading by
/// <see cref="RolloffMode"/> between <see cref="MinDistance"/> and <see cref="MaxDistance"/> (metres).
/// Playback time runs on real time, so a paused game keeps its sound unless muted. Main thread only.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>Room for the one-shots a source overlaps, made with each copy (a copied list would come without it).</summary>
    private const int OneShotCapacity = 4;

    internal static readonly List<AudioSource> Registered = new();

    private float volume = 1f;
    private float pitch = 1f;
    private float spatialBlend;

    internal AudioVoice? Main;
    [NonSerialized] internal readonly List<AudioVoice> OneShots = new(OneShotCapacity);

    public AudioClip? Clip { get; set; }

    public float Volume { get => volume; set => volume = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f); }

    /// <summary>Speed factor (1 = normal); also raises the tone. Clamped to [0.01, 3].</summary>
    public float Pitch { get => pitch; set => pitch = Math.Clamp(float.IsFinite(value) ? value : 1f, 0.01f, 3f); }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public bool PlayOnAwake { get; set; }

    /// <summary>Keeps playing while <see cref="AudioListener.Pause"/> is set.</summary>
    public bool IgnoreListenerPause { get; set; }

    public AudioGroup Group { get; set; } = AudioGroup.Sound;

    /// <summary>0 = flat (no position), 1 = fully positional.</summary>
    public float SpatialBlend { get => spatialBlend; set => spatialBlend = Math.Clamp(value, 0f, 1f); }

    public float MinDistance { get; set; } = 1f;

    public float MaxDistance { get; set; } = 500f;

    public AudioRolloffMode RolloffMode { get; set; } = AudioRolloffMode.Logarithmic;

    /// <summary>The main clip plays and is not paused.</summary>
    public bool IsPlaying => Main is { Paused: false };

    /// <summary>Position in the main clip, seconds; setting it seeks (clamped to the clip).</summary>
    public float Time
    {
        get => Main?.Time ?? 0f;
        set
        {
            if (Main is null) return;
            Main.Time = Math.Clamp(value, 0f, Main.Clip.Length);
            AudioSystem.Seek(Main);
        }
    }

    /// <summary>Effective volume of the main clip in the last audio update (after groups, listener and distance).</summary>
    public float EffectiveVolume => Main?.Volume ?? 0f;

    /// <summary>Starts <see cref="Clip"/> from the beginning (restarting it if it plays).</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsActiveAndEnabled) return;
        Main = AudioSystem.StartVoice(this, Clip, 0f, Loop, false, 1f);
    }

    public void Stop()
    {
        if (Main is not { } main) return;
        AudioSystem.StopVoice(main);
        Main = null;
        AudioSystem.Recycle(main);
    }

    public void Pause()
    {
        if (Main is null || Main.Paused) return;
        Main.Paused = true;
        AudioSystem.PauseVoice(Main, true);
    }

    public void UnPause()
    {
        if (Main is null || !Main.Paused) return;
        Main.Paused = false;
        AudioSystem.PauseVoice(Main, false);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever else plays, at <paramref name="volumeScale"/> of the source volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled) return;
        OneShots.Add(AudioSystem.StartVoice(this, clip, 0f, false, true, Math.Max(0f, volumeScale)));
    }

    /// <summary>Plays a clip once at a world point from a temporary object that removes itself afterwards.</summary>
    public static AudioSource PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f)
    {
        var go = new GameObject("One shot audio");
        go.Transform.Position = position;
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.SpatialBlend = 1f;
        source.Play();
        Destroy(go, clip.Length + 0.1f);
        return source;
    }

    protected internal override void OnEnable()
    {
        if (!Registered.Contains(this)) Registered.Add(this);
    }

    protected internal override void Start()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        foreach (var voice in OneShots)
        {
            AudioSystem.StopVoice(voice);
            AudioSystem.Recycle(voice);
        }
        OneShots.Clear();
        Registered.Remove(this);
    }
}
