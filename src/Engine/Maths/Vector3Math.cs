using System.Numerics;

namespace Engine.Maths;

/// <summary>
/// 3-D vector helpers in the frame of <see cref="Axes"/>; angles in degrees. Degenerate input (zero vectors,
/// zero times) gives quiet results, never NaN. Pure functions, safe on any thread, no allocations.
/// </summary>
public static class Vector3Math
{
    /// <summary>Vectors shorter than this count as zero.</summary>
    public const float ZeroLength = 1e-5f;

    /// <summary>The unit vector along <paramref name="v"/>; a vector shorter than <see cref="ZeroLength"/> gives zero.</summary>
    public static Vector3 Normalized(Vector3 v)
    {
        var length = v.Length();
        return length > ZeroLength ? v / length : Vector3.Zero;
    }

    /// <summary>From a to b by t, with t limited to [0, 1].</summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Mathf.Clamp01(t));

    /// <summary><paramref name="v"/> shortened to at most <paramref name="maxLength"/>; a length limit of 0 or less gives zero.</summary>
    public static Vector3 ClampMagnitude(Vector3 v, float maxLength)
    {
        if (!(maxLength > 0f))
        {
            return Vector3.Zero;
        }
        var squared = v.LengthSquared();
        return squared > maxLength * maxLength ? v * (maxLength / MathF.Sqrt(squared)) : v;
    }

    /// <summary>A step from current toward target of at most <paramref name="maxDistanceDelta"/>, never past it.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        var offset = target - current;
        var distance = offset.Length();
        if (distance <= maxDistanceDelta || distance == 0f)
        {
            return target;
        }
        return current + offset * (maxDistanceDelta / distance);
    }

    /// <summary>
    /// Critically damped ease toward <paramref name="target"/> in about <paramref name="smoothTime"/> seconds without
    /// overshoot, carrying <paramref name="velocity"/> (units per second). <paramref name="deltaTime"/> is the step
    /// in seconds; <paramref name="maxSpeed"/> limits the speed. A smoothing time of 0 or less jumps to the target
    /// (velocity zero); a step of 0 or less changes nothing.
    /// </summary>
    public static Vector3 SmoothDamp(
        Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        if (!(smoothTime > 0f))
        {
            velocity = Vector3.Zero;
            return target;
        }
        if (!(deltaTime > 0f))
        {
            return current;
        }
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var goal = target;
        var maxChange = MathF.Max(0f, maxSpeed) * smoothTime;
        var change = ClampMagnitude(current - target, maxChange);
        target = current - change;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var output = target + (change + temp) * decay;
        if (Vector3.Dot(goal - current, output - goal) > 0f)
        {
            velocity = Vector3.Zero;
            return goal;
        }
        return output;
    }

    /// <summary>The unsigned angle between two directions, in [0, 180]; 0 when either is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to) =>
        MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Mathf.Rad2Deg;

    /// <summary>
    /// The angle from <paramref name="from"/> to <paramref name="to"/>, positive when the turn is positive about
    /// <paramref name="axis"/> (about <see cref="Axes.Up"/>: forward to right is +90), in [-180, 180].
    /// </summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        var angle = Angle(from, to);
        return Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -angle : angle;
    }

    /// <summary><paramref name="v"/> projected on the line of <paramref name="onNormal"/>; zero for a zero normal.</summary>
    public static Vector3 Project(Vector3 v, Vector3 onNormal)
    {
        var squared = onNormal.LengthSquared();
        return squared < ZeroLength * ZeroLength ? Vector3.Zero : onNormal * (Vector3.Dot(v, onNormal) / squared);
    }

    /// <summary><paramref name="v"/> with its part along <paramref name="planeNormal"/> removed; unchanged for a zero normal.</summary>
    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 planeNormal) => v - Project(v, planeNormal);

    /// <summary><paramref name="direction"/> mirrored on the plane of <paramref name="normal"/> (the normal need not be unit length).</summary>
    public static Vector3 Reflect(Vector3 direction, Vector3 normal) => direction - 2f * Project(direction, normal);
}
