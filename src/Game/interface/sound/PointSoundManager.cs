using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Game.Frame;
using Game.Managers;

namespace Game.GlobalComponent;

/// <summary>
/// Plays one-shot 3-D sounds at world positions through pooled sound objects (templates with an
/// <see cref="AudioSource"/>), by kind, by name or by clip, at the game-sound volume times <see cref="Volume"/>.
/// </summary>
[Needs(typeof(PoolManager))]
public sealed class PointSoundManager : Component
{
    private static readonly SceneSingleton<PointSoundManager> slot = new();

    private readonly List<AudioClipConfig> matches = [];
    private SoundManager.ValueChanged? onGameSoundChanged;
    private float currentVolume;

    /// <summary>Default sound-object template.</summary>
    public GameObject? pointSound;

    /// <summary>Template used by <see cref="Play3DSoundOnPoint"/>.</summary>
    public GameObject? SamplePointSound3D;

    /// <summary>The service's own volume factor.</summary>
    public float Volume = 1f;

    public List<AudioClipConfig> AudioClips = [];

    /// <summary>Picks among clips of one kind.</summary>
    public Random Random = RandomSources.Cosmetic;

    /// <summary>The scene's service; logs "PointSoundManager is no initialized" and gives null when there is none.</summary>
    public static PointSoundManager? Instance
    {
        get
        {
            if (slot.Find() is { } manager)
            {
                return manager;
            }

            Log.Error("PointSoundManager is no initialized");
            return null;
        }
    }

    /// <summary>Whether the scene has one, asked without the error line of <see cref="Instance"/>.</summary>
    public static bool HasInstance => slot.HasInstance;

    /// <summary>The volume factor every sound it plays gets (0 while the game sound is muted).</summary>
    public float CurrentVolume => currentVolume;

    /// <summary>Plays a random clip of the kind; logs "Wrong type" when the kind has none.</summary>
    public void PlaySoundAtPoint(Vector3 position, TypeOfSound type)
    {
        matches.Clear();
        foreach (var config in AudioClips)
        {
            if (config.type == type)
            {
                matches.Add(config);
            }
        }

        if (matches.Count == 0)
        {
            Log.Error("Wrong type");
            return;
        }

        var chosen = matches[Random.Next(matches.Count)];
        Play(chosen.clip, position, currentVolume * chosen.volume, chosen.specificPointSound);
    }

    /// <summary>Plays the last clip of that name; logs "Wrong sound name" when there is none.</summary>
    public void PlaySoundAtPoint(Vector3 position, string soundName)
    {
        AudioClipConfig? found = null;
        foreach (var config in AudioClips)
        {
            if (config.name == soundName)
            {
                found = config;
            }
        }

        if (found?.clip is null)
        {
            Log.Error("Wrong sound name");
            return;
        }

        Play(found.clip, position, currentVolume * found.volume, found.specificPointSound);
    }

    public void PlaySoundAtPoint(Vector3 position, AudioClip? clip, float soundVolume) =>
        Play(clip, position, currentVolume * soundVolume, null);

    public void PlayCustomClipAtPoint(Vector3 position, AudioClip? clip, GameObject? specificPointSound) =>
        Play(clip, position, currentVolume, specificPointSound);

    public void Play3DSoundOnPoint(Vector3 position, AudioClip? clip) =>
        Play(clip, position, currentVolume, SamplePointSound3D);

    protected override void Awake()
    {
        slot.ClaimIfFree(this);
        currentVolume = SoundManager.instance.GetSoundValue() * Volume;
        onGameSoundChanged = value => currentVolume = Volume * value;
        SoundManager.instance.GameSoundChanged += onGameSoundChanged;
    }

    protected override void OnDestroy()
    {
        SoundManager.instance.GameSoundChanged -= onGameSoundChanged;
        slot.Release(this);
    }

    private void Play(AudioClip? clip, Vector3 position, float volume, GameObject? template)
    {
        if (clip is null)
        {
            return;
        }

        template ??= pointSound;
        if (template is null)
        {
            Log.Error("PointSoundManager: no sound-object template set.");
            return;
        }

        var copy = PoolManager.Instance.GetFromPool(template, position, Quaternion.Identity);
        var source = copy.GetComponent<AudioSource>();
        if (source is null)
        {
            Log.Error($"PointSoundManager: sound object '{template.Name}' has no AudioSource.");
            PoolManager.Instance.ReturnToPool(copy);
            return;
        }

        source.Clip = clip;
        source.Volume = volume;
        source.Play();
        PoolManager.Instance.ReturnToPoolWithDelay(copy, clip.Length);
    }
}
