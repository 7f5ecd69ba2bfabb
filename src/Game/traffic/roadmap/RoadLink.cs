namespace Game.Traffic;

/// <summary>A directed link between two <see cref="RoadPoint"/>s.</summary>
public sealed record RoadLink(RoadPoint Link, float SpacerLineWidth);
