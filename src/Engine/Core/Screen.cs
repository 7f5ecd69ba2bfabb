namespace Engine.Core;

/// <summary>Size of the drawing surface in pixels and its density; set by the host.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1280;

    public static int Height { get; private set; } = 720;

    /// <summary>Dots per inch; 96 on a typical desktop monitor.</summary>
    public static float Dpi { get; private set; } = 96f;

    public static void SetSize(int width, int height, float dpi = 96f)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Dpi = dpi > 0f ? dpi : 96f;
    }
}
