using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Scenes;

/// <summary>Shows the frame rate, averaged over half-second windows, in the top left corner.</summary>
public sealed class FrameRateLabel : Component
{
    private const float WindowSeconds = 0.5f;
    private static readonly Color s_Backdrop = new(0f, 0f, 0f, 0.45f);

    private string text = "FPS --";
    private float elapsed;
    private int frames;

    protected override void Update()
    {
        elapsed += Time.UnscaledDeltaTime;
        frames++;
        if (elapsed >= WindowSeconds)
        {
            text = $"FPS {frames / elapsed:F0}";
            elapsed = 0f;
            frames = 0;
        }
        Overlay.DrawRectangle(new Rect(8f, 8f, 120f, 30f), s_Backdrop);
        Overlay.DrawText(text, new Vector2(16f, 13f), 20f, Color.White);
    }
}
