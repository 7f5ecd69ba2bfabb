namespace Engine.Core;

/// <summary>
/// Frame and step times in seconds. Game time is scaled by <see cref="TimeScale"/>; unscaled and
/// real time are not. Inside a fixed step <see cref="DeltaTime"/> is the fixed step. Main thread only.
/// </summary>
public static class Time
{
    private static float s_TimeScale = 1f;
    private static float s_FrameDelta;

    /// <summary>Seconds of the current frame (or of the fixed step inside FixedUpdate), scaled.</summary>
    public static float DeltaTime => InFixedTimeStep ? FixedDeltaTime : s_FrameDelta;

    /// <summary>Seconds of the current frame, unscaled (clamped to <see cref="MaximumDeltaTime"/>).</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Length of a physics step in game seconds (0.02 by default).</summary>
    public static float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Longest frame the clock accepts; longer frames are clamped so the game does not jump.</summary>
    public static float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Game time speed: 1 normal, 0 paused. Negative values are treated as 0.</summary>
    public static float TimeScale
    {
        get => s_TimeScale;
        set => s_TimeScale = value > 0f ? value : 0f;
    }

    /// <summary>Scaled seconds since the game started.</summary>
    public static float GameTime { get; private set; }

    /// <summary>Unscaled seconds since the game started.</summary>
    public static float UnscaledTime { get; private set; }

    /// <summary>Game time at the start of the latest fixed step.</summary>
    public static float FixedTime { get; private set; }

    /// <summary>Real seconds since start: the sum of the frames' unclamped real durations.</summary>
    public static float RealtimeSinceStartup { get; private set; }

    /// <summary>Scaled seconds since the last single-mode scene load.</summary>
    public static float TimeSinceLevelLoad => GameTime - s_LevelLoadTime;

    /// <summary>Frames completed since start.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>Fixed steps completed since start.</summary>
    public static int FixedStepCount { get; private set; }

    public static bool InFixedTimeStep { get; private set; }

    /// <summary>Frames after a scene load whose real time measures the load and the new scene's set-up.</summary>
    private const int SceneStartFrames = 2;

    private static float s_LevelLoadTime;
    private static int s_HeldFrames;

    internal static void BeginFrame(float realDelta)
    {
        if (realDelta < 0f || float.IsNaN(realDelta)) realDelta = 0f;
        RealtimeSinceStartup += realDelta;
        if (s_HeldFrames > 0)
        {
            s_HeldFrames--;
            realDelta = Math.Min(realDelta, FixedDeltaTime);
        }
        UnscaledDeltaTime = Math.Min(realDelta, MaximumDeltaTime);
        UnscaledTime += UnscaledDeltaTime;
        s_FrameDelta = UnscaledDeltaTime * s_TimeScale;
        GameTime += s_FrameDelta;
    }

    internal static void BeginFixedStep()
    {
        InFixedTimeStep = true;
        FixedTime += FixedDeltaTime;
    }

    internal static void EndFixedStep()
    {
        InFixedTimeStep = false;
        FixedStepCount++;
    }

    internal static void EndFrame() => FrameCount++;

    internal static void MarkLevelLoad() => s_LevelLoadTime = GameTime;

    /// <summary>
    /// The clock starts once a loaded scene is ready: the next frame (it runs the scene's first steps) and the one
    /// after it (its real time is mostly those steps) count at most one fixed step, so the game does not catch up
    /// on the load.
    /// </summary>
    internal static void HoldForSceneStart() => s_HeldFrames = SceneStartFrames;

    internal static void Reset()
    {
        s_TimeScale = 1f;
        s_FrameDelta = 0f;
        UnscaledDeltaTime = 0f;
        FixedDeltaTime = 0.02f;
        MaximumDeltaTime = 1f / 3f;
        GameTime = 0f;
        UnscaledTime = 0f;
        FixedTime = 0f;
        RealtimeSinceStartup = 0f;
        FrameCount = 0;
        FixedStepCount = 0;
        InFixedTimeStep = false;
        s_LevelLoadTime = 0f;
        s_HeldFrames = 0;
    }
}
