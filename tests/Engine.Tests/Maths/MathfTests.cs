/*
 * Pins down the scalar helpers: clamping, interpolation, wrapping, angles in degrees, and damped
 * or stepped motion. Most cases are single calls with known results, chosen around limits such as
 * reversed bounds, zero lengths and zero times. The damping tests feed each result and the
 * velocity back in over many frames, as a caller would.
 */
using Engine.Maths;

namespace Engine.Tests.Maths;

public sealed class MathfTests
{
    /// <summary>
    /// In the last case min is 10 and max is 0: the value 5 lies below min, so min wins.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 5f)]
    [InlineData(-1f, 0f, 10f, 0f)]
    [InlineData(11f, 0f, 10f, 10f)]
    [InlineData(5f, 10f, 0f, 10f)]
    public void ClampWithReversedBoundsGivesMin(float value, float min, float max, float expected)
    {
        Assert.Equal(expected, Mathf.Clamp(value, min, max));
        Assert.Equal((int)expected, Mathf.Clamp((int)value, (int)min, (int)max));
    }

    /// <summary>
    /// With t = 2 the clamped form stops at 4, while the other gives 2 + 2 * 2 = 6.
    /// </summary>
    [Theory]
    [InlineData(2f, 4f, 0.5f, 3f, 3f)]
    [InlineData(2f, 4f, 2f, 4f, 6f)]
    [InlineData(2f, 4f, -1f, 2f, 0f)]
    public void LerpClampsAndLerpUnclampedExtrapolates(float a, float b, float t, float clamped, float unclamped)
    {
        Assert.Equal(clamped, Mathf.Lerp(a, b, t));
        Assert.Equal(unclamped, Mathf.LerpUnclamped(a, b, t));
    }

    /// <summary>
    /// Reversed bounds work as (2 - 10) / (0 - 10) = 0.8. Equal bounds give 0 instead of dividing
    /// by zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 5f, 0.5f)]
    [InlineData(0f, 10f, 20f, 1f)]
    [InlineData(10f, 0f, 2f, 0.8f)]
    [InlineData(3f, 3f, 3f, 0f)]
    public void InverseLerp(float a, float b, float value, float expected) =>
        Assert.Equal(expected, Mathf.InverseLerp(a, b, value), 5);

    /// <summary>
    /// Adding 360 to -1e-8 rounds to exactly 360 in a float, yet the result must be 0, since the
    /// length itself is excluded. A zero or negative length gives 0.
    /// </summary>
    [Theory]
    [InlineData(370f, 360f, 10f)]
    [InlineData(-10f, 360f, 350f)]
    [InlineData(360f, 360f, 0f)]
    [InlineData(-1e-8f, 360f, 0f)]
    [InlineData(5f, 0f, 0f)]
    [InlineData(5f, -2f, 0f)]
    public void RepeatWrapsIntoZeroToLength(float t, float length, float expected) =>
        Assert.Equal(expected, Mathf.Repeat(t, length), 4);

    /// <summary>
    /// With length 2 the full cycle is 4, so 3 is on the way back at 1, and -1 mirrors to 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 2f)]
    [InlineData(3f, 1f)]
    [InlineData(4f, 0f)]
    [InlineData(-1f, 1f)]
    public void PingPongGoesUpAndBack(float t, float expected) => Assert.Equal(expected, Mathf.PingPong(t, 2f), 5);

    /// <summary>
    /// An exact half turn is reported as +180, also from -90 to 90, and whole turns drop out: 540
    /// counts as 180.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 540f, 180f)]
    [InlineData(720f, 0f, 0f)]
    [InlineData(-90f, 90f, 180f)]
    public void DeltaAngleIsTheShortestTurn(float current, float target, float expected) =>
        Assert.Equal(expected, Mathf.DeltaAngle(current, target), 4);

    [Fact]
    public void AngleHelpersTakeTheShortWayRound()
    {
        // Halfway from 350 to 10 may come out as 360, so Repeat folds it to 0 before comparing.
        Assert.Equal(0f, Mathf.Repeat(Mathf.LerpAngle(350f, 10f, 0.5f), 360f), 4);
        // The result is not wrapped: t is clamped to 1 and the end is 350 + 20 = 370.
        Assert.Equal(10f, Mathf.LerpAngle(350f, 10f, 2f) - 360f, 4);
        Assert.Equal(355f, Mathf.MoveTowardsAngle(350f, 10f, 5f) , 4);
        // A step of 30 exceeds the 20 degrees left, so the target comes back as given, 10 and not
        // 370.
        Assert.Equal(10f, Mathf.MoveTowardsAngle(350f, 10f, 30f), 4);
    }

    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 10f, 30f, 10f)]
    [InlineData(10f, 0f, 3f, 7f)]
    public void MoveTowardsStopsAtTheTarget(float current, float target, float step, float expected) =>
        Assert.Equal(expected, Mathf.MoveTowards(current, target, step));

    [Fact]
    public void SmoothDampReachesTheTargetWithoutOvershoot()
    {
        float value = 0f, velocity = 0f;
        for (var frame = 0; frame < 120; frame++)
        {
            value = Mathf.SmoothDamp(value, 10f, ref velocity, 0.3f, 1f / 60f);
            // Checked on each frame, since an overshoot could settle again before the end.
            Assert.InRange(value, 0f, 10f);
        }

        Assert.Equal(10f, value, 2);
        Assert.Equal(0f, velocity, 1);
    }

    [Fact]
    public void SmoothDampHonoursMaxSpeed()
    {
        float velocity = 0f;

        var value = Mathf.SmoothDamp(0f, 100f, ref velocity, 0.1f, 0.1f, maxSpeed: 10f);

        // At 10 units per second, 0.1 s allows 1 unit at most; the small excess allows for
        // rounding.
        Assert.InRange(value, 0f, 1.0001f);
    }

    [Fact]
    public void SmoothDampEdgeTimesAreQuiet()
    {
        var velocity = 5f;
        // A zero smooth time jumps to the target and clears the velocity.
        Assert.Equal(10f, Mathf.SmoothDamp(0f, 10f, ref velocity, 0f, 0.02f));
        Assert.Equal(0f, velocity);

        velocity = 5f;
        // With no time elapsed, both the value and the velocity must stay as they were.
        Assert.Equal(3f, Mathf.SmoothDamp(3f, 10f, ref velocity, 0.3f, 0f));
        Assert.Equal(5f, velocity);

        velocity = 0f;
        Assert.Equal(4f, Mathf.SmoothDamp(4f, 4f, ref velocity, 0.3f, 0f));
        Assert.False(float.IsNaN(velocity));
    }

    [Fact]
    public void SmoothDampAngleCrossesZeroTheShortWay()
    {
        float angle = 350f, velocity = 0f;
        for (var frame = 0; frame < 200; frame++)
        {
            angle = Mathf.SmoothDampAngle(angle, 10f, ref velocity, 0.2f, 1f / 60f);
            // The angle runs past 360 without wrapping. Going the long way, down from 350, would
            // leave this range.
            Assert.InRange(angle, 350f, 370f);
        }

        Assert.Equal(0f, Mathf.DeltaAngle(angle, 10f), 2);
    }

    /// <summary>
    /// The tolerance grows with the values: 0.06 passes at a million, while 0.001 fails at 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(1000000f, 1000000.06f, true)]
    [InlineData(0f, 1e-30f, false)]
    [InlineData(1f, 1.001f, false)]
    public void Approximately(float a, float b, bool expected) => Assert.Equal(expected, Mathf.Approximately(a, b));
}
