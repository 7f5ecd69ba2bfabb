/*
 * Files each enabled MeshRenderer in one of three stores, instance cells, merged static chunks or
 * the dynamic list, which RenderList.Build reads for each camera. Register picks the store from
 * the renderer's current state, and Unregister finds it again through the cell or index kept on
 * the renderer. Cameras and lights go into plain lists without duplicates.
 */
namespace Engine.Rendering;

/// <summary>The enabled renderers, cameras and lights, kept up to date by their enable and disable hooks.</summary>
internal static class RenderRegistry
{
    private static readonly List<MeshRenderer> s_Dynamic = new();
    private static readonly List<Camera> s_Cameras = new();
    private static readonly List<Light> s_Lights = new();

    public static StaticBatcher Static { get; } = new();

    public static StaticInstances Instances { get; } = new();

    /// <summary>Enabled renderers drawn on their own (moving, transparent or too big to merge).</summary>
    public static List<MeshRenderer> Dynamic => s_Dynamic;

    /// <summary>Enabled cameras, in the order they were enabled.</summary>
    public static List<Camera> Cameras => s_Cameras;

    public static List<Light> Lights => s_Lights;

    public static void Register(MeshRenderer renderer)
    {
        if (renderer.Registered) return;
        renderer.Registered = true;
        // Tested before merging, so Instanced wins over baking; RenderList.Build uses an
        // instance's mesh and material without null checks, so both must be present here.
        if (renderer.IsStatic && renderer.Instanced && renderer.Mesh is { VertexCount: > 0 } && renderer.Material is not null)
        {
            Instances.Add(renderer);
            return;
        }
        if (renderer.IsStatic && StaticBatcher.CanBatch(renderer))
        {
            Static.Add(renderer);
            return;
        }
        renderer.RegistryIndex = s_Dynamic.Count;
        s_Dynamic.Add(renderer);
    }

    public static void Unregister(MeshRenderer renderer)
    {
        if (!renderer.Registered) return;
        renderer.Registered = false;
        // The cell decides, not the flags: the Instanced and Mesh setters store their new value
        // before re-filing, so the flags may already describe the next store.
        if (renderer.InstanceCell is not null)
        {
            Instances.Remove(renderer);
            return;
        }
        if (renderer.StaticCell is not null)
        {
            Static.Remove(renderer);
            return;
        }
        var index = renderer.RegistryIndex;
        var last = s_Dynamic.Count - 1;
        // Constant-time removal that gives up order: with five entries, removing index 1 moves
        // entry 4 into slot 1 and updates its index.
        if (index != last)
        {
            s_Dynamic[index] = s_Dynamic[last];
            s_Dynamic[index].RegistryIndex = index;
        }
        s_Dynamic.RemoveAt(last);
        renderer.RegistryIndex = -1;
    }

    /// <summary>Re-files a registered renderer after its mesh, material or static flag changed.</summary>
    public static void RendererChanged(MeshRenderer renderer)
    {
        // An unregistered renderer needs nothing, since Register reads its state afresh.
        if (!renderer.Registered) return;
        Unregister(renderer);
        Register(renderer);
    }

    public static void Register(Camera camera)
    {
        if (!s_Cameras.Contains(camera)) s_Cameras.Add(camera);
    }

    public static void Unregister(Camera camera) => s_Cameras.Remove(camera);

    public static void Register(Light light)
    {
        if (!s_Lights.Contains(light)) s_Lights.Add(light);
    }

    public static void Unregister(Light light) => s_Lights.Remove(light);
}
