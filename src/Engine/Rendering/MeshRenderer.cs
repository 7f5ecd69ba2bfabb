using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Draws <see cref="Mesh"/> with <see cref="Material"/> at its object's transform while enabled and
/// active. Static renderers (set <see cref="IsStatic"/> before the object goes live, or toggle it)
/// are baked into merged chunks, or filed as instances (<see cref="Instanced"/>), and must not move; re-enable
/// them after moving them. Main thread only.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Mesh? mesh;
    private Material? material;
    private bool isStatic;
    private float opacity = 1f;
    private bool instanced;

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

    /// <summary>
    /// With <see cref="IsStatic"/>: kept out of the merged chunks and drawn as an instance of its own mesh, culled
    /// with the other instanced static renderers of its grid cell. For many copies of one small shared mesh.
    /// </summary>
    public bool Instanced
    {
        get => instanced;
        set
        {
            if (instanced == value) return;
            instanced = value;
            RenderRegistry.RendererChanged(this);
        }
    }

    /// <summary>
    /// This renderer's own opacity in [0, 1], multiplied into its material's alpha without touching the shared
    /// material. Below 1 it is drawn in the transparent pass (and left out of merged chunks); at 0 it is not drawn.
    /// </summary>
    public float Opacity
    {
        get => opacity;
        set
        {
            var faded = IsFaded;
            opacity = Math.Clamp(value, 0f, 1f);
            if (isStatic && !instanced && faded != IsFaded) RenderRegistry.RendererChanged(this);
        }
    }

    internal bool IsFaded => opacity < 1f;

    /// <summary>World-space box around the drawn mesh.</summary>
    public Bounds WorldBounds => mesh is null ? new Bounds(Transform.Position, Transform.Position) : mesh.Bounds.Transform(Transform.LocalToWorldMatrix);

    [field: NonSerialized]
    internal bool Registered { get; set; }

    /// <summary>Index in the registry's list, for O(1) removal.</summary>
    [field: NonSerialized]
    internal int RegistryIndex { get; set; } = -1;

    /// <summary>The instance cell this renderer is filed in, or null when it is not drawn as a static instance.</summary>
    [field: NonSerialized]
    internal InstanceCell? InstanceCell { get; set; }

    /// <summary>The static cell this renderer is baked into, or null when drawn on its own.</summary>
    [field: NonSerialized]
    internal StaticCell? StaticCell { get; set; }

    protected internal override void OnEnable() => RenderRegistry.Register(this);

    protected internal override void OnDisable() => RenderRegistry.Unregister(this);
}
