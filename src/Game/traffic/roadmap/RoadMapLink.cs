namespace Game.Traffic;

/// <summary>A directed link to the point at <paramref name="Index"/> of the same graph.</summary>
/// <param name="SpacerLineWidth">Metres every lane of this stretch is pushed outwards from the centre line.</param>
public readonly record struct RoadMapLink(int Index, float SpacerLineWidth);
