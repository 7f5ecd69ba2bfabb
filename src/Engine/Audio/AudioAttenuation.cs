namespace Engine.Audio;

/// <summary>Distance gain of positional sources. Distances in metres.</summary>
public static class AudioAttenuation
{
    /// <summary>Gain in [0, 1] at <paramref name="distance"/>; 1 within <paramref name="minDistance"/>.</summary>
    public static float Gain(AudioRolloffMode mode, float distance, float minDistance, float maxDistance)
    {
        var min = Math.Max(0.0001f, minDistance);
        var max = Math.Max(min, maxDistance);
        if (distance <= min) return 1f;
        if (mode == AudioRolloffMode.Linear) return max <= min ? 0f : Math.Clamp(1f - (distance - min) / (max - min), 0f, 1f);
        return min / Math.Min(distance, max);
    }
}
