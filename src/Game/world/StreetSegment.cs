namespace Game.World;

/// <summary>The road surface of a street between two neighbouring junctions (junction squares excluded).</summary>
public sealed class StreetSegment
{
    public required Street Street { get; init; }

    public required Junction From { get; init; }

    public required Junction To { get; init; }

    public required GroundRect Surface { get; init; }

    /// <summary>True when the segment crosses the canal on a bridge.</summary>
    public required bool IsBridge { get; init; }
}
