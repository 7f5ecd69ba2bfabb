using System.Numerics;

namespace Game.World;

/// <summary>Working state shared by the planners while one city is generated.</summary>
internal sealed class CityPlan
{
    public CityPlan(int seed, StreetGrid grid, CityRandom random)
    {
        Layout = new CityLayout(seed);
        Grid = grid;
        Random = random;
        CellBlocks = new CityBlock[grid.CellsX, grid.CellsZ];
    }

    public CityLayout Layout { get; }
    public StreetGrid Grid { get; }
    public CityRandom Random { get; }

    /// <summary>The block each grid cell belongs to.</summary>
    public CityBlock[,] CellBlocks { get; }

    /// <summary>The sidewalk along the south side of the promenade; it has no ring, only this strip.</summary>
    public GroundRect WaterfrontSidewalk { get; set; }

    /// <summary>The canal water from the sea to the canal head; roads and sidewalks over it are bridge decks.</summary>
    public GroundRect Channel { get; set; }

    public float BeachEndX { get; set; }
    public float PortStartX { get; set; }
    public float PierX { get; set; }
    public float PortPathX { get; set; }

    /// <summary>Pairs of sidewalk points joined by a crosswalk.</summary>
    public List<(Vector3 A, Vector3 B)> CrosswalkLinks { get; } = new();

    /// <summary>Every building lot with the side facing a street, when it has one.</summary>
    public List<(GroundRect Lot, CompassArm? Front, CityBlock Block)> Lots { get; } = new();

    /// <summary>Lots taken by special buildings; they get no ordinary building.</summary>
    public HashSet<GroundRect> ReservedLots { get; } = new();

    /// <summary>Building lots that touch a street, with the side that faces it.</summary>
    public List<(GroundRect Lot, CompassArm Front, CityBlock Block)> FrontageLots { get; } = new();

    /// <summary>Ordinary buildings and towers whose front faces a street.</summary>
    public List<Building> FrontageBuildings { get; } = new();

    /// <summary>Areas kept free of kerb-side furniture (crosswalk ends, garage driveways).</summary>
    public List<GroundRect> KeepClear { get; } = new();

    public float SidewalkY => CityDimensions.KerbHeight;
}
