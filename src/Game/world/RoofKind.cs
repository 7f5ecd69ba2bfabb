namespace Game.World;

public enum RoofKind
{
    Flat,

    /// <summary>Flat with a low wall around the edge.</summary>
    Parapet,

    /// <summary>Flat with a smaller storey set back on top.</summary>
    Setback,
}
