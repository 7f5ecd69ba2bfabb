using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Bakes opaque static renderers into merged world-space chunks per grid cell, material and layer.
/// A cell is rebuilt only when a renderer joins, leaves or changes; chunks stay under the 16-bit
/// vertex limit so backends can draw them with 16-bit indices.
/// </summary>
internal sealed class StaticBatcher
{
    /// <summary>Edge of a grid cell in metres.</summary>
    public const float CellSize = 64f;

    private readonly Dictionary<StaticCellKey, StaticCell> cells = new();
    private readonly List<StaticCell> dirty = new();
    private readonly List<StaticChunk> chunks = new();
    private readonly List<Mesh> meshBuffer = new();
    private readonly List<Matrix4x4> matrixBuffer = new();
    private bool chunksChanged;

    /// <summary>Every current chunk; call <see cref="Rebuild"/> first.</summary>
    public IReadOnlyList<StaticChunk> Chunks => chunks;

    /// <summary>Whether the renderer can be merged: opaque and not faded, with a mesh small enough for one chunk.</summary>
    public static bool CanBatch(MeshRenderer renderer)
        => !renderer.IsFaded && renderer.Mesh is { VertexCount: > 0 and <= Mesh.MaxVerticesPer16BitMesh } && renderer.Material is { Transparent: false };

    public void Add(MeshRenderer renderer)
    {
        var center = renderer.WorldBounds.Center;
        var key = new StaticCellKey(
            (int)MathF.Floor(center.X / CellSize), (int)MathF.Floor(center.Z / CellSize), renderer.GameObject.Layer, renderer.Material!);
        if (!cells.TryGetValue(key, out var cell))
        {
            cell = new StaticCell(key);
            cells.Add(key, cell);
        }
        cell.Members.Add(renderer);
        renderer.StaticCell = cell;
        MarkDirty(cell);
    }

    public void Remove(MeshRenderer renderer)
    {
        var cell = renderer.StaticCell;
        if (cell is null) return;
        cell.Members.Remove(renderer);
        renderer.StaticCell = null;
        MarkDirty(cell);
    }

    /// <summary>Re-merges the cells that changed since the last call.</summary>
    public void Rebuild()
    {
        if (dirty.Count == 0 && !chunksChanged) return;
        foreach (var cell in dirty)
        {
            cell.Dirty = false;
            cell.Chunks.Clear();
            BuildChunks(cell);
            if (cell.Members.Count == 0) cells.Remove(cell.Key);
        }
        dirty.Clear();
        chunks.Clear();
        foreach (var cell in cells.Values) chunks.AddRange(cell.Chunks);
        chunksChanged = false;
    }

    public void Clear()
    {
        foreach (var cell in cells.Values)
        {
            foreach (var r in cell.Members) r.StaticCell = null;
        }
        cells.Clear();
        dirty.Clear();
        chunks.Clear();
        chunksChanged = false;
    }

    private void MarkDirty(StaticCell cell)
    {
        chunksChanged = true;
        if (cell.Dirty) return;
        cell.Dirty = true;
        dirty.Add(cell);
    }

    private void BuildChunks(StaticCell cell)
    {
        meshBuffer.Clear();
        matrixBuffer.Clear();
        var vertices = 0;
        foreach (var r in cell.Members)
        {
            var mesh = r.Mesh!;
            if (vertices + mesh.VertexCount > Mesh.MaxVerticesPer16BitMesh) Flush(cell, ref vertices);
            meshBuffer.Add(mesh);
            matrixBuffer.Add(r.Transform.LocalToWorldMatrix);
            vertices += mesh.VertexCount;
        }
        Flush(cell, ref vertices);
    }

    private void Flush(StaticCell cell, ref int vertices)
    {
        if (meshBuffer.Count == 0) return;
        var k = cell.Key;
        var merged = Mesh.Merge(
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(meshBuffer),
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(matrixBuffer),
            $"Static {k.X},{k.Z} {k.Material.Name}");
        cell.Chunks.Add(new StaticChunk(merged, k.Material, k.Layer, merged.Bounds));
        meshBuffer.Clear();
        matrixBuffer.Clear();
        vertices = 0;
    }
}
