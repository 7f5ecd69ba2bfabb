/*
 * Tests how the benchmark turns scores into a quality level, when it records that it has run, and
 * how it moves through its groups of tests. Cases build a bare PerformanceDetecting through
 * Detecting, then call Conclude with a score, or call Init and feed scores in through StubTest,
 * whose Finish raises the end event the benchmark reacts to. Two cases drive FpsTest by itself,
 * and the last plays the menu and benchmark scenes from the catalog. Outcomes are read back from
 * QualityManager and from the profile flag behind Detected.
 */
using Engine.Core;
using Game.Frame;
using Game.Scenes;

namespace Game.Tests.Frame;

public sealed class PerformanceDetectingTests : SceneFixture
{
    private const string Scene = "Benchmark Test";

    /// <summary>
    /// The scores 96 and 95 pin one edge between levels: 96 gives 9 while 95 still gives 8. A score
    /// of 21 is just enough for level 6 and for the flag, since 20 fails in the next test.
    /// </summary>
    [Theory]
    [InlineData(96f, 9)]
    [InlineData(95f, 8)]
    [InlineData(71f, 8)]
    [InlineData(51f, 7)]
    [InlineData(21f, 6)]
    public void TheMeanScorePicksTheQualityLevelAndRecordsTheBenchmark(float score, int level)
    {
        var detecting = Detecting();

        detecting.Conclude(score);

        Assert.Equal(level, QualityManager.QualityLevel);
        Assert.True(Detected());
        Assert.False(detecting.ResultPanel!.ActiveSelf);
    }

    /// <summary>
    /// A failing score still sets level 6 but leaves the flag unset. NaN needs its own case because
    /// ordered comparisons with it are false, so a check for low scores alone would let it through.
    /// </summary>
    [Theory]
    [InlineData(20f)]
    [InlineData(float.NaN)]
    public void TooLowAScoreShowsTheResultPanelAndRecordsNothing(float score)
    {
        var detecting = Detecting();
        // Starting from 9 proves that the 6 asserted below was written by Conclude and was not
        // there already.
        QualityManager.QualityLevel = 9;

        detecting.Conclude(score);

        Assert.True(detecting.ResultPanel!.ActiveSelf);
        Assert.Equal(6, QualityManager.QualityLevel);
        Assert.False(Detected());
    }

    [Fact]
    public void ADeviceWith512MbGoesStraightToTheResultPanel()
    {
        // The memory size has to be in place before Init, which then ends the benchmark although
        // no test groups were set.
        SystemInfo.UseMemorySize(512);
        var detecting = Detecting();

        detecting.Init();

        Assert.True(detecting.testEnd);
        Assert.True(detecting.ResultPanel!.ActiveSelf);
        Assert.Equal(6, QualityManager.QualityLevel);
        Assert.False(Detected());
        Assert.Equal("512 MB", detecting.Test!.Content);
    }

    [Fact]
    public void AFrameRateTestOf150FramesIn5SecondsScoresAbout51()
    {
        var test = new GameObject("Fps").AddComponent<FpsTest>();
        test.DetectingTime = 5f;
        test.fpsCounter = 150f;

        // The run is staged by hand after Init, so whatever Init left in these fields does not
        // count. 150 frames in 5 s are 30 per second, and 30 * 100 / 58 is about 51.72, because 58
        // frames per second score 100.
        test.Init();
        test.timer = 0f;
        test.isInit = false;
        test.absFps = test.fpsCounter / test.DetectingTime;
        test.EndTesting();

        Assert.Equal(150f / 5f * 100f / 58f, test.Result, 2);
        Assert.True(test.IsEnd);
    }

    [Fact]
    public void AFrameRateTestCountsFramesForItsTime()
    {
        Load(Scene, _ => { });
        var test = new GameObject("Fps").AddComponent<FpsTest>();
        test.DetectingTime = 1f;
        var ended = 0f;
        test.EndTestingEvent += (score, _) => ended = score;

        test.Init();
        // The extra 0.2 s carries the loop past the one-second test. Sixty frames score about
        // 103.4, so the score is not capped at 100; compared without decimals it must round to
        // 103, which 59 frames (about 101.7) would miss.
        StepSeconds(1.2f);

        Assert.True(test.IsEnd);
        Assert.Equal(60f * 100f / 58f, ended, 0);
    }

    [Fact]
    public void AScoreBelowMidWhileAnotherTestRunsConcludesAtOnceWithTheRecordedMean()
    {
        var detecting = Detecting();
        var low = Stub(detecting, "Low");
        var running = Stub(detecting, "Running");
        detecting.TestGroups = [new TestGroup { PerformanceTests = [low, running] }, new TestGroup { PerformanceTests = [Stub(detecting, "Later")] }];
        detecting.Init();

        // The benchmark ends inside this call, without waiting for the running stub. Only recorded
        // scores enter the mean, so it is 30 and not 15, which is still enough for level 6 and the
        // flag.
        low.Finish(30f);

        Assert.True(detecting.testEnd);
        Assert.False(running.IsEnd);
        Assert.Equal(30f, detecting.CalcResult());
        Assert.Equal(6, QualityManager.QualityLevel);
        Assert.True(Detected());
    }

    [Fact]
    public void GroupsRunInTurnAndAnUncountedTestWaitsForTheOthers()
    {
        var detecting = Detecting();
        var uncounted = Stub(detecting, "Uncounted");
        uncounted.IsNotReturnResults = true;
        var first = Stub(detecting, "First");
        var second = Stub(detecting, "Second");
        detecting.TestGroups = [new TestGroup { PerformanceTests = [uncounted, first] }, new TestGroup { PerformanceTests = [second] }];
        detecting.Init();

        // This zero neither ends the benchmark as a low score nor moves it on while First is
        // unfinished. It also stays out of the mean: (80 + 100) / 2 is 90, where counting it would
        // give 60.
        uncounted.Finish(0f);
        Assert.Equal(0, detecting.index);
        first.Finish(80f);
        Assert.Equal(1, detecting.index);
        Assert.True(second.Started);
        second.Finish(100f);

        Assert.Equal(90f, detecting.CalcResult());
        Assert.Equal(8, QualityManager.QualityLevel);
        Assert.True(Detected());
    }

    [Fact]
    public void TheBonusGameLeavesTheFlagUnsetSoTheMenuRunsTheBenchmarkAgain()
    {
        var detecting = Detecting();
        detecting.Conclude(10f);

        detecting.PlayBonusGame();

        Assert.False(detecting.ResultPanel!.ActiveSelf);
        Assert.False(Detected());
    }

    [Fact]
    public void AllTimesZeroShowFullProgressWithoutNaN()
    {
        Load(Scene, _ => { });
        var detecting = Detecting();
        var bar = new GameObject("Bar").AddComponent<Engine.UI.Slider>();
        detecting.ProgressBar = bar;
        // The stub is given no duration, so dividing elapsed by total time would be 0 / 0, which
        // is NaN for floats.
        detecting.TestGroups = [new TestGroup { PerformanceTests = [Stub(detecting, "Instant")] }];

        detecting.Init();
        Step(3);

        Assert.False(float.IsNaN(bar.Value));
        Assert.Equal("100%", detecting.ProgressText!.Content);
    }

    [Fact]
    public void TheFirstLaunchRunsTheBenchmarkThenTheMenuAndTheSecondGoesStraightToTheMenu()
    {
        Load(MenuScene.Name);
        Assert.True(StepUntil(() => SceneManager.ActiveScene?.Name == PerformanceDetectingScene.Name, 120), "The menu did not hand over to the benchmark.");
        Assert.True(StepUntil(() => SceneManager.ActiveScene?.Name == MenuScene.Name, 60 * 20), "The benchmark did not return to the menu.");
        Assert.True(Detected());
        Assert.InRange(QualityManager.QualityLevel, 6, 9);

        // Two more seconds' worth of frames show that the menu, now finding the flag set, does not
        // hand over again.
        Step(120);
        Assert.Equal(MenuScene.Name, SceneManager.ActiveScene?.Name);
    }

    /// <summary>
    /// A missing value resolves to false, so a fresh profile reads as not yet benchmarked.
    /// </summary>
    private static bool Detected() => BaseProfile.ResolveValue(nameof(SystemSettingsList.PerformanceDetected), false);

    /// <summary>
    /// The result panel starts hidden, so a test that finds it active knows the benchmark opened
    /// it. TestGroups is left to the caller, who sets it before Init.
    /// </summary>
    private static PerformanceDetecting Detecting()
    {
        var detecting = new GameObject("Detecting").AddComponent<PerformanceDetecting>();
        detecting.ResultPanel = new GameObject("Result");
        detecting.ResultPanel.SetActive(false);
        detecting.ProgressText = new GameObject("Percent").AddComponent<Engine.UI.Text>();
        detecting.Test = new GameObject("Memory").AddComponent<Engine.UI.Text>();
        return detecting;
    }

    /// <summary>
    /// A stub takes part only once the caller lists it in TestGroups; being a child of the
    /// benchmark object does not enter it.
    /// </summary>
    private static StubTest Stub(PerformanceDetecting detecting, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(detecting.Transform, false);
        return go.AddComponent<StubTest>();
    }

    /// <summary>A test that ends when told.</summary>
    private sealed class StubTest : PerformanceTest
    {
        public bool Started { get; private set; }

        public override void Init() => Started = true;

        public override void EndTesting() => CallEndTestingEvent(Result, this);

        /// <summary>
        /// Result must be set before EndTesting, which passes it on in the event.
        /// </summary>
        public void Finish(float score)
        {
            Result = score;
            EndTesting();
        }
    }
}
