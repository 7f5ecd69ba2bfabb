namespace Engine.Rendering;

/// <summary>Scene-wide look: ambient light, distance fog and the sky. Main thread only.</summary>
public static class RenderSettings
{
    /// <summary>Light added to every lit surface regardless of direction.</summary>
    public static Color AmbientColor { get; set; } = new(0.35f, 0.37f, 0.42f);

    public static bool FogEnabled { get; set; }

    public static Color FogColor { get; set; } = new(0.7f, 0.75f, 0.82f);

    /// <summary>Distance in metres from the camera where fog begins.</summary>
    public static float FogStart { get; set; } = 50f;

    /// <summary>Distance in metres from the camera where fog hides everything.</summary>
    public static float FogEnd { get; set; } = 400f;

    /// <summary>Sky colour straight up.</summary>
    public static Color SkyTopColor { get; set; } = new(0.25f, 0.45f, 0.8f);

    /// <summary>Sky colour at the horizon and below.</summary>
    public static Color SkyHorizonColor { get; set; } = new(0.75f, 0.82f, 0.9f);

    /// <summary>Turn of the sky around the vertical axis in degrees (positive turns +Z toward +X).</summary>
    public static float SkyRotation { get; set; }

    /// <summary>Back to the defaults (tests, scene changes).</summary>
    public static void Reset()
    {
        AmbientColor = new Color(0.35f, 0.37f, 0.42f);
        FogEnabled = false;
        FogColor = new Color(0.7f, 0.75f, 0.82f);
        FogStart = 50f;
        FogEnd = 400f;
        SkyTopColor = new Color(0.25f, 0.45f, 0.8f);
        SkyHorizonColor = new Color(0.75f, 0.82f, 0.9f);
        SkyRotation = 0f;
    }
}
