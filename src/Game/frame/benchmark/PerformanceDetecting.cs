using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Ads;

namespace Game.Frame;

/// <summary>
/// The first-launch benchmark: runs its test groups in turn while the progress bar fills, then maps the mean score to
/// a quality level and goes back to the menu. Too little memory or too low a score shows the result panel instead,
/// which offers to play anyway or to play the bonus game.
/// </summary>
public sealed class PerformanceDetecting : Component
{
    public float ResultToUltraQuality = 95f;
    public float ResultToHighQuality = 70f;
    public float ResultToMidQuality = 50f;
    public float ResultToLowQuality = 20f;

    /// <summary>Least system memory, in MB.</summary>
    public float MinRam = 600f;

    public TestGroup[] TestGroups = [];
    public GameObject? ResultPanel;
    public LoadSceneController? MainMenuLoader;
    public LoadSceneController? BonusGameLoader;
    public Slider? ProgressBar;
    public Text? ProgressText;

    /// <summary>Shows the memory size.</summary>
    public Text? Test;

    public bool IsDebug;

    public float detectingTime;
    public int index;
    public readonly Dictionary<PerformanceTest, float> testResults = [];
    public bool testEnd;
    public bool startTesting;

    private static readonly Color DebugBox = new(0.5f, 0.5f, 0.5f, 0.8f);
    private string memoryText = string.Empty;
    private float totalTime;

    /// <summary>Starts the benchmark.</summary>
    public void Init()
    {
        startTesting = true;
        memoryText = SystemInfo.SystemMemorySize.ToString(CultureInfo.InvariantCulture) + " MB";
        if (Test is not null)
        {
            Test.Content = memoryText;
        }

        if (MinimumRequirements())
        {
            Conclude(0f);
            return;
        }

        StartGroup();
        totalTime = 0f;
        foreach (var group in TestGroups)
        {
            var longest = 0f;
            foreach (var test in group.PerformanceTests)
            {
                longest = Math.Max(longest, test.DetectingTime);
            }

            totalTime += longest;
        }

        detectingTime = totalTime;
        if (ProgressBar is not null)
        {
            ProgressBar.MaxValue = totalTime;
        }
    }

    /// <summary>The mean of the recorded scores; NaN while none is recorded.</summary>
    public float CalcResult()
    {
        var sum = 0f;
        foreach (var score in testResults.Values)
        {
            sum += score;
        }

        return sum / testResults.Count;
    }

    /// <summary>Whether the device has less memory than <see cref="MinRam"/>.</summary>
    public bool MinimumRequirements() => SystemInfo.SystemMemorySize < MinRam;

    /// <summary>Listens to every test's end.</summary>
    public void EndTest(float result, PerformanceTest test)
    {
        if (testEnd)
        {
            return;
        }

        if (!test.IsNotReturnResults)
        {
            testResults[test] = result;
        }

        if (index < TestGroups.Length)
        {
            foreach (var other in TestGroups[index].PerformanceTests)
            {
                if (!other.IsEnd && !(CalcResult() < ResultToMidQuality))
                {
                    return;
                }
            }
        }

        index++;
        StartGroup();
    }

    /// <summary>Maps <paramref name="res"/> to a quality level, or shows the result panel for a score of 20 or less.</summary>
    public void Conclude(float res)
    {
        testEnd = true;
        detectingTime = 0f;
        int level;
        if (res > ResultToUltraQuality)
        {
            level = QualityManager.UltraQualityLevelIndex;
        }
        else if (res > ResultToHighQuality)
        {
            level = QualityManager.HighQualityLevelIndex;
        }
        else if (res > ResultToMidQuality)
        {
            level = QualityManager.MidQualityLevelIndex;
        }
        else if (res > ResultToLowQuality)
        {
            level = QualityManager.LowQualityLevelIndex;
        }
        else
        {
            ResultPanel?.SetActive(true);
            QualityManager.ChangeQuality(QualityManager.LowQualityLevelIndex, false);
            return;
        }

        QualityManager.ChangeQuality(level, false);
        StoreDetected();
        ResultPanel?.SetActive(false);
        MainMenuLoader?.Load();
    }

    /// <summary>The result panel's first button: the flag is stored and the menu opens.</summary>
    public void PlayAnyway()
    {
        ResultPanel?.SetActive(false);
        StoreDetected();
        AdsManager.ShowFullscreenAd();
        MainMenuLoader?.Load();
    }

    /// <summary>The result panel's second button: the bonus game, with the flag left unset so the benchmark runs again next time.</summary>
    public void PlayBonusGame()
    {
        ResultPanel?.SetActive(false);
        AdsManager.ShowFullscreenAd();
        BonusGameLoader?.Load();
    }

    protected override void Start() => Init();

    protected override void FixedUpdate()
    {
        if (!startTesting || ProgressBar is null)
        {
            return;
        }

        detectingTime -= Time.FixedDeltaTime;
        if (detectingTime > 0f && totalTime > 0f)
        {
            var done = 1f - detectingTime / totalTime;
            ProgressBar.Value = done * totalTime;
            SetProgressText(((int)(done * 100f)).ToString(CultureInfo.InvariantCulture) + "%");
        }
        else
        {
            SetProgressText("100%");
            ProgressBar.Value = ProgressBar.MaxValue;
            ProgressBar.GameObject.SetActive(false);
            startTesting = false;
        }
    }

    protected override void Update()
    {
        if (!IsDebug)
        {
            return;
        }

        Overlay.DrawRectangle(new Rect(10f, 10f, 900f, 230f), DebugBox);
        DebugLine("Result: " + CalcResult().ToString("0.##", CultureInfo.InvariantCulture), 20f);
        DebugLine("Test ended: " + testResults.Count.ToString(CultureInfo.InvariantCulture), 90f);
        DebugLine("RAM: " + memoryText, 160f);
    }

    private static void DebugLine(string text, float top)
    {
        Overlay.DrawText(text, new Vector2(22f, top + 2f), 62f, Color.Black);
        Overlay.DrawText(text, new Vector2(20f, top), 60f, Color.White);
    }

    private static void StoreDetected() => BaseProfile.StoreValue(true, nameof(SystemSettingsList.PerformanceDetected));

    private void SetProgressText(string text)
    {
        if (ProgressText is not null)
        {
            ProgressText.Content = text;
        }
    }

    /// <summary>Starts the group at <see cref="index"/>, or concludes when all are done or the mean fell below the Mid threshold.</summary>
    private void StartGroup()
    {
        var mean = CalcResult();
        if (index < TestGroups.Length && !(mean < ResultToMidQuality))
        {
            foreach (var test in TestGroups[index].PerformanceTests)
            {
                test.EndTestingEvent -= EndTest;
                test.EndTestingEvent += EndTest;
                test.Init();
            }

            return;
        }

        Conclude(mean);
    }
}
