using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Static renderers kept as instances of their own meshes (<see cref="MeshRenderer.Instanced"/>), filed per grid
/// cell and layer with their world matrices and boxes taken once, so a view culls whole cells and then only the
/// members of the cells it sees.
/// </summary>
internal sealed class StaticInstances
{
    private readonly Dictionary<(int X, int Z, int Layer), InstanceCell> cells = new();
    private readonly List<InstanceCell> list = new();

    /// <summary>The cells holding at least one renderer.</summary>
    public IReadOnlyList<InstanceCell> Cells => list;

    public void Add(MeshRenderer renderer)
    {
        var matrix = renderer.Transform.LocalToWorldMatrix;
        var bounds = renderer.Mesh!.Bounds.Transform(matrix);
        var center = bounds.Center;
        var key = ((int)MathF.Floor(center.X / StaticBatcher.CellSize), (int)MathF.Floor(center.Z / StaticBatcher.CellSize), renderer.GameObject.Layer);
        if (!cells.TryGetValue(key, out var cell))
        {
            cell = new InstanceCell(key);
            cells.Add(key, cell);
            list.Add(cell);
        }
        cell.Add(renderer, matrix, bounds);
    }

    public void Remove(MeshRenderer renderer)
    {
        var cell = renderer.InstanceCell;
        if (cell is null) return;
        cell.Remove(renderer);
        if (cell.Count > 0) return;
        cells.Remove(cell.Key);
        list.Remove(cell);
    }
}

/// <summary>Instanced static renderers of one grid cell and layer, with the box around them all.</summary>
internal sealed class InstanceCell
{
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<Matrix4x4> matrices = new();
    private readonly List<Bounds> boxes = new();

    public InstanceCell((int X, int Z, int Layer) key) => Key = key;

    public (int X, int Z, int Layer) Key { get; }

    public int Layer => Key.Layer;

    public Bounds Bounds { get; private set; }

    public int Count => renderers.Count;

    public MeshRenderer Renderer(int index) => renderers[index];

    public Matrix4x4 Matrix(int index) => matrices[index];

    public Bounds Box(int index) => boxes[index];

    public void Add(MeshRenderer renderer, in Matrix4x4 matrix, Bounds box)
    {
        Bounds = renderers.Count == 0 ? box : Bounds.Encapsulate(box);
        renderer.InstanceCell = this;
        renderer.RegistryIndex = renderers.Count;
        renderers.Add(renderer);
        matrices.Add(matrix);
        boxes.Add(box);
    }

    /// <summary>Swaps the last member into the leaving one's place; the cell's box stays as it was.</summary>
    public void Remove(MeshRenderer renderer)
    {
        var index = renderer.RegistryIndex;
        var last = renderers.Count - 1;
        if (index != last)
        {
            renderers[index] = renderers[last];
            matrices[index] = matrices[last];
            boxes[index] = boxes[last];
            renderers[index].RegistryIndex = index;
        }
        renderers.RemoveAt(last);
        matrices.RemoveAt(last);
        boxes.RemoveAt(last);
        renderer.InstanceCell = null;
        renderer.RegistryIndex = -1;
    }
}
