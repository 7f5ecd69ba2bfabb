/*
 * Blends the gradients at the four corners of a grid cell into a smooth value. The constructor
 * fills a shuffled permutation p and unit gradients g2, which stay unchanged afterwards. Noise
 * hashes each corner through p and interpolates the dot products.
 */
using Engine.Core;

namespace Game.Character.CameraEffects;

/// <summary>Classic two-dimensional gradient noise with tables filled from a random source (the cosmetic one by default).</summary>
public sealed class Perlin
{
    private const int B = 256;
    private const int BM = 255;
    private const int N = 4096;

    /// <summary>
    /// More than double length, so the sum of two values up to 255 can index it without wrapping.
    /// </summary>
    private readonly int[] p = new int[B + B + 2];
    private readonly float[,] g2 = new float[B + B + 2, 2];

    public Perlin() : this(RandomSources.Cosmetic)
    {
    }

    public Perlin(Random random)
    {
        for (var i = 0; i < B; i++)
        {
            p[i] = i;
            float x, y, length;
            // Redraws a zero vector, which has no direction and would divide by zero.
            do
            {
                x = (random.Next(B + B) - B) / (float)B;
                y = (random.Next(B + B) - B) / (float)B;
                length = MathF.Sqrt(x * x + y * y);
            }
            while (length == 0f);
            g2[i, 0] = x / length;
            g2[i, 1] = y / length;
        }
        for (var i = B - 1; i > 0; i--)
        {
            var j = random.Next(B);
            (p[i], p[j]) = (p[j], p[i]);
        }
        // Ascending order matters: the last two passes read entries 256 and 257, which the first
        // two wrote.
        for (var i = 0; i < B + 2; i++)
        {
            p[B + i] = p[i];
            g2[B + i, 0] = g2[i, 0];
            g2[B + i, 1] = g2[i, 1];
        }
    }

    /// <summary>
    /// Returns zero at whole-number coordinates, where the corner offset is zero; the pattern
    /// repeats every 256 units.
    /// </summary>
    public float Noise(float x, float y)
    {
        Setup(x, out var bx0, out var bx1, out var rx0, out var rx1);
        Setup(y, out var by0, out var by1, out var ry0, out var ry1);
        var i = p[bx0];
        var j = p[bx1];
        var b00 = p[i + by0];
        var b10 = p[j + by0];
        var b01 = p[i + by1];
        var b11 = p[j + by1];
        var sx = SCurve(rx0);
        var sy = SCurve(ry0);
        var a = Lerp(sx, Dot(b00, rx0, ry0), Dot(b10, rx1, ry0));
        var b = Lerp(sx, Dot(b01, rx0, ry1), Dot(b11, rx1, ry1));
        return Lerp(sy, a, b);
    }

    private float Dot(int index, float rx, float ry) => rx * g2[index, 0] + ry * g2[index, 1];

    private static void Setup(float value, out int b0, out int b1, out float r0, out float r1)
    {
        // The shift keeps inputs above -4096 positive, so the cast rounds down. For -0.25, t is
        // 4095.75, giving cells 255 and 0 and offsets 0.75 and -0.25.
        var t = value + N;
        var floor = (int)t;
        b0 = floor & BM;
        b1 = (b0 + 1) & BM;
        r0 = t - floor;
        r1 = r0 - 1f;
    }

    /// <summary>
    /// Flat at 0 and 1, so neighbouring cells join without a crease.
    /// </summary>
    private static float SCurve(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float t, float a, float b) => a + t * (b - a);
}
