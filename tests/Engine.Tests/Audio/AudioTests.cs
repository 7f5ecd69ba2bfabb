/*
 * Checks how audio sources become voices: distance gain, panning, group mix, clip time, backend
 * commands, clip synthesis and allocation. The constructor installs an audio system over a
 * recording backend, MakeSource builds a looping spatial source, and running headless frames
 * advances voices and updates their parameters. Tests then read the source's own state or what the
 * backend recorded. Tests that need no device reset the loop and install a system without a
 * backend.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Tests.Core;

namespace Engine.Tests.Audio;

public sealed class AudioTests : EngineFixture
{
    /// <summary>
    /// Keeps the transport commands in order in Calls, and the latest volume and pan per voice in
    /// dictionaries. SetParameters stays out of Calls, so mix updates do not disturb a comparison
    /// of the command sequence.
    /// </summary>
    private sealed class RecordingBackend : IAudioBackend
    {
        public readonly Dictionary<int, float> Volumes = new();
        public readonly Dictionary<int, float> Pans = new();
        public readonly List<string> Calls = new();
        public bool IsReady => true;
        public void Start(int voice, AudioClip clip, float offsetSeconds, bool loop) => Calls.Add($"start {clip.Name}");
        public void Stop(int voice) => Calls.Add("stop");
        public void SetPaused(int voice, bool paused) => Calls.Add(paused ? "pause" : "resume");
        public void SetParameters(int voice, float volume, float pitch, float pan) { Volumes[voice] = volume; Pans[voice] = pan; }
        public void Seek(int voice, float seconds) => Calls.Add($"seek {seconds:0.##}");
        public void Update() { }
    }

    private readonly RecordingBackend backend = new();

    /// <summary>
    /// The base constructor has already reset the loop when this runs, so the system is added to
    /// the fresh loop. The test framework makes a new instance per test, which also gives each one
    /// an empty backend.
    /// </summary>
    public AudioTests() => GameLoop.AddSystem(new AudioSystem(backend));

    private static AudioSource MakeSource(Vector3 position, AudioClip clip)
    {
        var go = new GameObject("Source");
        go.Transform.Position = position;
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.SpatialBlend = 1f;
        source.Loop = true;
        // The expected gains in the tests below rest on this 2 to 50 range.
        source.MinDistance = 2f;
        source.MaxDistance = 50f;
        return source;
    }

    [Fact]
    public void Positional_volume_falls_off_with_distance()
    {
        new GameObject("Ears").AddComponent<AudioListener>();
        var clip = ClipSynth.EngineLoop();
        var distances = new[] { 1f, 4f, 10f, 30f };
        var sources = distances.Select(d => MakeSource(new Vector3(0f, 0f, d), clip)).ToArray();
        foreach (var s in sources) s.Play();

        HeadlessHost.RunFrames(2);

        var volumes = sources.Select(s => s.EffectiveVolume).ToArray();
        // Gain is the minimum distance over the distance, capped at 1: a source at 1 is inside the
        // minimum and stays full, 2/4 gives 0.5 and 2/10 gives 0.2.
        Assert.Equal(1f, volumes[0], 4);
        Assert.Equal(0.5f, volumes[1], 4);
        Assert.Equal(0.2f, volumes[2], 4);
        Assert.True(volumes[3] < volumes[2]);
    }

    /// <summary>
    /// Linear falls from 1 at 2 to 0 at 50, so 26 gives (50 - 26) / 48 = 0.5, and 60 is held at 0.
    /// Logarithmic stops falling at the maximum: 100 counts as 50, giving 2/50 = 0.04.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloffMode.Linear, 26f, 0.5f)]
    [InlineData(AudioRolloffMode.Linear, 60f, 0f)]
    [InlineData(AudioRolloffMode.Logarithmic, 100f, 0.04f)]
    [InlineData(AudioRolloffMode.Logarithmic, 1f, 1f)]
    public void Rolloff_gain(AudioRolloffMode mode, float distance, float expected)
        => Assert.Equal(expected, AudioAttenuation.Gain(mode, distance, 2f, 50f), 4);

    [Fact]
    public void Source_to_the_right_pans_right_and_flat_sources_ignore_distance()
    {
        new GameObject("Ears").AddComponent<AudioListener>();
        var clip = ClipSynth.Siren();
        var right = MakeSource(new Vector3(20f, 0f, 0f), clip);
        var flat = MakeSource(new Vector3(0f, 0f, 400f), clip);
        // With no spatial blend the source plays at full volume, although 400 is far beyond the
        // maximum distance.
        flat.SpatialBlend = 0f;
        right.Play();
        flat.Play();

        HeadlessHost.RunFrames(1);

        // The listener sits unrotated at the origin, so +X is fully right. Pans is keyed by voice
        // id, which is why the playing voice is read from Main.
        Assert.Equal(1f, backend.Pans[right.Main!.Id], 3);
        Assert.Equal(1f, flat.EffectiveVolume, 4);
    }

    [Fact]
    public void Group_volume_and_mute_scale_the_mix()
    {
        var source = MakeSource(Vector3.Zero, ClipSynth.MusicLoop());
        source.Group = AudioGroup.Music;
        source.Volume = 0.8f;
        AudioGroups.SetVolume(AudioGroup.Music, 0.5f);
        source.Play();
        HeadlessHost.RunFrames(1);
        // Source and group volume multiply: 0.8 * 0.5 = 0.4.
        Assert.Equal(0.4f, source.EffectiveVolume, 4);
        source.Mute = true;
        HeadlessHost.RunFrames(1);
        Assert.Equal(0f, source.EffectiveVolume);
    }

    [Fact]
    public void Clip_ends_unless_looping_and_time_runs_with_pitch()
    {
        var once = MakeSource(Vector3.Zero, ClipSynth.Gunshot(0.2f));
        once.Loop = false;
        var looping = MakeSource(Vector3.Zero, ClipSynth.EngineLoop(40f, 0.5f));
        looping.Pitch = 2f;
        once.Play();
        looping.Play();

        // Nine frames at 60 per second are 0.15 s, short of the 0.2 s clip; six more make 0.25 s,
        // past its end.
        HeadlessHost.RunFrames(9);
        Assert.True(once.IsPlaying);
        HeadlessHost.RunFrames(6);

        Assert.False(once.IsPlaying);
        Assert.True(looping.IsPlaying);
        // At pitch 2 the 0.25 s of play cover 0.5 s of clip, one whole pass, so the expected time
        // wraps to 0. Ignoring pitch would give 0.25.
        Assert.Equal(15f / 60f * 2f % 0.5f, looping.Time, 3);
    }

    [Fact]
    public void Pause_seek_and_stop_reach_the_backend()
    {
        var source = MakeSource(Vector3.Zero, ClipSynth.MusicLoop(1));
        source.Play();
        source.Pause();
        Assert.False(source.IsPlaying);
        // Seeking while paused must reach the backend at once and leave the voice paused until
        // UnPause. No frame runs in this test, so the commands cannot depend on one.
        source.Time = 3f;
        source.UnPause();
        source.Stop();

        Assert.Equal(new[] { "start Music 1", "pause", "seek 3", "resume", "stop" }, backend.Calls);
    }

    [Theory]
    [InlineData(0.35f)]
    [InlineData(1.25f)]
    [InlineData(3f)]
    public void Synthesized_clips_have_the_requested_length(float seconds)
    {
        var clips = new[]
        {
            ClipSynth.Gunshot(seconds), ClipSynth.Explosion(seconds), ClipSynth.Impact(seconds), ClipSynth.Footstep(seconds),
            ClipSynth.EngineLoop(55f, seconds), ClipSynth.Siren(seconds), ClipSynth.UiClick(seconds), ClipSynth.Splash(seconds),
            ClipSynth.MusicLoop(2, seconds), ClipSynth.RadioJingle(1, seconds), ClipSynth.RotorLoop(12f, 90f, seconds),
        };
        foreach (var clip in clips)
        {
            Assert.Equal(seconds, clip.Length, 3);
            Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
            // At least one sample must be clearly audible, since silence would pass the length and
            // range checks.
            Assert.Contains(clip.Samples, s => MathF.Abs(s) > 0.05f);
        }
    }

    [Fact]
    public void Synthesis_is_repeatable_and_loops_join_smoothly()
    {
        // Two separate calls must give equal samples, so any noise in the synthesis has to be
        // reproducible.
        Assert.Equal(ClipSynth.Explosion().Samples, ClipSynth.Explosion().Samples);
        var loop = ClipSynth.EngineLoop(47f, 1f).Samples;
        // A looping clip jumps from its last sample to its first, and a large step there is heard
        // as a click. The rotor is allowed a wider step.
        Assert.True(MathF.Abs(loop[0] - loop[^1]) < 0.1f);
        var rotor = ClipSynth.RotorLoop(11.5f, 87f, 1f).Samples;
        Assert.True(MathF.Abs(rotor[0] - rotor[^1]) < 0.35f);
        Assert.True(ClipSynth.MusicLoop().Streamed);
    }

    /// <summary>
    /// NaN compares false with every number, so a plain check for zero or less would let it
    /// through. The 1000 s case covers the upper limit.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(1000f)]
    public void Bad_lengths_are_refused(float seconds)
        => Assert.Throws<ArgumentOutOfRangeException>(() => ClipSynth.Gunshot(seconds));

    [Fact]
    public void Without_a_device_sources_still_keep_time()
    {
        // Resetting drops the system the constructor added, so the new one, which has no backend,
        // has to time the clip itself: 8 frames are about 0.133 s, past the 0.1 s end.
        GameLoop.Reset();
        GameLoop.AddSystem(new AudioSystem());
        var source = MakeSource(Vector3.Zero, ClipSynth.Footstep(0.1f));
        source.Loop = false;
        source.Play();
        Assert.True(source.IsPlaying);
        HeadlessHost.RunFrames(8);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_voice_given_back_starts_afresh_for_the_next_sound()
    {
        var source = MakeSource(Vector3.Zero, ClipSynth.MusicLoop(1));
        source.Play();
        HeadlessHost.RunFrames(3);
        // Stopping while paused is the risky case: the next Play must inherit neither the paused
        // state nor the old position.
        source.Pause();
        source.Stop();

        source.Play();

        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        HeadlessHost.RunFrames(1);
        Assert.True(source.Time > 0f);
    }

    [Fact]
    public void One_shots_that_ended_make_no_garbage_when_sounds_play_again()
    {
        GameLoop.Reset();
        // The recording backend builds a string for every start, which would count as garbage, so
        // these allocation tests run without it.
        GameLoop.AddSystem(new AudioSystem());
        var source = MakeSource(Vector3.Zero, ClipSynth.Gunshot(0.05f));
        var shot = source.Clip;
        source.PlayOneShot(shot);
        source.Play();
        HeadlessHost.RunFrames(1);
        // Both voices have to end before measuring, so looping is turned off and 6 frames (0.1 s)
        // outlast the 0.05 s clip. The measured calls can then reuse what the ended voices left.
        source.Loop = false;
        HeadlessHost.RunFrames(6);

        // The counter covers this thread alone, so tests running in parallel do not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        source.PlayOneShot(shot);
        source.Play();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Many_voices_ending_together_make_no_garbage()
    {
        GameLoop.Reset();
        GameLoop.AddSystem(new AudioSystem());
        var source = MakeSource(Vector3.Zero, ClipSynth.Gunshot(0.05f));
        for (var i = 0; i < 300; i++) source.PlayOneShot(source.Clip);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The 0.05 s shots all end within these 6 frames, so the measured span includes the
        // removal of all 300.
        HeadlessHost.RunFrames(6);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Empty(source.OneShots);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_first_one_shot_of_a_copied_source_makes_no_garbage()
    {
        GameLoop.Reset();
        GameLoop.AddSystem(new AudioSystem());
        var template = MakeSource(Vector3.Zero, ClipSynth.Gunshot(0.05f));
        template.Loop = false;
        var shot = template.Clip;
        // One copy plays first to warm the shared code and voices. The second copy is made before
        // measuring, so the test sees just what its own first one-shot costs.
        var warm = EngineObject.Instantiate(template.GameObject).GetComponent<AudioSource>()!;
        warm.PlayOneShot(shot);
        HeadlessHost.RunFrames(6);
        var copy = EngineObject.Instantiate(template.GameObject).GetComponent<AudioSource>()!;

        var before = GC.GetAllocatedBytesForCurrentThread();
        copy.PlayOneShot(shot);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
