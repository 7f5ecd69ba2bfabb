using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A directional light (sun): it shines along its transform's forward axis with
/// <see cref="Color"/> times <see cref="Intensity"/>. The first enabled light lights the scene.
/// </summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplier on <see cref="Color"/>; 1 is full strength.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>World direction the light travels (unit vector).</summary>
    public Vector3 Direction => Transform.Forward;

    /// <summary>The light that lights the scene: the first enabled one, or null.</summary>
    public static Light? Main => RenderRegistry.Lights.Count > 0 ? RenderRegistry.Lights[0] : null;

    protected internal override void OnEnable() => RenderRegistry.Register(this);

    protected internal override void OnDisable() => RenderRegistry.Unregister(this);
}
