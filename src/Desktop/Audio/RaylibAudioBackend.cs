/*
 * Keeps one native raylib voice per engine voice number and turns the engine's start, stop, pause
 * and parameter calls into raylib calls on it. Start chooses the path by the clip's Streamed flag:
 * a short clip plays as an alias of a sound cached by SoundOf, a streamed one as a music stream
 * over the WAV image cached by WavFile. Update has to run regularly, because it feeds the streams
 * and restarts looping sounds. The cached data outlives the voices that use it and is released in
 * Dispose.
 */
using System.Runtime.InteropServices;
using Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Audio;

/// <summary>
/// Plays the engine's voices through raylib: short clips as sound aliases of one sound per clip,
/// streamed clips as music streams over an in-memory WAV (seekable, looping). Engine pan -1..1 maps to
/// raylib's 1 (left) .. 0 (right). When the device is not ready every call does nothing.
/// Call <see cref="Dispose"/> before the audio device closes.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>
    /// IsMusic tells which of Sound and Music was loaded; the other stays at its default and must
    /// not be handed to raylib.
    /// </summary>
    private sealed class Voice
    {
        public bool IsMusic;
        public Sound Sound;
        public Music Music;
        public bool Loop;
        public bool Paused;
    }

    /// <summary>
    /// Clips are compared by instance, so two clip objects with equal content each get their own
    /// native data.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, nint> wavFiles = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, int> wavSizes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> voices = new();

    public RaylibAudioBackend(bool deviceReady) => IsReady = deviceReady;

    public bool IsReady { get; private set; }

    /// <summary>
    /// Without a ready device no voice is stored, so the later calls find nothing under the number
    /// and return.
    /// </summary>
    public void Start(int voice, AudioClip clip, float offsetSeconds, bool loop)
    {
        if (!IsReady) return;
        // Reusing a voice number releases what it held first; overwriting the entry would leak the
        // native alias or stream.
        Stop(voice);
        var v = new Voice { Loop = loop, IsMusic = clip.Streamed };
        if (clip.Streamed)
        {
            // The stream reads this memory while it plays, so the buffer stays in the cache and
            // Stop leaves it alone.
            var file = WavFile(clip, out var size);
            fixed (byte* fileType = ".wav"u8) v.Music = LoadMusicStreamFromMemory((sbyte*)fileType, (byte*)file, size);
            v.Music.Looping = loop;
            PlayMusicStream(v.Music);
            if (offsetSeconds > 0f) SeekMusicStream(v.Music, offsetSeconds);
        }
        else
        {
            v.Sound = LoadSoundAlias(SoundOf(clip));
            PlaySound(v.Sound);
        }
        voices[voice] = v;
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        if (v.IsMusic)
        {
            StopMusicStream(v.Music);
            UnloadMusicStream(v.Music);
        }
        else
        {
            StopSound(v.Sound);
            UnloadSoundAlias(v.Sound);
        }
    }

    public void SetPaused(int voice, bool paused)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.Paused = paused;
        if (v.IsMusic)
        {
            if (paused) PauseMusicStream(v.Music);
            else ResumeMusicStream(v.Music);
        }
        else if (paused) PauseSound(v.Sound);
        else ResumeSound(v.Sound);
    }

    public void SetParameters(int voice, float volume, float pitch, float pan)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        // A pan of 0 gives the centre 0.5, and 0.5 gives 0.25; values outside -1..1 are clamped
        // first.
        var raylibPan = 0.5f - 0.5f * Math.Clamp(pan, -1f, 1f);
        if (v.IsMusic)
        {
            SetMusicVolume(v.Music, volume);
            SetMusicPitch(v.Music, pitch);
            SetMusicPan(v.Music, raylibPan);
        }
        else
        {
            SetSoundVolume(v.Sound, volume);
            SetSoundPitch(v.Sound, pitch);
            SetSoundPan(v.Sound, raylibPan);
        }
    }

    public void Seek(int voice, float seconds)
    {
        if (voices.TryGetValue(voice, out var v) && v.IsMusic) SeekMusicStream(v.Music, seconds);
    }

    public void Update()
    {
        foreach (var v in voices.Values)
        {
            // A raylib sound has no loop flag, so a finished one is played again here. A paused
            // sound also reports that it is not playing, hence the Paused test, without which
            // pausing would restart it.
            if (v.IsMusic) UpdateMusicStream(v.Music);
            else if (v.Loop && !v.Paused && !IsSoundPlaying(v.Sound)) PlaySound(v.Sound);
        }
    }

    public void Dispose()
    {
        // Voices go first: aliases share the samples of the cached sounds and streams read the
        // cached WAV memory. The keys are copied because Stop removes entries.
        foreach (var id in voices.Keys.ToArray()) Stop(id);
        foreach (var sound in sounds.Values) UnloadSound(sound);
        sounds.Clear();
        foreach (var file in wavFiles.Values) NativeMemory.Free((void*)file);
        wavFiles.Clear();
        IsReady = false;
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound)) return sound;
        var samples = WaveBytes.Samples(clip);
        var wave = new Wave
        {
            SampleCount = (uint)clip.SampleCount,
            SampleRate = (uint)clip.SampleRate,
            SampleSize = 16,
            Channels = 1,
            Data = samples,
        };
        sound = LoadSoundFromWave(wave);
        // Raylib has copied the samples into its own buffer by now, so the temporary ones can go.
        NativeMemory.Free(samples);
        sounds.Add(clip, sound);
        return sound;
    }

    private nint WavFile(AudioClip clip, out int size)
    {
        if (wavFiles.TryGetValue(clip, out var file))
        {
            size = wavSizes[clip];
            return file;
        }
        file = (nint)WaveBytes.WavFile(clip, out size);
        wavFiles.Add(clip, file);
        wavSizes.Add(clip, size);
        return file;
    }
}
