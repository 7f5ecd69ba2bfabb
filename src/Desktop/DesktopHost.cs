/*
 * Owns the life of the window and audio device and drives the engine from them. Run opens both,
 * builds the interface layer and scene renderer, loads the scene, hands over to RunLoop and then
 * releases everything in reverse dependency order. Each pass of RunLoop advances the engine once,
 * draws the scene and then the interface over it, and presents the result. The exit code tells a
 * missing window (1), a bad replay file (2) and a failed scene build or final screenshot apart
 * from success.
 */
using Desktop.Interface;
using Desktop.Rendering;
using Engine.Core;
using Game.Frame;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop;

/// <summary>
/// Runs the game in a raylib window: the engine loop with the real frame time, the render model
/// drawn each frame, the interface and input layer, the application pause while minimized, F12 screenshots, the screenshot of the
/// last frame and the bench report.
/// </summary>
internal sealed class DesktopHost
{

    private readonly LaunchOptions options;
    /// <summary>
    /// Set by RunLoop on the last frame and read by Run for the exit code.
    /// </summary>
    private bool finalScreenshotFailed;

    public DesktopHost(LaunchOptions options)
    {
        this.options = options;
    }

    public int Run()
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        // The bench runs without vertical sync, which would otherwise cap the measured frame rate
        // at the display's refresh rate.
        SetConfigFlags(options.Bench ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        InitWindow(options.WindowWidth, options.WindowHeight, Application.ProductName);
        if (!IsWindowReady())
        {
            Console.Error.WriteLine("Citystorm could not open its window (no usable OpenGL 3.3 context).");
            return 1;
        }
        // Raylib closes the window on Escape by default; clearing the exit key leaves Escape to
        // the game.
        SetExitKey(KeyboardKey.Null);
        AudioDevice.Open();
        DesktopInterface interfaceLayer;
        try
        {
            interfaceLayer = new DesktopInterface(options.InputReplayPath, AudioDevice.IsReady);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine(e.Message);
            AudioDevice.Close();
            CloseWindow();
            return 2;
        }
        using var buildWatch = new SceneBuildWatch();
        GameLoop.AddSystem(new Game.PlayerControls.DesktopControls());
        var renderer = new SceneRenderer();
        var bench = options.Bench ? new FrameRateBench(options.Frames ?? LaunchOptions.DefaultBenchFrames, options.BenchWarmupFrames) : null;
        try
        {
            Screen.SetSize(GetScreenWidth(), GetScreenHeight());
            LoadingScreen.Load(options.Scene);
            RunLoop(renderer, interfaceLayer, bench);
            GameLoop.NotifyQuit();
        }
        finally
        {
            // The renderer and interface release GPU and audio resources, so they must go while
            // the window's context and the device are still open.
            renderer.Dispose();
            interfaceLayer.Dispose();
            AudioDevice.Close();
            CloseWindow();
        }
        if (bench is not null) Console.WriteLine(bench.Report(options.Scene, GetScreenWidth(), GetScreenHeight(), renderer.DrawCalls));
        return buildWatch.Failed || finalScreenshotFailed ? SceneBuildWatch.FailedExitCode : 0;
    }

    private void RunLoop(SceneRenderer renderer, DesktopInterface interfaceLayer, FrameRateBench? bench)
    {
        var pauseWatch = new WindowPauseWatch();
        for (var frame = 0; ; frame++)
        {
            pauseWatch.Update(IsWindowMinimized());
            // With a limit of 10, frame 9 is the last. The test comes before the frame runs, so a
            // quit requested during a frame still gets one more full frame.
            var last = (options.Frames is { } limit && frame + 1 >= limit) || WindowShouldClose() || Application.QuitRequested;
            Screen.SetSize(GetScreenWidth(), GetScreenHeight());
            if (options.NoPopulation) PopulationSwitch.KeepOff();
            // The first frame advances by zero, as no earlier frame has been timed.
            GameLoop.RunFrame(frame == 0 ? 0f : FrameTime());

            BeginDrawing();
            renderer.Draw();
            interfaceLayer.Draw();
            if (IsKeyPressed(KeyboardKey.F12)) GameplayUtils.PerformScreenshot();
            while (ScreenCapture.TryTake(out var capture)) capture.Complete(ScreenshotWriter.Save(capture.Path, capture.SuperSize));
            // The picture is taken before EndDrawing swaps the buffers, while the finished frame
            // is still in the one being read.
            if (last && options.ScreenshotPath is not null) finalScreenshotFailed = !ScreenshotWriter.Save(options.ScreenshotPath);
            EndDrawing();
            bench?.FramePresented();
            if (last) return;
        }
    }

    /// <summary>The real frame time; a scripted replay runs at a fixed step so it plays out the same every time.</summary>
    private float FrameTime() => options.InputReplayPath is null ? GetFrameTime() : HeadlessHost.DefaultFrameTime;
}
