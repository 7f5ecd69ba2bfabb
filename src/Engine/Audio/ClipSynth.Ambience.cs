namespace Engine.Audio;

/// <summary>Body sounds of a character (jump, landing, swim stroke, flight wind) and looping city ambience.</summary>
public static partial class ClipSynth
{
    /// <summary>Share of a loop blended over its start so that its end joins without a click.</summary>
    private const float LoopBlendShare = 0.1f;

    /// <summary>A shoe scuff and a short breath as the feet leave the ground.</summary>
    public static AudioClip Jump(float seconds = 0.3f, int seed = 30)
    {
        var low = 0f;
        return Make("Jump", seconds, seed, (t, len, rng) =>
        {
            var noise = (float)(rng.NextDouble() * 2.0 - 1.0);
            low += (noise - low) * 0.3f;
            var scuff = (noise - low) * MathF.Exp(-t * 40f) * Math.Min(1f, t * 900f);
            var breath = low * MathF.Sin(MathF.PI * Math.Clamp((t - 0.04f) / 0.2f, 0f, 1f)) * 0.8f;
            return 0.9f * scuff + breath;
        });
    }

    /// <summary>Both feet hitting the ground: a low thump and a gritty scrape.</summary>
    public static AudioClip Landing(float seconds = 0.35f, int seed = 31)
    {
        var low = 0f;
        return Make("Landing", seconds, seed, (t, len, rng) =>
        {
            var noise = (float)(rng.NextDouble() * 2.0 - 1.0);
            low += (noise - low) * 0.2f;
            var thump = MathF.Sin(MathF.Tau * (85f - 35f * t / len) * t) * MathF.Exp(-t * 16f);
            var grit = (noise - low) * MathF.Exp(-t * 28f) * 0.5f;
            return (0.9f * thump + 1.2f * low * MathF.Exp(-t * 22f) + grit) * Math.Min(1f, t * 1200f);
        });
    }

    /// <summary>An arm pulling through the water: a soft rising swish and a few drips.</summary>
    public static AudioClip SwimStroke(float seconds = 0.9f, int seed = 32)
    {
        var low = 0f;
        var band = 0f;
        return Make("Swim stroke", seconds, seed, (t, len, rng) =>
        {
            var noise = (float)(rng.NextDouble() * 2.0 - 1.0);
            low += (noise - low) * 0.45f;
            band += (low - band) * 0.15f;
            var swell = MathF.Sin(MathF.PI * Math.Clamp(t / (0.7f * len), 0f, 1f));
            var drip = rng.NextDouble() < 0.0004 ? 1f : 0f;
            return 0.8f * (low - band) * swell * swell + 0.5f * drip;
        });
    }

    /// <summary>A seamless rush of wind with slow gusts, for flight.</summary>
    public static AudioClip Wind(float seconds = 4f, int seed = 33)
    {
        var low = 0f;
        var lower = 0f;
        var gusts = Math.Max(1f, MathF.Round(seconds / 1.6f));
        return Loop("Wind", seconds, seed, (t, len, rng) =>
        {
            var noise = (float)(rng.NextDouble() * 2.0 - 1.0);
            low += (noise - low) * 0.12f;
            lower += (low - lower) * 0.05f;
            var gust = 0.65f + 0.35f * MathF.Sin(MathF.Tau * gusts * t / len);
            return 2.2f * (low - 0.6f * lower) * gust;
        });
    }

    /// <summary>A seamless far-off traffic rumble: many engines blurred into a low hum with passing swells.</summary>
    public static AudioClip TrafficHum(float seconds = 8f, int seed = 34)
    {
        CheckLength(seconds);
        var low = 0f;
        var f1 = LoopFrequency(48f, seconds);
        var f2 = LoopFrequency(71f, seconds);
        var swells = Math.Max(1f, MathF.Round(seconds / 2.7f));
        return Loop("Traffic hum", seconds, seed, (t, len, rng) =>
        {
            var noise = (float)(rng.NextDouble() * 2.0 - 1.0);
            low += (noise - low) * 0.04f;
            var engines = 0.12f * MathF.Sin(MathF.Tau * f1 * t) + 0.08f * MathF.Sin(MathF.Tau * f2 * t);
            var swell = 0.7f + 0.3f * MathF.Sin(MathF.Tau * swells * t / len);
            return (3.5f * low + engines) * swell;
        });
    }

    /// <summary>A seamless park: rustling leaves and birds chirping at random moments.</summary>
    public static AudioClip ParkBirds(float seconds = 8f, int seed = 35)
    {
        var low = 0f;
        var chirpStart = -1f;
        var chirpPitch = 3000f;
        return Loop("Park birds", seconds, seed, (t, len, rng) =>
        {
            var noise = (float)(rng.NextDouble() * 2.0 - 1.0);
            low += (noise - low) * 0.08f;
            if (t - chirpStart > 0.12f && rng.NextDouble() < 0.00012)
            {
                chirpStart = t;
                chirpPitch = 2600f + (float)rng.NextDouble() * 1800f;
            }

            var local = t - chirpStart;
            var chirp = local is >= 0f and < 0.1f
                ? MathF.Sin(MathF.Tau * (chirpPitch * local + 6000f * local * local)) * MathF.Sin(MathF.PI * local / 0.1f)
                : 0f;
            return 0.6f * low + 0.35f * chirp;
        });
    }

    /// <summary>A seamless shore: waves rolling in and drawing back over a steady wash.</summary>
    public static AudioClip SeaWaves(float seconds = 10f, int seed = 36)
    {
        var low = 0f;
        var band = 0f;
        var waves = Math.Max(1f, MathF.Round(seconds / 5f));
        return Loop("Sea waves", seconds, seed, (t, len, rng) =>
        {
            var noise = (float)(rng.NextDouble() * 2.0 - 1.0);
            low += (noise - low) * 0.25f;
            band += (low - band) * 0.03f;
            var phase = (waves * t / len) % 1f;
            var wave = phase < 0.3f ? phase / 0.3f : MathF.Exp(-(phase - 0.3f) * 4f);
            return (low - band) * (0.25f + 0.75f * wave) + 1.5f * band;
        });
    }

    /// <summary>Renders the loop plus a tail and blends the tail over its start, so the clip joins itself smoothly.</summary>
    private static AudioClip Loop(string name, float seconds, int seed, Func<float, float, Random, float> sample)
    {
        CheckLength(seconds);
        var blend = seconds * LoopBlendShare;
        var rendered = Render(seconds + blend, seed, (t, len, rng) => sample(t, seconds, rng));
        var count = Math.Max(1, (int)MathF.Round(seconds * SampleRate));
        var tail = Math.Min(rendered.Length - count, count);
        var samples = new float[count];
        Array.Copy(rendered, samples, count);
        for (var i = 0; i < tail; i++)
        {
            var k = (float)i / tail;
            samples[i] = samples[i] * k + rendered[count + i] * (1f - k);
        }

        return new AudioClip(name, samples, SampleRate);
    }
}
