using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Game.World;

/// <summary>The day-time look of the city: sun, ambient light, sky and a fog that ends at the camera's far clip.</summary>
public static class CityLighting
{
    /// <summary>Far clip of the lowest quality level, which the city is tuned for.</summary>
    public const float DefaultFarClip = 180f;

    /// <summary>Sets the scene-wide look and adds the sun; returns the sun.</summary>
    public static Light Apply(float farClip)
    {
        RenderSettings.Reset();
        RenderSettings.AmbientColor = new Color(0.52f, 0.54f, 0.6f);
        RenderSettings.SkyTopColor = new Color(0.24f, 0.46f, 0.82f);
        RenderSettings.SkyHorizonColor = new Color(0.74f, 0.82f, 0.9f);
        SetFog(farClip);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Color = new Color(1f, 0.95f, 0.86f);
        sun.Intensity = 1.05f;
        sun.Transform.Rotation = QuaternionMath.Euler(48f, 35f, 0f);
        return sun;
    }

    /// <summary>Fog that thickens toward <paramref name="farClip"/> so the city fades out where drawing stops.</summary>
    public static void SetFog(float farClip)
    {
        RenderSettings.FogEnabled = true;
        RenderSettings.FogColor = RenderSettings.SkyHorizonColor;
        RenderSettings.FogStart = farClip * 0.35f;
        RenderSettings.FogEnd = farClip * 0.98f;
    }
}
