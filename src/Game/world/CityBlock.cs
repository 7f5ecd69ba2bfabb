namespace Game.World;

/// <summary>Land between streets: a sidewalk ring along its kerb around the interior.</summary>
public sealed class CityBlock
{
    public required int Id { get; init; }

    public required BlockUse Use { get; set; }

    /// <summary>Up to the kerb line.</summary>
    public required GroundRect Outer { get; init; }

    /// <summary>Inside the sidewalk ring.</summary>
    public GroundRect Interior => Outer.Inset(CityDimensions.SidewalkWidth);

    public int Sector => CitySectors.IndexOf(Outer.CenterX, Outer.CenterZ);
}
