using System.Numerics;

namespace Engine.Maths;

/// <summary>
/// The engine's one axis and rotation convention, used by every helper in <c>Engine.Maths</c>:
/// Y is up, Z is forward and X is right (a left-handed frame, as the game's content is authored).
/// Angles of <see cref="QuaternionMath"/> are in degrees. A positive yaw (about Y) turns +Z toward +X;
/// a positive pitch (about X) turns +Z toward -Y, so the view looks down; a positive roll (about Z) turns +X
/// toward +Y. Euler rotations apply roll first, then pitch, then yaw, which is
/// <see cref="Quaternion.CreateFromYawPitchRoll"/>(yaw, pitch, roll) in radians. Rotations act on vectors through
/// <see cref="Vector3.Transform(Vector3, Quaternion)"/>; <c>a * b</c> applies b first, then a.
/// </summary>
public static class Axes
{
    /// <summary>(0, 0, 1).</summary>
    public static Vector3 Forward => new(0f, 0f, 1f);

    /// <summary>(1, 0, 0).</summary>
    public static Vector3 Right => new(1f, 0f, 0f);

    /// <summary>(0, 1, 0).</summary>
    public static Vector3 Up => new(0f, 1f, 0f);
}
