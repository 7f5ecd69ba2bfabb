namespace Engine.Core;

/// <summary>Runs the loop without a window at a fixed frame time; shared by tests, CI and benchmarks.</summary>
public static class HeadlessHost
{
    public const float DefaultFrameTime = 1f / 60f;

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="frameTime"/> real seconds each.</summary>
    public static void RunFrames(int frames, float frameTime = DefaultFrameTime)
    {
        for (var i = 0; i < frames; i++) GameLoop.RunFrame(frameTime);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public static bool RunUntil(Func<bool> condition, int maxFrames, float frameTime = DefaultFrameTime)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            GameLoop.RunFrame(frameTime);
        }
        return condition();
    }

    /// <summary>Runs frames covering <paramref name="seconds"/> of real time.</summary>
    public static void RunSeconds(float seconds, float frameTime = DefaultFrameTime)
        => RunFrames((int)MathF.Ceiling(seconds / frameTime - 1e-4f), frameTime);
}
