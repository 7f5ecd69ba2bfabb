/*
 * Turns a finger drag into a two-axis value and draws the stick around the point where the finger
 * went down. Compute passes the drag to ValueOf, and Draw places the thumb from Value. Both work
 * out the same travel radius, half of CircleSize less half of HitSize, so a change to one must be
 * made in the other.
 */
using System.Numerics;
using Engine.Rendering;

namespace Game.PlayerControls.TouchControls;

/// <summary>A virtual stick: the touch's offset from where it went down, scaled to -1..1 on each axis.</summary>
public sealed class Stick : MasterControl
{
    private Texture? circleTexture;
    private Texture? hitTexture;

    public override ControlType Type => ControlType.Stick;

    public float CircleSize { get; set; } = 160f;

    public float HitSize { get; set; } = 32f;

    public float Sensitivity { get; set; } = 1f;

    public string MoveControlsCircle { get; set; } = "";

    public string MoveControlsHit { get; set; } = "";

    public override void Init(TouchProcessor processor)
    {
        base.Init(processor);
        // The names are read only here, so a layout loaded later leaves the old textures in place
        // until Init runs again.
        circleTexture = ControlTextures.Load(MoveControlsCircle);
        hitTexture = ControlTextures.Load(MoveControlsHit);
    }

    public override Dictionary<string, object> SerializeJSON()
    {
        var map = base.SerializeJSON();
        map["CircleSize"] = CircleSize;
        map["HitSize"] = HitSize;
        map["Sensitivity"] = Sensitivity;
        map["MoveControlsCircle"] = MoveControlsCircle;
        map["MoveControlsHit"] = MoveControlsHit;
        return map;
    }

    public override void DeserializeJSON(Dictionary<string, object> map)
    {
        base.DeserializeJSON(map);
        CircleSize = LayoutValues.Number(map, "CircleSize", CircleSize);
        HitSize = LayoutValues.Number(map, "HitSize", HitSize);
        Sensitivity = LayoutValues.Number(map, "Sensitivity", Sensitivity);
        MoveControlsCircle = LayoutValues.Text(map, "MoveControlsCircle", MoveControlsCircle);
        MoveControlsHit = LayoutValues.Text(map, "MoveControlsHit", MoveControlsHit);
    }

    /// <summary>The stick value of an offset <paramref name="d"/> from the start point, in pixels.</summary>
    public Vector2 ValueOf(Vector2 d)
    {
        // With the default sizes the thumb travels 80 - 16 = 64 pixels. A thumb as large as the
        // circle leaves no travel, and returning zero avoids dividing by it.
        var r = CircleSize * 0.5f - HitSize * 0.5f;
        if (r <= 0f) return Vector2.Zero;
        if (Sensitivity < 1f && d.LengthSquared() > 0f)
        {
            // The angle is measured from +Y toward +X, so turning by part of it swings the drag
            // toward +Y and keeps its length. At Sensitivity 0.5 a drag of (64, 0) turns 45
            // degrees to about (45, 45).
            var angle = MathF.Atan2(d.X, d.Y) * (1f - Math.Max(Sensitivity, 0f));
            var (sin, cos) = MathF.SinCos(angle);
            d = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        }
        // Scaling by the length makes the response quadratic, for finer control near the centre:
        // with a radius of 64, 32 pixels give 0.25 and 64 give 1. Each axis is clamped by itself,
        // so a long diagonal drag can reach (1, 1).
        var scale = d.Length() / r;
        return new Vector2(Math.Clamp(d.X * scale, -r, r) / r, Math.Clamp(d.Y * scale, -r, r) / r);
    }

    protected override Vector2 Compute(SimTouch touch) => ValueOf(touch.Position - touch.StartPosition);

    public override void Draw()
    {
        var touch = Tracked(TouchIndex);
        if (HideGUI || touch is null || !touch.IsDown) return;
        // Touch Y grows upward and drawing Y downward, hence the flip here and the negated Value.Y
        // below.
        var centre = new Vector2(touch.StartPosition.X, Engine.Core.Screen.Height - touch.StartPosition.Y);
        var r = CircleSize * 0.5f - HitSize * 0.5f;
        var thumb = centre + new Vector2(Value.X, -Value.Y) * r;
        DrawFace(circleTexture, Square(centre, CircleSize), AreaColor);
        DrawFace(hitTexture, Square(thumb, HitSize), FrameColor);
    }

    private static Rect Square(Vector2 centre, float size) => new(centre.X - size * 0.5f, centre.Y - size * 0.5f, size, size);
}
