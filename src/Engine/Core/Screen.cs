namespace Engine.Core;

/// <summary>Size of the drawing surface in pixels and its density; set by the host.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1280;

    public static int Height { get; private set; } = 720;

    /// <summary>Dots per inch; 96 on a typical desktop monitor.</summary>
    public static float Dpi { get; private set; } = 96f;

    /// <summary>The fraction of the window's size the 3D views are drawn at, in (0, 1].</summary>
    public static float RenderScale { get; private set; } = 1f;

    /// <summary>
    /// Asks for the 3D views to be drawn at <paramref name="width"/> by <paramref name="height"/> pixels: a size
    /// below the current one draws them smaller and scales them up to the window. The desktop window keeps its
    /// mode, so <paramref name="fullScreen"/> is not forced.
    /// </summary>
    public static void SetResolution(int width, int height, bool fullScreen)
    {
        var scale = Math.Min(width / (float)Width, height / (float)Height);
        RenderScale = float.IsFinite(scale) ? Math.Clamp(scale, 0.1f, 1f) : 1f;
    }

    /// <summary>Back to drawing at the window's size.</summary>
    public static void ResetResolution() => RenderScale = 1f;

    public static void SetSize(int width, int height, float dpi = 96f)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Dpi = dpi > 0f ? dpi : 96f;
    }
}
