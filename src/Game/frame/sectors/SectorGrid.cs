using System.Numerics;

namespace Game.Frame;

/// <summary>
/// A square grid of <see cref="LineCount"/> x <see cref="LineCount"/> sectors of edge
/// <see cref="SectorSize"/> centred on <see cref="Center"/> in x and z (height ignored).
/// Sector (x, z), both counted from <see cref="StartPoint"/>, has the index x + LineCount * z.
/// </summary>
public sealed class SectorGrid
{
    public SectorGrid(Vector3 center, float sectorSize, int lineCount)
    {
        if (sectorSize <= 0f || !float.IsFinite(sectorSize))
        {
            throw new ArgumentOutOfRangeException(nameof(sectorSize), sectorSize, "Sector size must be positive.");
        }

        ArgumentOutOfRangeException.ThrowIfLessThan(lineCount, 1);
        Center = center;
        SectorSize = sectorSize;
        LineCount = lineCount;
    }

    public Vector3 Center { get; }

    public float SectorSize { get; }

    public int LineCount { get; }

    public int SectorCount => LineCount * LineCount;

    private float HalfExtent => LineCount * SectorSize / 2f;

    /// <summary>The corner with the smallest x and z.</summary>
    public Vector3 StartPoint => new(Center.X - HalfExtent, Center.Y, Center.Z - HalfExtent);

    /// <summary>The corner with the largest x and z.</summary>
    public Vector3 EndPoint => new(Center.X + HalfExtent, Center.Y, Center.Z + HalfExtent);

    /// <summary>Whether x and z lie within the grid's range, far edges included.</summary>
    public bool InRange(Vector3 position)
    {
        var start = StartPoint;
        var end = EndPoint;
        return position.X >= start.X && position.X <= end.X && position.Z >= start.Z && position.Z <= end.Z;
    }

    /// <summary>
    /// A position at most <paramref name="tolerance"/> beyond the grid's x or z edges moved onto the grid (a little inside
    /// its far edges); positions inside or farther out are returned as they are.
    /// </summary>
    public Vector3 PullInside(Vector3 position, float tolerance)
    {
        var start = StartPoint;
        var end = EndPoint;
        if (InRange(position) || position.X < start.X - tolerance || position.X > end.X + tolerance
            || position.Z < start.Z - tolerance || position.Z > end.Z + tolerance)
        {
            return position;
        }

        var inset = SectorSize * 1e-3f;
        return new Vector3(Math.Clamp(position.X, start.X, end.X - inset), position.Y, Math.Clamp(position.Z, start.Z, end.Z - inset));
    }

    /// <summary>The sector holding the position; -1 outside the grid and exactly on its far edges.</summary>
    public int GetSector(Vector3 position)
    {
        if (!InRange(position))
        {
            return -1;
        }

        var start = StartPoint;
        return SectorByCoords((int)((position.X - start.X) / SectorSize), (int)((position.Z - start.Z) / SectorSize));
    }

    /// <summary>x + LineCount * z, or -1 when x or z lies outside 0 to LineCount - 1.</summary>
    public int SectorByCoords(int x, int z) =>
        x < 0 || z < 0 || x >= LineCount || z >= LineCount ? -1 : x + LineCount * z;

    public void GetSectorCoords(int sector, out int x, out int z)
    {
        x = sector % LineCount;
        z = sector / LineCount;
    }

    public bool Contains(int sector) => sector >= 0 && sector < SectorCount;

    public Vector3 GetSectorCenter(int sector)
    {
        GetSectorCoords(sector, out var x, out var z);
        return StartPoint + new Vector3((x + 0.5f) * SectorSize, 0f, (z + 0.5f) * SectorSize);
    }

    /// <summary>The straight-line distance between two sectors' grid coordinates, in sectors.</summary>
    public float DistanceInSectors(int sector1, int sector2)
    {
        GetSectorCoords(sector1, out var x1, out var z1);
        GetSectorCoords(sector2, out var x2, out var z2);
        return MathF.Sqrt(((x1 - x2) * (x1 - x2)) + ((z1 - z2) * (z1 - z2)));
    }

    /// <summary>
    /// The existing neighbours of a sector, by x offset -1, 0, +1 and within each by z offset -1, 0, +1,
    /// followed by the sector itself; empty for an index outside the grid.
    /// </summary>
    public int[] GetAroundSectors(int centerSector)
    {
        if (!Contains(centerSector))
        {
            return [];
        }

        GetSectorCoords(centerSector, out var x, out var z);
        var around = new List<int>(9);
        for (var dx = -1; dx <= 1; dx++)
        {
            for (var dz = -1; dz <= 1; dz++)
            {
                var neighbour = SectorByCoords(x + dx, z + dz);
                if ((dx != 0 || dz != 0) && neighbour >= 0)
                {
                    around.Add(neighbour);
                }
            }
        }

        around.Add(centerSector);
        return [.. around];
    }
}
