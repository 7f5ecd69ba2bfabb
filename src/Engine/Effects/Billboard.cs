using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Effects;

/// <summary>A flat soft-edged sprite at the object's position (glows, muzzle flashes, markers). Main thread.</summary>
public sealed class Billboard : Component
{
    /// <summary>Width and height in metres.</summary>
    public Vector2 Size { get; set; } = new(1f, 1f);

    public Color Color { get; set; } = Color.White;

    public BillboardAlignment Alignment { get; set; } = BillboardAlignment.View;

    /// <summary>Round with a soft edge; otherwise a filled rectangle.</summary>
    public bool Soft { get; set; } = true;

    public bool Additive { get; set; }

    protected internal override void OnEnable() => EffectsSystem.Get().Add(this);

    protected internal override void OnDisable() => EffectsSystem.Find()?.Remove(this);
}
