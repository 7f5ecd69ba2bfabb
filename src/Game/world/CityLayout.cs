using Game.Traffic;

namespace Game.World;

/// <summary>
/// The whole generated city as plain data: streets, junctions, blocks, buildings, greenery, props, water,
/// named places and the two road graphs. Made by <see cref="CityGenerator.Generate"/>; read-only afterwards.
/// </summary>
public sealed class CityLayout
{
    internal readonly List<Street> streets = new();
    internal readonly List<StreetSegment> segments = new();
    internal readonly List<Junction> junctions = new();
    internal readonly List<Crosswalk> crosswalks = new();
    internal readonly List<CityBlock> blocks = new();
    internal readonly List<Building> buildings = new();
    internal readonly List<CityTree> trees = new();
    internal readonly List<CityProp> props = new();
    internal readonly List<Railing> railings = new();
    internal readonly List<GroundPatch> ground = new();
    internal readonly List<WaterVolume> water = new();
    internal readonly List<GroundRect> bridges = new();
    internal readonly List<GroundRect> parkingBays = new();
    internal readonly List<CityPlace> places = new();

    internal CityLayout(int seed) => Seed = seed;

    public int Seed { get; }

    public IReadOnlyList<Street> Streets => streets;
    public IReadOnlyList<StreetSegment> Segments => segments;
    public IReadOnlyList<Junction> Junctions => junctions;
    public IReadOnlyList<Crosswalk> Crosswalks => crosswalks;
    public IReadOnlyList<CityBlock> Blocks => blocks;
    public IReadOnlyList<Building> Buildings => buildings;
    public IReadOnlyList<CityTree> Trees => trees;
    public IReadOnlyList<CityProp> Props => props;
    public IReadOnlyList<Railing> Railings => railings;

    /// <summary>Every piece of ground: roads, sidewalks, lots, parks, quays, beach, pier, bridge decks and water beds.</summary>
    public IReadOnlyList<GroundPatch> Ground => ground;

    public IReadOnlyList<WaterVolume> Water => water;

    /// <summary>Deck areas of the bridges over the canal (road and sidewalks together).</summary>
    public IReadOnlyList<GroundRect> Bridges => bridges;

    /// <summary>Marked bays of the car parks; each also has a <see cref="PlaceKind.ParkingSpot"/> place.</summary>
    public IReadOnlyList<GroundRect> ParkingBays => parkingBays;

    public IReadOnlyList<CityPlace> Places => places;

    /// <summary>The sloping sand of the beach, under the water at its lower end.</summary>
    public BeachSlope Beach { get; internal set; }

    /// <summary>The pier deck reaching from the beach into the sea.</summary>
    public GroundRect Pier { get; internal set; }

    /// <summary>The open water of the canal, from the sea up to its head.</summary>
    public GroundRect CanalChannel { get; internal set; }

    public RoadMap CarLanes { get; internal set; } = new(Array.Empty<RoadMapPoint>());

    public RoadMap Sidewalks { get; internal set; } = new(Array.Empty<RoadMapPoint>());

    /// <summary>The place with this name; throws when the layout has none.</summary>
    public CityPlace Place(string name)
    {
        foreach (CityPlace place in places)
            if (place.Name == name) return place;
        throw new KeyNotFoundException($"The city has no place named \"{name}\".");
    }

    public IEnumerable<CityPlace> PlacesOf(PlaceKind kind)
    {
        foreach (CityPlace place in places)
            if (place.Kind == kind) yield return place;
    }
}
