namespace Desktop;

/// <summary>What the command line asked for. Paths are absolute.</summary>
public sealed record LaunchOptions
{
    public const string DefaultScene = "Menu";
    public const int DefaultBenchFrames = 600;
    public const int DefaultWindowWidth = 1280;
    public const int DefaultWindowHeight = 720;

    /// <summary>Quit after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Where to save a screenshot of the last frame, or null.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Folder for saves, settings and screenshots; null for the default of <see cref="Engine.Storage.DataFolder"/>.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Seed of the world's random source; null for a fresh one each run.</summary>
    public int? Seed { get; init; }

    /// <summary>A scripted input replay for the input layer, or null for live input.</summary>
    public string? InputReplayPath { get; init; }

    public string Scene { get; init; } = DefaultScene;

    /// <summary>Print the rendered frame rate at the end.</summary>
    public bool Bench { get; init; }

    /// <summary>Frames the bench leaves untimed at the start; null for its default (a fifth of the frames, at most 60).</summary>
    public int? BenchWarmupFrames { get; init; }

    /// <summary>Keep the population spawner from placing traffic and pedestrians.</summary>
    public bool NoPopulation { get; init; }

    /// <summary>Only check that this screenshot is not blank, without opening a window.</summary>
    public string? CheckScreenshotPath { get; init; }

    /// <summary>Size of the window at the start, in pixels; the window stays resizable.</summary>
    public int WindowWidth { get; init; } = DefaultWindowWidth;

    public int WindowHeight { get; init; } = DefaultWindowHeight;

    public bool ShowHelp { get; init; }
}
