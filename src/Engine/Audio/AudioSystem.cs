using System.Numerics;
using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Advances every playing voice after LateUpdate: its time (real seconds × pitch, ending or looping at the
/// clip's end) and its volume and pan from the source, the group volumes, the listener and the distance,
/// then passes them to the backend. With no backend or one that is not ready, sources still keep time
/// and report their state. Add once with GameLoop.AddSystem. Main thread only.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private static AudioSystem? s_Current;
    private static int s_NextVoice;

    /// <summary>Voices that ended, kept for the next sound so playing makes no garbage.</summary>
    private static readonly Stack<AudioVoice> s_SpareVoices = new();

    /// <summary>Voices made so far; the spare stack has room for all of them, so an ending voice makes no garbage.</summary>
    private static int s_VoicesMade;

    public AudioSystem(IAudioBackend? backend = null)
    {
        Backend = backend ?? new NullAudioBackend();
        s_Current = this;
    }

    public override int Order => 500;

    public IAudioBackend Backend { get; }

    /// <summary>True when a device plays the sound.</summary>
    public bool IsDeviceReady => Backend.IsReady;

    protected internal override void AfterLateUpdate()
    {
        var dt = Time.UnscaledDeltaTime;
        var listener = AudioListener.Active;
        var sources = AudioSource.Registered;
        for (var i = sources.Count - 1; i >= 0; i--)
        {
            var source = sources[i];
            var held = AudioListener.Pause && !source.IgnoreListenerPause;
            ComputeMix(source, listener, out var gain, out var pan);
            if (source.Main is { } main)
            {
                if (!Advance(source, main, held ? 0f : dt, gain, pan))
                {
                    source.Main = null;
                    Recycle(main);
                }
            }
            for (var k = source.OneShots.Count - 1; k >= 0; k--)
            {
                var voice = source.OneShots[k];
                if (Advance(source, voice, held ? 0f : dt, gain, pan)) continue;
                source.OneShots.RemoveAt(k);
                Recycle(voice);
            }
        }
        Backend.Update();
    }

    protected internal override void Shutdown()
    {
        foreach (var source in AudioSource.Registered)
        {
            if (source.Main is not null) Backend.Stop(source.Main.Id);
            foreach (var voice in source.OneShots) Backend.Stop(voice.Id);
        }
        AudioSource.Registered.Clear();
        AudioListener.ResetStatics();
        AudioGroups.Reset();
        if (s_Current == this) s_Current = null;
    }

    internal static AudioVoice StartVoice(AudioSource source, AudioClip clip, float offset, bool loop, bool oneShot, float volumeScale)
    {
        var voice = s_SpareVoices.Count > 0 ? s_SpareVoices.Pop() : NewVoice();
        voice.Id = ++s_NextVoice;
        voice.Clip = clip;
        voice.Time = offset;
        voice.Loop = loop;
        voice.Paused = false;
        voice.OneShot = oneShot;
        voice.VolumeScale = volumeScale;
        voice.Volume = 0f;
        voice.Pan = 0f;
        if (s_Current is { } system)
        {
            ComputeMix(source, AudioListener.Active, out var gain, out var pan);
            voice.Volume = Volume(source, voice, gain);
            voice.Pan = pan;
            system.Backend.Start(voice.Id, clip, offset, loop);
            system.Backend.SetParameters(voice.Id, voice.Volume, source.Pitch, pan);
        }
        return voice;
    }

    private static AudioVoice NewVoice()
    {
        s_SpareVoices.EnsureCapacity(++s_VoicesMade);
        return new AudioVoice();
    }

    internal static void StopVoice(AudioVoice voice) => s_Current?.Backend.Stop(voice.Id);

    /// <summary>Takes back a voice its source has let go of; nothing may hold it any more.</summary>
    internal static void Recycle(AudioVoice voice)
    {
        voice.Clip = null!;
        s_SpareVoices.Push(voice);
    }

    internal static void PauseVoice(AudioVoice voice, bool paused) => s_Current?.Backend.SetPaused(voice.Id, paused);

    internal static void Seek(AudioVoice voice) => s_Current?.Backend.Seek(voice.Id, voice.Time);

    /// <summary>Moves the voice on; false when it has ended (and was stopped).</summary>
    private bool Advance(AudioSource source, AudioVoice voice, float dt, float gain, float pan)
    {
        if (!voice.Paused) voice.Time += dt * source.Pitch;
        var length = voice.Clip.Length;
        if (voice.Time >= length)
        {
            if (!voice.Loop || length <= 0f)
            {
                Backend.Stop(voice.Id);
                return false;
            }
            voice.Time %= length;
        }
        voice.Volume = Volume(source, voice, gain);
        voice.Pan = pan;
        Backend.SetParameters(voice.Id, voice.Volume, source.Pitch, pan);
        return true;
    }

    private static float Volume(AudioSource source, AudioVoice voice, float gain)
        => source.Mute ? 0f : source.Volume * voice.VolumeScale * AudioGroups.GetVolume(source.Group) * AudioListener.Volume * gain;

    /// <summary>Distance gain and stereo pan of a source as heard by <paramref name="listener"/>.</summary>
    private static void ComputeMix(AudioSource source, AudioListener? listener, out float gain, out float pan)
    {
        gain = 1f;
        pan = 0f;
        if (listener is null || source.SpatialBlend <= 0f) return;
        var offset = source.Transform.Position - listener.Transform.Position;
        var distance = offset.Length();
        var attenuation = AudioAttenuation.Gain(source.RolloffMode, distance, source.MinDistance, source.MaxDistance);
        gain = 1f + (attenuation - 1f) * source.SpatialBlend;
        if (distance > 1e-4f) pan = Vector3.Dot(offset / distance, listener.Transform.Right) * source.SpatialBlend;
    }
}
