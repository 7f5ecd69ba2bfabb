using System.Globalization;
using System.Text.RegularExpressions;

namespace Bench;

/// <summary>
/// The rendered frame rate of the Game scene along the traffic replay's street, once with the default population and
/// once with the spawner off, timed from the same frame after the population has come; prints both and the cost of
/// the population in per cent of the frame time.
/// </summary>
public static partial class TrafficDrawBenchCommand
{
    public const string Replay = "src/Game/content/input/GameTraffic.txt";
    public const int WarmupFrames = 900;

    public static int Run(int frames)
    {
        string[] common = ["--scene", "Game", "--seed", "1", "--input", Replay, "--size", "1280x720",
            "--frames", (WarmupFrames + frames).ToString(CultureInfo.InvariantCulture), "--bench-warmup", WarmupFrames.ToString(CultureInfo.InvariantCulture)];
        string? with = DesktopBenchRun.Report("the Game scene with its population", common);
        string? without = DesktopBenchRun.Report("the Game scene without its population", [.. common, "--no-population"]);
        if (with is null || without is null) return 1;
        Console.WriteLine("with the population:    " + with);
        Console.WriteLine("without the population: " + without);
        double withMs = MeanMilliseconds(with), withoutMs = MeanMilliseconds(without);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench: the population costs {(withMs - withoutMs) / withoutMs * 100.0:F1} % of the frame time ({withMs:F2} ms against {withoutMs:F2} ms)"));
        return 0;
    }

    private static double MeanMilliseconds(string report) =>
        double.Parse(MeanPattern().Match(report).Groups[1].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"mean ([0-9.]+) ms")]
    private static partial Regex MeanPattern();
}
