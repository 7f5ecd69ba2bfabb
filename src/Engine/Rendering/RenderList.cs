using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>
/// What one camera sees this frame: opaque items, the merged static chunks first from front to back
/// (so near walls hide what stands behind them before it is shaded), then the rest (instanced static
/// renderers of the grid cells in view and renderers drawn on their own) grouped by material and mesh
/// (so a backend can instance runs of equal pairs), and transparent items (transparent materials and
/// renderers faded below full opacity) sorted back to front. Renderers at opacity 0, items outside the
/// view volume, beyond the far clip, on layers the camera does not draw or on the quality settings' detail layer beyond
/// its detail distance are left out. Reuse one
/// list per camera: building allocates nothing once its buffers have grown. Main thread only.
/// </summary>
public sealed class RenderList
{
    private static readonly Comparison<RenderItem> s_OpaqueOrder = CompareOpaque;
    private static readonly Comparison<RenderItem> s_FrontToBack = CompareFrontToBack;
    private static readonly Comparison<RenderItem> s_BackToFront = CompareBackToFront;

    private readonly List<RenderItem> opaque = new();
    private readonly List<RenderItem> transparent = new();

    /// <summary>Opaque items: static chunks nearest first, then the others with equal material and mesh next to each other.</summary>
    public ReadOnlySpan<RenderItem> Opaque => CollectionsMarshal.AsSpan(opaque);

    /// <summary>Transparent items, farthest first.</summary>
    public ReadOnlySpan<RenderItem> Transparent => CollectionsMarshal.AsSpan(transparent);

    /// <summary>Refills the list for <paramref name="camera"/>, rebuilding changed static chunks first.</summary>
    public void Build(Camera camera)
    {
        opaque.Clear();
        transparent.Clear();
        var frustum = Frustum.FromCamera(camera);
        var view = camera.WorldToCameraMatrix;
        int mask = camera.CullingMask;
        var eye = camera.Transform.Position;

        var batcher = RenderRegistry.Static;
        batcher.Rebuild();
        var chunks = batcher.Chunks;
        for (var i = 0; i < chunks.Count; i++)
        {
            var chunk = chunks[i];
            if ((mask & (1 << chunk.Layer)) == 0) continue;
            var bounds = chunk.Bounds;
            if (!frustum.Intersects(bounds) || QualitySettings.BeyondDetailDistance(chunk.Layer, bounds, eye)) continue;
            opaque.Add(new RenderItem(chunk.Mesh, chunk.Material, Matrix4x4.Identity, Vector3.Transform(bounds.Center, view).Z));
        }

        var staticCount = opaque.Count;

        var cells = RenderRegistry.Instances.Cells;
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            if ((mask & (1 << cell.Layer)) == 0 || !frustum.Intersects(cell.Bounds) || QualitySettings.BeyondDetailDistance(cell.Layer, cell.Bounds, eye)) continue;
            for (var k = 0; k < cell.Count; k++)
            {
                var bounds = cell.Box(k);
                if (!frustum.Intersects(bounds)) continue;
                var r = cell.Renderer(k);
                Add(r.Mesh!, r.Material!, cell.Matrix(k), Vector3.Transform(bounds.Center, view).Z, r.Opacity);
            }
        }

        var dynamic = RenderRegistry.Dynamic;
        for (var i = 0; i < dynamic.Count; i++)
        {
            var r = dynamic[i];
            var mesh = r.Mesh;
            var material = r.Material;
            if (mesh is null || material is null || mesh.VertexCount == 0) continue;
            if ((mask & (1 << r.GameObject.Layer)) == 0) continue;
            var matrix = r.Transform.LocalToWorldMatrix;
            var bounds = mesh.Bounds.Transform(matrix);
            if (!frustum.Intersects(bounds) || QualitySettings.BeyondDetailDistance(r.GameObject.Layer, bounds, eye)) continue;
            Add(mesh, material, matrix, Vector3.Transform(bounds.Center, view).Z, r.Opacity);
        }

        var items = CollectionsMarshal.AsSpan(opaque);
        items[..staticCount].Sort(s_FrontToBack);
        items[staticCount..].Sort(s_OpaqueOrder);
        transparent.Sort(s_BackToFront);
    }

    private void Add(Mesh mesh, Material material, in Matrix4x4 matrix, float depth, float opacity)
    {
        if (opacity <= 0f) return;
        var item = new RenderItem(mesh, material, matrix, depth, opacity);
        if (material.Transparent || opacity < 1f) transparent.Add(item);
        else opaque.Add(item);
    }

    private static int CompareOpaque(RenderItem a, RenderItem b)
    {
        var byMaterial = a.Material.SortId.CompareTo(b.Material.SortId);
        if (byMaterial != 0) return byMaterial;
        var byMesh = a.Mesh.SortId.CompareTo(b.Mesh.SortId);
        return byMesh != 0 ? byMesh : a.Depth.CompareTo(b.Depth);
    }

    private static int CompareFrontToBack(RenderItem a, RenderItem b) => a.Depth.CompareTo(b.Depth);

    private static int CompareBackToFront(RenderItem a, RenderItem b) => b.Depth.CompareTo(a.Depth);
}
