/*
 * Turns an image's rectangle into textured quads or triangles in a draw list. Fill picks the path
 * from Type: simple images and straight fills go through AddPart, sliced ones through a three by
 * three grid, and both end in AddQuad, while radial fills add triangles themselves. Geometry is
 * worked out in local units with y pointing up and moved to the screen by the transform's matrix
 * only when it is added. Uv and DrawColor apply the optional material on each path. No geometry is
 * kept between calls, so a changed property shows at the next Fill.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Draws a sprite (or a plain colour without one) over its rectangle: stretched, sliced by the sprite's
/// borders (one sprite pixel per canvas unit), or partly filled by <see cref="FillAmount"/>. Main thread only.
/// </summary>
public sealed class Image : Graphic
{
    private const int RadialSegments = 48;
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Shown fraction in [0, 1] for <see cref="ImageType.Filled"/>.</summary>
    public float FillAmount
    {
        get => fillAmount;
        // Math.Clamp lets NaN through, so non-finite values become 0 first; positive infinity
        // therefore empties the image rather than filling it.
        set => fillAmount = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
    }

    /// <summary>Start side: see <see cref="UI.FillMethod"/>.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise when set.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Keeps the sprite's aspect inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Draws the centre of a sliced image.</summary>
    public bool FillCenter { get; set; } = true;

    protected internal override void Fill(UIDrawList list)
    {
        var rect = DrawRect();
        var m = RectTransform.LocalToScreen;
        switch (Type)
        {
            // A sliced image with no sprite or no borders has nothing to slice and falls to the
            // default case, a single stretched quad.
            case ImageType.Sliced when Sprite is not null && Sprite.Border != Vector4.Zero:
                FillSliced(list, rect, m, Sprite);
                break;
            case ImageType.Filled:
                FillFilled(list, rect, m);
                break;
            default:
                AddPart(list, rect, m, 0f, 0f, 1f, 1f);
                break;
        }
    }

    private Rect DrawRect()
    {
        var rect = RectTransform.Rect;
        // Sliced images use the full rectangle because their borders already keep the corners in
        // shape. The size test also keeps the division below away from a zero height.
        if (!PreserveAspect || Sprite is null || Type == ImageType.Sliced || rect.Width <= 0f || rect.Height <= 0f) return rect;
        var aspect = Sprite.Aspect;
        // A rectangle wider than the sprite is limited by its height: 200 by 100 with aspect 1
        // gives a width of 100, moved right by 50 to stay centred. Otherwise the width is the
        // limit and the spare height is split.
        if (rect.Width / rect.Height > aspect)
        {
            var w = rect.Height * aspect;
            return new Rect(rect.X + (rect.Width - w) * 0.5f, rect.Y, w, rect.Height);
        }
        var h = rect.Width / aspect;
        return new Rect(rect.X, rect.Y + (rect.Height - h) * 0.5f, rect.Width, h);
    }

    /// <summary>The part of <paramref name="rect"/> between fractions (fx0, fy0) and (fx1, fy1), with matching texture coordinates.</summary>
    private void AddPart(UIDrawList list, Rect rect, Matrix3x2 m, float fx0, float fy0, float fx1, float fy1)
    {
        var x0 = rect.X + rect.Width * fx0;
        var x1 = rect.X + rect.Width * fx1;
        var y0 = rect.Y + rect.Height * fy0;
        var y1 = rect.Y + rect.Height * fy1;
        AddQuad(list, m, x0, y0, x1, y1, fx0, fy0, fx1, fy1);
    }

    private void AddQuad(UIDrawList list, Matrix3x2 m, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1)
    {
        // Drops empty or inverted quads, such as the slices of a zero-width border or a middle
        // squeezed to nothing.
        if (x1 <= x0 || y1 <= y0) return;
        list.AddQuad(DrawColor(), Sprite?.Texture,
            Vector2.Transform(new Vector2(x0, y0), m), Vector2.Transform(new Vector2(x0, y1), m),
            Vector2.Transform(new Vector2(x1, y1), m), Vector2.Transform(new Vector2(x1, y0), m),
            Uv(u0, v0), Uv(u0, v1), Uv(u1, v1), Uv(u1, v0));
    }

    private Vector2 Uv(float fx, float fy)
    {
        // Without a sprite the v coordinate is flipped, because fy counts from the bottom edge: fy
        // 0 gives v 1. The material is applied last, after the sprite has mapped the fraction.
        var uv = Sprite?.Uv(fx, fy) ?? new Vector2(fx, 1f - fy);
        return Material is null ? uv : Material.Apply(uv);
    }

    private Color DrawColor() => Material is null ? Color : Material.Apply(Color);

    private void FillSliced(UIDrawList list, Rect rect, Matrix3x2 m, Sprite sprite)
    {
        var b = sprite.Border;
        var sw = sprite.Rect.Width;
        var sh = sprite.Rect.Height;
        // Borders that don't fit shrink together so that they meet instead of overlapping: 20 + 20
        // in a width of 30 gives a scale of 0.75, so each border takes 15 and the middle column
        // vanishes. Each axis scales on its own.
        var scaleX = b.X + b.Z > rect.Width && b.X + b.Z > 0f ? rect.Width / (b.X + b.Z) : 1f;
        var scaleY = b.Y + b.W > rect.Height && b.Y + b.W > 0f ? rect.Height / (b.Y + b.W) : 1f;
        Span<float> xs = stackalloc float[] { rect.X, rect.X + b.X * scaleX, rect.XMax - b.Z * scaleX, rect.XMax };
        Span<float> ys = stackalloc float[] { rect.Y, rect.Y + b.Y * scaleY, rect.YMax - b.W * scaleY, rect.YMax };
        // Texture cuts use the unscaled borders, so a shrunken corner still shows its whole border
        // area. A 64-pixel sprite with borders of 20 is cut at 0.3125 and 0.6875.
        Span<float> us = stackalloc float[] { 0f, b.X / sw, 1f - b.Z / sw, 1f };
        Span<float> vs = stackalloc float[] { 0f, b.Y / sh, 1f - b.W / sh, 1f };
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                if (i == 1 && j == 1 && !FillCenter) continue;
                AddQuad(list, m, xs[i], ys[j], xs[i + 1], ys[j + 1], us[i], vs[j], us[i + 1], vs[j + 1]);
            }
        }
    }

    private void FillFilled(UIDrawList list, Rect rect, Matrix3x2 m)
    {
        // Radial fills use at least one step, so an empty fill has to stop here to add no
        // triangle.
        if (fillAmount <= 0f) return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                if (FillOrigin == 1) AddPart(list, rect, m, 1f - fillAmount, 0f, 1f, 1f);
                else AddPart(list, rect, m, 0f, 0f, fillAmount, 1f);
                break;
            case FillMethod.Vertical:
                if (FillOrigin == 1) AddPart(list, rect, m, 0f, 1f - fillAmount, 1f, 1f);
                else AddPart(list, rect, m, 0f, 0f, 1f, fillAmount);
                break;
            default:
                FillRadial(list, rect, m);
                break;
        }
    }

    private void FillRadial(UIDrawList list, Rect rect, Matrix3x2 m)
    {
        var centre = rect.Center;
        // Angles run anticlockwise from the right, so bottom is three quarters of a turn. The mask
        // wraps other origins into 0 to 3; 4 acts as 0.
        var start = (FillOrigin & 3) switch { 1 => 0f, 2 => MathF.PI * 0.5f, 3 => MathF.PI, _ => MathF.PI * 1.5f };
        var sweep = fillAmount * MathF.Tau * (FillClockwise ? -1f : 1f);
        // The step count follows the amount to keep the angle per step at 7.5 degrees or less:
        // 0.25 gives 12 steps over 90 degrees.
        var steps = Math.Max(1, (int)MathF.Ceiling(RadialSegments * fillAmount));
        var previous = BoundaryPoint(rect, centre, start);
        var centreUv = Uv(0.5f, 0.5f);
        var centreScreen = Vector2.Transform(centre, m);
        for (var i = 1; i <= steps; i++)
        {
            // Each angle is worked out from the start rather than from the previous step, so
            // rounding errors don't add up round the sweep.
            var point = BoundaryPoint(rect, centre, start + sweep * i / steps);
            list.AddTriangle(DrawColor(), Sprite?.Texture, centreScreen, Vector2.Transform(previous, m), Vector2.Transform(point, m),
                centreUv, Uv((previous.X - rect.X) / rect.Width, (previous.Y - rect.Y) / rect.Height),
                Uv((point.X - rect.X) / rect.Width, (point.Y - rect.Y) / rect.Height));
            previous = point;
        }
    }

    /// <summary>Where the ray from the centre at <paramref name="angle"/> leaves the rectangle.</summary>
    private static Vector2 BoundaryPoint(Rect rect, Vector2 centre, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var hw = rect.Width * 0.5f;
        var hh = rect.Height * 0.5f;
        // The ray leaves through whichever side it reaches first, hence the smaller distance. A
        // direction almost parallel to a pair of sides gets a huge distance instead of a division
        // by nearly zero: in a 100 by 50 rectangle, angle 0 gives tx 50 and lands on the middle of
        // the right edge.
        var tx = MathF.Abs(d.X) > 1e-6f ? hw / MathF.Abs(d.X) : float.MaxValue;
        var ty = MathF.Abs(d.Y) > 1e-6f ? hh / MathF.Abs(d.Y) : float.MaxValue;
        return centre + d * MathF.Min(tx, ty);
    }
}
