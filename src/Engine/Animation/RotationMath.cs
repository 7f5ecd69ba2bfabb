using System.Numerics;

namespace Engine.Animation;

/// <summary>Small rotation helpers of the animation solvers.</summary>
internal static class RotationMath
{
    /// <summary>Shortest rotation that turns direction <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var lf = from.Length();
        var lt = to.Length();
        if (lf < 1e-8f || lt < 1e-8f) return Quaternion.Identity;
        var a = from / lf;
        var b = to / lt;
        var dot = Vector3.Dot(a, b);
        if (dot > 0.999999f) return Quaternion.Identity;
        if (dot < -0.999999f)
        {
            var axis = Vector3.Cross(Vector3.UnitX, a);
            if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(Vector3.UnitY, a);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var c = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(c.X, c.Y, c.Z, 1f + dot));
    }

    /// <summary>The rotation scaled by <paramref name="t"/> (0 = none, 1 = all).</summary>
    public static Quaternion Partial(Quaternion rotation, float t)
        => t >= 1f ? rotation : t <= 0f ? Quaternion.Identity : Quaternion.Slerp(Quaternion.Identity, rotation, t);

    /// <summary>Limits the angle of a rotation to <paramref name="maxRadians"/>.</summary>
    public static Quaternion ClampAngle(Quaternion rotation, float maxRadians)
    {
        if (rotation.W < 0f) rotation = Quaternion.Negate(rotation);
        var angle = 2f * MathF.Acos(Math.Clamp(rotation.W, -1f, 1f));
        if (angle <= maxRadians || angle < 1e-6f) return rotation;
        return Quaternion.Slerp(Quaternion.Identity, rotation, maxRadians / angle);
    }
}
