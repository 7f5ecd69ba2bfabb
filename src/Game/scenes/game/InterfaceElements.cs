/*
 * Builds interface objects in layers, each helper resting on a simpler one. Element creates the
 * game object, parents it and sets its layout; Stretched and Anchored only choose anchors and
 * pivot for it. Picture puts an image on a rectangle the caller has already made, Panel restyles
 * that image, and Label makes its own child rectangle for the text. RoundButton combines these.
 * Nothing is kept between calls, so callers hold on to what is returned.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.PlayerControls;

namespace Game.Scenes;

/// <summary>Small builders of the game interface's rectangles, images, texts and buttons.</summary>
internal static class InterfaceElements
{
    public static RectTransform Element(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>
    /// The anchors span the parent and the size is relative to them, so a zero size fills the
    /// parent exactly; callers can inset it afterwards through the offsets.
    /// </summary>
    public static RectTransform Stretched(Transform parent, string name) =>
        Element(parent, name, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);

    /// <summary>A rectangle of <paramref name="size"/> whose centre sits at <paramref name="centre"/> from the anchor point.</summary>
    public static RectTransform Anchored(Transform parent, string name, Vector2 anchor, Vector2 centre, Vector2 size) =>
        Element(parent, name, anchor, anchor, new Vector2(0.5f, 0.5f), centre, size);

    public static Image Picture(RectTransform rect, Color color, SpriteShape shape, bool raycastTarget)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = GeneratedSprites.Get(shape);
        image.Color = color;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    /// <summary>
    /// Slicing keeps the rounded corners undistorted at any size. The image ignores pointer hits,
    /// so a caller that makes it clickable must set RaycastTarget afterwards.
    /// </summary>
    public static Image Panel(RectTransform rect, Color color)
    {
        var image = Picture(rect, color, SpriteShape.RoundedRect, false);
        image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>
    /// The text fills its parent, so a caller places it by passing a rectangle of the wanted size.
    /// </summary>
    public static Text Label(Transform parent, string name, string content, float fontSize, TextAnchor alignment)
    {
        var rect = Stretched(parent, name);
        var text = rect.GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// A round button captioned <paramref name="caption"/> (its name when none); <paramref name="buttonName"/>, when
    /// given, is the virtual button it holds.
    /// </summary>
    public static GameObject RoundButton(Transform parent, string name, Vector2 anchor, Vector2 centre, float size, string? buttonName, Color color, string? caption = null)
    {
        var rect = Anchored(parent, name, anchor, centre, new Vector2(size, size));
        Picture(rect, color, SpriteShape.Circle, true);
        // The caption scales with the button: a size of 100 gives a font size of 22.
        Label(rect.Transform, "Label", caption ?? name, size * 0.22f, TextAnchor.MiddleCenter);
        if (buttonName is not null)
        {
            rect.GameObject.AddComponent<VirtualButton>().ButtonName = buttonName;
        }

        return rect.GameObject;
    }
}
