using Engine.Audio;

namespace Game.Tests.Interface;

/// <summary>An audio device that only writes down which clips start, and the last volume of each voice.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, string> clipOfVoice = [];

    public List<string> Started { get; } = [];

    public Dictionary<int, float> Volumes { get; } = [];

    public bool IsReady => true;

    public int Count(string clipName) => Started.Count(name => name == clipName);

    /// <summary>The last volume of the newest voice of the clip, or -1 when it never started.</summary>
    public float LastVolumeOf(string clipName)
    {
        var voice = clipOfVoice.Where(pair => pair.Value == clipName).Select(pair => pair.Key).DefaultIfEmpty(-1).Max();
        return voice >= 0 && Volumes.TryGetValue(voice, out var volume) ? volume : -1f;
    }

    public void Start(int voice, AudioClip clip, float offsetSeconds, bool loop)
    {
        Started.Add(clip.Name);
        clipOfVoice[voice] = clip.Name;
    }

    public void Stop(int voice)
    {
    }

    public void SetPaused(int voice, bool paused)
    {
    }

    public void SetParameters(int voice, float volume, float pitch, float pan) => Volumes[voice] = volume;

    public void Seek(int voice, float seconds)
    {
    }

    public void Update()
    {
    }
}
