namespace Engine.Rendering;

/// <summary>One merged mesh of static renderers, in world space, under the 16-bit vertex limit.</summary>
internal sealed record StaticChunk(Mesh Mesh, Material Material, int Layer, Bounds Bounds);
