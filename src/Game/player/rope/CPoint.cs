using System.Numerics;

namespace Game.Character;

/// <summary>One point of the rope's helix in cylinder coordinates of the rope's local space, z toward the target.</summary>
public struct CPoint(float r, float phi, float z)
{
    public float r = r;
    public float phi = phi;
    public float z = z;

    /// <summary>Stores the radius; a negative one becomes 0.</summary>
    public void SetR(float value) => r = value < 0f ? 0f : value;

    /// <summary>The same point with its radius shrunk by <paramref name="progress"/> (0 keeps it, 1 flattens it).</summary>
    public readonly CPoint decreaseR(float progress) => new(r * (1f - progress), phi, z);

    public readonly Vector3 ToVector3() => new(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
}
