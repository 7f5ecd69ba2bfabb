using System.Numerics;
using Engine.Core;

namespace Game.Character.CameraEffects;

/// <summary>Smooth noise over game time from one shared fractal noise, made on first use after each restart of the random sources.</summary>
public static class SmoothRandom
{
    private static FractalNoise? s_Noise;
    private static int s_NoiseGeneration;

    private static FractalNoise Noise
    {
        get
        {
            if (s_Noise is null || s_NoiseGeneration != RandomSources.Generation)
            {
                s_Noise = new FractalNoise(1.27f, 2.04f, 8.36f, new Perlin());
                s_NoiseGeneration = RandomSources.Generation;
            }

            return s_Noise;
        }
    }

    public static Vector3 GetVector3(float speed)
    {
        var time = Time.GameTime * 0.01f * speed;
        var noise = Noise;
        return new Vector3(noise.HybridMultifractal(time, 15.73f, 0f), noise.HybridMultifractal(time, 63.94f, 0f), noise.HybridMultifractal(time, 0.2f, 0f));
    }

    public static float Get(float speed) => Noise.HybridMultifractal(Time.GameTime * 0.0001f * speed, 15.7f, 0.65f);
}
