/*
 * Checks the engine's vector helpers against values worked out by hand, with no scene or shared
 * state. Near compares by distance where rounding is expected, while plain equality is kept for
 * results that must be exact, such as a zero vector or an untouched input. Zero, tiny, negative
 * and oversized inputs sit beside the ordinary ones, so the edge rules are pinned too.
 */
using System.Numerics;
using Engine.Maths;

namespace Engine.Tests.Maths;

public sealed class VectorMathTests
{
    /// <summary>
    /// The comparison is strict, and a NaN component makes the distance NaN, which is not below the
    /// tolerance, so NaN results fail as well.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void NormalizedKeepsZeroAndTinyVectorsAtZero()
    {
        Assert.Equal(Vector3.Zero, Vector3Math.Normalized(Vector3.Zero));
        // A length of 1e-6 counts as zero here; dividing by it would give the unit X vector
        // instead.
        Assert.Equal(Vector3.Zero, Vector3Math.Normalized(new Vector3(1e-6f, 0f, 0f)));
        Near(new Vector3(0.6f, 0f, 0.8f), Vector3Math.Normalized(new Vector3(3f, 0f, 4f)));
        Assert.Equal(Vector2.Zero, Vector2Math.Normalized(Vector2.Zero));
        Assert.Equal(new Vector2(0f, 1f), Vector2Math.Normalized(new Vector2(0f, 5f)));
    }

    /// <summary>
    /// The third row shows that inputs need not be unit length, and the fourth that a zero vector
    /// gives 0 degrees, not NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 90f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, -1f, 180f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, 2f, 0f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 1f, 1f, 0f, 45f)]
    public void AngleBetweenDirections(float ax, float ay, float az, float bx, float by, float bz, float expected) =>
        Assert.Equal(expected, Vector3Math.Angle(new Vector3(ax, ay, az), new Vector3(bx, by, bz)), 3);

    [Fact]
    public void AngleIsAccurateForTinyTurns()
    {
        // 0.001 degrees is about 1.7e-5 radians, whose cosine rounds to 1 in a float, so an
        // arccosine of the dot product would return 0 and fail.
        var angle = Vector3Math.Angle(Axes.Forward, Vector3.Transform(Axes.Forward, QuaternionMath.Euler(0f, 0.001f, 0f)));

        Assert.Equal(0.001f, angle, 5);
    }

    [Fact]
    public void SignedAngleAboutUpIsPositiveFromForwardToRight()
    {
        Assert.Equal(90f, Vector3Math.SignedAngle(Axes.Forward, Axes.Right, Axes.Up), 3);
        Assert.Equal(-90f, Vector3Math.SignedAngle(Axes.Forward, -Axes.Right, Axes.Up), 3);
        Assert.Equal(-90f, Vector3Math.SignedAngle(Axes.Forward, Axes.Right, -Axes.Up), 3);
    }

    [Fact]
    public void ProjectionsAndReflection()
    {
        var v = new Vector3(3f, 4f, 5f);

        // The normal has length 2 to prove its length is divided out: 8 / 4 times (0, 2, 0) gives
        // (0, 4, 0).
        Near(new Vector3(0f, 4f, 0f), Vector3Math.Project(v, new Vector3(0f, 2f, 0f)));
        Near(new Vector3(3f, 0f, 5f), Vector3Math.ProjectOnPlane(v, new Vector3(0f, 2f, 0f)));
        Near(new Vector3(3f, -4f, 5f), Vector3Math.Reflect(v, new Vector3(0f, 2f, 0f)));
        Assert.Equal(Vector3.Zero, Vector3Math.Project(v, Vector3.Zero));
        Assert.Equal(v, Vector3Math.ProjectOnPlane(v, Vector3.Zero));
    }

    [Fact]
    public void ClampMagnitudeShortensOnlyLongVectors()
    {
        Near(new Vector3(0f, 0f, 2f), Vector3Math.ClampMagnitude(new Vector3(0f, 0f, 10f), 2f));
        Assert.Equal(new Vector3(1f, 0f, 0f), Vector3Math.ClampMagnitude(new Vector3(1f, 0f, 0f), 2f));
        // A negative limit acts as zero and must not flip the vector.
        Assert.Equal(Vector3.Zero, Vector3Math.ClampMagnitude(new Vector3(1f, 0f, 0f), -1f));
        Assert.Equal(new Vector2(0f, 1f), Vector2Math.ClampMagnitude(new Vector2(0f, 3f), 1f));
    }

    [Fact]
    public void MoveTowardsAndClampedLerp()
    {
        Near(new Vector3(0f, 0f, 1f), Vector3Math.MoveTowards(Vector3.Zero, new Vector3(0f, 0f, 5f), 1f));
        // A step of 9 exceeds the distance of 5, so the result is the target itself.
        Assert.Equal(new Vector3(0f, 0f, 5f), Vector3Math.MoveTowards(Vector3.Zero, new Vector3(0f, 0f, 5f), 9f));
        Assert.Equal(new Vector3(2f, 0f, 0f), Vector3Math.Lerp(Vector3.Zero, new Vector3(2f, 0f, 0f), 3f));
    }

    [Fact]
    public void SmoothDampVectorArrivesWithoutOvershootOrNaN()
    {
        var position = Vector3.Zero;
        var velocity = Vector3.Zero;
        var target = new Vector3(4f, -2f, 8f);
        for (var frame = 0; frame < 180; frame++)
        {
            position = Vector3Math.SmoothDamp(position, target, ref velocity, 0.25f, 1f / 60f);
            // The start is the origin, so this dot product turns negative once the position passes
            // the target.
            Assert.True(Vector3.Dot(target - position, target) >= -1e-4f);
        }
        Near(target, position, 1e-3f);

        // Zero smoothing time jumps to the target and clears the velocity left by the loop; zero
        // elapsed time, below, moves nothing.
        Assert.Equal(target, Vector3Math.SmoothDamp(Vector3.Zero, target, ref velocity, 0f, 0.02f));
        Assert.Equal(Vector3.Zero, velocity);
        Assert.Equal(Vector3.Zero, Vector3Math.SmoothDamp(Vector3.Zero, target, ref velocity, 0.3f, 0f));
    }

    [Fact]
    public void Vector2AngleIsUnsigned()
    {
        Assert.Equal(90f, Vector2Math.Angle(new Vector2(1f, 0f), new Vector2(0f, -1f)), 3);
        Assert.Equal(0f, Vector2Math.Angle(Vector2.Zero, new Vector2(0f, 1f)));
    }
}
