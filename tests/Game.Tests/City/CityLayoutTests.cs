/*
 * Checks the generated city as plain data, without building a scene. Tests that only read the
 * default city share one layout and surface map through CityFixture, while the tests of seeds and
 * timing generate cities of their own. The checks cover repeatability, the required places,
 * geometry that must not overlap, the street mix and the numbering of sectors. Fingerprint turns a
 * layout into text so that two cities can be compared as a whole.
 */
using Game.Traffic;
using System.Diagnostics;
using System.Text;
using Game.World;

namespace Game.Tests.City;

public sealed class CityLayoutTests : IClassFixture<CityFixture>
{
    /// <summary>
    /// xUnit makes a new instance of this class for each test but only one fixture, so a test that
    /// changed the layout would affect the others.
    /// </summary>
    private readonly CityLayout layout;
    private readonly CitySurfaceMap surface;

    public CityLayoutTests(CityFixture fixture)
    {
        layout = fixture.Layout;
        surface = fixture.Surface;
    }

    [Fact]
    public void SameSeedGivesTheSameCityAndAnotherSeedAnother()
    {
        // Seed 7 is generated twice from scratch, so state carried over from one run to the next
        // would show up as a difference.
        string first = Fingerprint(CityGenerator.Generate(7));
        Assert.Equal(first, Fingerprint(CityGenerator.Generate(7)));
        Assert.NotEqual(first, Fingerprint(CityGenerator.Generate(8)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(42)]
    public void OtherSeedsAlsoGiveACompleteCity(int seed)
    {
        CityLayout city = CityGenerator.Generate(seed);
        foreach (string name in new[] { "hospital", "police station", "port", "casino", "shop entrance", "garage" })
            city.Place(name);
        Assert.True(city.PlacesOf(PlaceKind.MetroStation).Count() >= 4);
        Assert.NotEmpty(city.Bridges);
    }

    [Fact]
    public void GenerationTakesLessThanTwoSeconds()
    {
        // This is wall-clock time, so a busy machine and first-call compilation count toward the
        // two seconds.
        var watch = Stopwatch.StartNew();
        CityGenerator.Generate(5);
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(2), $"generation took {watch.ElapsedMilliseconds} ms");
    }

    [Theory]
    [InlineData("hospital", PlaceKind.Hospital)]
    [InlineData("police station", PlaceKind.PoliceStation)]
    [InlineData("port", PlaceKind.Port)]
    [InlineData("casino", PlaceKind.Casino)]
    [InlineData("shop entrance", PlaceKind.ShopEntrance)]
    [InlineData("garage", PlaceKind.Garage)]
    public void NamedPlacesExist(string name, PlaceKind kind) => Assert.Equal(kind, layout.Place(name).Kind);

    [Theory]
    [InlineData(PlaceKind.MetroStation, 4)]
    [InlineData(PlaceKind.Door, 3)]
    [InlineData(PlaceKind.PropertyForSale, 3)]
    [InlineData(PlaceKind.PedestrianSpawn, 20)]
    [InlineData(PlaceKind.GuardSpawn, 8)]
    [InlineData(PlaceKind.PickupSpawn, 10)]
    [InlineData(PlaceKind.ParkingSpot, 10)]
    [InlineData(PlaceKind.QuestStart, 5)]
    [InlineData(PlaceKind.Collectible, 20)]
    public void EnoughPlacesOfEachKind(PlaceKind kind, int atLeast) => Assert.True(layout.PlacesOf(kind).Count() >= atLeast);

    [Fact]
    public void PlaceNamesAreUnique()
    {
        var names = new HashSet<string>();
        // Add returns false for a name already in the set, so the first repeated name fails and is
        // given as the message.
        foreach (CityPlace place in layout.Places) Assert.True(names.Add(place.Name), place.Name);
    }

    [Fact]
    public void EveryPlaceStandsOnWalkableGroundOutsideBuildingsInItsSector()
    {
        foreach (CityPlace place in layout.Places)
        {
            GroundPatch? ground = surface.GroundAt(place.Position.X, place.Position.Z);
            // The pattern also fails when no ground is found, which is what makes the forced value
            // access on the next check valid.
            Assert.True(ground is { IsWalkable: true }, $"{place.Name} at {place.Position} has no walkable ground");
            Assert.Equal(ground!.Value.TopY, place.Position.Y, 3);
            Building? inside = surface.BuildingAt(place.Position.X, place.Position.Z, 0.3f);
            // Only a garage place may lie inside a building, and then only inside one of kind
            // Garage.
            Assert.True(inside is null || (place.Kind == PlaceKind.Garage && inside.Kind == BuildingKind.Garage),
                $"{place.Name} at {place.Position} is inside a {inside?.Kind}");
            // The range rejects the -1 that CitySectors.IndexOf gives for points off the grid.
            Assert.InRange(place.Sector, 0, 99);
        }
    }

    [Fact]
    public void NoBuildingStandsOnARoadASidewalkOrWater()
    {
        foreach (Building building in layout.Buildings)
        {
            foreach (GroundPatch patch in layout.Ground)
            {
                // Patches over water count whatever their kind, so a bridge deck with some other
                // surface is still forbidden ground for a building.
                if (patch.Kind is SurfaceKind.Road or SurfaceKind.Sidewalk or SurfaceKind.WaterBed || patch.OverWater)
                    Assert.False(building.Footprint.Overlaps(patch.Area), $"{building.Kind} at {building.Footprint} overlaps {patch.Kind} {patch.Area}");
            }
            Assert.True(surface.GroundAt(building.Footprint.CenterX, building.Footprint.CenterZ) is { IsWalkable: true });
        }
    }

    [Fact]
    public void BuildingsDoNotOverlapEachOther()
    {
        var buildings = layout.Buildings;
        // Starting j after i visits each pair once and never compares a building with itself: 4
        // buildings give 6 comparisons.
        for (int i = 0; i < buildings.Count; i++)
            for (int j = i + 1; j < buildings.Count; j++)
                Assert.False(buildings[i].Footprint.Overlaps(buildings[j].Footprint), $"{buildings[i].Footprint} and {buildings[j].Footprint}");
    }

    [Fact]
    public void GroundPatchesDoNotOverlapExceptDecksOverTheWaterBed()
    {
        var ground = layout.Ground;
        for (int i = 0; i < ground.Count; i++)
            for (int j = i + 1; j < ground.Count; j++)
            {
                if (!ground[i].Area.Overlaps(ground[j].Area)) continue;
                // The deck and the bed can come in either order in the list, so both arrangements
                // are tried; two decks over the same bed may still not overlap each other.
                bool deckOverBed = (ground[i].OverWater && ground[j].Kind == SurfaceKind.WaterBed)
                    || (ground[j].OverWater && ground[i].Kind == SurfaceKind.WaterBed);
                Assert.True(deckOverBed, $"{ground[i]} overlaps {ground[j]}");
            }
    }

    [Fact]
    public void TheCityHasItsStreetMixCrossingsAndBridges()
    {
        Assert.Contains(layout.Streets, s => s.Kind == StreetKind.Avenue);
        Assert.Contains(layout.Streets, s => s.LanesPerDirection == 1);
        Assert.Contains(layout.Streets, s => s.LanesPerDirection == 2);
        // Both ends are included, so two to five streets may have the limit of 50.
        Assert.InRange(layout.Streets.Count(s => s.SpeedLimit == 50f), 2, 5);
        Assert.Contains(layout.Junctions, j => j.Ways == 3);
        Assert.Contains(layout.Junctions, j => j.Ways == 4);
        Assert.All(layout.Junctions.Where(j => j.IsCrossing), j => Assert.NotEmpty(j.TrafficLights));
        Assert.NotEmpty(layout.Crosswalks);
        Assert.InRange(layout.Bridges.Count, 1, 4);
        Assert.Contains(layout.Buildings, b => b.Kind == BuildingKind.Tower && b.Height > 80f);
        Assert.Contains(layout.Blocks, b => b.Use == BlockUse.Park);
    }

    [Fact]
    public void TheSeaAndCanalAreDeepEnoughToDiveAndTheCityFitsTheSectorGrid()
    {
        Assert.NotEmpty(layout.Water);
        Assert.All(layout.Water, w => Assert.True(w.Depth >= 5f));
        foreach (GroundPatch patch in layout.Ground)
        {
            Assert.InRange(patch.Area.MinX, -CitySectors.HalfExtent, CitySectors.HalfExtent);
            Assert.InRange(patch.Area.MaxZ, -CitySectors.HalfExtent, CitySectors.HalfExtent);
        }
        Assert.True(layout.Pier.Depth > 50f);
    }

    /// <summary>
    /// The expected values fit a ten by ten grid of 100-unit cells from -500 to 500: the origin
    /// falls in column 5 and row 5, giving 55. The upper edge is exclusive, so 499 is still inside
    /// while 500 gives -1.
    /// </summary>
    [Theory]
    [InlineData(-499f, -499f, 0)]
    [InlineData(499f, 499f, 99)]
    [InlineData(0f, 0f, 55)]
    [InlineData(500f, 0f, -1)]
    public void SectorsFollowTheGrid(float x, float z, int sector) => Assert.Equal(sector, CitySectors.IndexOf(x, z));

    /// <summary>
    /// Builds one text from the road graphs, buildings, places, props and trees. Items are written
    /// in list order, so the same items in another order count as a different city. Places, props
    /// and trees go in through their ToString, so a difference in them shows only if that text
    /// contains it.
    /// </summary>
    private static string Fingerprint(CityLayout city)
    {
        var text = new StringBuilder(RoadMapFile.Write(city.Seed, city.CarLanes, city.Sidewalks));
        foreach (Building b in city.Buildings) text.Append(b.Kind).Append(b.Footprint).Append(b.Height).Append(b.Facade).Append('\n');
        foreach (CityPlace p in city.Places) text.Append(p).Append('\n');
        foreach (CityProp p in city.Props) text.Append(p).Append('\n');
        foreach (CityTree t in city.Trees) text.Append(t).Append('\n');
        return text.ToString();
    }
}
