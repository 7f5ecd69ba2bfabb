/*
 * Checks that the generator is repeatable and keeps its ranges. Sequences are compared through
 * Draws, which advances the generator it is given, so two calls on one instance continue the
 * sequence unless Reseed comes between them.
 */
using Engine.Maths;

namespace Engine.Tests.Maths;

public sealed class SeededRandomTests
{
    [Fact]
    public void TheSameSeedAndStreamDrawTheSameAndAReseedStartsOver()
    {
        var first = new SeededRandom(42, 3);
        var second = new SeededRandom(42, 3);
        var drawn = Draws(first, 64);

        Assert.Equal(drawn, Draws(second, 64));
        // The generator is 64 draws in, so matching again shows that Reseed resets the whole
        // state.
        first.Reseed(42, 3);
        Assert.Equal(drawn, Draws(first, 64));
    }

    /// <summary>
    /// The last case swaps seed and stream, which catches mixing them in a way that ignores their
    /// order.
    /// </summary>
    [Theory]
    [InlineData(42, 3, 43, 3)]
    [InlineData(42, 3, 42, 4)]
    [InlineData(0, 1, 1, 0)]
    public void AnotherSeedOrStreamDrawsOtherNumbers(int seed, int stream, int otherSeed, int otherStream)
        => Assert.NotEqual(Draws(new SeededRandom(seed, stream), 16), Draws(new SeededRandom(otherSeed, otherStream), 16));

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-5, 5)]
    [InlineData(7, 7)]
    [InlineData(int.MinValue, int.MaxValue)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    public void WholeNumbersStayInTheirRange(int min, int max)
    {
        var random = new SeededRandom(9);
        for (var i = 0; i < 2000; i++)
        {
            var value = random.Next(min, max);
            // The top is excluded, except that an empty range returns its only bound. The span
            // from int.MinValue to int.MaxValue does not fit in an int, so it tests for overflow.
            Assert.True(min == max ? value == min : value >= min && value < max, $"{value} outside [{min}, {max})");
        }
    }

    [Fact]
    public void DrawsCoverTheirRangeAndStayBelowTheTop()
    {
        var random = new SeededRandom(1);
        var seen = new bool[6];
        for (var i = 0; i < 600; i++)
        {
            // 600 draws give each of the six values about 100 chances, and the fixed seed makes
            // the outcome the same on every run.
            seen[random.Next(6)] = true;
            // 0.99999994 is the largest float below 1, so this means strictly less than 1; the
            // double limit below works the same way.
            Assert.InRange(random.NextSingle(), 0f, 0.99999994f);
            Assert.InRange(random.NextDouble(), 0.0, 0.9999999999999999);
            Assert.InRange(random.Next(), 0, int.MaxValue - 1);
            Assert.InRange(random.NextInt64(-3, 3), -3, 2);
        }

        Assert.All(seen, Assert.True);
    }

    [Fact]
    public void BadRangesAreRefused()
    {
        var random = new SeededRandom(1);
        // A negative top and a reversed range must throw, unlike an empty range, which is
        // accepted.
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Next(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Next(2, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => random.NextInt64(-1));
    }

    [Fact]
    public void ShufflingDrawsFromTheSeededSequence()
    {
        int[] first = [1, 2, 3, 4, 5, 6, 7, 8];
        int[] second = [1, 2, 3, 4, 5, 6, 7, 8];
        // Each shuffle gets its own generator, since a shared one would have moved on before the
        // second array.
        new SeededRandom(5).Shuffle(first);
        new SeededRandom(5).Shuffle(second);
        Assert.Equal(first, second);
    }

    /// <summary>
    /// Takes the base Random type, so the draws go through the overridden methods as they would for
    /// any caller holding a Random.
    /// </summary>
    private static double[] Draws(Random random, int count)
    {
        var values = new double[count];
        for (var i = 0; i < count; i++) values[i] = random.NextDouble();
        return values;
    }
}
