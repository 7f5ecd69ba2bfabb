/*
 * Fixes the rotation conventions the rest of the engine can rely on: the sign of each angle, the
 * order in which rotations combine, and angles in degrees. Most tests rotate an axis vector and
 * compare where it lands. Others compare whole rotations by the angle between them. Degenerate
 * input, such as zero vectors or opposite directions, has its own cases.
 */
using System.Numerics;
using Engine.Maths;

namespace Engine.Tests.Maths;

public sealed class QuaternionMathTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Compares by angle and not by components, because a quaternion and its negation describe the
    /// same rotation.
    /// </summary>
    private static void SameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(QuaternionMath.Angle(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    [Fact]
    public void PositiveYawTurnsForwardToRight() =>
        Near(Axes.Right, Vector3.Transform(Axes.Forward, QuaternionMath.Euler(0f, 90f, 0f)));

    [Fact]
    public void PositivePitchLooksDown()
    {
        var look = Vector3.Transform(Axes.Forward, QuaternionMath.Euler(30f, 0f, 0f));

        // A pitch of 30 degrees lowers the view by sin 30 = 0.5 and leaves cos 30 = sqrt(3) / 2
        // ahead.
        Near(new Vector3(0f, -0.5f, MathF.Sqrt(3f) / 2f), look);
    }

    [Fact]
    public void PositiveRollTurnsRightToUp() =>
        Near(Axes.Up, Vector3.Transform(Axes.Right, QuaternionMath.Euler(0f, 0f, 90f)));

    [Fact]
    public void ProductAppliesTheRightOperandFirst()
    {
        var yawThenPitch = QuaternionMath.AngleAxis(90f, Axes.Right) * QuaternionMath.AngleAxis(90f, Axes.Up);

        // Yaw first takes forward to right, which a pitch about the right axis leaves alone. The
        // opposite order would end up pointing down.
        Near(Axes.Right, Vector3.Transform(Axes.Forward, yawThenPitch));
    }

    [Fact]
    public void EulerAppliesRollThenPitchThenYaw()
    {
        var combined = QuaternionMath.Euler(30f, 90f, 45f);
        // The rightmost factor acts first, so this reads as roll, then pitch, then yaw.
        var inOrder = QuaternionMath.AngleAxis(90f, Axes.Up) * QuaternionMath.AngleAxis(30f, Axes.Right) * QuaternionMath.AngleAxis(45f, Axes.Forward);

        SameRotation(inOrder, combined);
        // Roll leaves forward unchanged, pitch gives (0, -0.5, 0.87), and yaw turns the 0.87 from
        // forward to right.
        Near(new Vector3(MathF.Sqrt(3f) / 2f, -0.5f, 0f), Vector3.Transform(Axes.Forward, combined));
    }

    /// <summary>
    /// Each pitch lies within 90 degrees of level, counting 275 as -85, so the three angles are
    /// unique and can be compared one by one.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 90f, 0f)]
    [InlineData(-30f, -90f, 10f)]
    [InlineData(80f, 200f, 300f)]
    [InlineData(275f, 359.5f, 0.5f)]
    [InlineData(10f, 720f, -720f)]
    public void EulerAnglesRoundTripIntoZeroTo360(float x, float y, float z)
    {
        var angles = QuaternionMath.EulerAngles(QuaternionMath.Euler(x, y, z));

        Assert.All(new[] { angles.X, angles.Y, angles.Z }, a => Assert.InRange(a, 0f, 359.99999f));
        // Compared as a turn, because -30 comes back as 330 and 720 as 0.
        Assert.Equal(0f, Mathf.DeltaAngle(x, angles.X), 2);
        Assert.Equal(0f, Mathf.DeltaAngle(y, angles.Y), 2);
        Assert.Equal(0f, Mathf.DeltaAngle(z, angles.Z), 2);
    }

    /// <summary>
    /// Past a pitch of 90 the angles come back in another form: (120, 10, 20) is the same rotation
    /// as (60, 190, 200). At exactly 90 or -90, yaw and roll share an axis, so many pairs fit. Only
    /// the rebuilt rotation is compared.
    /// </summary>
    [Theory]
    [InlineData(120f, 10f, 20f)]
    [InlineData(90f, 45f, 30f)]
    [InlineData(-90f, 10f, 0f)]
    [InlineData(200f, -50f, 75f)]
    public void EulerAnglesOfAnyRotationRebuildIt(float x, float y, float z)
    {
        var rotation = QuaternionMath.Euler(x, y, z);

        var angles = QuaternionMath.EulerAngles(rotation);

        SameRotation(rotation, QuaternionMath.Euler(angles));
        // Pitch must be folded into -90 to 90, which reads as 0 to 90 or 270 to 360.
        Assert.True(angles.X <= 90.001f || angles.X >= 270f, $"pitch {angles.X}");
    }

    [Fact]
    public void LookRotationAlongRightHasYaw90()
    {
        var rotation = QuaternionMath.LookRotation(Axes.Right);

        Near(new Vector3(0f, 90f, 0f), QuaternionMath.EulerAngles(rotation), 1e-3f);
    }

    [Theory]
    [InlineData(1f, -1f, 2f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(-3f, 0.5f, 0f)]
    public void LookRotationPointsForwardAndKeepsUpUpright(float x, float y, float z)
    {
        var forward = Vector3.Normalize(new Vector3(x, y, z));

        var rotation = QuaternionMath.LookRotation(forward, Axes.Up);

        Near(forward, Vector3.Transform(Axes.Forward, rotation));
        // A level right axis means no roll; the next check rules out the upside-down solution,
        // which is level too.
        Assert.Equal(0f, Vector3.Transform(Axes.Right, rotation).Y, 4);
        Assert.True(Vector3.Transform(Axes.Up, rotation).Y > 0f);
    }

    [Fact]
    public void LookRotationDegenerateInputIsQuiet()
    {
        Assert.Equal(Quaternion.Identity, QuaternionMath.LookRotation(Vector3.Zero));
        // Looking straight along the up hint leaves no sideways direction to derive from it, yet
        // forward must still be met.
        Near(Axes.Up, Vector3.Transform(Axes.Forward, QuaternionMath.LookRotation(Axes.Up, Axes.Up)));
    }

    /// <summary>
    /// The second case uses vectors that are not unit length. The last two are opposite directions,
    /// whose cross product is zero, so a perpendicular axis has to be chosen. Any such axis will
    /// do, hence only the final direction is checked.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 0f, 0.5f, 3f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, -1f)]
    [InlineData(1f, 0f, 0f, -1f, 0f, 0f)]
    public void FromToRotationTurnsOneDirectionIntoTheOther(float ax, float ay, float az, float bx, float by, float bz)
    {
        var from = new Vector3(ax, ay, az);
        var to = new Vector3(bx, by, bz);

        var rotation = QuaternionMath.FromToRotation(from, to);

        Near(Vector3.Normalize(to), Vector3.Transform(Vector3.Normalize(from), rotation));
    }

    [Fact]
    public void AngleBetweenRotationsIgnoresTheQuaternionSign()
    {
        var a = QuaternionMath.Euler(0f, 10f, 0f);
        var b = QuaternionMath.Euler(0f, 70f, 0f);

        Assert.Equal(60f, QuaternionMath.Angle(a, b), 3);
        Assert.Equal(60f, QuaternionMath.Angle(a, Quaternion.Negate(b)), 3);
        Assert.Equal(0f, QuaternionMath.Angle(b, b), 3);
        // The cosine of so small an angle rounds to 1 in a float, so taking the arc cosine of the
        // dot product would give 0.
        Assert.Equal(0.0005f, QuaternionMath.Angle(b, QuaternionMath.Euler(0f, 70.0005f, 0f)), 4);
    }

    [Fact]
    public void RotateTowardsStepsAndStopsAtTheTarget()
    {
        var from = Quaternion.Identity;
        var to = QuaternionMath.Euler(0f, 90f, 0f);

        var step = QuaternionMath.RotateTowards(from, to, 30f);

        Assert.Equal(30f, QuaternionMath.Angle(from, step), 3);
        Assert.Equal(60f, QuaternionMath.Angle(step, to), 3);
        // A step larger than the 90 degrees left returns the target exactly, not just something
        // close.
        Assert.Equal(to, QuaternionMath.RotateTowards(from, to, 120f));
    }

    [Fact]
    public void SlerpAndLerpClampT()
    {
        var a = Quaternion.Identity;
        var b = QuaternionMath.Euler(0f, 90f, 0f);

        Assert.Equal(45f, QuaternionMath.Angle(a, QuaternionMath.Slerp(a, b, 0.5f)), 3);
        SameRotation(b, QuaternionMath.Slerp(a, b, 2f));
        SameRotation(a, QuaternionMath.Slerp(a, b, -1f));
        SameRotation(b, QuaternionMath.Lerp(a, b, 5f));
        // At t = 0.5 both ends weigh the same, so Lerp also lands on the middle angle.
        SameRotation(QuaternionMath.Euler(0f, 45f, 0f), QuaternionMath.Lerp(a, b, 0.5f));
    }

    [Fact]
    public void AngleAxisWithZeroAxisIsNoRotation()
    {
        Assert.Equal(Quaternion.Identity, QuaternionMath.AngleAxis(45f, Vector3.Zero));
        // The axis has length 3 and must be normalised, or the quaternion would not be a pure 90
        // degree rotation.
        Near(Axes.Right, Vector3.Transform(Axes.Forward, QuaternionMath.AngleAxis(90f, new Vector3(0f, 3f, 0f))));
    }
}
