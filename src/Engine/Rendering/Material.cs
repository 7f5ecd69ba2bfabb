using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Surface look shared by renderers: a base colour lit by the scene's light, an optional texture over the
/// mesh's UVs, an emission colour added unlit, and whether it is drawn in the transparent pass. Main thread only.
/// </summary>
[SharedAsset]
public sealed class Material
{
    public Material(Color color, string name = "Material")
    {
        Color = color;
        Name = name;
    }

    public Material() : this(Color.White)
    {
    }

    public string Name { get; set; }

    /// <summary>Stable per-process number used to group draws.</summary>
    internal int SortId { get; } = AssetId.Next();

    /// <summary>Base colour; its alpha is the opacity in the transparent pass.</summary>
    public Color Color { get; set; }

    /// <summary>Light the surface gives off itself, added after lighting and before fog (black for none).</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Drawn after the opaque pass, blended, sorted back to front, without writing depth.</summary>
    public bool Transparent { get; set; }

    /// <summary>Image multiplied into the colour at the mesh's UVs shifted by the <see cref="MainTexture"/> offset; none draws the plain colour.</summary>
    public Texture? Texture { get; set; }

    /// <summary>The texture property the renderer draws <see cref="Texture"/> with.</summary>
    public const string MainTexture = "_MainTex";

    private readonly Dictionary<string, Vector2> offsets = new(StringComparer.Ordinal);

    /// <summary>UV offset of a named texture property, in texture repeats; (0, 0) until set.</summary>
    public Vector2 GetTextureOffset(string name) => offsets.GetValueOrDefault(name);

    public void SetTextureOffset(string name, Vector2 offset) => offsets[name] = offset;

    /// <summary>A material of its own with the same look and offsets, for a renderer that changes it alone.</summary>
    public Material Copy()
    {
        var copy = new Material(Color, Name) { Emission = Emission, Transparent = Transparent, Texture = Texture };
        foreach (var (name, offset) in offsets)
        {
            copy.offsets[name] = offset;
        }

        return copy;
    }

    /// <summary>A transparent copy with the given opacity in [0, 1].</summary>
    public static Material CreateTransparent(Color color, float alpha, string name = "Transparent")
        => new(color.WithAlpha(Math.Clamp(alpha, 0f, 1f)), name) { Transparent = true };

    public override string ToString() => Name;
}
