using System.Numerics;

namespace Engine.Rendering;

/// <summary>One draw: a mesh with a material at a world matrix (row-vector, v * M).</summary>
public readonly struct RenderItem
{
    public RenderItem(Mesh mesh, Material material, in Matrix4x4 localToWorld, float depth, float opacity = 1f)
    {
        Mesh = mesh;
        Material = material;
        LocalToWorld = localToWorld;
        Depth = depth;
        Opacity = opacity;
        Mirrored = localToWorld.GetDeterminant() < 0f;
    }

    public Mesh Mesh { get; }

    public Material Material { get; }

    public Matrix4x4 LocalToWorld { get; }

    /// <summary>Distance in metres of the item's centre along the camera's forward axis.</summary>
    public float Depth { get; }

    /// <summary>The renderer's own opacity, multiplied into the material's alpha in the transparent pass.</summary>
    public float Opacity { get; }

    /// <summary>The matrix mirrors (negative determinant): its triangles wind the other way.</summary>
    public bool Mirrored { get; }
}
