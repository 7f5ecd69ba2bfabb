
using Game.World;

namespace Game.Tests.City;

/// <summary>The default city, generated once for the tests that only read it.</summary>
public sealed class CityFixture
{
    public CityFixture()
    {
        Layout = CityGenerator.Generate(CityGenerator.DefaultSeed);
        Surface = new CitySurfaceMap(Layout);
    }

    public CityLayout Layout { get; }

    public CitySurfaceMap Surface { get; }
}
