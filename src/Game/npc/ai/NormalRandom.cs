using Engine.Core;

namespace Torvik.AI;

/// <summary>Draws from a truncated normal distribution on the gameplay random source.</summary>
public static class NormalRandom
{
    /// <summary>A value strictly between the bounds, from at most <paramref name="maxAttemptNumber"/> draws; 0 when none fell inside.</summary>
    public static float Range(GausParam gausParam, int maxAttemptNumber)
    {
        var random = RandomSources.Gameplay;
        for (var attempt = 0; attempt < maxAttemptNumber; attempt++)
        {
            var u1 = (float)random.NextDouble();
            var u2 = 1f - (float)random.NextDouble();
            var z = MathF.Cos(2f * MathF.PI * u1) * MathF.Sqrt(-2f * MathF.Log(u2));
            var value = gausParam.Mean + gausParam.Deviation * z;
            if (gausParam.LeftBord < value && value < gausParam.RightBord)
            {
                return value;
            }
        }

        return 0f;
    }
}
