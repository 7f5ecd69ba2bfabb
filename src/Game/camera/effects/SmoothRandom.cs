using System.Numerics;
using Engine.Core;

namespace Game.Character.CameraEffects;

/// <summary>Smooth noise over game time from one shared fractal noise, made on first use.</summary>
public static class SmoothRandom
{
    private static FractalNoise? s_Noise;

    private static FractalNoise Noise => s_Noise ??= new FractalNoise(1.27f, 2.04f, 8.36f, new Perlin());

    public static Vector3 GetVector3(float speed)
    {
        var time = Time.GameTime * 0.01f * speed;
        var noise = Noise;
        return new Vector3(noise.HybridMultifractal(time, 15.73f, 0f), noise.HybridMultifractal(time, 63.94f, 0f), noise.HybridMultifractal(time, 0.2f, 0f));
    }

    public static float Get(float speed) => Noise.HybridMultifractal(Time.GameTime * 0.0001f * speed, 15.7f, 0.65f);
}
