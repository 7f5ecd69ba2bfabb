/*
 * Checks the steering factor against a line falling from 1 at rest through 1/6 at top speed to 0
 * at 1.2 times it, with reverse and a zero top speed as edge cases.
 */
using Game.Vehicle;

namespace Game.Tests.Traffic;

public sealed class SteerFalloffTests
{
    [Theory]
    [InlineData(0f, 100f, 1f)]
    [InlineData(100f / 3.6f, 100f, 1f / 6f)]
    [InlineData(-100f / 3.6f, 100f, 1f / 6f)]
    [InlineData(120f / 3.6f, 100f, 0f)]
    [InlineData(200f / 3.6f, 100f, 0f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(5f, 0f, 0f)]
    public void TheSteeringShareFallsWithSpeedFromAllAtRestToASixthAtTopSpeedAndNeverTurnsAround(float speed, float maxSpeedKmh, float expected)
    {
        var factor = SteerFalloff.Factor(speed, maxSpeedKmh);

        Assert.Equal(expected, factor, 4);
    }
}
