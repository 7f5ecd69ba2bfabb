/*
 * Renders a chosen shape into a square pixel buffer by asking, for each pixel centre, how far it
 * lies from the shape's edge. Draw turns that distance into alpha, and Distance picks the formula,
 * built from the box, segment and polygon helpers. The helpers work in pixels around the centre of
 * the image with y pointing up. Taking the smaller of two distances joins two shapes, and
 * subtracting a constant thickens one.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Draws white anti-aliased shapes into RGBA buffers from signed distances (pixels, negative inside).</summary>
internal static class ShapeRasterizer
{
    public static byte[] Draw(SpriteShape shape, int size, float cornerRadius)
    {
        var pixels = new byte[size * size * 4];
        var half = size * 0.5f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Samples the pixel's centre and flips y, since rows are stored from the top. At
                // size 4 the first pixel becomes (-1.5, 1.5).
                var p = new Vector2(x + 0.5f - half, half - (y + 0.5f));
                var d = Distance(shape, p, half, cornerRadius);
                // Spreads the edge over one pixel: a distance of -0.5 or less is opaque, 0 is half
                // covered and 0.5 or more is empty.
                var coverage = Math.Clamp(0.5f - d, 0f, 1f);
                var i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(coverage * 255f);
            }
        }
        return pixels;
    }

    /// <summary>
    /// Most shapes are inset so that the soft edge fits inside the image. Taking the absolute
    /// distance turns an outline into a band: the ring is centred on half - 4 and reaches 3 either
    /// way, so it ends at half - 1. An unlisted shape returns 1, which draws nothing.
    /// </summary>
    private static float Distance(SpriteShape shape, Vector2 p, float half, float radius) => shape switch
    {
        SpriteShape.Square => Box(p, new Vector2(half)),
        SpriteShape.RoundedRect => RoundedBox(p, new Vector2(half - 1f), radius),
        SpriteShape.RoundedFrame => MathF.Abs(RoundedBox(p, new Vector2(half - 3f), radius)) - 2f,
        SpriteShape.Circle => p.Length() - (half - 1f),
        SpriteShape.Ring => MathF.Abs(p.Length() - (half - 4f)) - 3f,
        SpriteShape.Triangle => Triangle(p, half - 2f),
        SpriteShape.Check => MathF.Min(Segment(p, new Vector2(-0.6f, 0f) * half, new Vector2(-0.15f, -0.45f) * half),
            Segment(p, new Vector2(-0.15f, -0.45f) * half, new Vector2(0.65f, 0.5f) * half)) - half * 0.14f,
        SpriteShape.Cross => MathF.Min(Segment(p, new Vector2(-0.6f, -0.6f) * half, new Vector2(0.6f, 0.6f) * half),
            Segment(p, new Vector2(-0.6f, 0.6f) * half, new Vector2(0.6f, -0.6f) * half)) - half * 0.13f,
        SpriteShape.Plus => MathF.Min(Box(p, new Vector2(half * 0.7f, half * 0.14f)), Box(p, new Vector2(half * 0.14f, half * 0.7f))),
        SpriteShape.Star => Star(p, half - 2f),
        SpriteShape.Pause => MathF.Min(Box(p - new Vector2(-half * 0.3f, 0f), new Vector2(half * 0.15f, half * 0.6f)),
            Box(p - new Vector2(half * 0.3f, 0f), new Vector2(half * 0.15f, half * 0.6f))),
        _ => 1f,
    };

    private static float Box(Vector2 p, Vector2 halfSize)
    {
        var q = Vector2.Abs(p) - halfSize;
        // The first term is the distance outside the box; the second is the negative distance to
        // the nearest side within it. One of them is zero at any point.
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f);
    }

    /// <summary>
    /// Shrinks the box by the radius and then grows the result by it, which rounds the corners but
    /// keeps the outer extent.
    /// </summary>
    private static float RoundedBox(Vector2 p, Vector2 halfSize, float radius)
        => Box(p, halfSize - new Vector2(radius)) - radius;

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var pa = p - a;
        var ba = b - a;
        // Position of the nearest point along the segment, clamped to its ends, which gives
        // strokes round caps. The endpoints must differ, or this divides by zero.
        var h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length();
    }

    private static float Triangle(Vector2 p, float r)
    {
        Span<Vector2> v = stackalloc Vector2[] { new(0f, r), new(-r * 0.866f, -r * 0.5f), new(r * 0.866f, -r * 0.5f) };
        return Polygon(p, v);
    }

    private static float Star(Vector2 p, float r)
    {
        Span<Vector2> v = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts at the top and steps by 36 degrees, alternating tips with inner corners at
            // 0.45 of the radius.
            var angle = MathF.PI * 0.5f + i * MathF.PI / 5f;
            var radius = i % 2 == 0 ? r : r * 0.45f;
            v[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return Polygon(p, v);
    }

    /// <summary>Signed distance to a simple polygon (any winding).</summary>
    private static float Polygon(Vector2 p, ReadOnlySpan<Vector2> v)
    {
        var d = Vector2.DistanceSquared(p, v[0]);
        var sign = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            var c1 = p.Y >= v[i].Y;
            var c2 = p.Y < v[j].Y;
            var c3 = e.X * w.Y > e.Y * w.X;
            // Flips the sign when the edge crosses the horizontal line through p on one side of
            // it; an odd number of flips means inside. The two cases cover rising and falling
            // edges, hence any winding, and pairing >= with < counts a shared corner once.
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) sign = -sign;
        }
        return sign * MathF.Sqrt(d);
    }
}
