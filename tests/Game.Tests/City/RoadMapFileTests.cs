using Game.Traffic;
using System.Numerics;
using Game.World;

namespace Game.Tests.City;

public sealed class RoadMapFileTests : IClassFixture<CityFixture>
{
    private const string RewriteVariable = "CITYSTORM_WRITE_ROADMAPS";
    private readonly CityLayout layout;

    public RoadMapFileTests(CityFixture fixture) => layout = fixture.Layout;

    [Fact]
    public void WrittenGraphsReadBackUnchanged()
    {
        StoredRoadMaps stored = RoadMapFile.Parse(RoadMapFile.Write(layout.Seed, layout.CarLanes, layout.Sidewalks));
        Assert.Equal(layout.Seed, stored.Seed);
        AssertSame(layout.CarLanes, stored.Cars);
        AssertSame(layout.Sidewalks, stored.Pedestrians);
    }

    /// <summary>
    /// The committed file holds the graphs of the default city. After a change to the generator, regenerate it with
    /// CITYSTORM_WRITE_ROADMAPS=1 dotnet test --filter CommittedFileMatchesTheGenerator
    /// </summary>
    [Fact]
    public void CommittedFileMatchesTheGenerator()
    {
        string expected = RoadMapFile.Write(layout.Seed, layout.CarLanes, layout.Sidewalks);
        if (Environment.GetEnvironmentVariable(RewriteVariable) == "1")
            File.WriteAllText(SourcePath(), expected);
        Assert.True(File.Exists(RoadMapFile.DefaultPath), $"missing {RoadMapFile.DefaultPath}");
        Assert.Equal(expected, File.ReadAllText(SourcePath()));
        StoredRoadMaps stored = RoadMapFile.Load(RoadMapFile.DefaultPath);
        Assert.Equal(CityGenerator.DefaultSeed, stored.Seed);
        Assert.Equal(layout.CarLanes.Count, stored.Cars.Count);
    }

    [Theory]
    [InlineData("not json", "not valid JSON")]
    [InlineData("[]", "must be an object")]
    [InlineData("{\"format\": \"other\", \"version\": 1, \"seed\": 1, \"cars\": [], \"pedestrians\": []}", "$.format")]
    [InlineData("{\"format\": \"citystorm-roadmaps\", \"version\": 2, \"seed\": 1, \"cars\": [], \"pedestrians\": []}", "$.version")]
    [InlineData("{\"format\": \"citystorm-roadmaps\", \"version\": 1, \"seed\": 1, \"cars\": []}", "no \"pedestrians\"")]
    [InlineData("{\"format\": \"citystorm-roadmaps\", \"version\": 1, \"seed\": 1, \"pedestrians\": [], \"cars\": [" +
        "{\"Point\": [0, 0, 0], \"links\": [{\"index\": 5, \"SpacerLineWidth\": 0}], \"LineCount\": 1, \"SpeedLimit\": 50}]}",
        "$.cars[0].links[0].index")]
    [InlineData("{\"format\": \"citystorm-roadmaps\", \"version\": 1, \"seed\": 1, \"pedestrians\": [], \"cars\": [" +
        "{\"Point\": [0, 0], \"links\": [], \"LineCount\": 1, \"SpeedLimit\": 50}]}", "$.cars[0].Point")]
    [InlineData("{\"format\": \"citystorm-roadmaps\", \"version\": 1, \"seed\": 1, \"pedestrians\": [], \"cars\": [" +
        "{\"Point\": [0, 0, 0], \"links\": [], \"LineCount\": \"two\", \"SpeedLimit\": 50}]}", "$.cars[0].LineCount")]
    public void BadFilesAreRefusedNamingTheFault(string json, string mention)
    {
        var error = Assert.Throws<RoadMapFormatException>(() => RoadMapFile.Parse(json));
        Assert.Contains(mention, error.Message);
    }

    [Fact]
    public void AMissingFileIsReportedWithItsPath()
    {
        string path = Path.Combine(Path.GetTempPath(), "citystorm-missing-" + Guid.NewGuid() + ".json");
        var error = Assert.Throws<RoadMapFormatException>(() => RoadMapFile.Load(path));
        Assert.Contains(path, error.Message);
    }

    private static void AssertSame(RoadMap expected, RoadMap actual)
    {
        Assert.Equal(expected.Count, actual.Count);
        for (int i = 0; i < expected.Count; i++)
        {
            Assert.Equal(expected[i].Point, actual[i].Point);
            Assert.Equal(expected[i].LineCount, actual[i].LineCount);
            Assert.Equal(expected[i].SpeedLimit, actual[i].SpeedLimit);
            Assert.Equal(expected[i].Links, actual[i].Links);
        }
    }

    private static string SourcePath()
    {
        var directory = new DirectoryInfo(AppContext.BaseDirectory);
        while (directory is not null && !File.Exists(Path.Combine(directory.FullName, "Citystorm.slnx"))) directory = directory.Parent;
        if (directory is null) throw new InvalidOperationException("Repository root not found above " + AppContext.BaseDirectory);
        return Path.Combine(directory.FullName, "src", "Game", "content", "data", "roadmaps.json");
    }
}
