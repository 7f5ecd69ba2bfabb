using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A visible interface element (image, text). It is drawn in hierarchy order (later siblings on top)
/// and, with <see cref="RaycastTarget"/>, is a pointer target where its rectangle is. A target with
/// <see cref="RaycastPassThrough"/> also lets the events reach the target below it. Clips animate its tint through
/// the channels "Color.r", "Color.g", "Color.b" and "Color.a". Main thread only.
/// </summary>
public abstract class Graphic : Component, IAnimatedPropertyTarget
{
    private static readonly string[] ColorChannels = ["Color.r", "Color.g", "Color.b", "Color.a"];

    private RectTransform? rectTransform;

    /// <summary>Tint multiplied into the sprite or text colour; alpha included.</summary>
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>How the graphic draws; null draws with the default look.</summary>
    public UIMaterial? Material { get; set; }

    /// <summary>Events that hit this graphic also go on to the next target underneath.</summary>
    public bool RaycastPassThrough { get; set; }

    /// <summary>Tint of the owning selectable's state, multiplied into every draw.</summary>
    internal Color StateTint { get; set; } = Color.White;

    public RectTransform RectTransform => rectTransform ??= RectTransform.Of(GameObject);

    /// <summary>True when a screen point lies on this graphic.</summary>
    public virtual bool IsHit(Vector2 screenPoint) => RectTransform.ContainsScreenPoint(screenPoint);

    /// <summary>Fades <see cref="Color"/>'s alpha to <paramref name="alpha"/> over <paramref name="duration"/> seconds.</summary>
    public Tween CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
        => Tweens.Alpha(this, alpha, duration, ignoreTimeScale);

    public bool TryBindProperty(string property, out int slot)
    {
        slot = Array.IndexOf(ColorChannels, property);
        return slot >= 0;
    }

    /// <summary>Sets one channel of <see cref="Color"/> (slot 0 to 3: red, green, blue, alpha).</summary>
    public void SetAnimatedProperty(int slot, float value)
    {
        Color = slot switch
        {
            0 => Color with { R = value },
            1 => Color with { G = value },
            2 => Color with { B = value },
            _ => Color with { A = value },
        };
    }

    /// <summary>Adds this graphic's draws, in screen pixels, to <paramref name="list"/>.</summary>
    protected internal abstract void Fill(UIDrawList list);

    protected internal override void Awake() => rectTransform = RectTransform.Of(GameObject);
}
