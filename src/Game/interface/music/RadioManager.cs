using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.Frame;
using Game.GlobalComponent;
using Game.PlayerControls;

namespace Game.Managers;

/// <summary>
/// The vehicle radio: plays stations through the background music's source as if they ran on while nobody
/// listened, so coming back to a station resumes its clip where it would be now. The "Radio" axis switches
/// stations on release.
/// </summary>
[Needs(typeof(InGameLogManager))]
public sealed class RadioManager : Component
{
    public const float ClipOffset = 1.5f;
    public const string RadioAxis = "Radio";

    private int currentRadioIndex;
    private AudioSource? audioSource;
    private bool isPlay;
    private float prevRadioInput;

    public GameObject? RadioPanel;
    public Image? RadioLogoImage;
    public Text? RadioNameText;
    public MusicList? m_Stations;

    /// <summary>While set (a timed quest's music plays) the radio does not switch on.</summary>
    public bool BlockRadio;

    public Random Random = RandomSources.Cosmetic;

    private static readonly SceneSingleton<RadioManager> slot = new();

    public static RadioManager? Instance => slot.Find();

    public bool IsPlaying => isPlay;

    public int CurrentStationIndex => currentRadioIndex;

    private RadioStation? CurrentStation =>
        m_Stations is { Count: > 0 } stations ? stations[currentRadioIndex] : null;

    /// <summary>Shows the panel and plays a random station through the background music's source.</summary>
    public void EnableRadio()
    {
        if (BlockRadio)
        {
            return;
        }

        if (m_Stations is not { Count: > 0 } stations)
        {
            Log.Warning("RadioManager: no stations to play.");
            return;
        }

        RadioPanel?.SetActive(true);
        isPlay = true;
        audioSource = BackgroundMusic.instance?.GetAudioSource();
        currentRadioIndex = Random.Next(stations.Count);
        EnableStation();
    }

    /// <summary>Hides the panel and stops the sound.</summary>
    public void DisableRadio()
    {
        if (!isPlay)
        {
            return;
        }

        RadioPanel?.SetActive(false);
        isPlay = false;
        if (audioSource is { IsPlaying: true })
        {
            audioSource.Stop();
        }
    }

    public void NextStation()
    {
        if (m_Stations is not { Count: > 0 })
        {
            return;
        }

        DisableStation();
        currentRadioIndex = currentRadioIndex + 1 >= m_Stations!.Count ? 0 : currentRadioIndex + 1;
        EnableStation();
    }

    public void PrevStation()
    {
        if (m_Stations is not { Count: > 0 })
        {
            return;
        }

        DisableStation();
        currentRadioIndex = currentRadioIndex - 1 < 0 ? m_Stations!.Count - 1 : currentRadioIndex - 1;
        EnableStation();
    }

    /// <summary>Announces the current station and resumes its clip where it would be now, else starts another one.</summary>
    public void EnableStation()
    {
        var station = CurrentStation;
        if (station is null)
        {
            return;
        }

        if (RadioLogoImage is not null)
        {
            RadioLogoImage.Sprite = station.LogoSprite;
        }

        if (RadioNameText is not null)
        {
            RadioNameText.Content = station.Name;
        }

        if (InGameLogManager.HasInstance)
        {
            InGameLogManager.Instance.RegisterNewMessage(MessageType.RadioName, station.Name);
        }

        if (station.AudioClips.Length == 0)
        {
            TurnClipFromPlace(0f, true);
            return;
        }

        station.CurrentClipIndex = Math.Clamp(station.CurrentClipIndex, 0, station.AudioClips.Length - 1);
        var elapsed = Time.FixedTime - station.LastTime;
        var remaining = station.AudioClips[station.CurrentClipIndex].Length - station.LastClipTime;
        var resumes = elapsed + ClipOffset < remaining;
        var offset = resumes ? elapsed + station.LastClipTime : 0f;
        if (!resumes || !station.StationEnabled)
        {
            station.CurrentClipIndex = GetRandomIndex(0, station.AudioClips.Length, station.CurrentClipIndex);
        }

        TurnClipFromPlace(offset, false);
        station.StationEnabled = true;
    }

    /// <summary>Remembers when the player left the current station and how far into its clip.</summary>
    public void DisableStation()
    {
        if (CurrentStation is not { } station)
        {
            return;
        }

        station.LastTime = Time.FixedTime;
        station.LastClipTime = audioSource?.Time ?? 0f;
    }

    /// <summary>When the clip has ended, another clip of the station plays from its start.</summary>
    public void NextClip()
    {
        if (audioSource is null || audioSource.IsPlaying || CurrentStation is not { AudioClips.Length: > 0 } station)
        {
            return;
        }

        station.CurrentClipIndex = GetRandomIndex(0, station.AudioClips.Length, station.CurrentClipIndex);
        audioSource.Clip = station.AudioClips[station.CurrentClipIndex];
        audioSource.Play();
    }

    /// <summary>A uniform index in [start, end) other than <paramref name="exclusion"/>; 0 when the range holds one value or none.</summary>
    public int GetRandomIndex(int start, int end, int exclusion)
    {
        if (end - start <= 1)
        {
            return 0;
        }

        int index;
        do
        {
            index = Random.Next(start, end);
        }
        while (index == exclusion);

        return index;
    }

    /// <summary>
    /// Plays the station's current clip from <paramref name="timeOffset"/> (a random place when 0), at most
    /// <see cref="ClipOffset"/> before its end; with <paramref name="isStop"/> stops the sound instead.
    /// </summary>
    public void TurnClipFromPlace(float timeOffset, bool isStop)
    {
        if (audioSource is null)
        {
            return;
        }

        if (isStop)
        {
            if (audioSource.IsPlaying)
            {
                audioSource.Stop();
            }

            return;
        }

        if (CurrentStation is not { AudioClips.Length: > 0 } station)
        {
            return;
        }

        var clip = station.AudioClips[station.CurrentClipIndex];
        var latest = MathF.Max(0f, clip.Length - ClipOffset);
        var start = timeOffset != 0f ? Math.Clamp(timeOffset, 0f, latest) : Random.NextSingle() * latest;
        var changed = !ReferenceEquals(audioSource.Clip, clip);
        audioSource.Clip = clip;
        if (changed || !audioSource.IsPlaying)
        {
            audioSource.Play();
        }

        audioSource.Time = start;
    }

    protected override void Awake() => slot.Claim(this);

    protected override void Update()
    {
        if (!isPlay)
        {
            return;
        }

        var input = Controls.GetAxis(RadioAxis);
        if (input == 0f && prevRadioInput > 0f)
        {
            NextStation();
        }
        else if (input == 0f && prevRadioInput < 0f)
        {
            PrevStation();
        }

        prevRadioInput = input;
    }

    protected override void FixedUpdate()
    {
        if (isPlay)
        {
            NextClip();
        }
    }

    protected override void OnDestroy() => slot.Release(this);
}
