using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A region of a texture drawn by images. <see cref="Rect"/> is in texture pixels from the top-left
/// corner; <see cref="Border"/> (left, bottom, right, top, pixels) marks the edges that a sliced image
/// keeps unstretched.
/// </summary>
[SharedAsset]
public sealed class Sprite
{
    public Sprite(Texture texture, Rect rect, Vector4 border = default, string name = "Sprite")
    {
        Texture = texture;
        Rect = rect;
        Border = border;
        Name = name;
    }

    public string Name { get; }

    public Texture Texture { get; }

    public Rect Rect { get; }

    public Vector4 Border { get; }

    /// <summary>Width over height of the region.</summary>
    public float Aspect => Rect.Height > 0f ? Rect.Width / Rect.Height : 1f;

    /// <summary>Texture coordinate (0..1, v from the top) of a point given as fractions of the region (y up).</summary>
    public Vector2 Uv(float fx, float fy)
        => new((Rect.X + fx * Rect.Width) / Texture.Width, (Rect.Y + (1f - fy) * Rect.Height) / Texture.Height);

    /// <summary>The whole texture as one sprite.</summary>
    public static Sprite FromTexture(Texture texture, Vector4 border = default)
        => new(texture, new Rect(0f, 0f, texture.Width, texture.Height), border, texture.Name);
}
