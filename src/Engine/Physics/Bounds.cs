/*
 * Stores an axis-aligned box as a centre and half sizes, and derives its corners and overlap tests
 * from them on demand.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>An axis-aligned box in world space (metres).</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Size => Extents * 2f;

    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    /// <summary>
    /// Corners (0,0,0) and (4,2,2) give centre (2,1,1) and extents (2,1,1). Swapped corners are not
    /// sorted: they give negative extents, and Contains then fails.
    /// </summary>
    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, (max - min) * 0.5f);

    public bool Contains(Vector3 point)
        => point.X >= Center.X - Extents.X && point.X <= Center.X + Extents.X
        && point.Y >= Center.Y - Extents.Y && point.Y <= Center.Y + Extents.Y
        && point.Z >= Center.Z - Extents.Z && point.Z <= Center.Z + Extents.Z;

    /// <summary>The point of the box nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    /// <summary>
    /// Boxes meet when, on all three axes, the centres are no further apart than the summed
    /// extents; touching counts.
    /// </summary>
    public bool Intersects(Bounds other)
        => MathF.Abs(Center.X - other.Center.X) <= Extents.X + other.Extents.X
        && MathF.Abs(Center.Y - other.Center.Y) <= Extents.Y + other.Extents.Y
        && MathF.Abs(Center.Z - other.Center.Z) <= Extents.Z + other.Extents.Z;
}
