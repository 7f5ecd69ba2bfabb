using System.Numerics;
using Engine.Rendering;

namespace Engine.Effects;

/// <summary>A round mark projected onto a surface (blood, scorch), fading over the last fifth of its life.</summary>
public struct Decal
{
    public Vector3 Position;
    public Vector3 Normal;
    public float Radius;
    public Color Color;
    public float BornAt;
    public float Lifetime;

    /// <summary>Opacity factor at game time <paramref name="now"/> (1 until the fade, 0 when gone).</summary>
    public readonly float Fade(float now)
    {
        var left = BornAt + Lifetime - now;
        return Math.Clamp(left / (Lifetime * 0.2f), 0f, 1f);
    }
}
