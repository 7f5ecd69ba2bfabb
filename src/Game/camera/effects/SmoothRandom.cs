using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Game.Character.CameraEffects;

/// <summary>
/// Smooth noise over game time from one shared fractal noise, made on first use after each restart of the random
/// sources. The player steers by the shaken camera, so the noise has a stream of its own from the seed: other
/// cosmetic draws made before the first shake never change it.
/// </summary>
public static class SmoothRandom
{
    private const int NoiseStream = 3;

    private static FractalNoise? s_Noise;
    private static int s_NoiseGeneration;

    private static FractalNoise Noise
    {
        get
        {
            if (s_Noise is null || s_NoiseGeneration != RandomSources.Generation)
            {
                s_Noise = new FractalNoise(1.27f, 2.04f, 8.36f, new Perlin(new SeededRandom(RandomSources.Seed, NoiseStream)));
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
