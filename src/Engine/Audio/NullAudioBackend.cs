namespace Engine.Audio;

/// <summary>Plays nothing; used headless and where no audio device is ready.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public bool IsReady => false;

    public void Start(int voice, AudioClip clip, float offsetSeconds, bool loop) { }

    public void Stop(int voice) { }

    public void SetPaused(int voice, bool paused) { }

    public void SetParameters(int voice, float volume, float pitch, float pan) { }

    public void Seek(int voice, float seconds) { }

    public void Update() { }
}
