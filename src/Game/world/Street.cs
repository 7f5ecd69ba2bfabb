namespace Game.World;

/// <summary>One straight street of the grid; its stretches between junctions are <see cref="StreetSegment"/>s.</summary>
public sealed class Street
{
    public required int Id { get; init; }

    public required StreetKind Kind { get; init; }

    public required StreetAxis Axis { get; init; }

    /// <summary>The fixed coordinate of the centre line: z for <see cref="StreetAxis.AlongX"/>, x otherwise.</summary>
    public required float Line { get; init; }

    public required int LanesPerDirection { get; init; }

    /// <summary>Every lane is pushed this far outwards from the centre line, so the median is twice as wide.</summary>
    public required float SpacerLineWidth { get; init; }

    /// <summary>Speed limit in km/h; <see cref="float.MaxValue"/> means none.</summary>
    public required float SpeedLimit { get; init; }

    /// <summary>From the centre line to the kerb.</summary>
    public float HalfWidth => SpacerLineWidth + LanesPerDirection * CityDimensions.LaneWidth + CityDimensions.RoadGutter;

    public bool HasSpeedLimit => SpeedLimit < float.MaxValue;
}
