namespace Engine.Rendering;

/// <summary>Grid cell (in cells of <see cref="StaticBatcher.CellSize"/> metres), layer and material of a static batch.</summary>
internal readonly record struct StaticCellKey(int X, int Z, int Layer, Material Material);
