using System.Numerics;
using Engine.Core;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop;

/// <summary>
/// Loads the start scene through the engine's asynchronous scene load and draws a loading screen each frame
/// until the scene is built: the title, what is loading and a bar at the load's progress (0 to 0.9 while it
/// prepares, then the build) plus a tenth, so it is never empty. The loop's frames run meanwhile with no time
/// passing; the last loading frame stays on screen while the scene's first frame starts.
/// </summary>
public static class LoadingScreen
{
    private const int TitleSize = 56;
    private const int LabelSize = 24;
    private const float BarWidthShare = 0.5f;
    private const float BarHeight = 18f;

    private static readonly Color Background = new(14, 17, 24, 255);
    private static readonly Color Title = new(235, 238, 245, 255);
    private static readonly Color Label = new(170, 178, 195, 255);
    private static readonly Color BarBack = new(40, 46, 60, 255);
    private static readonly Color BarFill = new(60, 140, 240, 255);

    public static void Load(string scene) => Load(scene, Draw);

    /// <summary>Loads <paramref name="scene"/>, calling <paramref name="show"/> with the scene and the progress before every loading frame.</summary>
    public static void Load(string scene, Action<string, float> show)
    {
        var operation = SceneManager.LoadSceneAsync(scene);
        while (!operation.IsDone)
        {
            show(scene, operation.Progress);
            GameLoop.RunFrame(0f);
        }
    }

    /// <summary>Share of the bar shown for a load progress: a tenth more than the progress, at most all of it.</summary>
    public static float BarShare(float progress) => Math.Clamp(progress + 0.1f, 0f, 1f);

    /// <summary>The line under the title: what the load is doing at this progress.</summary>
    public static string Caption(string scene, float progress) =>
        progress < 0.9f ? $"Loading {scene}..." : $"Building {scene}...";

    private static void Draw(string scene, float progress)
    {
        var width = GetScreenWidth();
        var height = GetScreenHeight();
        BeginDrawing();
        ClearBackground(Background);
        Centred(Application.ProductName, height * 0.38f, TitleSize, Title);
        Centred(Caption(scene, progress), height * 0.38f + TitleSize + 16f, LabelSize, Label);
        var barWidth = width * BarWidthShare;
        var bar = new Vector2((width - barWidth) * 0.5f, height * 0.62f);
        DrawRectangleV(bar, new Vector2(barWidth, BarHeight), BarBack);
        DrawRectangleV(bar, new Vector2(barWidth * BarShare(progress), BarHeight), BarFill);
        EndDrawing();
    }

    private static void Centred(string text, float y, int size, Color color)
    {
        var textWidth = MeasureText(text, size);
        DrawText(text, (GetScreenWidth() - textWidth) / 2, (int)y, size, color);
    }
}
