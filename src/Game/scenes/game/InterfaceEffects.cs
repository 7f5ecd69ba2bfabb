using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Effects;
using Engine.Rendering;
using Engine.UI;
using Game.UI;
using static Game.Scenes.InterfaceElements;

namespace Game.Scenes;

/// <summary>
/// The interface's small effects: the tooltip and its targets, kit buttons that grey out when empty, the upgrade
/// badge's glow, the danger overlay's blinking sign and the corner map's radar sweep from a 4 × 2 sheet.
/// </summary>
public static class InterfaceEffects
{
    public const int SweepColumns = 4;
    public const int SweepRows = 2;
    private const int SweepCell = 64;

    private static readonly Color TooltipColor = new(0.05f, 0.06f, 0.08f, 0.92f);

    /// <summary>The tooltip, closed, on <paramref name="canvas"/>.</summary>
    public static UIDescriptor Tooltip(Transform canvas)
    {
        var rect = Anchored(canvas, "UIDescriptor", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 90f));
        var container = Stretched(rect.Transform, "Container");
        Panel(container, TooltipColor);
        var text = Label(container.Transform, "Description", string.Empty, 20f, TextAnchor.MiddleCenter);
        text.RectTransform.OffsetMin = new Vector2(12f, 8f);
        text.RectTransform.OffsetMax = new Vector2(-12f, -8f);
        container.GameObject.SetActive(false);
        var tooltip = rect.GameObject.AddComponent<UIDescriptor>();
        tooltip.Container = container.GameObject;
        tooltip.DescriptionText = text;
        return tooltip;
    }

    /// <summary>A click on <paramref name="target"/> explains it in the tooltip.</summary>
    public static void Explain(GameObject target, string description)
    {
        var image = target.GetComponent<Image>();
        if (image != null)
        {
            image.RaycastTarget = true;
        }

        target.AddComponent<ShowsTooltip>().Description = description;
    }

    /// <summary>The kit button on <paramref name="button"/> greys out while <paramref name="item"/> is out of stock.</summary>
    public static void GreyWhenEmpty(GameObject button, Game.Items.GameItem? item)
    {
        button.AddComponent<UIColorBlackWhite>().m_Shader = UIShader.Find(UIShader.BlackWhiteName);
        var look = button.AddComponent<BlackWhiteAmimation>();
        look.speed = 6f;
        var grey = button.AddComponent<GreyWhileOutOfStock>();
        grey.Item = item;
        grey.Look = look;
    }

    /// <summary>The badge's background glows between two golds.</summary>
    public static void Glow(GameObject badge, Color from, Color to)
    {
        var glow = badge.AddComponent<UIGradient>();
        glow.m_Gradient = Gradient.Between(from, to);
        glow.animCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.6f, 1f), new Keyframe(1.2f, 0f)) { Loop = true };
    }

    /// <summary>A warning sign in the middle of the danger overlay that blinks between two frames.</summary>
    public static void BlinkingSign(Transform panel)
    {
        var rect = Anchored(panel, "Sign", new Vector2(0.5f, 0.7f), Vector2.Zero, new Vector2(90f, 90f));
        var image = Picture(rect, new Color(1f, 0.9f, 0.2f, 0.9f), SpriteShape.Triangle, false);
        var blink = rect.GameObject.AddComponent<GifAnimator>();
        blink.m_TargetImage = image;
        blink.m_Images =
        [
            new GifImage { Frame = GeneratedSprites.Get(SpriteShape.Triangle), Delay = 0.4f },
            new GifImage { Frame = GeneratedSprites.Get(SpriteShape.Cross), Delay = 0.2f },
        ];
    }

    /// <summary>A bright dot circling the corner map once per sheet, eight cells at 10 frames per second.</summary>
    public static void RadarSweep(Transform map)
    {
        var rect = Stretched(map, "RadarSweep");
        var image = Picture(rect, new Color(0.4f, 1f, 0.6f, 0.8f), SpriteShape.Square, false);
        image.Sprite = Sprite.FromTexture(SweepSheet());
        var sheet = rect.GameObject.AddComponent<sprite_sheet>();
        sheet._uvTieX = SweepColumns;
        sheet._uvTieY = SweepRows;
        sheet._fps = 10f;
    }

    /// <summary>Eight cells, row by row from the top; cell i has a dot at angle i × 45° from the top, clockwise.</summary>
    private static Texture SweepSheet()
    {
        var width = SweepColumns * SweepCell;
        var height = SweepRows * SweepCell;
        var pixels = new byte[width * height * 4];
        for (var cell = 0; cell < SweepColumns * SweepRows; cell++)
        {
            var angle = cell * MathF.Tau / (SweepColumns * SweepRows);
            var dot = new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * (SweepCell * 0.38f) + new Vector2(SweepCell * 0.5f);
            var originX = cell % SweepColumns * SweepCell;
            var originY = cell / SweepColumns * SweepCell;
            for (var y = 0; y < SweepCell; y++)
            {
                for (var x = 0; x < SweepCell; x++)
                {
                    var coverage = Math.Clamp(5f - Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), dot), 0f, 1f);
                    var i = ((originY + y) * width + originX + x) * 4;
                    pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                    pixels[i + 3] = (byte)(coverage * 255f);
                }
            }
        }

        return new Texture(width, height, pixels, "RadarSweep");
    }
}
