namespace Engine.Rendering;

/// <summary>Static renderers of one material and layer in one grid cell, and the chunks merged from them.</summary>
internal sealed class StaticCell
{
    public StaticCell(StaticCellKey key) => Key = key;

    public StaticCellKey Key { get; }

    public List<MeshRenderer> Members { get; } = new();

    public List<StaticChunk> Chunks { get; } = new();

    public bool Dirty { get; set; }
}
