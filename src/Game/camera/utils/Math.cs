using System.Numerics;
using Engine.Maths;

namespace Game.Character.Utils;

/// <summary>
/// Orbit angles and horizontal vectors of the camera. Yaw = atan2(x, z) from +Z toward +X, pitch =
/// atan2(y, √(x² + z²)), both in radians.
/// </summary>
public static class Math
{
    private const float MinLength = 0.00001f;

    public static void ToSpherical(Vector3 dir, out float rotX, out float rotZ)
    {
        rotX = MathF.Atan2(dir.X, dir.Z);
        rotZ = MathF.Atan2(dir.Y, MathF.Sqrt(dir.X * dir.X + dir.Z * dir.Z));
    }

    public static void ToCartesian(float rotX, float rotZ, out Vector3 dir)
    {
        var cosZ = MathF.Cos(rotZ);
        dir = new Vector3(cosZ * MathF.Sin(rotX), MathF.Sin(rotZ), cosZ * MathF.Cos(rotX));
    }

    /// <summary>(x, 0, z) normalised; zero for a vector whose horizontal part is shorter than 0.00001.</summary>
    public static Vector3 VectorXZ(Vector3 v)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        var length = flat.Length();
        return length < MinLength ? Vector3.Zero : flat / length;
    }

    /// <summary>Removes roll: the look rotation along the rotation's forward with world up.</summary>
    public static void CorrectRotationUp(ref Quaternion rot) =>
        rot = QuaternionMath.LookRotation(Vector3.Transform(Axes.Forward, rot), Axes.Up);
}
