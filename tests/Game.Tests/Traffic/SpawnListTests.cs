/*
 * Checks the weighted lists from which traffic picks its templates, and the lookups built on them.
 * Mix builds a list from template and weight pairs, and Percents reads the weights back for
 * comparison. Normalising, averaging and random picking are tested on such lists, followed by the
 * choice of a police list by stars and of a seated driver by car template.
 */
using Engine.Core;
using Engine.Diagnostics;
using Game.Frame;
using Game.Tests.Frame;
using Game.Traffic;
using Game.Vehicle;

namespace Game.Tests.Traffic;

/// <summary>Weighted template lists, the police lists by stars and the seated driver of a car template.</summary>
public sealed class SpawnListTests : EngineFixture
{
    /// <summary>
    /// Shared by all tests of the class as mere identities: a chance is recognised by its
    /// template's reference.
    /// </summary>
    private static readonly GameObject A = GameObject.CreateTemplate("A");
    private static readonly GameObject B = GameObject.CreateTemplate("B");
    private static readonly GameObject C = GameObject.CreateTemplate("C");

    private static TemplateDistribution Mix(params (GameObject Template, float Percent)[] chances) =>
        new([.. chances.Select(chance => new Chance(chance.Template, chance.Percent))]);

    private static float[] Percents(TemplateDistribution distribution) => [.. distribution.Chances.Select(chance => chance.Percent)];

    /// <summary>
    /// Each weight is divided by the sum and rounded, so three equal weights give 33.33 each and
    /// add up to 99.99. A list of zeros stays at zero instead of turning into NaN.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 1, 1, 2 }, new float[] { 25, 25, 50 })]
    [InlineData(new float[] { 1, 1, 1 }, new float[] { 33.33f, 33.33f, 33.33f })]
    [InlineData(new float[] { 2, 0, 6 }, new float[] { 25, 0, 75 })]
    [InlineData(new float[] { 0, 0, 0 }, new float[] { 0, 0, 0 })]
    public void NormalisingGivesPercentagesWithTwoDecimals(float[] weights, float[] expected)
    {
        var mix = Mix((A, weights[0]), (B, weights[1]), (C, weights[2]));

        // Normalising works in place and returns the same list, which allows chained calls.
        Assert.Same(mix, mix.Normalize());
        Assert.Equal(expected, Percents(mix));
    }

    /// <summary>
    /// A collects 50 + 100 and B 50, which is 75 and 25 percent of 200. The last check shows that
    /// the source lists are not changed.
    /// </summary>
    [Fact]
    public void AveragingAddsTheWeightsPerTemplateAndNormalises()
    {
        var first = Mix((A, 50), (B, 50));
        var average = TemplateDistribution.AverageDistribution([first, Mix((A, 100))]);

        Assert.Equal([A, B], average.Chances.Select(chance => chance.Template));
        Assert.Equal([75f, 25f], Percents(average));
        Assert.Equal([50f, 50f], Percents(first));
    }

    /// <summary>
    /// The shares are 1/2 and 1/4, or two to one. The weight 3 of B has no effect, since it is
    /// alone in its list and makes up all of it.
    /// </summary>
    [Fact]
    public void ADistanceWeightedAverageWeighsListsInverselyToTheirDistance()
    {
        var average = TemplateDistribution.AverageDistanceDistribution(new Dictionary<TemplateDistribution, float>
        {
            [Mix((A, 1))] = 2f,
            [Mix((B, 3))] = 4f,
        });

        Assert.Equal([66.67f, 33.33f], Percents(average));
    }

    /// <summary>
    /// At distances 1 and 2000 the second list would get about 0.05 percent, which is cut to 0
    /// while its entry remains. A list at distance 0 takes everything and causes no division error.
    /// </summary>
    [Fact]
    public void ADistanceWeightedAverageDropsTracesBelowATenthOfAPercentAndSurvivesDistanceZero()
    {
        var far = TemplateDistribution.AverageDistanceDistribution(new Dictionary<TemplateDistribution, float>
        {
            [Mix((A, 1))] = 1f,
            [Mix((B, 1))] = 2000f,
        });
        var here = TemplateDistribution.AverageDistanceDistribution(new Dictionary<TemplateDistribution, float>
        {
            [Mix((A, 1))] = 0f,
            [Mix((B, 1))] = 3f,
        });

        Assert.Equal([100f, 0f], Percents(far));
        Assert.Equal([100f, 0f], Percents(here));
    }

    [Fact]
    public void TheRandomPickFollowsTheWeightsAndAnEmptyListPicksNothing()
    {
        var mix = Mix((A, 25), (B, 0), (C, 75));
        var picks = new Dictionary<GameObject, int> { [A] = 0, [B] = 0, [C] = 0 };
        for (var i = 0; i < 4000; i++)
        {
            picks[mix.GetRandomTemplate()!]++;
        }

        // A quarter of 4000 picks is 1000, and the margin of 100 is more than three and a half
        // standard deviations, so chance rarely breaks the test. A weight of 0 must not be picked
        // even once.
        Assert.InRange(picks[A], 900, 1100);
        Assert.Equal(0, picks[B]);
        Assert.Null(new TemplateDistribution().GetRandomTemplate());
    }

    [Fact]
    public void TheLogStatusListsPercentAndNamePerLine() =>
        Assert.Equal("33.33% - A\n66.67% - B\n", Mix((A, 1), (B, 2)).Normalize().GetStatusForLog());

    /// <summary>
    /// Star 1 uses index 0, and each further star the next list. With five lists, 7 stars are held
    /// at index 4, and 0 stars also get the first list.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(7, 4)]
    [InlineData(0, 0)]
    public void PoliceListsGoByStarsAndTheLastServesBeyond(int stars, int expected)
    {
        var lists = new CopsSpawnLists { m_Details = [.. Enumerable.Range(1, 5).Select(i => new SpawnVehicleList { Name = "Police " + i })] };

        Assert.Same(lists.m_Details[expected], lists.GetListByStar(stars));
    }

    [Fact]
    public void WithoutPoliceListsThereIsNoPoliceList() => Assert.Null(new CopsSpawnLists().GetListByStar(2));

    /// <summary>
    /// The default driver serves in two cases: the car has no entry, or its entry picks a template
    /// without a DummyDriver, as A is here.
    /// </summary>
    [Fact]
    public void ACarGetsItsListedSeatedDriverAndAnUnlistedOneTheDefaultWithALogLine()
    {
        var listed = GameObject.CreateTemplate("Listed Car").AddComponent<DrivableVehicle>();
        var unlisted = GameObject.CreateTemplate("Other Car").AddComponent<DrivableVehicle>();
        var wrong = GameObject.CreateTemplate("Wrong Car").AddComponent<DrivableVehicle>();
        var seated = GameObject.CreateTemplate("Seated").AddComponent<DummyDriver>();
        var weights = new GameObject("Weights").AddComponent<VehicleDriversWeight>();
        weights.DefaultDriver = GameObject.CreateTemplate("Default Seated").AddComponent<DummyDriver>();
        weights.VehicleDistributions =
        [
            new VehicleDistribution { Vehicle = listed, Distribution = Mix((seated.GameObject, 1)) },
            new VehicleDistribution { Vehicle = wrong, Distribution = Mix((A, 1)) },
        ];
        // Switched on before the lookups because the log lines about missing drivers are part of
        // what is checked.
        GameManager.ShowDebugs = true;
        using var log = Log.Capture();

        Assert.Same(seated, weights.GetVehicleDriver(listed));
        Assert.Same(weights.DefaultDriver, weights.GetVehicleDriver(unlisted));
        Assert.Same(weights.DefaultDriver, weights.GetVehicleDriver(wrong));
        Assert.Equal(["Driver for 'Other Car' not find", "Driver for 'Wrong Car' not find"], log.TextsOf(LogLevel.Info));
    }

    /// <summary>
    /// Reading the instance too early must give a clear error and not a null that fails somewhere
    /// later.
    /// </summary>
    [Fact]
    public void WithoutASpawnerTheInstanceSaysItIsNotInitialized() =>
        Assert.Equal("TrafficManager is not initialized", Assert.Throws<InvalidOperationException>(() => TrafficManager.Instance).Message);
}
