/*
 * Adds octaves of one Perlin source, each sampled at a frequency m_Lacunarity times the last. The
 * constructor fixes the octave count and scale factors, and HybridMultifractal only reads them.
 */
namespace Game.Character.CameraEffects;

/// <summary>Fractal sums of <see cref="Perlin"/> noise; every octave carries the exponent lacunarity^(−H).</summary>
public sealed class FractalNoise
{
    private readonly float[] m_Exponent;
    private readonly int m_IntOctaves;
    private readonly float m_Lacunarity;
    private readonly Perlin m_Noise;
    private readonly float m_Octaves;

    public FractalNoise(float inH, float inLacunarity, float inOctaves, Perlin noise)
    {
        m_Lacunarity = inLacunarity;
        m_Octaves = inOctaves;
        m_IntOctaves = (int)inOctaves;
        // One extra entry serves the fractional octave: 8.36 octaves give 8 whole ones and 9
        // entries.
        m_Exponent = new float[m_IntOctaves + 1];
        var exponent = MathF.Pow(m_Lacunarity, -inH);
        for (var i = 0; i < m_Exponent.Length; i++)
        {
            m_Exponent[i] = exponent;
        }
        m_Noise = noise;
    }

    public float HybridMultifractal(float x, float y, float offset)
    {
        var result = (m_Noise.Noise(x, y) + offset) * m_Exponent[0];
        var weight = result;
        x *= m_Lacunarity;
        y *= m_Lacunarity;
        var i = 1;
        for (; i < m_IntOctaves; i++)
        {
            // The weight is the running product of earlier signals, so low areas stay smooth; the
            // cap stops strong signals from amplifying later octaves.
            if (weight > 1f)
            {
                weight = 1f;
            }
            var signal = (m_Noise.Noise(x, y) + offset) * m_Exponent[i];
            result += weight * signal;
            weight *= signal;
            x *= m_Lacunarity;
            y *= m_Lacunarity;
        }
        var remainder = m_Octaves - m_IntOctaves;
        // Adds the fractional octave by its share, 0.36 for 8.36, so the sum changes gradually
        // with the octave count. The index is clamped to the table.
        result += remainder * m_Noise.Noise(x, y) * m_Exponent[System.Math.Min(i, m_Exponent.Length - 1)];
        return result;
    }
}
