using System.Numerics;

namespace Engine.Maths;

/// <summary>2-D vector helpers (stick input, screen positions); angles in degrees. Pure, thread-safe, no allocations.</summary>
public static class Vector2Math
{
    /// <summary>The unit vector along <paramref name="v"/>; a vector shorter than <see cref="Vector3Math.ZeroLength"/> gives zero.</summary>
    public static Vector2 Normalized(Vector2 v)
    {
        var length = v.Length();
        return length > Vector3Math.ZeroLength ? v / length : Vector2.Zero;
    }

    /// <summary><paramref name="v"/> shortened to at most <paramref name="maxLength"/>; a length limit of 0 or less gives zero.</summary>
    public static Vector2 ClampMagnitude(Vector2 v, float maxLength)
    {
        if (!(maxLength > 0f))
        {
            return Vector2.Zero;
        }
        var squared = v.LengthSquared();
        return squared > maxLength * maxLength ? v * (maxLength / MathF.Sqrt(squared)) : v;
    }

    /// <summary>The unsigned angle between two directions, in [0, 180]; 0 when either is zero.</summary>
    public static float Angle(Vector2 from, Vector2 to) =>
        MathF.Atan2(MathF.Abs(from.X * to.Y - from.Y * to.X), Vector2.Dot(from, to)) * Mathf.Rad2Deg;
}
