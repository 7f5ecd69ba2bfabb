/*
 * Tests the rope's visual side: the helix its curve maker computes, and the states a shot passes
 * through while unrolling, straightening and retracting. The constructor builds one Rope with its
 * LineRenderer for each test and runs a step before the test body uses it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Game.Character;

namespace Game.Tests.Player;

public sealed class RopeLookTests : BodyFixture
{
    private readonly Rope rope;
    private readonly LineRenderer line;

    public RopeLookTests()
    {
        var go = new GameObject("Rope");
        line = go.AddComponent<LineRenderer>();
        rope = go.AddComponent<Rope>();
        Steps(1);
    }

    /// <summary>
    /// Points 0 to 200 form the helix, which ends at 20 of the 30 units; point 201 is the target
    /// itself. The coil narrows along the way, and full straightening puts its points on the axis.
    /// </summary>
    [Fact]
    public void AHelixToATargetThirtyAwayCoversTwentyAndJumpsToTheTarget()
    {
        var points = rope.Maker.CreateCurve(30f);

        Assert.Equal(202, points.Length);
        Assert.Equal(Vector3.Zero, points[0]);
        Assert.Equal(20f, points[200].Z, 0.01f);
        Assert.Equal(new Vector3(0f, 0f, 30f), points[^1]);
        Assert.True(new Vector2(points[1].X, points[1].Y).Length() > new Vector2(points[100].X, points[100].Y).Length());
        Assert.All(rope.Maker.straighteningPoints(1f), p => Assert.Equal(0f, new Vector2(p.X, p.Y).Length(), 0.0001f));
    }

    [Fact]
    public void AShotAtATargetWithinOneMetreDoesNothing()
    {
        rope.ShootTarget(new Vector3(0f, 0f, 0.5f), 0.2f, 0.2f, false);

        Assert.Equal(RopeState.disabled, rope.State);
        Assert.False(rope.RopeEnabled);
    }

    [Fact]
    public void AShotUnrollsStraightensAndStaysOnItsTarget()
    {
        var target = new Vector3(0f, 0f, 10f);
        rope.ShootTarget(target, 0.2f, 0.2f, false);
        Assert.True(rope.RopeEnabled);

        Steps(5);
        Assert.Equal(RopeState.increasing, rope.State);
        Assert.InRange(rope.ExpandProgress, 0.3f, 0.7f);

        Steps(20);
        Assert.Equal(RopeState.decreasing, rope.State);
        Assert.Equal(2, line.PositionCount);
        // Line points are local to the rope, so the end is converted to world space before it is
        // compared.
        Assert.Equal(target, rope.Transform.TransformPoint(line.GetPosition(1)));
    }

    [Fact]
    public void ReleasedWhileUnrollingTheRopeShowsWholeAndRetractsInATenthOfASecond()
    {
        rope.ShootTarget(new Vector3(0f, 0f, 10f), 0.5f, 0.5f, false);
        Steps(3);

        // Three steps of a half-second unroll give little progress, so a value of 0.7 to 0.9 one
        // step after Decrease means that it jumped to full length before shrinking.
        rope.Decrease();
        Steps(1);
        Assert.Equal(RopeState.dragDecreasing, rope.State);
        Assert.InRange(rope.ExpandProgress, 0.7f, 0.9f);

        Steps(5);
        Assert.Equal(RopeState.disabled, rope.State);
        Assert.False(rope.RopeEnabled);
    }
}
