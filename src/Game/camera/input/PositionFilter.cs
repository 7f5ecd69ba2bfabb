using System.Numerics;

namespace Game.PlayerControls;

/// <summary>
/// Moving weighted mean of 3-D samples, newest first. Weights are 1, c, c², … over the newest
/// <c>numSamples − 1</c> entries; the oldest entry stays in the window without weight.
/// </summary>
public sealed class PositionFilter
{
    private readonly Vector3[] samples;
    private readonly float weightCoef;
    private Vector3 value;

    /// <param name="numSamples">window length, at least 2 (smaller values are raised to 2)</param>
    /// <param name="weightCoef">weight of each older sample relative to the next newer one</param>
    public PositionFilter(int numSamples, float weightCoef)
    {
        samples = new Vector3[System.Math.Max(2, numSamples)];
        this.weightCoef = weightCoef;
    }

    public void AddSample(Vector3 sample)
    {
        for (var i = samples.Length - 1; i > 0; i--)
        {
            samples[i] = samples[i - 1];
        }
        samples[0] = sample;
        var sum = Vector3.Zero;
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

    public Vector3 GetValue() => value;

    public Vector3[] GetSamples() => samples;

    /// <summary>Fills every entry with <paramref name="fill"/> and adds it as a sample, so the value becomes it.</summary>
    public void Reset(Vector3 fill)
    {
        Array.Fill(samples, fill);
        AddSample(fill);
    }
}
