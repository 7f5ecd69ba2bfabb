/*
 * Checks a box sweep against hand-placed boxes: which stored ids a query box reaches, and in what
 * order. Each test adds boxes with their ids, calls Sort and only then queries, and the refill
 * test repeats that sequence after Clear. The list query and the yes-or-no query must agree.
 */
using Engine.Physics;
using Jitter2.LinearMath;

namespace Engine.Tests.PhysicsTests;

public sealed class BoxSweepTests
{
    private static JBoundingBox Box(float minX, float maxX, float minY = 0f, float maxY = 1f)
        => new(new JVector(minX, minY, 0f), new JVector(maxX, maxY, 1f));

    /// <summary>
    /// Bounds are inclusive: the query from 1 to 1 meets box 0, which ends at 1, and box 1, which
    /// starts there.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.6f, new[] { 0, 2 })]
    [InlineData(1f, 1f, new[] { 0, 1, 2 })]
    [InlineData(-500f, -400f, new[] { 2 })]
    [InlineData(450f, 460f, new[] { 2, 3 })]
    [InlineData(1500f, 1600f, new int[0])]
    [InlineData(-2000f, 2000f, new[] { 0, 1, 2, 3 })]
    public void FindsEveryOverlappingBoxInAscendingOrder(float minX, float maxX, int[] expected)
    {
        var sweep = new BoxSweep();
        sweep.Add(Box(0f, 1f), 0);
        sweep.Add(Box(1f, 2f), 1);
        sweep.Add(Box(-1000f, 1000f), 2);
        sweep.Add(Box(455f, 456f), 3);
        // Box 4 shares box 0's X range but lies at Y 5 to 6, outside the query's 0 to 1, so no row
        // expects it.
        sweep.Add(Box(0f, 1f, minY: 5f, maxY: 6f), 4);
        sweep.Sort();
        var hits = new List<int>();

        sweep.Overlapping(Box(minX, maxX), hits);

        Assert.Equal(expected, hits);
        Assert.Equal(expected.Length > 0, sweep.AnyOverlap(Box(minX, maxX)));
    }

    [Fact]
    public void BoxesWithNaNBoundsMeetNothingAndHideNothing()
    {
        var sweep = new BoxSweep();
        sweep.Add(Box(float.NaN, 1f), 0);
        sweep.Add(Box(0f, 1f), 1);
        sweep.Sort();
        var hits = new List<int>();

        sweep.Overlapping(Box(0.5f, 0.6f), hits);

        Assert.Equal(new[] { 1 }, hits);
        Assert.False(sweep.AnyOverlap(Box(float.NaN, 0.6f)));
    }

    [Fact]
    public void RefillingAfterClearForgetsTheOldBoxesAndGrowsPastItsFirstArrays()
    {
        var sweep = new BoxSweep();
        sweep.Add(Box(0f, 1f), 0);
        sweep.Sort();
        sweep.Clear();
        for (var i = 0; i < 40; i++) sweep.Add(Box(i * 10f, i * 10f + 1f), i);
        sweep.Sort();
        var hits = new List<int>();

        sweep.Overlapping(Box(0f, 395f), hits);

        Assert.Equal(Enumerable.Range(0, 40), hits);
        // The list still holds 40 ids, so the empty result shows that a query replaces old
        // contents; 2 to 3 falls in the gap before the box at 10.
        sweep.Overlapping(Box(2f, 3f), hits);
        Assert.Empty(hits);
    }
}
