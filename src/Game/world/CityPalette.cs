/*
 * Holds the fixed colours that the city's geometry and materials are made with, and three pure
 * helpers that turn layout data into renderer colours. Ground colours are reached by kind through
 * Surface, while the colours for markings, props and signals are read by name. Of converts the
 * byte colours carried by the layout, and Shade derives lighter or darker tones from a colour
 * already converted. The fields are set once and hold no state that changes, so call order does
 * not matter.
 */
using Engine.Rendering;

namespace Game.World;

/// <summary>Colours of the city's surfaces, markings and props.</summary>
internal static class CityPalette
{
    public static readonly Color Asphalt = Color.FromBytes(62, 63, 67);
    public static readonly Color SidewalkTop = Color.FromBytes(172, 168, 160);
    public static readonly Color Kerb = Color.FromBytes(206, 204, 198);
    public static readonly Color Lot = Color.FromBytes(150, 142, 128);
    public static readonly Color Grass = Color.FromBytes(88, 142, 66);
    public static readonly Color Paving = Color.FromBytes(198, 188, 168);
    public static readonly Color Parking = Color.FromBytes(84, 84, 88);
    public static readonly Color Quay = Color.FromBytes(156, 150, 140);
    public static readonly Color Sand = Color.FromBytes(226, 208, 156);
    public static readonly Color Deck = Color.FromBytes(128, 94, 62);
    public static readonly Color Verge = Color.FromBytes(96, 128, 72);
    public static readonly Color WaterBed = Color.FromBytes(58, 72, 66);
    /// <summary>
    /// Surface does not return this or BridgeSide, as no surface kind maps to them; code that needs
    /// them names them directly.
    /// </summary>
    public static readonly Color QuayWall = Color.FromBytes(118, 114, 106);
    public static readonly Color BridgeSide = Color.FromBytes(140, 136, 128);

    public static readonly Color LineWhite = Color.FromBytes(232, 232, 226);
    public static readonly Color LineYellow = Color.FromBytes(230, 190, 60);
    public static readonly Color Median = Color.FromBytes(96, 98, 100);

    public static readonly Color Roof = Color.FromBytes(92, 92, 96);
    public static readonly Color Door = Color.FromBytes(70, 48, 34);
    public static readonly Color Metal = Color.FromBytes(52, 54, 58);
    public static readonly Color LampGlass = Color.FromBytes(255, 236, 170);
    public static readonly Color Wood = Color.FromBytes(140, 100, 62);
    public static readonly Color BinGreen = Color.FromBytes(44, 86, 56);
    public static readonly Color HydrantRed = Color.FromBytes(196, 40, 32);
    public static readonly Color FenceGreen = Color.FromBytes(40, 70, 48);
    public static readonly Color Trunk = Color.FromBytes(96, 70, 48);
    public static readonly Color Leaves = Color.FromBytes(62, 122, 52);
    public static readonly Color LeavesLight = Color.FromBytes(86, 150, 64);
    public static readonly Color SignalRed = Color.FromBytes(230, 50, 40);
    public static readonly Color SignalAmber = Color.FromBytes(240, 170, 40);
    public static readonly Color SignalGreen = Color.FromBytes(60, 210, 90);
    /// <summary>
    /// CityBuilder gives this to the transparent water material along with 0.78, whereas WaterBed
    /// colours the ground underneath.
    /// </summary>
    public static readonly Color Water = Color.FromBytes(46, 110, 150);

    public static Color Of(CityColour colour) => Color.FromBytes(colour.R, colour.G, colour.B);

    /// <summary>
    /// Multiplies red, green and blue and keeps alpha, so 0.5 halves the brightness without
    /// changing opacity. Unlike CityColour.Scaled, it does no clamping: a factor of 1.2 takes a
    /// channel of 0.9 to 1.08.
    /// </summary>
    public static Color Shade(Color color, float factor) => new(color.R * factor, color.G * factor, color.B * factor, color.A);

    /// <summary>
    /// The last arm serves SurfaceKind.WaterBed and also catches kinds not listed, so a new kind
    /// takes the bed colour until it gets an arm here.
    /// </summary>
    public static Color Surface(SurfaceKind kind) => kind switch
    {
        SurfaceKind.Road => Asphalt,
        SurfaceKind.Sidewalk => SidewalkTop,
        SurfaceKind.Lot => Lot,
        SurfaceKind.Grass => Grass,
        SurfaceKind.Plaza => Paving,
        SurfaceKind.Parking => Parking,
        SurfaceKind.Quay => Quay,
        SurfaceKind.Sand => Sand,
        SurfaceKind.PierDeck => Deck,
        SurfaceKind.Verge => Verge,
        _ => WaterBed,
    };
}
