using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Draws <see cref="Mesh"/> with <see cref="Material"/> at its object's transform while enabled and
/// active. Static renderers (set <see cref="IsStatic"/> before the object goes live, or toggle it)
/// are baked into merged chunks and must not move; re-enable them after moving them. Main thread only.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Mesh? mesh;
    private Material? material;
    private bool isStatic;

    public Mesh? Mesh
    {
        get => mesh;
        set { mesh = value; RenderRegistry.RendererChanged(this); }
    }

    public Material? Material
    {
        get => material;
        set { material = value; RenderRegistry.RendererChanged(this); }
    }

    /// <summary>Merged with other static renderers of the same material near it; drawn from the merged copy.</summary>
    public bool IsStatic
    {
        get => isStatic;
        set
        {
            if (isStatic == value) return;
            if (Registered) RenderRegistry.Unregister(this);
            isStatic = value;
            if (IsActiveAndEnabled && Awoken) RenderRegistry.Register(this);
        }
    }

    /// <summary>World-space box around the drawn mesh.</summary>
    public Bounds WorldBounds => mesh is null ? new Bounds(Transform.Position, Transform.Position) : mesh.Bounds.Transform(Transform.LocalToWorldMatrix);

    [field: NonSerialized]
    internal bool Registered { get; set; }

    /// <summary>Index in the registry's list, for O(1) removal.</summary>
    [field: NonSerialized]
    internal int RegistryIndex { get; set; } = -1;

    /// <summary>The static cell this renderer is baked into, or null when drawn on its own.</summary>
    [field: NonSerialized]
    internal StaticCell? StaticCell { get; set; }

    protected internal override void OnEnable() => RenderRegistry.Register(this);

    protected internal override void OnDisable() => RenderRegistry.Unregister(this);
}
