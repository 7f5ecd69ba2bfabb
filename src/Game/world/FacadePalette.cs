/*
 * Holds fixed colour tables and picks an entry at random for a facade, a tower or window glass. A
 * pick takes one draw from the given CityRandom, so the order of calls decides which colours a
 * seed yields, and changing a table's length or order recolours existing seeds.
 */
namespace Game.World;

/// <summary>Facade and window colours of ordinary buildings.</summary>
internal static class FacadePalette
{
    private static readonly CityColour[] Facades =
    {
        new(176, 92, 70), new(196, 170, 132), new(150, 150, 146), new(222, 214, 196), new(128, 150, 168),
        new(210, 186, 150), new(168, 118, 88), new(112, 112, 120), new(190, 200, 196), new(224, 196, 160),
        new(140, 100, 84), new(96, 120, 110), new(236, 228, 210), new(182, 140, 110),
    };

    private static readonly CityColour[] TowerFacades =
    {
        new(120, 140, 160), new(90, 100, 112), new(160, 170, 178), new(70, 90, 110), new(200, 205, 210),
    };

    private static readonly CityColour[] Glass =
    {
        new(46, 62, 84), new(58, 78, 98), new(36, 48, 64), new(70, 92, 110), new(52, 60, 70),
    };

    public static CityColour Facade(CityRandom random) => random.Pick(Facades);

    public static CityColour TowerFacade(CityRandom random) => random.Pick(TowerFacades);

    public static CityColour Windows(CityRandom random) => random.Pick(Glass);
}
