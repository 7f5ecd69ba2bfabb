namespace Engine.Audio;

/// <summary>
/// A playback device. <see cref="AudioSystem"/> owns the voices and tells the backend when each starts,
/// stops, pauses or seeks, and every frame its volume (0..1), pitch (speed factor) and pan (-1 left
/// .. 1 right). A backend without a device does nothing. Main thread only.
/// </summary>
public interface IAudioBackend
{
    /// <summary>True when sound actually plays.</summary>
    bool IsReady { get; }

    void Start(int voice, AudioClip clip, float offsetSeconds, bool loop);

    void Stop(int voice);

    void SetPaused(int voice, bool paused);

    void SetParameters(int voice, float volume, float pitch, float pan);

    void Seek(int voice, float seconds);

    /// <summary>Once per frame after the voices were updated (feeds streams).</summary>
    void Update();
}
