/*
 * Stores position and rotation keys in separate sorted arrays and interpolates them at a time in
 * seconds. The Add methods go through Insert, which keeps times strictly ascending and parallel to
 * the values. Sampling calls Locate for the key at or before the time and the fraction toward its
 * successor, then holds, blends linearly or runs a Catmull-Rom spline through four keys. With
 * WrapLength above 0, the gap between the last and first key becomes one more interval, and Next
 * and Previous go around the ends.
 */
using System.Numerics;

namespace Engine.Animation;

/// <summary>Position and rotation keys of one transform, each channel with its own key times (seconds).</summary>
public sealed class KeyframedBoneTrack : BoneTrack
{
    private float[] positionTimes = [];
    private Vector3[] positions = [];
    private float[] rotationTimes = [];
    private Quaternion[] rotations = [];

    public KeyframedBoneTrack(string path, TrackInterpolation interpolation = TrackInterpolation.Smooth) : base(path)
        => Interpolation = interpolation;

    public TrackInterpolation Interpolation { get; }

    /// <summary>Length the smooth interpolation wraps over; set by the owning clip when it loops (0 = no wrap).</summary>
    internal float WrapLength { get; set; }

    public override bool HasPosition => positions.Length > 0;

    public override bool HasRotation => rotations.Length > 0;

    public KeyframedBoneTrack AddPosition(float seconds, Vector3 position)
    {
        Insert(ref positionTimes, ref positions, seconds, position);
        return this;
    }

    public KeyframedBoneTrack AddRotation(float seconds, Quaternion rotation)
    {
        // Interpolation and the dot product test in Align expect unit quaternions.
        Insert(ref rotationTimes, ref rotations, seconds, Quaternion.Normalize(rotation));
        return this;
    }

    public override void Sample(float phase, float seconds, ref Vector3 position, ref Quaternion rotation)
    {
        // SamplePosition and SampleRotation need at least one key, so an empty channel leaves the
        // caller's value as it is.
        if (positions.Length > 0) position = SamplePosition(seconds);
        if (rotations.Length > 0) rotation = SampleRotation(seconds);
    }

    private Vector3 SamplePosition(float t)
    {
        var i = Locate(positionTimes, t, out var f);
        var n = positions.Length;
        // Two keys are needed to blend; a fraction of 0 means the key itself, or a time held at an
        // end.
        if (n == 1 || Interpolation == TrackInterpolation.Step || f <= 0f) return positions[i];
        var p1 = positions[i];
        var p2 = positions[Next(i, n)];
        if (Interpolation == TrackInterpolation.Linear) return Vector3.Lerp(p1, p2, f);
        var p0 = positions[Previous(i, n)];
        var p3 = positions[Next(Next(i, n), n)];
        return CatmullRom(p0, p1, p2, p3, f);
    }

    private Quaternion SampleRotation(float t)
    {
        var i = Locate(rotationTimes, t, out var f);
        var n = rotations.Length;
        if (n == 1 || Interpolation == TrackInterpolation.Step || f <= 0f) return rotations[i];
        var q1 = rotations[i];
        // A quaternion and its negative are the same rotation, but blending across the sign would
        // take the long way round. Each key is matched to its neighbour in the chain, q3 to the
        // already aligned q2.
        var q2 = Align(rotations[Next(i, n)], q1);
        if (Interpolation == TrackInterpolation.Linear) return Quaternion.Slerp(q1, q2, f);
        var q0 = Align(rotations[Previous(i, n)], q1);
        var q3 = Align(rotations[Next(Next(i, n), n)], q2);
        var v = CatmullRom(ToVector(q0), ToVector(q1), ToVector(q2), ToVector(q3), f);
        // The spline works on four plain components and its result is generally not of unit
        // length.
        return Quaternion.Normalize(new Quaternion(v.X, v.Y, v.Z, v.W));
    }

    /// <summary>Index of the key at or before <paramref name="t"/> and the fraction toward the next one.</summary>
    private int Locate(float[] times, float t, out float fraction)
    {
        fraction = 0f;
        var last = times.Length - 1;
        if (t <= times[0])
        {
            if (WrapLength <= 0f || last == 0) return 0;
            // A time before the first key lies in the gap after the last one, one wrap length
            // earlier, so it is shifted forward.
            return WrapFraction(times, last, t + WrapLength, out fraction);
        }
        if (t >= times[last])
        {
            if (WrapLength <= 0f || last == 0) return last;
            return WrapFraction(times, last, t, out fraction);
        }
        var lo = 0;
        var hi = last;
        // Throughout the search times[lo] <= t < times[hi]; the two checks above establish this.
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (times[mid] <= t) lo = mid;
            else hi = mid;
        }
        var span = times[hi] - times[lo];
        fraction = span > 0f ? (t - times[lo]) / span : 0f;
        return lo;
    }

    private int WrapFraction(float[] times, int last, float t, out float fraction)
    {
        // With keys at 0.2 and 0.8 and a wrap length of 1, the gap is 0.4 long. Time 0.9 gives the
        // fraction 0.25, and time 0.1, passed in as 1.1, gives 0.75.
        var span = times[0] + WrapLength - times[last];
        fraction = span > 0f ? Math.Clamp((t - times[last]) / span, 0f, 1f) : 0f;
        return last;
    }

    /// <summary>
    /// Past the last of four keys this gives 0 when wrapping, else 3 again, so the spline repeats
    /// its end key.
    /// </summary>
    private int Next(int i, int n) => i + 1 < n ? i + 1 : WrapLength > 0f ? 0 : n - 1;

    private int Previous(int i, int n) => i > 0 ? i - 1 : WrapLength > 0f ? n - 1 : 0;

    private static Quaternion Align(Quaternion q, Quaternion reference)
        => Quaternion.Dot(q, reference) < 0f ? Quaternion.Negate(q) : q;

    private static Vector4 ToVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        // The curve passes through p1 at t = 0 and p2 at t = 1; p0 and p3 only shape the slopes.
        // Keys are treated as evenly spaced, whatever their times.
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    private static Vector4 CatmullRom(Vector4 p0, Vector4 p1, Vector4 p2, Vector4 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    private static void Insert<T>(ref float[] times, ref T[] values, float time, T value)
    {
        if (!float.IsFinite(time) || time < 0f) throw new ArgumentOutOfRangeException(nameof(time), time, "Key time must be a finite number of seconds, 0 or more.");
        var index = 0;
        while (index < times.Length && times[index] < time) index++;
        // An exactly equal time replaces the value, so no two keys share a time and no interval
        // has zero length.
        if (index < times.Length && times[index] == time)
        {
            values[index] = value;
            return;
        }
        // Both arrays are replaced by copies one longer. Inserting 1.5 into 0, 1, 2 gives index 2
        // and moves the key at 2 up by one.
        var grownTimes = new float[times.Length + 1];
        var grownValues = new T[values.Length + 1];
        Array.Copy(times, grownTimes, index);
        Array.Copy(values, grownValues, index);
        grownTimes[index] = time;
        grownValues[index] = value;
        Array.Copy(times, index, grownTimes, index + 1, times.Length - index);
        Array.Copy(values, index, grownValues, index + 1, values.Length - index);
        times = grownTimes;
        values = grownValues;
    }
}
