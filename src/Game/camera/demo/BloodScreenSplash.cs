using Engine.Core;
using Engine.Rendering;

namespace Game.Character.Demo;

/// <summary>A blood image over the whole screen: shown at <see cref="MaxAlpha"/> by <see cref="Hit"/>, it fades out over <see cref="FadeoutTimer"/> seconds.</summary>
public sealed class BloodScreenSplash : Component
{
    // A fade left shorter than this is over: summed frame times fall just short of whole seconds.
    private const float Done = 1e-4f;

    private float remaining;

    /// <summary>The full-screen image; nothing is drawn without one.</summary>
    public Texture? Image;

    /// <summary>Opacity at the moment of a hit, 0 to 1.</summary>
    public float MaxAlpha = 0.5f;

    /// <summary>Seconds from a hit until the image is gone.</summary>
    public float FadeoutTimer = 1f;

    /// <summary>The image's opacity now.</summary>
    public float Alpha => FadeoutTimer > 0f ? MaxAlpha * Math.Clamp(remaining / FadeoutTimer, 0f, 1f) : 0f;

    /// <summary>Shows the image at full strength and starts its fade.</summary>
    public void Hit() => remaining = FadeoutTimer;

    protected override void Update()
    {
        remaining -= Time.DeltaTime;
        if (remaining < Done) remaining = 0f;
        var alpha = Alpha;
        if (Image is null || alpha <= 0f) return;
        Overlay.DrawImage(Image, new Rect(0f, 0f, Screen.Width, Screen.Height), Color.White.WithAlpha(alpha));
    }
}
