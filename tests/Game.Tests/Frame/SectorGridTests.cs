/*
 * Checks the arithmetic of SectorGrid, which divides a square on the X and Z axes into numbered
 * sectors. The shared grid has 10 by 10 sectors of 100 units centred on the origin, so it spans
 * -500 to 500, and a sector's number is column plus 10 times row. The height of a position plays
 * no part.
 */
using System.Numerics;
using Game.Frame;

namespace Game.Tests.Frame;

public sealed class SectorGridTests
{
    private static readonly SectorGrid Grid = new(Vector3.Zero, 100f, 10);

    [Theory]
    [InlineData(-499f, -499f, 0)]
    [InlineData(499f, 499f, 99)]
    [InlineData(0f, 0f, 55)]
    [InlineData(-500f, -500f, 0)]
    [InlineData(150f, -450f, 6)]
    [InlineData(500f, 0f, -1)]
    [InlineData(0f, 500f, -1)]
    [InlineData(-500.5f, 0f, -1)]
    [InlineData(0f, 9000f, -1)]
    public void SectorOfAPosition(float x, float z, int expected) =>
        Assert.Equal(expected, Grid.GetSector(new Vector3(x, 37f, z)));

    [Fact]
    public void GridAwayFromTheOriginShiftsItsCorners()
    {
        var grid = new SectorGrid(new Vector3(1000, 5, -200), 50f, 4);

        Assert.Equal(new Vector3(900, 5, -300), grid.StartPoint);
        Assert.Equal(new Vector3(1100, 5, -100), grid.EndPoint);
        Assert.Equal(0, grid.GetSector(new Vector3(901, 0, -299)));
        // Sector 15 is column 3, row 3, so its centre is 900 + 3.5 * 50 = 1075 and -300 + 175 =
        // -125.
        Assert.Equal(new Vector3(1075, 5, -125), grid.GetSectorCenter(15));
    }

    [Theory]
    [InlineData(0, new[] { 10, 1, 11, 0 })]
    [InlineData(5, new[] { 4, 14, 15, 6, 16, 5 })]
    [InlineData(55, new[] { 44, 54, 64, 45, 65, 46, 56, 66, 55 })]
    [InlineData(9, new[] { 8, 18, 19, 9 })]
    [InlineData(90, new[] { 80, 81, 91, 90 })]
    [InlineData(99, new[] { 88, 98, 89, 99 })]
    [InlineData(50, new[] { 40, 60, 41, 51, 61, 50 })]
    [InlineData(-1, new int[0])]
    [InlineData(100, new int[0])]
    public void NeighboursOfASector(int sector, int[] expected) => Assert.Equal(expected, Grid.GetAroundSectors(sector));

    [Fact]
    public void SingleSectorGridHasOnlyItself() => Assert.Equal([0], new SectorGrid(Vector3.Zero, 10f, 1).GetAroundSectors(0));

    [Theory]
    [InlineData(3, 4, 43)]
    [InlineData(9, 9, 99)]
    [InlineData(-1, 0, -1)]
    [InlineData(0, 10, -1)]
    public void SectorByCoordinates(int x, int z, int expected) => Assert.Equal(expected, Grid.SectorByCoords(x, z));

    [Fact]
    public void CentreAndDistanceFollowTheCoordinates()
    {
        Grid.GetSectorCoords(43, out var x, out var z);

        Assert.Equal((3, 4), (x, z));
        Assert.Equal(new Vector3(-150, 0, -50), Grid.GetSectorCenter(43));
        // Sector 0 and sector 43 lie 3 columns and 4 rows apart, a straight distance of 5.
        Assert.Equal(5f, Grid.DistanceInSectors(0, 43));
    }
}
