namespace Game.Vehicle;

/// <summary>How much of the full steering angle an AI driver keeps at a speed: all of it at rest, a sixth at top speed.</summary>
public static class SteerFalloff
{
    /// <summary>The speed, as a share of the top speed, at which the steering would reach zero.</summary>
    public const float ZeroSteerShare = 1.2f;

    /// <summary>
    /// 1 - |<paramref name="speed"/>| / (1.2 x <paramref name="maxSpeedKmh"/> in m/s), kept within [0, 1]: above 1.2 times the
    /// top speed the wheels stay straight instead of turning the other way; without a top speed only a car at rest steers.
    /// </summary>
    public static float Factor(float speed, float maxSpeedKmh)
    {
        var limit = ZeroSteerShare * maxSpeedKmh * 0.2777778f;
        if (limit <= 0f)
        {
            return speed == 0f ? 1f : 0f;
        }

        return Math.Clamp(1f - MathF.Abs(speed) / limit, 0f, 1f);
    }
}
