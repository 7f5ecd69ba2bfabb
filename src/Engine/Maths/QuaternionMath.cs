using System.Numerics;

namespace Engine.Maths;

/// <summary>
/// Rotation helpers in the convention of <see cref="Axes"/>; all angles in degrees. Degenerate input (zero
/// vectors, zero quaternions) gives quiet results, never NaN. Pure functions, safe on any thread, no allocations.
/// </summary>
public static class QuaternionMath
{
    private const float GimbalLimit = 0.999999f;

    /// <summary>The rotation by roll <paramref name="z"/>, then pitch <paramref name="x"/>, then yaw <paramref name="y"/>.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Mathf.Deg2Rad, x * Mathf.Deg2Rad, z * Mathf.Deg2Rad);

    /// <summary><see cref="Euler(float, float, float)"/> of (pitch, yaw, roll) in degrees.</summary>
    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>
    /// The (pitch, yaw, roll) of a rotation, each in [0, 360), such that <see cref="Euler(Vector3)"/> gives the
    /// rotation back. Pitch lies in [0, 90] or [270, 360); looking straight up or down the roll is folded into the yaw.
    /// A zero quaternion counts as no rotation.
    /// </summary>
    public static Vector3 EulerAngles(Quaternion rotation)
    {
        var q = NormalizedOrIdentity(rotation);
        var forward = Vector3.Transform(Axes.Forward, q);
        var pitch = MathF.Asin(Mathf.Clamp(-forward.Y, -1f, 1f));
        float yaw;
        float roll;
        if (MathF.Abs(forward.Y) < GimbalLimit)
        {
            var right = Vector3.Transform(Axes.Right, q);
            var up = Vector3.Transform(Axes.Up, q);
            yaw = MathF.Atan2(forward.X, forward.Z);
            roll = MathF.Atan2(right.Y, up.Y);
        }
        else
        {
            var right = Vector3.Transform(Axes.Right, q);
            yaw = MathF.Atan2(-right.Z, right.X);
            roll = 0f;
        }
        return new Vector3(
            Mathf.Repeat(pitch * Mathf.Rad2Deg, 360f),
            Mathf.Repeat(yaw * Mathf.Rad2Deg, 360f),
            Mathf.Repeat(roll * Mathf.Rad2Deg, 360f));
    }

    /// <summary>
    /// The rotation that turns <see cref="Axes.Forward"/> into <paramref name="forward"/> and keeps its up as close to
    /// <paramref name="up"/> as possible. A zero forward gives no rotation; a forward along up gives the shortest
    /// turn from <see cref="Axes.Forward"/>.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Vector3Math.Normalized(forward);
        if (f == Vector3.Zero)
        {
            return Quaternion.Identity;
        }
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-12f)
        {
            return FromToRotation(Axes.Forward, f);
        }
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        var basis = new Matrix4x4(
            r.X, r.Y, r.Z, 0f,
            u.X, u.Y, u.Z, 0f,
            f.X, f.Y, f.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary><see cref="LookRotation(Vector3, Vector3)"/> with <see cref="Axes.Up"/> as up.</summary>
    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Axes.Up);

    /// <summary>The rotation by <paramref name="degrees"/> about <paramref name="axis"/> (any length); a zero axis gives no rotation.</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        var unit = Vector3Math.Normalized(axis);
        return unit == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(unit, degrees * Mathf.Deg2Rad);
    }

    /// <summary>The shortest rotation that turns direction <paramref name="from"/> into <paramref name="to"/>; zero input gives no rotation.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        var a = Vector3Math.Normalized(from);
        var b = Vector3Math.Normalized(to);
        if (a == Vector3.Zero || b == Vector3.Zero)
        {
            return Quaternion.Identity;
        }
        var dot = Vector3.Dot(a, b);
        if (dot < -GimbalLimit)
        {
            var axis = Vector3.Cross(a, Axes.Right);
            if (axis.LengthSquared() < 1e-6f)
            {
                axis = Vector3.Cross(a, Axes.Up);
            }
            return new Quaternion(Vector3.Normalize(axis), 0f);
        }
        return Quaternion.Normalize(new Quaternion(Vector3.Cross(a, b), 1f + dot));
    }

    /// <summary>The angle of the turn from rotation a to rotation b, in [0, 180].</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var relative = Quaternion.Conjugate(NormalizedOrIdentity(a)) * NormalizedOrIdentity(b);
        var axisPart = new Vector3(relative.X, relative.Y, relative.Z).Length();
        return 2f * MathF.Atan2(axisPart, MathF.Abs(relative.W)) * Mathf.Rad2Deg;
    }

    /// <summary>A turn from <paramref name="from"/> toward <paramref name="to"/> of at most <paramref name="maxDegreesDelta"/>, never past it.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
    {
        var angle = Angle(from, to);
        if (angle <= maxDegreesDelta || angle == 0f)
        {
            return to;
        }
        return Quaternion.Normalize(Quaternion.Slerp(from, to, maxDegreesDelta / angle));
    }

    /// <summary>Spherical interpolation along the shorter arc, with t limited to [0, 1].</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Normalize(Quaternion.Slerp(a, b, Mathf.Clamp01(t)));

    /// <summary>Normalised linear interpolation along the shorter arc, with t limited to [0, 1].</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Lerp(a, b, Mathf.Clamp01(t));

    private static Quaternion NormalizedOrIdentity(Quaternion q)
    {
        var lengthSquared = q.LengthSquared();
        return lengthSquared < 1e-12f ? Quaternion.Identity : Quaternion.Normalize(q);
    }
}
