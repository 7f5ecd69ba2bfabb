/*
 * Paints its images pixel by pixel into RGBA byte arrays and wraps them as textures. BloodSplash
 * first gathers drops and runs as coverage values in a float array through Blot, then combines
 * them with a noisy rim when it writes the pixels. The two bar images share Bar, which walks the
 * pixels and asks a colour function for each. Random draws and noise both start from the fixed
 * SplashSeed, so the splash comes out the same each time.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Rendering;

namespace Game.Scenes;

/// <summary>The camera test's generated screen images: a blood splash around the screen's edges and the health bar's frame and fill.</summary>
public static class DemoEffectTextures
{
    private const int SplashWidth = 640;
    private const int SplashHeight = 360;
    private const int SplashDrops = 90;
    private const int SplashRuns = 9;
    private const int SplashSeed = 4117;
    private const int BarWidth = 256;
    private const int BarHeight = 16;

    /// <summary>Dark red, clear in the middle: a ragged rim around the edges, blotted with drops and runs from the top.</summary>
    public static Texture BloodSplash()
    {
        // The draws below are taken in sequence, so adding, removing or reordering one changes all
        // the blots that follow it.
        var random = new SeededRandom(SplashSeed);
        var size = new Vector2(SplashWidth, SplashHeight);
        var blots = new float[SplashWidth * SplashHeight];
        for (var i = 0; i < SplashDrops; i++)
        {
            var along = random.NextSingle();
            // Multiplying two draws favours small values, so drops crowd the border and thin out
            // towards the limit of 0.3 of the image. Drops at the left and right reach only 0.18.
            var inward = random.NextSingle() * random.NextSingle() * 0.3f;
            var centre = random.Next(4) switch
            {
                0 => new Vector2(along, inward),
                1 => new Vector2(along, 1f - inward),
                2 => new Vector2(inward * 0.6f, along),
                _ => new Vector2(1f - inward * 0.6f, along),
            } * size;
            var radius = 2f + random.NextSingle() * random.NextSingle() * 14f;
            Blot(blots, centre, radius);
            // Adds zero to four droplets around the drop, 1.3 to 2.8 radii from its centre: 13 to
            // 28 pixels for a radius of 10.
            for (var s = random.Next(5); s > 0; s--)
            {
                var angle = random.NextSingle() * MathF.Tau;
                var reach = radius * (1.3f + random.NextSingle() * 1.5f);
                Blot(blots, centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach, 1f + random.NextSingle() * radius * 0.25f);
            }
        }

        for (var i = 0; i < SplashRuns; i++)
        {
            var x = random.NextSingle() * SplashWidth;
            var length = 12f + random.NextSingle() * SplashHeight * 0.3f;
            var width = 1.5f + random.NextSingle() * 2.5f;
            for (var y = 0f; y < length; y += 1f)
            {
                // Overlapping blots one pixel apart form the streak, which narrows to about half
                // its width at the end. The blot after the loop closes it with a wider bead.
                Blot(blots, new Vector2(x, y), width * (1f - 0.5f * y / length));
            }
            Blot(blots, new Vector2(x, length), width * 1.2f);
        }

        var pixels = new byte[SplashWidth * SplashHeight * 4];
        for (var y = 0; y < SplashHeight; y++)
        {
            for (var x = 0; x < SplashWidth; x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                // Zero at the middle of the image and one at its borders, on each axis.
                var edge = Vector2.Abs(point / size * 2f - Vector2.One);
                // The distance at which the rim begins wanders between 0.62 and 0.88. Coarse noise
                // makes the large bays and finer noise the small teeth; the offset keeps the two
                // from sampling the same cells.
                var ragged = 0.62f + 0.18f * Noise(point / 23f) + 0.08f * Noise(point / 7f + new Vector2(19f));
                var rim = Math.Clamp((MathF.Max(edge.X, edge.Y * 0.92f) - ragged) / 0.06f, 0f, 1f);
                var blot = blots[y * SplashWidth + x];
                // Takes the stronger of rim and blot. The rim stops at 0.9, so drops still stand
                // out on it, in opacity and in the brighter red below.
                var coverage = MathF.Max(rim * 0.9f, blot);
                var i = (y * SplashWidth + x) * 4;
                pixels[i] = (byte)(95 + 70 * blot);
                pixels[i + 1] = 3;
                pixels[i + 2] = 5;
                pixels[i + 3] = (byte)(coverage * 255f);
            }
        }

        return new Texture(SplashWidth, SplashHeight, pixels, "BloodSplash");
    }

    /// <summary>The empty bar: a dark, half-clear trough with a light rim.</summary>
    public static Texture BarBackground() => Bar("HealthBarBackground", (_, rim) =>
        rim ? new Color(0.9f, 0.9f, 0.9f, 0.9f) : new Color(0.08f, 0.08f, 0.1f, 0.6f));

    /// <summary>The fill: red at the empty end to green at the full end, lighter along its top.</summary>
    public static Texture BarFill() => Bar("HealthBarFill", (t, rim) =>
        rim ? Color.Clear : Color.Lerp(new Color(0.85f, 0.12f, 0.1f), new Color(0.2f, 0.8f, 0.25f), t));

    /// <summary>A round drop with a soft pixel of edge, kept at the strongest cover.</summary>
    private static void Blot(float[] blots, Vector2 centre, float radius)
    {
        // Clips the drop's box to the image, since droplets may be centred beyond the border. A
        // box wholly past the right or bottom edge gives an empty loop.
        var left = Math.Max(0, (int)(centre.X - radius - 1f));
        var right = Math.Min(SplashWidth - 1, (int)(centre.X + radius + 1f));
        var top = Math.Max(0, (int)(centre.Y - radius - 1f));
        var bottom = Math.Min(SplashHeight - 1, (int)(centre.Y + radius + 1f));
        for (var y = top; y <= bottom; y++)
        {
            for (var x = left; x <= right; x++)
            {
                // Cover falls from 1 to 0 across one pixel centred on the radius: with radius 5 it
                // is 1 at distance 4.5, 0.5 at 5 and 0 at 5.5.
                var cover = Math.Clamp(radius - Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre) + 0.5f, 0f, 1f);
                ref var blot = ref blots[y * SplashWidth + x];
                blot = MathF.Max(blot, cover);
            }
        }
    }

    /// <summary>Smooth value noise in 0..1 over a grid of whole-number cells.</summary>
    private static float Noise(Vector2 p)
    {
        var cell = new Vector2(MathF.Floor(p.X), MathF.Floor(p.Y));
        var f = p - cell;
        // Smoothstep easing flattens the slope at cell borders, which hides the grid: 0.25 becomes
        // about 0.156, while 0, 0.5 and 1 stay put.
        f = f * f * (new Vector2(3f) - 2f * f);
        var a = Hash(cell);
        var b = Hash(cell + Vector2.UnitX);
        var c = Hash(cell + Vector2.UnitY);
        var d = Hash(cell + Vector2.One);
        return float.Lerp(float.Lerp(a, b, f.X), float.Lerp(c, d, f.X), f.Y);
    }

    /// <summary>
    /// Maps a whole-number cell to a repeatable value from 0 to 1. The integer products are meant
    /// to wrap on overflow, so this must not run in a checked context.
    /// </summary>
    private static float Hash(Vector2 cell)
    {
        var h = (uint)((int)cell.X * 374761393 + (int)cell.Y * 668265263 + SplashSeed);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }

    /// <summary>
    /// Calls colorAt with the position along the bar, 0 at the left column and 1 at the right, and
    /// whether the pixel lies in the two-pixel rim.
    /// </summary>
    private static Texture Bar(string name, Func<float, bool, Color> colorAt)
    {
        var pixels = new byte[BarWidth * BarHeight * 4];
        for (var y = 0; y < BarHeight; y++)
        {
            // The first five of the 16 rows are 15 percent brighter. Channels are capped at 1
            // afterwards, and alpha is left alone.
            var shade = y < BarHeight / 3 ? 1.15f : 1f;
            for (var x = 0; x < BarWidth; x++)
            {
                var rim = x < 2 || y < 2 || x >= BarWidth - 2 || y >= BarHeight - 2;
                var color = colorAt(x / (BarWidth - 1f), rim);
                color = new Color(MathF.Min(1f, color.R * shade), MathF.Min(1f, color.G * shade), MathF.Min(1f, color.B * shade), color.A);
                var i = (y * BarWidth + x) * 4;
                for (var channel = 0; channel < 4; channel++)
                {
                    pixels[i + channel] = color.ByteChannel(channel);
                }
            }
        }

        return new Texture(BarWidth, BarHeight, pixels, name);
    }
}
