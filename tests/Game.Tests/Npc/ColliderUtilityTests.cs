/*
 * Tests the angle arithmetic that turns obstacles into blocked sectors and the gaps between them.
 * Sectors are given in degrees from left to right, and a free sector may wrap past 180, in which
 * case its left angle is the larger one.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Tests.Frame;
using Torvik.AI;

namespace Game.Tests.Npc;

public sealed class ColliderUtilityTests : EngineFixture
{
    [Theory]
    [InlineData(0f, false)]
    [InlineData(90f, true)]
    [InlineData(30f, false)]
    [InlineData(-20f, false)]
    [InlineData(-90f, true)]
    [InlineData(180f, false)]
    [InlineData(-180f, false)]
    public void OneObstacleLeavesTheWrappingSectorFree(float direction, bool free)
    {
        // The obstacle from -20 to 30 leaves one gap that starts at 30 and wraps round to -20. The
        // rows pin 90 and -90 as free, and both borders as well as 180 and -180 as not free.
        var borders = ColliderUtility.Inverse([Sector(-20f, 30f)]);

        Assert.Equal([(30f, -20f)], Angles(borders));
        Assert.Equal(free, ColliderUtility.Contains(borders, direction));
    }

    [Fact]
    public void TwoObstaclesSplitTheFreeRing()
    {
        // Each gap runs from one obstacle's right side to the next one's left: 30 to 100, then 120
        // round to -20.
        var free = ColliderUtility.Inverse([Sector(-20f, 30f), Sector(100f, 120f)]);

        Assert.Equal([(30f, 100f), (120f, -20f)], Angles(free));
        Assert.False(ColliderUtility.Contains(free, 110f));
        Assert.True(ColliderUtility.Contains(free, 60f));
    }

    [Fact]
    public void OverlappingSectorsMergeAndANestedOneStaysApart()
    {
        // 10 to 50 and 40 to 80 overlap only in part and become 10 to 80, while 20 to 30 lies
        // wholly inside its neighbour and is kept.
        var overlapping = new List<BorderInfo> { Sector(10f, 50f), Sector(40f, 80f) };
        BorderInfoMeneger.Instance.SortBorderInfos(ref overlapping);
        var nested = new List<BorderInfo> { Sector(10f, 80f), Sector(20f, 30f) };
        BorderInfoMeneger.Instance.SortBorderInfos(ref nested);

        Assert.Equal([(10f, 80f)], Angles(overlapping));
        Assert.Equal([(10f, 80f), (20f, 30f)], Angles(nested));
    }

    [Fact]
    public void ABoxAheadCoversTheSectorItsCornersSpan()
    {
        var box = new GameObject("Crate").AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 2f, 2f);
        box.Transform.Position = new Vector3(5f, 0f, 0f);

        var border = ColliderUtility.GetBorderInfo(box, Vector3.Zero);

        // The near corners at (4, ±1) span the widest angle, about 14.04 degrees; the far ones at
        // (6, ±1) reach only about 9.46.
        var edge = MathF.Atan2(1f, 4f) * 180f / MathF.PI;
        Assert.Equal(-edge, border.Left.AngleNorm, 2);
        Assert.Equal(edge, border.Right.AngleNorm, 2);
        Assert.True(border.SectorContains(0f));
        // The radius is half the diagonal of the 2 by 2 footprint; with the height included it
        // would be the root of 3.
        Assert.Equal(MathF.Sqrt(2f), ColliderUtility.GetMaxColliderRadius(box), 3);
    }

    private static BorderInfo Sector(float left, float right) =>
        new(new SideInfo(Vector3.Zero, null, left), new SideInfo(Vector3.Zero, null, right));

    private static List<(float, float)> Angles(List<BorderInfo> borders) =>
        [.. borders.Select(border => (border.Left.AngleNorm, border.Right.AngleNorm))];
}
