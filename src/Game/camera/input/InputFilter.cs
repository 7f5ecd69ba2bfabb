using System.Numerics;

namespace Game.PlayerControls;

/// <summary>
/// Moving weighted mean of 2-D samples, newest first. Weights are 1, c, c², … over the newest
/// <c>numSamples − 1</c> entries; the oldest entry stays in the window without weight.
/// </summary>
public sealed class InputFilter
{
    private readonly Vector2[] samples;
    private readonly float weightCoef;
    private Vector2 value;

    /// <param name="numSamples">window length, at least 2 (smaller values are raised to 2)</param>
    /// <param name="weightCoef">weight of each older sample relative to the next newer one</param>
    public InputFilter(int numSamples, float weightCoef)
    {
        samples = new Vector2[System.Math.Max(2, numSamples)];
        this.weightCoef = weightCoef;
    }

    public void AddSample(Vector2 sample)
    {
        for (var i = samples.Length - 1; i > 0; i--)
        {
            samples[i] = samples[i - 1];
        }
        samples[0] = sample;
        var sum = Vector2.Zero;
        var weights = 0f;
        var weight = 1f;
        for (var i = 0; i < samples.Length - 1; i++)
        {
            sum += samples[i] * weight;
            weights += weight;
            weight *= weightCoef;
        }
        value = weights > 0f ? sum / weights : samples[0];
    }

    public Vector2 GetValue() => value;

    public Vector2[] GetSamples() => samples;

    /// <summary>Fills every entry with <paramref name="fill"/>; the current value stays.</summary>
    public void Reset(Vector2 fill) => Array.Fill(samples, fill);
}
