/*
 * Draws the weapon pictures from lists of rectangles and serves them by name. The first Get builds
 * the atlas with all shapes, and later calls reuse it. WeaponTemplates asks for a picture under
 * the weapon's own name, so a new weapon needs an entry here first.
 */
using Engine.UI;

namespace Game.Scenes;

/// <summary>Slot pictures of the weapons, drawn in code as white silhouettes (tinted by the image) into one atlas.</summary>
public static class WeaponSprites
{
    public const int Size = 64;

    private static SpriteAtlas? s_Atlas;

    /// <summary>
    /// Rectangles are in pixels of a 64 by 64 picture and may overlap, since filling a pixel twice
    /// gives the same white.
    /// </summary>
    private static readonly (string Name, (int X, int Y, int W, int H)[] Parts)[] Shapes =
    [
        ("Fists", [(14, 18, 36, 26), (14, 40, 9, 10), (23, 40, 9, 12), (32, 40, 9, 12), (41, 40, 9, 10)]),
        ("Knife", [(8, 29, 18, 8), (26, 30, 30, 6), (26, 26, 3, 14)]),
        ("TwoHanded", [(8, 30, 40, 4), (44, 18, 12, 28)]),
        ("Pistol", [(12, 36, 36, 8), (14, 18, 9, 18), (24, 30, 5, 6)]),
        ("Shotgun", [(4, 34, 56, 5), (4, 28, 20, 8), (30, 30, 12, 4)]),
        ("Rifle", [(4, 34, 52, 6), (4, 26, 14, 10), (26, 22, 6, 12), (36, 40, 4, 8)]),
        ("EnergyGun", [(8, 30, 40, 10), (48, 32, 10, 6), (16, 18, 8, 12), (28, 40, 12, 4)]),
        ("Minigun", [(6, 26, 18, 16), (24, 28, 34, 3), (24, 33, 34, 3), (24, 38, 34, 3)]),
        ("Launcher", [(4, 28, 56, 12), (20, 18, 8, 10), (56, 26, 6, 16)]),
        ("GrenadeLauncher", [(4, 30, 40, 10), (44, 26, 14, 18), (14, 40, 8, 12)]),
        ("HomingLauncher", [(4, 28, 56, 12), (20, 18, 8, 10), (30, 14, 12, 8), (56, 26, 6, 16)]),
        ("FireLauncher", [(4, 32, 36, 8), (40, 24, 20, 24), (14, 40, 8, 12)]),
        ("PoisonLauncher", [(4, 32, 36, 8), (40, 26, 18, 18), (46, 18, 6, 8), (14, 40, 8, 12)]),
        ("FireEyes", [(8, 24, 20, 14), (36, 24, 20, 14), (28, 28, 8, 4)]),
        ("Empty", [(28, 12, 8, 40), (12, 28, 40, 8)]),
    ];

    public static Sprite Get(string name) => Atlas.Get(name) ?? throw new ArgumentException("No weapon picture " + name, nameof(name));

    private static SpriteAtlas Atlas => s_Atlas ??= Build();

    private static SpriteAtlas Build()
    {
        // Without any spacing, 512 by 256 holds 8 * 4 = 32 pictures of this size.
        var atlas = new SpriteAtlas(512, 256, "WeaponSprites");
        foreach (var (name, parts) in Shapes)
        {
            // A new array starts at zero, so pixels outside the rectangles stay fully transparent.
            var rgba = new byte[Size * Size * 4];
            foreach (var (x, y, w, h) in parts)
            {
                Fill(rgba, x, y, w, h);
            }

            atlas.Add(name, Size, Size, rgba);
        }

        return atlas;
    }

    private static void Fill(byte[] rgba, int x, int y, int w, int h)
    {
        // Both loops clip to the picture: x = 60 with w = 8 fills columns 60 to 63 only.
        for (var row = Math.Max(0, y); row < Math.Min(Size, y + h); row++)
        {
            for (var column = Math.Max(0, x); column < Math.Min(Size, x + w); column++)
            {
                // Four bytes per pixel, row by row: row 1, column 2 starts at (64 + 2) * 4 = 264.
                var i = (row * Size + column) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = rgba[i + 3] = 255;
            }
        }
    }
}
