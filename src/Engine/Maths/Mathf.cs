namespace Engine.Maths;

/// <summary>
/// Float helpers. Angles are in degrees. Where plain arithmetic would give NaN or throw, these give a quiet,
/// documented result instead. Pure functions, safe on any thread, no allocations.
/// </summary>
public static class Mathf
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary><paramref name="value"/> limited to [min, max]; when min &gt; max the result is min.</summary>
    public static float Clamp(float value, float min, float max)
    {
        if (min > max || value < min)
        {
            return min;
        }
        return value > max ? max : value;
    }

    /// <summary><paramref name="value"/> limited to [min, max]; when min &gt; max the result is min.</summary>
    public static int Clamp(int value, int min, int max)
    {
        if (min > max || value < min)
        {
            return min;
        }
        return value > max ? max : value;
    }

    /// <summary><paramref name="value"/> limited to [0, 1].</summary>
    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>From a to b by t, with t limited to [0, 1].</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>From a to b by t; t outside [0, 1] extrapolates.</summary>
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Where <paramref name="value"/> lies between a and b, limited to [0, 1]; 0 when a equals b.</summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));

    /// <summary><paramref name="t"/> wrapped into [0, length); 0 when length is not positive.</summary>
    public static float Repeat(float t, float length)
    {
        if (!(length > 0f))
        {
            return 0f;
        }
        var wrapped = t - MathF.Floor(t / length) * length;
        return wrapped >= length || wrapped < 0f ? 0f : wrapped;
    }

    /// <summary>Goes from 0 up to length and back as t grows; 0 when length is not positive.</summary>
    public static float PingPong(float t, float length)
    {
        if (!(length > 0f))
        {
            return 0f;
        }
        return length - MathF.Abs(Repeat(t, length * 2f) - length);
    }

    /// <summary>The shortest turn from <paramref name="current"/> to <paramref name="target"/>, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        var delta = Repeat(target - current, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    /// <summary>From angle a to angle b by t (limited to [0, 1]) along the shorter way round.</summary>
    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Clamp01(t);

    /// <summary>A step from current toward target of at most <paramref name="maxDelta"/>, never past the target.</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        if (MathF.Abs(target - current) <= maxDelta)
        {
            return target;
        }
        return current + MathF.Sign(target - current) * maxDelta;
    }

    /// <summary>Like <see cref="MoveTowards"/> for angles, along the shorter way round.</summary>
    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        var delta = DeltaAngle(current, target);
        if (-maxDelta < delta && delta < maxDelta)
        {
            return target;
        }
        return MoveTowards(current, current + delta, maxDelta);
    }

    /// <summary>
    /// Critically damped ease toward <paramref name="target"/>: reaches it in about <paramref name="smoothTime"/>
    /// seconds without overshoot, carrying <paramref name="velocity"/> (units per second) between calls.
    /// <paramref name="deltaTime"/> is the step in seconds; <paramref name="maxSpeed"/> limits the speed.
    /// A smoothing time of 0 or less jumps to the target (velocity 0); a step of 0 or less changes nothing.
    /// </summary>
    public static float SmoothDamp(
        float current, float target, ref float velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        if (!(smoothTime > 0f))
        {
            velocity = 0f;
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
        var change = Clamp(current - target, -maxChange, maxChange);
        target = current - change;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var output = target + (change + temp) * decay;
        if (goal - current > 0f == output > goal)
        {
            velocity = 0f;
            return goal;
        }
        return output;
    }

    /// <summary><see cref="SmoothDamp"/> for angles in degrees, along the shorter way round (the result is not wrapped).</summary>
    public static float SmoothDampAngle(
        float current, float target, ref float velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity) =>
        SmoothDamp(current, current + DeltaAngle(current, target), ref velocity, smoothTime, deltaTime, maxSpeed);

    /// <summary>Whether a and b are equal up to float rounding (relative 1e-6, or a few of the smallest floats).</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
