namespace Game.World;

/// <summary>A box-shaped building standing on <see cref="BaseY"/>; its flat roof can be climbed.</summary>
public sealed class Building
{
    public required BuildingKind Kind { get; init; }

    public required GroundRect Footprint { get; init; }

    public required float BaseY { get; init; }

    /// <summary>From the base to the main roof (setback storey not included).</summary>
    public required float Height { get; init; }

    public required RoofKind Roof { get; init; }

    /// <summary>Window rows; 0 for walls, containers and cranes.</summary>
    public required int Floors { get; init; }

    public required CityColour Facade { get; init; }

    public required CityColour Windows { get; init; }

    /// <summary>The side that faces the street, where its entrance is.</summary>
    public required CompassArm Front { get; init; }

    public float RoofY => BaseY + Height;

    /// <summary>Height of the smaller top storey of a <see cref="RoofKind.Setback"/> roof.</summary>
    public float SetbackHeight => MathF.Max(4f, Height * 0.12f);

    public int Sector => CitySectors.IndexOf(Footprint.CenterX, Footprint.CenterZ);
}
