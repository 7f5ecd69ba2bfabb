/*
 * Shapes noise and simple tones with decays for weapon sounds, each a per-sample function that
 * Make renders with a seeded generator. Swing and Launch keep filter memory in a captured local,
 * so their samples must be computed in order.
 */
namespace Engine.Audio;

public static partial class ClipSynth
{
    /// <summary>A falling electric zap (energy guns, eye lasers).</summary>
    public static AudioClip Laser(float seconds = 0.25f, float pitch = 1f) => Make("Laser", seconds, 11, (t, len, rng) =>
    {
        var frequency = pitch * (1800f - 1400f * t / len);
        return 0.6f * Square(frequency, t) * MathF.Exp(-t * 9f) + 0.1f * (float)(rng.NextDouble() * 2.0 - 1.0) * MathF.Exp(-t * 30f);
    });

    /// <summary>The whoosh of a swung blade or fist.</summary>
    public static AudioClip Swing(float seconds = 0.2f, int seed = 12)
    {
        var low = 0f;
        return Make("Swing", seconds, seed, (t, len, rng) =>
        {
            var noise = (float)(rng.NextDouble() * 2.0 - 1.0);
            // The smoothing factor grows from 0.05 to 0.3 across the clip, letting more high noise
            // through as the swing proceeds.
            low += (noise - low) * (0.05f + 0.25f * t / len);
            var env = MathF.Sin(MathF.PI * t / len);
            return 1.6f * low * env;
        });
    }

    /// <summary>Two metallic clicks of a magazine going in.</summary>
    public static AudioClip Reload(float seconds = 0.5f, int seed = 13) => Make("Reload", seconds, seed, static (t, len, rng) =>
    {
        var noise = (float)(rng.NextDouble() * 2.0 - 1.0);
        var first = MathF.Exp(-t * 120f);
        // Silent until 60% of the clip, 0.3 s in at the default length, then the same decay as the
        // first click.
        var second = t > len * 0.6f ? MathF.Exp(-(t - len * 0.6f) * 120f) : 0f;
        var ring = MathF.Sin(MathF.Tau * 2400f * t);
        return (first + second) * (0.5f * noise + 0.4f * ring);
    });

    /// <summary>The hiss and thump of a launched rocket.</summary>
    public static AudioClip Launch(float seconds = 0.7f, int seed = 14)
    {
        var low = 0f;
        return Make("Launch", seconds, seed, (t, len, rng) =>
        {
            var noise = (float)(rng.NextDouble() * 2.0 - 1.0);
            // Moves 15% of the way to the new noise value, a low-pass that dulls the hiss.
            low += (noise - low) * 0.15f;
            var thump = MathF.Sin(MathF.Tau * 70f * t) * MathF.Exp(-t * 12f);
            return 0.9f * low * MathF.Exp(-t * 3f) + 0.7f * thump;
        });
    }
}
