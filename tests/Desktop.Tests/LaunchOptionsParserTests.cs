/*
 * Pins down how command-line arguments become launch options: defaults, accepted values, and
 * errors whose message names the problem. The parser tests call Parse directly and compare the
 * result or the thrown LaunchOptionsException; the last test covers the separate display check.
 */
namespace Desktop.Tests;

public sealed class LaunchOptionsParserTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each gets its own folder and Dispose
    /// removes it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("citystorm-options-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Defaults_start_the_menu_scene_without_limits()
    {
        var options = LaunchOptionsParser.Parse([]);

        Assert.Equal("Menu", options.Scene);
        Assert.Null(options.Frames);
        Assert.Null(options.Seed);
        Assert.False(options.Bench);
        Assert.Equal((1280, 720), (options.WindowWidth, options.WindowHeight));
    }

    [Fact]
    public void Every_option_is_read_and_paths_become_absolute()
    {
        // The replay file has to exist, because a missing --input path is rejected, as the
        // bad-value cases show.
        var replay = Path.Combine(folder, "replay.txt");
        File.WriteAllText(replay, "");
        var relativeShot = Path.Combine("shots", "smoke.png");

        // The seed -7 shows that a leading dash does not stop a token from being read as a value.
        var options = LaunchOptionsParser.Parse(
            ["--frames", "120", "--screenshot", relativeShot, "--data-dir", folder, "--seed", "-7", "--input", replay, "--scene", "Game", "--size", "1600x900"]);

        Assert.Equal(120, options.Frames);
        Assert.Equal(Path.GetFullPath(relativeShot), options.ScreenshotPath);
        Assert.True(Path.IsPathRooted(options.ScreenshotPath));
        Assert.Equal(folder, options.DataDirectory);
        Assert.Equal(-7, options.Seed);
        Assert.Equal(replay, options.InputReplayPath);
        Assert.Equal("Game", options.Scene);
        Assert.Equal((1600, 900), (options.WindowWidth, options.WindowHeight));
    }

    [Fact]
    public void Bench_runs_600_frames_unless_told_otherwise()
    {
        // 600 is only the default that --bench brings; an explicit --frames wins.
        Assert.Equal(600, LaunchOptionsParser.Parse(["--bench"]).Frames);
        Assert.Equal(50, LaunchOptionsParser.Parse(["--bench", "--frames", "50"]).Frames);
    }

    [Fact]
    public void The_bench_warm_up_and_the_population_switch_are_read()
    {
        var options = LaunchOptionsParser.Parse(["--bench", "--bench-warmup", "900", "--no-population"]);

        Assert.Equal(900, options.BenchWarmupFrames);
        Assert.True(options.NoPopulation);
        // Without the option the warm-up stays null, so callers can tell "not given" from a
        // number.
        Assert.Null(LaunchOptionsParser.Parse([]).BenchWarmupFrames);
        Assert.False(LaunchOptionsParser.Parse([]).NoPopulation);
    }

    /// <summary>
    /// The hint tells the failures apart: 0 parses but is out of range, while -5 is turned down as
    /// not being a whole number. The missing file names are relative, so they must not exist in the
    /// working directory.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0", "above 0")]
    [InlineData("--frames", "ten", "whole number")]
    [InlineData("--frames", "-5", "whole number")]
    [InlineData("--seed", "1.5", "whole number")]
    [InlineData("--screenshot", "shot.jpg", ".png")]
    [InlineData("--input", "missing-replay.txt", "does not exist")]
    [InlineData("--check-screenshot", "missing.png", "does not exist")]
    [InlineData("--size", "1600", "such as 1600x900")]
    [InlineData("--size", "10x10", "such as 1600x900")]
    [InlineData("--bench-warmup", "0", "above 0")]
    public void Bad_values_name_the_option_and_the_problem(string option, string value, string hint)
    {
        var e = Assert.Throws<LaunchOptionsException>(() => LaunchOptionsParser.Parse([option, value]));

        Assert.Contains(option, e.Message);
        Assert.Contains(hint, e.Message);
    }

    [Theory]
    [InlineData("--frames")]
    [InlineData("--scene")]
    public void A_missing_value_is_reported(string option)
    {
        // The following --bench must count as the next option and not be swallowed as the value.
        var e = Assert.Throws<LaunchOptionsException>(() => LaunchOptionsParser.Parse([option, "--bench"]));

        Assert.Contains("needs a value", e.Message);
    }

    [Fact]
    public void Unknown_options_are_rejected()
    {
        var e = Assert.Throws<LaunchOptionsException>(() => LaunchOptionsParser.Parse(["--fullscreen"]));

        Assert.Contains("--fullscreen", e.Message);
    }

    /// <summary>
    /// Null stands for an unset variable, and an empty one counts the same; either variable alone
    /// is enough.
    /// </summary>
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void A_display_is_needed_before_the_window_opens(string? x11, string? wayland, bool expected)
    {
        // The variables matter only on other systems, so here the cases pass without checking
        // anything.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return;

        // The lookup is passed in, which keeps the result independent of the machine's real
        // environment.
        var found = DisplayCheck.HasDisplay(name => name switch { "DISPLAY" => x11, "WAYLAND_DISPLAY" => wayland, _ => null });

        Assert.Equal(expected, found);
    }
}
