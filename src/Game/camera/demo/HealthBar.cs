using Engine.Core;
using Engine.Rendering;

namespace Game.Character.Demo;

/// <summary>A health bar on the screen: <see cref="Background"/> over the whole bar and <see cref="Foreground"/> over the part that <see cref="SetHealth"/> leaves filled.</summary>
public sealed class HealthBar : Component
{
    /// <summary>The empty bar.</summary>
    public Texture? Background;

    /// <summary>The fill, cut off at the health's share of its width.</summary>
    public Texture? Foreground;

    /// <summary>The bar on the screen, pixels from the top left.</summary>
    public Rect Bounds = new(10f, 10f, 300f, 24f);

    /// <summary>The filled share of the bar, 0 to 1.</summary>
    public float Fill { get; private set; } = 1f;

    /// <summary>Sets the filled share; values outside 0 to 1 are clamped and NaN empties the bar.</summary>
    public void SetHealth(float health) => Fill = float.IsNaN(health) ? 0f : Math.Clamp(health, 0f, 1f);

    protected override void Update()
    {
        if (Background is not null) Overlay.DrawImage(Background, Bounds, Color.White);
        if (Foreground is null || Fill <= 0f) return;
        var bar = new Rect(Bounds.X, Bounds.Y, Bounds.Width * Fill, Bounds.Height);
        Overlay.DrawImage(Foreground, bar, new Rect(0f, 0f, Foreground.Width * Fill, Foreground.Height), Color.White);
    }
}
