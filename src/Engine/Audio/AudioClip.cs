using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// A mono sound in memory: samples in [-1, 1] at <see cref="SampleRate"/> per second. Music clips are
/// <see cref="Streamed"/>: backends play them as seekable looping streams. Immutable once made.
/// </summary>
[SharedAsset]
public sealed class AudioClip
{
    private static int s_NextId;

    public AudioClip(string name, float[] samples, int sampleRate, bool streamed = false)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "Sample rate must be positive.");
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Streamed = streamed;
        Id = Interlocked.Increment(ref s_NextId);
    }

    public int Id { get; }

    public string Name { get; }

    /// <summary>Mono samples in [-1, 1]; do not change them after the clip is played.</summary>
    public float[] Samples { get; }

    public int SampleRate { get; }

    public int SampleCount => Samples.Length;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Samples.Length / SampleRate;

    /// <summary>Played as a stream (music, radio): seekable and cheap to loop.</summary>
    public bool Streamed { get; }

    public override string ToString() => Name;
}
