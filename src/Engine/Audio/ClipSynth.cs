/*
 * Turns small formulas into clips: a public method hands Make or Render a function of time, clip
 * length and random generator, and Render calls it once per sample, in order, and clamps the
 * result. Methods that filter noise keep the filter's memory in a captured local, so such a
 * function serves a single render. Seamless tones first pass their frequencies through
 * LoopFrequency, whereas MusicLoop fades its edges. CheckLength refuses bad lengths before they
 * size an array or divide anything.
 */
namespace Engine.Audio;

/// <summary>
/// Makes the game's sounds in code (no audio files ship): weapons, explosions, impacts, footsteps,
/// engines, sirens, interface clicks, splashes, music loops and radio jingles. Every clip has exactly
/// the length asked for (seconds, rounded to whole samples) at <see cref="SampleRate"/>, and the same
/// arguments always give the same samples. Loops (engines, sirens, music) join without a click.
/// </summary>
public static partial class ClipSynth
{
    public const int SampleRate = 22050;
    /// <summary>
    /// Bounds memory: 600 s is 13,230,000 samples, about 53 MB of floats.
    /// </summary>
    private const float MaxLength = 600f;

    public static AudioClip Gunshot(float seconds = 0.35f, int seed = 1) => Make("Gunshot", seconds, seed, static (t, len, rng) =>
    {
        var noise = (float)(rng.NextDouble() * 2.0 - 1.0);
        var crack = noise * MathF.Exp(-t * 38f);
        // The phase is the bracket times t, so the pitch heard drops twice as fast as the bracket:
        // from 90 Hz to 10 Hz at the end.
        var thump = MathF.Sin(MathF.Tau * (90f - 40f * t / len) * t) * MathF.Exp(-t * 14f);
        return 0.8f * crack + 0.6f * thump;
    });

    public static AudioClip Explosion(float seconds = 1.6f, int seed = 2)
    {
        var low = 0f;
        return Make("Explosion", seconds, seed, (t, len, rng) =>
        {
            var noise = (float)(rng.NextDouble() * 2.0 - 1.0);
            // One-pole low-pass: low moves 8% towards each noise value. This also shrinks its
            // swing, hence the gain of 2.6 below.
            low += (noise - low) * 0.08f;
            var rumble = MathF.Sin(MathF.Tau * (55f - 20f * t / len) * t);
            // The ramp reaches 1 after 5 ms, so the blast starts from silence instead of with a
            // click.
            var env = MathF.Exp(-t * 3.2f) * Math.Min(1f, t * 200f);
            return (2.6f * low + 0.5f * rumble) * env;
        });
    }

    public static AudioClip Impact(float seconds = 0.25f, int seed = 3) => Make("Impact", seconds, seed, static (t, len, rng) =>
    {
        var noise = (float)(rng.NextDouble() * 2.0 - 1.0);
        var body = MathF.Sin(MathF.Tau * (120f - 60f * t / len) * t) * MathF.Exp(-t * 20f);
        // Noise decays far faster than the body, leaving only the low tone after the first
        // instant.
        return 0.8f * body + 0.4f * noise * MathF.Exp(-t * 70f);
    });

    public static AudioClip Footstep(float seconds = 0.12f, int seed = 4)
    {
        var low = 0f;
        return Make("Footstep", seconds, seed, (t, len, rng) =>
        {
            var noise = (float)(rng.NextDouble() * 2.0 - 1.0);
            low += (noise - low) * 0.25f;
            // The attack takes 1.25 ms, then the decay falls to 1/e every 22 ms.
            return 1.4f * low * MathF.Exp(-t * 45f) * Math.Min(1f, t * 800f);
        });
    }

    /// <summary>A seamless engine loop whose firing rate is <paramref name="frequency"/> Hz (higher = faster engine).</summary>
    public static AudioClip EngineLoop(float frequency = 40f, float seconds = 1f)
    {
        CheckLength(seconds);
        // Harmonics at 2f and 3f also complete whole cycles, so all three sines meet at the join.
        var f = LoopFrequency(frequency, seconds);
        return Make($"Engine {frequency:0}Hz", seconds, 5, (t, len, rng) =>
        {
            var wave = 0.5f * MathF.Sin(MathF.Tau * f * t) + 0.3f * MathF.Sin(MathF.Tau * 2f * f * t) + 0.2f * MathF.Sin(MathF.Tau * 3f * f * t);
            // Runs at half the firing rate, making alternate firings differ in loudness. Its sine
            // is near zero at the join even when the loop holds an odd number of firings.
            var pulse = 0.6f + 0.4f * MathF.Sin(MathF.Tau * f * 0.5f * t);
            return 0.7f * wave * pulse;
        });
    }

    /// <summary>
    /// A seamless rotor loop: a whine at <paramref name="frequency"/> Hz under a thump at each of <paramref name="bladePasses"/>
    /// blade passes per second (both rounded to whole cycles of the loop). Played faster, the rotor turns faster.
    /// </summary>
    public static AudioClip RotorLoop(float bladePasses = 12f, float frequency = 90f, float seconds = 1f)
    {
        CheckLength(seconds);
        var passes = LoopFrequency(bladePasses, seconds);
        var whine = LoopFrequency(frequency, seconds);
        return Make($"Rotor {bladePasses:0}Hz", seconds, 9, (t, len, rng) =>
        {
            // Position within the current blade pass, 0 to 1.
            var phase = (t * passes) % 1f;
            // Dividing phase by passes gives seconds since the pass began. The decay is down to
            // about 0.0001 when phase wraps, so the restart does not click.
            var thump = MathF.Exp(-phase * 9f) * MathF.Sin(MathF.Tau * 55f * phase / passes);
            var hum = 0.25f * MathF.Sin(MathF.Tau * whine * t) + 0.1f * MathF.Sin(MathF.Tau * 2f * whine * t);
            var hiss = 0.12f * ((float)rng.NextDouble() * 2f - 1f) * (0.5f + 0.5f * MathF.Exp(-phase * 4f));
            return 0.7f * thump + hum + hiss;
        });
    }

    /// <summary>A seamless wailing siren rising and falling once every <paramref name="sweepSeconds"/>.</summary>
    public static AudioClip Siren(float seconds = 2f, float sweepSeconds = 1f)
    {
        CheckLength(seconds);
        // A whole number of sweeps, at least one, brings the pitch back to its starting point at
        // the join. The 0.05 floor prevents division by zero.
        var sweeps = Math.Max(1, (int)MathF.Round(seconds / Math.Max(0.05f, sweepSeconds)));
        var centre = LoopFrequency(900f, seconds);
        const float depth = 350f;
        return Make("Siren", seconds, 6, (t, len, rng) =>
        {
            var lfo = MathF.Tau * sweeps / len;
            // This is the integral of centre + depth * sin(lfo * t), so the pitch really swings
            // between about 550 and 1250 Hz. Multiplying a changing frequency by t would distort
            // the sweep.
            var phase = centre * t - depth / lfo * (MathF.Cos(lfo * t) - 1f);
            var s = MathF.Sin(MathF.Tau * phase);
            return 0.5f * (s + 0.3f * MathF.Sign(s));
        });
    }

    /// <summary>
    /// The envelope has fallen to about 0.01 at the default length, so the tone can end there
    /// without a fade.
    /// </summary>
    public static AudioClip UiClick(float seconds = 0.05f) => Make("Click", seconds, 7, static (t, len, rng) =>
        0.6f * MathF.Sin(MathF.Tau * 1800f * t) * MathF.Exp(-t * 90f));

    public static AudioClip Splash(float seconds = 0.8f, int seed = 8)
    {
        var band = 0f;
        var low = 0f;
        return Make("Splash", seconds, seed, (t, len, rng) =>
        {
            var noise = (float)(rng.NextDouble() * 2.0 - 1.0);
            low += (noise - low) * 0.35f;
            // Subtracting the low-passed part leaves the high, hissing part of the noise.
            band = noise - low;
            var env = MathF.Exp(-t * 4.5f) * Math.Min(1f, t * 60f) * (0.7f + 0.3f * MathF.Sin(MathF.Tau * 9f * t));
            return 0.9f * band * env;
        });
    }

    /// <summary>A streamed, looping piece of music; <paramref name="style"/> 0..2 picks the chords and tempo.</summary>
    public static AudioClip MusicLoop(int style = 0, float seconds = 8f)
    {
        CheckLength(seconds);
        // Roots are MIDI note numbers, one per bar. Style 3 reuses the chords of style 0 but gets
        // another seed, which changes only the hi-hat noise.
        var roots = (style % 3) switch
        {
            1 => new[] { 57f, 53f, 48f, 55f },
            2 => new[] { 52f, 52f, 55f, 50f },
            _ => new[] { 48f, 55f, 57f, 53f },
        };
        var minor = style % 3 != 0;
        var beatsPerBar = 4;
        var bars = roots.Length;
        // Tempo follows from the length alone: 8 s over 4 bars of 4 beats gives 0.5 s a beat.
        var beat = seconds / (bars * beatsPerBar);
        var samples = Render(seconds, 10 + style, (t, len, rng) =>
        {
            // The cap keeps rounding near the end from indexing past the last bar.
            var barIndex = Math.Min(bars - 1, (int)(t / (beat * beatsPerBar)));
            var root = roots[barIndex];
            var inBeat = t % beat;
            var beatIndex = (int)(t / beat);
            var bass = Square(Note(root - 12f), t) * 0.18f * MathF.Exp(-inBeat * 3f);
            var third = minor ? 3f : 4f;
            var pad = (Triangle(Note(root), t) + Triangle(Note(root + third), t) + Triangle(Note(root + 7f), t)) * 0.07f;
            // Sounds on every second beat, starting at 140 Hz and settling at 60 Hz.
            var kick = beatIndex % 2 == 0 ? MathF.Sin(MathF.Tau * (60f + 80f * MathF.Exp(-inBeat * 30f)) * inBeat) * MathF.Exp(-inBeat * 12f) * 0.5f : 0f;
            var half = beat * 0.5f;
            var hat = (float)(rng.NextDouble() * 2.0 - 1.0) * MathF.Exp(-(t % half) * 60f) * 0.08f;
            // Steps through 0, 4 and 8 semitones above the octave, one per beat, so the pattern
            // repeats every three beats and drifts across the bars.
            var arp = Triangle(Note(root + 12f + (beatIndex % 3) * 4f), t) * MathF.Exp(-inBeat * 6f) * 0.08f;
            return bass + pad + kick + hat + arp;
        });
        // Notes are not tuned to whole cycles of the loop, so both ends are brought to zero over
        // about 3 ms to avoid a click.
        FadeEdges(samples, 64);
        return new AudioClip($"Music {style}", samples, SampleRate, streamed: true);
    }

    /// <summary>A short station jingle: a rising arpeggio over a swell; <paramref name="station"/> picks the notes.</summary>
    public static AudioClip RadioJingle(int station = 0, float seconds = 2.5f)
    {
        CheckLength(seconds);
        // Stations repeat after five: the generator goes unused, so station 5 has the same samples
        // as station 0.
        var baseNote = 60f + (station % 5) * 2f;
        var steps = new[] { 0f, 4f, 7f, 12f, 16f };
        return Make($"Jingle {station}", seconds, 20 + station, (t, len, rng) =>
        {
            // Six slots for five notes let the last one ring for two slots, about 0.83 s of the
            // default 2.5 s.
            var stepLength = len / (steps.Length + 1);
            var index = Math.Min(steps.Length - 1, (int)(t / stepLength));
            var local = t - index * stepLength;
            var lead = Square(Note(baseNote + steps[index]), t) * 0.15f * MathF.Exp(-local * 5f);
            var swell = Triangle(Note(baseNote - 12f), t) * 0.2f * MathF.Sin(MathF.PI * t / len);
            return lead + swell;
        });
    }

    private static AudioClip Make(string name, float seconds, int seed, Func<float, float, Random, float> sample)
        => new(name, Render(seconds, seed, sample), SampleRate);

    /// <summary>
    /// Seeding a new Random per call and visiting samples in order is what makes results
    /// repeatable; a sample function must draw from rng alone.
    /// </summary>
    private static float[] Render(float seconds, int seed, Func<float, float, Random, float> sample)
    {
        CheckLength(seconds);
        // Very short lengths round to 0 and are raised to one sample.
        var count = Math.Max(1, (int)MathF.Round(seconds * SampleRate));
        var samples = new float[count];
        var rng = new Random(seed);
        // The length after rounding, so envelopes based on it fit the actual samples.
        var length = (float)count / SampleRate;
        for (var i = 0; i < count; i++) samples[i] = Math.Clamp(sample((float)i / SampleRate, length, rng), -1f, 1f);
        return samples;
    }

    private static void CheckLength(float seconds)
    {
        // The negated test also rejects NaN, which would pass a plain seconds <= 0 check.
        if (!(seconds > 0f) || seconds > MaxLength)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, $"Clip length must be above 0 and at most {MaxLength} s.");
    }

    /// <summary>The nearest frequency with a whole number of cycles in <paramref name="seconds"/>.</summary>
    private static float LoopFrequency(float frequency, float seconds) => Math.Max(1f, MathF.Round(frequency * seconds)) / seconds;

    /// <summary>
    /// Equal temperament: note 69 is 440 Hz and 12 steps halve or double it, so 57 gives 220 Hz.
    /// </summary>
    private static float Note(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    private static float Square(float frequency, float t) => (t * frequency) % 1f < 0.5f ? 1f : -1f;

    private static float Triangle(float frequency, float t)
    {
        // Phase 0 gives 1, 0.5 gives -1, and the wave climbs back to 1 by the end of the cycle.
        var phase = (t * frequency) % 1f;
        return 4f * MathF.Abs(phase - 0.5f) - 1f;
    }

    private static void FadeEdges(float[] samples, int length)
    {
        // Halving keeps the two fades from overlapping; a one-sample array gives n = 0 and is left
        // unchanged.
        var n = Math.Min(length, samples.Length / 2);
        for (var i = 0; i < n; i++)
        {
            var k = (float)i / n;
            samples[i] *= k;
            samples[^(i + 1)] *= k;
        }
    }
}
