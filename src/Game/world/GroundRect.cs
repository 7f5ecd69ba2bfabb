using System.Numerics;

namespace Game.World;

/// <summary>An axis-aligned rectangle on the ground plane (x and z, metres).</summary>
public readonly record struct GroundRect(float MinX, float MinZ, float MaxX, float MaxZ)
{
    public float Width => MaxX - MinX;

    public float Depth => MaxZ - MinZ;

    public float CenterX => (MinX + MaxX) * 0.5f;

    public float CenterZ => (MinZ + MaxZ) * 0.5f;

    public bool IsEmpty => MaxX <= MinX || MaxZ <= MinZ;

    public static GroundRect FromCenter(float x, float z, float halfWidth, float halfDepth) =>
        new(x - halfWidth, z - halfDepth, x + halfWidth, z + halfDepth);

    public Vector3 Center(float y) => new(CenterX, y, CenterZ);

    /// <summary>True when the point lies inside or on the edge.</summary>
    public bool Contains(float x, float z) => x >= MinX && x <= MaxX && z >= MinZ && z <= MaxZ;

    /// <summary>True when the two rectangles share an area larger than zero.</summary>
    public bool Overlaps(GroundRect other) =>
        MinX < other.MaxX && other.MinX < MaxX && MinZ < other.MaxZ && other.MinZ < MaxZ;

    /// <summary>The rectangle shrunk by <paramref name="amount"/> on every side (grown when negative).</summary>
    public GroundRect Inset(float amount) => new(MinX + amount, MinZ + amount, MaxX - amount, MaxZ - amount);

    public GroundRect Inset(float left, float bottom, float right, float top) =>
        new(MinX + left, MinZ + bottom, MaxX - right, MaxZ - top);
}
