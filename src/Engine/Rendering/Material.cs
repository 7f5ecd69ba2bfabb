using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Surface look shared by renderers: a base colour lit by the scene's light, an emission colour
/// added unlit, and whether it is drawn in the transparent pass. Main thread only.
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

    /// <summary>A transparent copy with the given opacity in [0, 1].</summary>
    public static Material CreateTransparent(Color color, float alpha, string name = "Transparent")
        => new(color.WithAlpha(Math.Clamp(alpha, 0f, 1f)), name) { Transparent = true };

    public override string ToString() => Name;
}
