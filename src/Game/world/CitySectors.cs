using System.Numerics;

namespace Game.World;

/// <summary>The sector grid the city is laid out on: 10 x 10 sectors of 100 units centred on the origin.</summary>
public static class CitySectors
{
    public const float SectorSize = 100f;
    public const int SectorLineCount = 10;
    public const float HalfExtent = SectorSize * SectorLineCount * 0.5f;

    /// <summary>Index x + 10 * z of the sector holding the position (height ignored); -1 outside the grid.</summary>
    public static int IndexOf(float x, float z)
    {
        int ix = (int)MathF.Floor((x + HalfExtent) / SectorSize);
        int iz = (int)MathF.Floor((z + HalfExtent) / SectorSize);
        if (ix < 0 || iz < 0 || ix >= SectorLineCount || iz >= SectorLineCount) return -1;
        return ix + SectorLineCount * iz;
    }

    public static int IndexOf(Vector3 position) => IndexOf(position.X, position.Z);

    /// <summary>The ground rectangle covered by a sector.</summary>
    public static GroundRect Bounds(int sector)
    {
        float minX = -HalfExtent + sector % SectorLineCount * SectorSize;
        float minZ = -HalfExtent + sector / SectorLineCount * SectorSize;
        return new GroundRect(minX, minZ, minX + SectorSize, minZ + SectorSize);
    }
}
