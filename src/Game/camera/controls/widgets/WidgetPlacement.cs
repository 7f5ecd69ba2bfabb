using System.Numerics;
using Engine.UI;

namespace Game.PlayerControls;

/// <summary>Positions of widget parts in their parent's space, the space stick offsets are measured in.</summary>
internal static class WidgetPlacement
{
    public static Vector2 LocalPosition(RectTransform rect) => rect.LocalPivotPosition;

    public static void SetLocalPosition(RectTransform rect, Vector2 position) =>
        rect.AnchoredPosition += position - rect.LocalPivotPosition;

    /// <summary>A screen point in the parent's space of <paramref name="rect"/>; the point itself without a parent.</summary>
    public static Vector2 ScreenToParent(RectTransform rect, Vector2 screenPoint)
    {
        var parent = rect.ParentRect;
        return parent is not null && parent.ScreenToLocal(screenPoint, out var local) ? local : screenPoint;
    }

    /// <summary>Moves the part onto the screen point, per used axis (an unused axis keeps <paramref name="keep"/>).</summary>
    public static void PlaceAt(RectTransform rect, Vector2 screenPoint, bool useX, bool useY, Vector2 keep)
    {
        var target = ScreenToParent(rect, screenPoint);
        SetLocalPosition(rect, new Vector2(useX ? target.X : keep.X, useY ? target.Y : keep.Y));
    }

    /// <summary>Each component clamped to ±range, then the length clamped to range.</summary>
    public static Vector2 ClampOffset(Vector2 offset, float range)
    {
        offset = Vector2.Clamp(offset, new Vector2(-range), new Vector2(range));
        var length = offset.Length();
        return length > range && length > 0f ? offset * (range / length) : offset;
    }

    /// <summary>The unit vector of <paramref name="v"/>; zero for a zero vector.</summary>
    public static Vector2 Unit(Vector2 v)
    {
        var length = v.Length();
        return length > 0f ? v / length : Vector2.Zero;
    }

    /// <summary>The pad delta of one frame: <see cref="ControlStyle.Look"/> is movement over the long screen side, the others unit directions.</summary>
    public static Vector2 PadDelta(ControlStyle style, Vector2 position, ref Vector2 onDownPosition, Vector2 previousTouchPos, float maxScreenSide)
    {
        switch (style)
        {
            case ControlStyle.Look:
                onDownPosition = previousTouchPos;
                return maxScreenSide > 0f ? (position - previousTouchPos) / maxScreenSide : Vector2.Zero;
            case ControlStyle.Swipe:
                onDownPosition = previousTouchPos;
                return Unit(position - previousTouchPos);
            default:
                return Unit(position - onDownPosition);
        }
    }
}
