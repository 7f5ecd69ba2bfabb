using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Scenes;

/// <summary>Shows the frame rate, averaged over half-second windows, in the top left corner.</summary>
public sealed class FrameRateLabel : Component
{
    private const float WindowSeconds = 0.5f;
    private const int CachedRates = 1000;
    private static readonly Color s_Backdrop = new(0f, 0f, 0f, 0.45f);

    /// <summary>Texts of the whole rates shown so far, so a steady rate makes no new string.</summary>
    private static readonly string?[] s_RateTexts = new string?[CachedRates];

    private string text = "FPS --";
    private float elapsed;
    private int frames;

    protected override void Update()
    {
        elapsed += Time.UnscaledDeltaTime;
        frames++;
        if (elapsed >= WindowSeconds)
        {
            text = RateText(frames / elapsed);
            elapsed = 0f;
            frames = 0;
        }
        Overlay.DrawRectangle(new Rect(8f, 8f, 120f, 30f), s_Backdrop);
        Overlay.DrawText(text, new Vector2(16f, 13f), 20f, Color.White);
    }

    private static string RateText(float rate)
    {
        var whole = MathF.Round(rate, MidpointRounding.AwayFromZero);
        if (whole is < 0f or >= CachedRates)
        {
            return $"FPS {rate:F0}";
        }

        var index = (int)whole;
        return s_RateTexts[index] ??= $"FPS {rate:F0}";
    }
}
